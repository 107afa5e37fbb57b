/*
 * Checks how Runtime turns frame durations into game time and real time. Tests feed durations
 * straight into Frame, or let a HeadlessDriver supply them at a fixed rate, and then read the Time
 * object.
 */
using Engine.Core;

namespace Engine.Tests.Timing;

public class GameTimeTests
{
    /// <summary>
    /// The frame is capped first and scaled afterwards: 1.0 s is cut to 1/3 s, and at scale 2 gives
    /// 2/3 s. A negative scale acts like 0, so game time does not run backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1, 0.1)]
    [InlineData(0.5f, 0.1, 0.05)]
    [InlineData(0f, 0.1, 0.0)]
    [InlineData(2f, 0.1, 0.2)]
    [InlineData(-1f, 0.1, 0.0)]
    [InlineData(1f, 1.0, 1.0 / 3.0)]
    [InlineData(2f, 1.0, 2.0 / 3.0)]
    public void GameTimeIsScaledAndClampedRealTimeIsNeither(float timeScale, double frame, double gamePerFrame)
    {
        using var rt = new Runtime();
        rt.Time.TimeScale = timeScale;
        rt.Frame(frame);
        rt.Frame(frame);
        Assert.Equal(gamePerFrame, rt.Time.DeltaTime, 5);
        Assert.Equal(2 * gamePerFrame, rt.Time.Time, 5);
        Assert.Equal(frame, rt.Time.UnscaledDeltaTime, 5);
        Assert.Equal(2 * frame, rt.Time.RealTime, 9);
        Assert.Equal(2, rt.Time.FrameCount);
    }

    [Fact]
    public void MaximumDeltaTimeIsAdjustable()
    {
        using var rt = new Runtime();
        rt.Time.MaximumDeltaTime = 0.1f;
        rt.Frame(0.5);
        Assert.Equal(0.1f, rt.Time.DeltaTime, 5);
        // The cap limits only the game's delta; the full half second still shows in the unscaled
        // one.
        Assert.Equal(0.5f, rt.Time.UnscaledDeltaTime, 5);
    }

    [Theory]
    [InlineData(-0.5)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void ABrokenFrameDurationCountsAsNoTime(double frame)
    {
        using var rt = new Runtime();
        rt.Frame(frame);
        Assert.Equal(0, rt.Time.Time);
        Assert.Equal(0, rt.Time.RealTime);
        // The frame still counts although it adds no time.
        Assert.Equal(1, rt.Time.FrameCount);
    }

    [Theory]
    [InlineData(35, 35)]
    [InlineData(0, -1)]
    [InlineData(-5, -1)]
    public void TargetFrameRateLeavesNonPositiveValuesToThePlatform(int set, int read)
    {
        using var rt = new Runtime();
        rt.Time.TargetFrameRate = set;
        Assert.Equal(read, rt.Time.TargetFrameRate);
    }

    [Fact]
    public void TheHeadlessDriverPlaysMinutesDeterministically()
    {
        using var rt = new Runtime();
        var driver = new HeadlessDriver(rt, 35);
        // 120 seconds at 35 frames each make 4200 frames.
        driver.Run(120);
        Assert.Equal(4200, rt.Time.FrameCount);
        Assert.Equal(120.0, rt.Time.RealTime, 6);
        int frames = 0;
        Assert.True(driver.RunUntil(() => ++frames == 10));
        Assert.False(driver.RunUntil(() => false, maxSeconds: 1));
        // RunUntil tests its condition before each frame, so a tenth test that succeeds has cost 9
        // frames. The one that gives up after a second adds 35.
        Assert.Equal(4200 + 9 + 35, rt.Time.FrameCount);
    }
}
