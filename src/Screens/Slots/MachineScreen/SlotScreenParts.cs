using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Slots;

/// <summary>The slot screens' own look: their colours, their camera and their labelled buttons.</summary>
internal static class SlotScreenParts
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Lavender = Color.Hex("#C9C2F0");
    public static readonly Color Night = Color.Hex("#07081C");

    /// <summary>World units per reference pixel under the slot camera (40 pixels a unit).</summary>
    public const float OrthographicSize = 9f;

    public static Camera Camera() => WorldParts.MainCamera(20, OrthographicSize, Night);

    public static UiButton Button(Transform parent, string name, string sprite, string label, Vector2 position, Vector2 size, float fontSize, Action onClick)
    {
        var button = CanvasParts.Button(parent, name, sprite, position, size);
        button.Click += onClick;
        CanvasParts.Text(button.Transform, "Label", label, new Vector2(0, -2), size - new Vector2(24, 12), fontSize, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        return button;
    }
}
