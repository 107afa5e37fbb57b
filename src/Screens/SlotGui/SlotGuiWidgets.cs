/*
 * Creates canvas pieces for the slot windows, one new child object with one UI component per call,
 * placed relative to the parent at depth 0. Button adds a second object for its label through
 * Text. Click handlers are left to the caller, which gets the component back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens;

/// <summary>Small makers of canvas pieces for the slot windows.</summary>
internal static class SlotGuiWidgets
{
    public static UiImage Image(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        return image;
    }

    public static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, Color? outline = null, Color? shadow = null, bool wrap = false)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var t = go.AddComponent<UiText>();
        t.Text = text;
        t.Size = size;
        t.FontSize = fontSize;
        t.Color = color;
        t.Bold = bold;
        t.Outline = outline;
        t.Shadow = shadow;
        t.Wrap = wrap;
        // Wrapping and shrinking exclude each other: wrapped text keeps its font size and breaks
        // into lines, while unwrapped text shrinks to fit its box.
        t.ShrinkToFit = !wrap;
        return t;
    }

    /// <summary>A sprite button with a bold label.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, string label, Vector2 position, Vector2 size, float fontSize = 26)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var button = go.AddComponent<UiButton>();
        button.Sprite = sprite;
        button.Size = size;
        // The label is inset and moved by 3 pixels, so a 230 by 58 button gives it 206 by 46. An
        // empty label adds no child.
        if (label.Length > 0)
            Text(go.Transform, "Label", label, new Vector2(0, -3), size - new Vector2(24, 12), fontSize, Color.White, bold: true,
                shadow: SlotGuiLook.Shadow);
        return button;
    }
}
