namespace Vexo;

/// <summary>
/// The sums of an exhaustive evaluation: per line its coins and free spins, the cross sums of line
/// coins (for the spread at every number of lines), the windows by scatter count and by jackpot, the
/// first winning line of each window, each authored row's coins, and the win-size distribution.
/// Coins are the pay table's, per unit of line bet.
/// </summary>
public sealed class PayoutTotals
{
    /// <summary>Upper bounds of the win-size classes, in total bets with every line in play; the last class is open.</summary>
    public static readonly double[] WinClassBounds = { 0.5, 1, 2, 5, 10, 25, 50, 100, 250, 1000, double.PositiveInfinity };

    public PayoutTotals(int lines, int authoredRows, int scatterRows, int cells, bool withCross = true)
    {
        Lines = lines;
        LinePay = new long[lines];
        LineFreeSpins = new long[lines];
        Cross = withCross ? new long[lines * lines] : Array.Empty<long>();
        LineScatter = new long[lines];
        ByScatterCount = new long[cells + 1];
        FirstWin = new long[lines + 1];
        ByJackpot = new long[4];
        RowPay = new long[authoredRows];
        RowWins = new long[authoredRows];
        WinClasses = new long[WinClassBounds.Length];
        ScatterRows = scatterRows;
    }

    public long Combinations { get; set; }
    public int Lines { get; }
    public int ScatterRows { get; }
    public long[] LinePay { get; }
    public long[] LineFreeSpins { get; }
    /// <summary>Row-major Lines × Lines: the sum over the windows of line i's coins times line j's.</summary>
    public long[] Cross { get; }
    /// <summary>The sum over the windows of line i's coins times the scatter coins.</summary>
    public long[] LineScatter { get; }
    public long[] ByScatterCount { get; }
    /// <summary>Windows without a scatter win or jackpot by the index of their first winning line (Lines: none).</summary>
    public long[] FirstWin { get; }
    /// <summary>Windows with a scatter win or a jackpot: a win whatever the lines in play.</summary>
    public long AlwaysWin { get; set; }
    /// <summary>Windows by the jackpot they win, indexed by <see cref="JackPotType"/>.</summary>
    public long[] ByJackpot { get; }
    /// <summary>Line coins over every line, by the authored row that paid them.</summary>
    public long[] RowPay { get; }
    public long[] RowWins { get; }
    /// <summary>Windows with a line coin win, a scatter coin win or line free spins, with every line in play (the author's count).</summary>
    public long AuthorWins { get; set; }
    /// <summary>With every line in play, the windows with a coin win by its size (see <see cref="WinClassBounds"/>).</summary>
    public long[] WinClasses { get; }
    /// <summary>The largest coin win with every line in play, in line bets, and the stops that show it.</summary>
    public long LargestWin { get; set; }
    public int[] LargestWinStops { get; set; } = Array.Empty<int>();

    public void Add(PayoutTotals o)
    {
        Combinations += o.Combinations;
        AlwaysWin += o.AlwaysWin;
        AuthorWins += o.AuthorWins;
        AddTo(LinePay, o.LinePay);
        AddTo(LineFreeSpins, o.LineFreeSpins);
        AddTo(Cross, o.Cross);
        AddTo(LineScatter, o.LineScatter);
        AddTo(ByScatterCount, o.ByScatterCount);
        AddTo(FirstWin, o.FirstWin);
        AddTo(ByJackpot, o.ByJackpot);
        AddTo(RowPay, o.RowPay);
        AddTo(RowWins, o.RowWins);
        AddTo(WinClasses, o.WinClasses);
        if (o.LargestWin > LargestWin || (o.LargestWin == LargestWin && LargestWinStops.Length == 0))
        {
            LargestWin = o.LargestWin;
            LargestWinStops = o.LargestWinStops;
        }
    }

    private static void AddTo(long[] a, long[] b)
    {
        for (int i = 0; i < a.Length; i++) a[i] += b[i];
    }
}
