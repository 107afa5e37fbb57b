/*
 * Runs DailyMissions on a ledger, a store that can be killed and a clock that moves only when
 * told. Rig joins them: Round records a roulette settlement in the ledger, the missions count it,
 * and Progress reads the count back. The tests cover counts that survive or vanish with a kill,
 * claims that pay once, the change of day, and the picking and checking of the authored list.
 */
using Engine.Core;
using Engine.Logging;
using Microsoft.Extensions.Time.Testing;
using Screens.Common;

namespace Screens.Tests.Common.Record;

/// <summary>The day's missions: picked by the date, counted from settled rounds in the settlement's save, claimed once.</summary>
public sealed class DailyMissionsTests
{
    private static readonly DateTimeOffset Morning = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The tests look these up by id among today's missions, so all three have to be in the day's
    /// picks whatever the date.
    /// </summary>
    private static readonly Mission[] List =
    [
        new() { Id = "rounds", Text = "Play 3 rounds of roulette", Kind = MissionKind.Rounds, Game = MissionGames.Roulette, Target = 3, Reward = 50, Pays = MissionGames.Roulette },
        new() { Id = "column", Text = "Win on a column bet", Kind = MissionKind.ColumnWin, Game = MissionGames.Roulette, Target = 1, Reward = 40, Pays = MissionGames.Roulette },
        new() { Id = "wager", Text = "Bet 100", Kind = MissionKind.Wagered, Game = MissionGames.Any, Target = 100, Reward = 30, Pays = MissionGames.Roulette },
    ];

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Missions and ledger work on the same store, so a round and its count are saved or lost
        /// together, which the kill test relies on.
        /// </summary>
        public Rig(CrashableStore store, FakeTimeProvider clock)
        {
            Store = store;
            Runtime = new Runtime(new RuntimeOptions { Log = new Logger(new CapturedLog()), Store = store, Clock = clock });
            Ledger = RoundLedger.Of(Runtime);
            Missions = new DailyMissions(store, Runtime.Log, clock, List, Ledger);
        }

        public CrashableStore Store { get; }
        public Runtime Runtime { get; }
        public RoundLedger Ledger { get; }
        public DailyMissions Missions { get; }
        /// <summary>
        /// Single throws when the id is not among today's missions, so a wrong pick fails the test
        /// instead of reading as 0.
        /// </summary>
        public long Progress(string id) => Missions.Today.Single(t => t.Mission.Id == id).Progress.Progress;

        /// <summary>Settles a roulette round of a 10 stake on the first column, rolled on <paramref name="pocket"/>.</summary>
        public void Round(long round, int pocket)
        {
            // The numbers are 1, 4, 7 up to 34. Pocket 7 is 1 + 3 * 2, so it wins and the stake of
            // 10 is paid 30; pocket 5 is not in the list and pays 0.
            var field = new RouletteRoundReplay.Field { Name = "Column 1", Numbers = Enumerable.Range(0, 12).Select(i => 1 + 3 * i).ToArray(), Stake = 10 };
            if (field.Numbers.Contains(pocket)) field.Paid = 30;
            var replay = new RouletteRoundReplay { Pocket = pocket, European = true, Fields = [field] };
            Ledger.Record(LedgerGames.Roulette, round, 10, "rolled", field.Paid, 1000, RoundReplays.Write(replay));
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// With the local zone pinned to UTC, the day is 4 January on whatever machine the test runs.
    /// </summary>
    private static FakeTimeProvider Clock()
    {
        var clock = new FakeTimeProvider(Morning);
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    [Fact]
    public void ARoundCountsOnceWhateverEndsTheGameAroundIt()
    {
        var clock = Clock();
        var store = new CrashableStore();
        using (var first = new Rig(store, clock))
        {
            first.Round(1, pocket: 7);
            // Only round 1 is saved; round 2 below exists just in the running game when the kill
            // comes.
            first.Store.Save();
            // Counted with the settlement, and a second settlement of the round is refused: no second count.
            first.Round(1, pocket: 7);
            first.Round(2, pocket: 4);
            // Pocket 4 wins on the column too, yet the column mission stays at 1 because that is
            // its target.
            Assert.Equal(2, first.Progress("rounds"));
            Assert.Equal(1, first.Progress("column"));
            // Killed before the frame saved round 2: the round and its count go together.
            store = first.Store.AfterKill();
        }
        // The clock has not moved, so the second game opens on the same day and goes on from the
        // saved counts.
        using var second = new Rig(store, clock);
        Assert.Equal(1, second.Progress("rounds"));
        Assert.Equal(1, second.Progress("column"));
        Assert.Equal(10, second.Progress("wager"));
        // Round 2 is accepted this time because its first settlement was lost. With round 3 that
        // makes three rounds of 10, so the wager count goes from 10 to 30.
        second.Round(2, pocket: 4);
        second.Round(3, pocket: 5);
        Assert.Equal(3, second.Progress("rounds"));
        Assert.Equal(30, second.Progress("wager"));
    }

    [Fact]
    public void AFinishedMissionIsClaimedOnceAndANewDayBringsNewMissions()
    {
        var clock = Clock();
        using var rig = new Rig(new CrashableStore(), clock);
        int paid = 0;
        // Stands in for the payout: returning true accepts the payment, and the running sum shows
        // how often a claim really paid.
        bool Pay(Mission m) { paid += m.Reward; return true; }
        Assert.False(rig.Missions.Claim("column", Pay));
        rig.Round(1, pocket: 1);
        Assert.True(rig.Missions.Claim("column", Pay));
        Assert.False(rig.Missions.Claim("column", Pay));
        Assert.Equal(40, paid);
        // A refused payment leaves the reward to claim.
        rig.Round(2, pocket: 2);
        // This is the third round, which meets the target of "rounds"; pocket 2 loses, but a lost
        // round counts as played.
        rig.Round(3, pocket: 2);
        Assert.False(rig.Missions.Claim("rounds", _ => false));
        Assert.True(rig.Missions.Claim("rounds", Pay));
        Assert.Equal(90, paid);

        // The same DailyMissions object has to notice the new date by itself, as no new Rig is
        // built.
        clock.Advance(TimeSpan.FromDays(1));
        Assert.All(rig.Missions.Today, t => Assert.Equal(0, t.Progress.Progress));
        Assert.All(rig.Missions.Today, t => Assert.False(t.Progress.Claimed));
    }

    [Fact]
    public void TheDaysPicksAreTheSameAllDayAndTheAuthoredListIsChecked()
    {
        var list = MissionsContent.Load(null);
        Assert.True(list.Count >= DailyMissions.PerDay);
        var day = DateOnly.FromDateTime(Morning.DateTime);
        var picks = DailyMissions.Pick(list, day);
        // Counting distinct picks proves that no mission is drawn twice for one day.
        Assert.Equal(DailyMissions.PerDay, picks.Distinct().Count());
        Assert.Equal(picks, DailyMissions.Pick(list, day));
        // Joins each day's ids into one string and counts the different strings. Neighbouring days
        // may repeat; the week as a whole may not be all the same.
        var week = Enumerable.Range(0, 7).Select(i => string.Join(",", DailyMissions.Pick(list, day.AddDays(i)).Select(m => m.Id))).Distinct().Count();
        Assert.True(week > 1);
        Assert.All(list, m => Assert.InRange(m.Reward, 1, MissionsContent.MaxReward));

        Assert.Throws<ContentRefusal>(() => MissionsContent.Parse("""{ "missions": [ { "id": "a", "text": "x", "kind": "Rounds", "reward": 999999 } ] }"""));
        Assert.Throws<ContentRefusal>(() => MissionsContent.Parse("""{ "missions": [ { "id": "a", "text": "x", "kind": "Nope", "reward": 5 } ] }"""));
        Assert.Throws<ContentRefusal>(() => MissionsContent.Parse("""{ "missions": [ { "id": "a", "text": "x", "kind": "Rounds", "reward": 5, "pays": "bank" } ] }"""));
    }
}
