/*
 * Covers the life of a roulette stake: placing it with ApplyBet, taking it back with undo or
 * clear, and replaying it after a round. A stake is tested against the limits first; closed bets
 * or a short balance then refuse it without a sound. An accepted one lowers
 * BalanceManager.Balance, raises ResultManager.totalBet and enables the buttons. SetResult settles
 * the round, after which the tests run the clock for a little over two seconds, because the rebet
 * button comes up only after that delay.
 */
namespace Game.Tests.Roulette;

public sealed class BettingTests
{
    [Fact]
    public void The_limit_test_comes_first_and_flashes_the_plate_even_without_a_chip()
    {
        using var table = new TableFixture();
        // With a minimum of 5, a release without a chip counts as a stake below the limit, so the
        // plate flashes.
        LimitBetPlate.SetBetLimits(5, 1000);
        var field = table.Field(BetType.Straight, 3);

        field.PointerRelease();
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
        Assert.Equal(0f, field.GetValue());

        // Lets the first flash fade, so that the next rise in alpha belongs to ApplyBet(1).
        table.Driver.Run(1);
        Assert.Equal(0f, table.PlateAlpha, 3);
        field.ApplyBet(1);
        Assert.Equal(0f, field.GetValue());
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
    }

    [Fact]
    public void Bets_closed_still_flash_over_the_limit_but_take_nothing()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        BetSpace.EnableBets(false);
        field.ApplyBet(5);
        Assert.Equal(0f, field.GetValue());
        Assert.Equal(0, table.SoundsPlayed(3));
        // 5000 is over the maximum, and the limits are tested before closed bets are, so the plate
        // flashes though nothing can be staked.
        field.ApplyBet(5000);
        table.Driver.Frames(5);
        Assert.True(table.PlateAlpha > 0f);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(10f, false)]
    public void The_table_maximum_counts_the_whole_cloth(float chip, bool accepted)
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 1);
        var b = table.Field(BetType.Straight, 2);
        // 9 x 100 + 50 + 25 + 10 + 10 puts 995 on the first field. A chip of 5 on the second makes
        // exactly 1000 and is accepted, while 10 would make 1005 and is refused.
        for (int i = 0; i < 9; i++) a.ApplyBet(100);
        a.ApplyBet(50);
        a.ApplyBet(25);
        a.ApplyBet(10);
        a.ApplyBet(10);
        Assert.Equal(995f, ResultManager.totalBet);
        b.ApplyBet(chip);
        Assert.Equal(accepted ? chip : 0f, b.GetValue());
        Assert.Equal(accepted ? 995f + chip : 995f, ResultManager.totalBet);
    }

    [Fact]
    public void A_chip_the_balance_cannot_cover_is_skipped_silently()
    {
        using var table = new TableFixture(storedBalance: 20);
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(25);
        Assert.Equal(0f, field.GetValue());
        Assert.Equal(20f, BalanceManager.Balance);
        Assert.Equal(0, table.SoundsPlayed(3));
        // Two tens use up the 20 exactly: a stake equal to the whole balance is allowed.
        field.ApplyBet(10);
        field.ApplyBet(10);
        Assert.Equal(0f, BalanceManager.Balance);
    }

    [Fact]
    public void A_placement_takes_the_stake_plays_the_chip_sound_and_opens_the_buttons()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        // Shown beforehand so that the placement has something to hide.
        table.Scene.rebetButton!.GameObject.SetActive(true);
        field.ApplyBet(25);
        Assert.Equal(975f, BalanceManager.Balance);
        Assert.Equal("Bet: 25.00", table.Scene.textBet!.Text);
        Assert.Equal("975.00", table.Scene.textBalance!.Text);
        Assert.Equal(1, table.SoundsPlayed(3));
        Assert.True(table.Log.Contains("Bet applyed! with: 25"));
        Assert.True(table.Scene.clearButton!.Interactable && table.Scene.undoButton!.Interactable && table.Scene.rollButton!.Interactable);
        Assert.False(table.Scene.rebetButton.GameObject.ActiveSelf);
        Assert.Equal(975f, table.Store.GetFloat(BalanceManager.BalanceKey));
    }

    [Fact]
    public void Undo_walks_back_one_placement_and_keeps_the_field_while_it_holds_chips()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        field.ApplyBet(10);
        table.Scene.OnButtonUndo();
        Assert.Equal(5f, field.GetValue());
        // The list holds fields rather than placements, so a field leaves it only when its last
        // chip is undone.
        Assert.Contains(field, table.Pool._BetsList);
        Assert.True(table.Scene.rollButton!.Interactable);

        table.Scene.OnButtonUndo();
        Assert.Equal(0f, field.GetValue());
        Assert.DoesNotContain(field, table.Pool._BetsList);
        Assert.False(table.Scene.rollButton.Interactable);
        Assert.False(table.Scene.undoButton!.Interactable);
        Assert.Equal(1000f, BalanceManager.Balance);

        // With nothing left to undo, the call must not refund a second time.
        table.Scene.OnButtonUndo();
        Assert.Equal(1000f, BalanceManager.Balance);
    }

    [Fact]
    public void Clear_refunds_every_field_and_forgets_the_round()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        var b = table.Field(BetType.Split, 8, 9);
        a.ApplyBet(5);
        a.ApplyBet(10);
        b.ApplyBet(25);
        // Undo removes the latest placement, the 25 on b, so clear has only the 15 on a left to
        // refund.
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
    public void Rebet_replays_each_field_with_its_last_stake_one_a_frame()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        var b = table.Field(BetType.Straight, 9);
        a.ApplyBet(5);
        a.ApplyBet(10);
        // Undoing the 10 leaves 5 as the last stake of a, so the replay puts down 5 + 25 = 30 and
        // not 40.
        table.Scene.OnButtonUndo();
        b.ApplyBet(25);
        table.Results.SetResult(30);
        table.Driver.Run(2.1);
        Assert.True(table.Scene.rebetButton!.GameObject.ActiveSelf);
        float before = BalanceManager.Balance;

        table.Scene.OnButtonRebet();
        Assert.False(table.Scene.rebetButton.GameObject.ActiveSelf);
        // The first field is replayed within the call and the next one in a later frame, hence the
        // frames run before b is read again.
        Assert.Equal(5f, a.GetValue());
        Assert.Equal(0f, b.GetValue());
        table.Driver.Frames(3);
        Assert.Equal(25f, b.GetValue());
        Assert.Equal(before - 30f, BalanceManager.Balance);
        Assert.Equal(30f, ResultManager.totalBet);
        Assert.True(table.Scene.clearButton!.Interactable && table.Scene.undoButton!.Interactable && table.Scene.rollButton!.Interactable);
    }

    [Fact]
    public void A_replay_the_balance_cannot_cover_drops_the_field_from_later_replays()
    {
        using var table = new TableFixture();
        var a = table.Field(BetType.Straight, 8);
        a.ApplyBet(100);
        table.Scene.ChangeUI();
        table.Results.SetResult(30);
        table.Driver.Run(2.1);
        // 50 cannot cover the 100 to be replayed. The field's lastBet is then cleared, which is
        // what keeps it out of later replays.
        BalanceManager.SetBalance(50);
        table.Scene.OnButtonRebet();
        table.Driver.Frames(3);
        Assert.Equal(0f, a.GetValue());
        Assert.Equal(0f, a.lastBet);
        Assert.Equal(50f, BalanceManager.Balance);
        Assert.False(table.Scene.rollButton!.Interactable);
    }

    [Fact]
    public void A_chip_on_a_pile_still_flying_away_is_a_fresh_stake()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        table.Results.SetResult(8);
        // A won pile holds its payout, 5 x 36 = 180, until it has flown away.
        Assert.Equal(180f, field.GetValue());
        table.Driver.Run(2.1);
        float before = BalanceManager.Balance;

        field.ApplyBet(10);
        // The chip starts a new stake of 10 instead of joining the 180, and the end of the flight,
        // during the run below, must not wipe it.
        Assert.Equal(10f, field.GetValue());
        table.Driver.Run(2);
        Assert.Equal(10f, field.GetValue());
        table.Results.SetResult(8);
        Assert.Equal(before - 10f + 360f, BalanceManager.Balance);
    }

    [Fact]
    public void Replaying_while_a_won_pile_flies_away_keeps_the_replayed_stake()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var field = table.Field(BetType.Straight, 8);
        field.ApplyBet(5);
        table.Results.SetResult(8);
        // Just past the two seconds the pile is still flying, so the replay and the end of the
        // flight overlap.
        table.Driver.Run(2.05);
        table.Scene.OnButtonRebet();
        table.Driver.Run(2);
        Assert.Equal(5f, field.GetValue());
        Assert.Equal(5f, ResultManager.totalBet);
    }
}
