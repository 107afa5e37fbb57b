using Engine.Drawing;

namespace Engine.UI;

/// <summary>An image of the canvas: a sprite by name, or a plain rounded rectangle of its colour when it has none.</summary>
public class UiImage : UiElement
{
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    /// <summary>How much of the image shows, from 0 to 1, along <see cref="Fill"/>.</summary>
    public float FillAmount { get; set; } = 1f;
    public FillMethod Fill { get; set; } = FillMethod.None;
    /// <summary>A thin outline drawn around a plain rectangle.</summary>
    public Color? Outline { get; set; }
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
