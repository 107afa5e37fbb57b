using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Economy;

/// <summary>The economy sheet as written: its inputs, each machine's return with the level rewards, and each profile's days.</summary>
internal sealed class Sheet
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public const string Command = "dotnet run -c Release --project tools/Economy";

    public required string WrittenBy { get; init; }
    /// <summary>Every content file read, from the content folder, with the SHA-256 of its bytes.</summary>
    public required SortedDictionary<string, string> Inputs { get; init; }
    public required double LevelRewardShare { get; init; }
    public required double SpinsPerMinute { get; init; }
    public required int Runs { get; init; }
    public required List<MachineLine> Machines { get; init; }
    public required List<ProfileLine> Profiles { get; init; }

    /// <summary>A machine's return over its bet choices, alone and with the level rewards.</summary>
    public sealed record MachineLine(string Title, double LowestPercent, double HighestPercent, double HighestWithLevelsPercent, string HighestAt);

    public sealed record ProfileLine(string Name, string Machine, string Bet, int Stake, string Style, int MinutesADay, PeriodLine Week, PeriodLine Month);

    /// <summary>
    /// A profile over <see cref="Days"/> days: the mean coins a day by source (house edge as a
    /// loss), the stakes a day, the faucet (coins that come without a bet) a day and as a share of
    /// the day's stakes, the balance at the end of each day (10th, 50th and 90th percentile), and
    /// the day each hub unlock is reached on the median path.
    /// </summary>
    public sealed record PeriodLine(int Days, Dictionary<string, double> PerDay, double StakesPerDay, double FaucetPerDay, double FaucetShareOfStakes,
        double NetPerDay, List<BalanceLine> Balance, List<UnlockLine> Unlocks);

    public sealed record BalanceLine(int Day, double P10, double P50, double P90);

    /// <summary>
    /// The first day the median casino total reaches the price (null: not within the period), the
    /// share of runs that reach it by the end, and past the period the day it comes at the period's
    /// mean pace (null when the balance does not grow).
    /// </summary>
    public sealed record UnlockLine(string Name, long Price, int? MedianDay, double ReachedShare, int? PaceDay);

    public static string N(double v) => Math.Round(v).ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

    public static string P(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    public string Markdown()
    {
        var b = new StringBuilder();
        b.AppendLine("# Economy sheet");
        b.AppendLine();
        b.AppendLine($"Written by `{WrittenBy}` from the content files listed at the end; a test finds it stale when one of them changes. ");
        b.AppendLine($"Each profile is {Runs} runs of a new player (500 slot coins) on a fake clock: a session a day at the same hour, {SpinsPerMinute:0} spins a minute, " +
            "taking whatever is due as the lobby's rules give it: the daily gift, the daily wheel, every free pack whose timer has run, the deal of a running offer once. " +
            "The spins of each minute are drawn from the machine's exact return at that bet with the spread of its volatility; jackpots are rare wins of their own; " +
            $"each level gives back {LevelRewardShare * 100:0.#} % of the coins bet on the way to it.");
        b.AppendLine();
        b.AppendLine("## The house wins at every bet");
        b.AppendLine();
        b.AppendLine("| Machine | Return over the bet choices | Highest with the level rewards | At |");
        b.AppendLine("|---|---|---|---|");
        foreach (var m in Machines)
            b.AppendLine($"| {m.Title} | {P(m.LowestPercent)} – {P(m.HighestPercent)} % | {P(m.HighestWithLevelsPercent)} % | {m.HighestAt} |");
        b.AppendLine();
        b.AppendLine($"Every bet loses on average: with its level rewards no bet choice of any machine returns more than {P(Machines.Max(m => m.HighestWithLevelsPercent))} %. " +
            "What comes without a bet (gifts, wheel, packs, deals, missions, top-ups) is the faucet: bounded by its timers, the same whatever the stakes.");
        foreach (var p in Profiles.Where(p => p.Bet.StartsWith("default bet", StringComparison.Ordinal)))
            b.AppendLine($"- {p.Name}: the faucet is {N(p.Month.FaucetPerDay)} coins a day, {P(p.Month.FaucetShareOfStakes * 100)} % of the day's stakes of {N(p.Month.StakesPerDay)}; " +
                $"the stakes lose {N(-p.Month.PerDay["house edge"] - p.Month.PerDay["levels"] - p.Month.PerDay["jackpots"] - p.Month.PerDay["bonus games"])} a day to the house.");
        b.AppendLine();
        b.AppendLine("## Coins a day by source");
        b.AppendLine();
        b.AppendLine("Mean coins a day; the house edge is what the stakes did not bring back (jackpots, bonus games and level rewards counted apart).");
        b.AppendLine();
        b.AppendLine("| Profile | Days | Stakes | " + string.Join(" | ", Model.Sources.Select(s => char.ToUpperInvariant(s[0]) + s[1..])) +
            " | Net | Faucet | Faucet / stakes | Balance at the end (10 % · median · 90 %) |");
        b.AppendLine("|---|---|---|" + string.Concat(Enumerable.Repeat("---|", Model.Sources.Length)) + "---|---|---|---|");
        foreach (var p in Profiles)
            foreach (var period in new[] { p.Week, p.Month })
            {
                var end = period.Balance[^1];
                b.AppendLine($"| {p.Name} | {period.Days} | {N(period.StakesPerDay)} | " + string.Join(" | ", Model.Sources.Select(s => N(period.PerDay[s]))) +
                    $" | {N(period.NetPerDay)} | {N(period.FaucetPerDay)} | {P(period.FaucetShareOfStakes * 100)} % | {N(end.P10)} · {N(end.P50)} · {N(end.P90)} |");
            }
        b.AppendLine();
        b.AppendLine("## The balance day by day");
        b.AppendLine();
        foreach (var file in Plots.Files(this)) b.AppendLine($"![{file}]({file})");
        b.AppendLine();
        b.AppendLine("## Time to earn the hub unlocks");
        b.AppendLine();
        b.AppendLine("The casino total is the slot balance and the roulette's 1 000 and the blackjack's 5 000 of a new player (those two tables unplayed). " +
            "The day is the first on which the median run's total reaches the price, with the share of the runs that reach it within the month; " +
            "past the month, the day it comes at the month's mean pace.");
        b.AppendLine();
        var unlocks = Profiles[0].Month.Unlocks;
        b.AppendLine("| Profile | " + string.Join(" | ", unlocks.Select(u => $"{u.Name} ({N(u.Price)})")) + " |");
        b.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", unlocks.Count)));
        foreach (var p in Profiles)
            b.AppendLine($"| {p.Name} | " + string.Join(" | ", p.Month.Unlocks.Select(u =>
                (u.MedianDay is { } d ? $"day {d + 1} ({P(u.ReachedShare * 100)} %)" : u.PaceDay is { } pace ? $"about day {pace + 1} at this pace" : "not at this pace"))) + " |");
        b.AppendLine();
        b.AppendLine("## Inputs");
        b.AppendLine();
        foreach (var (file, hash) in Inputs) b.AppendLine($"- content/{file} `{hash[..16]}`");
        return b.ToString();
    }
}
