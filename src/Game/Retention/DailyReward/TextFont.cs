using Engine.Drawing;
using Engine.UI;

namespace Vexo;

/// <summary>A look for a text: its size, colour and weight, put on a text in one go.</summary>
public sealed record TextFont(float Size, Color Color, bool Bold, Color? Outline = null)
{
    public void ApplyTo(UiText text)
    {
        text.FontSize = Size;
        text.Color = Color;
        text.Bold = Bold;
        text.Outline = Outline;
    }
}
