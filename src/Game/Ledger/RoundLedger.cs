using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// The ledger of every coin: each settled round (<see cref="Record"/>) and every other change of a
/// balance (<see cref="Enter"/>: gifts, prizes, claims, top-ups, refunds) appends an entry to the
/// last <see cref="Kept"/> of its game in the store and writes one log line with the same fields.
/// The entry is written into the store without saving, so the frame's commit makes it durable in
/// the same transaction as the balance it changed. The entries of one balance
/// (<see cref="LedgerGames.Account"/>) are numbered in order, and the store keeps the sum of them
/// all (<see cref="Total"/>), which is what the balance holds. Rounds are numbered per game by
/// <see cref="NextRound"/> and settled in that order; a round is settled once, a second settlement
/// of it is refused.
/// </summary>
public sealed class RoundLedger
{
    public const int Kept = 50;
    public const string KeyPrefix = "ledger_";

    /// <summary>The highest round number a game reaches: one round a second for more than a hundred million years.</summary>
    public const long MaxRound = 1L << 52;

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
    public static string EntryKey(string account) => KeyPrefix + account + "_entry";
    public static string TotalKey(string account) => KeyPrefix + account + "_total";
    public static string GamesKey(string account) => KeyPrefix + account + "_games";

    /// <summary>
    /// The number of the game's next round, taken now and kept (store it with the round's drawn
    /// outcome). Numbers start at 1 and only grow, across restarts.
    /// </summary>
    public long NextRound(string game)
    {
        CheckGame(game);
        long next = Math.Min(Math.Max(ReadLong(RoundKey(game)), LastSettled(game)) + 1, MaxRound);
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
            Replay: string.IsNullOrEmpty(replay) ? null : replay);
        store.SetString(SettledKey(game), round.ToString(CultureInfo.InvariantCulture));
        if (ReadLong(RoundKey(game)) < round) store.SetString(RoundKey(game), round.ToString(CultureInfo.InvariantCulture));
        Append(entry);
        return true;
    }

    /// <summary>
    /// Records a change of a balance that is not a round: <paramref name="given"/> came in and
    /// <paramref name="taken"/> went out (both 0 or more), leaving <paramref name="balanceAfter"/>.
    /// <paramref name="round"/> ties it to the round that brought it (a jackpot), 0 for none. A
    /// change of nothing is not recorded (null). Amounts that are not money are recorded as 0 with
    /// a warning, as for a round.
    /// </summary>
    public LedgerEntry? Enter(string game, LedgerKind kind, double given, double taken, double balanceAfter, string words, long round = 0)
    {
        CheckGame(game);
        if (kind == LedgerKind.Round) throw new ArgumentException("A round is recorded with Record.", nameof(kind));
        var entry = new LedgerEntry(game, Math.Max(0, round), clock.GetLocalNow(), Money(game, "taken", taken), OneLine(words),
            Money(game, "given", given), Money(game, "balance", balanceAfter), kind);
        if (entry.Bet == 0 && entry.Paid == 0) return null;
        return Append(entry);
    }

    /// <summary>The sum of every entry of a balance so far: what the balance (with its stakes in play) holds.</summary>
    public double Total(string account) =>
        double.TryParse(store.GetString(TotalKey(account), "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out double t) && double.IsFinite(t) ? t : 0;

    /// <summary>The number of the last entry of a balance (0 before the first).</summary>
    public long LastEntry(string account) => ReadLong(EntryKey(account));

    /// <summary>
    /// Every kept entry of a balance, of all the games that move it, in the order they were made
    /// (the history of the slot coins reads the lobby's gifts between the machines' rounds).
    /// </summary>
    public IReadOnlyList<LedgerEntry> Book(string account)
    {
        var all = new List<LedgerEntry>();
        foreach (string game in GamesOf(account)) all.AddRange(Load(game));
        return all.OrderBy(e => e.Number).ThenBy(e => e.Time).ToArray();
    }

    /// <summary>The games whose entries move a balance.</summary>
    public IReadOnlyList<string> GamesOf(string account)
    {
        var games = new List<string>();
        foreach (string g in LedgerGames.All)
            if (LedgerGames.Account(g) == account) games.Add(g);
        foreach (string g in store.GetString(GamesKey(account), "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (!games.Contains(g) && IsGameName(g)) games.Add(g);
        return games;
    }

    private LedgerEntry Append(LedgerEntry entry)
    {
        string account = LedgerGames.Account(entry.Game);
        long number = LastEntry(account) + 1;
        entry = entry with { Number = number };
        var kept = Load(entry.Game);
        kept.Add(entry);
        if (kept.Count > Kept) kept.RemoveRange(0, kept.Count - Kept);
        store.SetString(HistoryKey(entry.Game), Serialize(kept));
        store.SetString(EntryKey(account), number.ToString(CultureInfo.InvariantCulture));
        store.SetString(TotalKey(account), (Total(account) + entry.Amount).ToString("R", CultureInfo.InvariantCulture));
        if (!GamesOf(account).Contains(entry.Game))
        {
            string listed = store.GetString(GamesKey(account), "");
            store.SetString(GamesKey(account), listed.Length == 0 ? entry.Game : listed + "," + entry.Game);
        }
        log.Info(LogLine(entry));
        Recorded?.Invoke(entry);
        return entry;
    }

    /// <summary>The game's kept rounds, oldest first.</summary>
    public IReadOnlyList<LedgerEntry> Rounds(string game)
    {
        CheckGame(game);
        return Load(game).Where(e => e.Kind == LedgerKind.Round).ToArray();
    }

    /// <summary>The game's kept entries of every kind, oldest first.</summary>
    public IReadOnlyList<LedgerEntry> Entries(string game)
    {
        CheckGame(game);
        return Load(game).ToArray();
    }

    /// <summary>The line the log gets for an entry: a settlement, or a change of another kind.</summary>
    public static string LogLine(LedgerEntry e) => e.Kind == LedgerKind.Round
        ? string.Format(CultureInfo.InvariantCulture,
            "Round settled: game {0}, round {1}, time {2:yyyy-MM-dd HH:mm:ss}, bet {3:0.00}, outcome \"{4}\", paid {5:0.00}, balance {6:0.00}",
            e.Game, e.Round, e.Time, e.Bet, e.Outcome, e.Paid, e.BalanceAfter)
        : string.Format(CultureInfo.InvariantCulture,
            "Coins moved: game {0}, kind {1}, time {2:yyyy-MM-dd HH:mm:ss}, out {3:0.00}, \"{4}\", in {5:0.00}, balance {6:0.00}",
            e.Game, e.Kind, e.Time, e.Bet, e.Outcome, e.Paid, e.BalanceAfter);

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
                    var kind = LedgerKind.Round;
                    if (row is null || (row.K is not null && !LedgerKinds.TryParse(row.K, out kind)) || (kind == LedgerKind.Round ? row.R <= 0 : row.R < 0)
                        || row.N < 0 || !Sane(row.B) || !Sane(row.P) || !Sane(row.A))
                        throw new JsonException("an entry is not whole");
                    rounds.Add(new LedgerEntry(game, row.R, row.T, row.B, OneLine(row.O ?? ""), row.P, row.A, kind, row.N, row.X));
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
        JsonSerializer.Serialize(rounds.Select(e => new StoredRound
        {
            R = e.Round, T = e.Time, B = e.Bet, O = e.Outcome, P = e.Paid, A = e.BalanceAfter,
            K = e.Kind == LedgerKind.Round ? null : LedgerKinds.Stored(e.Kind), N = e.Number, X = e.Replay,
        }).ToArray(), Json);

    private long ReadLong(string key) => StoredMoney.ReadCount(store, log, key, MaxRound, "round number");

    private double Money(string game, string field, double value)
    {
        if (Sane(value)) return value;
        log.Warning($"The {field} of a {game} {(field is "taken" or "given" ? "entry" : "round")} is not an amount of money ({value.ToString(CultureInfo.InvariantCulture)}) and is recorded as 0.");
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

    private static bool IsGameName(string game) => !string.IsNullOrEmpty(game) && game.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static void CheckGame(string game)
    {
        if (!IsGameName(game))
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
        [JsonPropertyName("k")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? K { get; set; }
        [JsonPropertyName("n")] public long N { get; set; }
        [JsonPropertyName("x")] [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? X { get; set; }
    }
}
