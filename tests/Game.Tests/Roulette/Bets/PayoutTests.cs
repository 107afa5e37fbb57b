/*
 * Checks what a finished round credits, shows and lights, and which numbers a SplitBetGroup gives
 * its fields. The payout tests lay stakes, note the balance, call Results.SetResult and compare
 * the difference, so the credit is seen at once without running frames. The multiplier comes from
 * BetSpace.numLenght and the count of covered numbers, and numLenght is static, so tests that
 * depend on it set it after creating the fixture. The group tests need a frame instead, because
 * the numbers are filled in then.
 */
namespace GameTests.RouletteGame.Roulette;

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
    public void AFieldPaysTheNumeratorOverTheNumbersItCovers(BetType kind, int covered, int numerator, int multiplier)
    {
        using var table = new TableFixture();
        BetSpace.numLenght = numerator;
        // The field covers 1 up to the given count and the result is its last number, so each case
        // wins. Twelve numbers at 36 give 3, and a stake of 10 pays 30.
        var field = table.Field(kind, Enumerable.Range(1, covered).ToArray());
        field.ApplyBet(10);
        // Read after the stake was taken, so the difference is the full payment and not the net
        // gain.
        float before = BalanceManager.Balance;

        table.Results.SetResult(covered);

        Assert.Equal(10f * multiplier, BalanceManager.Balance - before);
        Assert.Equal(0f, ResultManager.totalBet);
    }

    [Fact]
    public void TwoChipsOnAWinningSplitPayTheirSumTimesEighteen()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = 36;
        var split = table.Field(BetType.Split, 17, 20);
        split.ApplyBet(5);
        split.ApplyBet(10);
        float before = BalanceManager.Balance;
        table.Results.SetResult(20);
        // (5 + 10) x 36 / 2 = 270: the chips are summed before the multiplier is applied.
        Assert.Equal(270f, BalanceManager.Balance - before);
        Assert.Equal("<color=#yellow>WIN</color> 270", table.Display.winText!.Text);
        Assert.True(table.Display.winPanel!.ActiveSelf);
    }

    [Fact]
    public void AnUncoveredNumberCreditsNothingButStillShowsAndZeroesTheTotal()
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
        // A lost round still adds its entry to the history.
        Assert.Equal(1, table.Display.historyContent!.ChildCount);
    }

    [Fact]
    public void OnlyAWinningStraightLightsItsOwnHighlight()
    {
        using var table = new TableFixture();
        var straight = table.Field(BetType.Straight, 7);
        var column = table.Field(BetType.Row, 1, 4, 7);
        // The column gets its own renderer, switched off, because 7 wins there too and a wrongly
        // lit highlight has to be visible. Neither field holds a stake, so lighting depends on the
        // number alone.
        var columnGlow = column.GameObject.AddComponent<Engine.Drawing.SpriteRenderer>();
        column.mesh = columnGlow;
        columnGlow.Enabled = false;
        table.Results.SetResult(7);
        Assert.True(straight.mesh!.Enabled);
        Assert.False(columnGlow.Enabled);
    }

    [Fact]
    public void DoubleZeroWinsOnlyWhere37IsCovered()
    {
        using var table = new TableFixture();
        BetSpace.numLenght = Wheel.PayoutNumerator;
        var doubleZero = table.Field(BetType.Straight, 37);
        var zero = table.Field(BetType.Straight, 0);
        // Both zeros carry a stake of 1, so a mix-up of 0 and 37 would pay nothing or twice. Only
        // the 36 for one straight may arrive.
        doubleZero.ApplyBet(1);
        zero.ApplyBet(1);
        float before = BalanceManager.Balance;
        table.Results.SetResult(37);
        Assert.Equal(36f, BalanceManager.Balance - before);
        Assert.Equal("00", table.Display.resultText!.Text);
    }

    [Fact]
    public void AGroupOnOneFillsInItsSplitsAndCorners()
    {
        using var table = new TableFixture();
        var spaces = Enumerable.Range(0, 7).Select(_ => table.Field(BetType.Split)).ToArray();
        var group = new Engine.Core.GameObject("Group").AddComponent<SplitBetGroup>();
        group.spaces = spaces;
        // The number and the spaces must be set before the frame runs, since that is when the
        // group writes to its fields.
        group.number = 1;
        table.Driver.Frame();
        // Position in the array decides the bet: three splits from 1-3 to the row above, two
        // splits inside 4-6, then two corners reaching into 7-9. The comparison includes the order
        // of the numbers.
        int[][] expected = [[3, 6], [2, 5], [1, 4], [6, 5], [5, 4], [5, 6, 8, 9], [4, 5, 7, 8]];
        Assert.Equal(expected, spaces.Select(s => s.winningNumbers).ToArray());
    }

    [Fact]
    public void TheLastGroupAlongTheClothWritesFiveFieldsOnly()
    {
        using var table = new TableFixture();
        var spaces = Enumerable.Range(0, 5).Select(_ => table.Field(BetType.Split)).ToArray();
        var group = new Engine.Core.GameObject("Group").AddComponent<SplitBetGroup>();
        group.spaces = spaces;
        // Row 34-36 is the last, so there is no further row for corners to reach. The array has
        // just five places, and a write to a sixth would throw.
        group.number = 31;
        table.Driver.Frame();
        Assert.Equal([35, 34], spaces[4].winningNumbers);
        Assert.Equal([33, 36], spaces[0].winningNumbers);
    }
}
