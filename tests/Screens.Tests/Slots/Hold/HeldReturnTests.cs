using CsCheck;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// The price the game sets for a hold against the exact return of the held window, summed over
/// every combination of the whole machine (an evaluation of its own, not the game's pricer).
/// </summary>
[Collection(MachineSheetsCollection.Name)]
public class HeldReturnTests
{
    private readonly MachineSheets sheets;

    public HeldReturnTests(MachineSheets sheets) => this.sheets = sheets;

    public static TheoryData<string> Machines => new(MachineSheets.Files);

    [Theory]
    [MemberData(nameof(Machines))]
    public void NoHoldOnTenThousandRandomWindowsReturnsMoreThanItsBetChoiceWithoutAHoldAtItsPrice(string file)
    {
        var e = sheets[file];
        var bins = sheets.Held(file);
        using var m = SlotMachineMeasure.Start(e.Path);
        var slot = m.Slot;
        var c = m.Controls;
        var hold = c.Hold!;
        double published = e.Machine.PublishedReturn * 100;
        var lens = e.Model.Strips.Select(s => s.Length).ToArray();

        var gen =
            from set in Gen.Int[0, bins.Sets.Length - 1]
            from stops in Gen.Int[0, 1000].Array[lens.Length]
            from lineBet in Gen.Int[1, e.Rules.MaxLineBet]
            select (set, stops.Select((s, r) => s % lens[r]).ToArray(), lineBet);

        // Half the windows with every line in play, half with one line (a ways machine plays every way).
        foreach (bool allLines in e.Rules.WaysStake > 0 ? new[] { true } : new[] { true, false })
        {
            m.Runtime.MakeCurrent();
            c.SetSelectedLinesCount(allLines ? e.Model.Lines : 1, false);
            gen.Sample(t => Holds(t.set, t.Item2, allLines, t.lineBet), iter: 5_000, threads: 1);
        }

        bool Holds(int set, int[] stops, bool allLines, int lineBet)
        {
            m.Runtime.MakeCurrent();
            c.SetLineBet(lineBet);
            var held = hold.GetHoldReels();
            for (int r = 0; r < lens.Length; r++)
            {
                slot.slotGroupsBeh[r].CurrOrderPosition = stops[r];
                held[r] = bins.Sets[set].Contains(r);
            }
            int price = slot.HoldPrice();
            // What this bet wins of each pot if it is won on the next spin, as the spin cycle pays it.
            var award = new double[4];
            var pots = new[] { 0, c.MiniJackPot, c.MaxiJackPot, c.MegaJackPot };
            for (int k = 1; k <= 3; k++)
                award[k] = SlotControls.JackPotAward(pots[k] + e.Rules.JackpotGrowth[k], c.JackPotBet, c.MaxJackPotBet);
            int idx = bins.IndexOf(set, stops, e.Model);
            double atOne = PayoutFigures.HeldReturn(e.Model, bins, set, idx, e.Rules, allLines, lineBet, 1, award);
            if (price == HoldPricer.Refused) return !double.IsFinite(atOne);
            double atPrice = atOne / price;
            // The target is the exact return of this bet choice without a hold, never above the published figure.
            int lines = allLines ? e.Model.Lines : 1;
            double target = Math.Min(published, e.Sheet.Grid.First(g => g.Lines == lines && g.LineBet == lineBet).ReturnPercent);
            if (Math.Abs(slot.HoldTarget(lines, lineBet) * 100 - target) > 1e-9) return false;
            // At its price the hold returns at most that, and one less would return more.
            return atPrice <= target + 1e-9 && (price == 1 || atOne / (price - 1) > target - 1e-9);
        }
    }
}
