namespace Engine.Randomness;

/// <summary>A seedable uniform generator (xoshiro-based System.Random when unseeded, the seeded algorithm otherwise).</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom() => random = new Random();

    public SeededRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int? Seed { get; }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return random.Next(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // 2^24 + 1 equally likely steps, so both ends can come up.
        int step = random.Next(0, (1 << 24) + 1);
        if (step == 1 << 24) return maxInclusive;
        float t = step / (float)(1 << 24);
        // Rounding of the span must not carry a draw past either end.
        return Math.Clamp(minInclusive + (maxInclusive - minInclusive) * t, minInclusive, maxInclusive);
    }

    public float Value => Range(0f, 1f);

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => random.NextDouble();
}
