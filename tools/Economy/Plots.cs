/*
 * Draws one PNG for each machine and style, with a band and a median line for every bet. FileOf
 * gives both the grouping key and the file name, so Files can name what Write saves without
 * drawing anything.
 */
namespace Economy;

/// <summary>The balance day by day: for each machine and way of playing, the median path of each bet with the 10–90 % band around it.</summary>
internal static class Plots
{
    public static IEnumerable<string> Files(Sheet sheet) =>
        sheet.Profiles.Select(p => FileOf(p.Machine, p.Style)).Distinct();

    /// <summary>
    /// Only ASCII letters and digits of the title survive, and the style is cut at its first comma
    /// or space: "Lucky 7s" with "casual, 20 minutes a day" gives economy.lucky7s.casual.png.
    /// </summary>
    private static string FileOf(string machine, string style) =>
        "economy." + new string(machine.ToLowerInvariant().Where(char.IsAsciiLetterOrDigit).ToArray()) + "." + style.Split(',', ' ')[0].ToLowerInvariant() + ".png";

    public static void Write(Sheet sheet, string folder)
    {
        var colours = new[] { "#2E86DE", "#D4A017", "#C0392B" };
        foreach (var group in sheet.Profiles.GroupBy(p => FileOf(p.Machine, p.Style)))
        {
            var plot = new ScottPlot.Plot();
            int i = 0;
            foreach (var p in group)
            {
                // Day counts from 0 in the sheet; the axis starts at 1.
                var days = p.Month.Balance.Select(b => (double)(b.Day + 1)).ToArray();
                // A fourth bet in a group would start the colours again.
                var colour = ScottPlot.Color.FromHex(colours[i++ % colours.Length]);
                var band = plot.Add.FillY(days, p.Month.Balance.Select(b => b.P10).ToArray(), p.Month.Balance.Select(b => b.P90).ToArray());
                band.FillStyle.Color = colour.WithAlpha(0.18);
                band.LineStyle.Width = 0;
                var median = plot.Add.Scatter(days, p.Month.Balance.Select(b => b.P50).ToArray());
                median.Color = colour;
                median.MarkerSize = 3;
                median.LegendText = $"{p.Bet} ({p.Stake} a spin): median, 10–90 %";
            }
            var first = group.First();
            plot.Title($"{first.Machine}, {first.Style}: slot balance at the end of each day");
            plot.XLabel("day");
            plot.YLabel("coins");
            plot.ShowLegend(ScottPlot.Alignment.UpperLeft);
            plot.SavePng(Path.Combine(folder, group.Key), 900, 500);
        }
    }
}
