using Screens.Slots;
using Vexo;

namespace Paytable;

/// <summary>
/// The return of every hold: for each set of held reels (up to the machine's most) and each of their
/// stops, the exact return of the held window (the free reels enumerated, free spins played with the
/// same reels held), at the fixed multiplier of the hold and at the price the rule sets: the
/// smallest whole multiplier that keeps the return at or below the exact return of that bet
/// choice without a hold (never above the published one).
/// </summary>
internal static class HoldSheet
{
    public static List<SlotReturnSheet.HoldLine> Compute(SlotMachineMeasure m, PayoutModel model, SlotReturnSheet sheet)
    {
        var hold = m.Controls.Hold;
        int maxHold = Math.Clamp(hold?.maxHold ?? 0, 0, model.Reels - 1);
        var fixedMultipliers = new[] { 1, hold?.betMultiplier_1 ?? 2, hold?.betMultiplier_2 ?? 4, hold?.betMultiplier_3 ?? 6, hold?.betMultiplier_4 ?? 8 };
        double published = sheet.PublishedPercent > 0 ? sheet.PublishedPercent : sheet.ReturnPercent;
        // Every line and one line (those the machine offers), at every line bet (it matters through the jackpots' shares).
        var choices = new[] { sheet.Lines, 1 }.Distinct().Where(n => sheet.Grid.Any(g => g.Lines == n))
            .SelectMany(n => Enumerable.Range(1, sheet.MaxLineBet).Select(lb => (Lines: n, LineBet: lb))).ToArray();
        // The target of each choice: its own exact return, never above the published one.
        var result = choices.Select(c => new SlotReturnSheet.HoldLine(c.Lines, c.LineBet,
            Math.Min(published, sheet.Grid.First(g => g.Lines == c.Lines && g.LineBet == c.LineBet).ReturnPercent),
            new List<SlotReturnSheet.HoldSize>())).ToList();

        var bins = ExhaustivePayout.EvaluateHeld(model, sheet.Rules.ScatterInTotalBets, maxHold);
        for (int size = 1; size <= maxHold; size++)
        {
            int fixedMult = Math.Max(1, fixedMultipliers[Math.Min(size, fixedMultipliers.Length - 1)]);
            for (int c = 0; c < choices.Length; c++)
            {
                double worstFixed = -1, worstPriced = -1, sumFixed = 0, sumPriced = 0;
                int worstPricedMult = 1, windows = 0, refused = 0;
                string worstFixedAt = "", worstPricedAt = "";
                for (int set = 0; set < bins.Sets.Length; set++)
                {
                    if (bins.Sets[set].Length != size) continue;
                    for (int idx = bins.Offsets[set]; idx < bins.Offsets[set + 1]; idx++)
                    {
                        double r = PayoutFigures.HeldReturn(model, bins, set, idx, sheet.Rules, choices[c].Lines > 1, choices[c].LineBet);
                        int price = HoldPricer.Price(r / 100, result[c].PublishedPercent / 100);
                        windows++;
                        sumFixed += r / fixedMult;
                        if (r / fixedMult > worstFixed)
                        {
                            worstFixed = r / fixedMult;
                            worstFixedAt = Describe(bins, set, idx, m);
                        }
                        // A hold no price can pay for is refused: it is not offered, so it returns nothing.
                        if (price == 0)
                        {
                            refused++;
                            continue;
                        }
                        double priced = r / price;
                        sumPriced += priced;
                        if (priced > worstPriced)
                        {
                            worstPriced = priced;
                            worstPricedMult = price;
                            worstPricedAt = Describe(bins, set, idx, m);
                        }
                    }
                }
                result[c].Sizes.Add(new SlotReturnSheet.HoldSize(size, fixedMult, worstFixed, worstFixedAt, worstPriced, worstPricedMult, worstPricedAt,
                    sumFixed / windows, sumPriced / Math.Max(1, windows - refused), refused, windows));
            }
        }
        return result;
    }

    private static string Describe(HeldBins bins, int set, int index, SlotMachineMeasure m)
    {
        var reels = bins.Sets[set];
        int v = index - bins.Offsets[set];
        var stops = new int[reels.Length];
        for (int i = reels.Length - 1; i >= 0; i--)
        {
            int len = m.Machine.Reels[reels[i]].Strip.Count;
            stops[i] = v % len;
            v /= len;
        }
        var parts = new List<string>();
        for (int i = 0; i < reels.Length; i++)
        {
            var strip = m.Machine.Reels[reels[i]].Strip;
            var names = Enumerable.Range(0, 3).Select(k => m.Machine.SymbolNames[strip[(stops[i] + 2 - k) % strip.Count]]);
            parts.Add($"reel {reels[i] + 1} at {stops[i]} ({string.Join("/", names)})");
        }
        return string.Join(", ", parts);
    }
}
