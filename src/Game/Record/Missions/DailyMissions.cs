using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// The day's missions: <see cref="PerDay"/> of the authored list, the same all day (chosen by the
/// date), counted from every round the ledger records in the same frame and so the same save as
/// its settlement: a round counts once, whatever ends the game after it. A new day brings new
/// missions; a reward not taken by then is gone with its day.
/// </summary>
public sealed class DailyMissions
{
    public const string Key = "missions_today";
    public const int PerDay = 3;

    private readonly IPersistentStore store;
    private readonly Logger log;
    private readonly TimeProvider clock;
    private readonly IReadOnlyList<Mission> list;
    private MissionDay? day;

    public DailyMissions(IPersistentStore store, Logger log, TimeProvider clock, IReadOnlyList<Mission> list, RoundLedger? ledger)
    {
        this.store = store;
        this.log = log;
        this.clock = clock;
        this.list = list;
        if (ledger is not null) ledger.Recorded += Count;
    }

    /// <summary>The missions of this running game, from the list <paramref name="list"/> gives the first time.</summary>
    public static DailyMissions Of(Runtime runtime, Func<IReadOnlyList<Mission>> list) =>
        runtime.Shared(() => new DailyMissions(runtime.Store, runtime.Log, runtime.Clock, list(), RoundLedger.Of(runtime)));

    /// <summary>Raised when a mission moves on or is claimed.</summary>
    public event Action? Changed;

    /// <summary>Today's missions with their progress, in the order shown.</summary>
    public IReadOnlyList<(Mission Mission, MissionProgress Progress)> Today
    {
        get
        {
            var d = Current();
            var shown = new List<(Mission, MissionProgress)>();
            foreach (var p in d.Missions)
                if (list.FirstOrDefault(m => m.Id == p.Id) is { } m) shown.Add((m, p));
            return shown;
        }
    }

    /// <summary>Whether the mission's target is reached.</summary>
    public static bool Done(Mission m, MissionProgress p) => p.Progress >= Math.Max(1, m.Target);

    /// <summary>
    /// Takes the reward of a finished mission: <paramref name="pay"/> puts it on its balance (and
    /// its ledger line) and says whether it did. False when the mission is not finished, already
    /// claimed, not today's, or the payment was refused.
    /// </summary>
    public bool Claim(string id, Func<Mission, bool> pay)
    {
        var d = Current();
        var p = d.Missions.FirstOrDefault(x => x.Id == id);
        var m = list.FirstOrDefault(x => x.Id == id);
        if (p is null || m is null || p.Claimed || !Done(m, p)) return false;
        if (!pay(m)) return false;
        p.Claimed = true;
        Write(d);
        Changed?.Invoke();
        return true;
    }

    /// <summary>The missions a day offers: the same ones all day, different ones from one day to the next.</summary>
    public static IReadOnlyList<Mission> Pick(IReadOnlyList<Mission> list, DateOnly date)
    {
        uint seed = (uint)date.DayNumber * 2654435761u;
        return list.Where(m => m.Id.Length > 0)
            .OrderBy(m => Mix(seed ^ Hash(m.Id)))
            .ThenBy(m => m.Id, StringComparer.Ordinal)
            .Take(PerDay).ToList();
    }

    private DateOnly Date => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    private void Count(LedgerEntry round)
    {
        if (!PlayEntries.IsRound(round)) return;
        var d = Current();
        bool moved = false;
        foreach (var p in d.Missions)
        {
            var m = list.FirstOrDefault(x => x.Id == p.Id);
            if (m is null || p.Claimed || Done(m, p)) continue;
            if (m.Kind == MissionKind.EveryGame)
            {
                string game = MissionGames.Of(round.Game);
                if (!p.Games.Contains(game))
                {
                    p.Games.Add(game);
                    p.Progress = p.Games.Count;
                    moved = true;
                }
                continue;
            }
            long step = MissionRules.Step(m, round);
            if (step <= 0) continue;
            p.Progress = Math.Min(Math.Max(1, m.Target), p.Progress + step);
            moved = true;
        }
        if (!moved) return;
        Write(d);
        Changed?.Invoke();
    }

    private MissionDay Current()
    {
        var date = Date;
        if (day is not null && day.Date == date) return day;
        day = StoredRecord.Read<MissionDay>(store, log, Key, d => d.Missions is not null && d.Missions.All(p => p is not null && p.Progress >= 0 && p.Games is not null),
            $"The missions under \"{Key}\" are damaged; today's start again.");
        if (day is null || day.Date != date)
        {
            day = new MissionDay { Date = date, Missions = Pick(list, date).Select(m => new MissionProgress { Id = m.Id }).ToList() };
            Write(day);
        }
        return day;
    }

    private void Write(MissionDay d) => store.SetString(Key, JsonSerializer.Serialize(d));

    private static uint Hash(string s)
    {
        uint h = 2166136261u;
        foreach (char c in s) h = (h ^ c) * 16777619u;
        return h;
    }

    private static uint Mix(uint x)
    {
        x ^= x >> 16; x *= 0x7feb352d; x ^= x >> 15; x *= 0x846ca68b; x ^= x >> 16;
        return x;
    }
}
