/*
 * Checks the lobby file that lists the slot machines: the shipped list, the refusal of altered
 * copies, and the lobby screen shown when the file is refused. Load reports the first problem with
 * its place in the file, and registration turns the same refusal into a message screen that leads
 * back to the hub.
 */
using Engine.Logging;
using Engine.Screens;
using Screens.Slots;
using Screens.Tests.Common;

namespace Screens.Tests.Slots;

public class SlotLobbyContentTests
{
    [Fact]
    public void TheLobbyOffersTheMachinesOfItsFileUnderTheTitlesOfTheirOwnFiles()
    {
        // The order counts as well as the entries, and the titles come from the machines' own
        // files.
        Assert.Equal(new[]
        {
            (SlotScreens.Classic, "Classic Fruits", "slots/classic/card"), (SlotScreens.Gems, "Royal Gems", "slots/gems/card"),
            ("BlazingSevensSlot", "Blazing Sevens", "slots/blazing-sevens/card.svg"), ("KoiPondSlot", "Koi Pond", "slots/koi-pond/card.svg"),
        }, SlotScreens.Machines);
    }

    /// <summary>
    /// Places count from 0, so machines[1] is the second machine. An empty value is reported as
    /// missing, just like a field that was removed, and a renamed field is reported under its new
    /// name.
    /// </summary>
    [Theory]
    [InlineData("\"title\": \"Slot Machines\",", "", "title: is missing")]
    [InlineData("\"screen\": \"GemsSlot\"", "\"screen\": \"ClassicSlot\"", "machines[1].screen: \"ClassicSlot\" is listed twice")]
    [InlineData("\"file\": \"gems.json\", ", "", "machines[1].file: is missing")]
    [InlineData("\"theme\": \"slots/classic\"", "\"theme\": \"\"", "machines[0].theme: is missing")]
    [InlineData("\"theme\": \"slots/classic\"", "\"art\": \"slots/classic\"", "machines[0].art: ")]
    public void ABrokenLobbyFileIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotLobbyContent.Load(out var refusal, content.Write(SlotLobbyContent.File, from, to)));
        Assert.StartsWith("lobby.json: " + problem, refusal!.Message);
    }

    [Fact]
    public void ARefusedLobbyShowsItsReasonAndLeadsBackToTheHubWhichPlaysOn()
    {
        using var content = new BrokenContent();
        var list = new ScreenList();
        Screens.Hub.HubScreens.Register(list);
        SlotScreens.Register(list, content.Write(SlotLobbyContent.File, "\"screen\": \"GemsSlot\"", "\"screen\": \"\""));
        using var game = new TestGame(SlotScreens.Lobby, screens: list);

        Assert.Equal("lobby.json: machines[1].screen: is missing", game.TextNamed("Message"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("lobby.json"));
        // One bad entry refuses the whole file: the first machine was left as it was, and still no
        // machine is found on the slot side.
        Assert.Null(list.Find(ScreenCatalog.SlotSide, 1));
        game.Tap("Canvas/Back");
        Assert.Equal(Screens.Hub.HubScreens.Home, game.ScreenName);
    }
}
