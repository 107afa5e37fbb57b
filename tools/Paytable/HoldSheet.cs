using Screens.Slots;
using Vexo;

namespace Paytable;

/// <summary>
/// The return of every hold: for each set of held reels (up to the machine's most) and each of their
/// stops, the exact return of the held window (the free reels enumerated, free spins played with the
/// same reels held), at the fixed multiplier of the hold and at the price the rule sets: the
/// smallest whole multiplier that keeps the return at or below the published one.
/// </summary>
internal static class HoldSheet
{
    public static List<SlotReturnSheet.HoldLine> Compute(SlotMachineMeasure m, PayoutModel model, SlotReturnSheet sheet)
    {
        var hold = m.Controls.Hold;
        int maxHold = Math.Clamp(hold?.maxHold ?? 0, 0, model.Reels - 1);
        var fixedMultipliers = new[] { 1, hold?.betMultiplier_1 ?? 2, hold?.betMultiplier_2 ?? 4, hold?.betMultiplier_3 ?? 6, hold?.betMultiplier_4 ?? 8 };
        double published = sheet.PublishedPercent > 0 ? sheet.PublishedPercent : sheet.ReturnPercent;
        var choices = new[] { (Lines: sheet.Lines, LineBet: sheet.Published.LineBet), (Lines: 1, LineBet: 1) };
        var result = choices.Select(c => new SlotReturnSheet.HoldLine(c.Lines, c.LineBet, published, new List<SlotReturnSheet.HoldSize>())).ToList();

        for (int size = 1; size <= maxHold; size++)
        {
            var configs = new List<int[]>();
            foreach (var set in Subsets(model.Reels, size))
                foreach (var stops in Stops(set, model))
                    configs.Add(stops);
            // Per configuration and choice: the held return at a multiplier of 1.
            var returns = new double[configs.Count, choices.Length];
            Parallel.For(0, configs.Count, i =>
            {
                var t = ExhaustivePayout.Evaluate(model, sheet.Rules.ScatterInTotalBets, configs[i], maxDegreeOfParallelism: 1, withCross: false);
                for (int c = 0; c < choices.Length; c++)
                    returns[i, c] = PayoutFigures.For(model, t, sheet.Rules, choices[c].Lines, choices[c].LineBet, withSpread: false).ReturnPercent;
            });
            int fixedMult = Math.Max(1, fixedMultipliers[Math.Min(size, fixedMultipliers.Length - 1)]);
            for (int c = 0; c < choices.Length; c++)
            {
                int worstFixed = 0, worstPriced = 0;
                double sumFixed = 0, sumPriced = 0, worstPricedValue = -1;
                int worstPricedMult = 1;
                for (int i = 0; i < configs.Count; i++)
                {
                    double r = returns[i, c];
                    if (r > returns[worstFixed, c]) worstFixed = i;
                    sumFixed += r / fixedMult;
                    int price = Price(r, published);
                    double priced = r / price;
                    sumPriced += priced;
                    if (priced > worstPricedValue)
                    {
                        worstPricedValue = priced;
                        worstPriced = i;
                        worstPricedMult = price;
                    }
                }
                result[c].Sizes.Add(new SlotReturnSheet.HoldSize(size, fixedMult, returns[worstFixed, c] / fixedMult, Describe(configs[worstFixed], m),
                    worstPricedValue, worstPricedMult, Describe(configs[worstPriced], m), sumFixed / configs.Count, sumPriced / configs.Count));
            }
        }
        return result;
    }

    /// <summary>The smallest whole multiplier that keeps <paramref name="returnPercent"/> at or below <paramref name="published"/>.</summary>
    public static int Price(double returnPercent, double published) =>
        returnPercent <= published ? 1 : (int)Math.Min(int.MaxValue, Math.Ceiling(returnPercent / published - 1e-12));

    private static string Describe(int[] stops, SlotMachineMeasure m)
    {
        var parts = new List<string>();
        for (int r = 0; r < stops.Length; r++)
        {
            if (stops[r] < 0) continue;
            var strip = m.Machine.Reels[r].Strip;
            var names = Enumerable.Range(0, 3).Select(k => m.Machine.SymbolNames[strip[(stops[r] + 2 - k) % strip.Count]]);
            parts.Add($"reel {r + 1} at {stops[r]} ({string.Join("/", names)})");
        }
        return string.Join(", ", parts);
    }

    private static IEnumerable<int[]> Subsets(int n, int k)
    {
        var idx = Enumerable.Range(0, k).ToArray();
        while (true)
        {
            yield return (int[])idx.Clone();
            int i = k - 1;
            while (i >= 0 && idx[i] == n - k + i) i--;
            if (i < 0) yield break;
            idx[i]++;
            for (int j = i + 1; j < k; j++) idx[j] = idx[j - 1] + 1;
        }
    }

    private static IEnumerable<int[]> Stops(int[] set, PayoutModel model)
    {
        var digits = new int[set.Length];
        while (true)
        {
            var stops = Enumerable.Repeat(-1, model.Reels).ToArray();
            for (int i = 0; i < set.Length; i++) stops[set[i]] = digits[i];
            yield return stops;
            int d = set.Length - 1;
            while (d >= 0 && digits[d] == model.Strips[set[d]].Length - 1) digits[d--] = 0;
            if (d < 0) yield break;
            digits[d]++;
        }
    }
}
