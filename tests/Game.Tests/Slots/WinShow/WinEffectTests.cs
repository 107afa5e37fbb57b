/*
 * Checks how a symbol chooses, places and removes its win effect and its particles, and how
 * effects are ordered when drawn. A recording behaviour replaces the real animations and writes
 * each play and cancel call to a shared list, which the tests compare with what was asked of the
 * symbols.
 */
using System.Numerics;
using Engine.Core;
using Vexo;

namespace GameTests.Slot.WinSymb;

public class WinEffectTests
{
    /// <summary>
    /// The list is static because templates create the instances, out of the test's reach. It
    /// outlives a test, so a test must clear it before use.
    /// </summary>
    private sealed class Recorder : WinSymbolBehavior
    {
        public static readonly List<string> Calls = new();
        public override void PlayWin() => Calls.Add("play " + winTag + " on " + Symbol?.IconID);
        public override void Cancel() => Calls.Add("cancel " + winTag);
    }

    private static WinSymbolPrefab Effect(string tag) => new(tag, new Template(tag, parent =>
    {
        var go = new GameObject(tag, parent);
        go.AddComponent<Recorder>().winTag = tag;
        return go;
    }));

    /// <summary>
    /// A tag matches when it contains the requested text, so "spritescale" finds both "own
    /// spritescale" and "spritescale big". Symbol 1 has a private effect and takes it; symbol 2
    /// falls back to the slot's. An unknown tag creates nothing.
    /// </summary>
    [Fact]
    public void ASymbolPlaysItsOwnMatchingEffectFirstThenTheSlotsAndDropsItAgain()
    {
        Recorder.Calls.Clear();
        using var rig = new ReelRig(new[] { new[] { 0, 1, 2, 3 } }, configure: slot =>
        {
            slot.winSymbolBehaviors = new[] { Effect("blink"), Effect("spritescale big") };
            slot.slotIcons[1].privateWinBehaviors.Add(Effect("own spritescale"));
        });
        var tiles = rig.Reel(0).SlotSymbols;

        tiles[1].ShowWinPrefab("spritescale");
        tiles[2].ShowWinPrefab("spritescale");
        tiles[3].ShowWinPrefab("nothing");
        rig.Driver.Frame();

        Assert.Equal(new[] { "play own spritescale on 1", "play spritescale big on 2" }, Recorder.Calls);
        var effect = tiles[1].wsb!;
        Assert.Same(tiles[1].Transform, effect.Transform.Parent);
        Assert.Equal(Vector3.Zero, effect.Transform.LocalPosition);
        Assert.Null(tiles[3].wsb);

        tiles[1].HideSymbol();
        tiles[1].DestroyWinObject();
        rig.Driver.Frame();
        Assert.Contains("cancel own spritescale", Recorder.Calls);
        Assert.True(effect.IsDestroyed);
        Assert.True(tiles[1].sR!.Enabled);
    }

    /// <summary>
    /// A second request keeps the particles already there. They hang on the reel's tile group and
    /// not on the symbol, but at the symbol's position.
    /// </summary>
    [Fact]
    public void ParticlesAppearOnceOnTheCylinderAndGoWhenAskedTo()
    {
        using var rig = new ReelRig(new[] { new[] { 0, 1, 2, 3 } });
        var tile = rig.Reel(0).SlotSymbols[1];
        var stars = new Template("stars", parent => new GameObject("stars", parent));

        tile.ShowParticles(true, stars);
        var first = tile.particles;
        tile.ShowParticles(true, stars);
        Assert.Same(first, tile.particles);
        Assert.Same(rig.Reel(0).TilesGroup!.Transform, first!.Transform.Parent);
        Assert.Equal(tile.Transform.Position, first.Transform.Position);

        tile.ShowParticles(false, null);
        rig.Driver.Frame();
        Assert.Null(tile.particles);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// Makes no assumption about where the counter starts. A full cycle has 101 values, so a zero
    /// comes within the first 101 calls and 202 calls leave a whole rise to 100 after it.
    /// </summary>
    [Fact]
    public void EffectsDrawInARisingOrderThatWrapsAfterAHundred()
    {
        using var game = new Runtime();
        var seen = Enumerable.Range(0, 202).Select(_ => WinSymbolBehavior.GetNextAddSortingOrder()).ToList();
        int zero = seen.IndexOf(0);
        Assert.InRange(zero, 0, 100);
        Assert.Equal(Enumerable.Range(1, 100), seen.Skip(zero + 1).Take(100));
    }
}
