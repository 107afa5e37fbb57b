using Screens.Slots;

namespace Paytable;

/// <summary>The sheet's pictures: the win-size distribution, and the return against the lines and against the line bet.</summary>
internal static class Plots
{
    public static void Write(SlotReturnSheet s, string stem)
    {
        var sizes = new ScottPlot.Plot();
        // Logarithmic heights from one spin in a billion up; a class without wins has no bar.
        var bars = s.WinSizes.Select((w, i) => (w, i)).Where(x => x.w.SpinsPerMillion > 0)
            .Select(x => new ScottPlot.Bar
            {
                Position = x.i,
                Value = Math.Log10(x.w.SpinsPerMillion),
                ValueBase = -3,
                FillColor = ScottPlot.Color.FromHex("#D4A017"),
            }).ToList();
        sizes.Add.Bars(bars);
        var labels = s.WinSizes.Select(w => w.To is double to ? $"<{to:G}" : $"≥{w.From:G}").ToArray();
        sizes.Axes.Bottom.SetTicks(Enumerable.Range(0, labels.Length).Select(i => (double)i).ToArray(), labels);
        sizes.Axes.Left.SetTicks(Enumerable.Range(-3, 10).Select(i => (double)i).ToArray(), Enumerable.Range(-3, 10).Select(i => $"10^{i}").ToArray());
        sizes.Title($"{s.Title}: coin wins by size (every line, total bets)");
        sizes.YLabel("spins per million");
        sizes.XLabel("win in total bets");
        sizes.SavePng(stem + ".sheet.winsizes.png", 900, 500);

        var lines = new ScottPlot.Plot();
        foreach (int lb in new[] { 1, s.MaxLineBet }.Distinct())
        {
            var g = s.Grid.Where(x => x.LineBet == lb).OrderBy(x => x.Lines).ToArray();
            var sc = lines.Add.Scatter(g.Select(x => (double)x.Lines).ToArray(), g.Select(x => x.ReturnPercent).ToArray());
            sc.LegendText = $"line bet {lb}";
            sc.MarkerSize = 3;
        }
        lines.Add.HorizontalLine(95).LinePattern = ScottPlot.LinePattern.Dashed;
        lines.Add.HorizontalLine(97).LinePattern = ScottPlot.LinePattern.Dashed;
        lines.Title($"{s.Title}: return against lines in play");
        lines.XLabel("lines");
        lines.YLabel("return, %");
        lines.ShowLegend();
        lines.SavePng(stem + ".sheet.lines.png", 900, 500);

        var bet = new ScottPlot.Plot();
        foreach (int n in new[] { 1, s.Lines }.Distinct())
        {
            var g = s.Grid.Where(x => x.Lines == n).OrderBy(x => x.LineBet).ToArray();
            var sc = bet.Add.Scatter(g.Select(x => (double)x.LineBet).ToArray(), g.Select(x => x.ReturnPercent).ToArray());
            sc.LegendText = $"{n} line{(n == 1 ? "" : "s")}";
        }
        bet.Add.HorizontalLine(95).LinePattern = ScottPlot.LinePattern.Dashed;
        bet.Add.HorizontalLine(97).LinePattern = ScottPlot.LinePattern.Dashed;
        bet.Title($"{s.Title}: return against the line bet");
        bet.XLabel("line bet");
        bet.YLabel("return, %");
        bet.ShowLegend();
        bet.SavePng(stem + ".sheet.linebet.png", 900, 500);
    }
}
