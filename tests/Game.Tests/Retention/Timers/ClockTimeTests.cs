/*
 * Pins down how ClockTime splits a time span into parts and turns hours, minutes and seconds into
 * countdown text, alone and fed by a GlobalTimer.
 */
using Vexo;

namespace GameTests.Timers;

public class ClockTimeTests
{
    [Theory]
    [InlineData(2, 56, 60f, "02:57:00")]
    [InlineData(0, 59, 60f, "01:00:00")]
    [InlineData(23, 59, 59f, "23:59:59")]
    [InlineData(2, 56, 59f, "02:56:59")]
    [InlineData(0, 0, 0f, "00:00:00")]
    [InlineData(0, 0, -1f, "00:00:00")]
    public void ACountdownReadsAsAClockFaceWithSixtySecondsCarriedIntoTheMinute(int hours, int minutes, float seconds, string text)
    {
        Assert.Equal(text, ClockTime.Countdown(hours, minutes, seconds));
    }

    /// <summary>
    /// Exactly half a second rounds down, and rounding up never carries: 119,600 ms is 1 min 59.6 s
    /// and gives 1 minute with 60 seconds.
    /// </summary>
    [Theory]
    [InlineData(59_500, 0, 59f)]
    [InlineData(59_501, 0, 60f)]
    [InlineData(119_600, 1, 60f)]
    [InlineData(3_600_499, 0, 0f)]
    public void ATimersSecondsRoundTheirMillisecondsOnlyAboveHalf(long milliseconds, int minutes, float seconds)
    {
        var parts = ClockTime.Of(TimeSpan.FromMilliseconds(milliseconds));
        Assert.Equal((minutes, seconds), (parts.Minutes, parts.Seconds));
    }

    [Fact]
    public void ATimeLeftBelowZeroReadsZeroInEveryPart()
    {
        Assert.Equal(new ClockTime(0, 0, 0, 0), ClockTime.Of(TimeSpan.FromSeconds(-3661.6)).NotBelowZero());
    }

    [Fact]
    public void ATimersRestRoundedUpToSixtySecondsShowsAsTheNextMinute()
    {
        using var rig = new ClockRig();
        var timer = new GlobalTimer("t", 0, 1, 0, 0);
        var shown = new List<string>();
        timer.TickRestDaysHourMinSecEvent += (_, h, m, s) => shown.Add(ClockTime.Countdown(h, m, s));
        rig.Pass(TimeSpan.FromSeconds(60.4));
        timer.Update();

        timer.RestTime(out _, out int hours, out int minutes, out float seconds);
        // One hour less 60.4 s leaves 58 min 59.6 s, which rounds to 58 minutes and 60 seconds;
        // only Countdown carries that into 59 minutes.
        Assert.Equal((0, 58, 60f), (hours, minutes, seconds));
        Assert.Equal(new[] { "00:59:00" }, shown);
    }
}
