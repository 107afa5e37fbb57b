using System.Numerics;
using Engine.Core;

namespace Screens.Roulette;

/// <summary>Lines the history entries up left to right, newest first; an entry on its way out is hidden.</summary>
public sealed class HistoryStripLayout : Component
{
    public float Spacing { get; set; } = 46f;

    protected override void LateUpdate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = new Vector3(i * Spacing, 0, 0);
            bool visible = i < WinSequence.HistoryLength;
            if (child.GameObject.ActiveSelf != visible) child.GameObject.SetActive(visible);
        }
    }
}
