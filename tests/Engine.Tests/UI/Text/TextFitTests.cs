using Engine.UI;

namespace Engine.Tests.UI.Text;

public class TextFitTests
{
    // Every character is half as wide as the line is high.
    private static readonly SizedTextMeasure Half = (span, size) => span.Length * size * 0.5f;

    private static float Size(string text, float fontSize, float width, float height, float textScale = 1f, float display = 1f,
        bool wrap = false, bool shrink = true, float scale = 1f)
    {
        var t = new UiText { Text = text, FontSize = fontSize, Wrap = wrap, ShrinkToFit = shrink };
        var lines = new List<TextLine>();
        return TextFit.Layout(t, width, height, scale, textScale, display, Half, lines);
    }

    [Theory]
    // The authored size where it fits; the player's text size on top.
    [InlineData(20f, 1f, 1f, 20f)]
    [InlineData(20f, 1.3f, 1f, 26f)]
    // Too small for the window: raised to the floor (11 window pixels).
    [InlineData(8f, 1f, 1f, 11f)]
    [InlineData(12f, 1f, 0.75f, 11f / 0.75f)]
    [InlineData(30f, 1f, 0.5f, 30f)]
    public void GrowsByTheTextSizeAndNeverFallsBelowTheFloor(float fontSize, float textScale, float display, float expected) =>
        Assert.Equal(expected, Size("OK", fontSize, 1000, 1000, textScale, display), 3);

    [Fact]
    public void ShrinksIntoItsRectangleButStopsAtTheFloor()
    {
        // "ABCDEFGHIJ" at 20 is 100 wide: in 60 it shrinks to 12.
        Assert.Equal(12f, Size("ABCDEFGHIJ", 20, 60, 100), 3);
        // In 40 it would need 8, below the floor: it stays at 11 and spills.
        Assert.Equal(11f, Size("ABCDEFGHIJ", 20, 40, 100), 3);
        // A rectangle too low for the larger text size brings it back to its height.
        Assert.Equal(24f, Size("OK", 20, 1000, 24, textScale: 1.3f), 3);
        // Not allowed to shrink: drawn at its size whatever the rectangle.
        Assert.Equal(20f, Size("ABCDEFGHIJ", 20, 40, 10, shrink: false), 3);
    }

    [Fact]
    public void AWindowScalingInKeepsItsTextsInProportion()
    {
        // At half its scale a text sits at half the floor, as it will sit at the floor once grown.
        Assert.Equal(5.5f, Size("OK", 8, 1000, 1000, scale: 0.5f), 3);
    }

    [Fact]
    public void AWrappedTextGivesUpSizeForLinesUntilItFitsTheHeight()
    {
        float size = Size("one two three four five six", 20, 100, 60, wrap: true);
        Assert.InRange(size, 11f, 20f);
        var lines = new List<TextLine>();
        TextFit.Layout(new UiText { Text = "one two three four five six", FontSize = 20, Wrap = true }, 100, 60, 1, 1, 1, Half, lines);
        Assert.True(lines.Count * size <= 60.01f, $"{lines.Count} lines of {size}");
    }
}
