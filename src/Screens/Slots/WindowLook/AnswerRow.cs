using System.Numerics;
using Engine.Core;

namespace Screens.Slots;

/// <summary>Spreads the shown answer buttons of a message evenly across its row, so two answers do not leave a gap.</summary>
public sealed class AnswerRow : Component
{
    public float Spacing { get; set; } = 180f;

    private readonly List<Transform> shown = new();

    protected override void LateUpdate()
    {
        shown.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf) shown.Add(child);
        float x = -(shown.Count - 1) * Spacing / 2;
        foreach (var t in shown)
        {
            t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
            x += Spacing;
        }
    }
}
