using System.Numerics;
using Engine.Drawing;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The win effects of the machines as the player sees them.</summary>
public class SlotWinEffectsTests
{
    /// <summary>The plates of the top bar (level, balance, marquee, jackpot board) end above this canvas row.</summary>
    private const float TopBarBottom = 80;

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void ALeapingScatterStaysInSightBelowTheTopBarAndFallsOntoTheScreen(string screen)
    {
        using var game = new TestGame(screen, seed: 9, framesPerSecond: 100, openFrames: 3);
        var slot = SlotController.CurrentSlot!;
        var camera = game.Runtime.MainCamera!;
        var tile = slot.slotGroupsBeh[2].rayCasters.Select(r => r.GetSymbol()).OfType<SlotSymbol>().OrderBy(s => s.Transform.Position.Y).ElementAt(1);
        tile.SetIcon(slot.slotIcons[slot.scatter_id], slot.scatter_id);
        tile.ShowWinPrefab(SlotWinEffects.Tag + " jump");
        game.Frames(1);
        var copy = tile.wsb!.GetComponent<WinJumpBehavior>()!.tweenClone!;
        var sprite = copy.GetComponent<SpriteRenderer>()!;

        // Grown to twice its size and at the top of its leap: its upper edge is below the top bar.
        game.Seconds(0.7);
        float halfHeight = sprite.Size.Y * copy.Transform.LossyScale.Y / 2;
        var top = camera.WorldToScreenPoint(copy.Transform.Position + new Vector3(0, halfHeight, 0));
        var centre = camera.WorldToScreenPoint(copy.Transform.Position);
        Assert.InRange(top.Y, TopBarBottom, 720);
        Assert.InRange(centre.X, 0, 1280);

        var landing = camera.WorldToScreenPoint(slot.bottomJumpTarget!.Transform.Position);
        Assert.InRange(landing.X, 0, 1280);
        Assert.InRange(landing.Y, 0, 720);
        Assert.True(game.RunUntil(() => copy.IsDestroyed, 1));
    }
}
