/*
 * Checks the coin history window as a player meets it, opened from the blackjack table, the
 * roulette menu and the slot machines' menus. PlayedBefore fills a store through an earlier game,
 * and each test then starts a new game on that store, so the rows shown come from saved entries.
 * ShownOutcomes reads the visible rows in order, which covers sorting, paging and entries that
 * arrive while the window is open.
 */
using System.Numerics;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Screens.Common;

namespace Screens.Tests.Common;

public class RoundHistoryTests
{
    /// <summary>
    /// Hand i bets 100 and leaves a balance of 5000 + i; even hands are paid 200 and odd ones 0.
    /// With 0 rounds the ledger stays empty but the balances are still stored, so the game counts
    /// as visited.
    /// </summary>
    private static MemoryStore PlayedBefore(string game, int rounds)
    {
        var store = new MemoryStore();
        using (var earlier = new TestGame(store: store))
        {
            var ledger = RoundLedger.Of(earlier.Runtime);
            for (int i = 1; i <= rounds; i++)
                ledger.Record(game, ledger.NextRound(game), 100, $"hand {i}", i % 2 == 0 ? 200 : 0, 5000 + i);
            // The games were opened before: no new player's coins come now.
            store.SetInt("Money", 5000 + rounds);
            store.SetFloat("TotalBalance", 5000 + rounds);
            store.SetInt("vx_slot_coins", 5000 + rounds);
            // Saved while the earlier game is still alive, so the next game on this store finds
            // both the entries and the balances.
            store.Save();
        }
        return store;
    }

    private static RoundHistoryWindow Window(TestGame game) => RoundHistory.Window(game.Runtime);

    /// <summary>
    /// Rows without an entry stay in the list but are inactive, so they are filtered out: a last
    /// page with two entries gives two texts.
    /// </summary>
    private static string[] ShownOutcomes(TestGame game) => Window(game).rows
        .Where(r => r.Root.ActiveSelf).Select(r => r.Outcome.Text).ToArray();

    [Fact]
    public void TheBlackjackTableShowsTheRoundsOfAnEarlierRunNewestFirstAPageAtATime()
    {
        using var game = new TestGame("BlackjackTable", store: PlayedBefore(LedgerGames.Blackjack, 12));
        game.Tap("Canvas/History");
        var window = Window(game);
        Assert.True(window.IsOpen);
        Assert.Equal("Blackjack \u00b7 coin history", window.title!.Text);
        // The range is 3 to 12, reversed: the first page holds the ten newest of twelve hands,
        // from hand 12 down to hand 3.
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(i => $"hand {i}"), ShownOutcomes(game));
        var newest = window.rows[0];
        // Hand 12 is even, so it was paid 200 and left 5012, shown with a plus sign and a space
        // between the thousands.
        Assert.Equal(("100", "+200", "5 012"), (newest.Bet.Text, newest.Paid.Text, newest.Balance.Text));
        // A round of today says its day too, as every other row does.
        Assert.Equal(newest.Entry!.Time.DateTime.ToString("d MMM HH:mm", System.Globalization.CultureInfo.InvariantCulture), newest.Time.Text);
        Assert.Matches(@"^\d{1,2} [A-Z][a-z]{2} \d\d:\d\d$", newest.Time.Text);
        // Hand 11 is odd and paid nothing, and a zero is shown without a plus sign.
        Assert.Equal("0", window.rows[1].Paid.Text);
        Assert.Equal("Page 1 of 2  \u00b7  12 entries kept", window.pageText!.Text);
        Assert.False(window.previous!.Interactable);

        game.Tap(window.next!);
        Assert.Equal(["hand 2", "hand 1"], ShownOutcomes(game));
        Assert.False(window.next!.Interactable);
        game.Press(Key.Left);
        Assert.Equal(10, ShownOutcomes(game).Length);
        // Page counts from 0 while the text on the window counts from 1.
        Assert.Equal(0, window.Page);
    }

    // Escape closes the window and not the table; the next Escape leaves the table.
    [Fact]
    public void EscapeClosesTheWindowBeforeItLeavesTheScreen()
    {
        using var game = new TestGame("BlackjackTable", store: PlayedBefore(LedgerGames.Blackjack, 0));
        game.Tap("Canvas/History");
        Assert.True(Window(game).IsOpen);
        Assert.True(Window(game).empty!.GameObject.ActiveSelf);
        game.Press(Key.Escape);
        // Half a minute is not needed here: the 30 frames give the table time to leave, had the
        // same key press reached it as well.
        game.Frames(30);
        Assert.False(Window(game).IsOpen);
        Assert.Equal("BlackjackTable", game.ScreenName);
        game.Press(Key.Escape);
        Assert.True(game.RunUntil(() => game.ScreenName == "BlackjackMenu", 10));
    }

    [Fact]
    public void TheTableUnderTheWindowTakesNoTapAndARoundSettledMeanwhileShowsAtOnce()
    {
        using var game = new TestGame("BlackjackTable", store: PlayedBefore(LedgerGames.Blackjack, 0));
        game.Tap("Canvas/History");
        int money = game.Store.GetInt("Money");
        // Any chip will do; it lies on the table below the open window, and a tap that got through
        // could change the stored money.
        var chip = game.Runtime.Components.OfType<UiButton>().First(b => b.Name.StartsWith("Chip ", StringComparison.Ordinal));
        game.Tap(chip);
        Assert.Equal(money, game.Store.GetInt("Money"));

        // Recorded straight into the ledger with the window open, so the row must appear without
        // closing and opening it again.
        RoundLedger.Of(game.Runtime).Record(LedgerGames.Blackjack, 1, 50, "You 21, banker 20: you win", 100, money + 50);
        Assert.Equal(["You 21, banker 20: you win"], ShownOutcomes(game));
        Assert.False(Window(game).empty!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRouletteMenuOpensTheRouletteHistory()
    {
        using var game = new TestGame("RouletteEuropean", store: PlayedBefore(LedgerGames.Roulette, 3));
        game.Tap(game.Named<UiButton>("MenuButton"));
        game.Tap(game.Named<UiButton>("HISTORY"));
        Assert.True(Window(game).IsOpen);
        Assert.Equal("Roulette \u00b7 coin history", Window(game).title!.Text);
        Assert.Equal(["hand 3", "hand 2", "hand 1"], ShownOutcomes(game));
    }

    /// <summary>
    /// The screen name is also the ledger's key for the machine, so the same string fills the
    /// history and opens the game.
    /// </summary>
    [Theory]
    [InlineData("ClassicSlot", "Classic Fruits \u00b7 coin history")]
    [InlineData("GemsSlot", "Royal Gems \u00b7 coin history")]
    [InlineData("BlazingSevensSlot", "Blazing Sevens \u00b7 coin history")]
    [InlineData("KoiPondSlot", "Koi Pond \u00b7 coin history")]
    public void EachMachineMenuOpensThatMachinesHistory(string screen, string title)
    {
        using var game = new TestGame(screen, store: PlayedBefore(screen, 2), openFrames: 3);
        game.Tap("Canvas/Menu/MenuButton");
        game.Tap("Canvas/Menu/MenuList/Dropdown/History");
        Assert.True(Window(game).IsOpen);
        Assert.Equal(title, Window(game).title!.Text);
        Assert.Equal(["hand 2", "hand 1"], ShownOutcomes(game));
    }

    // The slot coins' history reads every coin that moved them, whichever screen moved them.
    [Fact]
    public void AMachinesHistoryShowsTheOtherMachinesRoundsAndTheLobbysGiftsInTheirPlaces()
    {
        var store = PlayedBefore(LedgerGames.GemsSlot, 1);
        using (var earlier = new TestGame(store: store))
        {
            // The balance follows from the hand before it: hand 1 left 5001, and the gift of 750
            // makes 5751.
            RoundLedger.Of(earlier.Runtime).Enter(LedgerGames.Slots, LedgerKind.Gift, 750, 0, 5751, "Daily gift, day 2");
            store.Save();
        }
        using var game = new TestGame("ClassicSlot", store: store, openFrames: 3);
        game.Tap("Canvas/Menu/MenuButton");
        game.Tap("Canvas/Menu/MenuList/Dropdown/History");
        // Entries from elsewhere carry their source in front, here "Royal Gems: ", while a
        // machine's own rounds show the bare outcome, as the test above expects.
        Assert.Equal(["Daily gift: Daily gift, day 2", "Royal Gems: hand 1"], ShownOutcomes(game));
        var gift = Window(game).rows[0];
        // A gift has no stake, so its bet cell is empty and not "0".
        Assert.Equal(("", "+750", "5 751"), (gift.Bet.Text, gift.Paid.Text, gift.Balance.Text));
    }
}
