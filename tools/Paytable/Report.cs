/*
 * Lays out a finished SlotReturnSheet twice: Terminal writes tables to the console, and Markdown
 * builds a page as a string that its caller saves. Neither works out a return; they choose rows
 * and format figures. Both use P, F and ShownLines, so they round alike and show the same line
 * counts. The hold tables appear only when the sheet has holds. Simulations appear only in the
 * Markdown page, because Terminal is called before they are run.
 */
using System.Globalization;
using System.Text;
using Screens.Slots;
using Spectre.Console;
using Vexo;

namespace Paytable;

/// <summary>The sheet as tables on the terminal and as a Markdown page.</summary>
internal static class Report
{
    /// <summary>
    /// Percentages with three decimals: 95.12345 becomes 95.123. A figure that is not finite prints
    /// as ∞, and NaN falls into that case too.
    /// </summary>
    private static string P(double v) => double.IsFinite(v) ? v.ToString("F3", CultureInfo.InvariantCulture) : "∞";
    /// <summary>
    /// As P, but the caller picks the format: "N0" turns 1234567 into 1,234,567, and "G" prints 0.5
    /// or 10 without padding zeros.
    /// </summary>
    private static string F(double v, string f = "F2") => double.IsFinite(v) ? v.ToString(f, CultureInfo.InvariantCulture) : "∞";

    /// <summary>The line counts shown in the condensed grid: a handful from 1 to every line, of those the machine offers (a ways machine: every way only).</summary>
    public static IEnumerable<int> ShownLines(SlotReturnSheet s) =>
        new[] { 1, 2, 3, 5, 9, 10, 15, 20, 25, 27, 50, 81, 100, 150, 200, 243 }.Where(n => n < s.Lines).Append(s.Lines).Distinct()
            .Where(n => s.Grid.Any(g => g.Lines == n));

    public static void Terminal(SlotReturnSheet s)
    {
        // Spectre reads square brackets in a title as style tags, so the machine's title is
        // escaped before it goes in.
        var head = new Table().Title($"{Markup.Escape(s.Title)}: every line at line bet {s.Published.LineBet}").AddColumns("Figure", "Value");
        head.AddRow("Return", P(s.ReturnPercent) + " %");
        head.AddRow("  line pays", P(s.Published.LinePercent) + " %");
        head.AddRow("  scatter pays", P(s.Published.ScatterPercent) + " %");
        head.AddRow("  free spins", P(s.Published.FreeSpinsPercent) + $" % ({F(s.Published.FreeSpinsPerSpin, "F4")} a spin)");
        head.AddRow("  jackpots", P(s.Published.JackpotPercent) + " %");
        head.AddRow("  bonus games", P(s.Published.BonusPercent) + " %");
        // A published return of zero or less means that the machine states none. HoldSheet uses
        // the same test and falls back to the computed return.
        head.AddRow("Published", s.PublishedPercent > 0 ? F(s.PublishedPercent) + " %" : "none");
        head.AddRow("Every choice", $"{P(s.ReturnMin)} – {P(s.ReturnMax)} %");
        // The hit frequency is held as spins per win, not as a rate: 4 means one spin in four
        // wins, so a lower figure means more frequent wins.
        head.AddRow("Hit frequency", "1 in " + F(s.HitFrequency, "F3"));
        head.AddRow("Volatility", F(s.Volatility, "F3") + " total bets");
        head.AddRow("Largest win", F(s.LargestWin, "F1") + " total bets");
        AnsiConsole.Write(head);

        var jp = new Table().Title("Jackpots").AddColumns("Kind", "Symbols", "1 in … spins", "Start", "Growth", "Mean pot when won", "Worth");
        foreach (var j in s.Jackpots) jp.AddRow(j.Kind, j.Symbols.ToString(CultureInfo.InvariantCulture), F(j.SpinsPerWin, "N0"), j.Start.ToString(CultureInfo.InvariantCulture),
            j.Growth.ToString(CultureInfo.InvariantCulture), F(j.MeanPotAtWin, "N0"), P(j.WorthPercent) + " %");
        AnsiConsole.Write(jp);

        var bonus = new Table().Title("Bonus games (prizes at the largest bet, paid in proportion to the bet)").AddColumns("Scatters", "Game", "1 in … spins", "Mean prize", "Worth");
        foreach (var g in s.Bonuses) bonus.AddRow(g.Scatters.ToString(CultureInfo.InvariantCulture), g.Game, F(g.SpinsPerWin, "N0"), F(g.MeanPrize, "N1"), P(g.WorthPercent) + " %");
        AnsiConsole.Write(bonus);

        var grid = new Table().Title("Return by lines (rows) and line bet (columns), %").AddColumn("Lines");
        // One column for each line bet, after the column for the line count. The rows below must
        // be sorted by line bet to match, and Spectre throws when a row has more cells than the
        // table has columns.
        for (int lb = 1; lb <= s.MaxLineBet; lb++) grid.AddColumn(lb.ToString(CultureInfo.InvariantCulture));
        // On a 20-line machine ShownLines gives 1, 2, 3, 5, 9, 10, 15 and then 20, less those
        // absent from the grid. The machine's full line count is appended to the fixed list, so it
        // need not be in it.
        foreach (int n in ShownLines(s))
            grid.AddRow(new[] { n.ToString(CultureInfo.InvariantCulture) }.Concat(
                s.Grid.Where(g => g.Lines == n).OrderBy(g => g.LineBet).Select(g => F(g.ReturnPercent))).ToArray());
        AnsiConsole.Write(grid);

        // Holds stay null when the run was told to skip them with --no-holds.
        if (s.Holds is not null)
        {
            var h = new Table().Title("Holds: the best hold for the player").AddColumns("Lines × bet", "Held", "Fixed price", "Worst at the fixed price", "Worst at the computed price", "Refused");
            // Only the smallest and the largest line bet are shown here, while the Markdown page
            // lists them all. "Worst" is seen from the house: HoldSheet keeps the window with the
            // highest return.
            foreach (var line in s.Holds.Where(l => l.LineBet == 1 || l.LineBet == s.MaxLineBet))
                foreach (var z in line.Sizes)
                    h.AddRow($"{line.Lines} × {line.LineBet}", z.Held.ToString(CultureInfo.InvariantCulture), "× " + z.Multiplier,
                        P(z.WorstFixedPercent) + " %", $"{P(z.WorstPricedPercent)} % (× {z.WorstPricedMultiplier})", $"{z.RefusedWindows:N0} of {z.Windows:N0}");
            AnsiConsole.Write(h);
        }
    }

    /// <summary>
    /// The stem is a file name without its folder. It goes into the image links, which are
    /// relative, so the pictures must lie beside the page and carry the same stem.
    /// </summary>
    public static string Markdown(SlotReturnSheet s, string stem)
    {
        var b = new StringBuilder();
        b.AppendLine($"# Return sheet: {s.Title}");
        b.AppendLine();
        // The N0 figures written straight into the strings follow the current culture, which
        // Program sets to the invariant one. P and F name it themselves.
        b.AppendLine($"Machine file `{s.Machine}` (SHA-256 `{s.MachineHash}`), {s.Combinations:N0} stop combinations, {s.Lines} lines, line bets 1 to {s.MaxLineBet}.");
        b.AppendLine("Written by `dotnet run -c Release --project tools/Paytable -- content/slots/" + s.Machine + "`; every figure but the simulation is exact.");
        b.AppendLine();
        b.AppendLine($"## Every line at line bet {s.Published.LineBet}");
        b.AppendLine();
        b.AppendLine("| Figure | Value |");
        // The separator row needs as many cells as the header, or Markdown does not read the lines
        // as a table. A column added to one must be added to the other and to each data row.
        b.AppendLine("|---|---|");
        b.AppendLine($"| Return | {P(s.ReturnPercent)} % |");
        b.AppendLine($"| … line pays | {P(s.Published.LinePercent)} % |");
        b.AppendLine($"| … scatter pays | {P(s.Published.ScatterPercent)} % |");
        b.AppendLine($"| … free spins, with their retriggers | {P(s.Published.FreeSpinsPercent)} % ({F(s.Published.FreeSpinsPerSpin, "F4")} free spins a spin) |");
        b.AppendLine($"| … jackpots, long-run worth | {P(s.Published.JackpotPercent)} % |");
        b.AppendLine($"| … bonus games (chest pick, fortune wheel) | {P(s.Published.BonusPercent)} % |");
        b.AppendLine($"| Published return | {(s.PublishedPercent > 0 ? F(s.PublishedPercent) + " %" : "none")} |");
        b.AppendLine($"| Every lines × line bet choice | {P(s.ReturnMin)} % to {P(s.ReturnMax)} % |");
        b.AppendLine($"| Hit frequency | 1 spin in {F(s.HitFrequency, "F3")} wins |");
        b.AppendLine($"| Volatility (standard deviation of a spin's coin win) | {F(s.Volatility, "F3")} total bets |");
        b.AppendLine($"| Largest win | {F(s.LargestWin, "F1")} total bets (stops {string.Join(", ", s.LargestWinStops)}) |");
        b.AppendLine();
        // Here f is the free spins won per spin. At f = 0.2 each paid spin brings 0.2 free spins,
        // these 0.04 more and so on, which sums to 1 / 0.8 = 1.25 times the win. The sum is finite
        // only while f is below 1.
        b.AppendLine("Free spins are played at the same bet and win free spins again: a paid spin is worth its win × 1 / (1 − f). ");
        b.AppendLine("A jackpot's worth is what its pot pays per spin in the long run: won with chance q, grown every spin, paid in proportion to the bet.");
        // The floor drops part coins: a prize of 25 at a tenth of the largest bet is 2.5 and pays
        // 2. Small bets can thus return slightly less from bonus games than large ones.
        b.AppendLine("A bonus game pays one of its prizes (each as likely), authored for the largest bet, in proportion to the bet: floor(prize × bet / largest bet).");
        b.AppendLine();
        b.AppendLine("## Bonus games");
        b.AppendLine();
        b.AppendLine("| Scatters | Game | Prizes at the largest bet | Mean prize | 1 spin in | Worth |");
        b.AppendLine("|---|---|---|---|---|---|");
        foreach (var g in s.Bonuses)
            b.AppendLine($"| {g.Scatters} | {g.Game} | {string.Join(", ", g.Prizes)} | {F(g.MeanPrize, "N1")} | {F(g.SpinsPerWin, "N0")} | {P(g.WorthPercent)} % |");
        b.AppendLine();
        b.AppendLine("## Jackpots");
        b.AppendLine();
        b.AppendLine("| Kind | Equal symbols | 1 spin in | Start | Growth a spin | Mean pot when won | Worth |");
        b.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var j in s.Jackpots)
            b.AppendLine($"| {j.Kind} | {j.Symbols} | {F(j.SpinsPerWin, "N0")} | {j.Start} | {j.Growth} | {F(j.MeanPotAtWin, "N0")} | {P(j.WorthPercent)} % |");
        b.AppendLine();
        b.AppendLine("## Pay rows (every line in play; share of the line and scatter coins)");
        b.AppendLine();
        b.AppendLine("| Row | Symbols | Pays | Free spins | Line wins per million spins | Share |");
        b.AppendLine("|---|---|---|---|---|---|");
        foreach (var r in s.PayRows) b.AppendLine($"| {r.Row} | {r.Symbols} | {r.Pay} | {r.FreeSpins} | {F(r.WinsPerMillion, "F1")} | {P(r.SharePercent)} % |");
        // Scatter rows go on in the same table, but their pay is in total bets, so the cell says
        // so. The word before the row number keeps them apart from the line rows.
        foreach (var r in s.ScatterRows) b.AppendLine($"| scatter {r.Row} | {r.Symbols} | {r.Pay} total bets | {r.FreeSpins} | {F(r.WinsPerMillion, "F1")} | {P(r.SharePercent)} % |");
        b.AppendLine();
        b.AppendLine("## Win sizes (every line in play, coin win in total bets)");
        b.AppendLine();
        b.AppendLine("| From | Below | Spins per million | Share of spins |");
        b.AppendLine("|---|---|---|---|");
        // The limits run from From up to but not including To, as the headings say. A class
        // without an upper limit has a null To and shows a dash.
        foreach (var w in s.WinSizes) b.AppendLine($"| {F(w.From, "G")} | {(w.To is double to ? F(to, "G") : "—")} | {F(w.SpinsPerMillion, "F1")} | {F(w.Percent, "F4")} % |");
        b.AppendLine();
        b.AppendLine($"![Win sizes]({stem}.sheet.winsizes.png)");
        b.AppendLine();
        b.AppendLine("## Return by lines and line bet (%)");
        b.AppendLine();
        b.AppendLine("Every choice is in the JSON sheet; here a selection of line counts.");
        b.AppendLine();
        // Header and separator are built piece by piece because the number of columns follows the
        // largest line bet: at 3 the header reads "| Lines | × 1 | × 2 | × 3 |".
        b.Append("| Lines |");
        for (int lb = 1; lb <= s.MaxLineBet; lb++) b.Append($" × {lb} |");
        b.AppendLine();
        b.Append("|---|");
        for (int lb = 1; lb <= s.MaxLineBet; lb++) b.Append("---|");
        b.AppendLine();
        foreach (int n in ShownLines(s))
        {
            b.Append($"| {n} |");
            // Cells take their column by position, not by their line bet, so the sorting is what
            // puts each return under the right heading.
            foreach (var g in s.Grid.Where(g => g.Lines == n).OrderBy(g => g.LineBet)) b.Append($" {P(g.ReturnPercent)} |");
            b.AppendLine();
        }
        b.AppendLine();
        b.AppendLine("| Lines | Hit frequency (1 in) | Volatility (total bets) | Line pays | Scatter pays | Free spins | Jackpots (line bet 1) | Bonus games (line bet 1) |");
        b.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (int n in ShownLines(s))
        {
            // This table shows one line bet only, since a row has room for one. Jackpots and bonus
            // games shift with the line bet, which is why their headings name it.
            var g = s.Grid.First(x => x.Lines == n && x.LineBet == 1);
            b.AppendLine($"| {n} | {F(g.HitFrequency, "F3")} | {F(g.Volatility, "F3")} | {P(g.LinePercent)} % | {P(g.ScatterPercent)} % | {P(g.FreeSpinsPercent)} % | {P(g.JackpotPercent)} % | {P(g.BonusPercent)} % |");
        }
        b.AppendLine();
        b.AppendLine($"![Return by lines]({stem}.sheet.lines.png) ![Return by line bet]({stem}.sheet.linebet.png)");
        // Unlike the terminal table, this one lists each line bet in the holds and adds the means
        // and the window behind each best figure.
        if (s.Holds is not null)
        {
            b.AppendLine();
            b.AppendLine("## Holds");
            b.AppendLine();
            b.AppendLine("Every set of held reels at every stop, the free reels enumerated (free spins keep the reels held). ");
            // For example, a held window that returns 250 % against a target of 95 % needs 250 /
            // 95 = 2.63, so the price is × 3 and the return falls to 83.33 %.
            b.AppendLine("At the fixed price the bet is multiplied by the hold's multiplier; at the computed price by the smallest whole number that keeps the held window's return at or below the exact return of the same bet choice without a hold (never above the published return). ");
            // HoldSheet marks such a window with a price of 0. It is left out of the best and mean
            // at the computed price, but still counts in the fixed-price figures and in the total
            // of windows.
            b.AppendLine("A held window that wins a free spin or more a spin (its free spins, played with the same reels held, never end) has no price: it is refused.");
            b.AppendLine();
            b.AppendLine("| Lines × line bet | Held reels | Fixed price | Best hold at the fixed price | Mean | Best hold at the computed price | Mean | Refused (no price) |");
            b.AppendLine("|---|---|---|---|---|---|---|---|");
            foreach (var line in s.Holds)
                foreach (var z in line.Sizes)
                    b.AppendLine($"| {line.Lines} × {line.LineBet} | {z.Held} | × {z.Multiplier} | {P(z.WorstFixedPercent)} % — {z.WorstFixedWindow} | {P(z.MeanFixedPercent)} % | " +
                        $"{P(z.WorstPricedPercent)} % at × {z.WorstPricedMultiplier} — {z.WorstPricedWindow} | {P(z.MeanPricedPercent)} % | {z.RefusedWindows:N0} of {z.Windows:N0} |");
        }
        // The pattern fails for a null list as well as an empty one, so a run without simulations
        // leaves out the whole section.
        if (s.Simulations is { Count: > 0 })
        {
            b.AppendLine();
            b.AppendLine("## Simulation through the real spin cycle");
            b.AppendLine();
            b.AppendLine("Headless, on every core, each core its own game; the pots start at a long-run age. A round is a paid spin and the free spins it brings. ");
            b.AppendLine("The jackpots are the long tail: a million spins meet the largest pot only a few times, so their part is taken as exact and the simulation measures the rest; its 95 % interval comes from the spread of the rounds without their jackpots. The last column is the return with the jackpots as they fell.");
            b.AppendLine();
            b.AppendLine("| Lines × line bet | Spins | Paid spins | Simulated return | 95 % interval | Exact | Inside | Jackpots (exact) | With the jackpots as they fell | Seconds |");
            b.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
            // Inside was decided on the unrounded figures, so an exact return that looks equal to
            // an end of the interval at three decimals can still say NO. The return and its
            // interval hold the exact jackpot part, while the raw figure holds the jackpots that
            // fell.
            foreach (var r in s.Simulations)
                b.AppendLine($"| {r.Lines} × {r.LineBet} | {r.Spins:N0} | {r.PaidSpins:N0} | {F(r.ReturnPercent, "F3")} % | {F(r.Low, "F3")} – {F(r.High, "F3")} % | {P(r.ExactPercent)} % | {(r.Inside ? "yes" : "NO")} | {F(r.ExactJackpotPercent, "F3")} % | {F(r.RawPercent, "F3")} % | {F(r.Seconds, "F0")} |");
        }
        return b.ToString();
    }
}
