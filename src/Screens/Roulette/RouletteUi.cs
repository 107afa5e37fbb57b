/*
 * Puts the roulette room's own defaults over CanvasParts, so that builders can pass plain numbers
 * for place and size. Text gets a soft shadow and is centred and bold unless told otherwise.
 * Button uses Text for its label.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>Small makers of the table's canvas pieces, placed in reference pixels relative to their parent.</summary>
internal static class RouletteUi
{
    public static GameObject Node(Transform parent, string name, float x, float y) =>
        GameObject.Create(name, parent, new Vector3(x, y, 0));

    /// <summary>
    /// The image takes the pointer by default; a purely decorative one needs RaycastTarget cleared
    /// afterwards, as the room's backdrop does. A null colour becomes white.
    /// </summary>
    public static UiImage Image(Transform parent, string name, float x, float y, float w, float h, string? sprite, Color? color = null, float corner = 0f)
    {
        var image = CanvasParts.Image(parent, name, sprite, new Vector2(x, y), new Vector2(w, h), raycastTarget: true);
        image.Color = color ?? Color.White;
        image.CornerRadius = corner;
        return image;
    }

    public static UiText Text(Transform parent, string name, float x, float y, float w, float h, string text, float size, Color color, TextAlign align = TextAlign.Center, bool bold = true)
    {
        var t = CanvasParts.Text(parent, name, text, new Vector2(x, y), new Vector2(w, h), size, color, bold, shadow: new Color(0, 0, 0, 0.6f));
        t.Align = align;
        return t;
    }

    public static UiButton Button(Transform parent, string name, float x, float y, float w, float h, string sprite, string label, float fontSize, Action onClick)
    {
        var b = CanvasParts.Button(parent, name, sprite, new Vector2(x, y), new Vector2(w, h));
        b.Click += onClick;
        // An empty label adds no text child. Otherwise the text box is inset: a 100 by 40 button
        // gets one of 88 by 32.
        if (label.Length > 0)
            Text(b.Transform, "Label", 0, -1, w - 12, h - 8, label, fontSize, RoulettePalette.ButtonText);
        return b;
    }
}
