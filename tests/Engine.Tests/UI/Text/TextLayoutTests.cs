/*
 * Checks how `TextLayout.Lines` splits a string, using a fixed measure so that widths can be
 * counted in characters. The layout returns ranges into the source text, which the tests cut out
 * again to compare.
 */
using Engine.UI;

namespace Engine.Tests.UI.Text;

public class TextLayoutTests
{
    // Every character is 10 pixels wide.
    private static readonly TextMeasure Fixed = span => span.Length * 10f;

    private static string[] Lines(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Lines(text, width, Fixed, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// A width of 0 turns wrapping off. At 100, "the quick" takes 90 and fits, while adding "
    /// brown" would need 150.
    /// </summary>
    [Theory]
    [InlineData("Hello", 0, new[] { "Hello" })]
    [InlineData("", 0, new[] { "" })]
    [InlineData("one\ntwo", 0, new[] { "one", "two" })]
    [InlineData("one\r\ntwo\n", 0, new[] { "one", "two", "" })]
    [InlineData("the quick brown fox", 100, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000, new[] { "the quick brown fox" })]
    [InlineData("a  b", 30, new[] { "a", "b" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("go WINNINGSTREAK now", 80, new[] { "go", "WINNINGS", "TREAK", "now" })]
    [InlineData("one\n\nthree", 100, new[] { "one", "", "three" })]
    public void BreaksAtLineBreaksAndBetweenWords(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void ALineNeverOverrunsTheWidthUnlessOneLetterDoes()
    {
        var lines = new List<TextLine>();
        TextLayout.Lines("Fortune smiles on you tonight, lucky player!", 75, Fixed, lines);
        Assert.All(lines, l => Assert.True(l.Width <= 75, $"{l} is too wide"));
        // Spaces at a break are dropped, so both sides lose theirs before comparing; every other
        // character must appear once and in order.
        Assert.Equal("Fortune smiles on you tonight, lucky player!".Replace(" ", ""),
            string.Concat(lines.Select(l => "Fortune smiles on you tonight, lucky player!".Substring(l.Start, l.Length))).Replace(" ", ""));

        // The list still holds the earlier lines, so `Single` also proves that `Lines` empties it
        // first. A line takes at least one letter, even 10 wide in 5.
        TextLayout.Lines("W", 5, Fixed, lines);
        Assert.Equal(new TextLine(0, 1, 10), Assert.Single(lines));
    }
}
