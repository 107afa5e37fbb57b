using Screens;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Storage;
using Screens.Slots;
using Vexo;

namespace Bench;

/// <summary>
/// The cost of one spin cycle of the classic machine as the player sees it: the press of the spin
/// button, the bet, the reels turning and settling, the win search, the payment, and the first
/// pass of the win show, driven headless at the slot's 35 frames a second. One operation is one spin;
/// a jackpot's window is closed as soon as it shows, as an eager player would.
/// </summary>
[MemoryDiagnoser]
public class SpinCycleBenchmark
{
    private Runtime runtime = null!;
    private HeadlessDriver driver = null!;
    private SlotController slot = null!;
    private SlotControls controls = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", 2_000_000_000);
        runtime = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 11, Store = store });
        runtime.Screens.LoadNow(SlotScreens.Classic);
        driver = new HeadlessDriver(runtime, 35);
        driver.Frames(3);
        slot = SlotController.CurrentSlot ?? throw new InvalidOperationException("The classic machine did not build.");
        controls = slot.controls ?? throw new InvalidOperationException("The classic machine has no controls.");
        Spin();
    }

    [Benchmark]
    public int Spin()
    {
        runtime.MakeCurrent();
        controls.Spin_Click();
        int frames = 0;
        var gui = SlotGuiController.Instance;
        while ((slot.CycleRunning || gui is { HasNoPopUp: false }) && frames < 10000)
        {
            // A jackpot won by hand waits for its window to be closed; the player closes it at once.
            if (gui is not null)
                foreach (var window in gui.GetAllPopUps())
                    if (window is ScreenPU && window.IsVisible) window.CloseWindow();
            driver.Frame();
            frames++;
        }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
