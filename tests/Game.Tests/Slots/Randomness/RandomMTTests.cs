/*
 * Pins the exact number sequence of RandomMT, a Mersenne Twister, and the way RandomRange maps its
 * signed outputs to a range. Expected values come from known reference outputs, from the seeding
 * and tempering recomputed here, or from a second generator run in step. A changed shift, seed
 * rule or draw count therefore fails a test.
 */
using Vexo;

namespace GameTests.Slot;

public class RandomMTTests
{
    /// <summary>
    /// The output step of the algorithm, repeated here so that the raw state words can be compared
    /// with what RandomInt returns.
    /// </summary>
    private static uint Temper(uint y)
    {
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }

    [Fact]
    public void TheTwistMatchesTheReferenceSequenceOfSeed5489()
    {
        // The reference generator's own initialisation, loaded as a state due for its first twist.
        var words = new uint[RandomMT.N];
        words[0] = 5489;
        for (uint i = 1; i < RandomMT.N; i++)
            words[i] = 1812433253u * (words[i - 1] ^ (words[i - 1] >> 30)) + i;
        var mt = new RandomMT();
        mt.LoadState(words);

        Assert.Equal(unchecked((int)3499211612u), mt.RandomInt());
        Assert.Equal(581869302, mt.RandomInt());
        Assert.Equal(unchecked((int)3890346734u), mt.RandomInt());
    }

    [Theory]
    [InlineData(4357UL)]
    [InlineData(4356UL)]
    [InlineData(0x1_0000_0002UL)]
    public void TheFirstOutputsAreTheTemperedSeedWords(ulong seed)
    {
        var mt = new RandomMT(seed);
        Assert.Equal(seed, mt.SeedValue);
        // Seeding fills the state from the top down, so word 0 comes out of the LCG last.
        var lcg = new uint[RandomMT.N + 1];
        // Only the low 32 bits count, with the lowest bit forced on. The seed 0x1_0000_0002
        // therefore starts the sequence from 3, although SeedValue still reports it whole.
        uint x = (uint)((seed | 1) & 0xFFFFFFFF);
        for (int j = RandomMT.N; j >= 0; j--)
        {
            x *= 69069u;
            lcg[j] = x;
        }
        for (int i = 0; i < RandomMT.N; i++)
            Assert.Equal(unchecked((int)Temper(lcg[i])), mt.RandomInt());
        // The 625th output comes from the twisted state, not from the unused 625th word.
        Assert.NotEqual(unchecked((int)Temper(lcg[RandomMT.N])), mt.RandomInt());
    }

    [Fact]
    public void TheDefaultSeedIs4357AndAnEvenSeedActsAsTheNextOdd()
    {
        var byDefault = new RandomMT();
        var explicitSeed = new RandomMT(4357);
        var even = new RandomMT(4356);
        Assert.Equal(0UL, byDefault.SeedValue);
        // 700 draws run past the 624 state words, so the outputs after the first twist are
        // compared as well.
        for (int i = 0; i < 700; i++)
        {
            int v = byDefault.RandomInt();
            Assert.Equal(v, explicitSeed.RandomInt());
            Assert.Equal(v, even.RandomInt());
        }
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(0, 0)]
    [InlineData(-5, 5)]
    [InlineData(3, 59)]
    public void RandomRangeStaysWithinBothEndsForNegativeRawOutputsToo(int lo, int hi)
    {
        var mt = new RandomMT(12345);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = mt.RandomRange(lo, hi);
            Assert.InRange(v, lo, hi);
            seen.Add(v);
        }
        // Both ends are inclusive: 3 to 59 has 57 values, and 5000 draws must hit each one.
        Assert.Equal(hi - lo + 1, seen.Count);
    }

    [Fact]
    public void RandomRangeUsesTheRemainderOfTheSignedOutput()
    {
        var a = new RandomMT(99);
        var b = new RandomMT(99);
        int negatives = 0;
        for (int i = 0; i < 1000; i++)
        {
            int raw = a.RandomInt();
            if (raw < 0) negatives++;
            // The remainder keeps the sign of the raw value, so Abs is taken after it: -9 % 7 is
            // -2, which gives 2 + 2 = 4.
            Assert.Equal(Math.Abs(raw % 7) + 2, b.RandomRange(2, 8));
        }
        Assert.InRange(negatives, 300, 700);
    }

    [Fact]
    public void AnEmptyRangeGivesItsLowEndInsteadOfFailing()
    {
        // The range 0 to -1 has a size of 0, and a remainder by 0 would throw. The low end has to
        // come back instead.
        var mt = new RandomMT();
        Assert.Equal(0, mt.RandomRange(0, -1));
    }
}
