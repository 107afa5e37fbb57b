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
        Sums = new long[n * Stride];
        scatterRow = (int[])model.ScatterRow.Clone();
        ScatterRows = model.ScatterRowCount;
        RowWindows = new long[n * ScatterRows];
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
    /// <summary>Eight sums a held window, side by side: line coins (every line, first line), scatter coins, free spins (every line, first line), and the windows winning each jackpot (mini, maxi, mega).</summary>
    public const int Stride = 8;
    internal long[] Sums { get; }
    /// <summary>The scatter rows a held window's windows can win (one count each).</summary>
    internal int ScatterRows { get; }
    /// <summary>Per held window and scatter row: the windows behind it that win that row (the bonus games go by them).</summary>
    internal long[] RowWindows { get; }
    private readonly int[] scatterRow;

    /// <summary>The windows behind a held window that show exactly <paramref name="count"/> scatters and win that count's row (0 where no row pays it).</summary>
    public long ScatterCountWindows(int index, int count) =>
        count < 0 || count >= scatterRow.Length || scatterRow[count] < 0 ? 0 : RowWindows[index * ScatterRows + scatterRow[count]];

    public long LinePayAll(int index) => Sums[index * Stride];
    public long LinePayFirst(int index) => Sums[index * Stride + 1];
    public long ScatterPay(int index) => Sums[index * Stride + 2];
    public long FreeAll(int index) => Sums[index * Stride + 3];
    public long FreeFirst(int index) => Sums[index * Stride + 4];
    /// <summary>The windows behind a held window that win the jackpot of <paramref name="kind"/>.</summary>
    public long Jackpots(int index, JackPotType kind) => kind == JackPotType.None ? 0 : Sums[index * Stride + 4 + (int)kind];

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
        for (int i = 0; i < Sums.Length; i++) Sums[i] += o.Sums[i];
        for (int i = 0; i < RowWindows.Length; i++) RowWindows[i] += o.RowWindows[i];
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
