namespace Vexo;

/// <summary>
/// A configured slot reduced to numbers for the fast payout evaluation: the strips, the lines as
/// one row per reel, a lookup of every line pattern's best pay row (found exactly as the win
/// controller's search finds it), the scatter rows by count and the jackpot settings.
/// </summary>
public sealed class PayoutModel
{
    /// <summary>Rows of the window on every reel; row 0 is the top one.</summary>
    public const int Rows = 3;

    /// <summary>The largest symbol count the packed window histogram holds (five bits a symbol in 64 bits).</summary>
    public const int MaxSymbols = 12;

    private PayoutModel(int[][] strips, int symbols, int[][] lineRows, List<PayLine> fullTable, int[] rowSource,
        int authoredRows, List<ScatterPay> scatterRows, int scatterId, bool useScatter, int jackpotSymbol,
        (int Mini, int Maxi, int Mega) jackpotCounts)
    {
        Strips = strips;
        Symbols = symbols;
        LineRows = lineRows;
        FullTable = fullTable;
        RowSource = rowSource;
        AuthoredRows = authoredRows;
        ScatterId = scatterId;
        UseScatter = useScatter;
        JackpotSymbol = jackpotSymbol;
        JackpotCounts = jackpotCounts;
        Base = symbols + 1;
        Reels = strips.Length;

        int max = Rows * Reels;
        ScatterPay = new int[max + 1];
        ScatterFreeSpins = new int[max + 1];
        ScatterRow = Enumerable.Repeat(-1, max + 1).ToArray();
        if (useScatter)
        {
            for (int i = 0; i < scatterRows.Count; i++)
            {
                var row = scatterRows[i];
                // The last row whose count matches is the one the search keeps.
                if (row is null || row.scattersCount <= 0 || row.scattersCount > max) continue;
                ScatterPay[row.scattersCount] = row.pay;
                ScatterFreeSpins[row.scattersCount] = row.freeSpins;
                ScatterRow[row.scattersCount] = i;
            }
        }
        ScatterRowCount = scatterRows.Count;
        BuildLookup();
    }

    public int Reels { get; }
    public int[][] Strips { get; }
    /// <summary>Real symbols; identifier <see cref="Symbols"/> stands for a line without a reading point on a reel.</summary>
    public int Symbols { get; }
    public int Base { get; }
    public int[][] LineRows { get; }
    public int Lines => LineRows.Length;
    public List<PayLine> FullTable { get; }
    /// <summary>For each row of the full table, the authored row it comes from.</summary>
    public int[] RowSource { get; }
    public int AuthoredRows { get; }
    public int ScatterId { get; }
    public bool UseScatter { get; }
    public int ScatterRowCount { get; }
    /// <summary>By the number of scatters in the window: the coins, free spins and scatter row paid (-1: none).</summary>
    public int[] ScatterPay { get; }
    public int[] ScatterFreeSpins { get; }
    public int[] ScatterRow { get; }
    public int JackpotSymbol { get; }
    /// <summary>Equal symbols needed for each jackpot, 0 where it is not in use.</summary>
    public (int Mini, int Maxi, int Mega) JackpotCounts { get; }

    /// <summary>By line pattern (reel r's symbol times Base^r): the coins of the best row, -1 for none.</summary>
    public int[] PatternPay { get; private set; } = Array.Empty<int>();
    public int[] PatternFreeSpins { get; private set; } = Array.Empty<int>();
    /// <summary>The authored row that pays the pattern, -1 for none.</summary>
    public short[] PatternRow { get; private set; } = Array.Empty<short>();
    /// <summary>By the pattern of the reels before the last two: whether some ending pays.</summary>
    public bool[] PrefixLive { get; private set; } = Array.Empty<bool>();
    public int PrefixReels { get; private set; }

    public long Combinations => Strips.Aggregate(1L, (p, s) => p * s.Length);

    /// <summary>The window cell of a reel at a stop: row 0 (top) shows the entry two after the stop, row 2 the stop's own.</summary>
    public int Cell(int reel, int stop, int row)
    {
        var s = Strips[reel];
        return s[(stop + Rows - 1 - row) % s.Length];
    }

    /// <summary>The reduced model of a slot whose screen has started (full pay table built, lines made).</summary>
    public static PayoutModel From(SlotController slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var reels = slot.slotGroupsBeh;
        if (reels.Length == 0) throw new InvalidOperationException("The slot has no reels.");
        foreach (var r in reels)
        {
            if (r.symbOrder.Count == 0) throw new InvalidOperationException($"Reel {r.Name} has an empty strip.");
            if (r.rayCasters.Length != Rows) throw new NotSupportedException($"Reel {r.Name} has {r.rayCasters.Length} reading points; the measurement reads three rows.");
        }
        int symbols = slot.slotIcons.Length;
        if (symbols > MaxSymbols) throw new NotSupportedException($"The fast evaluation counts at most {MaxSymbols} symbols; this slot has {symbols}.");

        var lines = slot.winController?.linesController?.Lines
            .Where(l => !l.IsDestroyed && l.GameObject.ActiveInHierarchy).ToList() ?? new List<LineBehavior>();
        var lineRows = new int[lines.Count][];
        for (int k = 0; k < lines.Count; k++)
        {
            var rcs = lines[k].rayCasters;
            lineRows[k] = new int[reels.Length];
            for (int r = 0; r < reels.Length; r++)
            {
                var rc = r < rcs.Length ? rcs[r] : null;
                lineRows[k][r] = rc is null ? -1 : Array.IndexOf(reels[r].rayCasters, rc);
            }
        }

        var full = slot.payTableFull;
        foreach (var row in full)
            if (row.payMult > 1 || row.freeSpinsMult > 1)
                throw new NotSupportedException("The fast evaluation counts rows without pay or free-spin multipliers.");
        foreach (var row in slot.scatterPayTable)
            if (row is not null && (row.payMult > 1 || row.freeSpinsMult > 1))
                throw new NotSupportedException("The fast evaluation counts scatter rows without pay or free-spin multipliers.");
        var source = new int[full.Count];
        int authored = -1;
        for (int i = 0; i < full.Count; i++)
        {
            int at = slot.payTable.IndexOf(full[i]);
            if (at >= 0) authored = at;
            source[i] = Math.Max(0, authored);
        }

        var (mini, maxi, mega) = (slot.useMiniJacPot ? slot.MiniJackPotCount : 0, slot.useMaxiJacPot ? slot.MaxiJackPotCount : 0,
            slot.useMegaJacPot ? slot.MegaJackPotCount : 0);
        return new PayoutModel(reels.Select(r => r.symbOrder.ToArray()).ToArray(), symbols, lineRows, full, source,
            slot.payTable.Count, slot.scatterPayTable, slot.scatter_id, slot.useScatter, slot.jp_symbol_id, (mini, maxi, mega));
    }

    private void BuildLookup()
    {
        int patterns = 1;
        for (int r = 0; r < Reels; r++) patterns *= Base;
        PatternPay = new int[patterns];
        PatternFreeSpins = new int[patterns];
        PatternRow = new short[patterns];
        var rows = FullTable.Where(r => r?.line is not null).ToArray();
        var sources = FullTable.Select((r, i) => (r, i)).Where(t => t.r?.line is not null).Select(t => RowSource[t.i]).ToArray();

        Parallel.For(0, patterns, p =>
        {
            Span<int> cells = stackalloc int[Reels];
            int v = p;
            for (int r = 0; r < Reels; r++)
            {
                cells[r] = v % Base;
                v /= Base;
            }
            int bestPay = -1, bestFree = 0, bestRow = -1;
            for (int k = 0; k < rows.Length; k++)
            {
                var line = rows[k].line;
                if (line.Length < Reels) continue;
                bool match = true;
                for (int r = 0; r < Reels && match; r++)
                {
                    int e = line[r];
                    // A line without a reading point on a reel matches only "any" there.
                    if (e >= 0 && cells[r] != e) match = false;
                }
                if (!match) continue;
                int pay = rows[k].pay, free = rows[k].freeSpins;
                if (bestRow < 0 || pay > bestPay || free > bestFree)
                {
                    bestPay = pay;
                    bestFree = free;
                    bestRow = sources[k];
                }
            }
            PatternPay[p] = bestRow < 0 ? 0 : bestPay;
            PatternFreeSpins[p] = bestRow < 0 ? 0 : bestFree;
            PatternRow[p] = (short)bestRow;
        });

        PrefixReels = Math.Max(0, Reels - 2);
        int prefixes = 1;
        for (int r = 0; r < PrefixReels; r++) prefixes *= Base;
        int endings = patterns / prefixes;
        PrefixLive = new bool[prefixes];
        for (int p = 0; p < prefixes; p++)
        {
            for (int e = 0; e < endings; e++)
            {
                int q = p + e * prefixes;
                if (PatternPay[q] != 0 || PatternFreeSpins[q] != 0)
                {
                    PrefixLive[p] = true;
                    break;
                }
            }
        }
    }
}
