/*
 * Parses one small in-memory machine document with SlotMachineLoader and checks both outcomes: a
 * machine with a null error, or a null machine with an error text. The failing cases are made by
 * swapping a single fragment of the valid document, so the reported path can be tied to that one
 * edit. The last two tests go through the loader's file-reading entry points, with a path that
 * does not exist and with the shipped classic machine.
 */
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

public class SlotMachineLoaderTests
{
    /// <summary>
    /// The order of the symbols sets their identifiers, "a" being 0 and "w" 1, and the assertions
    /// count on it. The theory rows quote fragments of this text to the letter, spaces included, so
    /// a change of layout here can break them.
    /// </summary>
    private const string Valid = """
        {
          "title": "Test",
          "symbols": [
            { "name": "a", "sprite": "x/a", "blur": "x/a_blur" },
            { "name": "w", "sprite": "x/w", "blur": "x/w_blur", "useWildSubstitute": false }
          ],
          "wild": "w", "useWild": true,
          "reels": [ { "strip": ["a", "w", "a"] }, { "strip": ["a"] }, { "strip": ["w", "a"] } ],
          "payTable": [ { "line": ["a", "a", "any"], "pay": 4 } ],
          "spin": { "mainRotateType": "EaseOutBounce", "randomGenerator": "MersenneTwister" },
          "allLines": true,
          "publishedReturn": 95.5,
          "bigWin": 12.5
        }
        """;

    [Fact]
    public void AValidFileGivesTheMachineWithNamesTurnedIntoIdentifiers()
    {
        var m = SlotMachineLoader.Parse("t.json", Valid, out var error);
        Assert.Null(error);
        Assert.NotNull(m);
        Assert.Equal(new[] { 0, 1, 0 }, m!.Reels[0].Strip);
        Assert.Equal(1, m.WildId);
        // "any" becomes -1, and the three-reel line is filled up to five entries with -1 as well:
        // a, a, any gives 0, 0, -1, -1, -1.
        Assert.Equal(new[] { 0, 0, -1, -1, -1 }, m.PayTable[0].line);
        Assert.Equal(EaseAnim.EaseOutBounce, m.Spin.MainRotateType);
        Assert.Equal(RNGType.MersenneTwister, m.Spin.RandomGenerator);
        Assert.False(m.Icons[1].useWildSubstitute);
        Assert.Equal("x/a", m.Icons[0].Name);
        // The file holds a percentage and the machine a fraction, so 95.5 is read as 0.955.
        Assert.Equal(0.955, m.PublishedReturn, 6);
        Assert.False(m.UseLineBetFreeSpinMultiplier);
        Assert.Equal(12.5f, m.BigWinTotalBets);
    }

    [Theory]
    [InlineData("\"strip\": [\"a\", \"w\", \"a\"]", "\"strip\": [\"a\", \"kiwi\", \"a\"]", "t.json: reels[0].strip[1]: unknown symbol \"kiwi\"")]
    [InlineData("\"strip\": [\"a\"]", "\"strip\": []", "t.json: reels[1].strip: the strip is empty")]
    [InlineData("\"wild\": \"w\"", "\"wild\": \"z\"", "t.json: wild: unknown symbol \"z\"")]
    [InlineData("\"pay\": 4", "\"pay\": -4", "t.json: payTable[0].pay: must be at least 0, found -4")]
    [InlineData("[\"a\", \"a\", \"any\"]", "[\"a\", \"a\", \"a\", \"a\"]", "t.json: payTable[0].line: has 4 entries for 3 reels")]
    [InlineData("\"EaseOutBounce\"", "\"Wobble\"", "t.json: spin.mainRotateType: unknown easing \"Wobble\"")]
    [InlineData("\"name\": \"w\"", "\"name\": \"a\"", "t.json: symbols[1].name: \"a\" is listed twice")]
    [InlineData("\"blur\": \"x/a_blur\" ", "\"blurr\": \"x/a_blur\" ", "t.json: symbols[0].blurr: ")]
    [InlineData("\"pay\": 4", "\"pay\": \"four\"", "t.json: payTable[0].pay: ")]
    [InlineData("95.5", "105", "t.json: publishedReturn: ")]
    [InlineData("12.5", "-1", "t.json: bigWin: ")]
    public void AFileWithAnErrorNamesTheFileTheFieldAndTheProblem(string from, string to, string expected)
    {
        // Replace leaves the text unchanged when the fragment is absent; this check makes a stale
        // row fail with that reason rather than as a file that loaded.
        Assert.Contains(from, Valid);
        var m = SlotMachineLoader.Parse("t.json", Valid.Replace(from, to), out var error);
        Assert.Null(m);
        // Only the beginning is compared, so a row may end after the field path where the rest of
        // the message is not pinned down.
        Assert.StartsWith(expected, error);
    }

    [Fact]
    public void AMissingOrBrokenFileIsRefused()
    {
        Assert.Null(SlotMachineLoader.LoadFrom("/nonexistent/nowhere.json", out var missing));
        Assert.StartsWith("nowhere.json: file: cannot be read", missing);
        Assert.Null(SlotMachineLoader.Parse("b.json", "{ \"symbols\": [", out var broken));
        Assert.StartsWith("b.json: ", broken);
    }

    [Fact]
    public void TheShippedClassicMachineLoads()
    {
        var m = SlotMachineLoader.Load("classic.json", out var error);
        Assert.Null(error);
        Assert.Equal(5, m!.Reels.Length);
    }
}
