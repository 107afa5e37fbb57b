using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>The colours and the labelled buttons the record's windows share, in the history window's night-blue and gold.</summary>
internal static class RecordLook
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color Cream = Color.Hex("#F4EBD0");
    public static readonly Color Lavender = Color.Hex("#B9BEE0");
    public static readonly Color Muted = Color.Hex("#8C93B8");
    public static readonly Color Up = Color.Hex("#7CF29A");
    public static readonly Color Down = Color.Hex("#FF9DB0");
    public static readonly Color Green = Color.Hex("#1F8A4C");
    public static readonly Color Plum = Color.Hex("#6B3FA0");
    public static readonly Color Navy = Color.Hex("#2A3470");
    public static readonly Color Card = new(1, 1, 1, 0.06f);

    /// <summary>A rounded button of one colour with its label.</summary>
    public static UiButton Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Color colour, Action click, float fontSize = 22)
    {
        var button = CanvasParts.Button(parent, name, null!, position, size);
        button.Color = colour;
        button.CornerRadius = size.Y / 2;
        button.Outline = Gold.WithAlpha(0.55f);
        var text = CanvasParts.Text(button.Transform, "Label", label, Vector2.Zero, size - new Vector2(20, 8), fontSize, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.5f));
        text.Color = Color.White;
        button.Click += click;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static UiText Label(UiButton button) => button.GetComponentInChildren<UiText>(true)!;

    /// <summary>A darker rounded card to group figures on.</summary>
    public static UiImage Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var box = CanvasParts.Image(parent, name, null, position, size);
        box.Color = Card;
        box.CornerRadius = 12;
        return box;
    }
}
