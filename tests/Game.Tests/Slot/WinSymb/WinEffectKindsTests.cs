/*
 * Plays win effects on a symbol of a one-reel rig and checks what they do to the effect object and
 * to the symbol. Effect wraps a set of components in a tagged template, and Rig registers it with
 * the slot and returns the symbol to test. A test calls ShowWinPrefab with the tag, steps the
 * driver, reads the running effect from tile.wsb and, where removal matters, calls
 * DestroyWinObject. The last test covers the sorting counter and needs no reel.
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
    /// The tag is at once the name ShowWinPrefab asks for and the name of the template and its
    /// object. The build action runs anew for each object made.
    /// </summary>
    private static WinSymbolPrefab Effect(string tag, Action<GameObject> build) => new(tag, new Template(tag, parent =>
    {
        var go = new GameObject(tag, parent);
        build(go);
        return go;
    }));

    /// <summary>
    /// The caller has to dispose the returned rig. configure runs after the effect is registered,
    /// so it can add to the slot's setup or replace it.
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

    [Fact]
    public void ABlinkAskedForNoBlinksBlinksOnceAndEndsFullyVisibleAboveItsSymbol()
    {
        var (rig, tile) = Rig(Effect("blink", go =>
        {
            go.AddComponent<SpriteRenderer>().Color = new Color(1, 0.5f, 0, 1);
            go.AddComponent<WinSpriteBlinkBehavior>().count = 0;
        }));
        // The rig comes out of a deconstruction, which cannot itself be a using declaration, so it
        // is handed to one here.
        using var _ = rig;
        tile.ShowWinPrefab("blink");
        rig.Driver.Frame();
        var sr = tile.wsb!.GetComponent<SpriteRenderer>()!;
        Assert.True(sr.SortingOrder > tile.GetSortingOrder());

        // At about 0.24 s the blink is near its faintest, and 0.3 s later it is back at full
        // alpha. Green stays at 0.5 because only the alpha may change.
        rig.Driver.Run(0.24);
        Assert.InRange(sr.Color.A, 0f, 0.2f);
        rig.Driver.Run(0.3);
        Assert.Equal(1f, sr.Color.A);
        Assert.Equal(0.5f, sr.Color.G);
        rig.Driver.Run(0.5);
        Assert.Equal(1f, sr.Color.A);
        // The component itself has raised the requested 0 to 1.
        Assert.Equal(1, ((WinSpriteBlinkBehavior)tile.wsb).count);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.2)]
    [InlineData(0.55)]
    public void AScalePulseCancelledMidwayGivesTheSymbolBackItsOwnScale(double after)
    {
        var (rig, tile) = Rig(Effect("pulse", go => go.AddComponent<WinSpriteScaleBehavior>()));
        using var _ = rig;
        // A scale other than 1 tells restoring the symbol's own scale from resetting it to a fixed
        // one.
        var own = new Vector3(0.8f, 0.8f, 1);
        tile.Transform.LocalScale = own;
        tile.ShowWinPrefab("pulse");
        rig.Driver.Frame();
        rig.Driver.Run(after);
        Assert.NotEqual(own, tile.Transform.LocalScale);
        // 0.88 is 0.8 × 1.1, so the pulse grows the symbol by at most a tenth; 1e-4 allows for
        // float rounding.
        Assert.InRange(tile.Transform.LocalScale.X, 0.8f, 0.88f + 1e-4f);

        tile.DestroyWinObject();
        rig.Driver.Frame();
        Assert.Equal(own, tile.Transform.LocalScale);
        // A tween left running after the removal would change the scale again during this second.
        rig.Driver.Run(1);
        Assert.Equal(own, tile.Transform.LocalScale);
    }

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

    [Fact]
    public void AJumpFliesACopyTowardsTheTopAndRemovingItMidFlightRemovesTheCopyAtOnce()
    {
        var (rig, tile) = Rig(Effect("jump", go => go.AddComponent<WinJumpBehavior>()), slot =>
        {
            // The targets lie 20 above and 20 below the origin, so the copy's rise in Y shows that
            // it heads for the top one.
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

    [Fact]
    public void AJumpWithoutItsTargetsDoesNothing()
    {
        var (rig, tile) = Rig(Effect("jump", go => go.AddComponent<WinJumpBehavior>()));
        using var _ = rig;
        tile.ShowWinPrefab("jump");
        rig.Driver.Frame();
        // The effect object exists, as the cast needs it, but no flying copy was made.
        Assert.Null(((WinJumpBehavior)tile.wsb!).tweenClone);
    }

    [Fact]
    public void TheSharedSortingCounterHandsOutAHundredThenZeroAndIsEachGamesOwn()
    {
        // Counting starts at 1, so the 100th call (index 99) gives 100 and the 101st goes back to
        // 0. The call takes no runtime, yet a new Runtime begins at 1 again.
        using (var game = new Runtime())
        {
            var seen = Enumerable.Range(0, 101).Select(_ => WinSymbolBehavior.GetNextAddSortingOrder()).ToList();
            Assert.Equal(100, seen[99]);
            Assert.Equal(0, seen[100]);
        }
        using var other = new Runtime();
        Assert.Equal(1, WinSymbolBehavior.GetNextAddSortingOrder());
    }
}
