/*
 * Spins the gems machine once with a fixed seed and checks that its reels land on the stops chosen
 * at the start. It also checks that the machine is listed in the lobby, uses its own sprites and
 * logs nothing above or below Info level.
 */
using Screens.Slots;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Vexo;

namespace Screens.Tests.Slots;

public class GemsSlotScreenTests
{
    [Fact]
    public void TheGemsMachineIsOfferedInTheLobbyAndItsReelsSpinAndSettleOnTheirStops()
    {
        Assert.Contains(SlotScreens.Machines, m => m.Screen == SlotScreens.Gems);
        using var game = new TestGame(SlotScreens.Gems, seed: 11, framesPerSecond: 35);

        var slot = SlotController.CurrentSlot!;
        Assert.Equal(5, slot.ReelsCount);
        Assert.All(slot.slotIcons, i => Assert.StartsWith("slots/gems/", i.iconSprite));
        Assert.Equal(5, slot.slotGroupsBeh.Select(r => string.Join(",", r.symbOrder)).Distinct().Count());

        var spinner = slot.GetComponent<SlotSpinner>()!;
        game.Press(Key.Space);
        var stops = slot.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray();
        Assert.True(game.RunUntil(() => !spinner.IsSpinning, 15));
        game.Frames(2);
        for (int i = 0; i < 5; i++)
        {
            var reel = slot.slotGroupsBeh[i];
            Assert.Equal(stops[i], reel.CurrOrderPosition);
            var shown = reel.rayCasters.Select(r => r.GetSymbol()?.IconID ?? -1);
            // The expected window comes from ReturnCalculator.Cell, not from a formula written
            // here, so the calculator's idea of which strip entry stands in row k is held to what
            // the ray casters see.
            var expected = Enumerable.Range(0, 3).Select(k => ReturnCalculator.Cell(reel.symbOrder, reel.CurrOrderPosition, k));
            Assert.Equal(expected, shown);
        }
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
