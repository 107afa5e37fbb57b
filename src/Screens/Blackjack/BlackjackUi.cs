using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>The few shapes the blackjack screens are made of: the shadowed texts and labelled buttons on the canvas.</summary>
internal static class BlackjackUi
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Brass = Color.Hex("#C89B3C");
    public static readonly Color Cream = Color.Hex("#FFF6DE");
    public static readonly Color Shadow = new(0, 0, 0, 0.6f);
    public static readonly Color DarkOutline = Color.Hex("#3A2205");


    /// <summary>How every blackjack screen starts: its pictures registered, a camera clearing to <paramref name="background"/>, and the canvas.</summary>
    public static Transform Stage(Runtime runtime, Color background)
    {
        BlackjackResources.Register(runtime.Resources);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = background;
        return CanvasParts.Canvas();
    }

    public static GameObject Node(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    /// <summary>Table texts are bold and shadowed unless told otherwise.</summary>
    public static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = true, Color? outline = null, Color? shadow = null) =>
        CanvasParts.Text(parent, name, text, position, size, fontSize, color, bold, outline, shadow ?? Shadow);

    public static UiButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string label = "", float fontSize = 28)
    {
        var button = CanvasParts.Button(parent, name, sprite, position, size);
        if (label.Length > 0)
            Text(button.Transform, "Label", label, new Vector2(0, -3), size - new Vector2(20, 10), fontSize, Color.White,
                outline: new Color(0, 0, 0, 0.35f));
        return button;
    }
}
