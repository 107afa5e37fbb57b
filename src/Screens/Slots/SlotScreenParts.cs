/*
 * Builds the scene and canvas pieces that the slot screens are put together from. Each factory
 * makes a fresh game object, adds one component, sets it up and returns that component, so the
 * caller can go on adjusting it or hang children on it; the canvas factory returns the transform
 * to parent to instead. Only the button factory uses another one, for its label. Nothing made here
 * is remembered, so the caller keeps whatever it needs later.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens;

/// <summary>The small pieces the slot screens are made of: cameras, world sprites, canvas images, texts and buttons.</summary>
internal static class SlotScreenParts
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Lavender = Color.Hex("#C9C2F0");
    public static readonly Color Night = Color.Hex("#07081C");

    /// <summary>World units per reference pixel under the slot camera (40 pixels a unit).</summary>
    public const float OrthographicSize = 9f;

    public static Camera Camera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0, 0, -20);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.Background = Night;
        return camera;
    }

    public static SpriteRenderer Sprite(string name, Transform? parent, string sprite, Vector2 size, Vector3 localPosition, int order)
    {
        var go = GameObject.Create(name, parent, localPosition);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }

    public static Transform Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go.Transform;
    }

    /// <summary>
    /// Raycasting is turned off so that a picture laid over a button does not take its clicks; a
    /// caller that wants hits must turn it on in the returned image.
    /// </summary>
    public static UiImage Image(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = false;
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

    public static UiButton Button(Transform parent, string name, string sprite, string label, Vector2 position, Vector2 size, float fontSize, Action onClick)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var button = go.AddComponent<UiButton>();
        button.Sprite = sprite;
        button.Size = size;
        button.Click += onClick;
        // The label is a child of the button, so it moves with it, and its box is 24 narrower and
        // 12 lower than the button: 112 by 50 leaves 88 by 38. The size must therefore exceed 24
        // by 12.
        Text(go.Transform, "Label", label, new Vector2(0, -2), size - new Vector2(24, 12), fontSize, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        return button;
    }
}
