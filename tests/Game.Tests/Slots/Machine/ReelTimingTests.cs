using Vexo;

namespace GameTests.Slot;

public class ReelTimingTests
{
    private static readonly int[] Strip = Enumerable.Range(0, 12).Select(i => i % 5).ToArray();

    /// <summary>
    /// A turn with a 1 s main rotation (no spread) and 0.1 s wind-up and settle: how long the reel
    /// waits before it first moves and how long until its callback, over many seeds.
    /// </summary>
    private static (double start, double rest) Turn(int seed, Action<SlotGroupBehavior> configure)
    {
        using var rig = new ReelRig(new[] { Strip }, configureReel: configure, seed: seed);
        var reel = rig.Reel(0);
        double t0 = rig.Runtime.Time.Time;
        double start = double.NaN;
        bool done = false;
        reel.NextRotateCylinderEase(EaseAnim.EaseLinear, EaseAnim.EaseLinear, EaseAnim.EaseLinear,
            1f, 0f, 0.1f, 0.1f, 5f, 5f, 4, () => done = true);
        while (!done && rig.Runtime.Time.Time - t0 < 20)
        {
            rig.Driver.Frame();
            if (double.IsNaN(start) && reel.CylinderAngle != 0) start = rig.Runtime.Time.Time - t0;
        }
        Assert.True(done);
        return (start, rig.Runtime.Time.Time - t0);
    }

    [Theory]
    // delay, spread in percent, added time: the start delay lies in delay × (1 ± spread), the spread
    // at most 20 %; the main rotation lasts the added time longer.
    [InlineData(2f, 10, 0f, 1.8, 2.2)]
    [InlineData(2f, 50, 0f, 1.6, 2.4)]
    [InlineData(2f, -30, 0f, 2.0, 2.0)]
    [InlineData(0f, 20, 1.5f, 0.0, 0.0)]
    public void TheStartDelayIsSpreadByAtMostAFifthAndTheAddedTimeLengthensTheTurn(
        float delay, int spread, float added, double earliest, double latest)
    {
        const double frame = 1.0 / 35;
        double shortest = double.MaxValue, longest = double.MinValue;
        for (int seed = 1; seed <= 40; seed++)
        {
            var (start, rest) = Turn(seed, r =>
            {
                r.spinStartDelay = delay;
                r.spinStartRandomize = spread;
                r.addRotateTime = added;
            });
            Assert.InRange(start, earliest, latest + 2 * frame);
            Assert.InRange(rest - start, 1.2 + added - 2 * frame, 1.2 + added + 2 * frame);
            shortest = Math.Min(shortest, start);
            longest = Math.Max(longest, start);
        }
        // The whole spread is used, not a narrower one.
        double width = latest - earliest;
        Assert.True(longest - shortest >= width * 0.7 - frame, $"start delays from {shortest} to {longest}");
    }

    [Fact]
    public void NegativeTimingsAndTurnsAreRaisedToZeroAndStoredBack()
    {
        using var rig = new ReelRig(new[] { Strip }, configureReel: r =>
        {
            r.spinStartDelay = -2f;
            r.addRotateTime = -1f;
            r.spinSpeedMultiplier = -3;
        });
        var reel = rig.Reel(0);
        Assert.True(rig.Spin(0, 4));
        Assert.Equal(0f, reel.spinStartDelay);
        Assert.Equal(0f, reel.addRotateTime);
        Assert.Equal(0, reel.spinSpeedMultiplier);
        Assert.Equal(ReelRig.Expected(Strip, 4, 3), rig.Window(0));
    }

    [Fact]
    public void ASimulatedReelStopsAtItsSetStopWhateverItIsGiven()
    {
        using var rig = new ReelRig(new[] { Strip }, configureReel: r =>
        {
            r.simulate = true;
            r.simPos = 7;
        });
        var reel = rig.Reel(0);
        foreach (int stop in new[] { 2, 7, 11 })
        {
            Assert.True(rig.Spin(0, stop));
            Assert.Equal(7, reel.CurrOrderPosition);
            Assert.Equal(ReelRig.Expected(Strip, 7, 3), rig.Window(0));
        }
    }
}

public class ReelDebugAndSymbolTests
{
    [Fact]
    public void ADebuggedReelLogsItsTurnAndTheTapesLoads()
    {
        var strip = Enumerable.Range(0, 12).Select(i => i % 5).ToArray();
        using var rig = new ReelRig(new[] { strip }, configureReel: r =>
        {
            r.debugreel = true;
            r.spinSpeedMultiplier = 2;
        });
        Assert.True(rig.Spin(0, 4));
        // 12° a tile on 30 tiles: 4 tiles to the stop plus two whole strips of 12, far enough for
        // the tape to pass the last tile loaded at the build.
        Assert.True(rig.Log.Contains("Reel 0, angleX : 336"));
        Assert.True(rig.Log.Contains("found: True"));

        using var quiet = new ReelRig(new[] { strip });
        Assert.True(quiet.Spin(0, 4));
        Assert.DoesNotContain(quiet.Log.Texts, t => t.Contains("angleX") || t.StartsWith("found"));
    }

    [Theory]
    [InlineData(null, "null")]
    [InlineData("cherry", "cherry")]
    public void ASymbolIsNamedAfterItsImage(string? sprite, string name)
    {
        Assert.Equal("eee", new SlotIcon().Name);
        var icon = new SlotIcon(sprite, null, false);
        Assert.Equal(name, icon.Name);
        Assert.False(icon.useWildSubstitute);
        Assert.True(new SlotIcon().useWildSubstitute);
        Assert.Null(icon.GetWinPrefab("blink"));
    }
}
