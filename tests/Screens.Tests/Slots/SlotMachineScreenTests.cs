/*
 * Opens machine screens with a fixed seed and reads them as a player would, through the texts
 * shown, taps at canvas positions and the Space key. One test compares the top bar with the values
 * behind it; the other holds a reel, spins, and follows the bet, the held position and the balance
 * until the machine stops.
 */
using Screens.Slots;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The machine screens as a player meets them: the bar above, the holds under the reels and Space on the panel.</summary>
public class SlotMachineScreenTests
{
    private static TestGame Open(string screen) => new(screen, seed: 9, framesPerSecond: 35, openFrames: 3);

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void TheTopBarShowsTheBalanceLevelAndThreeDistinctPots(string screen)
    {
        using var game = Open(screen);
        var controls = SlotController.CurrentSlot!.controls!;
        Assert.True(controls.saveData);
        var player = SlotPlayer.Instance!;
        Assert.Equal(player.defCoinsCount, player.Coins);
        Assert.Equal(SlotControlsFormat.Amount(player.Coins, SlotControlsFormat.DefaultCoinsFormat),
            game.Runtime.Components.OfType<SlotBalanceDisplay>().Single().Amount!.Text);
        Assert.Equal("LEVEL 0", game.TextNamed("Caption"));
        var pots = new[] { controls.MiniJackPot, controls.MaxiJackPot, controls.MegaJackPot };
        // Comparing with the sorted copy proves rising order but would let equal pots pass, which
        // the distinct count rules out.
        Assert.Equal(pots.OrderBy(p => p), pots);
        Assert.Equal(3, pots.Distinct().Count());
        // The format keeps its literal spaces when there are few digits, so 500 comes out with
        // leading blanks; both sides are trimmed.
        Assert.Equal(controls.MegaJackPot.ToString("# ### ###").Trim(), controls.MegaJackpotAmountText!.Text.Trim());
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void AHeldReelKeepsItsSymbolsThroughASpinAtTwiceTheBet()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var player = SlotPlayer.Instance!;
        int bet = controls.TotalBet;
        // Finds the hold under the second reel from the reel's own position, at 40 canvas units
        // per world unit from the centre at 640: a reel at x = -2 would be tapped at 560.
        game.Tap(new System.Numerics.Vector2(640 + slot.slotGroupsBeh[1].Transform.Position.X * 40, 582));
        Assert.Equal(2 * bet, controls.TotalBet);
        Assert.Equal("2", game.TextNamed("HoldMultiplier"));

        int held = slot.slotGroupsBeh[1].CurrOrderPosition;
        int coins = player.Coins;
        game.Press(Key.Space);
        Assert.True(slot.SlotsRunned);
        Assert.False(slot.slotGroupsBeh[1].IsRotating);
        Assert.True(game.RunUntil(() => !slot.SlotsRunned, 20));
        Assert.Equal(held, slot.slotGroupsBeh[1].CurrOrderPosition);
        // The doubled bet is what was charged. For a bet of 20, the balance falls by 40 before the
        // win is added.
        Assert.Equal(coins - 2 * bet + slot.LastSpin!.TotalWin, player.Coins);
    }
}
