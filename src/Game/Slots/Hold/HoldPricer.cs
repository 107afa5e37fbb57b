namespace Vexo;

/// <summary>
/// The exact return of a spin in which some reels are held at their stops and the others stop at
/// random, and the price of such a hold: the smallest whole multiplier of the bet that keeps that
/// return at or below the machine's published return.
/// Every win of the game adds up (a line's pay, the scatter pay, a jackpot's share, free spins), so
/// the mean of a spin is the sum of the means of its parts, and each part needs only the reels'
/// stops one at a time: a line reads one cell per reel (the held ones fixed, each free one showing
/// a symbol as often as its strip holds it), the scatter count and the jackpot symbol counts are
/// sums over the reels. The free reels' windows are thereby all counted without visiting them one
/// by one. A machine whose rows multiply the whole spin's win (pay or free-spin multipliers above 1)
/// does not add up that way and cannot be priced (<see cref="Priceable"/> is false).
/// </summary>
public sealed class HoldPricer
{
    /// <summary>Returned by <see cref="Price"/> when no multiplier can pay for a hold (it wins free spins without end).</summary>
    public const int Refused = 0;

    private readonly int[][] strips;
    private readonly int rows;
    private readonly int symbols;
    private readonly List<PayLine> payTable;
    private readonly int scatterId;
    private readonly bool useScatter;
    private readonly List<ScatterPay> scatterPayTable;
    private readonly double[][] frequency;
    private readonly int[][] present;
    // The best row of every symbol tuple, filled in as tuples are first met (int.MinValue: not yet).
    private readonly int[] bestPay;
    private readonly int[] bestSpins;

    public HoldPricer(IReadOnlyList<IReadOnlyList<int>> strips, int rows, int symbols, IReadOnlyList<PayLine> fullPayTable,
        int scatterId, bool useScatter, IReadOnlyList<ScatterPay>? scatterPayTable)
    {
        this.strips = strips.Select(s => s.ToArray()).ToArray();
        this.rows = Math.Max(1, rows);
        this.symbols = Math.Max(1, symbols);
        payTable = fullPayTable.ToList();
        this.scatterId = scatterId;
        this.useScatter = useScatter;
        this.scatterPayTable = scatterPayTable?.ToList() ?? new List<ScatterPay>();
        frequency = this.strips.Select(s =>
        {
            var f = new double[this.symbols];
            foreach (int id in s)
                if (id >= 0 && id < this.symbols) f[id] += 1.0 / s.Length;
            return f;
        }).ToArray();
        present = frequency.Select(f => Enumerable.Range(0, f.Length).Where(id => f[id] > 0).ToArray()).ToArray();
        CountCells();
        long tuples = 1;
        foreach (var _ in this.strips) tuples = Math.Min(tuples * this.symbols, 1L << 24);
        bestPay = new int[tuples];
        bestSpins = new int[tuples];
        Array.Fill(bestPay, int.MinValue);
        Priceable = tuples < 1L << 24 && this.strips.All(s => s.Length > 0)
            && payTable.All(r => r.payMult <= 1 && r.freeSpinsMult <= 1)
            && this.scatterPayTable.All(r => r.payMult <= 1 && r.freeSpinsMult <= 1);
    }

    /// <summary>Whether the machine's wins add up so that a hold can be priced exactly.</summary>
    public bool Priceable { get; }

    public int Reels => strips.Length;

    /// <summary>The symbol that reel <paramref name="reel"/> shows in <paramref name="row"/> (0 = top) when it rests at <paramref name="stop"/>.</summary>
    public int Cell(int reel, int stop, int row)
    {
        var s = strips[reel];
        int i = (int)(((long)stop + rows - 1 - row) % s.Length);
        return s[i < 0 ? i + s.Length : i];
    }

    /// <summary>
    /// What a spin brings on average with the reels of <paramref name="heldStops"/> that are not -1
    /// held at those stops, the lines of <paramref name="lineRows"/> in play (each the row it reads
    /// on every reel) and the stake of <paramref name="stake"/>: the coins it pays and the free spins
    /// it wins. Not answered (NaN) when the machine is not <see cref="Priceable"/>.
    /// </summary>
    public HeldSpin Measure(ReadOnlySpan<int> heldStops, IReadOnlyList<int[]> lineRows, HoldStake stake)
    {
        if (!Priceable || heldStops.Length != Reels) return new HeldSpin(double.NaN, double.NaN, lineRows.Count, stake.LineBet);
        var held = heldStops.ToArray();

        // Lines: those that read the same symbols on the held reels have the same mean.
        double linePay = 0, lineSpins = 0;
        var seen = new Dictionary<long, (double Pay, double Spins)>();
        var tuple = new int[Reels];
        foreach (var line in lineRows)
        {
            long key = 0;
            for (int r = 0; r < Reels; r++)
            {
                tuple[r] = held[r] >= 0 ? Cell(r, held[r], line[r]) : -1;
                key = key * (symbols + 1) + tuple[r] + 1;
            }
            if (!seen.TryGetValue(key, out var mean))
            {
                double pay = 0, spins = 0;
                LineMean(tuple, 0, 0, 1, ref pay, ref spins);
                seen[key] = mean = (pay, spins);
            }
            linePay += mean.Pay;
            lineSpins += mean.Spins;
        }

        // The scatter: the chance of every count in the window.
        double scatterPay = 0, scatterSpins = 0, bonusCoins = 0;
        if (useScatter && scatterId >= 0 && scatterId < symbols)
        {
            var counts = CountChances(held, scatterId);
            for (int n = 1; n < counts.Length; n++)
            {
                ScatterPay? row = null;
                foreach (var s in scatterPayTable)
                    if (s.scattersCount > 0 && s.scattersCount == n) row = s;
                if (row is null) continue;
                // The bonus game the row opens, at this bet's share of its prizes (already in coins).
                if (stake.BonusAwards is { } bonus && n < bonus.Count) bonusCoins += counts[n] * bonus[n];
                scatterPay += counts[n] * row.pay;
                scatterSpins += counts[n] * row.freeSpins;
            }
        }

        // The coins a line bet of 1 stakes: the lines in play, or a ways machine's fixed stake.
        int stakeLines = stake.StakeLines > 0 ? stake.StakeLines : lineRows.Count;
        double coins = stake.UseLineBetMultiplier
            ? (linePay + scatterPay * stakeLines) * stake.LineBet
            : linePay + scatterPay;
        coins += JackpotCoins(held, stake);
        coins += bonusCoins;
        double freeSpins = (lineSpins + scatterSpins) * (stake.UseLineBetFreeSpinMultiplier ? stake.LineBet : 1);
        return new HeldSpin(coins, freeSpins, stakeLines, stake.LineBet);
    }

    /// <summary>
    /// The smallest whole multiplier of the bet at which a spin returning <paramref name="heldReturn"/>
    /// (a share of the bet, free spins included) returns at most <paramref name="published"/>; 1 when
    /// it already does, <see cref="Refused"/> when nothing can (no published return, or no end to the
    /// free spins).
    /// </summary>
    public static int Price(double heldReturn, double published)
    {
        if (double.IsNaN(heldReturn) || double.IsInfinity(heldReturn) || published <= 0) return Refused;
        if (heldReturn <= published) return 1;
        double m = Math.Ceiling(heldReturn / published);
        if (m >= int.MaxValue) return Refused;
        int price = (int)m;
        while (heldReturn / price > published) price++;
        while (price > 1 && heldReturn / (price - 1) <= published) price--;
        return price;
    }

    /// <summary>The mean pay and free spins of one line: the free reels' symbols walked by their strips' frequencies.</summary>
    private void LineMean(int[] tuple, int reel, int index, double p, ref double pay, ref double spins)
    {
        if (reel == tuple.Length)
        {
            if (bestPay[index] == int.MinValue) Best(tuple, index);
            pay += p * bestPay[index];
            spins += p * bestSpins[index];
            return;
        }
        if (tuple[reel] >= 0)
        {
            LineMean(tuple, reel + 1, index * symbols + tuple[reel], p, ref pay, ref spins);
            return;
        }
        foreach (int id in present[reel])
        {
            tuple[reel] = id;
            LineMean(tuple, reel + 1, index * symbols + id, p * frequency[reel][id], ref pay, ref spins);
        }
        tuple[reel] = -1;
    }

    /// <summary>The row a line wins with, as the win search picks it: the first that matches, replaced by a later one paying more coins or more free spins.</summary>
    private void Best(int[] tuple, int index)
    {
        PayLine? win = null;
        foreach (var row in payTable)
        {
            if (row.line is null || row.line.Length < tuple.Length) continue;
            bool match = true;
            for (int i = 0; i < tuple.Length && match; i++)
                match = row.line[i] < 0 || row.line[i] == tuple[i];
            if (!match) continue;
            if (win is null || row.pay > win.pay || row.freeSpins > win.freeSpins) win = row;
        }
        bestPay[index] = win?.pay ?? 0;
        bestSpins[index] = win?.freeSpins ?? 0;
    }

    /// <summary>The chance of every number of cells showing <paramref name="symbol"/> in the window.</summary>
    private double[] CountChances(int[] held, int symbol)
    {
        var dist = new double[Reels * rows + 1];
        dist[0] = 1;
        int top = 0;
        for (int r = 0; r < Reels; r++)
        {
            if (held[r] >= 0)
            {
                int n = cellCounts[r][held[r] * symbols + symbol];
                if (n > 0)
                {
                    for (int a = top; a >= 0; a--) dist[a + n] = dist[a];
                    for (int a = 0; a < n; a++) dist[a] = 0;
                }
            }
            else
            {
                var reel = reelCounts[r][symbol];
                for (int a = top; a >= 0; a--)
                {
                    double p = dist[a];
                    dist[a] = 0;
                    if (p == 0) continue;
                    for (int b = 0; b <= rows; b++) dist[a + b] += p * reel[b];
                }
            }
            top += rows;
        }
        return dist;
    }

    private int CountOf(int reel, int stop, int symbol)
    {
        int n = 0;
        for (int row = 0; row < rows; row++) if (Cell(reel, stop, row) == symbol) n++;
        return n;
    }

    // Per reel: how many cells of each symbol every stop shows ([stop * symbols + symbol]), the
    // chance of each such count over the stops, and the most cells any stop shows of each symbol.
    private int[][] cellCounts = null!;
    private double[][][] reelCounts = null!;
    private int[][] mostCells = null!;

    private void CountCells()
    {
        cellCounts = new int[Reels][];
        reelCounts = new double[Reels][][];
        mostCells = new int[Reels][];
        for (int r = 0; r < Reels; r++)
        {
            int len = strips[r].Length;
            cellCounts[r] = new int[len * symbols];
            reelCounts[r] = new double[symbols][];
            mostCells[r] = new int[symbols];
            for (int sym = 0; sym < symbols; sym++) reelCounts[r][sym] = new double[rows + 1];
            for (int stop = 0; stop < len; stop++)
                for (int sym = 0; sym < symbols; sym++)
                {
                    int n = CountOf(r, stop, sym);
                    cellCounts[r][stop * symbols + sym] = n;
                    reelCounts[r][sym][n] += 1.0 / len;
                    mostCells[r][sym] = Math.Max(mostCells[r][sym], n);
                }
        }
    }

    /// <summary>
    /// The mean coins of the jackpots: for each kind, the chance that the spin pays it (the biggest
    /// kind the window reaches) times what this bet wins of its pot.
    /// </summary>
    private double JackpotCoins(int[] held, HoldStake stake)
    {
        var kinds = new[] { (stake.MegaCount, stake.MegaAward), (stake.MaxiCount, stake.MaxiAward), (stake.MiniCount, stake.MiniAward) };
        if (kinds.All(k => k.Item1 < 1 || k.Item2 <= 0)) return 0;
        var counts = new double[symbols][];
        for (int sym = 0; sym < symbols; sym++)
            if (stake.JackpotSymbol < 0 || sym == stake.JackpotSymbol) counts[sym] = CountChances(held, sym);
        double coins = 0;
        int bigger = int.MaxValue;
        foreach (var (count, award) in kinds)
        {
            if (count < 1) continue;
            if (count < bigger && award > 0)
                coins += award * (AtLeast(held, counts, stake.JackpotSymbol, count) -
                    (bigger == int.MaxValue ? 0 : AtLeast(held, counts, stake.JackpotSymbol, bigger)));
            bigger = Math.Min(bigger, count);
        }
        return coins;
    }

    /// <summary>
    /// The chance that the jackpot symbol (or, for -1, the symbol seen most often) fills at least
    /// <paramref name="count"/> cells, from each symbol's count chances. Two symbols can both reach
    /// the count only when it is at most half the window; that overlap is taken out exactly. A count
    /// of a third of the window or less (three symbols could reach it) is not answered: such a
    /// machine cannot price a hold.
    /// </summary>
    private double AtLeast(int[] held, double[][] counts, int symbol, int count)
    {
        int cells = Reels * rows;
        if (count > cells) return 0;
        if (symbol >= 0) return Tail(counts[symbol], count);
        if (3 * count <= cells) return double.NaN;
        double chance = 0;
        for (int s = 0; s < symbols; s++) chance += Tail(counts[s], count);
        if (2 * count <= cells)
            for (int a = 0; a < symbols; a++)
                for (int b = a + 1; b < symbols; b++)
                    if (CanBothReach(held, a, b, count)) chance -= BothAtLeast(held, a, b, count);
        return chance;
    }

    private static double Tail(double[] dist, int from)
    {
        double sum = 0;
        for (int n = from; n < dist.Length; n++) sum += dist[n];
        return sum;
    }

    /// <summary>Whether some window could show <paramref name="count"/> cells of both symbols, counting the most each reel can show of the two together.</summary>
    private bool CanBothReach(int[] held, int a, int b, int count)
    {
        int most = 0, mostA = 0, mostB = 0;
        for (int r = 0; r < Reels; r++)
        {
            if (held[r] >= 0)
            {
                int na = cellCounts[r][held[r] * symbols + a], nb = cellCounts[r][held[r] * symbols + b];
                most += na + nb;
                mostA += na;
                mostB += nb;
            }
            else
            {
                most += Math.Min(rows, mostCells[r][a] + mostCells[r][b]);
                mostA += mostCells[r][a];
                mostB += mostCells[r][b];
            }
        }
        return most >= 2 * count && mostA >= count && mostB >= count;
    }

    /// <summary>The chance that symbols <paramref name="a"/> and <paramref name="b"/> both fill at least <paramref name="count"/> cells.</summary>
    private double BothAtLeast(int[] held, int a, int b, int count)
    {
        // Counts are kept up to the one needed: more counts the same.
        int k = count;
        var dist = new double[k + 1, k + 1];
        dist[0, 0] = 1;
        for (int r = 0; r < Reels; r++)
        {
            var next = new double[k + 1, k + 1];
            int from = held[r] >= 0 ? held[r] : 0, to = held[r] >= 0 ? held[r] + 1 : strips[r].Length;
            double p = 1.0 / (to - from);
            for (int stop = from; stop < to; stop++)
            {
                int na = cellCounts[r][stop * symbols + a], nb = cellCounts[r][stop * symbols + b];
                for (int x = 0; x <= k; x++)
                    for (int y = 0; y <= k; y++)
                        if (dist[x, y] != 0) next[Math.Min(k, x + na), Math.Min(k, y + nb)] += dist[x, y] * p;
            }
            dist = next;
        }
        return dist[k, k];
    }
}

/// <summary>
/// The stake a hold is priced at: the line bet, whether line and free-spin wins follow it, and for
/// each jackpot (mini, maxi, mega) the symbols it needs (0 when unused) and what this bet would win
/// of its pot on this spin; the jackpot symbol, -1 for the one seen most often; indexed by scatter
/// count, the mean coins this bet wins of the bonus game that count opens (none: no bonus games).
/// </summary>
public readonly record struct HoldStake(int LineBet, bool UseLineBetMultiplier, bool UseLineBetFreeSpinMultiplier, int JackpotSymbol,
    int MiniCount, int MiniAward, int MaxiCount, int MaxiAward, int MegaCount, int MegaAward, int StakeLines = 0,
    IReadOnlyList<double>? BonusAwards = null);

/// <summary>What one spin brings on average: coins (jackpot shares included) and free spins won, for <see cref="Lines"/> lines at <see cref="LineBet"/>.</summary>
public readonly record struct HeldSpin(double Coins, double FreeSpins, int Lines, int LineBet)
{
    /// <summary>The stake the spin is paid for before any hold price: lines × line bet.</summary>
    public double Bet => (double)Lines * LineBet;

    /// <summary>
    /// What the spin returns for each coin of <see cref="Bet"/>, its free spins (played with the same
    /// hold at no stake) valued as whole spins; infinite when the free spins never end.
    /// </summary>
    public double Return => double.IsNaN(Coins) || Bet <= 0 ? double.NaN : FreeSpins >= 1 ? double.PositiveInfinity : Coins / ((1 - FreeSpins) * Bet);
}
