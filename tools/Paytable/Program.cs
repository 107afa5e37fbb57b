/*
 * Measures one slot machine file and writes its return sheet as JSON, Markdown and plots. The
 * arguments are read first, and an unknown option or a missing machine file ends the run with exit
 * code 2 before any measuring. SlotReturnSheet.Compute makes the sheet, and the later steps add
 * the holds and simulations to that same object, so the files are written last. Report.Terminal
 * runs before the simulations, whose results are printed one by one as they finish. With
 * --keep-sim the old JSON must be read before the new one overwrites it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Paytable;
using Screens.Slots;
using Spectre.Console;
using Vexo;

// The return sheet of a slot machine file:
//   dotnet run -c Release --project tools/Paytable -- content/slots/classic.json [--spins N] [--no-sim]
//      [--choices 1x1,20x1,20x10] [--seed N] [--out DIR]
// writes NAME.sheet.json, NAME.sheet.md and NAME.*.png beside the machine file (or in DIR).

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// The line above covers threads started later, this one the current thread. Interpolated figures
// such as {spins:N0} name no culture and follow the current one, so a million reads 1,000,000 on
// any system.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

string? path = null, outDir = null, choicesText = null;
long spins = 1_000_000;
int seed = 1, fps = 35;
bool simulate = true, holds = true, reuse = false;
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    // Moves the loop's own index, so the value is not read again as an argument: for "--seed 7" it
    // stops on the 7 and the loop steps past it. An option in last place throws.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(a + " needs a value");
    switch (a)
    {
        case "--spins": spins = long.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--out": outDir = Next(); break;
        case "--fps": fps = Math.Clamp(int.Parse(Next(), CultureInfo.InvariantCulture), 5, 120); break;
        case "--choices": choicesText = Next(); break;
        case "--no-sim": simulate = false; break;
        case "--no-holds": holds = false; break;
        case "--keep-sim": reuse = true; simulate = false; break;
        case "--help" or "-h":
            Console.WriteLine("usage: Paytable MACHINE.json [--spins N] [--no-sim | --keep-sim] [--no-holds] [--choices LxB,...] [--fps N] [--seed N] [--out DIR]");
            return 0;
        default:
            // Only one machine file is taken: a second bare argument finds the path already set
            // and is refused like an unknown option.
            if (a.StartsWith('-') || path is not null)
            {
                Console.Error.WriteLine("unknown argument: " + a);
                return 2;
            }
            path = a;
            break;
    }
}
if (path is null)
{
    Console.Error.WriteLine("usage: Paytable MACHINE.json [--spins N] [--no-sim | --keep-sim] [--no-holds] [--choices LxB,...] [--fps N] [--seed N] [--out DIR]");
    return 2;
}
// With a full path, GetDirectoryName below finds a real folder even when only a bare file name was
// given.
path = Path.GetFullPath(path);
if (!File.Exists(path))
{
    Console.Error.WriteLine("no such machine file: " + path);
    return 2;
}

if (!Console.IsOutputRedirected && AnsiConsole.Profile.Width < 120) AnsiConsole.Profile.Width = 120;
else if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = 160;

SlotReturnSheet sheet;
PayoutModel model;
PayoutTotals totals;
// The measure is disposed at the end of this block, so the holds, which need it, are computed
// inside. The simulations start from the path instead.
using (var m = SlotMachineMeasure.Start(path))
{
    AnsiConsole.MarkupLine($"[bold]{Markup.Escape(m.Machine.Title)}[/] — {Markup.Escape(Path.GetFileName(path))}");
    sheet = SlotReturnSheet.Compute(m, path, out model, out totals);
    AnsiConsole.MarkupLine($"Every combination: {sheet.Combinations:N0} windows × {sheet.Lines} lines in {sheet.ExhaustiveSeconds:F2} s");
    if (holds)
    {
        var hw = System.Diagnostics.Stopwatch.StartNew();
        sheet.Holds = HoldSheet.Compute(m, model, sheet);
        AnsiConsole.MarkupLine($"Every hold: {hw.Elapsed.TotalSeconds:F2} s");
    }
}

Report.Terminal(sheet);

if (simulate)
{
    var choices = (choicesText ?? $"1x1,{sheet.Lines}x{sheet.Published.LineBet},{sheet.Lines}x{sheet.MaxLineBet}")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(c => c.Split('x'))
        .Select(p => (Lines: int.Parse(p[0], CultureInfo.InvariantCulture), LineBet: int.Parse(p[1], CultureInfo.InvariantCulture)))
        .ToList();
    // The chance of each jackpot in one spin: 2 winning combinations in 1,000,000 give 0.000002.
    // Without the cast the whole-number division would give 0.
    double[] chance = totals.ByJackpot.Select(c => (double)c / totals.Combinations).ToArray();
    sheet.Simulations = new List<SlotReturnSheet.SimulationLine>();
    foreach (var (lines, lineBet) in choices)
    {
        // A choice beyond the grid is pulled to its edge: with 20 lines and a largest line bet of
        // 10, 50x99 is run as 20x10. First throws when the grid lacks the line count.
        var exact = sheet.Grid.First(g => g.Lines == Math.Clamp(lines, sheet.Grid.Min(x => x.Lines), sheet.Lines) && g.LineBet == Math.Clamp(lineBet, 1, sheet.MaxLineBet));
        Simulation.Result r = null!;
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask($"{lines} lines × {lineBet}", maxValue: spins);
                object gate = new();
                r = Simulation.Run(path, exact.Lines, exact.LineBet, spins, seed, chance, sheet.Rules, sheet.Lines, fps, exact.JackpotPercent, done =>
                {
                    // The lock lets progress reports come from several threads, and Min stops the
                    // bar at its maximum when the count runs past it.
                    lock (gate) task.Value = Math.Min(spins, done);
                });
                task.Value = spins;
            });
        // Both ends count as inside. At 95 % even a correct exact return falls outside in about
        // one run of twenty.
        bool inside = exact.ReturnPercent >= r.Low && exact.ReturnPercent <= r.High;
        sheet.Simulations.Add(new SlotReturnSheet.SimulationLine(exact.Lines, exact.LineBet, r.Spins, r.PaidSpins, r.ReturnPercent, r.Low, r.High,
            exact.ReturnPercent, inside, r.Seconds, r.RawPercent, r.ExactJackpotPercent));
        AnsiConsole.MarkupLine($"{exact.Lines} lines × {exact.LineBet}: simulated {r.ReturnPercent:F2} % over {r.Spins:N0} spins in {r.Seconds:F0} s ({r.FramesPerSpin:F0} frames a spin; " +
            $"jackpots exact at {r.ExactJackpotPercent:F3} %, as they fell {r.RawPercent:F2} % in all), " +
            $"95 % interval {r.Low:F2}–{r.High:F2} %; exact {exact.ReturnPercent:F3} % " +
            (inside ? "[green]lies inside it[/]" : "[red]lies outside it[/]"));
    }
}

string dir = outDir ?? Path.GetDirectoryName(path)!;
Directory.CreateDirectory(dir);
string stem = Path.Combine(dir, Path.GetFileNameWithoutExtension(path));
if (reuse && File.Exists(stem + ".sheet.json"))
{
    // The simulations of the sheet already there are kept when it was made from the same machine file.
    using var old = JsonDocument.Parse(File.ReadAllText(stem + ".sheet.json"));
    // When the hash differs, the new sheet is written without simulations, since the old ones
    // describe other reels or pays.
    if (old.RootElement.GetProperty("machineHash").GetString() == sheet.MachineHash && old.RootElement.TryGetProperty("simulations", out var sims))
    {
        sheet.Simulations = sims.Deserialize<List<SlotReturnSheet.SimulationLine>>(SlotReturnSheet.Json);
        AnsiConsole.MarkupLine($"Kept the {sheet.Simulations?.Count ?? 0} simulations of the sheet there.");
    }
}
File.WriteAllText(stem + ".sheet.json", JsonSerializer.Serialize(sheet, SlotReturnSheet.Json) + "\n");
File.WriteAllText(stem + ".sheet.md", Report.Markdown(sheet, Path.GetFileName(stem)));
Plots.Write(sheet, stem);
AnsiConsole.MarkupLine($"Wrote {Markup.Escape(stem)}.sheet.json, .sheet.md and the plots.");
return 0;
