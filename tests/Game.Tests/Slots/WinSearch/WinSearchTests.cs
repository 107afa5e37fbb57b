/*
 * Checks how a slot machine finds, adds up and presents its wins. Each test builds a rig from a
 * window of symbols per reel and a pay table, runs SearchWinSymbols, then reads the result from
 * the lines, the scatter win and the totals. The presentation tests follow with WinSymbolShow and
 * move time on through the rig's driver, so delays are exact and nothing really waits. Jackpots
 * are asked for directly through GetJackPotWin, and the simulated search has its own pair of
 * calls, InitCalc and SearchWinCalc, with its own getters.
 */
using Vexo;

namespace GameTests.Slot;

public class WinSearchTests
{
    /// <summary>
    /// Symbol identifiers. In a pay row, -1 stands beside them as a place that any symbol fills.
    /// </summary>
    private const int A = 0, B = 1, C = 2, S = 5;
    /// <summary>
    /// A line holds one window row per reel, counted from the top, so Top reads index 0 on all
    /// three reels.
    /// </summary>
    private static readonly int[] Top = { 0, 0, 0 }, Middle = { 1, 1, 1 }, Bottom = { 2, 2, 2 };

    private static PayLine Row(int pay, int free, params int[] line) => new(line, pay, free);

    /// <summary>
    /// Builds the machine with all its lines in play; a test that wants fewer narrows the selection
    /// afterwards. The configure callback runs after the pay table is set, so it can still change
    /// it. The caller disposes the rig.
    /// </summary>
    private static LineRig Rig(int[][] windows, List<PayLine> rows, int[][]? lines = null, Action<SlotController>? configure = null)
    {
        var rig = new LineRig(windows, lines ?? new[] { Top, Middle, Bottom }, configure: slot =>
        {
            slot.payTable = rows;
            configure?.Invoke(slot);
        });
        rig.SelectAll();
        return rig;
    }

    // Windows from the top row down: the middle row reads A A A, the top B B C, the bottom C C C.
    private static readonly int[][] Window = { new[] { B, A, C }, new[] { B, A, C }, new[] { C, A, C } };

    /// <summary>
    /// The handler called with 2 leaves only the first two lines in play, so the bottom's C C C
    /// earns nothing although a row matches it. The top reads B B C and takes B B any for 4 coins;
    /// the free place adds no symbol, hence two symbols. With 10 from the middle the total is 14.
    /// </summary>
    [Fact]
    public void EachLineInPlayTakesItsBestMatchingRow()
    {
        using var rig = Rig(Window, new List<PayLine> { Row(10, 0, A, A, A), Row(4, 0, B, B, -1), Row(2, 0, C, C, C) });
        rig.Lines.ChangeSelectedLinesHandler(2, false);
        rig.Win.SearchWinSymbols();
        var lines = rig.Lines.Lines;

        Assert.Equal(4, lines[0].WonCoins);
        Assert.Equal(2, lines[0].win!.Symbols.Count);
        Assert.Equal(10, lines[1].WonCoins);
        Assert.Equal(new[] { A, A, A }, lines[1].win!.Symbols.Select(s => s.IconID));
        Assert.False(lines[2].IsWinningLine);
        Assert.Equal(14, rig.Win.GetWinCoins());
        Assert.Equal(2, rig.Win.GetWinLinesCount());
    }

    /// <summary>
    /// Both rows match the middle line, so only their pay decides. Being better in either value is
    /// enough: 5 coins with 3 spins replaces 10 coins with none. An exact tie keeps the earlier
    /// row. The symbol count, 3 or 2, tells which row was kept.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 0, 0)]
    [InlineData(10, 0, 5, 3, 1)]
    [InlineData(5, 0, 10, 0, 1)]
    [InlineData(5, 2, 5, 2, 0)]
    public void ALaterRowReplacesTheWinOnlyWithMoreCoinsOrMoreFreeSpins(int pay1, int free1, int pay2, int free2, int winner)
    {
        var rows = new List<PayLine> { Row(pay1, free1, A, A, A), Row(pay2, free2, A, -1, A) };
        using var rig = Rig(Window, rows);
        rig.Win.SearchWinSymbols();
        var win = rig.Lines.Lines[1].win!;
        Assert.Equal(winner == 0 ? (pay1, free1, 3) : (pay2, free2, 2), (win.Pay, win.FreeSpins, win.Symbols.Count));
    }

    /// <summary>
    /// Free places add no symbols, so the line wins have nothing to animate. The show must then
    /// report both line wins and its completion inside the call itself, which is why the counts are
    /// checked before the driver moves.
    /// </summary>
    [Fact]
    public void ARowOfAnySymbolWinsEveryLineInPlayWithNoSymbolsAndShowsAtOnce()
    {
        using var rig = Rig(Window, new List<PayLine> { Row(1, 0, -1, -1, -1) });
        rig.Lines.ChangeSelectedLinesHandler(2, false);
        rig.Win.SearchWinSymbols();
        Assert.Equal(2, rig.Win.GetWinLinesCount());
        Assert.Empty(rig.Lines.Lines[0].win!.Symbols);

        int complete = 0, lineWins = 0;
        rig.Win.WinSymbolShow(true, _ => lineWins++, null, null, () => complete++);
        Assert.Equal(1, complete);
        Assert.Equal(2, lineWins);
        rig.Reels.Driver.Run(1);
    }

    /// <summary>
    /// A count must match exactly: five scatters do not earn the row for four. Both rows carry the
    /// same count, and the later one, paying 20, is the one used.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(4, 4, 20)]
    [InlineData(5, 4, 0)]
    public void ScattersPayForTheirExactCountAnywhereAndTheLastRowOfACountWins(int visible, int rowCount, int expectedPay)
    {
        // Two scatters stand on the first two reels. Each condition that holds replaces the whole
        // third reel, so the last one decides: for 4 it becomes S S C, giving 1 + 1 + 2.
        var windows = new[] { new[] { S, A, B }, new[] { A, S, B }, new[] { A, B, C } };
        if (visible >= 3) windows[2] = new[] { A, S, C };
        if (visible >= 4) windows[2] = new[] { S, S, C };
        if (visible >= 5) windows[2] = new[] { S, S, S };
        using var rig = Rig(windows, new List<PayLine>(), configure: slot =>
        {
            slot.scatter_id = S;
            slot.useScatter = true;
            slot.scatterPayTable = new List<ScatterPay>
            {
                new() { scattersCount = rowCount, pay = 7, freeSpins = 1 },
                new() { scattersCount = rowCount, pay = 20, freeSpins = 10, payMult = 2 },
            };
        });
        rig.Win.SearchWinSymbols();
        Assert.Equal(expectedPay, rig.Win.scatterWin?.Pay ?? 0);
        // Without a paying row the symbol list is empty, not null, even though scatters are
        // visible.
        Assert.Equal(expectedPay > 0 ? visible : 0, rig.Win.scatterWinSymbols!.Count);
        Assert.Equal(expectedPay > 0, rig.Win.HasAnyWinn(out _, out bool scatter, out _) && scatter);
    }

    /// <summary>
    /// The mini jackpot needs four equal symbols, and both A and B reach that. Only A's four
    /// symbols may be listed, so the tie must not mix the two.
    /// </summary>
    [Fact]
    public void TheJackpotSymbolIsTheMostFrequentFirstSeenOnATie()
    {
        // Four A and four B; A comes first in reel order.
        var windows = new[] { new[] { A, B, A }, new[] { B, A, B }, new[] { A, B, C } };
        using var rig = Rig(windows, new List<PayLine>(), configure: slot =>
        {
            slot.useMiniJacPot = true;
            slot.MiniJackPotCount = 4;
            slot.useMegaJacPot = true;
        });
        // The slot keeps its own counts at 1 or more; a zero in the controller means never.
        rig.Win.megaJackPotCount = 0;
        Assert.Equal(JackPotType.Mini, rig.Win.GetJackPotWin());
        Assert.Equal(4, rig.Win.jackPotWinSymbols!.Count);
        Assert.All(rig.Win.jackPotWinSymbols, s => Assert.Equal(A, s.IconID));
    }

    /// <summary>
    /// A appears four times and would reach the maxi count, but the chosen symbol C appears once.
    /// The search must not fall back to the most frequent symbol, and with no jackpot the symbol
    /// list stays null.
    /// </summary>
    [Fact]
    public void AChosenJackpotSymbolMustFillTheWindowItself()
    {
        var windows = new[] { new[] { A, B, A }, new[] { B, A, B }, new[] { A, B, C } };
        using var rig = Rig(windows, new List<PayLine>(), configure: slot =>
        {
            slot.useMaxiJacPot = true;
            slot.MaxiJackPotCount = 4;
            slot.jp_symbol_id = C;
        });
        Assert.Equal(JackPotType.None, rig.Win.GetJackPotWin());
        Assert.Null(rig.Win.jackPotWinSymbols);
    }

    /// <summary>
    /// The top pays 5, the middle 10 and the three scatters 1, so the coins are 16 and the spins 2
    /// + 1 + 3 = 6, both before multiplying. The pay multiplier is 3 x 2 x 1 = 6. For free spins
    /// the zeros count as one, giving 4 x 1 x 1 = 4.
    /// </summary>
    [Fact]
    public void MultipliersCompoundOverLinesAndScatterAndZeroCountsAsOne()
    {
        var rows = new List<PayLine>
        {
            new(new[] { A, A, A }, 10, 1) { payMult = 2, freeSpinsMult = 0 },
            new(new[] { B, B, -1 }, 5, 2) { payMult = 3, freeSpinsMult = 4 },
        };
        var windows = new[] { new[] { B, A, S }, new[] { B, A, S }, new[] { C, A, S } };
        using var rig = Rig(windows, rows, configure: slot =>
        {
            slot.scatter_id = S;
            slot.useScatter = true;
            slot.scatterPayTable = new List<ScatterPay> { new() { scattersCount = 3, pay = 1, freeSpins = 3, payMult = 1, freeSpinsMult = 0 } };
        });
        rig.Win.SearchWinSymbols();
        Assert.Equal(6, rig.Win.GetPayMultiplier());
        Assert.Equal(4, rig.Win.GetFreeSpinsMultiplier());
        Assert.Equal(16, rig.Win.GetWinCoins());
        Assert.Equal(6, rig.Win.GetWinSpins());
    }

    /// <summary>
    /// The row would match any line, so the zeros come from having no lines at all. Multipliers
    /// start from 1, which keeps a later multiplication harmless.
    /// </summary>
    [Fact]
    public void NoLinesGiveZeroSumsAndUnitMultipliers()
    {
        using var rig = Rig(Window, new List<PayLine> { Row(1, 1, -1, -1, -1) }, lines: Array.Empty<int[]>());
        rig.Win.SearchWinSymbols();
        Assert.Equal((0, 0, 1, 1, 0), (rig.Win.GetWinCoins(), rig.Win.GetWinSpins(), rig.Win.GetPayMultiplier(), rig.Win.GetFreeSpinsMultiplier(), rig.Win.GetWinLinesCount()));
        Assert.False(rig.Win.HasAnyWinn(out _, out _, out _));
    }

    /// <summary>
    /// The top reads B B C and matches neither row, so only the middle and then the bottom line
    /// call their row's event.
    /// </summary>
    [Fact]
    public void LineEventsRunForWinningLinesInLineOrder()
    {
        var calls = new List<string>();
        var rows = new List<PayLine>
        {
            new(new[] { A, A, A }, 10, 0) { LineEvent = () => calls.Add("aaa") },
            new(new[] { C, C, C }, 2, 0) { LineEvent = () => calls.Add("ccc") },
        };
        using var rig = Rig(Window, rows);
        rig.Win.SearchWinSymbols();
        rig.Win.StartLineEvents();
        Assert.Equal(new[] { "aaa", "ccc" }, calls);
    }

    /// <summary>
    /// A show time of 2 is raised to 3 when the show starts, and a step's callback runs at its end:
    /// nothing at 2.9 seconds, the first win at 3.1, the second at 6.1. Completion is reported
    /// after the first round only. At 8.1 the middle line is lit again in the second round, and
    /// cancelling there stops its callback, due at 9.
    /// </summary>
    [Fact]
    public void ThePresentationShowsEachStepAtLeastThreeSecondsThenRepeatsUntilCancelled()
    {
        using var rig = Rig(Window, new List<PayLine> { Row(10, 0, A, A, A), Row(2, 0, C, C, C) });
        rig.Win.SearchWinSymbols();
        rig.Win.lineWinShowTime = 2f;
        var shown = new List<int>();
        int complete = 0;
        rig.Win.WinSymbolShow(true, w => shown.Add(w?.Pay ?? -1), null, null, () => complete++);
        Assert.Equal(3f, rig.Win.lineWinShowTime);
        var middle = rig.Lines.Lines[1];
        Assert.True(middle.sLR!.IsVisible);

        rig.Reels.Driver.Run(2.9);
        Assert.Empty(shown);
        rig.Reels.Driver.Run(0.2);
        Assert.Equal(new[] { 10 }, shown);
        Assert.False(middle.sLR.IsVisible);
        rig.Reels.Driver.Run(3);
        Assert.Equal(new[] { 10, 2 }, shown);
        Assert.Equal(1, complete);

        rig.Reels.Driver.Run(2);
        Assert.True(middle.sLR.IsVisible);
        rig.Win.WinShowCancel();
        rig.Reels.Driver.Run(10);
        Assert.Equal(1, complete);
        Assert.Equal(2, shown.Count);
    }

    /// <summary>
    /// Guards against a delay left over from a cancelled show ending a step of the next one. Both
    /// shows light the same line, so a leftover would hide it too early or call the old callbacks,
    /// which are collected in stale.
    /// </summary>
    [Fact]
    public void AShowCancelledByTheNextSpinLeavesTheNextShowAlone()
    {
        var windows = new[] { new[] { S, A, C }, new[] { B, A, S }, new[] { C, A, C } };
        using var rig = Rig(windows, new List<PayLine> { Row(10, 0, A, A, A) }, configure: slot =>
        {
            slot.scatter_id = S;
            slot.useScatter = true;
            slot.scatterPayTable = new List<ScatterPay> { new() { scattersCount = 2, pay = 1 } };
        });
        var win = rig.Win;
        var middle = rig.Lines.Lines[1];
        var stale = new List<string>();
        win.SearchWinSymbols();
        win.WinSymbolShow(true, _ => stale.Add("line"), () => stale.Add("scatter"), null, null);
        rig.Reels.Driver.Run(1);

        // The next spin cancels the show; the same line and the scatters win again.
        win.WinEffectsShow(false, false);
        win.WinShowCancel();
        win.ResetLineWinning();
        win.HideAllLines();
        win.SearchWinSymbols();
        var shown = new List<string>();
        win.WinSymbolShow(true, _ => shown.Add("line"), () => shown.Add("scatter"), null, null);

        // The cancelled step's waits run out four seconds into the new step of five.
        rig.Reels.Driver.Run(4.5);
        Assert.Empty(shown);
        Assert.True(middle.sLR!.IsVisible);
        Assert.False(middle.IsWinTweenComplete);
        rig.Reels.Driver.Run(0.6);
        Assert.Equal(new[] { "line" }, shown);
        rig.Reels.Driver.Run(5);
        Assert.Equal(new[] { "line", "scatter" }, shown);
        Assert.Empty(stale);
    }

    /// <summary>
    /// The written identifiers differ from the symbols on the reels: the top now reads B C B and
    /// pays 3 with one spin, while the middle's visible A A A, worth 10, must be ignored. Two
    /// written scatters pay 4, and their zero multiplier reads as 1. The result goes to winCalc,
    /// leaving win untouched.
    /// </summary>
    [Fact]
    public void TheSimulatedSearchReadsTheWrittenIdentifiers()
    {
        using var rig = Rig(Window, new List<PayLine> { Row(10, 0, A, A, A), Row(3, 1, B, -1, B) }, configure: slot =>
        {
            slot.scatter_id = S;
            slot.useScatter = true;
            slot.scatterPayTable = new List<ScatterPay> { new() { scattersCount = 2, pay = 4, payMult = 0 } };
        });
        var reels = rig.Slot.slotGroupsBeh;
        int[][] ids = { new[] { B, A, S }, new[] { C, A, S }, new[] { B, C, C } };
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++)
                reels[r].rayCasters[k].ID = ids[r][k];
        rig.Win.InitCalc();
        rig.Win.SearchWinCalc();

        Assert.Equal(3, rig.Win.GetLineWinCoinsCalc());
        Assert.Equal(1, rig.Win.GetLineWinSpinsCalc());
        Assert.Equal(1, rig.Win.GetWinLinesCountCalc());
        Assert.Equal(2, rig.Lines.Lines[0].winCalc!.Symbols);
        Assert.Equal(4, rig.Win.GetScatterWinCoinsCalc());
        Assert.Equal(1, rig.Win.GetScatterPayMultiplierCalc());
        Assert.Null(rig.Lines.Lines[1].win);
    }
}
