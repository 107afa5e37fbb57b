namespace Vexo;

/// <summary>
/// The sums of an exhaustive evaluation by held window: for every set of up to a few held reels and
/// every stop of theirs, what the windows that show those stops on the held reels paid (line coins
/// with every line and with the first line only, scatter coins, free spins, jackpots). One pass over
/// every combination gives the exact return of every hold.
/// </summary>
public sealed class HeldBins
{
    public HeldBins(PayoutModel model, int maxHeld)
    {
        var sets = new List<int[]>();
        for (int k = 1; k <= Math.Min(maxHeld, model.Reels - 1); k++) sets.AddRange(Subsets(model.Reels, k));
        Sets = sets.ToArray();
        Offsets = new int[Sets.Length + 1];
        for (int i = 0; i < Sets.Length; i++) Offsets[i + 1] = Offsets[i] + Sets[i].Aggregate(1, (p, r) => p * model.Strips[r].Length);
        int n = Offsets[^1];
        LinePayAll = new long[n];
        LinePayFirst = new long[n];
        ScatterPay = new long[n];
        FreeAll = new long[n];
        FreeFirst = new long[n];
        Jackpots = new long[4 * n];
        Windows = new long[Sets.Length];
        for (int i = 0; i < Sets.Length; i++)
            Windows[i] = model.Strips.Select((s, r) => Sets[i].Contains(r) ? 1L : s.Length).Aggregate(1L, (p, v) => p * v);
    }

    /// <summary>The sets of held reels, each in reel order.</summary>
    public int[][] Sets { get; }
    /// <summary>Where each set's windows start in the arrays; a set's window index runs over its reels' stops, the last reel fastest.</summary>
    public int[] Offsets { get; }
    /// <summary>Per set: the combinations behind each of its held windows (the product of the free reels' stops).</summary>
    public long[] Windows { get; }
    public long[] LinePayAll { get; }
    public long[] LinePayFirst { get; }
    public long[] ScatterPay { get; }
    public long[] FreeAll { get; }
    public long[] FreeFirst { get; }
    /// <summary>Four entries a held window, by <see cref="JackPotType"/>.</summary>
    public long[] Jackpots { get; }

    /// <summary>The index of the held window of set <paramref name="set"/> at <paramref name="stops"/> (one stop per reel).</summary>
    public int IndexOf(int set, ReadOnlySpan<int> stops, PayoutModel model)
    {
        int idx = 0;
        foreach (int r in Sets[set]) idx = idx * model.Strips[r].Length + stops[r];
        return Offsets[set] + idx;
    }

    public int SetOf(IReadOnlyList<int> reels) =>
        Array.FindIndex(Sets, s => s.Length == reels.Count && s.SequenceEqual(reels.OrderBy(r => r)));

    internal void Add(HeldBins o)
    {
        AddTo(LinePayAll, o.LinePayAll);
        AddTo(LinePayFirst, o.LinePayFirst);
        AddTo(ScatterPay, o.ScatterPay);
        AddTo(FreeAll, o.FreeAll);
        AddTo(FreeFirst, o.FreeFirst);
        AddTo(Jackpots, o.Jackpots);
    }

    private static void AddTo(long[] a, long[] b)
    {
        for (int i = 0; i < a.Length; i++) a[i] += b[i];
    }

    private static IEnumerable<int[]> Subsets(int n, int k)
    {
        var idx = Enumerable.Range(0, k).ToArray();
        while (true)
        {
            yield return (int[])idx.Clone();
            int i = k - 1;
            while (i >= 0 && idx[i] == n - k + i) i--;
            if (i < 0) yield break;
            idx[i]++;
            for (int j = i + 1; j < k; j++) idx[j] = idx[j - 1] + 1;
        }
    }
}
