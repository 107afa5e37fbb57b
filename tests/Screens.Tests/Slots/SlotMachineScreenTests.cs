using Screens.Slots;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The machine screens as a player meets them: the bar above, the holds under the reels and Space on the panel.</summary>
public class SlotMachineScreenTests
{
    private static (Runtime Rt, HeadlessDriver Driver, CapturedLog Log) Open(string screen)
    {
        var log = new CapturedLog();
        var rt = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 9, Log = new Logger(log), Store = new MemoryStore() });
        rt.Screens.LoadNow(screen);
        var driver = new HeadlessDriver(rt, 35);
        driver.Frames(3);
        return (rt, driver, log);
    }

    private static string Text(Runtime rt, string name) => rt.Components.OfType<UiText>().First(t => t.Name == name).Text;

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void TheTopBarShowsTheBalanceLevelAndThreeDistinctPots(string screen)
    {
        var (rt, driver, log) = Open(screen);
        using (rt)
        {
            var controls = SlotController.CurrentSlot!.controls!;
            Assert.True(controls.saveData);
            var player = SlotPlayer.Instance!;
            Assert.Equal(player.defCoinsCount, player.Coins);
            Assert.Equal(SlotControlsFormat.Amount(player.Coins, SlotControlsFormat.DefaultCoinsFormat),
                rt.Components.OfType<SlotBalanceDisplay>().Single().Amount!.Text);
            Assert.Equal("LEVEL 0", Text(rt, "Caption"));
            var pots = new[] { controls.MiniJackPot, controls.MaxiJackPot, controls.MegaJackPot };
            Assert.Equal(pots.OrderBy(p => p), pots);
            Assert.Equal(3, pots.Distinct().Count());
            Assert.Equal(controls.MegaJackPot.ToString("# ### ###").Trim(), controls.MegaJackpotAmountText!.Text.Trim());
            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        }
    }

    [Fact]
    public void AHeldReelKeepsItsSymbolsThroughASpinAtTwiceTheBet()
    {
        var (rt, driver, _) = Open(SlotScreens.Classic);
        using (rt)
        {
            var slot = SlotController.CurrentSlot!;
            var controls = slot.controls!;
            var player = SlotPlayer.Instance!;
            int bet = controls.TotalBet;
            driver.Tap(new System.Numerics.Vector2(640 + slot.slotGroupsBeh[1].Transform.Position.X * 40, 582));
            Assert.Equal(2 * bet, controls.TotalBet);
            Assert.Equal("2", Text(rt, "HoldMultiplier"));

            int held = slot.slotGroupsBeh[1].CurrOrderPosition;
            int coins = player.Coins;
            driver.Press(Key.Space);
            Assert.True(slot.SlotsRunned);
            Assert.False(slot.slotGroupsBeh[1].IsRotating);
            Assert.True(driver.RunUntil(() => !slot.SlotsRunned, 20));
            Assert.Equal(held, slot.slotGroupsBeh[1].CurrOrderPosition);
            Assert.Equal(coins - 2 * bet + slot.LastSpin!.TotalWin, player.Coins);
        }
    }
}
