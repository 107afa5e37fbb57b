/*
 * Drives the betting fields as a player would and checks what staking, undo, clear and rebet do to
 * the cloth and the balance. Each test builds a TableFixture first, takes fields from it, then
 * reads the outcome from the fields and from the static state in BalanceManager, ResultManager and
 * BetSpace. Time moves only when a test calls the fixture's Driver, so animations and replays are
 * seen after a chosen number of frames or seconds. A round ends with Results.SetResult, and the
 * tests that rebet first run just over two seconds so that bets have reopened.
 */
namespace GameTests.RouletteGame.Roulette;

public sealed class BettingTests
{
    [Fact]
    public void TheLimitTestComesFirstAndFlashesThePlateEvenWithoutAChip()
    {
        using var table = new TableFixture();
        // The minimum of 5 is above both stakes tried here: no chip selected counts as 0, and the
        // later chip is 1.
        LimitBetPlate.SetBetLimits(5, 1000);
        var field = table.Field(BetType.Straight, 3);

        field.PointerRelease();
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
        Assert.Equal(0f, field.GetValue());

        // The plate has to fade back to zero first, otherwise the second flash could not be told
        // from the first.
        table.Driver.Run(1);
        Assert.Equal(0f, table.PlateAlpha, 3);
        field.ApplyBet(1);
        Assert.Equal(0f, field.GetValue());
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
    }

    [Fact]
    public void BetsClosedStillFlashOverTheLimitButTakeNothing()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        BetSpace.EnableBets(false);
        // A 5 lies within the limits of 1 to 1 000, so only the closed table can refuse it.
        field.ApplyBet(5);
        Assert.Equal(0f, field.GetValue());
        Assert.Equal(0, table.SoundsPlayed(3));
        // 5000 is over the maximum, and the plate still flashes with bets closed. That holds only
        // if the limit is tested before the open flag.
        field.ApplyBet(5000);
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
    }

    /// <summary>
    /// With 995 already laid on another field, a 5 reaches exactly 1000 and is taken, so the
    /// maximum is inclusive. A 10 would make 1005 and is refused.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(10f, false)]
    public void TheTableMaximumCountsTheWholeCloth(float chip, bool accepted)
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 1);
        var b = table.Field(BetType.Straight, 2);
        // 9 x 100 + 50 + 25 + 10 + 10 = 995, which leaves a balance of 5.
        for (int i = 0; i < 9; i++) a.ApplyBet(100);
        a.ApplyBet(50);
        a.ApplyBet(25);
        a.ApplyBet(10);
        a.ApplyBet(10);
        Assert.Equal(995f, ResultManager.totalBet);
        b.ApplyBet(chip);
        Assert.Equal(accepted ? chip : 0f, b.GetValue());
        Assert.Equal(accepted ? 995f + chip : 995f, ResultManager.totalBet);
        Assert.Equal(accepted ? 1000f - 995f - chip : 1000f - 995f, BalanceManager.Balance);
        // The refused 10 is also more than the 5 left in the balance, so the raised plate is what
        // shows that the limit turned it down.
        table.Driver.Frames(5);
        Assert.Equal(!accepted, table.PlateAlpha > 0f);
    }

    [Fact]
    public void AChipTheBalanceCannotCoverIsSkippedSilently()
    {
        using var table = new TableFixture(storedBalance: 20);
        var field = table.Field(BetType.Straight, 3);
        // 25 is inside the table limits but above the stored 20. The whole chip is refused and no
        // part of the balance is used.
        field.ApplyBet(25);
        Assert.Equal(0f, field.GetValue());
        Assert.Equal(20f, BalanceManager.Balance);
        Assert.Equal(0, table.SoundsPlayed(3));
        field.ApplyBet(10);
        field.ApplyBet(10);
        // A stake equal to what is left is accepted, and the balance may rest at zero while those
        // chips are on the cloth.
        Assert.Equal(0f, BalanceManager.Balance);
    }

    [Fact]
    public void APlacementTakesTheStakePlaysTheChipSoundAndOpensTheButtons()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        // Switched on by hand so that the placement has something to hide.
        table.Scene.rebetButton!.GameObject.SetActive(true);
        field.ApplyBet(25);
        Assert.Equal(975f, BalanceManager.Balance);
        Assert.Equal("Bet: 25", table.Scene.textBet!.Text);
        Assert.Equal("975", table.Scene.textBalance!.Text);
        Assert.Equal(1, table.SoundsPlayed(3));
        Assert.True(table.Log.Contains("Bet applyed! with: 25"));
        Assert.True(table.Scene.clearButton!.Interactable && table.Scene.undoButton!.Interactable && table.Scene.rollButton!.Interactable);
        Assert.False(table.Scene.rebetButton.GameObject.ActiveSelf);
        // The debit reaches the store with the placement itself, not at the end of the round.
        Assert.Equal(975f, table.Store.GetFloat(BalanceManager.BalanceKey));
    }

    [Fact]
    public void UndoWalksBackOnePlacementAndKeepsTheFieldWhileItHoldsChips()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        field.ApplyBet(10);
        // Takes off only the 10. The field still holds 5, so it must stay in the list and the
        // wheel may still be rolled.
        table.Scene.OnButtonUndo();
        Assert.Equal(5f, field.GetValue());
        Assert.Contains(field, table.Pool._BetsList);
        Assert.True(table.Scene.rollButton!.Interactable);

        // The last 5 goes, which empties the field, drops it from the list and switches off both
        // buttons.
        table.Scene.OnButtonUndo();
        Assert.Equal(0f, field.GetValue());
        Assert.DoesNotContain(field, table.Pool._BetsList);
        Assert.False(table.Scene.rollButton.Interactable);
        Assert.False(table.Scene.undoButton!.Interactable);
        Assert.Equal(1000f, BalanceManager.Balance);

        // With no placement left to walk back, another undo must not credit anything.
        table.Scene.OnButtonUndo();
        Assert.Equal(1000f, BalanceManager.Balance);
    }

    [Fact]
    public void ClearRefundsEveryFieldAndForgetsTheRound()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        var b = table.Field(BetType.Split, 8, 9);
        a.ApplyBet(5);
        a.ApplyBet(10);
        b.ApplyBet(25);
        // The undo leaves 5 and 25 on the cloth, so clearing has to refund 30. Refunding the
        // undone 10 again would end at 1010.
        table.Scene.OnButtonUndo();
        table.Scene.OnButtonClear();
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal(0f, ResultManager.totalBet);
        Assert.Empty(table.Pool._BetsList);
        Assert.Empty(table.Pool._BetFootprints);
        Assert.Equal(0f, a.lastBet);
        Assert.False(table.Scene.rollButton!.Interactable);
    }

    [Fact]
    public void RebetReplaysEachFieldWithItsLastStakeOneAFrame()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        var b = table.Field(BetType.Straight, 9);
        a.ApplyBet(5);
        a.ApplyBet(10);
        // The undone 10 must not come back: the stake to replay on this field is 5, not 15, which
        // makes the whole replay 5 + 25 = 30.
        table.Scene.OnButtonUndo();
        b.ApplyBet(25);
        table.Results.SetResult(30);
        table.Driver.Run(2.1);
        Assert.True(table.Scene.rebetButton!.GameObject.ActiveSelf);
        float before = BalanceManager.Balance;

        // The first field is laid within this call and the next one in a later frame, which is why
        // the second still reads zero below.
        table.Scene.OnButtonRebet();
        Assert.False(table.Scene.rebetButton.GameObject.ActiveSelf);
        Assert.Equal(5f, a.GetValue());
        Assert.Equal(0f, b.GetValue());
        table.Driver.Frames(3);
        Assert.Equal(25f, b.GetValue());
        Assert.Equal(before - 30f, BalanceManager.Balance);
        Assert.Equal(30f, ResultManager.totalBet);
        Assert.True(table.Scene.clearButton!.Interactable && table.Scene.undoButton!.Interactable && table.Scene.rollButton!.Interactable);
    }

    [Fact]
    public void AReplayTheBalanceCannotCoverDropsTheFieldFromLaterReplays()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        a.ApplyBet(100);
        table.Scene.ChangeUI();
        table.Results.SetResult(30);
        table.Driver.Run(2.1);
        // Less than the 100 to be replayed, so the field is skipped and its lastBet is zeroed.
        // With nothing laid, the roll button stays off.
        BalanceManager.SetBalance(50);
        table.Scene.OnButtonRebet();
        table.Driver.Frames(3);
        Assert.Equal(0f, a.GetValue());
        Assert.Equal(0f, a.lastBet);
        Assert.Equal(50f, BalanceManager.Balance);
        Assert.False(table.Scene.rollButton!.Interactable);
    }

    [Fact]
    public void AChipOnAPileStillFlyingAwayIsAFreshStake()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        table.Results.SetResult(8);
        // The winning pile shows 5 x 36 = 180 until it has flown off, so the field's value is not
        // a stake during that time.
        Assert.Equal(180f, field.GetValue());
        table.Driver.Run(2.1);
        float before = BalanceManager.Balance;

        // Bets are open again but the won pile has not landed. The new chip must replace the 180,
        // not add up to 190.
        field.ApplyBet(10);
        Assert.Equal(10f, field.GetValue());
        // Runs past the moment the old flight would have ended, as its emptying must not sweep
        // away the new 10.
        table.Driver.Run(2);
        Assert.Equal(10f, field.GetValue());
        table.Results.SetResult(8);
        // The earlier balance was read before the 10 was debited, and the win returns 10 x 36 =
        // 360 with the stake included.
        Assert.Equal(before - 10f + 360f, BalanceManager.Balance);
    }

    [Fact]
    public void AChipLaidDuringTheReplayOnAFieldStillToComeCountsOnceAgainstTheLimit()
    {
        // A balance of 5000 keeps money out of the way, so the table maximum of 1000 is the only
        // bound in play.
        using var table = new TableFixture(storedBalance: 5000);
        var a = table.Field(BetType.Straight, 8);
        var b = table.Field(BetType.Straight, 9);
        for (int i = 0; i < 5; i++) a.ApplyBet(100);
        for (int i = 0; i < 5; i++) b.ApplyBet(100);
        table.Results.SetResult(30);
        table.Driver.Run(2.1);
        float before = BalanceManager.Balance;

        table.Scene.OnButtonRebet();
        Assert.Equal(500f, a.GetValue());
        // Before the replay reaches it, the player lays the same stake on the second field by hand.
        for (int i = 0; i < 5; i++) b.ApplyBet(100);
        // The 500 replayed and the 500 laid by hand fill the maximum exactly. Counting the second
        // field's pending replay as well would refuse chips or raise the plate.
        Assert.Equal(1000f, ResultManager.totalBet);
        table.Driver.Frames(3);

        Assert.Equal(500f, b.GetValue());
        Assert.Equal(500f, b.lastBet);
        Assert.Equal(1000f, ResultManager.totalBet);
        Assert.Equal(before - 1000f, BalanceManager.Balance);
        Assert.Equal(0f, table.PlateAlpha);
        // Every undo walks back a real placement: five chips on the second field, then the replayed first.
        Assert.Equal(6, table.Pool._BetFootprints.Count);
        for (int i = 0; i < 6; i++) table.Scene.OnButtonUndo();
        Assert.Equal(before, BalanceManager.Balance);
        Assert.Equal(0f, a.GetValue() + b.GetValue());
    }

    [Fact]
    public void ReplayingWhileAWonPileFliesAwayKeepsTheReplayedStake()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        table.Results.SetResult(8);
        // Just past the reopening at two seconds, while the won pile is still in the air.
        table.Driver.Run(2.05);
        table.Scene.OnButtonRebet();
        table.Driver.Run(2);
        Assert.Equal(5f, field.GetValue());
        Assert.Equal(5f, ResultManager.totalBet);
    }
}
