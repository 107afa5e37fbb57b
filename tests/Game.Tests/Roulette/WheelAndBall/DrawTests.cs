/*
 * Checks that both wheels draw their pockets with equal chance, by counting 100,000 seeded draws
 * and measuring how far the counts stray from an even spread.
 */
using Engine.Core;

namespace GameTests.RouletteGame.Roulette;

public sealed class DrawTests
{
    /// <summary>Chi-square over many draws; the bounds are the 0.1 % critical values for 36 and 37 degrees of freedom.</summary>
    [Theory]
    [InlineData(true, 37, 67.99)]
    [InlineData(false, 38, 69.35)]
    public void EveryPocketIsDrawnEquallyOften(bool european, int pockets, double critical)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 2024 });
        var go = new GameObject("Wheel");
        Wheel wheel = european ? go.AddComponent<EuropeanWheel>() : go.AddComponent<AmericanWheel>();
        const int draws = 100_000;
        var counts = new int[pockets];
        // The drawn number is the index, so one outside 0 to pockets - 1 throws here.
        for (int i = 0; i < draws; i++) counts[wheel.DrawNumber()]++;

        // About 2702.7 draws per pocket for 37 pockets and 2631.6 for 38.
        double expected = (double)draws / pockets;
        double chi = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chi < critical, $"chi-square {chi:F1} over {pockets - 1} degrees of freedom");
        Assert.All(counts, c => Assert.True(c > 0));
    }
}
