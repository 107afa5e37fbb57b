using Engine.Drawing;

namespace Engine.UI;

/// <summary>A text of the canvas, laid out inside its rectangle.</summary>
public sealed class UiText : UiElement
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Bold { get; set; }
    public bool Wrap { get; set; }
    /// <summary>Shrinks the text to fit its rectangle's width.</summary>
    public bool ShrinkToFit { get; set; } = true;
    public Color? Outline { get; set; }
    public Color? Shadow { get; set; }
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
