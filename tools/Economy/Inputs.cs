/*
 * Turns the content JSON into one object in a single call to Read, which the simulation then takes
 * as plain data. A local Open hashes a file's bytes and parses the same array, so the recorded
 * hash belongs to exactly what was parsed. Required properties throw when absent, while pack
 * visibility, mission fields and duration parts have defaults. The smallest, default and largest
 * bets are picked here once, and the model falls back on the smallest when coins run low.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Economy;

/// <summary>
/// Everything the economy sheet is made of, read from the content files as the game reads them:
/// the daily gift, the daily wheel, the free packs and deals, the missions (when the file is
/// there), the hub shop's unlock prices and each machine's return sheet. <see cref="Hashes"/> keeps
/// the SHA-256 of every file read, so the sheet can tell when it is stale.
/// </summary>
internal sealed class Inputs
{
    /// <summary>The content files the sheet reads, from the content folder; the missions only when present.</summary>
    public static readonly string[] Files =
    {
        "slots/daily_reward.json", "slots/fortune_wheel.json", "slots/shop.json", "hub/shop.json",
        "slots/classic.sheet.json", "slots/gems.sheet.json",
    };

    /// <summary>
    /// Kept apart from Files because this one may be absent; Read checks for it before opening.
    /// </summary>
    public const string MissionsFile = "missions.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public required SortedDictionary<string, string> Hashes { get; init; }
    /// <summary>
    /// Serves twice in the model: as the wait between two gifts and as the longest absence that
    /// keeps the streak.
    /// </summary>
    public required TimeSpan GiftPeriod { get; init; }
    public required bool GiftOnFirstStart { get; init; }
    /// <summary>
    /// Indexed by the streak modulo the length, so the list starts over after its last day and must
    /// not be empty.
    /// </summary>
    public required int[] Gifts { get; init; }
    public required TimeSpan WheelPeriod { get; init; }
    /// <summary>
    /// The model draws a sector uniformly, so an amount found on two sectors comes up twice as
    /// often.
    /// </summary>
    public required int[] WheelSectors { get; init; }
    public required List<Pack> Packs { get; init; }
    public required List<Pack> Deals { get; init; }
    public required TimeSpan DealWorking { get; init; }
    public required TimeSpan DealPaused { get; init; }
    public required List<Mission> Missions { get; init; }
    public required List<(string Name, long Price)> Unlocks { get; init; }
    public required List<Machine> Machines { get; init; }

    public sealed record Pack(string Name, int Coins, TimeSpan Refill);

    /// <summary>
    /// The model pays a mission only when both Game and Pays are "slots".
    /// </summary>
    public sealed record Mission(string Id, string Text, string Kind, string Game, int Target, int Reward, string Pays);

    /// <summary>A bet choice's exact figures from the return sheet, in percent and total bets.</summary>
    public sealed record Choice(int Lines, int LineBet, int Stake, double ReturnPercent, double JackpotPercent, double BonusPercent,
        double Volatility, double HitFrequency, double FreeSpinsPerSpin);

    /// <summary>
    /// In the model WorthPercent counts only relative to the sum over the machine's pots: 1 and 3
    /// split the jackpot return 25 to 75.
    /// </summary>
    public sealed record Jackpot(string Kind, double SpinsPerWin, double WorthPercent);

    /// <summary>A machine's choices and pots; <see cref="Ways"/> when it plays every way at once (its lines are ways).</summary>
    public sealed record Machine(string File, string Title, bool Ways, List<Choice> Grid, List<Jackpot> Jackpots, Choice Smallest, Choice Default, Choice Largest);

    public static Inputs Read(string contentFolder)
    {
        var hashes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        JsonDocument Open(string file)
        {
            string path = Path.Combine(contentFolder, file);
            byte[] bytes = File.ReadAllBytes(path);
            // Taken over the raw bytes, so even an edited comment or space changes the hash.
            hashes[file] = Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();
            return JsonDocument.Parse(bytes, Options);
        }

        using var gift = Open("slots/daily_reward.json");
        var g = gift.RootElement;
        using var wheel = Open("slots/fortune_wheel.json");
        var w = wheel.RootElement;
        var daily = w.GetProperty("dailySpin");
        string dailyWheel = daily.GetProperty("wheel").GetString()!;
        // The first wheel with the name given in dailySpin is used; First throws when none
        // matches.
        var sectors = w.GetProperty("wheels").EnumerateArray().First(x => x.GetProperty("name").GetString() == dailyWheel)
            .GetProperty("sectors").EnumerateArray().Select(s => s.GetProperty("coins").GetInt32()).ToArray();

        using var shop = Open("slots/shop.json");
        var packs = new List<Pack>();
        var deals = new List<Pack>();
        foreach (var p in shop.RootElement.GetProperty("packs").EnumerateArray())
        {
            // A pack without "show" counts as shown; only an explicit false drops it.
            if (p.TryGetProperty("show", out var show) && !show.GetBoolean()) continue;
            bool deal = p.TryGetProperty("kind", out var kind) && kind.GetString() == "deal";
            // "refill" is read only for ordinary packs, where its absence throws; a deal may leave
            // it out.
            var pack = new Pack(p.GetProperty("name").GetString()!, p.GetProperty("coins").GetInt32(), deal ? TimeSpan.Zero : Span(p.GetProperty("refill")));
            (deal ? deals : packs).Add(pack);
        }
        var cycle = shop.RootElement.GetProperty("deal");

        using var hub = Open("hub/shop.json");
        var unlocks = hub.RootElement.GetProperty("shelf").EnumerateArray()
            .Select(x => (x.GetProperty("name").GetString()!, x.GetProperty("price").GetInt64())).ToList();

        var missions = new List<Mission>();
        if (File.Exists(Path.Combine(contentFolder, MissionsFile)))
        {
            using var m = Open(MissionsFile);
            foreach (var x in m.RootElement.GetProperty("missions").EnumerateArray())
            {
                string Text(string name, string fallback) => x.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;
                // An absent or non-numeric field gives 0; a number with a fraction still throws in
                // GetInt32.
                int Int(string name) => x.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
                // "game" wins over "games", and a "games" that is not a string, such as an array,
                // yields "any". Pays falls back on the result.
                string game = Text("game", Text("games", "any"));
                missions.Add(new Mission(Text("id", ""), Text("text", ""), Text("kind", ""), game, Int("target"), Int("reward"), Text("pays", game)));
            }
        }

        var machines = new List<Machine>();
        foreach (var file in new[] { "slots/classic.sheet.json", "slots/gems.sheet.json" })
        {
            using var sheet = Open(file);
            var s = sheet.RootElement;
            int waysStake = s.GetProperty("rules").GetProperty("waysStake").GetInt32();
            int defLineBet = s.GetProperty("published").GetProperty("lineBet").GetInt32();
            var grid = s.GetProperty("grid").EnumerateArray().Select(c =>
            {
                int lines = c.GetProperty("lines").GetInt32(), lineBet = c.GetProperty("lineBet").GetInt32();
                // With waysStake above 0 the stake ignores the lines: waysStake 25 at line bet 2
                // costs 50. With waysStake 0, 20 lines at 2 cost 40.
                return new Choice(lines, lineBet, (waysStake > 0 ? waysStake : lines) * lineBet, c.GetProperty("returnPercent").GetDouble(),
                    c.GetProperty("jackpotPercent").GetDouble(), c.GetProperty("bonusPercent").GetDouble(), c.GetProperty("volatility").GetDouble(),
                    c.GetProperty("hitFrequency").GetDouble(), c.GetProperty("freeSpinsPerSpin").GetDouble());
            }).ToList();
            // The model divides the spins by SpinsPerWin to get the expected wins, so a pot with a
            // zero or infinite figure is left out.
            var jackpots = s.GetProperty("jackpots").EnumerateArray()
                .Select(j => new Jackpot(j.GetProperty("kind").GetString()!, j.GetProperty("spinsPerWin").GetDouble(), j.GetProperty("worthPercent").GetDouble()))
                .Where(j => j.SpinsPerWin > 0 && double.IsFinite(j.SpinsPerWin)).ToList();
            int most = grid.Max(c => c.Lines);
            // Equal stakes are settled in favour of more lines at both ends: of 10 × 2 and 20 × 1,
            // both costing 20, the negated count makes MinBy take 20 × 1, as MaxBy does. First
            // throws when the grid lacks the published line bet at the highest line count.
            machines.Add(new Machine(file, s.GetProperty("title").GetString()!, waysStake > 0, grid, jackpots,
                grid.MinBy(c => (c.Stake, -c.Lines))!,
                grid.First(c => c.Lines == most && c.LineBet == defLineBet),
                grid.MaxBy(c => (c.Stake, c.Lines))!));
        }

        // The elements read here still belong to their documents, which the using declarations
        // dispose only when the method is left.
        return new Inputs
        {
            Hashes = hashes,
            GiftPeriod = new TimeSpan(g.GetProperty("hours").GetInt32(), g.GetProperty("minutes").GetInt32(), 0),
            GiftOnFirstStart = g.GetProperty("giftOnFirstStart").GetBoolean(),
            Gifts = g.GetProperty("rewards").EnumerateArray().Select(r => r.GetProperty("coins").GetInt32()).ToArray(),
            WheelPeriod = new TimeSpan(daily.GetProperty("hours").GetInt32(), daily.GetProperty("minutes").GetInt32(), 0),
            WheelSectors = sectors,
            Packs = packs,
            Deals = deals,
            DealWorking = Span(cycle.GetProperty("working")),
            DealPaused = Span(cycle.GetProperty("paused")),
            Missions = missions,
            Unlocks = unlocks,
            Machines = machines,
        };
    }

    /// <summary>
    /// Absent parts count as zero and large ones carry over: hours 36 alone gives one day and
    /// twelve hours.
    /// </summary>
    private static TimeSpan Span(JsonElement e)
    {
        int Part(string name) => e.TryGetProperty(name, out var v) ? v.GetInt32() : 0;
        return new TimeSpan(Part("days"), Part("hours"), Part("minutes"), Part("seconds"));
    }
}
