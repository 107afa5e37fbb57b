/*
 * Plays four visits to two machines over one shared MemoryStore, disposing each game before the
 * next one opens, so the store is what carries a bet from one visit to the next. Classic and Gems
 * take turns, which shows that a bet set on one machine neither appears on the other nor is
 * overwritten by it.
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
            // Gems must still start at 1 although Classic has just saved 3; two presses of plus
            // then make 3.
            Assert.Equal(1, c.LineBet);
            c.LineBetPlus_Click();
            c.LineBetPlus_Click();
        }
        using (var game = Open(SlotScreens.Classic, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            Assert.Equal((3, 7), (c.LineBet, c.SelectedLinesCount));
            // A bet of 3 on 7 lines gives 21.
            Assert.Equal(21, c.TotalBet);
            Assert.Equal("7", c.LinesCountText!.Text);
        }
        using (var game = Open(SlotScreens.Gems, store))
        {
            var c = SlotController.CurrentSlot!.controls!;
            Assert.Equal(3, c.LineBet);
            Assert.Equal(c.linesController!.LinesCount, c.SelectedLinesCount);
        }
    }
}
