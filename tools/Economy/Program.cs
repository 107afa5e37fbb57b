/*
 * Simulates each machine, style and bet over many seeded runs and writes the averages and
 * quantiles as JSON, Markdown and plots. The top-level code parses the options, reads the inputs,
 * builds the profiles and calls Period twice for each. Period runs the model, gathers the daily
 * balances and source totals of its runs, and reduces them to one period line. It relies on the
 * runs, seed, model and inputs set before it, and the same options and content give the same
 * draws.
 */
using System.Globalization;
using System.Text.Json;
using Economy;

// The economy sheet of the casino's slot side:
//   dotnet run -c Release --project tools/Economy [--runs N] [--seed N] [--content DIR]
// writes content/slots/economy.sheet.json, economy.sheet.md and its plots beside the return sheets.

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

int runs = 400, seed = 1;
string? content = null;
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    // Advances the loop's own index, so the value is not taken for an option on the next turn.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(a + " needs a value");
    switch (a)
    {
        case "--runs": runs = Math.Max(20, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
        case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--content": content = Next(); break;
        default:
            Console.Error.WriteLine("usage: Economy [--runs N] [--seed N] [--content DIR]");
            return 2;
    }
}
content ??= FindContent();
var inputs = Inputs.Read(content);
var model = new Model(inputs);

var styles = new[] { ("casual, 20 minutes a day", 20, 19), ("keen, 3 hours a day", 180, 18) };
var profiles = new List<Profile>();
foreach (var m in inputs.Machines)
    foreach (var (style, minutes, hour) in styles)
        foreach (var (bet, choice) in Bets(m))
            profiles.Add(new Profile($"{m.Title}, {bet}, {style.Split(',')[0]}", m, bet, choice, style, minutes, hour));

var lines = new List<Sheet.ProfileLine>();
foreach (var p in profiles)
{
    // Both start from day 0 with the same seeds, so run r of the week replays the first seven days
    // of run r of the month.
    var week = Period(p, 7);
    var month = Period(p, 30);
    lines.Add(new Sheet.ProfileLine(p.Name, p.Machine.Title, p.BetName, p.Choice.Stake, p.StyleName, p.Minutes, week, month));
    Console.WriteLine($"{p.Name}: stakes {Sheet.N(month.StakesPerDay)} a day, faucet {Sheet.N(month.FaucetPerDay)} ({Sheet.P(month.FaucetShareOfStakes * 100)} %), " +
        $"net {Sheet.N(month.NetPerDay)} a day, median balance after a month {Sheet.N(month.Balance[^1].P50)}");
}

var machines = inputs.Machines.Select(m =>
{
    // Ranked by return, not by stake; LevelShare is a fraction, hence the factor 100 before it is
    // added to a percentage.
    var top = m.Grid.MaxBy(c => c.ReturnPercent)!;
    return new Sheet.MachineLine(m.Title, m.Grid.Min(c => c.ReturnPercent), top.ReturnPercent, top.ReturnPercent + Model.LevelShare * 100,
        m.Ways ? $"every way, bet × {top.LineBet}" : $"{top.Lines} line{(top.Lines == 1 ? "" : "s")} × {top.LineBet}");
}).ToList();

var sheet = new Sheet
{
    WrittenBy = Sheet.Command,
    Inputs = inputs.Hashes,
    LevelRewardShare = Model.LevelShare,
    SpinsPerMinute = Model.SpinsPerMinute,
    Runs = runs,
    Machines = machines,
    Profiles = lines,
};
string folder = Path.Combine(content, "slots");
File.WriteAllText(Path.Combine(folder, "economy.sheet.json"), JsonSerializer.Serialize(sheet, Sheet.Json) + "\n");
File.WriteAllText(Path.Combine(folder, "economy.sheet.md"), sheet.Markdown());
Plots.Write(sheet, folder);
Console.WriteLine("Wrote " + Path.Combine(folder, "economy.sheet.json") + ", economy.sheet.md and its plots.");
return 0;

Sheet.PeriodLine Period(Profile p, int days)
{
    var balances = new double[runs][];
    var sums = new double[Model.Sources.Length];
    double stakes = 0;
    for (int r = 0; r < runs; r++)
    {
        // Each run has its own repeatable seed: with seed 1 they count up from 1,000,003 and with
        // seed 2 from 2,000,006, so the two share none up to 1,000,003 runs. All profiles meet the
        // same seeds.
        var (balance, by, staked) = model.Run(p, days, new Random(seed * 1_000_003 + r));
        balances[r] = balance;
        for (int s = 0; s < sums.Length; s++) sums[s] += by[s];
        stakes += staked;
    }
    double perDay = 1.0 / (runs * (double)days);
    var bySource = Model.Sources.Select((s, i) => (s, sums[i] * perDay)).ToDictionary(x => x.s, x => x.Item2);
    // Level rewards, jackpots and bonus games are left out, as they grow out of the stakes
    // themselves; a name not in Model.Sources would throw here.
    double faucet = new[] { "gifts", "wheel", "claims", "deals", "missions", "top-ups" }.Sum(s => bySource[s]);
    double stakesPerDay = stakes * perDay;
    var path = Enumerable.Range(0, days).Select(d =>
    {
        var at = balances.Select(b => b[d]).Order().ToArray();
        return new Sheet.BalanceLine(d, Quantile(at, 0.1), Quantile(at, 0.5), Quantile(at, 0.9));
    }).ToList();
    // The casino total: the slot coins and what the two tables hold for a new player who does not play them.
    const double tables = 1000 + 5000;
    var unlocks = inputs.Unlocks.Select(u =>
    {
        // Null when the median never gets there within the period; Day counts from 0.
        int? day = path.FirstOrDefault(b => b.P50 + tables >= u.Price)?.Day;
        // Counts a run once if any day's end meets the price, even when the balance falls back
        // later.
        double reached = balances.Count(b => b.Any(x => x + tables >= u.Price)) / (double)runs;
        double net = bySource.Values.Sum();
        // Extends the average net gain beyond the period, counted from the starting coins: 44,500
        // coins short at 1,000 a day gives 45. Stays null when the median got there or the net is
        // not positive.
        int? pace = day is null && net > 0 ? (int)Math.Ceiling((u.Price - tables - Model.StartCoins) / net) : null;
        return new Sheet.UnlockLine(u.Name, u.Price, day, reached, pace);
    }).ToList();
    return new Sheet.PeriodLine(days, bySource, stakesPerDay, faucet, stakesPerDay > 0 ? faucet / stakesPerDay : 0,
        bySource.Values.Sum(), path, unlocks);
}

// The smallest, the default and the largest bet; a machine whose default is its smallest has two.
static IEnumerable<(string Name, Inputs.Choice Choice)> Bets(Inputs.Machine m)
{
    if (m.Default == m.Smallest) yield return ("default bet (the smallest)", m.Smallest);
    else
    {
        yield return ("smallest bet", m.Smallest);
        yield return ("default bet", m.Default);
    }
    yield return ("largest bet", m.Largest);
}

static double Quantile(double[] sorted, double q)
{
    double at = q * (sorted.Length - 1);
    int lo = (int)Math.Floor(at), hi = Math.Min(sorted.Length - 1, lo + 1);
    return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
}

// Climbs from the program's folder first, then from the working directory, to the nearest folder
// holding the solution file; whether content exists there is not checked.
static string FindContent()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "VexoCasino.slnx"))) return Path.Combine(dir.FullName, "content");
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "VexoCasino.slnx"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("No content folder: run from the repository or give --content.");
}
