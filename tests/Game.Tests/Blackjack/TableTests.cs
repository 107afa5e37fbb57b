/*
 * Tests the table's money, chips, panels and settlement through whole rounds and single calls.
 * Most tests open a `TableFixture`, often on a store from `StoreWith`, script the cards, stake
 * through `AddChips` or `ChipClick`, and then start and advance the round. Cards must be pushed
 * before `GameStart`, and a roll before `Stand` whenever the banker is behind on 17 to 19. Money
 * is followed in three places that can differ for a while: `Game.Money`, the saved value and the
 * text on screen.
 */
using Engine.Storage;
using Table = Game;

namespace GameTests.Blackjack;

public class TableTests
{
    /// <summary>
    /// Saved before the table sees it, so any unsaved change found later comes from the table
    /// itself.
    /// </summary>
    private static MemoryStore StoreWith(int money)
    {
        var store = new MemoryStore();
        store.SetInt(Table.MONEY_KEY, money);
        store.Save();
        return store;
    }

    private static int[] Offered(TableFixture t) =>
        Enumerable.Range(0, t.ChipsPanel.chips.Length).Where(t.ChipsPanel.IsOffered).ToArray();

    /// <summary>
    /// The edge lies at 10 000. There all five chips are affordable and the cheapest drops out to
    /// keep four; at 9 999 the dearest is out of reach and chip 0 returns. Likewise 99 is one short
    /// of chip 2, worth 100.
    /// </summary>
    [Theory]
    [InlineData(5000, new[] { 0, 1, 2, 3 })]
    [InlineData(50000, new[] { 1, 2, 3, 4 })]
    [InlineData(10000, new[] { 1, 2, 3, 4 })]
    [InlineData(9999, new[] { 0, 1, 2, 3 })]
    [InlineData(99, new[] { 0, 1 })]
    [InlineData(100, new[] { 0, 1, 2 })]
    [InlineData(1, new[] { 0 })]
    public void TheFourMostValuableAffordableChipsAreOffered(int money, int[] offered)
    {
        using var t = new TableFixture(StoreWith(money));
        Assert.Equal(money, t.Game.Money);
        Assert.Equal(offered, Offered(t));
        // A chip not offered stays where it is, shown and disabled, so the row never shifts.
        Assert.All(t.ChipsPanel.chips, c => Assert.True(c!.GameObject.ActiveSelf));
    }

    [Fact]
    public void AChipNotOfferedIsNotPlacedWhenTapped()
    {
        // 10 050 affords every chip, but the 1 is not among the four offered.
        using var t = new TableFixture(StoreWith(10050));
        t.ChipsPanel.ChipClick(0);
        Assert.Equal(10050, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
        t.ChipsPanel.ChipClick(1);
        Assert.Equal(10, t.Game.chips);
    }

    [Fact]
    public void TheOfferFollowsTheMoneyAsTheStakeGrows()
    {
        using var t = new TableFixture(StoreWith(10050));
        Assert.Equal(new[] { 1, 2, 3, 4 }, Offered(t));
        // Chip 4 takes 10 000 and leaves 50, enough only for the chips of 1 and 10. The offer is
        // read without running a frame, so it has to be renewed within the click.
        t.ChipsPanel.ChipClick(4);
        Assert.Equal(50, t.Game.Money);
        Assert.Equal(10000, t.Game.chips);
        Assert.Equal(new[] { 0, 1 }, Offered(t));
        Assert.Contains("ChipClick ID: 4", t.Log.Texts);
    }

    [Fact]
    public void AFirstRunStartsWith5000AndWritesIt()
    {
        using var t = new TableFixture();
        Assert.Equal(5000, t.Game.Money);
        // The key is written out instead of using `MONEY_KEY`, so a change to the constant's
        // value, which would orphan saved money, fails here.
        Assert.Equal(5000, t.Store.GetInt("Money"));
        Assert.False(t.Store.HasUnsavedChanges);
        Assert.Equal("5 000", t.Total.Text);
    }

    [Fact]
    public void EveryChangeOfTheMoneyIsSavedAtOnce()
    {
        using var t = new TableFixture(StoreWith(1234));
        Assert.Equal(1234, t.Game.Money);
        // `StoreWith` has saved once already, so only growth from this count says anything about
        // the table.
        int saves = t.Store.SaveCount;

        // A stake leaves the money when it is placed, not when the round is lost: 1234 becomes
        // 1134, and clearing the chips brings the 100 back.
        t.Game.AddChips(100);
        Assert.Equal(1134, t.Store.GetInt("Money"));
        Assert.False(t.Store.HasUnsavedChanges);
        Assert.True(t.Store.SaveCount > saves);

        t.Game.ClearChips();
        Assert.Equal(1234, t.Store.GetInt("Money"));
        Assert.Equal(0, t.Game.chips);
        Assert.False(t.Game.btnDeal!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChipThatCannotBePaidForIsNotPlaced()
    {
        using var t = new TableFixture(StoreWith(50));
        // Two ways in, both refused with 50 in hand: the panel with a chip of 100, then the game
        // itself with an amount one too high.
        t.ChipsPanel.ChipClick(2);
        t.Game.AddChips(51);
        Assert.Equal(50, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
        Assert.False(t.Game.btnDeal!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The ids just outside the five chips, one on each side.
    /// </summary>
    [Theory]
    [InlineData(-1, "Invalid chip id or chip is null. ID: -1")]
    [InlineData(5, "Invalid chip id or chip is null. ID: 5")]
    public void ABadChipIsReportedAndChangesNothing(int id, string error)
    {
        using var t = new TableFixture();
        t.ChipsPanel.ChipClick(id);
        Assert.Contains(error, t.Log.Texts);
        Assert.Equal(5000, t.Game.Money);
    }

    [Fact]
    public void AChipWithoutItsImageIsReported()
    {
        using var t = new TableFixture();
        // Removed after the table is built; the click must notice it before any money moves.
        t.ChipsPanel.chips[1]!.Sprite = null;
        t.ChipsPanel.ChipClick(1);
        Assert.Contains("Chip image is null for id: 1", t.Log.Texts);
        Assert.Equal(5000, t.Game.Money);
    }

    [Fact]
    public void AChipFliesToTheStakeAndShowsTheAmount()
    {
        using var t = new TableFixture();
        t.ChipsPanel.ChipClick(2);
        t.ChipsPanel.ChipClick(1);
        Assert.True(t.Stake.GameObject.ActiveSelf);
        Assert.True(t.Stake.flyChip!.GameObject.ActiveSelf);
        Assert.True(t.Game.btnDeal!.GameObject.ActiveSelf);
        Assert.True(t.Game.btnCancel!.GameObject.ActiveSelf);

        // Long enough for the flight to end. The pile then wears the image of the last chip placed
        // and shows the whole stake, 100 + 10.
        t.Driver.Run(0.35);
        Assert.False(t.Stake.flyChip.GameObject.ActiveSelf);
        Assert.Equal("chip1", t.Stake.image!.Sprite);
        Assert.Equal("110", t.Stake.text!.Text);
    }

    /// <summary>
    /// Only a total of 21 pays one and a half, rounded down: 15 gives 22.5 and so 22, and 1 gives
    /// 1. One and a half times the largest int does not fit an int, so the result stops at that
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(15, 21, 22)]
    [InlineData(100, 21, 150)]
    [InlineData(1, 21, 1)]
    [InlineData(100, 20, 100)]
    [InlineData(0, 21, 0)]
    [InlineData(int.MaxValue, 21, int.MaxValue)]
    public void AWinPaysTheStakeOrOneAndAHalfTimesItOnA21(int stake, int point, int win) =>
        Assert.Equal(win, Table.WinAmount(stake, point));

    /// <summary>
    /// The banker draws when the roll is below this value. Up to 16 that means always, and at 20
    /// never, since even a roll of 0 is not below 0.
    /// </summary>
    [Theory]
    [InlineData(16, 1f)]
    [InlineData(4, 1f)]
    [InlineData(17, 0.7f)]
    [InlineData(18, 0.05f)]
    [InlineData(19, 0.05f)]
    [InlineData(20, 0f)]
    public void TheBankerDrawsByTheTableOfChances(int point, float probability) =>
        Assert.Equal(probability, Table.DrawProbability(point));

    [Fact]
    public void AWinNearTheLimitStopsAtTheLargestAmount()
    {
        using var t = new TableFixture(StoreWith(int.MaxValue - 50));
        // An ace and a king against 18: a dealt 21 settles without `Stand`, so no roll is needed.
        t.Shoe.Push(t.Ids(1, 13, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToBetting();
        // The stake leaves the maximum less 150; getting back 100 and winning 150 would pass the
        // limit by 100, so the sum is held at the maximum. An overflow would have turned it
        // negative.
        Assert.Equal(int.MaxValue, t.Game.Money + t.Game.chips);
        Assert.True(t.Game.Money > 0);
    }

    [Fact]
    public void A21PopsUpTheWinPanelWithTheBlackjackBadge()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(1, 13, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        Assert.True(t.Driver.RunUntil(() => t.WinPanel.ActiveSelf, 10));
        // Shows the win alone, without the returned stake.
        Assert.Equal("+150", t.WinMoney.Text);
        Assert.True(t.WinBJ.ActiveSelf);
        // The panel has grown to full size by now, and after the further 1.3 it has shrunk away
        // again.
        t.Driver.Run(0.25);
        Assert.Equal(1f, t.WinPanel.Transform.LocalScale.X, 3);
        t.Driver.Run(1.3);
        Assert.Equal(0f, t.WinPanel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void LosingTheLastMoneyTopsItUpWith500()
    {
        using var t = new TableFixture(StoreWith(100));
        // The banker's 18 already beats 17, so it does not draw and `Shared` needs no roll.
        t.Shoe.Push(t.Ids(10, 7, 10, 8));
        t.Game.AddChips(100);
        Assert.Equal(0, t.Game.Money);
        t.Game.GameStart();
        t.RunToDecision();
        t.Game.Stand();

        Assert.True(t.Driver.RunUntil(() => t.Player.cards.Count == 0, 10));
        // The later times count from the moment the hands are cleared: the reward panel comes
        // after 2.0 and the money after 3.2. They are compared to one decimal, as the clock moves
        // in whole frames.
        double cleared = t.Runtime.Time.Time;
        Assert.True(t.Driver.RunUntil(() => t.RewardPanel.ActiveSelf, 5));
        Assert.Equal(2.0, t.Runtime.Time.Time - cleared, 1);
        Assert.Equal("500", t.RewardMoney.Text);
        // The panel announces the 500 before it is paid, so the money is still 0 here.
        Assert.Equal(0, t.Game.Money);

        Assert.True(t.Driver.RunUntil(() => t.Game.Money == 500, 5));
        Assert.Equal(3.2, t.Runtime.Time.Time - cleared, 1);
        t.RunToBetting();
        Assert.Equal(500, t.Store.GetInt("Money"));
        Assert.Equal(0, t.Game.chips);
        // The topped-up money covers the last stake: it is offered, not placed.
        Assert.True(t.Game.CanRebet);
        Assert.Equal(new[] { 0, 1, 2 }, Offered(t));
    }

    [Fact]
    public void AnEmptyPurseAtTheTableIsToppedUpToo()
    {
        // No round is played: the table finds the empty purse as it opens, and the top-up follows
        // while the 1.3 runs.
        using var t = new TableFixture(StoreWith(0));
        Assert.True(t.RewardPanel.ActiveSelf);
        t.Driver.Run(1.3);
        Assert.Equal(500, t.Game.Money);
    }

    [Fact]
    public void AfterAWinTheMoneyStaysAndRebetPlacesTheSameStakeOnATap()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 9, 10, 8));
        // With 18 against 19 the banker asks for a roll; 0.5 is not below 0.05, so it holds and
        // the player wins.
        t.Shared.Push(0.5f);
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();
        t.Game.Stand();
        t.RunToBetting();
        // Extra time after the round, to show that no stake is placed unless the player asks for
        // it.
        t.Driver.Run(3);

        Assert.Equal(5100, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
        Assert.False(t.Game.btnDeal!.GameObject.ActiveSelf);
        Assert.True(t.Game.btnRebet!.GameObject.ActiveSelf);
        Assert.Equal("REBET 100", t.Game.rebetLabel!.Text);

        t.Game.Rebet();
        Assert.Equal((5000, 100), (t.Game.Money, t.Game.chips));
        Assert.True(t.Game.btnDeal.GameObject.ActiveSelf);
        Assert.False(t.Game.btnRebet.GameObject.ActiveSelf);
        // A second call with the stake already down does nothing; otherwise the chips would reach
        // 200.
        t.Game.Rebet();
        Assert.Equal(100, t.Game.chips);
    }

    [Fact]
    public void TheBannerClearsWithTheCards()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 6, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();
        t.Game.Hit();
        Assert.True(t.Driver.RunUntil(() => t.Game.outcomePanel!.ActiveSelf, 10));
        Assert.NotEmpty(t.Player.cards);
        // Steps one frame at a time, because a banner outliving the cards by a single frame would
        // slip through a check at the end.
        while (t.Game.State != RoundState.Betting)
        {
            t.Driver.Frame();
            // The comparison with 0 binds tighter than the equality, so this reads: the banner
            // shows exactly when the player holds cards.
            Assert.True(t.Game.outcomePanel!.ActiveSelf == t.Player.cards.Count > 0, "The banner and the hands part company.");
        }
    }

    [Fact]
    public void AStakeLargerThanWhatIsLeftIsNotPlacedAgain()
    {
        using var t = new TableFixture(StoreWith(150));
        t.Shoe.Push(t.Ids(10, 7, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();
        t.Game.Stand();
        t.RunToBetting();
        // The lost 100 leaves 50, less than the last stake, so neither a rebet nor a deal is
        // offered.
        Assert.Equal(50, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
        Assert.False(t.Game.CanRebet);
        Assert.False(t.Game.btnRebet!.GameObject.ActiveSelf);
        Assert.False(t.Game.btnDeal!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FinalDecidesTheOpenHandAsItStands()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 5, 10, 7));
        t.Game.AddChips(100);
        // Before the deal there is no hand to decide, so this call must leave the stake and the
        // coming round alone.
        t.Game.Final();
        t.Game.GameStart();
        t.RunToDecision();
        // Settles 15 against 17 within the call, with no frame run in between. The banker takes no
        // card, as its two cards and the absence of a "Point:" line confirm.
        t.Game.Final();
        Assert.Equal(RoundState.Settling, t.Game.State);
        Assert.Contains("BANKER_WIN,17", t.Log.Texts);
        Assert.DoesNotContain(t.Log.Texts, l => l.StartsWith("Point:", StringComparison.Ordinal));
        Assert.Equal(2, t.Banker.cards.Count);
    }

    [Fact]
    public void AScoreBadgeAskedToShowWhileFadingOutComesBack()
    {
        using var t = new TableFixture();
        var badge = t.Game.playerScorePanel!;
        // A first argument of 2 addresses the player's badge only, which is why the banker's is
        // still at 0 at the end.
        t.Game.ShowScore(2, true, 12);
        t.Driver.Run(0.3);
        Assert.Equal(1f, badge.Alpha);
        Assert.Equal("12", t.Game.playerScore!.Text);

        t.Game.ShowScore(0, false, 0);
        // No frame runs between hiding and showing, so the fade-out has only just begun. It must
        // give way to the new request, or it would carry the badge down to 0.
        t.Game.ShowScore(2, true, 15);
        t.Driver.Run(0.3);
        Assert.Equal(1f, badge.Alpha);
        Assert.Equal("15", t.Game.playerScore.Text);
        Assert.Equal(0f, t.Game.bankerScorePanel!.Alpha);
    }

    [Fact]
    public void LeavingBeforeTheDealGivesTheStakeBack()
    {
        using var t = new TableFixture();
        t.Game.AddChips(1000);
        // The 1000 was taken when staked and no round has used it, so leaving restores and saves
        // the full 5000.
        t.Game.Exit();
        Assert.Equal(5000, t.Store.GetInt("Money"));
        Assert.Equal(0, t.Game.chips);
    }

    [Fact]
    public void AStandPaysAtOnceAndTheMoneyOnScreenWaitsForTheResult()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 9, 10, 8));
        t.Shared.Push(0.5f);
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();
        // No frame runs from here until the win panel is awaited, so the checks in between see
        // only what this call did itself.
        t.Game.Stand();

        // Paid, recorded and saved in the press that decided it, before anything is shown or logged after it.
        Assert.Equal(5100, t.Store.GetInt(Table.MONEY_KEY));
        Assert.Equal(0, t.Store.GetInt(Table.STAKE_KEY));
        Assert.False(t.Store.HasUnsavedChanges);
        Assert.False(t.Store.HasKey(BlackjackRoundInPlay.Key));
        var entry = Assert.Single(RoundLedger.Of(t.Runtime).Rounds(LedgerGames.Blackjack));
        // `Paid` is the full return, stake and win together: 4900 + 200 makes 5100.
        Assert.Equal((100.0, 200.0, 5100.0), (entry.Bet, entry.Paid, entry.BalanceAfter));
        int settled = t.Log.Texts.ToList().FindIndex(l => l.StartsWith("Round settled:", StringComparison.Ordinal));
        int shown = t.Log.Texts.ToList().IndexOf("PLAYER_WIN,19");
        // A search that finds nothing gives -1, so the lower bound of 0 also fails the test when
        // the settlement line is missing.
        Assert.InRange(settled, 0, shown);
        // The store already holds 5100, but the text keeps the amount from before the payout until
        // the win panel appears.
        Assert.Equal("4 900", t.Total.Text);

        Assert.True(t.Driver.RunUntil(() => t.WinPanel.ActiveSelf, 5));
        Assert.Equal("5 100", t.Total.Text);
    }
}
