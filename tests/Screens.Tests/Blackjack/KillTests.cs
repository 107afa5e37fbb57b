/*
 * Stakes 110 of a 5000 purse, stops using the running game without disposing it, and opens a
 * second one on `AfterKill()` of the same store. The tests then compare the second game's money,
 * stake, cards and ledger with what the first had reached. Before the deal the stake goes back to
 * the purse, during a dealt round the same hand returns, and after settlement nothing moves again.
 * `TableWithStake` sets the scene, `Restart` is the kill, and `Settled` works out the expected
 * money from the game's own log. The last theories write damaged stakes and rounds straight into
 * the store.
 */
using Screens.Blackjack;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;

namespace Screens.Tests.Blackjack;

/// <summary>
/// The table is killed at moments of a round (never disposed, so nothing is refunded on the way
/// out) and a new game starts on what the store had saved.
/// </summary>
public class KillTests
{
    private const string Returned = "Returned 110 left on the table.";

    /// <summary>
    /// The comma is part of each prefix because `Settled` splits the line there and parses what
    /// follows as the point. A push is matched as a whole line.
    /// </summary>
    private static bool IsResult(LogLine l) =>
        l.Text == "NONE,0" || l.Text.StartsWith("PLAYER_WIN,", StringComparison.Ordinal) || l.Text.StartsWith("BANKER_WIN,", StringComparison.Ordinal);

    /// <summary>
    /// No seed is passed, so the new table runs on the default seed 1 while the killed ones used
    /// others such as 3 or 8. Cards that match after a restart therefore come from the store and
    /// not from an equal shuffle. The cast requires a driver built on a `CrashableStore`.
    /// </summary>
    private static TableDriver Restart(TableDriver killed) => new(store: ((CrashableStore)killed.Store).AfterKill());

    /// <summary>A first-run table (5000) with 100 and 10 staked.</summary>
    private static TableDriver TableWithStake(int seed)
    {
        var t = new TableDriver(seed, new CrashableStore());
        t.TapChip(2);
        t.TapChip(1);
        // Chip 2 is worth 100 and chip 1 is worth 10, so 5000 - 110 = 4890 is left. `Settled`
        // starts from this same 4890.
        Assert.Equal(4890, t.Game.Money);
        Assert.Equal(110, t.Store.GetInt(Game.STAKE_KEY));
        return t;
    }

    /// <summary>What the money is once the logged result of the round is paid.</summary>
    private static int Settled(TableDriver t)
    {
        // The last result line counts, so a driver must have logged a result before this is
        // called. From 4890, a push gives 5000, a win 5110, a win on 21 pays 3 to 2 and gives 5165
        // (110 + 165 on top), and a loss stays at 4890.
        var parts = t.Log.Lines.Last(IsResult).Text.Split(',');
        int point = int.Parse(parts[1]);
        return 4890 + parts[0] switch
        {
            "NONE" => 110,
            "PLAYER_WIN" => 110 + (point == 21 ? 165 : 110),
            _ => 0,
        };
    }

    private static int[] Ids(CardsSlot hand) => hand.cards.Select(c => c.ID).ToArray();

    private static LedgerEntry[] Rounds(TableDriver t) => RoundLedger.Of(t.Runtime).Rounds(LedgerGames.Blackjack).ToArray();

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void AKillBeforeTheDealGivesTheStakeBackAtTheNextStart(int seed)
    {
        using var t = TableWithStake(seed);
        Assert.Equal(110, t.Store.GetInt(Game.STAKE_KEY));

        using var next = Restart(t);
        Assert.Equal(5000, next.Game.Money);
        Assert.Equal(0, next.Game.chips);
        Assert.Equal(5000, next.Store.GetInt(Game.MONEY_KEY));
        Assert.Equal(0, next.Store.GetInt(Game.STAKE_KEY));
        // The refund has to be saved during the start itself, with the stake zeroed beside it.
        // Otherwise another kill would find the old stake again.
        Assert.False(next.Store.HasUnsavedChanges);
        Assert.Equal("5 000", next.Game.totalMonty!.Text);
        Assert.Contains(next.Log.Lines, l => l.Level == LogLevel.Info && l.Text == Returned);
        Assert.Empty(Rounds(next));
    }

    [Fact]
    public void TheMenuCountsAStakeLeftBeforeTheDealInItsBalance()
    {
        using var t = TableWithStake(3);
        using var menu = new TableDriver(store: ((CrashableStore)t.Store).AfterKill(), screen: BlackjackScreens.Menu);
        // The menu adds the stored stake to the stored money, 4890 + 110. No cards were dealt, so
        // there is no waiting hand to announce and the button keeps its plain label.
        Assert.Equal("5 000", menu.Text("Balance/Money"));
        Assert.Throws<InvalidOperationException>(() => menu.Find("Waiting"));
        Assert.Equal("PLAY", menu.Text("Play/Label"));
    }

    public static TheoryData<string, int> MomentsOfADealtRound()
    {
        var data = new TheoryData<string, int>();
        // Four moments with three seeds make twelve cases. "dealing" and "hitting" stop while the
        // action is under way, "dealt" and "hit" once it has finished.
        foreach (var moment in new[] { "dealing", "dealt", "hitting", "hit" })
            foreach (int seed in new[] { 3, 8, 10 })
                data.Add(moment, seed);
        return data;
    }

    // A dealt round is no longer refunded when the game dies: its cards were drawn, and a refund
    // would be a free way out of every losing hand. It is dealt back and played on instead.
    [Theory]
    [MemberData(nameof(MomentsOfADealtRound))]
    public void AKillDuringTheRoundDealsTheSameHandBackAndItIsPlayedOn(string moment, int seed)
    {
        using var t = TableWithStake(seed);
        var game = t.Game;
        t.Tap(game.btnDeal!);
        // A fixed 1.2 seconds cuts into the deal, whereas the other moments wait until the player
        // can act or the cards have already decided the round.
        if (moment == "dealing") t.Driver.Run(1.2);
        else t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Settling);
        // The `or` belongs to the pattern, so the state and point conditions apply to both words.
        // With 17 or more, or a round already settling, no card is drawn and the case runs as
        // "dealt" does.
        if (moment is "hitting" or "hit" && game.State == RoundState.PlayerTurn && game.playerSlot!.Point < 17)
        {
            game.Hit();
            if (moment == "hit") t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Settling);
        }
        if (game.InPlay is not { } inPlay)
        {
            // The four cards (or the hit) decided it: it is paid already and nothing comes back.
            int paid = Settled(t);
            Assert.Equal(paid, t.Store.GetInt(Game.MONEY_KEY));
            using var settled = Restart(t);
            settled.Driver.Run(1);
            Assert.Equal(paid, settled.Game.Money);
            Assert.Equal(0, settled.Game.chips);
            // The restart must neither pay the round again nor write a second ledger row for it.
            Assert.Single(Rounds(settled));
            return;
        }
        var player = inPlay.Player.ToArray();
        var banker = inPlay.Banker.ToArray();
        Assert.Equal(110, t.Store.GetInt(Game.STAKE_KEY));
        Assert.Equal(4890, t.Store.GetInt(Game.MONEY_KEY));

        using var next = Restart(t);
        var g = next.Game;
        // The money is still short by the stake because the 110 lies on the table again. Returning
        // it as well would pay the player twice, hence the check that no "Returned" line was
        // logged.
        Assert.Equal(4890, g.Money);
        Assert.Equal(110, g.chips);
        Assert.DoesNotContain(next.Log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));
        next.RunUntil(() => g.State == RoundState.PlayerTurn);
        Assert.Equal(player, Ids(g.playerSlot!));
        Assert.Equal(banker, Ids(g.bankerSlot!));
        // The banker's second card must not come back turned, since it is the player's turn again
        // and the decision is still open.
        Assert.False(g.bankerSlot!.cards[1].fliped);
        Assert.True(next.Button("Buttons Panel/Stand").GameObject.ActiveSelf);

        next.Tap(next.Button("Buttons Panel/Stand"));
        next.RunUntil(() => g.State == RoundState.Betting);
        var entry = Assert.Single(Rounds(next));
        // The resumed round is entered under the number it was dealt with, so it counts as one
        // round and not as a new one.
        Assert.Equal(inPlay.Round, entry.Round);
        Assert.Equal(110, entry.Bet);
        Assert.Equal(Settled(next), g.Money + g.chips);
        Assert.Equal(player, g.LastOutcome!.Player.ToArray());
        // The player stood at once, so that hand is compared whole. The banker may draw after the
        // stand, so just the first two cards have to match the stored ones.
        Assert.Equal(banker, g.LastOutcome.Banker.Take(2).ToArray());
        // Once settled, the stored round must be gone, or the next start would deal it back again.
        Assert.Null(BlackjackRoundInPlay.Read(next.Store, next.Runtime.Log));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(8, false)]
    [InlineData(10, false)]
    [InlineData(3, true)]
    [InlineData(10, true)]
    public void AKillAfterTheStandKeepsTheRoundAsItWasDecided(int seed, bool resultShown)
    {
        using var t = TableWithStake(seed);
        var game = t.Game;
        t.Tap(game.btnDeal!);
        t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Settling);
        // No frame runs between `Stand` and the checks below, so payment, cleared stake and ledger
        // row have to be in place when the call returns, before anything is shown.
        if (game.State == RoundState.PlayerTurn) game.Stand();
        // The result is not shown yet, but it is paid and in the ledger.
        var outcome = game.LastOutcome!;
        int settled = Settled(t);
        Assert.Equal(settled, t.Store.GetInt(Game.MONEY_KEY));
        Assert.Equal(0, t.Store.GetInt(Game.STAKE_KEY));
        Assert.Equal(outcome.Words, Assert.Single(Rounds(t)).Outcome);
        if (resultShown)
        {
            t.RunUntil(() => t.Find("Outcome").ActiveSelf, 5);
            Assert.Equal(outcome.Words, t.Text("Outcome/Words"));
        }

        using var next = Restart(t);
        // A second of frames gives a wrongly resumed hand or a repeated payment time to appear
        // before the checks.
        next.Driver.Run(1);
        Assert.Equal(settled, next.Game.Money);
        Assert.Equal(0, next.Game.chips);
        Assert.Equal(RoundState.Betting, next.Game.State);
        Assert.Empty(next.Game.playerSlot!.cards);
        var entry = Assert.Single(Rounds(next));
        Assert.Equal(outcome.Paid, entry.Paid);
        Assert.Equal(settled, entry.BalanceAfter);
    }

    [Theory]
    [InlineData(3)] // the banker wins
    [InlineData(10)] // the player wins on 16
    [InlineData(11)] // the player wins on 21
    [InlineData(28)] // a push
    public void AKillAfterThePayoutKeepsTheSettledMoney(int seed)
    {
        using var t = TableWithStake(seed);
        var game = t.Game;
        t.Tap(game.btnDeal!);
        t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Settling);
        if (game.State == RoundState.PlayerTurn) game.Stand();
        // A stored stake of zero while still settling marks the moment when the payout has been
        // saved but the table has not yet gone back to betting.
        t.RunUntil(() => game.State == RoundState.Settling && t.Store.GetInt(Game.STAKE_KEY) == 0);
        int settled = Settled(t);
        Assert.Equal(settled, t.Store.GetInt(Game.MONEY_KEY));

        using var afterPayout = Restart(t);
        Assert.Equal(settled, afterPayout.Game.Money);
        Assert.DoesNotContain(afterPayout.Log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));

        // The same stake placed again with REBET: a kill then gives that back too.
        t.Runtime.MakeCurrent();
        // The first game object is played on after its "kill", which works because it was never
        // disposed. Its runtime has to be current for that, since helpers such as
        // `Component.FindFirst` take no runtime argument.
        t.RunUntil(() => game.State == RoundState.Betting);
        t.Tap(game.btnRebet!);
        Assert.Equal(110, game.chips);
        // For a lost round this is 4890 - 110 = 4780, and the second restart must bring it back to
        // 4890. `AfterKill` is taken anew there, so it sees the stake from the rebet.
        Assert.Equal(settled - 110, t.Store.GetInt(Game.MONEY_KEY));
        using var afterReplay = Restart(t);
        Assert.Equal(settled, afterReplay.Game.Money);
        Assert.Contains(afterReplay.Log.Lines, l => l.Text == Returned);
    }

    [Fact]
    public void AStakeThatEmptiedThePurseComesBackBeforeTheTopUp()
    {
        var store = new CrashableStore();
        store.SetInt(Game.MONEY_KEY, 110);
        store.Save();
        // The purse holds exactly the two chips tapped, so the stored money is 0 at the kill. A
        // start that looked at the money before returning the stake would take the player for
        // broke.
        var t = new TableDriver(store: store);
        t.TapChip(2);
        t.TapChip(1);
        Assert.Equal(0, t.Game.Money);

        using var next = Restart(t);
        // Three seconds leave time for the reward panel to open if the empty purse had been
        // noticed first.
        next.Driver.Run(3);
        Assert.Equal(110, next.Game.Money);
        Assert.Equal(RoundState.Betting, next.Game.State);
        Assert.False(next.Game.rewardPanel!.ActiveSelf);
        Assert.Contains(next.Log.Lines, l => l.Text == Returned);
        t.Runtime.Dispose();
    }

    [Fact]
    public void LeavingMidRoundKeepsTheRoundAndComingBackCompletesIt()
    {
        using var t = TableWithStake(3);
        t.Tap(t.Game.btnDeal!);
        t.RunUntil(() => t.Game.State == RoundState.PlayerTurn);
        var player = Ids(t.Game.playerSlot!);
        var banker = Ids(t.Game.bankerSlot!);
        t.Driver.Press(Key.Escape);
        t.Driver.Frames(2);
        Assert.Equal(BlackjackScreens.Menu, t.ScreenName);
        Assert.Equal(4890, t.Store.GetInt(Game.MONEY_KEY));
        Assert.Equal(110, t.Store.GetInt(Game.STAKE_KEY));
        Assert.Equal("Your hand waits at the table with 110 in play", t.Text("Waiting"));
        Assert.Equal("PLAY ON", t.Text("Play/Label"));

        t.Tap(t.Button("Play"));
        // The screen name is tested first because `Game` finds no component while the menu is up,
        // and reading its state would then throw. The property looks the component up afresh, so
        // this is the newly opened table.
        t.RunUntil(() => t.ScreenName == BlackjackScreens.Table && t.Game.State == RoundState.PlayerTurn);
        Assert.Equal(player, Ids(t.Game.playerSlot!));
        Assert.Equal(banker, Ids(t.Game.bankerSlot!));
        t.Tap(t.Button("Buttons Panel/Stand"));
        t.RunUntil(() => t.Game.State == RoundState.Betting);
        Assert.Single(Rounds(t));
        Assert.Equal(Settled(t), t.Game.Money + t.Game.chips);
    }

    /// <summary>
    /// A negative stake is ignored and must not reduce the money. A stake of 5 fills the purse
    /// exactly to `int.MaxValue`, while 10 would pass it by 5, so that one is dropped and the money
    /// stays as it was. The stake entry is cleared in all three cases.
    /// </summary>
    [Theory]
    [InlineData(700, -40, 700)]
    [InlineData(int.MaxValue - 5, 5, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue - 5)]
    public void ADamagedOrOverflowingStakeEntryNeverCreatesOrWrapsMoney(int money, int stake, int expected)
    {
        var store = new CrashableStore();
        store.SetInt(Game.MONEY_KEY, money);
        store.SetInt(Game.STAKE_KEY, stake);
        store.Save();
        using var t = new TableDriver(store: store);
        Assert.Equal(expected, t.Game.Money);
        Assert.Equal(0, store.GetInt(Game.STAKE_KEY));
    }

    /// <summary>
    /// The cases are text that cannot be parsed, card 5 dealt twice, a recorded hit whose card 4 is
    /// missing from the player's hand, and a stake of 999 against the 110 stored on its own. The
    /// round is discarded in each, but the separate stake entry is sound, so 4890 + 110 comes back.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Round\":1,\"Stake\":110,\"Order\":[5,5,7,9],\"Player\":[5,5],\"Banker\":[7,9],\"Decisions\":[]}")]
    [InlineData("{\"Round\":1,\"Stake\":110,\"Order\":[2,3,20,30,4],\"Player\":[2,3],\"Banker\":[20,30],\"Decisions\":[\"hit\"]}")]
    [InlineData("{\"Round\":1,\"Stake\":999,\"Order\":[2,3,20,30],\"Player\":[2,3],\"Banker\":[20,30],\"Decisions\":[]}")]
    public void AStoredRoundThatDoesNotHoldTogetherIsDroppedAndItsStakeReturned(string json)
    {
        var store = new CrashableStore();
        store.SetInt(Game.MONEY_KEY, 4890);
        store.SetInt(Game.STAKE_KEY, 110);
        store.SetString(BlackjackRoundInPlay.Key, json);
        store.Save();
        using var t = new TableDriver(store: store);
        Assert.Equal(5000, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
        Assert.Null(t.Game.InPlay);
        Assert.Equal(RoundState.Betting, t.Game.State);
        Assert.False(store.HasKey(BlackjackRoundInPlay.Key));
        Assert.Contains(t.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(t.Log.Lines, l => l.Text == Returned);
    }

    // A stake comes out of the money: the two together never pass the purse's cap.
    [Theory]
    [InlineData(422, int.MaxValue, 422)]
    [InlineData(422, int.MaxValue - 421, 422)]
    [InlineData(422, int.MaxValue - 422, int.MaxValue)]
    public void AStakeOnTheTableBeyondWhatThePurseCouldHoldIsDamagedAndReturnsNothing(int money, int stake, int after)
    {
        var store = new CrashableStore();
        store.SetInt(Game.MONEY_KEY, money);
        store.SetInt(Game.STAKE_KEY, stake);
        store.Save();
        using var t = new TableDriver(store: store);
        Assert.Equal(after, t.Game.Money);
        Assert.Equal(0, t.Store.GetInt(Game.STAKE_KEY));
        // The warning must appear exactly when the stake was refused. 422 + (`int.MaxValue` - 421)
        // is one too many and is refused, while 422 less than the maximum fits to the last unit
        // and is returned without a warning about the key.
        Assert.Equal(after == money, t.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{Game.STAKE_KEY}\"", StringComparison.Ordinal)));
    }
}
