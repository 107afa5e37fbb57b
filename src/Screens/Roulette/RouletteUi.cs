using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens;

/// <summary>Small makers of the table's canvas pieces, placed in reference pixels relative to their parent.</summary>
internal static class RouletteUi
{
    public static GameObject Node(Transform parent, string name, float x, float y) =>
        GameObject.Create(name, parent, new Vector3(x, y, 0));

    public static UiImage Image(Transform parent, string name, float x, float y, float w, float h, string? sprite, Color? color = null, float corner = 0f)
    {
        var go = Node(parent, name, x, y);
        var image = go.AddComponent<UiImage>();
        image.Size = new Vector2(w, h);
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.CornerRadius = corner;
        return image;
    }

    public static UiText Text(Transform parent, string name, float x, float y, float w, float h, string text, float size, Color color, TextAlign align = TextAlign.Center, bool bold = true)
    {
        var go = Node(parent, name, x, y);
        var t = go.AddComponent<UiText>();
        t.Size = new Vector2(w, h);
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Align = align;
        t.Bold = bold;
        t.Shadow = new Color(0, 0, 0, 0.6f);
        return t;
    }

    public static UiButton Button(Transform parent, string name, float x, float y, float w, float h, string sprite, string label, float fontSize, Action onClick)
    {
        var go = Node(parent, name, x, y);
        var b = go.AddComponent<UiButton>();
        b.Size = new Vector2(w, h);
        b.Sprite = sprite;
        b.Click += onClick;
        if (label.Length > 0)
            Text(go.Transform, "Label", 0, -1, w - 12, h - 8, label, fontSize, RoulettePalette.ButtonText);
        return b;
    }
}
