/*
 * Checks the hh:mm:ss text of a countdown, above all that 60 seconds carry into the minute and, at
 * 59 minutes, on into the hour, and that a negative rest reads as zero.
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
    /// 60.4 seconds into one hour, 58 minutes 59.6 seconds remain. The seconds round up to 60
    /// without a carry, which the text then has to make.
    /// </summary>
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
        Assert.Equal((0, 58, 60f), (hours, minutes, seconds));
        Assert.Equal(new[] { "00:59:00" }, shown);
    }
}
