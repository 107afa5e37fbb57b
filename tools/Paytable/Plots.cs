/*
 * Draws a return sheet as three PNG files whose names all begin with the given stem. Write builds
 * the bar chart of win sizes itself, then picks points out of the sheet's grid and hands them to
 * Returns, which draws both line charts the same way. Nothing is computed anew here, so the sheet
 * must be filled in first. The Markdown page links to these pictures by name, so a changed suffix
 * has to change there too.
 */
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
        // Ticks cover every size class, and a bar keeps the index it had before empty classes were
        // dropped, so each label stays under its own bar.
        sizes.Axes.Bottom.SetTicks(Enumerable.Range(0, labels.Length).Select(i => (double)i).ToArray(), labels);
        // Range(-3, 10) yields ten ticks, -3 to 6. Heights are base-10 logarithms, so 1,000 spins
        // per million reach the tick 10^3, and 10^6 would be every spin.
        sizes.Axes.Left.SetTicks(Enumerable.Range(-3, 10).Select(i => (double)i).ToArray(), Enumerable.Range(-3, 10).Select(i => $"10^{i}").ToArray());
        sizes.Title($"{s.Title}: coin wins by size (every line, total bets)");
        sizes.YLabel("spins per million");
        sizes.XLabel("win in total bets");
        sizes.SavePng(stem + ".sheet.winsizes.png", 900, 500);

        // Distinct leaves one curve instead of two equal ones when the largest line bet is 1.
        Returns($"{s.Title}: return against lines in play", "lines", stem + ".sheet.lines.png",
            new[] { 1, s.MaxLineBet }.Distinct().Select(lb => ($"line bet {lb}", s.Grid.Where(x => x.LineBet == lb).Select(x => ((double)x.Lines, x.ReturnPercent)))));
        // A curve is drawn only for a line count the grid holds, so a machine without a one-line
        // choice gets no empty series.
        Returns($"{s.Title}: return against the line bet", "line bet", stem + ".sheet.linebet.png",
            new[] { 1, s.Lines }.Distinct().Where(n => s.Grid.Any(x => x.Lines == n)).Select(n => ($"{n} line{(n == 1 ? "" : "s")}", s.Grid.Where(x => x.Lines == n).Select(x => ((double)x.LineBet, x.ReturnPercent)))));
    }

    /// <summary>Return curves against one choice, with the 95 % and 97 % bounds dashed.</summary>
    private static void Returns(string title, string xLabel, string file, IEnumerable<(string Name, IEnumerable<(double X, double Y)> Points)> series)
    {
        var plot = new ScottPlot.Plot();
        foreach (var (name, points) in series)
        {
            // Scatter joins the points in the order given, so they are sorted by X first.
            var p = points.OrderBy(q => q.X).ToArray();
            var sc = plot.Add.Scatter(p.Select(q => q.X).ToArray(), p.Select(q => q.Y).ToArray());
            sc.LegendText = name;
            sc.MarkerSize = 3;
        }
        plot.Add.HorizontalLine(95).LinePattern = ScottPlot.LinePattern.Dashed;
        plot.Add.HorizontalLine(97).LinePattern = ScottPlot.LinePattern.Dashed;
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel("return, %");
        plot.ShowLegend();
        plot.SavePng(file, 900, 500);
    }
}
