/*
 * Tests GlobalTimer, a named timer that keeps its start, last tick and end in the store so that it
 * runs on while the game is closed. Building one with spans starts a new period, while building
 * one with the name alone continues the stored period. Nothing happens until Update is called: it
 * compares the clock with the stored instants, raises the ticks and finally TimePassedEvent, after
 * which the stored keys are gone. The timer is handed no clock or store, so each test needs a
 * ClockRig before it touches one.
 */
using Engine.Logging;
using Vexo;

namespace GameTests.Timers;

public class GlobalTimerTests
{
    private const string Name = "t";

    [Fact]
    public void ANewTimerClampsItsSpansAndStoresItsThreeInstantsInTheInvariantPattern()
    {
        using var rig = new ClockRig();
        // Each part is clamped by itself: -2 days becomes 0, 30 hours becomes 24 and 75 minutes
        // becomes 60. That makes 24 h + 60 min + 10 s = 90,010 s, or 25 hours and 10 seconds.
        var timer = new GlobalTimer(Name, -2, 30, 75, 10);

        Assert.Equal("03/07/2026 18:05:09", rig.Store.GetString("t_startTick"));
        Assert.Equal("03/07/2026 18:05:09", rig.Store.GetString("t_lastTick"));
        Assert.Equal("03/08/2026 19:05:19", rig.Store.GetString("t_endTick"));
        Assert.Equal(25 * 3600 + 10, GlobalTimer.GetTimeSpanSeconds(timer.StartDT, timer.EndDT));
        Assert.Contains(rig.Log.Texts, t => t.StartsWith("-------------------- new timer: t ; initTime: 90010 ;startTD: ", StringComparison.Ordinal));
        Assert.True(GlobalTimer.Exist(Name));
    }

    [Fact]
    public void ATimerOfNoLengthPassesOnItsFirstAdvanceWithoutATick()
    {
        using var rig = new ClockRig();
        var timer = new GlobalTimer(Name, 0, 0, 0, 0);
        var heard = new List<string>();
        timer.TickRestSecondsEvent += _ => heard.Add("tick");
        timer.TimePassedEvent += (init, real) => heard.Add("passed " + init + " " + real);

        timer.Update();
        // The second update must stay silent, as the period has already been reported and its keys
        // removed.
        timer.Update();

        Assert.Equal(new[] { "passed 0 0" }, heard);
        Assert.True(timer.IsTimePassed);
        Assert.False(GlobalTimer.Exist(Name));
        Assert.False(rig.Store.HasKey("t_lastTick"));
    }

    [Fact]
    public void TicksComeOnceASecondInTheirOrderAndTheEndOnceAfterThem()
    {
        using var rig = new ClockRig();
        var timer = new GlobalTimer(Name, 0, 0, 0, 3);
        var heard = new List<string>();
        timer.TickPassedSecondsEvent += s => heard.Add("passed " + s);
        timer.TickRestSecondsEvent += s => heard.Add("rest " + s);
        timer.TickPassedDaysHourMinSecEvent += (d, h, m, s) => heard.Add($"passed {d}:{h}:{m}:{s}");
        timer.TickRestDaysHourMinSecEvent += (d, h, m, s) => heard.Add($"rest {d}:{h}:{m}:{s}");
        timer.TimePassedEvent += (init, real) => heard.Add("end " + init);

        // No time has passed yet, so this update raises nothing; the first tick heard is for
        // second 1.
        timer.Update();
        for (int i = 0; i < 3; i++)
        {
            rig.Pass(TimeSpan.FromSeconds(0.5));
            // Half a second after the last tick is too early for another, so only the second
            // update of each round is heard.
            timer.Update();
            rig.Pass(TimeSpan.FromSeconds(0.5));
            timer.Update();
        }
        timer.Update();

        Assert.Equal(new[]
        {
            "passed 1", "rest 2", "passed 0:0:0:1", "rest 0:0:0:2",
            "passed 2", "rest 1", "passed 0:0:0:2", "rest 0:0:0:1",
            "passed 3", "rest 0", "passed 0:0:0:3", "rest 0:0:0:0",
            "end 3",
        }, heard);
        // The timer object still knows its last instant, three seconds after 18:05:09, although
        // the stored one is deleted.
        Assert.Equal("03/07/2026 18:05:12", GlobalTimer.Format(timer.LastDT));
        Assert.False(rig.Store.HasKey("t_lastTick"));
    }

    [Fact]
    public void ATimerThatEndedWhileTheGameWasClosedReportsOnlyItsEndOnTheFirstAdvance()
    {
        var rig = new ClockRig();
        // The object is dropped at once, since the constructor alone has to store what the next
        // game continues from.
        _ = new GlobalTimer(Name, 0, 1, 0, 0);
        rig.Pass(TimeSpan.FromHours(5));
        using var next = rig.Restart();

        Assert.True(GlobalTimer.Exist(Name));
        var timer = new GlobalTimer(Name);
        // Loading a period that is already over does not end it. The end waits for Update, which
        // gives the caller time to add its listeners.
        Assert.False(timer.IsTimePassed);
        double init = -1, real = -1;
        int ticks = 0;
        timer.TickRestSecondsEvent += _ => ticks++;
        timer.TimePassedEvent += (i, r) => (init, real) = (i, r);
        timer.Update();

        Assert.Equal(0, ticks);
        Assert.Equal(3600, init);
        // The first value is the length of the period, the second is the time since its start,
        // including the four hours after the end.
        Assert.Equal(5 * 3600, real);
        Assert.False(GlobalTimer.Exist(Name));
        Assert.Contains("-------------------- continue timer: t ; end time: " + timer.EndDT.ToString(System.Globalization.CultureInfo.CurrentCulture)
            + " ------------------------", next.Log.Texts);
    }

    [Fact]
    public void AClockSetBackWhileRunningNeitherEndsThePeriodNorHoldsItBack()
    {
        using var rig = new ClockRig();
        var timer = new GlobalTimer(Name, 0, 1, 0, 0);
        int ends = 0;
        timer.TimePassedEvent += (_, _) => ends++;
        rig.Pass(TimeSpan.FromMinutes(20));
        // This update records a last tick at 20 minutes, from which the step back is then
        // measured.
        timer.Update();

        rig.SetBack(TimeSpan.FromDays(2));
        // The timer has to be updated before the clock moves on, so that it sees the full two days
        // and shifts its period, keeping 40 minutes to go.
        timer.Update();
        Assert.Contains(rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("timer t: the clock went back by 2.00:00:00", StringComparison.Ordinal));
        rig.Pass(TimeSpan.FromMinutes(39));
        timer.Update();
        Assert.Equal(0, ends);
        timer.RestTime(out _, out _, out int minutes, out _);
        // 20 + 39 minutes of the hour are used up; the next 1.5 minutes go past the end.
        Assert.Equal(1, minutes);

        rig.Pass(TimeSpan.FromMinutes(1.5));
        timer.Update();
        timer.Update();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AClockSetBackWhileTheGameWasClosedKeepsTheTimeThePeriodHadLeft()
    {
        var rig = new ClockRig();
        _ = new GlobalTimer(Name, 1, 0, 0, 0);
        rig.Pass(TimeSpan.FromHours(10));
        // Written by hand in place of ten hours of play, because the stored last tick would
        // otherwise still equal the start.
        rig.Store.SetString("t_lastTick", GlobalTimer.Format(rig.Clock.GetLocalNow().DateTime));
        rig.SetBack(TimeSpan.FromDays(30));
        using var next = rig.Restart();

        var timer = new GlobalTimer(Name);
        // 24 - 10 = 14 hours are left. Had the stored end been kept, the wait would be 30 days
        // longer.
        Assert.Equal(TimeSpan.FromHours(14), timer.EndDT - next.Clock.GetLocalNow().DateTime);
        Assert.Equal(GlobalTimer.Format(timer.EndDT), next.Store.GetString("t_endTick"));
    }

    /// <summary>
    /// One key is spoilt at a time while the other two stay valid. The two extreme instants still
    /// keep start, last tick and end in order, so only the check on their distance from now can
    /// reject them.
    /// </summary>
    [Theory]
    [InlineData("t_startTick", "yesterday", "start is not a date-time")]
    [InlineData("t_endTick", "", "end is not a date-time")]
    [InlineData("t_lastTick", "13/45/2026 99:00:00", "last tick is not a date-time")]
    [InlineData("t_endTick", "01/01/2001 00:00:00", "end before start")]
    [InlineData("t_lastTick", "03/01/2026 00:00:00", "last tick before start")]
    [InlineData("t_endTick", "12/31/9999 23:59:59", "instant 12/31/9999 23:59:59 too far from now")]
    [InlineData("t_startTick", "01/01/0001 00:00:00", "instant 01/01/0001 00:00:00 too far from now")]
    public void ADamagedStoredInstantReadsAsNoTimer(string key, string value, string reason)
    {
        using var rig = new ClockRig();
        _ = new GlobalTimer(Name, 1, 0, 0, 0);
        rig.Store.SetString(key, value);

        Assert.Equal(StoredTimer.Damaged, GlobalTimer.ReadState(Name, out string why));
        Assert.Equal(reason, why);
        Assert.False(GlobalTimer.Exist(Name));
        Assert.Equal(DateTime.MinValue, GlobalTimer.GetLastTick(Name));
    }

    [Fact]
    public void AStoredTextThatIsNoDateTimeReadsAsNowAndIsLogged()
    {
        using var rig = new ClockRig();
        Assert.Equal(rig.Clock.GetLocalNow().DateTime, GlobalTimer.DTFromSring("soon"));
        Assert.Contains("soon--> Bad Format", rig.Log.Texts);
        Assert.Equal(rig.Clock.GetLocalNow().DateTime, GlobalTimer.DTFromSring(""));
        // A timer that was never stored gives the minimum date, unlike an unreadable text, which
        // gives the present time.
        Assert.Equal(DateTime.MinValue, GlobalTimer.GetLastTick("missing"));
        Assert.Equal(90, GlobalTimer.GetTimeSpanSeconds("03/07/2026 18:05:09", "03/07/2026 18:06:39"));
    }

    [Fact]
    public void AnElapsedSpanJustShortOfTwoMinutesReadsOneMinuteAndSixtySeconds()
    {
        using var rig = new ClockRig();
        var timer = new GlobalTimer(Name, 0, 1, 0, 0);
        rig.Pass(TimeSpan.FromSeconds(119.6));
        timer.Update();
        timer.PassedTime(out _, out _, out int m, out float s);
        timer.RestTime(out int rd, out int rh, out int rm, out float rs);
        Assert.Equal((1, 60f), (m, s));
        // The rest is 3600 - 119.6 = 3480.4 s, or 58 min 0.4 s, and rounds down. Both readings
        // together still make the full hour: 1 + 58 minutes and 60 seconds.
        Assert.Equal((0, 0, 58, 0f), (rd, rh, rm, rs));
    }
}
