/*
 * Checks the bet that SlotController.CurrentSlot.controls holds, by playing whole machine screens
 * in a TestGame. Every test opens its screen through Open and only then reads CurrentSlot, because
 * the controls belong to the game now running. Bets are changed through setters, click handlers or
 * real taps, and then read back from both the numbers and the panel texts. The restart test keeps
 * one store across several games, while the others start from an empty one.
 */
using Screens.Slots;
using Engine.Storage;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The bet a player sets up on a machine: kept between visits and restarts, stepped by the panel.</summary>
public class SlotBetChoiceTests
{
    private static TestGame Open(string screen, IPersistentStore store) => new(screen, seed: 9, framesPerSecond: 35, store: store, openFrames: 3);

    [Fact]
    public void EachMachineComesBackWithItsOwnLastBetAfterARestart()
    {
        // This store outlives the four games below. Each game is disposed before the next opens,
        // so a value seen later can only have come through the store.
        var store = new MemoryStore();
        using (var game = Open(SlotScreens.Classic, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            c.SetLineBet(3);
            c.SetSelectedLinesCount(7, false);
        }
        using (var game = Open(SlotScreens.Gems, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            // The 3 left on the other machine must not show up here. Two steps up from 1 then give
            // the 3 expected at the last visit.
            Assert.Equal(1, c.LineBet);
            c.LineBetPlus_Click();
            c.LineBetPlus_Click();
        }
        using (var game = Open(SlotScreens.Classic, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            Assert.Equal((3, 7), (c.LineBet, c.SelectedLinesCount));
            Assert.Equal(21, c.TotalBet);
            Assert.Equal("7", c.LinesCountText!.Text);
        }
        using (var game = Open(SlotScreens.Gems, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            Assert.Equal(3, c.LineBet);
            // The line count was not touched on this machine, so it comes back as the full count.
            Assert.Equal(c.linesController!.LinesCount, c.SelectedLinesCount);
        }
    }

    /// <summary>
    /// The classic total is 20 lines × 10 = 200. The 243 ways do not multiply the bet: a spin costs
    /// 25 per step, so ten steps make 250.
    /// </summary>
    [Theory]
    [InlineData(SlotScreens.Classic, 20, 200)]
    [InlineData(SlotScreens.Gems, 243, 250)]
    public void MaxBetPutsEveryLineOrWayInPlayAtTheLargestBet(string screen, int lines, int totalBet)
    {
        using var game = Open(screen, new MemoryStore());
        var c = SlotController.CurrentSlot!.controls!;
        // Both values start below their maximum, so the one tap has to raise each of them.
        c.SetSelectedLinesCount(3, false);
        c.SetLineBet(2);
        game.Tap(SlotPanelLayout.MaxBet);
        Assert.Equal((lines, c.maxLineBet, totalBet), (c.SelectedLinesCount, c.LineBet, c.TotalBet));
        Assert.Equal(SlotControls.TotalBetPrefix + totalBet, c.TotalBetSumText!.Text);
    }

    [Fact]
    public void RoyalGemsPlaysEveryWayAtABetPerSpinANewPurseAffordsTwentyTimes()
    {
        using var game = Open(SlotScreens.Gems, new MemoryStore());
        var c = SlotController.CurrentSlot!.controls!;
        var player = SlotPlayer.Instance!;
        Assert.True(c.PlaysAllWays);
        // Integer division: at a bet of 25 the purse must hold at least 500 coins.
        Assert.True(player.Coins / c.TotalBet >= 20, $"{player.Coins} coins at a bet of {c.TotalBet}");
        Assert.Equal((243, 25), (c.SelectedLinesCount, c.TotalBet));
        Assert.Equal(25, SlotTopBar.SmallestBet(c));
        // No lines to step on a ways machine: its box shows the ways, its bet is the bet per spin.
        Assert.Throws<InvalidOperationException>(() => game.Find("LinesPlus"));
        Assert.Throws<InvalidOperationException>(() => game.Find("LinesMinus"));
        Assert.Equal(SlotPanelBuilder.WaysCaption, game.TextNamed("LinesCaption"));
        Assert.Equal(SlotPanelBuilder.BetPerSpinCaption, game.TextNamed("LineBetCaption"));
        Assert.Equal(("243", "25"), (c.LinesCountText!.Text, c.LineBetSumText!.Text));

        // The panel has no such button here, so the handler is called directly. It must leave the
        // 243 ways alone.
        c.LinesMinus_Click();
        Assert.Equal(243, c.SelectedLinesCount);
        game.Tap(SlotPanelLayout.LineBet + new System.Numerics.Vector2(SlotPanelLayout.StepperOffset, 0));
        Assert.Equal(("50", SlotControls.TotalBetPrefix + "50"), (c.LineBetSumText.Text, c.TotalBetSumText!.Text));
        Assert.Equal(50, c.JackPotBet);
        Assert.Equal(250, c.MaxJackPotBet);
    }

    [Fact]
    public void AHeldStepperRepeatsFasterAndFasterAndItsReleaseIsNoExtraStep()
    {
        using var game = Open(SlotScreens.Classic, new MemoryStore());
        var c = SlotController.CurrentSlot!.controls!;
        // A high ceiling keeps the long holds below from stopping at the largest bet, which would
        // spoil the step counts.
        c.maxLineBet = 100;
        var plus = SlotPanelLayout.LineBet + new System.Numerics.Vector2(SlotPanelLayout.StepperOffset, 0);
        Assert.Equal(1, c.LineBet);
        game.Tap(plus);
        Assert.Equal(2, c.LineBet);

        // Holds the plus button for the given time and returns the steps made while it was down.
        // The step made by a release is checked inside but not returned, so a brief hold returns 0
        // although the bet rises by one.
        int Held(double seconds)
        {
            int before = c.LineBet;
            game.Runtime.Input.SetPointer(plus, true);
            game.Seconds(seconds);
            int during = c.LineBet - before;
            game.Runtime.Input.SetPointer(plus, false);
            game.Frames(3);
            // A release without repeats is the press's one step; after repeats it adds none.
            Assert.Equal(before + Math.Max(1, during), c.LineBet);
            return during;
        }
        // Shorter than the first pause: no repeat yet, the release makes the one step.
        int brief = Held(SlotStepRepeat.FirstDelay * 0.6);
        Assert.Equal(0, brief);
        Assert.Equal(3, c.LineBet);
        int oneSecond = Held(1.0);
        int twoSeconds = Held(2.0);
        Assert.InRange(oneSecond, 3, 12);
        // More than double means the steps come thicker later in the hold.
        Assert.True(twoSeconds > 2 * oneSecond, $"{oneSecond} steps in a second, {twoSeconds} in two");
    }
}
