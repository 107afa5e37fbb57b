/*
 * Plays the daily reward in a simulated lobby, across hours, days and restarts of the game. A rig
 * holds the clock, the store, the player and the reward window; Restart hands back the rig to use
 * from then on, so each test assigns it over the old one. What must survive a restart is read from
 * the store: the streak under "nextrewardday" and the running period under the "dailyreward_"
 * keys. The usual path is to let time pass, wait for the window, collect and compare the coins,
 * which begin at 500.
 */
using Engine.Logging;
using Vexo;

namespace GameTests.Slot;

public class DailyRewardTests
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    [Fact]
    public void AFreshStartGivesDayOneAndEachNextDayTheNextGiftForAWeek()
    {
        var rig = new LobbyRig();
        // The window is still absent at 1.3 seconds and has to come within the next 0.4.
        rig.Driver.Run(1.3);
        Assert.Null(rig.Window);
        Assert.True(rig.WindowOpens(0.4));
        var rows = RowTexts(rig);
        Assert.Equal(new[] { "GET", "DAY 2", "DAY 3", "DAY 4", "DAY 5", "DAY 6", "DAY 7" }, rows);
        // The stored day moves on as soon as the gift is offered, before it is collected, so it
        // reads 1 while RewardDay is still 0.
        Assert.Equal(1, rig.Store.GetInt("nextrewardday"));
        Assert.Equal(24 * 3600, GlobalTimer.GetTimeSpanSeconds(rig.Store.GetString("dailyreward_startTick"), rig.Store.GetString("dailyreward_endTick")));
        rig.Collect();
        Assert.Equal(500 + 100, rig.Player.Coins);

        int expected = 600;
        for (int day = 1; day < 7; day++)
        {
            // The restart lands one minute short of the full day, so nothing may open yet; the 61
            // seconds played next carry the clock over the end.
            rig = rig.Restart(Day + TimeSpan.FromMinutes(-1));
            Assert.False(rig.WindowOpens(2));
            rig.Clock.Play(61);
            Assert.True(rig.WindowOpens());
            Assert.Equal(day, rig.Reward.RewardDay);
            // Today's row moves down for the first days and then stays third: day index 1 is in
            // row 1, while 2 to 6 are all in row 2 with two past days above them.
            Assert.Equal("GET", RowTexts(rig)[Math.Min(day, 2)]);
            rig.Collect();
            expected += LobbyRig.Table[day];
            Assert.Equal(expected, rig.Player.Coins);
        }
        // After the seventh gift the counter goes on to 7 and does not wrap back to 0.
        Assert.Equal(7, rig.Store.GetInt("nextrewardday"));
        rig.Dispose();
    }

    [Fact]
    public void WithoutTheFirstStartGiftDayOneComesWhenTheFirstPeriodEnds()
    {
        var rig = new LobbyRig(configure: c => c.startFromZeroDayReward = false);
        Assert.False(rig.WindowOpens(3));
        // Without the gift at the start the counter stays at 0, but the timer already runs, so the
        // first full period leads to day one and not to day two.
        Assert.Equal(0, rig.Store.GetInt("nextrewardday"));
        Assert.True(GlobalTimer.Exist("dailyreward"));

        rig.Clock.Pass(Day - TimeSpan.FromSeconds(4));
        rig.Clock.Play(2);
        Assert.Null(rig.Window);
        rig.Clock.Play(3);
        Assert.True(rig.WindowOpens());
        Assert.Equal(0, rig.Reward.RewardDay);
        Assert.Equal(1, rig.Store.GetInt("nextrewardday"));
        var lines = Lines(rig);
        Assert.Equal(new[] { "GET", "DAY 2", "DAY 3", "DAY 4", "DAY 5", "DAY 6", "DAY 7" }, RowTexts(rig));
        // The first and the last row have plates of their own, so the sprite depends on the place
        // in the list as well as on whether the row is today's.
        Assert.Equal(("first on", "off", "last off"), (lines[0].plateImage!.Sprite, lines[1].plateImage!.Sprite, lines[6].plateImage!.Sprite));
        rig.Collect();
        Assert.Equal(500 + 100, rig.Player.Coins);
        rig.Dispose();
    }

    // Back 24 h 33 min after the last gift, which was due 38 min before that: the streak starts
    // again, and its first day's gift comes at once rather than a day later.
    [Fact]
    public void AMissedDayStartsTheStreakAgainWithDayOnesGiftAtOnce()
    {
        var rig = new LobbyRig();
        Assert.True(rig.WindowOpens());
        rig.Collect();
        rig = rig.Restart(Day);
        Assert.True(rig.WindowOpens());
        rig.Collect();
        Assert.Equal(2, rig.Store.GetInt("nextrewardday"));
        int coins = rig.Player.Coins;

        // Exactly one day later the streak went on, as shown above; 33 minutes more are enough to
        // lose it.
        rig = rig.Restart(Day + TimeSpan.FromMinutes(33));
        Assert.True(rig.WindowOpens(2));
        Assert.Equal(0, rig.Reward.RewardDay);
        Assert.Equal("GET", RowTexts(rig)[0]);
        // The counter drops from 2 to 1, the value it has after any first gift, so the restarted
        // streak goes on to day index 1 a day later.
        Assert.Equal(1, rig.Store.GetInt("nextrewardday"));
        rig.Collect();
        Assert.Equal(coins + LobbyRig.Table[0], rig.Player.Coins);

        rig = rig.Restart(Day);
        Assert.True(rig.WindowOpens());
        Assert.Equal(1, rig.Reward.RewardDay);
        rig.Dispose();
    }

    [Fact]
    public void ARestartInTheMiddleOfAPeriodContinuesItToTheSameEnd()
    {
        var rig = new LobbyRig();
        Assert.True(rig.WindowOpens());
        rig.Collect();
        var end = rig.Store.GetString("dailyreward_endTick");
        rig = rig.Restart(TimeSpan.FromHours(10));
        // The end is stored as a fixed moment; were it counted anew at each start, a player who
        // restarts often would never reach it.
        Assert.Equal(end, rig.Store.GetString("dailyreward_endTick"));
        rig.Clock.Play(60);
        // Ten hours and a minute of 24 hours are gone, which leaves 13 hours and 59 minutes.
        Assert.Equal((13f, 59f), (rig.Reward.RestHours, rig.Reward.RestMinutes));
        // 10 h + 60 s + 14 h − 62 s comes to two seconds short of the day, so one second of
        // waiting shows nothing and three more seconds cross the end.
        rig = rig.Restart(TimeSpan.FromHours(14) - TimeSpan.FromSeconds(62));
        Assert.False(rig.WindowOpens(1));
        rig.Clock.Play(3);
        Assert.True(rig.WindowOpens());
        Assert.Equal(1, rig.Reward.RewardDay);
        rig.Dispose();
    }

    [Fact]
    public void AClockSetBackGivesNoSecondGiftAndTheNextComesADayAfterTheLast()
    {
        var rig = new LobbyRig();
        Assert.True(rig.WindowOpens());
        rig.Collect();
        rig = rig.SetBackAndRestart(TimeSpan.FromDays(3));
        Assert.False(rig.WindowOpens(3));
        Assert.Equal(1, rig.Store.GetInt("nextrewardday"));
        // The wait is a day from the start with the earlier clock. Had the old end been kept, the
        // gift would have been about four days away.
        rig = rig.Restart(Day - TimeSpan.FromSeconds(10));
        Assert.False(rig.WindowOpens(3));
        rig.Clock.Play(11);
        Assert.True(rig.WindowOpens());
        Assert.Equal(1, rig.Reward.RewardDay);
        rig.Dispose();
    }

    /// <summary>
    /// The three rows break the period in different ways: text that is no date, an end centuries
    /// ahead and a start far in the past.
    /// </summary>
    [Theory]
    [InlineData("dailyreward_lastTick", "not a date")]
    [InlineData("dailyreward_endTick", "01/01/2300 00:00:00")]
    [InlineData("dailyreward_startTick", "01/01/1900 00:00:00")]
    public void ADamagedPeriodIsReadAsNoTimerWithAWarningAndNoGift(string key, string value)
    {
        var rig = new LobbyRig();
        Assert.True(rig.WindowOpens());
        rig.Collect();
        rig.Store.SetString(key, value);
        rig = rig.Restart(TimeSpan.FromHours(1));
        Assert.False(rig.WindowOpens(3));
        Assert.Contains(rig.Clock.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("daily reward timer dailyreward is damaged (", StringComparison.Ordinal));
        // The streak falls back to 0 and the coins stay at 600, the start sum plus the first gift,
        // so damage neither pays again nor blocks the reward: a new timer is running.
        Assert.Equal(0, rig.Store.GetInt("nextrewardday"));
        Assert.Equal(600, rig.Player.Coins);
        Assert.True(GlobalTimer.Exist("dailyreward"));
        rig.Dispose();
    }

    [Fact]
    public void AGiftNotCollectedBeforeTheGameClosedIsOfferedAgainAndPaidOnce()
    {
        var rig = new LobbyRig();
        Assert.True(rig.WindowOpens());
        // The stored day is already 1 here although nothing was paid, so the counter alone cannot
        // tell whether the gift was taken.
        rig = rig.Restart(TimeSpan.FromMinutes(5));
        Assert.True(rig.WindowOpens());
        Assert.Equal(0, rig.Reward.RewardDay);
        var window = rig.Window!;
        // The second click comes before the window has had time to close, and the total of 600
        // shows that only one of them paid.
        window.Apply_Click();
        window.Apply_Click();
        rig.Driver.Run(2);
        Assert.Equal(600, rig.Player.Coins);
        rig = rig.Restart(TimeSpan.FromMinutes(5));
        Assert.False(rig.WindowOpens(3));
        Assert.Equal(1, rig.Store.GetInt("nextrewardday"));
        rig.Dispose();
    }

    /// <summary>
    /// Day index 7 lies beyond the five amounts. When repeating, 7 mod 5 = 2 picks 300; otherwise
    /// the last amount, 500, is paid again.
    /// </summary>
    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 500)]
    public void DaySevenOfAFiveDayTableShowsDaysFiveToElevenAndPaysByTheRepeatSetting(bool repeating, int pays)
    {
        int[] table = { 100, 200, 300, 400, 500 };
        var rig = new LobbyRig(table: table, repeating: repeating);
        Assert.True(rig.WindowOpens());
        rig.Collect();
        // Writing the counter straight into the store saves playing a week of gifts. The restart
        // then ends five seconds before the period does, so that it runs out in play and the
        // streak is kept.
        rig.Store.SetInt("nextrewardday", 7);
        rig = rig.Restart(Day - TimeSpan.FromSeconds(5), table, repeating);
        rig.Clock.Play(6);
        Assert.True(rig.WindowOpens());
        // The list starts two days before today. Indexes 5 to 11 are labelled one higher, DAY 6 to
        // DAY 12, with GET in place of DAY 8.
        Assert.Equal(new[] { "DAY 6", "DAY 7", "GET", "DAY 9", "DAY 10", "DAY 11", "DAY 12" }, RowTexts(rig));
        var lines = Lines(rig);
        Assert.Equal(("first off", "off", "on", "last off"), (lines[0].plateImage!.Sprite, lines[1].plateImage!.Sprite, lines[2].plateImage!.Sprite, lines[6].plateImage!.Sprite));
        // Only days already past use the old picture; today and the days to come share the new
        // one, and the glow tells today apart.
        Assert.Equal(("old", "new", "new"), (lines[1].rewardImage!.Sprite, lines[2].rewardImage!.Sprite, lines[3].rewardImage!.Sprite));
        Assert.True(lines[2].glowImage!.Enabled && !lines[3].glowImage!.Enabled);
        Assert.Equal((20f, 24f), (lines[1].dayText!.FontSize, lines[3].dayText!.FontSize));
        int before = rig.Player.Coins;
        rig.Collect();
        Assert.Equal(before + pays, rig.Player.Coins);
        rig.Dispose();
    }

    [Fact]
    public void WithoutATableNoWindowComesAndTheStreakStaysAtNought()
    {
        var rig = new LobbyRig(table: Array.Empty<int>());
        Assert.False(rig.WindowOpens(3));
        Assert.Equal(0, rig.Store.GetInt("nextrewardday"));
        rig.Dispose();
    }

    /// <summary>
    /// Needs an open window. Destroyed rows are dropped so that an index in a test counts live rows
    /// only.
    /// </summary>
    private static List<DailyRewardLine> Lines(LobbyRig rig) =>
        rig.Window!.rewardsParent!.GameObject.GetComponentsInChildren<DailyRewardLine>().Where(l => !l.GameObject.IsDestroyed).ToList();

    private static string[] RowTexts(LobbyRig rig) => Lines(rig).Select(l => l.dayText!.Text).ToArray();
}
