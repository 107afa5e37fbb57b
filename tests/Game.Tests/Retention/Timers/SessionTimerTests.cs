/*
 * Tests SessionTimer, which is driven by the running time passed to Update, and SessionLocalTimer,
 * the component that runs one on game frames and restarts it at each end. Nothing here is stored.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Timers;

public class SessionTimerTests
{
    [Fact]
    public void ItPassesOnceStaysPausedAndOnlyARestartRunsItAgain()
    {
        var timer = new SessionTimer(3);
        int passed = 0;
        var ticks = new List<float>();
        timer.TimePassedEvent += () => passed++;
        timer.TickPassedFullSecondsEvent += ticks.Add;
        timer.Start();
        // Update takes the total time and not the step since the last call; quarters are exact in
        // a float, so the whole seconds are hit precisely.
        for (float t = 0; t <= 6; t += 0.25f) timer.Update(t);

        Assert.Equal(1, passed);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, ticks);
        Assert.True(timer.IsPaused);
        timer.Start();
        // Once passed, the timer ignores both Start and added time, so its length stays 3.
        timer.AddTimeSpan(10);
        Assert.True(timer.IsPaused);
        Assert.Equal(3, timer.InitTime);

        timer.Restart();
        ticks.Clear();
        // The first update after a restart sets the new zero point, so time 7 ticks as 0.
        timer.Update(7);
        Assert.Equal(new[] { 0f }, ticks);
        Assert.False(timer.IsPaused);
    }

    [Fact]
    public void AJumpOfSeveralSecondsGivesOneTickWithTheNewWholeSeconds()
    {
        var timer = new SessionTimer(100);
        var ticks = new List<float>();
        var rest = new List<(int, int, int, float)>();
        timer.TickPassedFullSecondsEvent += ticks.Add;
        timer.TickRestDaysHourMinSecEvent += (d, h, m, s) => rest.Add((d, h, m, s));
        timer.Start();
        timer.Update(0);
        timer.Update(4.5f);

        Assert.Equal(new[] { 0f, 4f }, ticks);
        // 100 - 4.5 = 95.5 s, or 1 min 35.5 s.
        Assert.Equal((0, 0, 1, 35.5f), rest[^1]);
    }

    [Fact]
    public void TheScreenTimerRestartsItselfLogsAndStaysTheOnlyOne()
    {
        using var rig = new ClockRig();
        var go = new GameObject("timer");
        var local = go.AddComponent<SessionLocalTimer>();
        var second = new GameObject("second").AddComponent<SessionLocalTimer>();
        int passed = 0;
        local.TimePassedEvent += () => passed++;
        rig.Driver.Run(4.5);

        Assert.Same(local, SessionLocalTimer.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(0, passed);
        local.Timer!.InitTime = 1;
        rig.Driver.Run(2.2);
        // About 4.5 s have already run, so the shortened timer passes at once, then twice more in
        // the remaining 2.2 s.
        Assert.Equal(3, passed);
        Assert.Contains("Time full passed", rig.Log.Texts);
        Assert.Contains("Rest days: 0 ;hours: 0 ;minutes: 0 ;seconds: 16", rig.Log.Texts);
        Assert.Contains("Passed full seconds: 1", rig.Log.Texts);
        // Nothing is clamped: 27 hours and 61 minutes carry over, giving 2 days 4:01:05.
        Assert.Equal(new TimeSpan(1, 27, 61, 5), new TimeSpanHolder { days = 1, hours = 27, minutes = 61, seconds = 5 }.GetTimeSpan());
        Assert.Equal(TimeSpan.FromHours(3), new TimeSpanHolder().GetTimeSpan());
    }
}
