/*
 * Runs each kind of win effect on one symbol and checks its look over time. A test wraps a
 * behaviour in a template, registers it as the slot's only effect, and starts it by tag with
 * ShowWinPrefab. One frame is then run before the effect is examined, and later states are reached
 * by advancing the driver. DestroyWinObject ends an effect early, and the tests that use it check
 * that the symbol gets back what the effect had changed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Vexo;

namespace GameTests.Slot.WinSymb;

/// <summary>The four kinds of win effect on a symbol of a resting reel: blink, scale pulse, frame animation and jump.</summary>
public class WinEffectKindsTests
{
    /// <summary>
    /// Wraps the effect in a template that makes a fresh object on every showing; build adds the
    /// components under test to it.
    /// </summary>
    private static WinSymbolPrefab Effect(string tag, Action<GameObject> build) => new(tag, new Template(tag, parent =>
    {
        var go = new GameObject(tag, parent);
        build(go);
        return go;
    }));

    /// <summary>
    /// One reel showing symbols 0 to 3, with the effect registered before configure runs. The
    /// second symbol is handed back as the one to animate. The caller must dispose the rig, which
    /// the tests do through a discard-like variable.
    /// </summary>
    private static (ReelRig Rig, SlotSymbol Tile) Rig(WinSymbolPrefab effect, Action<SlotController>? configure = null)
    {
        var rig = new ReelRig(new[] { new[] { 0, 1, 2, 3 } }, configure: slot =>
        {
            slot.winSymbolBehaviors = new[] { effect };
            configure?.Invoke(slot);
        });
        return (rig, rig.Reel(0).SlotSymbols[1]);
    }

    /// <summary>
    /// A count of 0 is raised to 1. The blink lasts about half a second and is darkest halfway, so
    /// alpha is near 0 at 0.24 and back to exactly 1 by 0.54. The extra half second proves that no
    /// second blink follows. Green stays at 0.5 because only alpha is animated.
    /// </summary>
    [Fact]
    public void ABlinkAskedForNoBlinksBlinksOnceAndEndsFullyVisibleAboveItsSymbol()
    {
        var (rig, tile) = Rig(Effect("blink", go =>
        {
            go.AddComponent<SpriteRenderer>().Color = new Color(1, 0.5f, 0, 1);
            go.AddComponent<WinSpriteBlinkBehavior>().count = 0;
        }));
        using var _ = rig;
        tile.ShowWinPrefab("blink");
        rig.Driver.Frame();
        var sr = tile.wsb!.GetComponent<SpriteRenderer>()!;
        Assert.True(sr.SortingOrder > tile.GetSortingOrder());

        rig.Driver.Run(0.24);
        Assert.InRange(sr.Color.A, 0f, 0.2f);
        rig.Driver.Run(0.3);
        Assert.Equal(1f, sr.Color.A);
        Assert.Equal(0.5f, sr.Color.G);
        rig.Driver.Run(0.5);
        Assert.Equal(1f, sr.Color.A);
        Assert.Equal(1, ((WinSpriteBlinkBehavior)tile.wsb).count);
    }

    /// <summary>
    /// The pulses take 0.3 seconds each, so the times fall twice in the first pulse and once in the
    /// second. The symbol starts at 0.8 rather than 1, which would expose a reset to a fixed scale;
    /// the peak is a tenth more, 0.88, with a little room for rounding. The last second shows that
    /// no tween goes on writing to the scale after removal.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.2)]
    [InlineData(0.55)]
    public void AScalePulseCancelledMidwayGivesTheSymbolBackItsOwnScale(double after)
    {
        var (rig, tile) = Rig(Effect("pulse", go => go.AddComponent<WinSpriteScaleBehavior>()));
        using var _ = rig;
        var own = new Vector3(0.8f, 0.8f, 1);
        tile.Transform.LocalScale = own;
        tile.ShowWinPrefab("pulse");
        rig.Driver.Frame();
        rig.Driver.Run(after);
        Assert.NotEqual(own, tile.Transform.LocalScale);
        Assert.InRange(tile.Transform.LocalScale.X, 0.8f, 0.88f + 1e-4f);

        tile.DestroyWinObject();
        rig.Driver.Frame();
        Assert.Equal(own, tile.Transform.LocalScale);
        rig.Driver.Run(1);
        Assert.Equal(own, tile.Transform.LocalScale);
    }

    /// <summary>
    /// Both behaviours sit on one object but keep their own pace, and neither may cut the other
    /// short. The scale and alpha are sampled every frame for two seconds, and their peaks are then
    /// counted.
    /// </summary>
    [Fact]
    public void TheGlowBlinksThreeTimesInOneAndAHalfSecondsWhileTheSymbolPulsesThreeTimesInNineTenths()
    {
        var (rig, tile) = Rig(Effect("both", go =>
        {
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<WinSpriteBlinkBehavior>();
            go.AddComponent<WinSpriteScaleBehavior>();
        }));
        using var _ = rig;
        // Frames of 5 milliseconds, so that samples land close enough to each peak to pass the
        // levels below.
        rig.Driver.FramesPerSecond = 200;
        var own = new Vector3(0.8f, 0.8f, 1);
        tile.Transform.LocalScale = own;
        tile.ShowWinPrefab("both");
        rig.Driver.Frame();
        var glow = tile.wsb!.GetComponent<SpriteRenderer>()!;

        var samples = new List<(double T, float Scale, float Alpha)>();
        for (double t = 0; t < 2.0; t += rig.Driver.FrameSeconds)
        {
            rig.Driver.Frame();
            samples.Add((t, tile.Transform.LocalScale.X, glow.Color.A));
        }
        // Counts local maxima at or above the level. The comparison is strict only on the right,
        // so a flat top counts once, at its last sample: 0, 1, 1, 0 has one peak.
        static int Peaks(IReadOnlyList<float> v, float level) =>
            Enumerable.Range(1, v.Count - 2).Count(i => v[i] >= level && v[i] >= v[i - 1] && v[i] > v[i + 1]);

        var scales = samples.Select(x => x.Scale).ToList();
        Assert.Equal(0.88f, scales.Max(), 3);
        Assert.Equal(3, Peaks(scales, 0.879f));
        // Together these two checks place the end of the third pulse between 0.8 and 0.95 seconds.
        Assert.All(samples.Where(x => x.T > 0.95), x => Assert.Equal(own.X, x.Scale));
        Assert.Contains(samples, x => x.T > 0.8 && x.Scale > own.X + 0.01f);

        // Alpha is turned over so that its dips become peaks for the same counter.
        var dark = samples.Select(x => 1 - x.Alpha).ToList();
        Assert.Equal(3, Peaks(dark, 0.99f));
        Assert.All(samples.Where(x => x.T > 1.56), x => Assert.Equal(1f, x.Alpha));
        Assert.Contains(samples, x => x.T > 1.4 && x.Alpha < 0.9f);
    }

    /// <summary>
    /// The animation replaces the picture, so the symbol's own renderer is off while it plays.
    /// Removing the effect must turn it on again, or the reel would keep a hole. After 0.2 seconds
    /// the last of the three frames is showing.
    /// </summary>
    [Fact]
    public void AFrameAnimationTakesTheSymbolsPlaceAndTheSymbolShowsAgainWhenItGoes()
    {
        var (rig, tile) = Rig(Effect("frames", go =>
        {
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<WinSpriteSeqAnimBehavior>();
            go.AddComponent<SpriteFrames>().frames = new[] { "f0", "f1", "f2" };
        }));
        using var _ = rig;
        tile.ShowWinPrefab("frames");
        rig.Driver.Frame();
        Assert.False(tile.sR!.Enabled);
        var sr = tile.wsb!.GetComponent<SpriteRenderer>()!;
        Assert.True(sr.SortingOrder > tile.GetSortingOrder());
        rig.Driver.Run(0.2);
        Assert.Equal("f2", sr.Sprite);

        tile.DestroyWinObject();
        rig.Driver.Frame();
        Assert.True(tile.sR.Enabled);
    }

    /// <summary>
    /// The flying copy is a separate object from the symbol, so removing the effect has to destroy
    /// it explicitly. At 0.45 seconds it is still on the way up and enlarged, which makes this a
    /// removal in mid-flight.
    /// </summary>
    [Fact]
    public void AJumpFliesACopyTowardsTheTopAndRemovingItMidFlightRemovesTheCopyAtOnce()
    {
        var (rig, tile) = Rig(Effect("jump", go => go.AddComponent<WinJumpBehavior>()), slot =>
        {
            slot.topJumpTarget = GameObject.Create("top", null, new Vector3(0, 20, 0));
            slot.bottomJumpTarget = GameObject.Create("bottom", null, new Vector3(0, -20, 0));
        });
        using var _ = rig;
        var start = tile.Transform.Position;
        tile.ShowWinPrefab("jump");
        rig.Driver.Frame();
        var jump = (WinJumpBehavior)tile.wsb!;
        var copy = jump.tweenClone!;
        Assert.Equal(tile.GetSprite(), copy.GetComponent<SpriteRenderer>()!.Sprite);
        rig.Driver.Run(0.45);
        Assert.True(copy.Transform.Position.Y > start.Y + 1);
        Assert.True(copy.Transform.LocalScale.X > 1.5f);

        tile.DestroyWinObject();
        rig.Driver.Frame();
        Assert.True(copy.IsDestroyed);
    }

    /// <summary>
    /// The targets differ in x as well as y, so the copy has to reach the points themselves and not
    /// just their heights. It has doubled in size by 0.22 seconds, is at the top by 0.71, and is
    /// shrinking on its way down at 1.01.
    /// </summary>
    [Fact]
    public void AJumpGrowsReachesTheTopByThePointSevenMarkAndVanishesAtTheBottom()
    {
        var (rig, tile) = Rig(Effect("jump", go => go.AddComponent<WinJumpBehavior>()), slot =>
        {
            slot.topJumpTarget = GameObject.Create("top", null, new Vector3(3, 20, 0));
            slot.bottomJumpTarget = GameObject.Create("bottom", null, new Vector3(-4, -20, 0));
        });
        using var _ = rig;
        rig.Driver.FramesPerSecond = 200;
        tile.ShowWinPrefab("jump");
        rig.Driver.Frame();
        var copy = ((WinJumpBehavior)tile.wsb!).tweenClone!;

        rig.Driver.Run(0.22);
        Assert.Equal(2f, copy.Transform.LocalScale.X, 3);
        rig.Driver.Run(0.49);
        Assert.True(Vector3.Distance(new Vector3(3, 20, 0), copy.Transform.Position) < 0.1f);
        rig.Driver.Run(0.3);
        Assert.False(copy.IsDestroyed);
        Assert.InRange(copy.Transform.LocalScale.X, 0.5f, 1.99f);
        var last = copy.Transform.Position;
        // At 200 frames a second, 44 frames allow 0.22 seconds more. The position is saved before
        // each frame, so last holds where the copy was just before it was destroyed.
        for (int f = 0; f < 44 && !copy.IsDestroyed; f++)
        {
            last = copy.Transform.Position;
            rig.Driver.Frame();
        }
        Assert.True(copy.IsDestroyed);
        Assert.True(Vector3.Distance(new Vector3(-4, -20, 0), last) < 0.5f);
        // The effect itself stays until the presentation removes it.
        rig.Driver.Run(0.5);
        Assert.False(tile.wsb!.IsDestroyed);
    }

    /// <summary>
    /// With no jump targets set on the slot, showing the effect must not throw and no copy is made.
    /// </summary>
    [Fact]
    public void AJumpWithoutItsTargetsDoesNothing()
    {
        var (rig, tile) = Rig(Effect("jump", go => go.AddComponent<WinJumpBehavior>()));
        using var _ = rig;
        tile.ShowWinPrefab("jump");
        rig.Driver.Frame();
        Assert.Null(((WinJumpBehavior)tile.wsb!).tweenClone);
    }

    /// <summary>
    /// The first call gives 1, so the hundredth gives 100 and the next wraps to 0. Reading
    /// AddSortingOrder does not advance it. A new Runtime starts again from 0, so one game's count
    /// does not leak into the next.
    /// </summary>
    [Fact]
    public void TheSharedSortingCounterHandsOutAHundredThenZeroAndIsEachGamesOwn()
    {
        using (var game = new Runtime())
        {
            var seen = Enumerable.Range(0, 101).Select(_ => WinSymbolBehavior.GetNextAddSortingOrder()).ToList();
            Assert.Equal(100, seen[99]);
            Assert.Equal(0, seen[100]);
            Assert.Equal(0, WinSymbolBehavior.AddSortingOrder);
        }
        using var other = new Runtime();
        Assert.Equal(0, WinSymbolBehavior.AddSortingOrder);
        Assert.Equal(1, WinSymbolBehavior.GetNextAddSortingOrder());
        Assert.Equal(1, WinSymbolBehavior.AddSortingOrder);
    }
}
