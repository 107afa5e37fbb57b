/*
 * Opens the Royal Gems machine in a headless runtime, spins it with the space bar and checks that
 * each reel stops where the spin chose and shows the symbols its strip has there. A captured log
 * must hold nothing above information level at the end.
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
        var log = new CapturedLog();
        using var rt = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 11, Log = new Logger(log) });
        rt.Screens.LoadNow(SlotScreens.Gems);
        var driver = new HeadlessDriver(rt, 35);
        driver.Frames(2);

        var slot = SlotController.CurrentSlot!;
        Assert.Equal(5, slot.ReelsCount);
        Assert.All(slot.slotIcons, i => Assert.StartsWith("slots/gems/", i.iconSprite));
        // Joins each strip into text so that whole strips can be compared; five distinct texts
        // mean no two reels share one.
        Assert.Equal(5, slot.slotGroupsBeh.Select(r => string.Join(",", r.symbOrder)).Distinct().Count());

        var spinner = slot.GetComponent<SlotSpinner>()!;
        driver.Press(Key.Space);
        // The chosen stops are copied right after the key press, while the reels still turn, to
        // compare with where they end.
        var stops = slot.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray();
        Assert.True(driver.RunUntil(() => !spinner.IsSpinning, 15));
        driver.Frames(2);
        for (int i = 0; i < 5; i++)
        {
            var reel = slot.slotGroupsBeh[i];
            Assert.Equal(stops[i], reel.CurrOrderPosition);
            // A ray that meets no symbol gives −1, so a gap shows as a mismatch with the strip.
            var shown = reel.rayCasters.Select(r => r.GetSymbol()?.IconID ?? -1);
            var expected = Enumerable.Range(0, 3).Select(k => ReturnCalculator.Cell(reel.symbOrder, reel.CurrOrderPosition, k));
            Assert.Equal(expected, shown);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }
}
