/*
 * Tests how pay table rows are built, expanded with wild symbols, named and turned into payout
 * percentages. The Slot helper makes a bare SlotController with icons and reel strips, on which
 * the tests call PayLine and the table methods directly. GetWildLines supplies the variants that
 * CreateFullPaytable places after each authored row, and CreatePayTable reports probabilities
 * taken from the strips. A row always has five entries, where -1 means any symbol.
 */
using Engine.Core;
using Engine.Logging;
using Vexo;

namespace GameTests.Slot;

public class PayTableTests
{
    /// <summary>
    /// Indexes into the eight icons made in Slot. W is the wild, and N is the one icon built with
    /// its last argument false, which keeps the wild from replacing it.
    /// </summary>
    private const int A = 0, B = 1, N = 2, W = 7;

    /// <summary>A slot with <paramref name="reels"/> reels, without cylinders: the pay table needs only the symbols and strips.</summary>
    private static (Runtime rt, SlotController slot, CapturedLog log) Slot(int reels = 5, bool useWild = true, bool wildFirst = false, int[][]? strips = null)
    {
        var log = new CapturedLog();
        var rt = new Runtime(new RuntimeOptions { Log = new Logger(log) });
        var slot = new GameObject("slot").AddComponent<SlotController>();
        slot.slotIcons = Enumerable.Range(0, 8).Select(i => new SlotIcon("sym" + i, null, i != N)).ToArray();
        slot.wild_id = W;
        slot.useWild = useWild;
        slot.useWildInFirstPosition = wildFirst;
        slot.slotGroupsBeh = Enumerable.Range(0, reels).Select(i =>
        {
            var reel = new GameObject("reel" + i, slot.Transform).AddComponent<SlotGroupBehavior>();
            reel.symbOrder = (strips?[i] ?? new[] { A, B, A, W }).ToList();
            return reel;
        }).ToArray();
        return (rt, slot, log);
    }

    private static int[][] Lines(IEnumerable<PayLine> rows) => rows.Select(r => r.line).ToArray();

    [Theory]
    [InlineData(false, "A A W|A W A|A W W")]
    [InlineData(true, "A A W|A W A|A W W|W A A|W A W|W W A")]
    public void WildVariantsComeInOdometerOrder(bool wildFirst, string expected)
    {
        var (rt, slot, _) = Slot(wildFirst: wildFirst);
        using (rt)
        {
            // The positions count like binary digits with the last one fastest: 01, 10, 11 gives A
            // A W, A W A, A W W. With the first position free as well, three positions give 7
            // combinations, but W W W is left out and 6 remain.
            var row = new PayLine(new[] { A, A, A }, 10, 0);
            var variants = row.GetWildLines(slot);
            string Text(int e) => e switch { A => "A", W => "W", _ => "?" };
            Assert.Equal(expected, string.Join("|", variants.Select(v => string.Join(" ", v.line.Take(3).Select(Text)))));
            Assert.All(variants, v => Assert.Equal(new[] { -1, -1 }, v.line[3..]));
        }
    }

    [Theory]
    [InlineData(new[] { -1, -1, -1, -1, -1 }, false)]
    [InlineData(new[] { W, W, W, -1, -1 }, true)]
    [InlineData(new[] { N, N, N, -1, -1 }, false)]
    [InlineData(new[] { A, N, N, -1, -1 }, false)]
    [InlineData(new[] { A, -1, -1, -1, -1 }, false)]
    [InlineData(new[] { A, -1, -1, -1, -1 }, true)]
    public void RowsWithoutReplaceablePositionsHaveNoVariants(int[] line, bool wildFirst)
    {
        // A row yields nothing when it has no symbol to replace: everything is any, already wild
        // or not replaceable. A lone A gives nothing either: its first position is fixed, or, when
        // it is free, the sole variant would be all wild.
        var (rt, slot, _) = Slot(wildFirst: wildFirst);
        using (rt)
            Assert.Empty(new PayLine(line, 5, 0).GetWildLines(slot));
    }

    [Fact]
    public void VariantsKeepPayButNotTheFreeSpinMultiplier()
    {
        var (rt, slot, _) = Slot();
        using (rt)
        {
            Action ev = () => { };
            var row = new PayLine(new[] { A, B, A, B, A }, 40, 2) { payMult = 2, freeSpinsMult = 3, LineEvent = ev, showEvent = true };
            var variants = row.GetWildLines(slot);
            // The first A is fixed and the other four positions are each original or wild: 2^4 =
            // 16 combinations, less the unchanged row.
            Assert.Equal(15, variants.Count);
            Assert.All(variants, v =>
            {
                // The pay, free spins and pay multiplier are carried over from the row. The free
                // spin multiplier starts again at 1 instead of 3.
                Assert.Equal((40, 2, 2, 1), (v.pay, v.freeSpins, v.payMult, v.freeSpinsMult));
                Assert.Same(ev, v.LineEvent);
                Assert.False(v.showEvent);
                Assert.False(v.useWildInFirstPosition);
                Assert.Equal(A, v.line[0]);
                Assert.False(v.IsEqual(row, 5));
            });
            Assert.Equal(variants.Count, variants.Select(v => string.Join(",", v.line)).Distinct().Count());
        }
    }

    [Fact]
    public void TheFullTableListsEachRowFollowedByItsVariantsClampedToTheReels()
    {
        var (rt, slot, _) = Slot(reels: 3);
        using (rt)
        {
            // With 3 reels the entries beyond the third become -1, in the authored row itself as
            // well as in the full table. The first row then has 3 variants. The second has a
            // single replaceable position after its fixed first one and so gets 1, which makes 6
            // rows in all.
            var first = new PayLine(new[] { A, A, A, B, B }, 10, 0);
            var second = new PayLine(new[] { B, B, -1, A, A }, 3, 0);
            slot.payTable = new List<PayLine> { first, second };
            slot.CreateFullPaytable();

            Assert.Equal(new[]
            {
                new[] { A, A, A, -1, -1 }, new[] { A, A, W, -1, -1 }, new[] { A, W, A, -1, -1 }, new[] { A, W, W, -1, -1 },
                new[] { B, B, -1, -1, -1 }, new[] { B, W, -1, -1, -1 },
            }, Lines(slot.payTableFull));
            Assert.Same(first, slot.payTableFull[0]);
            Assert.Equal(new[] { A, A, A, -1, -1 }, first.line);

            // A second call rebuilds the table; appending would give 12 rows.
            slot.CreateFullPaytable();
            Assert.Equal(6, slot.payTableFull.Count);
        }
    }

    [Fact]
    public void WithoutTheWildTheFullTableIsTheAuthoredOne()
    {
        var (rt, slot, _) = Slot(useWild: false);
        using (rt)
        {
            slot.payTable = new List<PayLine> { new(new[] { A, A, A }, 10, 0), new(new[] { B, B, B, B }, 20, 0) };
            slot.CreateFullPaytable();
            Assert.Equal(slot.payTable, slot.payTableFull);
        }
    }

    [Fact]
    public void RowsAreAlwaysRebuiltToFiveEntries()
    {
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, new PayLine().line);
        // A null line gives five times any and also drops the pay of 10 and the 3 free spins, so
        // such a row cannot win anything.
        var none = new PayLine(null, 10, 3);
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, none.line);
        Assert.Equal((0, 0), (none.pay, none.freeSpins));
        // Setting line directly bypasses the constructor's padding, so ClampLine has to fill the
        // short array up to five.
        var shortRow = new PayLine { line = new[] { 4 } };
        shortRow.ClampLine(3);
        Assert.Equal(new[] { 4, -1, -1, -1, -1 }, shortRow.line);
        Assert.False(new PayLine().IsEqual(null, 5));
        Assert.False(PayLine.ContainEqualLine(new List<PayLine>(), new PayLine(), 5));
    }

    [Fact]
    public void NamesAndTextsOfARow()
    {
        var (rt, slot, _) = Slot();
        using (rt)
        {
            // The 12 lies beyond the eight icons and is named "failed" instead of throwing, while
            // -1 reads "any".
            var row = new PayLine(new[] { A, -1, 12, B }, 1, 0);
            Assert.Equal(new[] { "sym0", "any", "failed", "sym1" }, row.Names(slot.slotIcons, 4));
            var sprites = new[] { "apple", "bell" };
            Assert.Equal("apple;any;failed;bell;any", row.ToString(sprites, 5));
            // Cut to two entries, the text keeps its trailing separator, whereas the full five
            // entries end without one.
            Assert.Equal("apple;any;", row.ToString(sprites, 2));
        }
    }

    [Fact]
    public void AProbabilityMultipliesTheReelsAndCountsAnyAsCertain()
    {
        // Symbol A fills 2 of 4 places on the first reel, 1 of 2 on the second and 1 of 4 on the
        // third. The wild on the first reel is not counted as an A; wilds are covered by the
        // variant rows instead.
        var strips = new[] { new[] { A, A, B, W }, new[] { A, B }, new[] { B, B, B, A }, new[] { A }, new[] { B } };
        var (rt, slot, _) = Slot(strips: strips);
        using (rt)
        {
            Assert.Equal(0.5f * 0.5f * 0.25f, new PayLine(new[] { A, A, A }, 4, 0).GetProbability(slot), 6);
            // The second reel may show anything and counts as 1, so the payout is 0.5 * 0.25 * 4 *
            // 100 = 50 %.
            Assert.Equal(0.5f * 0.25f * 100 * 4, new PayLine(new[] { A, -1, A }, 4, 0).GetPayOutProb(slot), 4);
            // A line shorter than the reels, set past the constructor, gives 0 instead of an index
            // error.
            Assert.Equal(0f, new PayLine { line = new[] { A, A } }.GetProbability(slot));
            Assert.Equal(0f, new PayLine(new[] { A }, 4, 0).GetProbability(null));
        }
    }

    [Fact]
    public void ThePayoutReportHasAHeaderAndOneRowPerFullRow()
    {
        var strips = new[] { new[] { A, B }, new[] { A, B }, new[] { A, B, B, B } };
        var (rt, slot, log) = Slot(reels: 3, useWild: false, strips: strips);
        using (rt)
        {
            // The first row has the chance 1/2 * 1/2 * 1/4 = 1/16, and with a pay of 100 that is
            // 625 %. The second has 1/2 * 1/2 = 1/4 and a pay of 4, which is 100 %.
            slot.payTable = new List<PayLine> { new(new[] { A, A, A }, 100, 0), new(new[] { B, B }, 4, 2) };
            var grid = slot.CreatePayTable(out float sum, out float withFree);

            Assert.Equal((3, 6), (grid.GetLength(0), grid.GetLength(1)));
            Assert.Equal(new[] { "PayLine / reel", "reel #1", "reel #2", "reel #3", "Payout", "Payout, %" },
                Enumerable.Range(0, 6).Select(c => grid[0, c]));
            Assert.Equal(new[] { "Payline #1", "sym0", "sym0", "sym0", "100", "625.000000" }, Enumerable.Range(0, 6).Select(c => grid[1, c]));
            Assert.Equal(new[] { "Payline #2", "sym1", "sym1", "any", "4", "100.000000" }, Enumerable.Range(0, 6).Select(c => grid[2, c]));
            Assert.Equal(725f, sum, 3);
            // One play in four wins 2 free spins, each worth the plain 725 % again: 725 + 362.5 =
            // 1087.5.
            Assert.Equal(725f + 725f * 0.25f * 2, withFree, 2);
            Assert.True(log.Contains("sum (without free spins) % = 725"));
            Assert.True(log.Contains("sum (with free spins) % = 1087.5"));
        }
    }

    [Fact]
    public void SetRowDropsWhatDoesNotFit()
    {
        var (rt, slot, log) = Slot();
        using (rt)
        {
            var grid = new string[2, 3];
            // Four values start at column 1 of a row with three columns. 1.5 and 2 fit, 3.25 and 4
            // are dropped without an exception, and column 0 stays null.
            slot.SetRow(grid, new List<float> { 1.5f, 2f, 3.25f, 4f }, 1, 1);
            slot.SetRow(grid, new List<int> { 9 }, 0, 2);
            Assert.Equal(new string?[] { null, "1.5", "2" }, Enumerable.Range(0, 3).Select(c => grid[1, c]));
            Assert.True(log.Contains("sr3"));
        }
    }

    [Fact]
    public void TheOdometerVisitsEveryCombinationAfterTheStart()
    {
        // The values 4 and 7 do not widen the digits: each position only counts 0 and 1. The start
        // 00 is skipped because Next moves on before it is first read, and the last combination
        // stays in place once Next returns false.
        var counter = new ComboCounter(new List<int> { 4, 7 });
        var seen = new List<string>();
        while (counter.Next()) seen.Add(string.Join("", counter.combo));
        Assert.Equal(new[] { "01", "10", "11" }, seen);
        Assert.Equal(new[] { 1, 1 }, counter.combo);
    }
}
