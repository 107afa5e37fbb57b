/*
 * Checks that the generator repeats itself for a given seed and keeps to its ranges. Whole numbers
 * exclude the upper bound, floats include it, and an empty or reversed range gives the minimum.
 * Fixed seeds make the statistical checks come out the same on each run.
 */
using Engine.Core;
using Engine.Randomness;

namespace Engine.Tests.Randomness;

public class SeededRandomTests
{
    /// <summary>
    /// Mixes whole and float draws so that both kinds must repeat in step. ToList draws at once; a
    /// lazy sequence would draw again on each pass and give other numbers.
    /// </summary>
    private static List<float> Draws(IRandom r, int n) =>
        Enumerable.Range(0, n).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Range(-5f, 5f)).ToList();

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        Assert.Equal(Draws(new SeededRandom(42), 200), Draws(new SeededRandom(42), 200));
        Assert.NotEqual(Draws(new SeededRandom(42), 200), Draws(new SeededRandom(43), 200));
        Assert.Equal(42, new SeededRandom(42).Seed);
    }

    [Fact]
    public void TheRuntimeSeedMakesTheSharedGeneratorReproducible()
    {
        using var a = new Runtime(new RuntimeOptions { Seed = 7 });
        var fromA = Draws(a.Random, 50);
        using var b = new Runtime(new RuntimeOptions { Seed = 7 });
        Assert.Equal(fromA, Draws(b.Random, 50));
    }

    [Fact]
    public void IntegersStayInHalfOpenRangeAndCoverIt()
    {
        var r = new SeededRandom(1);
        var counts = new int[4];
        for (int i = 0; i < 4000; i++)
        {
            int v = r.Range(10, 14);
            Assert.InRange(v, 10, 13);
            counts[v - 10]++;
        }
        // 4000 draws over four values make about 1000 each, and the standard deviation is near 27,
        // so these bounds are loose for an even spread.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 2, 5)]
    [InlineData(-3, -2, -3)]
    public void EmptyOrSingleIntegerRangesGiveTheMinimum(int min, int max, int expected)
    {
        var r = new SeededRandom(3);
        // The range from -3 to -2 holds one value because the maximum is excluded; in the other
        // rows the maximum is not above the minimum.
        for (int i = 0; i < 20; i++) Assert.Equal(expected, r.Range(min, max));
    }

    [Fact]
    public void TheWidestIntegerRangeWorks()
    {
        var r = new SeededRandom(9);
        // The width of this range is 2^32 - 1, which does not fit in an int, so a plain int
        // subtraction would wrap to -1 and make the range look empty.
        for (int i = 0; i < 100; i++) Assert.NotEqual(int.MaxValue, r.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    public void EmptyFloatRangesGiveTheMinimum(float min, float max)
    {
        var r = new SeededRandom(3);
        Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void FloatsIncludeBothEnds()
    {
        // Over a span of one step both ends must come up, and nothing else.
        var r = new SeededRandom(5);
        // BitIncrement gives the next float after 1, so no third value lies between the two.
        float lo = 1f, hi = MathF.BitIncrement(1f);
        var seen = Enumerable.Range(0, 200).Select(_ => r.Range(lo, hi)).Distinct().Order().ToList();
        Assert.Equal([lo, hi], seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1e30f, 1e30f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-float.MaxValue / 2, float.MaxValue / 2)]
    public void FloatsNeverLeaveTheirRange(float min, float max)
    {
        var r = new SeededRandom(11);
        // InRange accepts both ends. The widest row spans float.MaxValue itself, so the width max
        // - min is still finite.
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(min, max), min, max);
        for (int i = 0; i < 1000; i++) Assert.InRange(r.Value, 0f, 1f);
    }
}
