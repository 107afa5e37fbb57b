/*
 * Walks the program the way a player does, with taps and Escape, and checks the screen reached,
 * the balances shown and what is asked of the desktop. The hub reads each game's own balance from
 * the store, adds them up and writes the sum under MetaCurrency, which the shop then reads. Tests
 * about totals therefore either play through the games first or seed the store before the hub
 * opens. Quitting and opening web pages only leave a request on the runtime's Application, so
 * tests can inspect them without ending the program or starting a browser.
 */
using Engine.Input;
using Screens.Blackjack;
using Screens.Hub;
using Screens.Roulette;
using Screens.Slots;

namespace Screens.Tests.Hub;

/// <summary>The player's way through the game: from the hub into every game and back, and what the hub makes of the balances.</summary>
public class HubJourneyTests
{
    [Fact]
    public void TheProgramStartsOnTheHub() => Assert.Equal(HubScreens.Home, ScreenCatalog.FirstScreen);

    [Fact]
    public void AFreshPlayerWhoVisitsEveryGameFindsTheStartingBalancesAddedUpInTheHub()
    {
        // Starts in the slot lobby and not on the hub, so that the games are visited first and the
        // hub adds up the balances they have stored.
        using var s = new HubSession(SlotScreens.Lobby);
        s.Open(SlotScreens.Classic, 30);
        s.Open(RouletteScreens.European, 30);
        s.Open(BlackjackScreens.Menu, 30);
        s.Open(BlackjackScreens.Table, 30);
        s.Open(HubScreens.Home);

        // Each game's own first-start balance: the slot player's 500, the roulette room's 1000
        // and the blackjack table's 5000.
        Assert.Equal(500, SlotMachineSettings.StartCoins);
        // The games keep money under separate keys and in different types: slots and blackjack as
        // ints, roulette as a float. The hub's sum is a float: 500 + 1000 + 5000 = 6500.
        Assert.Equal(SlotMachineSettings.StartCoins, s.Store.GetInt("vx_slot_coins"));
        Assert.Equal(SceneRoulette.StartingBalance, s.Store.GetFloat("TotalBalance"));
        Assert.Equal(global::Game.DEFAULT_MONEY, s.Store.GetInt("Money"));
        Assert.Equal(6500f, s.Store.GetFloat("MetaCurrency"));
        Assert.Equal("6 500", s.Text("Canvas/Total Plate/Value"));
        Assert.Equal("500", s.Text("Canvas/Slots Tile/Balance"));
        Assert.Equal("1 000", s.Text("Canvas/Roulette Tile/Balance"));
        Assert.Equal("5 000", s.Text("Canvas/Blackjack Tile/Balance"));
    }

    [Fact]
    public void WithTheBareStartingBalancesOfTheThreeGamesTheHubShows6500()
    {
        // Seeds the three balances directly, without opening a game, and takes them from the
        // games' own values. If one starting balance changes, the 6500 below must change with it.
        var store = new Engine.Storage.MemoryStore();
        store.SetInt("vx_slot_coins", new Vexo.SlotPlayer().defCoinsCount);
        store.SetFloat("TotalBalance", SceneRoulette.StartingBalance);
        store.SetInt("Money", global::Game.DEFAULT_MONEY);
        using var s = new HubSession(HubScreens.Home, store);
        Assert.Equal(6500f, s.Store.GetFloat("MetaCurrency"));
        Assert.Equal("6 500", s.Text("Canvas/Total Plate/Value"));
    }

    [Fact]
    public void OnAFreshStoreEveryTileShowsWhatItsGameStartsWithAndTheTotalAddsThemUp()
    {
        // With nothing stored yet, a missing balance counts as the amount its game would start
        // with, not as 0. The total of 6500 is written to the store even though no game has been
        // opened.
        using var s = new HubSession();
        Assert.Equal(MoneyFormat.Format(SlotMachineSettings.StartCoins), s.Text("Canvas/Slots Tile/Balance"));
        Assert.Equal(MoneyFormat.Format(SceneRoulette.StartingBalance), s.Text("Canvas/Roulette Tile/Balance"));
        Assert.Equal(MoneyFormat.Format(global::Game.DEFAULT_MONEY), s.Text("Canvas/Blackjack Tile/Balance"));
        Assert.Equal("6 500", s.Text("Canvas/Total Plate/Value"));
        Assert.Equal(6500f, s.Store.GetFloat("MetaCurrency"));
    }

    [Fact]
    public void AFreshTotalAlreadyLightsTheShopCardsItReaches()
    {
        using var s = new HubSession();
        s.Tap(s.Button("Canvas/Shop"));
        Assert.Equal("6 500", s.Text("Canvas/Total Plate/Value"));
        // The fresh total of 6500 exactly equals the price of Emerald Felt and falls short of Ruby
        // Felt's 10 000.
        Assert.True(s.Button("Canvas/Emerald Felt").Interactable);
        Assert.False(s.Button("Canvas/Ruby Felt").Interactable);
    }

    [Fact]
    public void ThePlayerTapsFromTheHubIntoEveryScreenAndBack()
    {
        using var s = new HubSession();

        s.Tap(s.Button("Canvas/Slots Tile"));
        Assert.Equal(SlotScreens.Lobby, s.ScreenName);
        foreach (var (machine, title, _) in SlotScreens.Machines)
        {
            s.Tap(s.Button("Canvas/" + title));
            Assert.Equal(machine, s.ScreenName);
            // The lobby entry sits in a dropdown, so the menu button has to be tapped first. Each
            // machine must return to the lobby, or the next title could not be found.
            s.Tap(s.Button("Canvas/Menu/MenuButton"));
            s.Tap(s.Button("Canvas/Menu/MenuList/Dropdown/Lobby"));
            Assert.Equal(SlotScreens.Lobby, s.ScreenName);
        }
        s.Tap(s.Button("Canvas/Hub"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        s.Tap(s.Button("Canvas/Roulette Tile"));
        Assert.Equal(RouletteScreens.European, s.ScreenName);
        s.Tap(s.Button("Canvas/HubButton"));
        Assert.Equal(HubScreens.Home, s.ScreenName);
        // The hub tile leads to the European table, so the American one is opened directly to
        // check its own way back.
        s.Open(RouletteScreens.American);
        s.Tap(s.Button("Canvas/HubButton"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        s.Tap(s.Button("Canvas/Blackjack Tile"));
        Assert.Equal(BlackjackScreens.Menu, s.ScreenName);
        s.Tap(s.Button("Canvas/Play"));
        Assert.Equal(BlackjackScreens.Table, s.ScreenName);
        // Leaving blackjack takes two steps, from the table to its menu and from there to the hub.
        s.Tap(s.Button("Canvas/Back"));
        Assert.Equal(BlackjackScreens.Menu, s.ScreenName);
        s.Tap(s.Button("Canvas/Back"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        s.Tap(s.Button("Canvas/Shop"));
        Assert.Equal(HubScreens.Shop, s.ScreenName);
        s.Tap(s.Button("Canvas/Back"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        s.Tap(s.Button("Canvas/Character"));
        Assert.Equal(HubScreens.Character, s.ScreenName);
        s.Tap(s.Button("Canvas/Back"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        Assert.Contains(HubSounds.Click, s.Audio.Played);
        // After many returns to the hub there must still be one currency manager. Inactive ones
        // are counted too, so a duplicate that was merely switched off would fail here.
        Assert.Single(Engine.Core.Component.FindAll<MetaCurrencyManager>(includeInactive: true));
    }

    [Theory]
    [InlineData(HubScreens.Shop)]
    [InlineData(HubScreens.Character)]
    [InlineData(SlotScreens.Lobby)]
    public void EscapeOnAScreenBelowTheHubGoesHome(string screen)
    {
        using var s = new HubSession(screen);
        s.Driver.Press(Key.Escape);
        // The key press only starts the change of screen, so frames must run and the change must
        // settle before the screen name is checked.
        s.Driver.Frames(2);
        s.SettleScreenChange();
        Assert.Equal(HubScreens.Home, s.ScreenName);
        Assert.False(s.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void EscapeOnTheHubAsksBeforeLeavingAndAskedAgainStays()
    {
        using var s = new HubSession();
        var dialog = s.Get<HubQuitDialog>("Canvas/Quit Dialog");
        s.Driver.Press(Key.Escape);
        Assert.True(dialog.IsOpen);
        // With the dialog open, a tap on the Shop button behind it must not get through, so the
        // screen stays the hub.
        s.Tap(s.Button("Canvas/Shop"));
        Assert.Equal(HubScreens.Home, s.ScreenName);

        // A second Escape closes the dialog without quitting. The third one below opens it again,
        // because only then can its Leave button be tapped.
        s.Driver.Press(Key.Escape);
        Assert.False(dialog.IsOpen);
        Assert.False(s.Runtime.Application.QuitRequested);

        s.Driver.Press(Key.Escape);
        s.Tap(s.Button("Canvas/Quit Dialog/Panel/Leave"));
        Assert.True(s.Runtime.Application.QuitRequested);
        Assert.Contains("common/open", s.Audio.Played);
        Assert.Contains("common/close", s.Audio.Played);
    }

    [Fact]
    public void TheWebsiteButtonAsksTheDesktopForTheProjectPageAndSaysSo()
    {
        using var s = new HubSession();
        // The expected address comes from the shipped home file, so changing the website there
        // does not break this test.
        var page = HubHomeContent.Load(out _)!.Website;
        s.Tap(s.Button("Canvas/Website"));
        var opened = Assert.Single(s.Runtime.Application.OpenRequests);
        Assert.Equal(Uri.UriSchemeHttps, opened.Scheme);
        Assert.Equal(page, opened);
        Assert.Equal(HubScreens.Home, s.ScreenName);

        var toast = s.Get<HubToast>("Canvas/Toast");
        Assert.Equal($"Opening {page.AbsoluteUri} in your browser\u2026", s.Text("Canvas/Toast/Line"));
        Assert.True(toast.Showing);
        // Waits one second beyond the display time, so the toast has surely run out.
        s.Seconds(HubToast.ShowSeconds + 1);
        Assert.False(toast.Showing);
    }

    [Fact]
    public void WhenNoBrowserTakesThePageTheHubSaysSoWithTheAddress()
    {
        using var s = new HubSession();
        s.Tap(s.Button("Canvas/Website"));
        // Takes the pending request off the queue and keeps its address, because the hub matches a
        // report to the page it asked for. A failure reported for another address must leave the
        // "Opening" line as it is.
        var page = s.Runtime.Application.OpenRequests.Dequeue();
        s.Runtime.Application.ReportOpen(new Uri("https://elsewhere.example/"), false);
        Assert.StartsWith("Opening ", s.Text("Canvas/Toast/Line"));

        s.Runtime.Application.ReportOpen(page, false);
        Assert.Equal(HubToast.NotOpenedText(page), s.Text("Canvas/Toast/Line"));
        Assert.True(s.Get<HubToast>("Canvas/Toast").Showing);
    }

    /// <summary>
    /// The first two values are well-formed addresses with a scheme other than http or https, and
    /// the third is no absolute address. They must be refused alike when the file is loaded, before
    /// a button could use them.
    /// </summary>
    [Theory]
    [InlineData("\"https://github.com/vexo-games/vexo-casino\"", "\"file:///etc/passwd\"")]
    [InlineData("\"https://github.com/vexo-games/vexo-casino\"", "\"javascript:alert(1)\"")]
    [InlineData("\"https://github.com/vexo-games/vexo-casino\"", "\"vexo casino\"")]
    public void AHomeFileWithoutAWebAddressIsRefused(string from, string to)
    {
        using var content = new Screens.Tests.Common.BrokenContent();
        Assert.Null(HubHomeContent.Load(out var refusal, content.Write(HubHomeContent.File, from, to)));
        Assert.StartsWith("home.json: website: ", refusal!.Message);
        // The ending is checked on the first line of the message only, so further lines may follow
        // it.
        Assert.EndsWith("is not an http or https address", refusal.Message.Split('\n')[0]);
    }
}
