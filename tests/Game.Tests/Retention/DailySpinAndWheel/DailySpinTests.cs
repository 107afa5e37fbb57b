/*
 * Follows the free daily spin from its 24-hour timer to the coins it pays, with restarts, a kill
 * in mid-spin and damaged records in between. Most tests use the lobby rig, where the spin
 * controller opens a wheel that is locked while the timer runs and unlocked once a spin is
 * waiting. A spin in hand and a running timer exclude each other: taking the spin is what starts
 * the next period. HaveDailySpin, Instance and GlobalTimer are read statically, so a rig is
 * disposed at the end of each test.
 */
using Engine.Logging;
using Vexo;

namespace GameTests.Slot;

public class DailySpinTests
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>Opens the wheel and waits until it has grown in and been locked or unlocked.</summary>
    private static VexoFW.WheelController Open(LobbyRig rig)
    {
        // The 0.4 seconds matter to the callers, which read Blocked or press the button right
        // after this.
        rig.Spin.OpenSpinGame();
        rig.Driver.Run(0.4);
        return rig.Wheels.MiniGame!;
    }

    /// <summary>
    /// The listener is added before the press so that the result cannot be missed. The start value
    /// is −1 because 0 could be a real payment.
    /// </summary>
    private static int SpinAndWait(LobbyRig rig, VexoFW.WheelController wheel)
    {
        int paid = -1;
        rig.Wheels.SpinResultEvent += (c, _) => paid = c;
        wheel.spinButton!.OnClickEvent();
        Assert.True(rig.Driver.RunUntil(() => paid >= 0, 5));
        return paid;
    }

    [Fact]
    public void TheFreeSpinComesADayLaterPaysOnceAndStartsTheNextPeriod()
    {
        var rig = new LobbyRig();
        Assert.True(rig.Spin.IsWork);
        Assert.True(GlobalTimer.Exist("dailySpinTimer"));
        var wheel = Open(rig);
        // A locked wheel can still be looked at and closed by its background; only the spin is
        // withheld.
        Assert.True(wheel.Blocked);
        Assert.True(wheel.BackGroundButton!.interactable);
        rig.Clock.Play(2);
        Assert.Matches(@"^23:59:5\d$", rig.Spin.timerText!.Text);
        wheel.BackGroundButton.OnClickEvent();
        Assert.True(rig.Driver.RunUntil(() => rig.Wheels.MiniGame is null, 2));
        Assert.Equal("", rig.Spin.timerText.Text);

        rig = rig.Restart(Day);
        Assert.True(DailySpinController.HaveDailySpin);
        // No timer runs while a spin is waiting, so the next day is counted from the moment the
        // spin is used.
        Assert.False(GlobalTimer.Exist("dailySpinTimer"));
        int coins = rig.Player.Coins;
        wheel = Open(rig);
        Assert.False(wheel.Blocked);
        int paid = SpinAndWait(rig, wheel);
        Assert.Contains(paid, LobbyRig.WheelCoins);
        Assert.Equal(coins + paid, rig.Player.Coins);
        Assert.False(DailySpinController.HaveDailySpin);
        Assert.True(GlobalTimer.Exist("dailySpinTimer"));
        Assert.True(wheel.Blocked);
        // A press on the wheel that has just locked itself must leave the coins as they are, even
        // after three seconds, time enough for a spin to finish.
        wheel.spinButton!.OnClickEvent();
        rig.Driver.Run(3);
        Assert.Equal(coins + paid, rig.Player.Coins);
        rig.Dispose();
    }

    [Fact]
    public void AFreeSpinNotTakenBeforeQuittingWaitsAcrossARestart()
    {
        var rig = new LobbyRig();
        rig = rig.Restart(Day + TimeSpan.FromHours(3));
        Assert.True(DailySpinController.HaveDailySpin);
        // A further 30 hours pass with the spin unused. It neither expires nor starts a period, so
        // IsWork stays false until it is taken.
        rig = rig.Restart(TimeSpan.FromHours(30));
        Assert.True(DailySpinController.HaveDailySpin);
        Assert.False(rig.Spin.IsWork);
        Assert.False(GlobalTimer.Exist("dailySpinTimer"));
        int coins = rig.Player.Coins;
        int paid = SpinAndWait(rig, Open(rig));
        Assert.Equal(coins + paid, rig.Player.Coins);
        Assert.True(rig.Spin.IsWork);
        rig.Dispose();
    }

    /// <summary>
    /// A stored prize of 80 is still accepted; 81 is refused whole and not cut down to 80.
    /// </summary>
    [Theory]
    [InlineData(80, 80)]
    [InlineData(81, 0)]
    [InlineData(int.MaxValue, 0)]
    public void APrizeLeftOnRecordPaysNoMoreThanTheWheelsLargestSector(int stored, int paid)
    {
        var rig = new LobbyRig();
        int coins = rig.Player.Coins;
        rig.Store.SetInt(DailySpinController.SpinPrizeKey, stored);
        rig = rig.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(coins + paid, rig.Player.Coins);
        // The record is removed whether it was paid or refused, so the next start does not meet it
        // again.
        Assert.False(rig.Store.HasKey(DailySpinController.SpinPrizeKey));
        // The key is named in the log only when the prize was refused.
        Assert.Equal(paid == 0, rig.Clock.Log.Texts.Any(t => t.Contains("\"" + DailySpinController.SpinPrizeKey + "\"", StringComparison.Ordinal)));
        rig.Dispose();
    }

    [Fact]
    public void ASpinUnderWayWhenTheGameIsKilledIsPaidOnceAtTheNextStart()
    {
        var rig = new LobbyRig();
        rig = rig.Restart(Day);
        var wheel = Open(rig);
        // The sector is fixed before the press, which lets the test know the prize of a spin that
        // never gets to stop.
        int drawn = wheel.Rand;
        int coins = rig.Player.Coins;
        wheel.spinButton!.OnClickEvent();
        rig.Driver.Run(0.3);
        Assert.True(wheel.IsSpinning);
        // The game ends 0.3 seconds into the spin. The next start has to pay the drawn prize,
        // count the free spin as used and begin the next period.
        rig = rig.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(coins + LobbyRig.WheelCoins[drawn], rig.Player.Coins);
        Assert.False(DailySpinController.HaveDailySpin);
        Assert.True(GlobalTimer.Exist("dailySpinTimer"));
        Assert.Contains("A daily spin left unfinished pays its " + LobbyRig.WheelCoins[drawn] + " coins.", rig.Clock.Log.Texts);
        // A second restart shows that the payment also cleared the record; otherwise the same
        // prize would be paid at each start.
        rig = rig.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(coins + LobbyRig.WheelCoins[drawn], rig.Player.Coins);
        rig.Dispose();
    }

    [Fact]
    public void APeriodEndingWhileTheWheelIsOpenUnlocksItsSpinAndBlinksTheArrow()
    {
        var rig = new LobbyRig();
        rig = rig.Restart(Day - TimeSpan.FromSeconds(3));
        var wheel = Open(rig);
        Assert.True(wheel.Blocked);
        int passed = 0;
        rig.Spin.TimePassEvent += () => passed++;
        // Three seconds were left, so four seconds of play pass the end exactly once while the
        // wheel stays open.
        rig.Clock.Play(4);
        Assert.Equal(1, passed);
        Assert.False(wheel.Blocked);
        Assert.True(wheel.arrowBeviour!.IsBlinking);
        Assert.Equal("", rig.Spin.timerText!.Text);
        rig.Dispose();
    }

    [Fact]
    public void TheCountdownBesideTheWheelNeverReadsASixtiethSecond()
    {
        var rig = new LobbyRig();
        Open(rig);
        var shown = new HashSet<string>();
        // 130 seconds at 35 frames each span two full minutes, so the change from one minute to
        // the next is seen at least twice.
        for (int frame = 0; frame < 130 * 35; frame++)
        {
            rig.Clock.Play(1.0 / 35);
            if (rig.Spin.timerText!.Text != "") shown.Add(rig.Spin.timerText.Text);
        }
        // The timer's rounded seconds reach 60 now and then; the plate carries them into the minute.
        Assert.All(shown, t => Assert.Matches(@"^(24:00:00|23:[0-5]\d:[0-5]\d)$", t));
        // About one text per second is expected. The lower bound would catch a countdown that
        // stands still or skips, the upper one a text that flickers between extra values.
        Assert.InRange(shown.Count, 120, 132);
        rig.Dispose();
    }

    [Fact]
    public void ADebuggedDailySpinLogsItsTimerNewContinuedAndPassed()
    {
        static DailySpinController Spin()
        {
            // The settings are written before the clock plays a frame, so the controller starts
            // with a period of one minute and not with its usual length.
            var spin = new Engine.Core.GameObject("spin").AddComponent<DailySpinController>();
            (spin.debug, spin.hours, spin.minutes) = (true, 0, 1);
            return spin;
        }
        static IEnumerable<string> Lines(GameTests.Timers.ClockRig rig) =>
            rig.Log.Texts.Where(t => t.Contains("timer", StringComparison.Ordinal) && !t.StartsWith("---", StringComparison.Ordinal));

        var clock = new GameTests.Timers.ClockRig();
        Spin();
        clock.Play(10);
        Assert.Equal(new[] { "timer not exist: dailySpinTimer", "start new daily spin timer" }, Lines(clock));
        clock = clock.Restart();
        Spin();
        // Ten seconds before the restart and 51 after it make 61, just past the one-minute period.
        // This works only if the timer was continued and not begun again.
        clock.Play(51);
        Assert.True(DailySpinController.HaveDailySpin);
        Assert.Equal(new[] { "start existing daily spin timer", "daily spin timer time passed, have daily spin" }, Lines(clock));
        clock.Dispose();
    }

    [Fact]
    public void TheCountdownBesideTheWheelShowsAsSoonAsTheWheelOpensAndAsTheNextPeriodStarts()
    {
        var rig = new LobbyRig();
        rig.Clock.Play(3.5);
        Open(rig);
        // 3.5 seconds into the day the plate already reads 23:59:57 when Open returns, so it does
        // not stay empty until a later tick.
        Assert.Equal("23:59:57", rig.Spin.timerText!.Text);
        rig.Wheels.ForceClose();
        Assert.True(rig.Driver.RunUntil(() => rig.Wheels.MiniGame is null, 2));
        Assert.Equal("", rig.Spin.timerText.Text);

        rig = rig.Restart(Day);
        var wheel = Open(rig);
        // With a free spin waiting there is nothing to count down, and the plate stays empty until
        // the spin has paid.
        Assert.Equal("", rig.Spin.timerText!.Text);
        SpinAndWait(rig, wheel);
        Assert.Equal("24:00:00", rig.Spin.timerText.Text);
        rig.Dispose();
    }

    [Fact]
    public void ASecondDailySpinTakesItsOwnObjectAwayAndTheFirstStays()
    {
        var rig = new LobbyRig();
        var second = new Engine.Core.GameObject("spin again").AddComponent<DailySpinController>();
        // The frames give the second controller time to start, find the first one in place and be
        // destroyed.
        rig.Driver.Frames(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Spin, DailySpinController.Instance);
        // Both names are logged, so the second controller does wake up before it goes.
        Assert.Equal(new[] { "DailySpinController: spin", "DailySpinController: spin again" },
            rig.Clock.Log.Texts.Where(t => t.StartsWith("DailySpinController: ", StringComparison.Ordinal)));
        rig.Dispose();
    }

    [Fact]
    public void ADamagedSpinPeriodStartsAfreshWithAWarningAndNoFreeSpin()
    {
        var rig = new LobbyRig();
        rig.Store.SetString("dailySpinTimer_endTick", "31/31/2026 25:61:61");
        // Two days would have ended any sound period. That no spin is given shows the unreadable
        // end is not taken as one already passed.
        rig = rig.Restart(Day * 2);
        Assert.False(DailySpinController.HaveDailySpin);
        Assert.Contains(rig.Clock.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("daily spin timer dailySpinTimer is damaged (end is not a date-time)", StringComparison.Ordinal));
        Assert.True(GlobalTimer.Exist("dailySpinTimer"));
        rig.Dispose();
    }
}
