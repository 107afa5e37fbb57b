/*
 * Checks the texts of the jackpot windows file and what happens when it is refused. Load returns
 * null and hands back a refusal naming the field; a machine screen built on such a file shows that
 * message and a way back. BrokenContent writes the altered copies by replacing one piece of text
 * with another.
 */
using Engine.Logging;
using Screens.Slots;
using Screens.Tests.Common;

namespace Screens.Tests.Slots;

public class SlotJackpotWindowsTests
{
    [Fact]
    public void TheShippedWindowsKeepTheirTitlesAndTexts()
    {
        var windows = SlotJackpotWindows.Load(out var refusal);
        Assert.Null(refusal);
        Assert.Equal(new SlotJackpotWindows.Window("MEGA JACKPOT", "The MEGA jackpot is yours!\nIts coins are already on your balance."), windows!.Mega);
        Assert.Equal("MINI JACKPOT", windows.Mini.Title);
    }

    /// <summary>
    /// In the second case the rest of the old sentence becomes the value of a new field x, so the
    /// JSON stays readable. The text is then blank as well, yet the unknown field is what gets
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("\"title\": \"MAXI JACKPOT\", ", "", "maxi.title: is missing")]
    [InlineData("\"text\": \"The MINI", "\"text\": \"   \", \"x\": \"", "mini.x: ")]
    [InlineData("\"mega\": {", "\"giga\": {", "giga: ")]
    [InlineData("\"title\": \"MINI JACKPOT\"", "\"title\": 7", "mini.title: ")]
    public void ABrokenWindowsFileIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotJackpotWindows.Load(out var refusal, content.Write(SlotJackpotWindows.File, from, to)));
        Assert.StartsWith("jackpot_windows.json: " + problem, refusal!.Message);
    }

    [Fact]
    public void AMachineWhoseJackpotWindowsAreRefusedIsShownOutOfOrderWithTheReason()
    {
        using var content = new BrokenContent();
        // The old mega object is moved under the name "_", which keeps the braces matched; the
        // refusal names that unknown field and not the null.
        string path = content.Write(SlotJackpotWindows.File, "\"mega\": {", "\"mega\": null, \"_\": {");
        var list = ScreenCatalog.Build();
        list.Add(ScreenCatalog.SlotSide, "Windowless", ctx => SlotMachineBuilder.Build(ctx, "classic.json", SlotSprites.ClassicTheme, path));
        using var game = new TestGame("Windowless", screens: list);

        Assert.StartsWith("jackpot_windows.json: _: ", game.TextNamed("Message"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("jackpot_windows.json"));
        game.Tap("Canvas/Back");
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
    }
}
