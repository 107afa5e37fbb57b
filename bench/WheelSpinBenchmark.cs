using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.UI;
using Screens.Slots;
using VexoFW;

namespace Bench;

/// <summary>
/// The cost of one spin of the daily fortune wheel as authored (twelve sectors, lamps, pointer,
/// arrow and light), headless at the slot's 35 frames a second, from the tap on the spin button
/// to the result reported (about five seconds of game time). One operation is one spin.
/// </summary>
[MemoryDiagnoser]
public class WheelSpinBenchmark
{
    private Runtime runtime = null!;
    private HeadlessDriver driver = null!;
    private WheelController wheel = null!;
    private bool done;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 11 });
        driver = new HeadlessDriver(runtime, 35);
        var content = SlotWheelContent.Load(out var refusal) ?? throw new InvalidOperationException(refusal!.Message);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        wheel = SlotWheelBuilder.Template(runtime, content.Daily.Wheel, dim: false).Instantiate<WheelController>(canvas.Transform)!;
        driver.Frames(3);
        wheel.SpinResultEvent += (_, _) => done = true;
        int frames = Spin();
        if (frames < 100 || frames >= 1000) throw new InvalidOperationException("A spin took " + frames + " frames.");
    }

    [Benchmark]
    public int Spin()
    {
        runtime.MakeCurrent();
        done = false;
        wheel.SetBlocked(false, false);
        wheel.spinButton!.OnClickEvent();
        int frames = 0;
        while (!done && frames < 1000)
        {
            driver.Frame();
            frames++;
        }
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
