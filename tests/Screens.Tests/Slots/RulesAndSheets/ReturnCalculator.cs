using Engine.Core;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// The exact return and hit frequency of a machine, for tuning its content. Every pay line reads one
/// cell per reel and the reels stop independently, so the symbols under one line are distributed
/// as the product of the reels' strip frequencies; that makes the expected line pay a sum over
/// symbol tuples instead of over stop combinations. Whether a spin wins anything depends on all
/// lines at once, so the hit frequency walks the stop combinations of the first reels (as few as
/// decide a line win) and folds in the scatter count of the rest.
/// Line pays are in line bets, scatter pays in total bets (one line bet per line), and a free spin
/// is worth a whole spin, its own free spins included. A jackpot pays its pot in proportion to the
/// bet, so its long-run worth per total bet is the same at every bet (up to rounding down to whole coins).
/// </summary>
internal static class ReturnCalculator
{
    public const int Rows = 3;

    /// <summary>Every path through the window that takes one row per reel, the last reel turning fastest.</summary>
    public static int[][] AllLines(int reels)
    {
        int count = (int)Math.Pow(Rows, reels);
        var lines = new int[count][];
        for (int n = 0; n < count; n++)
        {
            var line = new int[reels];
            for (int i = reels - 1, v = n; i >= 0; i--, v /= Rows) line[i] = v % Rows;
            lines[n] = line;
        }
        return lines;
    }

    /// <summary>
    /// The pay table the machine plays with: each authored row followed by its wild variants, with
    /// the index of the authored row every full row comes from.
    /// </summary>
    public static (List<PayLine> Full, Dictionary<PayLine, int> Source) FullPayTable(SlotMachine machine)
    {
        using var runtime = new Runtime();
        var slot = new GameObject("Slot").AddComponent<SlotController>();
        slot.slotIcons = machine.Icons;
        slot.wild_id = machine.WildId;
        slot.useWild = machine.UseWild;
        slot.useWildInFirstPosition = machine.UseWildInFirstPosition;
        slot.payTable = machine.PayTable.Select(r => new PayLine((int[])r.line.Clone(), r.pay, r.freeSpins)
            { payMult = r.payMult, freeSpinsMult = r.freeSpinsMult }).ToList();
        slot.slotGroupsBeh = machine.Reels.Select((_, i) => new GameObject("Reel " + i).AddComponent<SlotGroupBehavior>()).ToArray();
        slot.CreateFullPaytable();
        var source = new Dictionary<PayLine, int>(ReferenceEqualityComparer.Instance);
        int authored = -1;
        foreach (var row in slot.payTableFull)
        {
            if (slot.payTable.Contains(row, ReferenceEqualityComparer.Instance)) authored = slot.payTable.IndexOf(row);
            source[row] = authored;
        }
        return (slot.payTableFull, source);
    }

    /// <summary>The cell of <paramref name="row"/> (0 = top) when the reel rests at <paramref name="stop"/>: the bottom row shows the stop.</summary>
    public static int Cell(IReadOnlyList<int> strip, int stop, int row) => strip[(stop + Rows - 1 - row) % strip.Count];

    /// <summary>
    /// The row a line wins with: the first matching row, replaced by a later one that pays more coins
    /// or more free spins. Null when nothing matches.
    /// </summary>
    public static PayLine? BestRow(IReadOnlyList<PayLine> table, ReadOnlySpan<int> symbols)
    {
        PayLine? win = null;
        foreach (var row in table)
        {
            if (!Matches(row, symbols)) continue;
            if (win is null || row.pay > win.pay || row.freeSpins > win.freeSpins) win = row;
        }
        return win;
    }

    public static ReturnReport Measure(SlotMachine machine, IReadOnlyList<int[]> lines)
    {
        var (table, source) = FullPayTable(machine);
        if (table.Any(r => r.payMult > 1 || r.freeSpinsMult > 1) || machine.ScatterPayTable.Any(r => r.payMult > 1 || r.freeSpinsMult > 1))
            throw new NotSupportedException("multipliers compound across lines; the sums here assume none");

        int reels = machine.Reels.Length;
        int symbols = machine.Icons.Length;
        var strips = machine.Reels.Select(r => r.Strip).ToArray();
        var frequency = strips.Select(s => Enumerable.Range(0, symbols).Select(id => s.Count(x => x == id) / (double)s.Count).ToArray()).ToArray();

        // One line: every symbol tuple with its probability.
        double linePay = 0, lineSpins = 0;
        var byRow = new double[machine.PayTable.Count];
        var tuple = new int[reels];
        void Walk(int reel, double p)
        {
            if (p == 0) return;
            if (reel == reels)
            {
                var win = BestRow(table, tuple);
                if (win is null) return;
                linePay += p * win.pay;
                lineSpins += p * win.freeSpins;
                byRow[source[win]] += p * win.pay;
                return;
            }
            for (int s = 0; s < symbols; s++)
            {
                tuple[reel] = s;
                Walk(reel + 1, p * frequency[reel][s]);
            }
        }
        Walk(0, 1);

        var scatterCounts = ScatterCounts(machine, strips, 0, reels);
        double scatterPay = 0, scatterSpins = 0;
        for (int n = 0; n < scatterCounts.Length; n++)
        {
            var row = ScatterRow(machine, n);
            if (row is null) continue;
            scatterPay += scatterCounts[n] * row.pay;
            scatterSpins += scatterCounts[n] * row.freeSpins;
        }

        int l = lines.Count;
        var shares = byRow.Select((share, i) => (string.Join(" ", machine.PayTable[i].line.Take(reels)
            .Select(e => e < 0 ? "any" : machine.SymbolNames[e])), share)).ToList();
        var (mini, maxi, mega) = machine.JackpotCounts;
        var jackpots = new[] { mini, maxi, mega }.Select(k => k > 0 ? JackpotChance(machine, strips, k) : 0).ToArray();
        var (miniStart, maxiStart, megaStart) = machine.JackpotStarts;
        var pots = JackpotsPaid(jackpots).Zip(new[] { miniStart, maxiStart, megaStart }, (q, start) => new Pot(q, start, JackPotIncrement)).ToArray();
        // A ways machine stakes a fixed number of coins a line bet for all its ways: a line's pay is
        // then worth lines / stake of the bet, where a lines machine stakes a coin a line.
        int ways = machine.Bets.WaysStake;
        long maxBet = (long)(ways > 0 ? ways : l) * machine.Bets.MaxLineBet;
        double lineReturn = ways > 0 ? linePay * l / ways : linePay;
        // The bonus games (chest pick, fortune wheel) pay their prize in proportion to the bet, the whole at the largest.
        double bonusReturn = 0, bonusChance = 0;
        foreach (var (count, prizes) in SlotBonusPrizes.For(machine))
        {
            if (count >= scatterCounts.Length || ScatterRow(machine, count) is null) continue;
            bonusReturn += scatterCounts[count] * prizes.Average() / maxBet;
            bonusChance += scatterCounts[count];
        }
        return new ReturnReport(lineReturn, scatterPay, lineSpins, scatterSpins, l, HitFrequency(machine, table, lines, strips), shares, jackpots, pots, maxBet,
            ways, bonusReturn, bonusChance);
    }

    /// <summary>What every pot of both machines grows by on every spin (the slot's own default).</summary>
    public const int JackPotIncrement = 1;

    /// <summary>
    /// The chance that a spin pays each kind, from the chances that its count is reached: the
    /// biggest kind reached is the one paid.
    /// </summary>
    private static double[] JackpotsPaid(double[] reached)
    {
        var paid = (double[])reached.Clone();
        for (int k = 0; k < paid.Length; k++)
            for (int bigger = k + 1; bigger < paid.Length; bigger++)
                if (reached[bigger] > 0) { paid[k] -= reached[bigger]; break; }
        return paid;
    }

    /// <summary>
    /// The chance that the jackpot symbol (or, without one, any symbol) fills at least
    /// <paramref name="count"/> cells of the window. Two symbols can both reach the count only when
    /// it is at most half the window, three only below a third; the overlaps are taken out exactly,
    /// which is why counts of a third of the window or less are not answered.
    /// </summary>
    public static double JackpotChance(SlotMachine machine, List<int>[] strips, int count)
    {
        int cells = strips.Length * Rows;
        if (count > cells) return 0;
        if (3 * count <= cells) throw new NotSupportedException("jackpot counts of a third of the window or less");
        var candidates = machine.JackpotSymbol >= 0 ? new[] { machine.JackpotSymbol } : Enumerable.Range(0, machine.Icons.Length).ToArray();
        double chance = candidates.Sum(s => JointAtLeast(strips, s, -1, count));
        if (2 * count <= cells)
            for (int a = 0; a < candidates.Length; a++)
                for (int b = a + 1; b < candidates.Length; b++)
                    chance -= JointAtLeast(strips, candidates[a], candidates[b], count);
        return chance;
    }

    /// <summary>The chance that symbol <paramref name="a"/> (and <paramref name="b"/>, unless it is -1) each fill at least <paramref name="count"/> cells.</summary>
    private static double JointAtLeast(List<int>[] strips, int a, int b, int count)
    {
        int cells = strips.Length * Rows;
        var dist = new double[cells + 1, cells + 1];
        dist[0, 0] = 1;
        foreach (var strip in strips)
        {
            var next = new double[cells + 1, cells + 1];
            for (int stop = 0; stop < strip.Count; stop++)
            {
                int na = 0, nb = 0;
                for (int row = 0; row < Rows; row++)
                {
                    int id = Cell(strip, stop, row);
                    if (id == a) na++;
                    else if (id == b) nb++;
                }
                for (int x = 0; x + na <= cells; x++)
                    for (int y = 0; y + nb <= cells; y++)
                        next[x + na, y + nb] += dist[x, y] / strip.Count;
            }
            dist = next;
        }
        double sum = 0;
        for (int x = count; x <= cells; x++)
            for (int y = b < 0 ? 0 : count; y <= cells; y++)
                sum += dist[x, y];
        return sum;
    }

    private static bool Matches(PayLine row, ReadOnlySpan<int> symbols)
    {
        if (row.line.Length < symbols.Length) return false;
        for (int i = 0; i < symbols.Length; i++)
            if (row.line[i] >= 0 && row.line[i] != symbols[i]) return false;
        return true;
    }

    /// <summary>The scatter row paid for exactly <paramref name="count"/> scatters: the last one listed, if it pays anything.</summary>
    private static ScatterPay? ScatterRow(SlotMachine machine, int count)
    {
        if (!machine.UseScatter || count == 0) return null;
        var row = machine.ScatterPayTable.LastOrDefault(r => r.scattersCount > 0 && r.scattersCount == count);
        return row is { } r && (r.pay > 0 || r.freeSpins > 0) ? r : null;
    }

    /// <summary>Probability of each number of scatters in the window of reels [from, to).</summary>
    private static double[] ScatterCounts(SlotMachine machine, List<int>[] strips, int from, int to)
    {
        var dist = new double[] { 1 };
        for (int i = from; i < to; i++)
        {
            var strip = strips[i];
            var reel = new double[Rows + 1];
            for (int stop = 0; stop < strip.Count; stop++)
            {
                int n = 0;
                for (int row = 0; row < Rows; row++) if (Cell(strip, stop, row) == machine.ScatterId) n++;
                reel[n] += 1.0 / strip.Count;
            }
            var next = new double[dist.Length + Rows];
            for (int a = 0; a < dist.Length; a++)
                for (int b = 0; b <= Rows; b++) next[a + b] += dist[a] * reel[b];
            dist = next;
        }
        return dist;
    }

    private static double HitFrequency(SlotMachine machine, List<PayLine> table, IReadOnlyList<int[]> lines, List<int>[] strips)
    {
        int reels = strips.Length;
        int symbols = machine.Icons.Length;
        var paying = table.Where(r => r.pay > 0 || r.freeSpins > 0).ToList();
        int depth = DecidingDepth(paying, reels);

        // Which symbol prefixes of that depth win on a line.
        int size = (int)Math.Pow(symbols, depth);
        var wins = new bool[size];
        var prefix = new int[depth];
        for (int index = 0; index < size; index++)
        {
            for (int i = 0, v = index; i < depth; i++, v /= symbols) prefix[i] = v % symbols;
            wins[index] = paying.Any(r => Short(r, depth) && Matches(r, prefix));
        }
        var rows = lines.Select(l => l.Take(depth).ToArray()).DistinctBy(p => string.Join(",", p)).ToArray();

        var tail = ScatterCounts(machine, strips, depth, reels);
        var stops = new int[depth];
        double hit = 0, combos = 1;
        for (int i = 0; i < depth; i++) combos *= strips[i].Count;
        while (true)
        {
            bool lineWin = false;
            foreach (var path in rows)
            {
                int index = 0;
                for (int i = depth - 1; i >= 0; i--) index = index * symbols + Cell(strips[i], stops[i], path[i]);
                if (wins[index]) { lineWin = true; break; }
            }
            if (lineWin) hit += 1;
            else
            {
                int n = 0;
                for (int i = 0; i < depth; i++)
                    for (int row = 0; row < Rows; row++) if (Cell(strips[i], stops[i], row) == machine.ScatterId) n++;
                for (int k = 0; k < tail.Length; k++)
                    if (ScatterRow(machine, n + k) is not null) hit += tail[k];
            }

            int r = depth - 1;
            while (r >= 0 && ++stops[r] == strips[r].Count) stops[r--] = 0;
            if (r < 0) break;
        }
        return hit / combos;
    }

    private static bool Short(PayLine row, int depth) => row.line.Skip(depth).All(e => e < 0);

    /// <summary>
    /// How many reels from the left decide whether a line wins: the fewest such that every paying
    /// row implies a paying row that looks no further.
    /// </summary>
    private static int DecidingDepth(List<PayLine> paying, int reels)
    {
        for (int depth = 1; depth < reels; depth++)
        {
            var shortRows = paying.Where(r => Short(r, depth)).ToList();
            bool decided = paying.All(r => shortRows.Any(s => s.line.Take(depth).Select((e, i) => e < 0 || e == r.line[i]).All(x => x)));
            if (decided) return depth;
        }
        return reels;
    }
}

/// <summary>A jackpot pot: the chance a spin pays it, what it starts from, and what every spin adds.</summary>
internal sealed record Pot(double Chance, int Start, int Increment)
{
    /// <summary>The pot's mean when it is paid: its start plus one increment for each spin since it was last won.</summary>
    public double MeanWhenPaid => Chance > 0 ? Start + Increment / Chance : 0;
}

/// <summary>
/// What one spin returns on average, as shares of the total bet, with every line of the machine in
/// play (<see cref="Lines"/>); <see cref="At"/> answers for fewer lines and any line bet.
/// </summary>
internal sealed record ReturnReport(double LineReturn, double ScatterReturn, double LineFreeSpins, double ScatterFreeSpins, int Lines,
    double HitFrequency, IReadOnlyList<(string Row, double Share)> RowShares, double[] JackpotChances, Pot[] Pots, long MaxBet,
    int WaysStake = 0, double BonusReturn = 0, double BonusChance = 0)
{
    /// <summary>The line counts a player can choose: one to every line, or on a ways machine every way only.</summary>
    public IEnumerable<int> LineChoices => WaysStake > 0 ? new[] { Lines } : Enumerable.Range(1, Lines);

    /// <summary>Free spins a spin wins on average with every line in play.</summary>
    public double FreeSpinsPerSpin => FreeSpinsWith(Lines);

    /// <summary>The jackpots' long-run worth per total bet, before the shares are rounded down to whole coins.</summary>
    public double JackpotReturn => Pots.Sum(p => p.Chance * p.MeanWhenPaid) / MaxBet;

    /// <summary>Everything a paid spin brings back, its free spins valued as whole spins.</summary>
    public double Return => At(Lines, long.MaxValue).Most;

    public double ReturnWithoutJackpots => Total(LineReturn + ScatterReturn, FreeSpinsPerSpin);

    /// <summary>
    /// The return with <paramref name="lines"/> lines in play at <paramref name="lineBet"/>: at most
    /// what the shares are worth unrounded; at least that less a coin per share paid, and nothing of
    /// a pot whose start is worth less than a coin at this bet (it may then pay nothing at all).
    /// </summary>
    public (double Least, double Most) At(int lines, long lineBet)
    {
        double bet = Math.Min((double)(WaysStake > 0 ? WaysStake : lines) * lineBet, MaxBet);
        double cash = LineReturn + ScatterReturn, f = FreeSpinsWith(lines);
        double least = Pots.Sum(p => p.Start * bet < MaxBet ? 0 : Math.Max(0, p.Chance * p.MeanWhenPaid / MaxBet - p.Chance / bet));
        // A bonus prize's share rounds down by less than a coin.
        double bonusLeast = Math.Max(0, BonusReturn - BonusChance / bet);
        return (Total(cash + least + bonusLeast, f), Total(cash + JackpotReturn + BonusReturn, f));
    }

    private double FreeSpinsWith(int lines) => LineFreeSpins * lines + ScatterFreeSpins;

    private static double Total(double cash, double freeSpins) => freeSpins < 1 ? cash / (1 - freeSpins) : double.PositiveInfinity;

    public override string ToString() =>
        $"return {Return:P3} (lines {LineReturn:P3}, scatters {ScatterReturn:P3}, jackpots {JackpotReturn:P3}, bonus games {BonusReturn:P4}, free spins per spin {FreeSpinsPerSpin:F4}; " +
        $"without jackpots {ReturnWithoutJackpots:P3}), " +
        $"hit frequency {HitFrequency:P2} (1 in {1 / HitFrequency:F2}), jackpots mini, maxi, mega 1 in " +
        string.Join(", ", JackpotChances.Select(c => c > 0 ? (1 / c).ToString("N0") : "never")) + Environment.NewLine +
        string.Join(Environment.NewLine, RowShares.Select(s => $"  {s.Row,-48} {s.Share:P3}"));
}
