using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>The small key cap beside a control that names the key which presses it ("H" by HIT).</summary>
internal static class KeyHint
{
    private static readonly Color Plate = new(0.04f, 0.05f, 0.12f, 0.82f);
    private static readonly Color Edge = new(1f, 0.84f, 0.4f, 0.85f);
    private static readonly Color Ink = Color.Hex("#FFF3C8");

    /// <summary>
    /// A key cap at <paramref name="offset"/> from the control's middle (by default on its top-right
    /// corner); it shows and hides with the control and lets taps through.
    /// </summary>
    public static UiImage Add(UiElement control, string key, Vector2? offset = null)
    {
        float width = MathF.Max(26f, 12f + key.Length * 11f);
        var at = offset ?? new Vector2(control.Size.X / 2 - width / 2 + 4, -control.Size.Y / 2 + 4);
        return At(control.Transform, key, at);
    }

    /// <summary>A key cap at <paramref name="position"/> under <paramref name="parent"/>, for keys that press no one control (the chip bar's - and +).</summary>
    public static UiImage At(Transform parent, string key, Vector2 position)
    {
        float width = MathF.Max(26f, 12f + key.Length * 11f);
        var cap = CanvasParts.Image(parent, "Key " + key, null, position, new Vector2(width, 24));
        cap.Color = Plate;
        cap.CornerRadius = 6;
        cap.Outline = Edge;
        CanvasParts.Text(cap.Transform, "Label", key, new Vector2(0, -1), new Vector2(width - 4, 22), 16, Ink, bold: true);
        return cap;
    }
}
