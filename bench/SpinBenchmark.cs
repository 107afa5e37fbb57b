using Screens;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Screens.Slots;
using Vexo;

namespace Bench;

/// <summary>
/// The cost of one whole spin of the classic machine: five reels of 30 tiles wind up, turn with
/// their symbol tape running, blur, overshoot and settle, driven headless at the slot's 35 frames
/// a second from the press to the last reel at rest. One operation is one spin.
/// </summary>
[MemoryDiagnoser]
public class SpinBenchmark
{
    private Runtime runtime = null!;
    private HeadlessDriver driver = null!;
    private SlotController slot = null!;
    private bool resting;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 11 });
        runtime.Screens.LoadNow(SlotScreens.Classic);
        driver = new HeadlessDriver(runtime, 35);
        driver.Frames(3);
        slot = SlotController.CurrentSlot ?? throw new InvalidOperationException("The classic machine did not build.");
        if (slot.ReelsCount != 5 || slot.SlotTilesCount != 30) throw new InvalidOperationException("Expected five reels of 30 tiles.");
        Spin();
    }

    [Benchmark]
    public int Spin()
    {
        runtime.MakeCurrent();
        resting = false;
        slot.RotateSlots(() => resting = true);
        int frames = 0;
        while (!resting && frames < 1000)
        {
            driver.Frame();
            frames++;
        }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
