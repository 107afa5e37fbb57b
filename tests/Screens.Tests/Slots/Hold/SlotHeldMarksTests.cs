/*
 * Plays the Classic and Gems slot screens in a TestGame and checks what the player sees of a hold.
 * The first test taps one reel's hold button twice and follows the mark, the label, the price text
 * and the total bet from free to held and back. The second spins and compares the tint of the hold
 * buttons before, during and after the turn. Both read the live slot from
 * SlotController.CurrentSlot, so the game has to be built first.
 */
using System.Numerics;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>A held reel is marked on the reel itself, and the hold's price stands beside the spin button before the spin.</summary>
public class SlotHeldMarksTests
{
    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void AHeldReelIsMarkedAndItsPriceIsShownUntilItIsReleased(string screen)
    {
        using var game = new TestGame(screen, seed: 9, framesPerSecond: 35, openFrames: 3);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        var marks = slot.GetComponent<SlotHeldMarks>()!;
        Assert.All(Enumerable.Range(0, slot.ReelsCount), r => Assert.False(marks.IsMarked(r)));
        Assert.Equal("", marks.PriceShown);

        // The tap point follows the reel's own position, 40 pixels to a unit around x = 640: a
        // reel at X = -2 would be tapped at 560.
        var hold = new Vector2(640 + slot.slotGroupsBeh[1].Transform.Position.X * 40, SlotHoldBuilder.RowY);
        game.Tap(hold);
        Assert.True(c.hold!.GetHoldReels()[1]);
        Assert.Equal(new[] { false, true, false, false, false }, Enumerable.Range(0, 5).Select(marks.IsMarked));
        Assert.Equal(new[] { "HOLD", "HELD", "HOLD", "HOLD", "HOLD" }, Enumerable.Range(0, 5).Select(marks.Label));
        int price = slot.HoldPrice();
        // The price is told once, beside SPIN: nothing else on the screen repeats it.
        Assert.Single(game.Runtime.Components.OfType<Engine.UI.UiText>(), t => t.Enabled && t.Text.Contains("× " + price, StringComparison.Ordinal));
        // The price is a multiplier of the bet: a price of 3 on a bet of 20 must read "BET × 3 =
        // 60".
        Assert.Equal("BET × " + price + " = " + c.TotalBet, marks.PriceShown);
        Assert.Equal(price * c.BetPerSpin, c.TotalBet);

        game.Tap(hold);
        Assert.False(marks.IsMarked(1));
        Assert.Equal("HOLD", marks.Label(1));
        Assert.Equal("", marks.PriceShown);
    }

    [Fact]
    public void HoldButtonsLookLockedWhileTheReelsTurn()
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 35, openFrames: 3);
        var slot = SlotController.CurrentSlot!;
        var buttons = slot.controls!.hold!.holdButtons;
        Engine.Drawing.Color Tint(SceneButton b) => b.GetComponent<Engine.Drawing.SpriteRenderer>()!.Color;
        Assert.All(buttons, b => Assert.Equal(Engine.Drawing.Color.White, Tint(b)));

        game.Tap(SlotPanelLayout.Spin);
        game.Frames(2);
        Assert.All(buttons, b => Assert.False(b.interactable));
        Assert.All(buttons, b => Assert.NotEqual(Engine.Drawing.Color.White, Tint(b)));

        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        // The buttons get two more frames to take their white tint back once the cycle has ended.
        game.Frames(2);
        Assert.All(buttons, b => Assert.Equal(Engine.Drawing.Color.White, Tint(b)));
    }
}
