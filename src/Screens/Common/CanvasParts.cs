using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>The canvas pieces every screen is built from, placed in reference pixels relative to their parent.</summary>
internal static class CanvasParts
{
    /// <summary>The canvas root the screen's interface hangs under.</summary>
    public static Transform Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go.Transform;
    }

    /// <summary>An image; decorations let the pointer through unless <paramref name="raycastTarget"/> says otherwise.</summary>
    public static UiImage Image(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, bool raycastTarget = false)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, Color? outline = null, Color? shadow = null)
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
        return t;
    }

    /// <summary>A sprite button without a label; each side dresses its own.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var button = go.AddComponent<UiButton>();
        button.Sprite = sprite;
        button.Size = size;
        return button;
    }

    /// <summary>A toggle on <paramref name="sprite"/> whose mark, as large as the toggle, shows while it is on.</summary>
    public static UiToggle Toggle(Transform parent, string name, string sprite, string markName, string mark, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var toggle = go.AddComponent<UiToggle>();
        toggle.Sprite = sprite;
        toggle.Size = size;
        toggle.CheckMark = Image(go.Transform, markName, mark, Vector2.Zero, size).GameObject;
        return toggle;
    }
}
