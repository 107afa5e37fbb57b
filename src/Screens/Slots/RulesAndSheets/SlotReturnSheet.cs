using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The return sheet of a machine file: the exact return of every bet choice with its parts, the
/// hit frequency, the volatility, the jackpots' worth, each pay row's share and the win sizes, as the
/// measuring tool writes it beside the machine file ("classic.sheet.json"). The pay-table window
/// reads <see cref="ReturnPercent"/>, <see cref="HitFrequency"/> and <see cref="Volatility"/>.
/// </summary>
public sealed class SlotReturnSheet
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The machine file's name and the SHA-256 of its bytes, so a sheet can tell it is stale.</summary>
    public required string Machine { get; init; }
    public required string MachineHash { get; init; }
    public required string Title { get; init; }
    /// <summary>Return in percent of the coins bet, at every line and the opening line bet, free spins and jackpots included.</summary>
    public required double ReturnPercent { get; init; }
    /// <summary>Spins per win (1 in this many spins wins coins, free spins or a jackpot), at the same choice.</summary>
    public required double HitFrequency { get; init; }
    /// <summary>The standard deviation of a spin's coin win, in total bets, at the same choice.</summary>
    public required double Volatility { get; init; }
    public required ReturnFigures Published { get; init; }
    /// <summary>The return the machine file publishes, in percent (0: none).</summary>
    public required double PublishedPercent { get; init; }
    public required double ReturnMin { get; init; }
    public required double ReturnMax { get; init; }
    public required long Combinations { get; init; }
    public required int Lines { get; init; }
    public required int MaxLineBet { get; init; }
    public required PayoutRules Rules { get; init; }
    /// <summary>The largest coin win of one spin, in total bets with every line in play, and the stops that show it.</summary>
    public required double LargestWin { get; init; }
    public required int[] LargestWinStops { get; init; }
    public required List<JackpotLine> Jackpots { get; init; }
    /// <summary>The bonus games (chest pick, fortune wheel) by the scatter count that opens them, at the published choice.</summary>
    public List<BonusLine> Bonuses { get; init; } = new();
    public required List<RowLine> PayRows { get; init; }
    public required List<RowLine> ScatterRows { get; init; }
    public required List<WinSizeLine> WinSizes { get; init; }
    public required List<ReturnFigures> Grid { get; init; }
    public List<HoldLine>? Holds { get; set; }
    public List<SimulationLine>? Simulations { get; set; }
    public double ExhaustiveSeconds { get; set; }

    public sealed record JackpotLine(string Kind, int Symbols, double SpinsPerWin, int Start, int Growth, double MeanPotAtWin, double WorthPercent);
    /// <summary>A bonus game: its prizes at the largest bet (their mean), how often it opens, and its worth in percent of the bet at the published choice.</summary>
    public sealed record BonusLine(int Scatters, string Game, int[] Prizes, double MeanPrize, double SpinsPerWin, double WorthPercent);
    public sealed record RowLine(int Row, string Symbols, int Pay, int FreeSpins, double WinsPerMillion, double SharePercent);
    /// <summary>A class of win sizes in total bets, from <see cref="From"/> up to below <see cref="To"/> (none for the last, open class).</summary>
    public sealed record WinSizeLine(double From, double? To, double SpinsPerMillion, double Percent);
    public sealed record HoldLine(int Lines, int LineBet, double PublishedPercent, List<HoldSize> Sizes);
    public sealed record HoldSize(int Held, int Multiplier, double WorstFixedPercent, string WorstFixedWindow, double WorstPricedPercent,
        int WorstPricedMultiplier, string WorstPricedWindow, double MeanFixedPercent, double MeanPricedPercent, int RefusedWindows, int Windows);
    /// <summary>
    /// A simulation of a bet choice through the real spin cycle: <see cref="ReturnPercent"/> and
    /// its 95 % interval are the simulated return without the jackpots plus their exact part
    /// (<see cref="ExactJackpotPercent"/>: the long tail a million spins cannot sample);
    /// <see cref="RawPercent"/> is the return with the jackpots as they fell.
    /// </summary>
    public sealed record SimulationLine(int Lines, int LineBet, long Spins, long PaidSpins, double ReturnPercent, double Low, double High,
        double ExactPercent, bool Inside, double Seconds, double RawPercent = 0, double ExactJackpotPercent = 0);

    /// <summary>The sheet file kept beside a machine file: "classic.json" → "classic.sheet.json".</summary>
    public static string SheetPathOf(string machinePath) => Path.ChangeExtension(machinePath, ".sheet.json");

    /// <summary>
    /// The three figures a player is shown, read from the sheet beside <paramref name="machinePath"/>;
    /// none when there is no sheet or it cannot be read.
    /// </summary>
    public static (double ReturnPercent, double HitFrequency, double Volatility)? ReadFigures(string machinePath)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(SheetPathOf(machinePath)));
            var root = doc.RootElement;
            return (root.GetProperty("returnPercent").GetDouble(), root.GetProperty("hitFrequency").GetDouble(), root.GetProperty("volatility").GetDouble());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The exact return of every bet choice (lines, line bet), as a share of the bets, from the
    /// sheet beside <paramref name="machinePath"/>; none when there is no sheet, it cannot be read,
    /// or it was written for another version of the machine file.
    /// </summary>
    public static IReadOnlyDictionary<(int Lines, int LineBet), double>? ReadChoiceReturns(string machinePath)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(SheetPathOf(machinePath)));
            var root = doc.RootElement;
            if (root.GetProperty("machineHash").GetString() != HashOf(machinePath)) return null;
            var returns = new Dictionary<(int, int), double>();
            foreach (var g in root.GetProperty("grid").EnumerateArray())
            {
                double r = g.GetProperty("returnPercent").GetDouble() / 100;
                if (double.IsFinite(r) && r > 0) returns[(g.GetProperty("lines").GetInt32(), g.GetProperty("lineBet").GetInt32())] = r;
            }
            return returns.Count > 0 ? returns : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public static string HashOf(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))).ToLowerInvariant();

    /// <summary>The spin cycle pays scatter coins in total bets (lines in play × line bet), as the measurement counts them.</summary>
    public const bool ScatterInTotalBets = true;

    /// <summary>The exact part of the sheet of the started machine of <paramref name="path"/>.</summary>
    public static SlotReturnSheet Compute(SlotMachineMeasure m, string path, out PayoutModel model, out PayoutTotals totals)
    {
        var slot = m.Slot;
        model = PayoutModel.From(slot);
        var rules = PayoutRules.From(slot, ScatterInTotalBets);
        var started = System.Diagnostics.Stopwatch.StartNew();
        totals = ExhaustivePayout.Evaluate(model, rules.ScatterInTotalBets, stakeLines: rules.WaysStake);
        double seconds = started.Elapsed.TotalSeconds;
        var t = totals;
        var md = model;

        var grid = new List<ReturnFigures>();
        // A ways machine plays every way at once: its only choice is the bet.
        for (int n = rules.WaysStake > 0 ? md.Lines : 1; n <= md.Lines; n++)
        {
            var spread = PayoutFigures.For(md, t, rules, n, 1);
            grid.Add(spread);
            for (int lb = 2; lb <= rules.MaxLineBet; lb++)
                grid.Add(PayoutFigures.For(md, t, rules, n, lb, withSpread: false) with { Volatility = spread.Volatility });
        }
        int defLineBet = Math.Clamp(m.Machine.Bets.DefLineBet, 1, rules.MaxLineBet);
        var published = grid.First(g => g.Lines == md.Lines && g.LineBet == defLineBet);
        double S = t.Combinations;

        var jackpots = new List<JackpotLine>();
        var counts = new[] { 0, md.JackpotCounts.Mini, md.JackpotCounts.Maxi, md.JackpotCounts.Mega };
        for (int k = 1; k <= 3; k++)
        {
            if (counts[k] <= 0) continue;
            double q = t.ByJackpot[k] / S;
            long stake = (long)rules.StakeLines(md.Lines) * defLineBet, max = (long)rules.StakeLines(md.Lines) * rules.MaxLineBet;
            double worth = PayoutFigures.JackpotWorth(q, rules.JackpotStart[k], rules.JackpotGrowth[k], stake, max) / stake * 100;
            jackpots.Add(new JackpotLine(((JackPotType)k).ToString(), counts[k], q > 0 ? 1 / q : double.PositiveInfinity,
                rules.JackpotStart[k], rules.JackpotGrowth[k], q > 0 ? rules.JackpotStart[k] + rules.JackpotGrowth[k] / q : double.PositiveInfinity, worth));
        }

        var bonuses = new List<BonusLine>();
        foreach (var (count, prizes) in rules.BonusPrizes.OrderBy(p => p.Key))
        {
            if (count >= md.ScatterRow.Length || md.ScatterRow[count] < 0 || count >= t.ByScatterCount.Length) continue;
            double q = t.ByScatterCount[count] / S;
            long stake = (long)rules.StakeLines(md.Lines) * defLineBet, max = (long)rules.StakeLines(md.Lines) * rules.MaxLineBet;
            string game = count == SlotEvents.WheelScatters ? "fortune wheel" : count == SlotEvents.ChestScatters ? "chest pick" : "bonus";
            bonuses.Add(new BonusLine(count, game, prizes, prizes.Length > 0 ? prizes.Average() : 0, q > 0 ? 1 / q : double.PositiveInfinity,
                q * SlotController.MeanBonusAward(prizes, stake, max) / stake * 100));
        }

        double lineUnitTotal = t.LinePay.Sum() + ScatterCoins(md, t) * (rules.ScatterInTotalBets ? rules.StakeLines(md.Lines) : 1);
        var names = m.Machine.SymbolNames;
        var rows = new List<RowLine>();
        for (int r = 0; r < md.AuthoredRows; r++)
        {
            var row = slot.payTable[r];
            string symbols = string.Join(" ", row.line.Take(md.Reels).Select(e => e < 0 ? "any" : names[e]));
            rows.Add(new RowLine(r, symbols, row.pay, row.freeSpins, t.RowWins[r] / S * 1e6,
                lineUnitTotal > 0 ? t.RowPay[r] / lineUnitTotal * 100 : 0));
        }
        var scatterRows = new List<RowLine>();
        for (int c = 0; c < t.ByScatterCount.Length; c++)
        {
            if (md.ScatterRow[c] < 0) continue;
            double coins = (double)t.ByScatterCount[c] * md.ScatterPay[c] * (rules.ScatterInTotalBets ? rules.StakeLines(md.Lines) : 1);
            scatterRows.Add(new RowLine(md.ScatterRow[c], c + " × " + names[Math.Max(0, md.ScatterId)], md.ScatterPay[c], md.ScatterFreeSpins[c],
                t.ByScatterCount[c] / S * 1e6, lineUnitTotal > 0 ? coins / lineUnitTotal * 100 : 0));
        }

        var sizes = new List<WinSizeLine>();
        double from = 0;
        for (int c = 0; c < PayoutTotals.WinClassBounds.Length; c++)
        {
            double to = PayoutTotals.WinClassBounds[c];
            sizes.Add(new WinSizeLine(from, double.IsFinite(to) ? to : null, t.WinClasses[c] / S * 1e6, t.WinClasses[c] / S * 100));
            from = to;
        }

        return new SlotReturnSheet
        {
            // A machine folder's file by its folder too ("koi-pond/machine.json"), as it lies under content/slots.
            Machine = Path.GetFileName(path) == SlotMachineFolder.MachineFile
                ? Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path))) + "/" + SlotMachineFolder.MachineFile
                : Path.GetFileName(path),
            MachineHash = HashOf(path),
            Title = m.Machine.Title,
            ReturnPercent = published.ReturnPercent,
            HitFrequency = published.HitFrequency,
            Volatility = published.Volatility,
            Published = published,
            PublishedPercent = Math.Round(m.Machine.PublishedReturn * 100, 6),
            ReturnMin = grid.Min(g => g.ReturnPercent),
            ReturnMax = grid.Max(g => g.ReturnPercent),
            Combinations = t.Combinations,
            Lines = md.Lines,
            MaxLineBet = rules.MaxLineBet,
            Rules = rules,
            LargestWin = (double)t.LargestWin / rules.StakeLines(md.Lines),
            LargestWinStops = t.LargestWinStops,
            Jackpots = jackpots,
            Bonuses = bonuses,
            PayRows = rows,
            ScatterRows = scatterRows,
            WinSizes = sizes,
            Grid = grid,
            ExhaustiveSeconds = seconds,
        };
    }

    private static double ScatterCoins(PayoutModel md, PayoutTotals t)
    {
        double s = 0;
        for (int c = 0; c < t.ByScatterCount.Length; c++) s += (double)t.ByScatterCount[c] * md.ScatterPay[c];
        return s;
    }
}
