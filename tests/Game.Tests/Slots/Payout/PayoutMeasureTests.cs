/*
 * Checks the payout measures of SlotController and the fast evaluation done by PayoutModel and
 * ExhaustivePayout. The measures need an order of calls: each reel creates its triples,
 * CreatTripleCombos combines them, and only then can CalcWin go through the windows or TestWin
 * draw from them. Both write their figures to the log, which the tests read. The first tests use
 * small machines whose figures can be worked out by hand. The last ones take random machines from
 * SmallMachine, set them up with Build and compare the fast evaluation with slower counting.
 */
using CsCheck;
using Vexo;

namespace GameTests.Slot.Payout;

public class PayoutMeasureTests
{
    /// <summary>
    /// Line k reads row k on three reels, so the lines together cover the whole window. It fits
    /// machines of three reels only.
    /// </summary>
    private static readonly int[][] ThreeRows = { new[] { 0, 0, 0 }, new[] { 1, 1, 1 }, new[] { 2, 2, 2 } };

    /// <summary>
    /// Takes the symbols last, so that a row can be written as a plain list of them.
    /// </summary>
    private static PayLine Row(int pay, int free, params int[] line) => new(line, pay, free);

    /// <summary>
    /// Strips of 2, 3 and 4 stops give 2 x 3 x 4 = 24 combinations, counted from 0,0,0 over 0,0,1
    /// up to 1,2,3.
    /// </summary>
    [Fact]
    public void TheOdometerCollectsEveryCombinationOnceWithTheLastReelTurningFastest()
    {
        using var rig = new MeasureRig(new[] { new[] { 0, 1 }, new[] { 0, 1, 2 }, new[] { 0, 1, 2, 3 } }, ThreeRows, new List<PayLine>());
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();

        var combos = rig.Slot.tripleCombos;
        // Turns a combination back into one stop index per reel. The symbols of each strip differ,
        // so no two windows of a reel are alike and IndexOf finds the right one.
        int[] Digits(List<Triple> c) => c.Select((t, r) => rig.Slot.slotGroupsBeh[r].triples.IndexOf(t)).ToArray();
        Assert.Equal(24, combos.Count);
        Assert.Equal(new[] { 0, 0, 0 }, Digits(combos[0]));
        Assert.Equal(new[] { 0, 0, 1 }, Digits(combos[1]));
        Assert.Equal(new[] { 1, 2, 3 }, Digits(combos[^1]));
        Assert.Equal(24, combos.Select(c => string.Join(",", Digits(c))).Distinct().Count());
        Assert.Contains("tripleCombos.Count 24", rig.Reels.Log.Texts);
        // The measured time varies, so only the hours and minutes, both zero, are compared.
        Assert.Contains(rig.Reels.Log.Texts, t => t.StartsWith("triples time- elapsed time: 00:00:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A strip of three stops has three windows, and the later ones wrap round its end: stop 1
    /// reads 1, 2 and then 0 again.
    /// </summary>
    [Fact]
    public void TriplesAreTheStopsWindowsAndAreWrittenIntoTheReadingPointsTopFirst()
    {
        const int A = 0, B = 1, C = 2;
        using var rig = new MeasureRig(new[] { new[] { A, B, C } }, new[] { new[] { 1 } }, new List<PayLine>());
        var reel = rig.Slot.slotGroupsBeh[0];
        reel.CreateTriples();

        Assert.Equal(new[] { "0, 1, 2", "1, 2, 0", "2, 0, 1" }, reel.triples.Select(t => t.ToString()));
        Assert.All(reel.triples, t => Assert.Equal(2, t.number));
        rig.Slot.SetTriples(new List<Triple> { reel.triples[0] });
        // Stop 0 reads A, B, C along the strip, and the reading points receive them in reverse, so
        // the first point holds C.
        Assert.Equal(new[] { C, B, A }, reel.rayCasters.Select(rc => rc.ID));

        reel.OrderTostring();
        Assert.Contains("0) 0; 1) 1; 2) 2", rig.Reels.Log.Texts);
        // The draw is random, so any of the three windows is accepted.
        Assert.Contains(reel.GetRandomTriple().ToString(), reel.triples.Select(t => t.ToString()));
    }

    /// <summary>
    /// Two reels and two symbols give a table of 3 x 3 with its headings. The second strip holds
    /// symbol 1 on three of four stops, hence 0.75, and symbol 0 on one, hence 0.25.
    /// </summary>
    [Fact]
    public void TheProbabilityTableHasANameRowAndOneRowPerReel()
    {
        using var rig = new MeasureRig(new[] { new[] { 0, 0, 1, 1 }, new[] { 1, 1, 1, 0 } }, new[] { new[] { 1, 1 } }, new List<PayLine>(), symbols: 2);
        rig.Slot.slotIcons = new[] { new SlotIcon("x", null, true), new SlotIcon("y", null, true) };

        // The argument asks for the extra name "any" in front; without it the names start at
        // symbol 0.
        Assert.Equal(new[] { "any", "x", "y" }, rig.Slot.GetIconNames(true));
        var table = rig.Slot.CreatePropabilityTable();
        Assert.Equal((3, 3), (table.GetLength(0), table.GetLength(1)));
        Assert.Equal(new[] { "reel / icon", "x", "y" }, new[] { table[0, 0], table[0, 1], table[0, 2] });
        Assert.Equal(new[] { "reel #2", "0.25", "0.75" }, new[] { table[2, 0], table[2, 1], table[2, 2] });

        // A symbol without an image, or missing altogether, is named by its identifier.
        rig.Slot.slotIcons = new[] { new SlotIcon("x", null, true), new SlotIcon(null, null, true), null! };
        Assert.Equal(new[] { "x", "1", "2" }, rig.Slot.GetIconNames(false));

        // An empty set of symbols gives null and not an empty array, so callers have to check for
        // it.
        rig.Slot.slotIcons = Array.Empty<SlotIcon>();
        Assert.Null(rig.Slot.GetIconNames(false));
    }

    [Fact]
    public void APayTableWithoutAWinningCombinationMeasuresNoWinsAndNoReturn()
    {
        // Symbol 6 is on none of the strips, so the only row cannot win in any of the 3 x 3 x 3 =
        // 27 windows.
        using var rig = new MeasureRig(new[] { new[] { 0, 1, 2 }, new[] { 3, 4, 5 }, new[] { 0, 1, 2 } }, ThreeRows,
            new List<PayLine> { Row(50, 0, 6, 6, 6) });
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();

        Assert.Equal(0, rig.Slot.CalcWin());
        Assert.Contains("lines count: 3", rig.Reels.Log.Texts);
        Assert.Contains("calcs: 27 ; wins: 0 ;payout %: 0", rig.Reels.Log.Texts);
    }

    /// <summary>
    /// Centring puts the odd filler on the right: "abc" in 6 gets one before and two after. Right
    /// alignment fills with spaces, the other two with asterisks, and a text longer than its field
    /// is left whole.
    /// </summary>
    [Theory]
    [InlineData("ab", 6, ClassExt.FieldAllign.Center, "**ab**")]
    [InlineData("ab", 6, ClassExt.FieldAllign.Left, "ab****")]
    [InlineData("ab", 6, ClassExt.FieldAllign.Right, "    ab")]
    [InlineData("abc", 6, ClassExt.FieldAllign.Center, "*abc**")]
    [InlineData("abcdefgh", 6, ClassExt.FieldAllign.Left, "abcdefgh")]
    public void TextsAreAlignedInTheirField(string s, int field, ClassExt.FieldAllign allign, string expected) =>
        Assert.Equal(expected, ClassExt.ToString(s, field, allign));

    [Fact]
    public void NumbersAndListsAreFormattedInFieldsAndMultipliedElementwise()
    {
        Assert.Equal("  1.50", ClassExt.ToString(1.5f, "F2", 6));
        // Each number is set to the right in its field and followed by a space, the last one too.
        Assert.Equal(" 1.0  2.5 ", ClassExt.ToStrings(new[] { 1f, 2.5f }, "F1", 4));
        Assert.Equal("a*** bb** ", ClassExt.ToStrings(new[] { "a", "bb" }, 4, ClassExt.FieldAllign.Left));
        Assert.Equal(new[] { 3f, 8f }, ClassExt.Mul(new[] { 1f, 2f }, new[] { 3f, 4f }));
        // Lists of different lengths, or a missing list, give null and no exception.
        Assert.Null(ClassExt.Mul(new[] { 1f }, new[] { 1f, 2f }));
        Assert.Null(ClassExt.Mul(null, new[] { 1f }));
    }

    /// <summary>
    /// 10000 random windows at 3 lines and a line bet of 1 stake 30000.
    /// </summary>
    [Fact]
    public void TheRandomRunLogsItsBetsAndReturn()
    {
        using var rig = new MeasureRig(new[] { new[] { 0, 0, 1 }, new[] { 0, 1, 1 }, new[] { 0, 1, 2 } }, ThreeRows,
            new List<PayLine> { Row(5, 0, 0, 0, 0) });
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();
        rig.Slot.linebet = 1;

        float r = rig.Slot.TestWin();
        Assert.Contains("totalBet: 3", rig.Reels.Log.Texts);
        Assert.Contains(rig.Reels.Log.Texts, t => t.StartsWith("calcs: 10000 ;payout: ", StringComparison.Ordinal) && t.Contains(" ; sumBets: 30000;"));
        // Symbol 0 alone fills a line in 2/3 x 1/3 x 1/3 of the windows, which at a pay of 5
        // returns about 37 percent. The range is wide because the draws are random.
        Assert.InRange(r, 1, 200);
    }

    /// <summary>
    /// Reel 0 shows a scatter once or twice in each of its three windows and the other reels only
    /// symbol 0, so every window pays each of its line pays and its scatter pay in one known sum.
    /// </summary>
    private static MeasureRig ScatterAndLines(int[] firstStrip, int scatterPay) =>
        new(new[] { firstStrip, new[] { 0 }, new[] { 0 } }, ThreeRows, new List<PayLine> { Row(1, 0, 0, 0, 0) }, configure: slot =>
        {
            // With the wild off, nothing but symbol 0 itself can complete a line.
            slot.useWild = false;
            slot.useScatter = true;
            slot.scatter_id = 6;
            slot.scatterPayTable = new List<ScatterPay> { new() { scattersCount = 1, pay = scatterPay } };
        });

    [Fact]
    public void EachWindowAddsItsLineShareAndItsScatterShareToTheReturnInOneSum()
    {
        // Per window 2 line pays over 3 lines and 5 in scatters, over 3 windows: 566.67 %. Adding the
        // two shares one after the other would end the figure in ...667 instead.
        using var rig = ScatterAndLines(new[] { 0, 6, 0 }, 5);
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();

        // Compared without a tolerance, because the order of the additions shows only in the last
        // digits.
        Assert.Equal(566.6666666666666, rig.Slot.CalcWin());
        Assert.Contains("calcs: 3 ; wins: 3 ;payout %: 566.6666666666666", rig.Reels.Log.Texts);
    }

    [Fact]
    public void TheRandomRunWorksItsPercentageOutInSinglePrecision()
    {
        // Every window wins exactly one of the three lines: a third of every bet comes back. In single
        // precision 10 000 / 30 000 × 100 is 33.333336; a double rounded to single gives 33.333332.
        using var rig = ScatterAndLines(new[] { 0, 1, 2 }, 0);
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();
        rig.Slot.linebet = 1;

        // The result is exact although the windows are drawn at random, since each of the three
        // windows pays the same single coin.
        Assert.Equal(33.333336f, rig.Slot.TestWin());
        Assert.Contains("calcs: 10000 ;payout: 10000 ; sumBets: 30000; wins: 10000 ;pOUt,%33.333336", rig.Reels.Log.Texts);
    }

    [Fact]
    public void WithoutWindowsOrWithoutActiveLinesTheMeasuresReportWhatIsLeftAndNoDivisionByZero()
    {
        using var rig = ScatterAndLines(new[] { 0, 6, 0 }, 5);
        rig.Slot.linebet = 1;

        // Before the windows are collected there is nothing to evaluate or to draw from.
        Assert.Equal(0, rig.Slot.CalcWin());
        // No window drawn means no stake either, and the percentage is then reported as 0.
        Assert.Equal(0f, rig.Slot.TestWin());
        Assert.Contains("calcs: 0 ; wins: 0 ;payout %: 0", rig.Reels.Log.Texts);
        Assert.Contains("calcs: 0 ;payout: 0 ; sumBets: 0; wins: 0 ;pOUt,%0", rig.Reels.Log.Texts);

        // With every line switched off only the scatters pay: 5 total bets a window; the random run
        // stakes nothing and reports 0 rather than 0 / 0.
        foreach (var reel in rig.Slot.slotGroupsBeh) reel.CreateTriples();
        rig.Slot.CreatTripleCombos();
        // Switching off a line's object takes it out of the measures, as the logged count of 0
        // lines shows.
        foreach (var line in rig.Slot.winController!.linesController!.Lines) line.GameObject.SetActive(false);
        // Five total bets in each of three windows are 15 / 3 x 100 = 500 percent.
        Assert.Equal(500, rig.Slot.CalcWin(), 9);
        Assert.Equal(0f, rig.Slot.TestWin());
        Assert.Contains("lines count: 0", rig.Reels.Log.Texts);
        Assert.Contains("calcs: 3 ; wins: 3 ;payout %: 500", rig.Reels.Log.Texts);
        Assert.Contains("totalBet: 0", rig.Reels.Log.Texts);
        // Each drawn window still holds its scatter and counts as a win, while stake and payout
        // are both 0.
        Assert.Contains("calcs: 10000 ;payout: 0 ; sumBets: 0; wins: 10000 ;pOUt,%0", rig.Reels.Log.Texts);
    }

    /// <summary>
    /// Hundredths are cut off and not rounded: 9 ms shows as .00, 456 ms as .45 and 999 ms as .99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "00:00:00.00")]
    [InlineData(0, 0, 0, 9, "00:00:00.00")]
    [InlineData(0, 0, 59, 999, "00:00:59.99")]
    [InlineData(1, 2, 3, 456, "01:02:03.45")]
    public void MeasureLogsTheElapsedTimeInHoursMinutesSecondsAndHundredths(int h, int m, int sec, int ms, string expected)
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var log = new Engine.Logging.CapturedLog();
        // Measure is static and is handed neither a clock nor a log, so the runtime that supplies
        // both has to exist before the call.
        using var runtime = new Engine.Core.Runtime(new Engine.Core.RuntimeOptions { Clock = clock, Log = new Engine.Logging.Logger(log) });
        var span = new TimeSpan(0, h, m, sec, ms);

        // The measured action only moves the fake clock, which makes the elapsed time exactly the
        // span.
        var t = SlotController.Measure("calc time", () => clock.Advance(span));

        Assert.Equal(span, t);
        Assert.Equal(new[] { "calc time- elapsed time: " + expected }, log.Texts);
    }

    /// <summary>A random small machine: 3 or 4 reels of 3 to 7 stops, five symbols, a wild and a scatter.</summary>
    private static readonly Gen<(int[][] Strips, int[][] Lines, int[] Pays, int[] ScatterPays, int[] ScatterFree)> SmallMachine =
        from reels in Gen.Int[3, 4]
        from strips in Gen.Int[0, 6].Array[3, 7].Array[reels]
        from lines in Gen.Int[0, 2].Array[reels].Array[1, 6]
        from pays in Gen.Int[0, 40].Array[5]
        from scatterPays in Gen.Int[0, 30].Array[3]
        from scatterFree in Gen.Int[0, 3].Array[3]
        select (strips, lines, pays, scatterPays, scatterFree);

    /// <summary>
    /// These take the two highest of the seven symbols; only symbols 0 to 4 get pay rows in Build.
    /// </summary>
    private const int Wild = 5, Scatter = 6;

    /// <summary>
    /// Turns generated numbers into a machine with wild, scatter and two jackpots. Each paying
    /// symbol gets a row of three and, on four reels, a full row at three times the pay.
    /// </summary>
    private static MeasureRig Build((int[][] Strips, int[][] Lines, int[] Pays, int[] ScatterPays, int[] ScatterFree) m)
    {
        int reels = m.Strips.Length;
        var rows = new List<PayLine>();
        for (int s = 0; s < 5; s++)
        {
            rows.Add(Row(m.Pays[s], 0, Enumerable.Repeat(s, 3).ToArray()));
            // Only the full row of symbol 4 gives free spins, so line free spins occur on
            // four-reel machines alone.
            if (reels > 3) rows.Add(Row(m.Pays[s] * 3, s == 4 ? 2 : 0, Enumerable.Repeat(s, reels).ToArray()));
        }
        return new MeasureRig(m.Strips, m.Lines, rows, symbols: 7, configure: slot =>
        {
            slot.useWild = true;
            slot.wild_id = Wild;
            slot.useScatter = true;
            slot.scatter_id = Scatter;
            // The three entries pay for 2, 3 and 4 scatters.
            slot.scatterPayTable = Enumerable.Range(0, 3)
                .Select(i => new ScatterPay { scattersCount = i + 2, pay = m.ScatterPays[i], freeSpins = m.ScatterFree[i] }).ToList();
            // Counts of 4 and 6 equal symbols are within reach in windows of 9 or 12 cells.
            slot.useMiniJacPot = slot.useMaxiJacPot = true;
            slot.MiniJackPotCount = 4;
            slot.MaxiJackPotCount = 6;
        });
    }

    /// <summary>
    /// Sums pays, free spins and wins over every window with the slow search and expects the fast
    /// evaluation to give the same whole numbers.
    /// </summary>
    [Fact]
    public void TheFastEvaluationAgreesExactlyWithEvaluatingEveryWindowThroughTheSearch()
    {
        SmallMachine.Sample(m =>
        {
            using var rig = Build(m);
            var slot = rig.Slot;
            foreach (var reel in slot.slotGroupsBeh) reel.CreateTriples();
            slot.CreatTripleCombos();
            long linePay = 0, scatterPay = 0, lineFree = 0, wins = 0;
            // Four reels of three rows show at most 12 scatters, so the counts 0 to 12 need 13
            // places.
            var byScatter = new long[13];
            foreach (var combo in slot.tripleCombos)
            {
                slot.CalcWin(combo, null, out int free, out int pay, out _, out _, out int payScat, out _);
                linePay += pay;
                scatterPay += payScat;
                lineFree += free;
                // A window counts as a win when it gives free spins only, too.
                if (pay > 0 || payScat > 0 || free >= 1) wins++;
                // Relies on the CalcWin call above having written this combination into the
                // reading points.
                byScatter[slot.slotGroupsBeh.Sum(r => r.rayCasters.Count(rc => rc.ID == Scatter))]++;
            }
            double literal = slot.CalcWin();

            var model = PayoutModel.From(slot);
            var t = ExhaustivePayout.Evaluate(model, scatterInTotalBets: true);
            long fastScatter = Enumerable.Range(0, t.ByScatterCount.Length).Sum(c => t.ByScatterCount[c] * model.ScatterPay[c]);
            // Line pays are in line bets, so they are divided by the number of lines to become
            // total bets like the scatter pays. Line pays of 6 on 3 lines and scatter pays of 15
            // over 3 windows give (2 + 15) / 3 x 100 = 566.67.
            double fast = ((double)t.LinePay.Sum() / model.Lines + fastScatter) / t.Combinations * 100;
            // The sums are whole numbers and must match exactly; only the percentage, a
            // floating-point figure, gets a relative tolerance. Take is needed because three reels
            // have fewer scatter counts than the 13 places.
            return t.Combinations == slot.tripleCombos.Count
                && t.LinePay.Sum() == linePay && fastScatter == scatterPay && t.LineFreeSpins.Sum() == lineFree
                && t.AuthorWins == wins && byScatter.Take(t.ByScatterCount.Length).SequenceEqual(t.ByScatterCount)
                && Math.Abs(fast - literal) <= 1e-9 * Math.Max(1, literal);
        }, iter: 40);
    }

    [Fact]
    public void TheFastEvaluationCountsJackpotsAndTheFirstWinningLineAsAWindowByWindowCountDoes()
    {
        SmallMachine.Sample(m =>
        {
            using var rig = Build(m);
            var model = PayoutModel.From(rig.Slot);
            var t = ExhaustivePayout.Evaluate(model, scatterInTotalBets: true);

            var jackpots = new long[4];
            // The extra place at the end counts the windows in which no line wins.
            var first = new long[model.Lines + 1];
            var lens = model.Strips.Select(s => s.Length).ToArray();
            var stops = new int[lens.Length];
            do
            {
                var cells = Enumerable.Range(0, lens.Length).SelectMany(r => Enumerable.Range(0, 3).Select(k => model.Cell(r, stops[r], k))).ToArray();
                int most = cells.GroupBy(c => c).Max(g => g.Count());
                // The limits repeat the jackpot counts from Build, and the larger one is tested
                // first because six equal symbols also satisfy the smaller.
                int jp = most >= 6 ? 2 : most >= 4 ? 1 : 0;
                jackpots[jp]++;
                int sc = cells.Count(c => c == Scatter);
                bool scatterWin = model.ScatterPay[sc] > 0 || model.ScatterFreeSpins[sc] > 0;
                // A window with a jackpot or a scatter win is left out of the first-line count.
                if (jp == 0 && !scatterWin)
                {
                    int f = model.Lines;
                    // Going from the last line down to the first leaves the lowest winning line in
                    // f.
                    for (int l = model.Lines - 1; l >= 0; l--)
                    {
                        // Builds the pattern's index as a number with one digit per reel, reel 0
                        // being the lowest: symbols 2, 0, 1 give 2 + 0 x Base + 1 x Base x Base. A
                        // reel the line does not use gets the digit Symbols, which no real symbol
                        // has.
                        int idx = 0, pow = 1;
                        for (int r = 0; r < lens.Length; r++, pow *= model.Base)
                            idx += (model.LineRows[l][r] < 0 ? model.Symbols : model.Cell(r, stops[r], model.LineRows[l][r])) * pow;
                        if (model.PatternPay[idx] > 0 || model.PatternFreeSpins[idx] > 0) f = l;
                    }
                    first[f]++;
                }
            } while (Advance(stops, lens));
            // The loop also counted windows without a jackpot, in place 0, which the evaluation
            // leaves at 0.
            jackpots[0] = 0;
            return jackpots.SequenceEqual(t.ByJackpot) && first.SequenceEqual(t.FirstWin);
        }, iter: 30);
    }

    /// <summary>
    /// One pass collects sums for every choice of up to two held reels. For each choice a sample
    /// window is held and evaluated on its own, and both ways have to agree.
    /// </summary>
    [Fact]
    public void OnePassByHeldWindowSumsWhatEvaluatingEachHeldWindowGives()
    {
        SmallMachine.Sample(m =>
        {
            using var rig = Build(m);
            var model = PayoutModel.From(rig.Slot);
            var bins = ExhaustivePayout.EvaluateHeld(model, scatterInTotalBets: true, maxHeld: 2);
            for (int set = 0; set < bins.Sets.Length; set++)
            {
                // A value of -1 marks a reel that turns freely; any other value is the stop it is
                // held at.
                var held = Enumerable.Repeat(-1, model.Reels).ToArray();
                // Picks a stop that changes with the set but is the same on every run: set 3 and
                // reel 1 on a strip of 5 give 22 % 5 = 2.
                foreach (int r in bins.Sets[set]) held[r] = (set * 7 + r) % model.Strips[r].Length;
                var t = ExhaustivePayout.Evaluate(model, true, held);
                int idx = bins.IndexOf(set, held, model);
                long scatter = Enumerable.Range(0, t.ByScatterCount.Length).Sum(c => t.ByScatterCount[c] * model.ScatterPay[c]);
                // Free spins come from lines and from scatters, and the bins hold both in one sum.
                long free = t.LineFreeSpins.Sum() + Enumerable.Range(0, t.ByScatterCount.Length).Sum(c => t.ByScatterCount[c] * model.ScatterFreeSpins[c]);
                if (t.Combinations != bins.Windows[set] || t.LinePay.Sum() != bins.LinePayAll(idx) || t.LinePay[0] != bins.LinePayFirst(idx)
                    || scatter != bins.ScatterPay(idx) || free != bins.FreeAll(idx)
                    || !Enumerable.Range(1, 3).All(k => t.ByJackpot[k] == bins.Jackpots(idx, (JackPotType)k)))
                    return false;
            }
            return true;
        }, iter: 25);
    }

    /// <summary>
    /// Steps to the next combination, the last digit turning fastest, and returns false after the
    /// last one. Sizes 2 and 3 run 0,0 then 0,1 then 0,2 then 1,0 up to 1,2. It has to start from
    /// all zeros to reach every combination.
    /// </summary>
    private static bool Advance(int[] digits, int[] sizes)
    {
        for (int i = digits.Length - 1; i >= 0; i--)
        {
            if (digits[i] < sizes[i] - 1)
            {
                digits[i]++;
                // The digits to the right stood at their highest value, so they start again at
                // zero.
                for (int j = i + 1; j < digits.Length; j++) digits[j] = 0;
                return true;
            }
        }
        return false;
    }
}
