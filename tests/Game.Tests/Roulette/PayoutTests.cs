/*
 * Checks what a settled roulette round pays, which fields light up, and how SplitBetGroup gives
 * numbers to its fields. Tests that expect a payout set BetSpace.numLenght, place stakes, read the
 * balance and then call SetResult, so the rise in balance is the whole credit, the stake having
 * been taken off before. The group tests place no bets: they hand a group its fields and a first
 * number and run a frame, after which winningNumbers is filled in.
 */
namespace Game.Tests.Roulette;

public sealed class PayoutTests
{
    /// <summary>A field of k numbers pays numLenght / k, truncated, times its stake (the stake included).</summary>
    [Theory]
    [InlineData(BetType.Straight, 1, 36, 36)]
    [InlineData(BetType.Split, 2, 36, 18)]
    [InlineData(BetType.Street, 3, 36, 12)]
    [InlineData(BetType.Corner, 4, 36, 9)]
    [InlineData(BetType.DoubleStreet, 6, 36, 6)]
    [InlineData(BetType.Row, 12, 36, 3)]
    [InlineData(BetType.Dozen, 12, 36, 3)]
    [InlineData(BetType.Low, 18, 36, 2)]
    [InlineData(BetType.Red, 18, 36, 2)]
    [InlineData(BetType.Straight, 1, 37, 37)]
    public void A_field_pays_the_numerator_over_the_numbers_it_covers(BetType kind, int covered, int numerator, int multiplier)
    {
        // The field covers 1 up to the given count and the result is the last of these, so it
        // wins. A corner pays 36 / 4 = 9 times, 90 for a stake of 10. The multiplier follows the
        // count of numbers: Row and Dozen both cover 12 and pay 3.
        using var table = new TableFixture();
        BetSpace.numLenght = numerator;
        var field = table.Field(kind, Enumerable.Range(1, covered).ToArray());
        field.ApplyBet(10);
        float before = BalanceManager.Balance;

        table.Results.SetResult(covered);

        Assert.Equal(10f * multiplier, BalanceManager.Balance - before);
        Assert.Equal(0f, ResultManager.totalBet);
    }

    [Fact]
    public void Two_chips_on_a_winning_split_pay_their_sum_times_eighteen()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var split = table.Field(BetType.Split, 17, 20);
        split.ApplyBet(5);
        split.ApplyBet(10);
        float before = BalanceManager.Balance;
        // The payout is worked out on the field's total: (5 + 10) x 36 / 2 = 270.
        table.Results.SetResult(20);
        Assert.Equal(270f, BalanceManager.Balance - before);
        Assert.Equal("<color=#yellow>WIN</color> 270.00", table.Display.winText!.Text);
        Assert.True(table.Display.winPanel!.ActiveSelf);
    }

    [Fact]
    public void An_uncovered_number_credits_nothing_but_still_shows_and_zeroes_the_total()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 5);
        field.ApplyBet(25);
        float before = BalanceManager.Balance;
        table.Results.SetResult(6);
        Assert.Equal(before, BalanceManager.Balance);
        Assert.Equal(0f, field.GetValue());
        Assert.Equal(0f, ResultManager.totalBet);
        Assert.Equal("6", table.Display.resultText!.Text);
        Assert.False(table.Display.winPanel!.ActiveSelf);
        Assert.Equal(1, table.Display.historyContent!.ChildCount);
    }

    [Fact]
    public void Only_a_winning_straight_lights_its_own_highlight()
    {
        using var table = new TableFixture();
        var straight = table.Field(BetType.Straight, 7);
        var column = table.Field(BetType.Row, 1, 4, 7);
        var columnGlow = column.GameObject.AddComponent<Engine.Drawing.SpriteRenderer>();
        column.mesh = columnGlow;
        // Switched off first, so that the last check shows the winning column did not turn it on.
        // No stake is placed, and the straight lights up all the same.
        columnGlow.Enabled = false;
        table.Results.SetResult(7);
        Assert.True(straight.mesh!.Enabled);
        Assert.False(columnGlow.Enabled);
    }

    [Fact]
    public void Double_zero_wins_only_where_37_is_covered()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = Wheel.PayoutNumerator;
        var doubleZero = table.Field(BetType.Straight, 37);
        var zero = table.Field(BetType.Straight, 0);
        doubleZero.ApplyBet(1);
        zero.ApplyBet(1);
        float before = BalanceManager.Balance;
        // The 1 on zero is lost, so the credit of 36 comes from the double zero alone.
        table.Results.SetResult(37);
        Assert.Equal(36f, BalanceManager.Balance - before);
        Assert.Equal("00", table.Display.resultText!.Text);
    }

    [Fact]
    public void A_group_on_one_fills_in_its_splits_and_corners()
    {
        using var table = new TableFixture();
        var spaces = Enumerable.Range(0, 7).Select(_ => table.Field(BetType.Split)).ToArray();
        var group = new Engine.Core.GameObject("Group").AddComponent<SplitBetGroup>();
        group.spaces = spaces;
        group.number = 1;
        table.Driver.Frame();
        // For a first number n the fields get n+2 with n+5, n+1 with n+4, n with n+3, n+5 with n+4
        // and n+4 with n+3, then two corners reaching up to n+8. The comparison heeds order, so
        // [6, 5] must not be sorted.
        int[][] expected = [[3, 6], [2, 5], [1, 4], [6, 5], [5, 4], [5, 6, 8, 9], [4, 5, 7, 8]];
        Assert.Equal(expected, spaces.Select(s => s.winningNumbers).ToArray());
    }

    [Fact]
    public void The_last_group_along_the_cloth_writes_five_fields_only()
    {
        using var table = new TableFixture();
        var spaces = Enumerable.Range(0, 5).Select(_ => table.Field(BetType.Split)).ToArray();
        var group = new Engine.Core.GameObject("Group").AddComponent<SplitBetGroup>();
        group.spaces = spaces;
        group.number = 31;
        table.Driver.Frame();
        // From 31 the two corners would need numbers up to 39, beyond the cloth's 36, so this
        // group has five fields instead of seven.
        Assert.Equal([35, 34], spaces[4].winningNumbers);
        Assert.Equal([33, 36], spaces[0].winningNumbers);
    }
}
