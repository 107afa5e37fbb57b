using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// The player's own record of every game, kept with the saved game: each round the ledger records
/// is counted in the same frame (so in the same save) as its settlement, and the time spent at
/// each game is added as it passes. A damaged record is cleared with a warning naming its key.
/// </summary>
public sealed class PlayStatistics
{
    public const string KeyPrefix = "stats_";

    private readonly IPersistentStore store;
    private readonly Logger log;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, GameStatistics> cache = new(StringComparer.Ordinal);

    public PlayStatistics(IPersistentStore store, Logger log, TimeProvider clock, RoundLedger ledger)
    {
        this.store = store;
        this.log = log;
        this.clock = clock;
        ledger.Recorded += Count;
    }

    /// <summary>The record of this running game, following its ledger from now on.</summary>
    public static PlayStatistics Of(Runtime runtime) =>
        runtime.Shared(() => new PlayStatistics(runtime.Store, runtime.Log, runtime.Clock, RoundLedger.Of(runtime)));

    public static string Key(string game) => KeyPrefix + game;

    /// <summary>The machines' published returns and spreads, for the return expected of their rounds.</summary>
    public RoundExpectation.Figures? SlotFigures { get; set; }

    /// <summary>Raised after a round is counted.</summary>
    public event Action<string>? Changed;

    /// <summary>The figures of a game (empty before its first round).</summary>
    public GameStatistics Of(string game) => Load(game);

    /// <summary>The figures of every game together.</summary>
    public GameStatistics Casino(IReadOnlyList<string> games)
    {
        var all = new GameStatistics();
        var days = new SortedDictionary<DateOnly, DayFigures>();
        var lastBalance = new Dictionary<string, double>();
        foreach (string game in games)
        {
            var g = Load(game);
            all.Rounds += g.Rounds;
            all.Wagered += g.Wagered;
            all.Won += g.Won;
            all.BiggestWin = Math.Max(all.BiggestWin, g.BiggestWin);
            all.LongestLosingRun = Math.Max(all.LongestLosingRun, g.LongestLosingRun);
            all.SecondsPlayed += g.SecondsPlayed;
            all.MeasuredWagered += g.MeasuredWagered;
            all.MeasuredWon += g.MeasuredWon;
            all.Expected += g.Expected;
            all.Variance += g.Variance;
            foreach (var d in g.Days)
            {
                if (!days.TryGetValue(d.Date, out var sum)) days[d.Date] = sum = new DayFigures { Date = d.Date };
                sum.Rounds += d.Rounds;
                sum.Wagered += d.Wagered;
                sum.Won += d.Won;
                sum.Seconds += d.Seconds;
                sum.BiggestWin = Math.Max(sum.BiggestWin, d.BiggestWin);
            }
        }
        all.Days = days.Values.ToList();
        // The casino's balance at the end of a day: each game's own, carried on from its last day played.
        foreach (var d in all.Days)
        {
            double sum = 0;
            foreach (string game in games)
                if (Load(game).Days.LastOrDefault(x => x.Date <= d.Date) is { } last) sum += last.Balance;
            d.Balance = sum;
        }
        return all;
    }

    /// <summary>Adds time spent at a game today.</summary>
    public void AddTime(string game, double seconds)
    {
        if (!(seconds > 0)) return;
        var g = Load(game);
        g.AddTime(seconds, Today);
        Write(game, g);
    }

    private DateOnly Today => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    private void Count(LedgerEntry entry)
    {
        var day = DateOnly.FromDateTime(entry.Time.DateTime);
        var g = Load(entry.Game);
        if (PlayEntries.IsRound(entry))
        {
            g.Count(entry.Bet, entry.Paid, entry.BalanceAfter, day);
            if (RoundExpectation.Of(entry, SlotFigures) is { } e) g.Expect(entry.Bet, entry.Paid, e.Mean, e.Variance);
        }
        else if (PlayEntries.IsRoundExtra(entry)) g.Extra(entry.Paid, day, measured: SlotFigures?.Invoke(entry.Game) is not null);
        else return;
        Write(entry.Game, g);
        Changed?.Invoke(entry.Game);
    }

    private GameStatistics Load(string game)
    {
        if (cache.TryGetValue(game, out var kept)) return kept;
        string key = Key(game);
        var g = StoredRecord.Read<GameStatistics>(store, log, key, s => s.Sane(), $"The statistics under \"{key}\" are damaged; they start again.")
            ?? new GameStatistics();
        cache[game] = g;
        return g;
    }

    private void Write(string game, GameStatistics g) => store.SetString(Key(game), JsonSerializer.Serialize(g));
}
