/*
 * Splits the reels into leading prefix reels, whose stop combinations are numbered and shared out
 * by Parallel.For, and the last one or two, which two nested loops run through for each prefix. A
 * Kernel turns the model into read-only lookup columns before the loops start, and all workers
 * share it. Each worker owns its totals and a Work scratch object, so Run takes no lock; the lock
 * is held only while a finished worker's sums are merged. Evaluate returns the merged totals,
 * while EvaluateHeld runs the same Run with bins attached and returns only the bins.
 */
namespace Vexo;

/// <summary>
/// The fast exhaustive evaluation: every stop combination of the reels (or of the reels not held),
/// in tight loops over precomputed window columns, each line's pattern looked up in the model's
/// table, the work split over every core by the stops of the first reels. It allocates nothing per
/// combination; its sums equal those of evaluating every window through the simulated search.
/// </summary>
public static class ExhaustivePayout
{
    /// <summary>
    /// Evaluates every combination; <paramref name="heldStops"/>, when given, fixes the reels whose
    /// entry is 0 or more at that stop. <paramref name="scatterInTotalBets"/> says how scatter coins
    /// count in the win-size classes and the largest win (in total bets, or in line bets).
    /// </summary>
    /// <param name="stakeLines">The coins a line bet of 1 stakes (a ways machine's fixed stake); 0 for every line of the model.</param>
    public static PayoutTotals Evaluate(PayoutModel model, bool scatterInTotalBets, int[]? heldStops = null, int maxDegreeOfParallelism = -1,
        bool withCross = true, int stakeLines = 0)
    {
        ArgumentNullException.ThrowIfNull(model);
        var k = new Kernel(model, scatterInTotalBets, heldStops, withCross, stakeLines);
        // Totals must come from the same kernel as the workers' own, because the array sizes and
        // the presence of cross sums are set there and Add merges like with like.
        var total = k.NewTotals();
        object gate = new();
        // The range is over prefixes, not single combinations, so one delegate call covers a whole
        // block of suffix stops. With two prefix reels of 20 and 30 stops there are 600 calls. A
        // degree of -1 sets no limit on the workers.
        Parallel.For(0L, k.PrefixCombos, new ParallelOptions { MaxDegreeOfParallelism = maxDegreeOfParallelism },
            () => (Totals: k.NewTotals(), Work: new Work(model.Lines)),
            (p, _, local) =>
            {
                k.Run(p, local.Totals, local.Work);
                return local;
            },
            local =>
            {
                // This runs once per worker as it ends, not once per prefix. Several workers can
                // finish together, and the shared total is not otherwise protected.
                lock (gate) total.Add(local.Totals);
            });
        return total;
    }

    /// <summary>One pass over every combination, summed by held window for every set of up to <paramref name="maxHeld"/> held reels.</summary>
    public static HeldBins EvaluateHeld(PayoutModel model, bool scatterInTotalBets, int maxHeld)
    {
        ArgumentNullException.ThrowIfNull(model);
        // No reel is held here: every stop is enumerated and AddHeld sorts each result by the
        // stops of every set. Cross sums are switched off because the totals that would carry them
        // are dropped.
        var k = new Kernel(model, scatterInTotalBets, null, withCross: false);
        var total = new HeldBins(model, maxHeld);
        object gate = new();
        Parallel.For(0L, k.PrefixCombos,
            () => (Totals: k.NewTotals(), Work: new Work(model.Lines) { Bins = new HeldBins(model, maxHeld) }),
            (p, _, local) =>
            {
                k.Run(p, local.Totals, local.Work);
                return local;
            },
            local =>
            {
                // Run fills the worker's totals as well, but only its bins are merged. Bins is
                // non-null here because the worker's initialiser sets it.
                lock (gate) total.Add(local.Work.Bins!);
            });
        return total;
    }

    /// <summary>
    /// Scratch arrays for one worker, reused from prefix to prefix. Run overwrites the entries it
    /// needs and tracks how many are valid, so values beyond those counts are leftovers from
    /// earlier calls.
    /// </summary>
    private sealed class Work
    {
        public Work(int lines)
        {
            LinePrefix = new int[lines];
            Live = new int[lines];
            WinLine = new int[lines];
            WinPay = new int[lines];
            // Starts empty because only the line count is known here; Run replaces it with one
            // entry per reel on first use.
            Stops = Array.Empty<int>();
        }

        public int[] LinePrefix;
        /// <summary>
        /// Numbers of the lines that survive the prefix test, packed at the front in ascending
        /// order.
        /// </summary>
        public int[] Live;
        public int[] WinLine;
        public int[] WinPay;
        public int[] Stops;
        /// <summary>
        /// Null under Evaluate, which makes Run skip the held-reel bookkeeping.
        /// </summary>
        public HeldBins? Bins;
    }

    /// <summary>
    /// Holds the model flattened for the inner loop. Nothing in it changes after the constructor,
    /// which is what lets workers share it without locks.
    /// </summary>
    private sealed class Kernel
    {
        private readonly PayoutModel m;
        private readonly int reels, lines, prefixReels;
        private readonly int[][] stopList;          // per reel the stops enumerated
        private readonly int[][] prefixColumn;       // per prefix reel: [stop * 4 + row] = cell × Base^r (row 3: no reading point)
        private readonly int[] sufA, sufB;           // the two last reels, the same way (a missing reel is one stop of nothing)
        private readonly int[] stopsA, stopsB;
        private readonly int[][] scatters;           // per reel per stop: scatters in the window column
        private readonly ulong[][] histogram;        // per reel per stop: five bits a symbol
        private readonly int[] rowA, rowB;           // per line its row on the two last reels (3: none)
        private readonly int[][] lineRowPrefix;      // per line, per prefix reel
        private readonly bool scatterTotal;
        private readonly int stake;
        private readonly ulong jpAdd, jpHigh;
        private readonly int jpMin;
        private readonly bool anyJackpot;
        private readonly bool cross;

        public Kernel(PayoutModel model, bool scatterInTotalBets, int[]? held, bool withCross, int stakeLines = 0)
        {
            // A stake of 0 or less falls back to one coin per line of the model.
            stake = stakeLines > 0 ? stakeLines : model.Lines;
            cross = withCross;
            m = model;
            reels = model.Reels;
            lines = model.Lines;
            prefixReels = model.PrefixReels;
            scatterTotal = scatterInTotalBets;
            stopList = new int[reels][];
            for (int r = 0; r < reels; r++)
            {
                int len = model.Strips[r].Length;
                // A held reel becomes a list of one stop, so the loops need no special case. The
                // modulo brings a stop past the strip's end back onto it: 32 on a strip of 30
                // becomes 2. Reels beyond the end of the held array stay free.
                stopList[r] = held is not null && r < held.Length && held[r] >= 0
                    ? new[] { held[r] % len }
                    : Enumerable.Range(0, len).ToArray();
            }

            // A line's pattern is a number in base Base with reel 0 as the lowest digit. With Base
            // 10, cells 3, 4 and 5 on reels 0, 1 and 2 give 3 + 40 + 500 = 543. The pay tables
            // must be indexed in the same digit order.
            int pow = 1;
            var powers = new int[reels];
            for (int r = 0; r < reels; r++)
            {
                powers[r] = pow;
                pow *= model.Base;
            }

            // Multiplying by the reel's power in advance leaves Run only additions. Four slots per
            // stop keep the address at stop * 4 + row, and the fourth holds the digit Symbols,
            // meaning that the line reads nothing on this reel.
            int[] Column(int r)
            {
                int len = model.Strips[r].Length;
                var c = new int[len * 4];
                for (int s = 0; s < len; s++)
                {
                    for (int row = 0; row < PayoutModel.Rows; row++) c[s * 4 + row] = model.Cell(r, s, row) * powers[r];
                    c[s * 4 + 3] = model.Symbols * powers[r];
                }
                return c;
            }

            prefixColumn = new int[prefixReels][];
            for (int r = 0; r < prefixReels; r++) prefixColumn[r] = Column(r);
            // At least one reel must follow the prefix. If there is no second one, a single stop
            // of zeros stands in, so the inner loop runs once and adds nothing.
            int ra = prefixReels, rb = prefixReels + 1;
            sufA = Column(ra);
            stopsA = stopList[ra];
            if (rb < reels)
            {
                sufB = Column(rb);
                stopsB = stopList[rb];
            }
            else
            {
                sufB = new int[4];
                stopsB = new[] { 0 };
            }

            // The extra entry at index reels is a zero column that Run uses when there is no
            // second suffix reel.
            scatters = new int[reels + 1][];
            histogram = new ulong[reels + 1][];
            for (int r = 0; r < reels; r++)
            {
                int len = model.Strips[r].Length;
                scatters[r] = new int[len];
                histogram[r] = new ulong[len];
                for (int s = 0; s < len; s++)
                {
                    for (int row = 0; row < PayoutModel.Rows; row++)
                    {
                        int id = model.Cell(r, s, row);
                        if (id == model.ScatterId) scatters[r][s]++;
                        // Adding the histograms of several reels adds all symbol counts at once,
                        // provided no count exceeds 31 and spills into the next field. Ids 0 to 11
                        // have full fields in 64 bits.
                        if (id >= 0 && id < model.Symbols) histogram[r][s] += 1UL << (5 * id);
                    }
                }
            }
            scatters[reels] = new int[1];
            histogram[reels] = new ulong[1];

            rowA = new int[lines];
            rowB = new int[lines];
            lineRowPrefix = new int[lines][];
            for (int l = 0; l < lines; l++)
            {
                var rows = model.LineRows[l];
                int Row(int r) => r < reels && rows[r] >= 0 ? rows[r] : 3;
                rowA[l] = Row(ra);
                // Row 0 is as good as any for a missing reel, since its column holds only zeros.
                rowB[l] = rb < reels ? Row(rb) : 0;
                lineRowPrefix[l] = Enumerable.Range(0, prefixReels).Select(Row).ToArray();
            }

            var (mini, maxi, mega) = model.JackpotCounts;
            var used = new[] { mini, maxi, mega }.Where(c => c > 0).ToArray();
            anyJackpot = used.Length > 0;
            // The lowest threshold in use is enough for the quick test; JackpotOf then settles the
            // tier. A tier with a count of 0 is off.
            jpMin = anyJackpot ? used.Min() : int.MaxValue;
            if (anyJackpot)
            {
                // The addend lifts a count to 16, the top bit of its field, exactly when it
                // reaches the minimum. For a minimum of 9 it is 7: a count of 9 gives 16 and sets
                // the bit, 8 gives 15 and does not. Above 16 the addend stays 0, and JackpotOf
                // rejects counts that pass too early.
                int add = 16 - Math.Clamp(jpMin, 1, 16);
                for (int id = 0; id < model.Symbols; id++)
                {
                    // With a key symbol only its field is tested; a negative key leaves every
                    // symbol in the test.
                    if (model.JackpotSymbol >= 0 && id != model.JackpotSymbol) continue;
                    jpAdd |= (ulong)add << (5 * id);
                    jpHigh |= 16UL << (5 * id);
                }
            }

            long combos = 1;
            for (int r = 0; r < prefixReels; r++) combos *= stopList[r].Length;
            PrefixCombos = combos;
        }

        /// <summary>
        /// Product of the prefix reels' stop counts, held reels counting as 1; it is 1 when there
        /// are no prefix reels.
        /// </summary>
        public long PrefixCombos { get; }

        public PayoutTotals NewTotals() => new(lines, m.AuthoredRows, m.ScatterRowCount, PayoutModel.Rows * reels, cross);

        /// <summary>
        /// Evaluates one prefix with every suffix stop and adds the results to t. It writes only to
        /// t and w, so calls may overlap as long as each has its own pair.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
        public void Run(long prefixIndex, PayoutTotals t, Work w)
        {
            if (w.Stops.Length != reels) w.Stops = new int[reels];
            var stops = w.Stops;
            long v = prefixIndex;
            int scatterP = 0;
            ulong histP = 0;
            // Decodes the prefix number with the last prefix reel turning fastest. With 20 and 30
            // free stops, 65 gives 65 % 30 = 5 on the second reel and 65 / 30 = 2 on the first.
            for (int r = prefixReels - 1; r >= 0; r--)
            {
                var list = stopList[r];
                stops[r] = list[(int)(v % list.Length)];
                v /= list.Length;
            }
            for (int r = 0; r < prefixReels; r++)
            {
                scatterP += scatters[r][stops[r]];
                histP += histogram[r][stops[r]];
            }

            var linePrefix = w.LinePrefix;
            var live = w.Live;
            int liveCount = 0;
            var prefixLive = m.PrefixLive;
            for (int l = 0; l < lines; l++)
            {
                int p = 0;
                var rows = lineRowPrefix[l];
                for (int r = 0; r < rows.Length; r++) p += prefixColumn[r][stops[r] * 4 + rows[r]];
                linePrefix[l] = p;
                // A line whose prefix the model marks as dead is dropped here once, instead of
                // being looked up for every suffix stop.
                if (prefixLive[p]) live[liveCount++] = l;
            }

            int ra = prefixReels, rb = prefixReels + 1;
            var scA = scatters[ra];
            var scB = rb < reels ? scatters[rb] : scatters[reels];
            var hA = histogram[ra];
            var hB = rb < reels ? histogram[rb] : histogram[reels];
            var payOf = m.PatternPay;
            var freeOf = m.PatternFreeSpins;
            var rowOf = m.PatternRow;
            var scatterPay = m.ScatterPay;
            var scatterFree = m.ScatterFreeSpins;
            var scatterRowOf = m.ScatterRow;
            var winLine = w.WinLine;
            var winPay = w.WinPay;
            // Scatter pay counted in total bets is scaled to line-bet coins: with a stake of 20, a
            // pay of 5 weighs 100.
            long scatterUnit = scatterTotal ? stake : 1;

            foreach (int a in stopsA)
            {
                int scatterA = scatterP + scA[a];
                ulong histA = histP + hA[a];
                int baseA = a * 4;
                foreach (int b in stopsB)
                {
                    int sc = scatterA + scB[b];
                    ulong hist = histA + hB[b];
                    int baseB = b * 4;
                    t.ByScatterCount[sc]++;
                    int sPay = scatterPay[sc];
                    bool scatterWin = sPay > 0 || scatterFree[sc] > 0;

                    int jp = 0;
                    // One addition and one mask test all symbols together, so the slower count in
                    // JackpotOf runs only for windows that may hold a jackpot.
                    if (anyJackpot && ((hist + jpAdd) & jpHigh) != 0) jp = JackpotOf(hist);
                    if (jp != 0) t.ByJackpot[jp]++;

                    // The value lines in first means that no line has won; such windows are
                    // counted in the slot after the last line.
                    int wins = 0, first = lines, lineFree = 0, firstPay = 0, firstFree = 0;
                    long linePay = 0;
                    for (int i = 0; i < liveCount; i++)
                    {
                        int l = live[i];
                        // Completes the pattern number with the digits of the last two reels,
                        // giving the index shared by the three pattern tables.
                        int idx = linePrefix[l] + sufA[baseA + rowA[l]] + sufB[baseB + rowB[l]];
                        int pay = payOf[idx], free = freeOf[idx];
                        if ((pay | free) == 0) continue;
                        // Live lines come in ascending order, so the first hit is the lowest
                        // winning line. A line that gives only free spins counts here, but does
                        // not enter winLine.
                        if (first == lines) first = l;
                        if (l == 0)
                        {
                            firstPay = pay;
                            firstFree = free;
                        }
                        t.LineFreeSpins[l] += free;
                        lineFree += free;
                        if (pay > 0)
                        {
                            t.LinePay[l] += pay;
                            linePay += pay;
                            int row = rowOf[idx];
                            t.RowPay[row] += pay;
                            t.RowWins[row]++;
                            winLine[wins] = l;
                            winPay[wins] = pay;
                            wins++;
                        }
                    }

                    // Windows won by scatter or jackpot are kept apart because they win whatever
                    // lines are played. The winning windows with only the first k lines in play
                    // are therefore AlwaysWin plus FirstWin[0] to FirstWin[k - 1].
                    if (scatterWin || jp != 0) t.AlwaysWin++;
                    else t.FirstWin[first]++;
                    // A narrower count than the one above: a window with only a jackpot, or only
                    // scatter free spins, is not included.
                    if (linePay > 0 || sPay > 0 || lineFree >= 1) t.AuthorWins++;

                    if (wins > 0 && cross)
                    {
                        var crossSums = t.Cross;
                        for (int i = 0; i < wins; i++)
                        {
                            int li = winLine[i], pi = winPay[i];
                            int rowBase = li * lines;
                            for (int j = i; j < wins; j++) crossSums[rowBase + winLine[j]] += (long)pi * winPay[j];
                            if (sPay > 0) t.LineScatter[li] += (long)pi * sPay;
                        }
                    }

                    // Windows that would add nothing to any bin are skipped. A scatter row is
                    // tested as well, since its window count must rise even when nothing is paid.
                    if (w.Bins is { } bins && (linePay > 0 || sPay > 0 || lineFree > 0 || scatterFree[sc] > 0 || jp != 0 || scatterRowOf[sc] >= 0))
                    {
                        // The stops array holds only the prefix stops until now, and AddHeld reads
                        // any reel from it.
                        stops[ra] = a;
                        if (rb < reels) stops[rb] = b;
                        AddHeld(bins, stops, linePay, firstPay, sPay, lineFree + scatterFree[sc], firstFree + scatterFree[sc], jp, scatterRowOf[sc]);
                    }

                    // Jackpots are left out of the win that is classed and compared.
                    long win = linePay + sPay * scatterUnit;
                    if (win > 0)
                    {
                        double x = (double)win / Math.Max(1, stake);
                        var bounds = PayoutTotals.WinClassBounds;
                        // Each bound is the exclusive upper end of its class, so a win equal to a
                        // bound falls in the next class. The last bound must lie above every
                        // possible win, as it is what ends the search.
                        int c = 0;
                        while (x >= bounds[c]) c++;
                        t.WinClasses[c]++;
                        if (win > t.LargestWin)
                        {
                            t.LargestWin = win;
                            // The array is reused for later prefixes, so the record needs its own
                            // copy, with the suffix stops filled in. This happens only on a new
                            // maximum; an equal win keeps the earlier stops.
                            var at = (int[])stops.Clone();
                            at[ra] = a;
                            if (rb < reels) at[rb] = b;
                            t.LargestWinStops = at;
                        }
                    }
                }
            }
            // Added once per prefix, outside the loops, as every suffix pair is visited without
            // exception.
            t.Combinations += (long)stopsA.Length * stopsB.Length;
        }

        /// <summary>
        /// Adds one window's results to one bin in every set of held reels: the bin for the stops
        /// those reels show in it.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
        private void AddHeld(HeldBins bins, int[] stops, long linePay, int firstPay, int scatterPay, int freeAll, int freeFirst, int jp, int scatterRow)
        {
            var rowWindows = bins.RowWindows;
            int rows = bins.ScatterRows;
            var sets = bins.Sets;
            var offsets = bins.Offsets;
            var sums = bins.Sums;
            for (int i = 0; i < sets.Length; i++)
            {
                var set = sets[i];
                int idx = stops[set[0]];
                // Numbers the held stops with the set's last reel fastest, using full strip
                // lengths. For a set of reels 0 and 2, stops 4 and 7 and a third strip of 30
                // entries, the bin is 4 * 30 + 7 = 127 past the set's offset.
                for (int k = 1; k < set.Length; k++) idx = idx * m.Strips[set[k]].Length + stops[set[k]];
                int at = (offsets[i] + idx) * HeldBins.Stride;
                sums[at] += linePay;
                sums[at + 1] += firstPay;
                sums[at + 2] += scatterPay;
                sums[at + 3] += freeAll;
                sums[at + 4] += freeFirst;
                // Jackpot counters follow the five sums. A jp of 0 would land on the first-line
                // free spins at offset 4, hence the test.
                if (jp != 0) sums[at + 4 + jp]++;
                if (scatterRow >= 0) rowWindows[(offsets[i] + idx) * rows + scatterRow]++;
            }
        }

        /// <summary>The jackpot of a window whose histogram passed the quick test: by the count of the key symbol.</summary>
        private int JackpotOf(ulong hist)
        {
            int n = 0;
            // With a key symbol only its count matters; otherwise the most frequent symbol in the
            // window decides.
            if (m.JackpotSymbol >= 0) n = (int)((hist >> (5 * m.JackpotSymbol)) & 31);
            else
                for (int id = 0; id < m.Symbols; id++) n = Math.Max(n, (int)((hist >> (5 * id)) & 31));
            var (mini, maxi, mega) = m.JackpotCounts;
            // Tiers are tested from the highest down, so a window gets only the best one it
            // reaches. With counts of 7, 8 and 9, eight symbols give Maxi.
            if (mega > 0 && n >= mega) return (int)JackPotType.Mega;
            if (maxi > 0 && n >= maxi) return (int)JackPotType.Maxi;
            if (mini > 0 && n >= mini) return (int)JackPotType.Mini;
            return 0;
        }
    }
}
