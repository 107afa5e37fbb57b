/*
 * Checks TweenIntValue, a counter that moves its shown number towards a target over several frames
 * and reports each new number through a callback. The run time is the distance divided by the
 * pace, kept between a shortest and a longest time. The tests advance a headless driver frame by
 * frame and read both the current value and the list of reported ones. With onlyPositive set, a
 * lower target is shown at once instead of being counted down.
 */
using Engine.Core;
using Vexo;

namespace GameTests.GUI;

public sealed class TweenIntValueTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly HeadlessDriver driver;
    private readonly List<int> shown = new();

    public TweenIntValueTests() => driver = new HeadlessDriver(runtime, 50);

    public void Dispose() => runtime.Dispose();

    private TweenIntValue Counter(int start, float min = 1f, float max = 3f, bool onlyPositive = true) =>
        new(new GameObject("text"), start, min, max, onlyPositive, shown.Add);

    /// <summary>Seconds of frames until the counter shows <paramref name="target"/>.</summary>
    private double TimeToReach(TweenIntValue counter, int target)
    {
        int frames = 0;
        while (counter.value != target && frames < 1000)
        {
            driver.Frame();
            frames++;
        }
        return frames * driver.FrameSeconds;
    }

    /// <summary>
    /// At pace 100 a gain of 250 takes 2.5 s. A gain of 50 would take 0.5 s and is stretched to 1
    /// s, and 1000 would take 10 s and is cut to 3 s.
    /// </summary>
    [Theory]
    [InlineData(250, 2.5)]
    [InlineData(50, 1.0)]
    [InlineData(1000, 3.0)]
    [InlineData(1, 1.0)]
    public void GainsRunAtThePaceWithinTheShortestAndLongestRun(int gain, double seconds)
    {
        var counter = Counter(100);
        counter.Tween(100 + gain, 100);
        Assert.Equal(seconds, TimeToReach(counter, 100 + gain), 0.05);
        Assert.Equal(100 + gain, shown[^1]);
        // Equal to its own sorted copy means the count never stepped back.
        Assert.True(shown.SequenceEqual(shown.Order()));
    }

    [Fact]
    public void LossesShowAtOnceUnlessEveryChangeCounts()
    {
        var counter = Counter(500);
        counter.Tween(200, 100);
        Assert.Equal(200, counter.value);
        Assert.Equal([200], shown);

        var both = Counter(500, onlyPositive: false);
        both.Tween(300, 100);
        // The value has not moved yet: a counted loss starts with the next frame and takes 200 /
        // 100 = 2 s.
        Assert.Equal(500, both.value);
        Assert.Equal(2.0, TimeToReach(both, 300), 0.05);
    }

    [Fact]
    public void ACountDownShowsTheWholePartOfWhereItStands()
    {
        // 10 to 0 over the shortest run of 1 s: at a quarter of the way the count stands at 7.5.
        var counter = Counter(10, onlyPositive: false);
        counter.Tween(0, 100);
        var position = new List<(double Time, int Shown)>();
        for (int frame = 1; frame <= 60; frame++)
        {
            driver.Frame();
            position.Add((frame * driver.FrameSeconds, counter.value));
        }
        // Each shown number may be at most the exact position one frame earlier, which allows for
        // a frame of lag. Rounding up or to nearest would break this. The last moments are left
        // out because the run ends there.
        Assert.All(position.Where(p => p.Time < 0.95), p => Assert.True(p.Shown <= 10 - 10 * (p.Time - driver.FrameSeconds) + 1e-9,
            $"{p.Shown} shown at {p.Time:0.00} s"));
        Assert.DoesNotContain(10, shown);
        Assert.Equal(0, counter.value);
    }

    [Fact]
    public void ANewTargetTakesOverFromWhereTheCountStands()
    {
        var counter = Counter(0);
        counter.Tween(300, 100);
        driver.Run(1.5);
        int midway = counter.value;
        // The run to 300 takes 3 s, so about 150 is expected halfway.
        Assert.InRange(midway, 130, 170);
        counter.Tween(midway + 100, 100);
        driver.Run(1.1);
        Assert.Equal(midway + 100, counter.value);
        // Runs past the end of the first tween to show that it no longer pulls the count towards
        // 300.
        driver.Run(3);
        Assert.Equal(midway + 100, counter.value);
    }

    [Fact]
    public void LargeAmountsEndOnTheirExactValue()
    {
        var counter = Counter(123_456_000);
        // Single precision cannot represent 123,456,789 exactly, so the end value has to come from
        // the integer target itself.
        counter.Tween(123_456_789, 100);
        driver.Run(3.1);
        Assert.Equal(123_456_789, counter.value);

        counter.Tween(int.MaxValue, 1);
        driver.Run(3.1);
        Assert.Equal(int.MaxValue, shown[^1]);
    }

    /// <summary>
    /// Negative and NaN limits become 0, and a minimum above the maximum is lowered to it: 5 and 2
    /// give 2 and 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f, 0f, 2f)]
    [InlineData(5f, 2f, 2f, 2f)]
    [InlineData(1f, -3f, 0f, 0f)]
    [InlineData(float.NaN, float.NaN, 0f, 0f)]
    public void RunLimitsAreKeptInOrder(float min, float max, float expectedMin, float expectedMax)
    {
        var counter = Counter(0, min, max);
        Assert.Equal((expectedMin, expectedMax), (counter.minTweenTime, counter.maxTweenTime));
    }
}
