using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// The round history of every game: each settlement appends to the last <see cref="Kept"/> rounds
/// of its game in the store and writes one log line with the same fields. The entry is written into
/// the store without saving, so the frame's commit makes it durable in the same transaction as the
/// balance the settlement changed. Rounds are numbered per game by <see cref="NextRound"/> and
/// settled in that order; a round is settled once, a second settlement of it is refused.
/// </summary>
public sealed class RoundLedger
{
    public const int Kept = 50;
    public const string KeyPrefix = "ledger_";

    private static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    private readonly IPersistentStore store;
    private readonly Logger log;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, List<LedgerEntry>> cache = new(StringComparer.Ordinal);

    public RoundLedger(IPersistentStore store, Logger log, TimeProvider clock)
    {
        this.store = store;
        this.log = log;
        this.clock = clock;
    }

    /// <summary>The ledger of this running game.</summary>
    public static RoundLedger Of(Runtime runtime) =>
        runtime.Shared(() => new RoundLedger(runtime.Store, runtime.Log, runtime.Clock));

    /// <summary>Raised after a round is recorded (the history window refreshes on it).</summary>
    public event Action<LedgerEntry>? Recorded;

    public static string HistoryKey(string game) => KeyPrefix + game;
    public static string RoundKey(string game) => KeyPrefix + game + "_round";
    public static string SettledKey(string game) => KeyPrefix + game + "_settled";

    /// <summary>
    /// The number of the game's next round, taken now and kept (store it with the round's drawn
    /// outcome). Numbers start at 1 and only grow, across restarts.
    /// </summary>
    public long NextRound(string game)
    {
        CheckGame(game);
        long next = Math.Max(ReadLong(RoundKey(game)), LastSettled(game)) + 1;
        store.SetString(RoundKey(game), next.ToString(CultureInfo.InvariantCulture));
        return next;
    }

    /// <summary>The highest round of the game settled so far (0 before the first).</summary>
    public long LastSettled(string game)
    {
        CheckGame(game);
        return ReadLong(SettledKey(game));
    }

    /// <summary>True when the round has been settled: a recovered round asks this before paying.</summary>
    public bool IsSettled(string game, long round) => round <= LastSettled(game);

    /// <summary>
    /// Records the settlement of a round. Amounts that are not money (not a number, infinite,
    /// negative) are written as 0 with a warning. Returns false, records nothing and warns when the
    /// round was already settled. <paramref name="replay"/> is the round as it fell, kept for its replay.
    /// </summary>
    public bool Record(string game, long round, double bet, string outcome, double paid, double balanceAfter, string? replay = null)
    {
        CheckGame(game);
        if (round <= 0) throw new ArgumentOutOfRangeException(nameof(round), round, "Rounds are numbered from 1.");
        if (IsSettled(game, round))
        {
            log.Warning($"Round {round.ToString(CultureInfo.InvariantCulture)} of {game} is already settled; the second settlement is not recorded.");
            return false;
        }
        var entry = new LedgerEntry(game, round, clock.GetLocalNow(),
            Money(game, "bet", bet), OneLine(outcome), Money(game, "paid", paid), Money(game, "balance", balanceAfter),
            string.IsNullOrEmpty(replay) ? null : replay);
        var rounds = Load(game);
        rounds.Add(entry);
        if (rounds.Count > Kept) rounds.RemoveRange(0, rounds.Count - Kept);
        store.SetString(HistoryKey(game), Serialize(rounds));
        store.SetString(SettledKey(game), round.ToString(CultureInfo.InvariantCulture));
        if (ReadLong(RoundKey(game)) < round) store.SetString(RoundKey(game), round.ToString(CultureInfo.InvariantCulture));
        log.Info(LogLine(entry));
        Recorded?.Invoke(entry);
        return true;
    }

    /// <summary>The game's kept rounds, oldest first.</summary>
    public IReadOnlyList<LedgerEntry> Rounds(string game)
    {
        CheckGame(game);
        return Load(game).ToArray();
    }

    /// <summary>The line the log gets for a settlement.</summary>
    public static string LogLine(LedgerEntry e) => string.Format(CultureInfo.InvariantCulture,
        "Round settled: game {0}, round {1}, time {2:yyyy-MM-dd HH:mm:ss}, bet {3:0.00}, outcome \"{4}\", paid {5:0.00}, balance {6:0.00}",
        e.Game, e.Round, e.Time, e.Bet, e.Outcome, e.Paid, e.BalanceAfter);

    private List<LedgerEntry> Load(string game)
    {
        if (cache.TryGetValue(game, out var kept)) return kept;
        var rounds = new List<LedgerEntry>();
        string key = HistoryKey(game);
        string text = store.GetString(key, "");
        if (text.Length > 0)
        {
            try
            {
                foreach (var row in JsonSerializer.Deserialize<StoredRound[]>(text, Json) ?? [])
                {
                    if (row is null || row.R <= 0 || !Sane(row.B) || !Sane(row.P) || !Sane(row.A)) throw new JsonException("a round is not whole");
                    rounds.Add(new LedgerEntry(game, row.R, row.T, row.B, OneLine(row.O ?? ""), row.P, row.A, row.X));
                }
                if (rounds.Count > Kept) rounds.RemoveRange(0, rounds.Count - Kept);
            }
            catch (JsonException)
            {
                log.Warning($"The round history under \"{key}\" is damaged and is cleared.");
                rounds.Clear();
                store.DeleteKey(key);
            }
        }
        cache[game] = rounds;
        return rounds;
    }

    private static string Serialize(List<LedgerEntry> rounds) =>
        JsonSerializer.Serialize(rounds.Select(e => new StoredRound { R = e.Round, T = e.Time, B = e.Bet, O = e.Outcome, P = e.Paid, A = e.BalanceAfter, X = e.Replay }).ToArray(), Json);

    private long ReadLong(string key) =>
        long.TryParse(store.GetString(key, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : 0;

    private double Money(string game, string field, double value)
    {
        if (Sane(value)) return value;
        log.Warning($"The {field} of a {game} round is not an amount of money ({value.ToString(CultureInfo.InvariantCulture)}) and is recorded as 0.");
        return 0;
    }

    private static bool Sane(double value) => double.IsFinite(value) && value >= 0;

    // The log is one line per settlement, whatever the outcome's words hold.
    private static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (char c in text) sb.Append(char.IsControl(c) ? ' ' : c == '"' ? '\'' : c);
        return sb.ToString().Trim();
    }

    private static void CheckGame(string game)
    {
        if (string.IsNullOrEmpty(game) || !game.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ArgumentException($"\"{game}\" is not a game name (letters, digits and _ only).", nameof(game));
    }

    private sealed class StoredRound
    {
        [JsonPropertyName("r")] public long R { get; set; }
        [JsonPropertyName("t")] public DateTimeOffset T { get; set; }
        [JsonPropertyName("b")] public double B { get; set; }
        [JsonPropertyName("o")] public string? O { get; set; }
        [JsonPropertyName("p")] public double P { get; set; }
        [JsonPropertyName("a")] public double A { get; set; }
        [JsonPropertyName("x")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? X { get; set; }
    }
}
