/*
 * Checks how a value becomes a pile of chips and how a won pile leaves the table.
 * ChipPile.Decompose splits an amount greedily into indices of ChipStack.CHIP_VALUES, and
 * ChipStack lays chips named after their values, largest at the bottom. Setting, adding and
 * removing change one value that the pile is laid from. Win multiplies that value at once, then
 * the pile waits, flies and is emptied as the Driver advances time.
 */
using System.Numerics;
using CsCheck;

namespace GameTests.RouletteGame.Roulette;

public sealed class ChipStackTests
{
    /// <summary>
    /// 180 is 100 + 50 + 25 + 5, and 37 is 25 + 10 + 1 + 1. Zero and negative values lay no chips
    /// and read back as zero.
    /// </summary>
    [Theory]
    [InlineData(180f, new[] { 100, 50, 25, 5 })]
    [InlineData(37f, new[] { 25, 10, 1, 1 })]
    [InlineData(4f, new[] { 1, 1, 1, 1 })]
    [InlineData(0f, new int[0])]
    [InlineData(-5f, new int[0])]
    public void APileIsTheGreedyDecompositionLargestAtTheBottom(float value, int[] chips)
    {
        using var table = new TableFixture();
        var stack = Engine.Core.Component.FindFirst<ChipStack>() ?? table.Field(BetType.Straight, 1).stack!;
        stack.SetValue(value);
        Assert.Equal(chips.Select(c => c.ToString()).ToArray(), stack.chips.Select(c => c.Name).ToArray());
        // Chips are spaced 0.01 apart and the first sits at 0.01, so index 0 is the bottom one.
        for (int i = 0; i < stack.chips.Count; i++)
            Assert.Equal(0.01f * (i + 1), stack.chips[i].Transform.LocalPosition.Y, 5);
        Assert.Equal(value > 0 ? value : 0f, stack.GetValue());
    }

    [Fact]
    public void APileAlwaysSumsToItsValueWithTheFewestLargeChipsFirst()
    {
        // The range includes zero, for which Decompose must still succeed with an empty list.
        Gen.Int[0, 200_000].Sample(v =>
        {
            var chips = new List<int>();
            Assert.True(ChipPile.Decompose(v, chips));
            // The list holds indices into CHIP_VALUES, not amounts, so they are translated before
            // summing.
            var values = chips.Select(i => ChipStack.CHIP_VALUES[i]).ToList();
            Assert.Equal(v, values.Sum());
            Assert.True(values.SequenceEqual(values.OrderByDescending(x => x)));
            // Greedy: no run of a smaller chip could be swapped for the next larger one.
            for (int i = 0; i < ChipStack.CHIP_VALUES.Length - 1; i++)
                Assert.True(values.Count(x => x == ChipStack.CHIP_VALUES[i]) * ChipStack.CHIP_VALUES[i] < ChipStack.CHIP_VALUES[i + 1]);
        });
    }

    [Fact]
    public void AValueWithAFractionLaysTheWholeChipsAndReportsIt()
    {
        using var table = new TableFixture();
        var stack = table.Field(BetType.Straight, 1).stack!;
        // Whole chips can show only 6 of the 6.5, yet GetValue keeps the fraction. The value is
        // therefore not the sum of the chips.
        stack.SetValue(6.5f);
        Assert.Equal(["5", "1"], stack.chips.Select(c => c.Name).ToArray());
        Assert.Equal(6.5f, stack.GetValue());
        Assert.True(table.Log.Contains("Impossible value"));
    }

    [Fact]
    public void ClearingAPileTellsWhatItHeldAndPutsItBackInItsPlace()
    {
        using var table = new TableFixture();
        var stack = table.Field(BetType.Straight, 1).stack!;
        var home = new Vector3(0.5f, 0f, 0.25f);
        stack.SetInitialPosition(home);
        stack.Add(25);
        stack.Add(10);
        // There is no 5 in a pile of 25 and 10. The remaining 30 is laid anew as 25 + 5, so
        // removing need not match a chip.
        stack.Remove(5);
        Assert.Equal(["25", "5"], stack.chips.Select(c => c.Name).ToArray());
        // Moves the pile off its place, so that Clear has a position to restore.
        stack.Transform.Position = new Vector3(3, 0, -2);

        Assert.Equal(30f, stack.Clear());
        Assert.Equal(home, stack.Transform.Position);
        Assert.Empty(stack.chips);
        Assert.Equal(0f, stack.Clear());
    }

    [Fact]
    public void AWinningPileWaitsFliesToTheCollectPointAndIsEmptied()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 1);
        var stack = field.stack!;
        var home = stack.Transform.Position;
        stack.SetValue(5);
        // Win returns the new value, 5 x 36, and lays the larger pile straight away, before any
        // frame has run.
        Assert.Equal(180f, stack.Win(36));
        Assert.Equal(["100", "50", "25", "5"], stack.chips.Select(c => c.Name).ToArray());

        // The three runs sample the wait at 1.45 s, the flight at 1.95 s and the end at 2.55 s.
        // The value stays at 180 until the pile has landed.
        table.Driver.Run(1.45);
        Assert.Equal(home, stack.Transform.Position);
        table.Driver.Run(0.5);
        Assert.NotEqual(home, stack.Transform.Position);
        Assert.Equal(180f, stack.GetValue());
        table.Driver.Run(0.6);
        Assert.Equal(0f, stack.GetValue());
        Assert.Empty(stack.chips);
        Assert.Equal(home, stack.Transform.Position);
    }

    [Fact]
    public void ThePileReachesTheCollectPointAtTheEndOfItsFlight()
    {
        using var table = new TableFixture();
        var stack = table.Field(BetType.Straight, 1).stack!;
        stack.SetValue(1);
        stack.Win(2);
        var seen = new List<Vector3>();
        // At 20 ms a frame this covers 2.6 seconds, enough for the wait, the flight and the
        // return.
        for (int i = 0; i < 130; i++)
        {
            table.Driver.Frame();
            seen.Add(stack.Transform.Position);
        }
        // The flight ends in the frame it reaches the point, where the emptied pile goes home at once.
        float closest = seen.Min(p => Vector3.Distance(p, ChipStack.CollectPosition));
        Assert.True(closest < 0.12f, $"came within {closest}");
        Assert.Equal(seen[0], seen[^1]);
    }
}
