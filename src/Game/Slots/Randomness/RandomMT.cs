namespace Vexo;

/// <summary>
/// MT19937 with the slot's own seeding: the seed words themselves are the first 624 outputs,
/// tempered, and only then does the state twist.
/// </summary>
public sealed class RandomMT
{
    public const int N = 624;
    public const int M = 397;
    public const uint K = 0x9908B0DF;
    public const ulong DEFAULT_SEED = 4357;

    private const uint UpperMask = 0x80000000;
    private const uint LowerMask = 0x7FFFFFFF;

    private readonly ulong[] state = new ulong[N + 1];
    private int next;
    private readonly ulong seedValue;

    public RandomMT() => SeedMT(DEFAULT_SEED);

    public RandomMT(ulong seed)
    {
        seedValue = seed;
        SeedMT(seed);
    }

    public ulong SeedValue => seedValue;

    public void SeedMT(ulong seed)
    {
        ulong x = (seed | 1UL) & 0xFFFFFFFFUL;
        for (int j = N; j >= 0; j--)
        {
            x = (x * 69069UL) & 0xFFFFFFFFUL;
            state[j] = x;
        }
        next = 0;
    }

    /// <summary>The next 32-bit output, read as a signed integer.</summary>
    public int RandomInt()
    {
        uint y;
        if (next + 1 > N)
        {
            Twist();
            y = (uint)state[0];
            next = 1;
        }
        else
        {
            y = (uint)state[next++];
        }
        return unchecked((int)Temper(y));
    }

    /// <summary>A value in [lo, hi], both ends included; lo when the range is empty.</summary>
    public int RandomRange(int lo, int hi)
    {
        long span = (long)hi - lo + 1;
        if (span <= 0) return lo;
        long r = Math.Abs(RandomInt() % span);
        return (int)(r + lo);
    }

    /// <summary>Puts 624 state words in place and makes the next output twist them first.</summary>
    internal void LoadState(uint[] words)
    {
        for (int i = 0; i < N; i++) state[i] = words[i];
        next = N;
    }

    private void Twist()
    {
        for (int k = 0; k < N; k++)
        {
            uint cur = (uint)state[k];
            uint nxt = (uint)state[(k + 1) % N];
            uint y = (cur & UpperMask) | (nxt & LowerMask);
            uint v = (uint)state[(k + M) % N] ^ (y >> 1) ^ ((nxt & 1) != 0 ? K : 0u);
            state[k] = v;
        }
    }

    private static uint Temper(uint y)
    {
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }
}
