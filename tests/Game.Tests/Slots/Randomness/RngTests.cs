/*
 * Checks that RNG draws one stop index per reel on each Update, for both generator types.
 * GetRandSymbols hands out an array that Update overwrites in place, so a caller must read or copy
 * the stops before the next draw. The remaining tests pin the twister's restart for each new RNG
 * and the controller setting that selects the type.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot;

public class RngTests
{
    [Theory]
    [InlineData(RNGType.Tamsel)]
    [InlineData(RNGType.MersenneTwister)]
    public void EveryRedrawPutsOneUniformStopPerReelIntoTheSameArray(RNGType type)
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 7 });
        var strips = new[] { new List<int> { 0, 1, 2 }, Enumerable.Range(0, 40).ToList(), new List<int> { 5 } };
        var rng = new RNG(type, strips.Select(s => new ReelData(s)).ToArray());
        var stops = rng.GetRandSymbols();
        var counts = strips.Select(s => new int[s.Count]).ToArray();

        for (int n = 0; n < 6000; n++)
        {
            rng.Update();
            Assert.Same(stops, rng.GetRandSymbols());
            for (int i = 0; i < strips.Length; i++)
            {
                Assert.InRange(stops[i], 0, strips[i].Count - 1);
                counts[i][stops[i]]++;
            }
        }
        // 6000 draws over 3 stops average 2000 each, and over 40 stops 150 each. The bounds leave
        // room for chance but catch a skewed or missing stop. The third reel has one stop, which
        // the range check above already fixes at 0.
        Assert.All(counts[0], c => Assert.InRange(c, 1700, 2300));
        Assert.All(counts[1], c => Assert.InRange(c, 90, 220));
    }

    [Fact]
    public void TheTwisterRestartsItsSequenceWithEveryGenerator()
    {
        using var rt = new Runtime();
        var data = new[] { new ReelData(Enumerable.Range(0, 50).ToList()) };
        var first = new RNG(RNGType.MersenneTwister, data);
        var second = new RNG(RNGType.MersenneTwister, data);
        // A twister made without a seed is the yardstick. With a single reel each Update takes
        // exactly one number, so the sequences stay in step; 49 is the last of the 50 indexes.
        var mt = new RandomMT();
        for (int i = 0; i < 10; i++)
        {
            first.Update();
            second.Update();
            Assert.Equal(mt.RandomRange(0, 49), first.GetRandSymbols()[0]);
            Assert.Equal(first.GetRandSymbols()[0], second.GetRandSymbols()[0]);
        }
    }

    [Fact]
    public void TheSlotSettingChoosesTheGenerator()
    {
        using var tamsel = new ReelRig(new[] { new[] { 0, 1, 2 } });
        Assert.Equal(RNGType.Tamsel, tamsel.Controller.Rng!.Type);
        using var twister = new ReelRig(new[] { new[] { 0, 1, 2 } }, configure: c => c.RandomGenerator = RNGType.MersenneTwister);
        Assert.Equal(RNGType.MersenneTwister, twister.Controller.Rng!.Type);
    }
}
