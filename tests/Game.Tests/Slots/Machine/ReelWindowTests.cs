/*
 * Checks that the symbols under a reel's reading points match its strip at the start, after spins
 * and with unusual settings. Each test builds a rig, usually with one short strip, and compares
 * the window read from the tiles with literal values or with the rig's computed window. Other
 * tests follow the cylinder angle frame by frame to check distance, wind-up, settling and
 * cancelling. The angle decreases as the reel falls, and a tile is 12 degrees on the default 30
 * tiles. The last test repeats the window check on generated strips, sizes and stops.
 */
using CsCheck;
using Vexo;

namespace GameTests.Slot;

public class ReelWindowTests
{
    private static readonly int[] ABCD = { 0, 1, 2, 3 };

    [Fact]
    public void AFreshCylinderCarriesTheStripInTileOrderAndShowsItsStart()
    {
        using var rig = new ReelRig(new[] { ABCD });
        var reel = rig.Reel(0);
        Assert.Equal(30, reel.SlotSymbols.Count);
        for (int i = 0; i < 30; i++)
            Assert.Equal(ABCD[i % 4], reel.SlotSymbols[i].IconID);
        // The window is listed from the top, while the strip runs upwards from the stop at the
        // bottom row, so stop 0 reads 2, 1, 0.
        Assert.Equal(new[] { 2, 1, 0 }, rig.Window(0));
        Assert.Equal("Reel(Reel 0)", reel.TilesGroup!.Name);
        Assert.Equal("SlotSymbol: 07", reel.SlotSymbols[7].Name);
        Assert.InRange(reel.Radius, 16.5f, 16.6f);
    }

    [Fact]
    public void AtRestOnStopTwoTheWindowReadsCDAFromTheBottomUp()
    {
        using var rig = new ReelRig(new[] { ABCD });
        Assert.True(rig.Spin(0, 2));
        Assert.Equal(2, rig.Reel(0).CurrOrderPosition);
        // From the bottom the rows hold strip entries 2, 3 and 4 % 4 = 0, so the window wraps past
        // the end of the strip.
        Assert.Equal(new[] { 0, 3, 2 }, rig.Window(0));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void TheReelFallsByTheDistanceToItsStopPlusWholeStrips(int stop, int multiplier)
    {
        int[] strip = Enumerable.Range(0, 20).Select(i => i % 7).ToArray();
        using var rig = new ReelRig(new[] { strip }, configureReel: r => r.spinSpeedMultiplier = multiplier);
        var reel = rig.Reel(0);
        Assert.True(rig.Spin(0, 3));
        double before = reel.CylinderAngle;

        Assert.True(rig.Spin(0, stop));

        // The reel only moves forward, so a stop at or before 3 is reached by wrapping. Stop 0 is
        // 0 - 3 + 20 = 17 tiles away, and with multiplier 1 the fall is 37 tiles. Stop 3 itself
        // costs a whole strip of 20 even when the multiplier is 0.
        int d = stop > 3 ? stop - 3 : stop - 3 + strip.Length;
        double tiles = (before - reel.CylinderAngle) / reel.anglePerTileDeg;
        Assert.Equal(d + strip.Length * multiplier, tiles, 3);
        Assert.Equal(ReelRig.Expected(strip, stop, 3), rig.Window(0));
    }

    [Fact]
    public void ForwardAngleIsAWholeStripForTheStopAlreadyShown()
    {
        using var rig = new ReelRig(new[] { ABCD });
        var reel = rig.Reel(0);
        Assert.Equal(12f * 4, reel.GetAngleToNextSymb(0), 3);
        Assert.Equal(12f * 3, reel.GetAngleToNextSymb(3), 3);
    }

    [Fact]
    public void TheReelWindsUpThenFallsAndSettlesBack()
    {
        using var rig = new ReelRig(new[] { ABCD });
        var reel = rig.Reel(0);
        var angles = new List<double>();
        bool done = false;
        reel.NextRotateCylinderEase(EaseAnim.EaseLinear, EaseAnim.EaseLinear, EaseAnim.EaseLinear, 1f, 0f, 0.3f, 0.3f, 7f, 7f, 1, () => done = true);
        while (!done && angles.Count < 200)
        {
            rig.Driver.Frame();
            angles.Add(reel.CylinderAngle);
        }
        Assert.True(done);
        // The highest angle is the 7 degree wind-up. Stop 1 is one tile (12) plus one whole strip
        // of four tiles (48) away, and the reel overshoots by 7 to -67 before it settles at -60.
        Assert.Equal(7, angles.Max(), 3);
        Assert.Equal(-(12 + 48 + 7), angles.Min(), 3);
        Assert.Equal(-(12 + 48), angles[^1], 3);
    }

    [Fact]
    public void TilesShowTheBlurredImageOnlyWhileTheyMoveFast()
    {
        using var rig = new ReelRig(new[] { ABCD });
        var tile = rig.Reel(0).SlotSymbols[1];
        Assert.Equal("s1", tile.sR!.Sprite);
        bool done = false;
        bool sawBlur = false;
        rig.Reel(0).NextRotateCylinderEase(EaseAnim.EaseLinear, EaseAnim.EaseLinear, EaseAnim.EaseLinear, 1f, 0f, 0.1f, 0.1f, 2f, 2f, 1, () => done = true);
        while (!done)
        {
            rig.Driver.Frame();
            sawBlur |= rig.Reel(0).SlotSymbols.Any(t => t.sR!.Sprite?.EndsWith("_blur") == true);
        }
        // The tiles get two more frames at rest before the check that no blurred image is left.
        rig.Driver.Frames(2);
        Assert.True(sawBlur);
        Assert.All(rig.Reel(0).SlotSymbols, t => Assert.False(t.sR!.Sprite!.EndsWith("_blur")));
    }

    [Fact]
    public void CancellingARotationLeavesTheReelWhereItIsWithoutACallback()
    {
        using var rig = new ReelRig(new[] { ABCD });
        var reel = rig.Reel(0);
        bool done = false;
        reel.NextRotateCylinderEase(EaseAnim.EaseLinear, EaseAnim.EaseLinear, EaseAnim.EaseLinear, 1f, 0f, 0.1f, 0.1f, 2f, 2f, 1, () => done = true);
        // Fifteen frames are about 0.43 s, less than the 1.2 s of the three phases together, so
        // the turn is cancelled before it can finish.
        rig.Driver.Frames(15);
        reel.CancelRotation();
        double angle = reel.CylinderAngle;
        // Running on for longer than the whole turn would have taken shows that neither the
        // callback nor any movement comes late.
        rig.Driver.Run(3);
        Assert.False(done);
        Assert.Equal(angle, reel.CylinderAngle);
        Assert.False(reel.IsRotating);
    }

    [Fact]
    public void TheBaseLinkPutsTileZeroOnTheBottomReadingPointOrWarns()
    {
        using var linked = new ReelRig(new[] { ABCD }, configureReel: r =>
        {
            r.baseLink = true;
            // Index 2 is the bottom of three rows. At -3 it lies within the cylinder's radius of
            // about 16.5, so tile 0 can be turned to it.
            r.rayCasters[2].Transform.LocalPosition = new(0, -3f, 0);
        });
        var tile0 = linked.Reel(0).SlotSymbols[0].Transform.Position;
        Assert.Equal(-3f, tile0.Y, 3);

        using var outside = new ReelRig(new[] { ABCD }, configureReel: r =>
        {
            r.baseLink = true;
            r.rayCasters[2].Transform.LocalPosition = new(0, -40f, 0);
        });
        Assert.True(outside.Log.Contains("Base Rc position out of reel radius"));
        // At -40 the bottom point meets no tile and reads -1, while the two upper rows still show
        // the normal start.
        Assert.Equal(new[] { 2, 1, -1 }, outside.Window(0));
    }

    [Fact]
    public void ARandomStartShowsTheWindowOfItsStop()
    {
        // Strips both shorter and longer than the cylinder, every stop reached by some seed.
        foreach (int len in new[] { 7, 20, 40, 57 })
        {
            var strip = Enumerable.Range(0, len).ToArray();
            for (int seed = 1; seed <= 25; seed++)
            {
                // One icon for each strip entry makes the symbols distinct, so a window shifted by
                // even one stop cannot pass by chance.
                using var rig = new ReelRig(new[] { strip }, symbols: len, seed: seed, configureReel: r => r.randomStartPosition = true);
                var reel = rig.Reel(0);
                Assert.Equal(ReelRig.Expected(strip, reel.CurrOrderPosition, 3), rig.Window(0));
                Assert.True(rig.Spin(0, (reel.CurrOrderPosition + 5) % len));
                Assert.Equal(ReelRig.Expected(strip, reel.CurrOrderPosition, 3), rig.Window(0));
            }
        }
    }

    [Fact]
    public void TheWindowReadsConsecutiveStripEntriesAfterAnySpins()
    {
        // Stops are drawn below the strip's length, so each is valid. A strip may be shorter than
        // the window, even a single entry, in which case the expected window repeats it.
        var gen =
            from windowSize in Gen.Int[1, 4]
            from tileCount in Gen.Int[10, 40]
            from len in Gen.Int[1, 70]
            from strip in Gen.Int[0, 9].Array[len]
            from stops in Gen.Int[0, len - 1].Array[1, 4]
            from multiplier in Gen.Int[0, 2]
            from randomStart in Gen.Bool
            from ease in Gen.Int[0, 30]
            from seed in Gen.Int[1, 1000]
            select (windowSize, tileCount, strip, stops, multiplier, randomStart, (EaseAnim)ease, seed);

        gen.Sample(c =>
        {
            var (windowSize, tileCount, strip, stops, multiplier, randomStart, ease, seed) = c;
            using var rig = new ReelRig(new[] { strip }, symbols: 10, tileCount: tileCount, windowSize: windowSize, seed: seed,
                configureReel: r =>
                {
                    r.spinSpeedMultiplier = multiplier;
                    r.randomStartPosition = randomStart;
                });
            var reel = rig.Reel(0);
            // The start is checked before any spin, so a wrong random start is not hidden by a
            // later correct turn.
            if (!ReelRig.Expected(strip, reel.CurrOrderPosition, windowSize).SequenceEqual(rig.Window(0))) return false;
            // The stops run on the same reel, so each turn starts where the last one ended, and a
            // repeated stop is covered too.
            foreach (int stop in stops)
            {
                if (!rig.Spin(0, stop, ease, 0.4f)) return false;
                if (reel.CurrOrderPosition != stop) return false;
                if (!ReelRig.Expected(strip, stop, windowSize).SequenceEqual(rig.Window(0))) return false;
            }
            return true;
        }, iter: 150);
    }
}
