using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens;

/// <summary>The few shapes the blackjack screens are made of: images, texts and labelled buttons on the canvas.</summary>
internal static class BlackjackUi
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Brass = Color.Hex("#C89B3C");
    public static readonly Color Cream = Color.Hex("#FFF6DE");
    public static readonly Color Shadow = new(0, 0, 0, 0.6f);
    public static readonly Color DarkOutline = Color.Hex("#3A2205");

    public static GameObject Node(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    public static UiImage Image(Transform parent, string name, string? sprite, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, position).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = false;
        return image;
    }

    public static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = true, Color? outline = null, Color? shadow = null)
    {
        var t = Node(parent, name, position).AddComponent<UiText>();
        t.Text = text;
        t.Size = size;
        t.FontSize = fontSize;
        t.Color = color;
        t.Bold = bold;
        t.Outline = outline;
        t.Shadow = shadow ?? Shadow;
        return t;
    }

    public static UiButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string label = "", float fontSize = 28)
    {
        var button = Node(parent, name, position).AddComponent<UiButton>();
        button.Sprite = sprite;
        button.Size = size;
        if (label.Length > 0)
            Text(button.Transform, "Label", label, new Vector2(0, -3), size - new Vector2(20, 10), fontSize, Color.White,
                outline: new Color(0, 0, 0, 0.35f));
        return button;
    }
}
