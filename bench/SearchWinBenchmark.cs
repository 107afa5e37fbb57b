using Screens;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Screens.Slots;
using Vexo;

namespace Bench;

/// <summary>
/// The cost of reading a resting window for wins, as the slot does after every spin: every line in
/// play matched against the full pay table through the reading points, the scatters counted and the
/// jackpot looked for. One operation is one search of one window, on the classic machine's 20
/// authored lines or the gems machine's 243 generated lines.
/// </summary>
[MemoryDiagnoser]
public class SearchWinBenchmark
{
    private Runtime runtime = null!;
    private WinController win = null!;

    [Params(SlotScreens.Classic, SlotScreens.Gems)]
    public string Screen { get; set; } = SlotScreens.Classic;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 5 });
        runtime.Screens.LoadNow(Screen);
        var driver = new HeadlessDriver(runtime, 35);
        driver.Frames(3);
        var slot = SlotController.CurrentSlot ?? throw new InvalidOperationException(Screen + " did not build.");
        win = slot.winController ?? throw new InvalidOperationException(Screen + " has no win search.");
        var lines = win.linesController!;
        lines.ChangeSelectedLinesHandler(lines.LinesCount, false);
        driver.Frames(20);
    }

    [Benchmark]
    public int Search()
    {
        runtime.MakeCurrent();
        win.ResetLineWinning();
        win.SearchWinSymbols();
        win.HasAnyWinn(out _, out _, out var jackpot);
        return win.GetWinCoins() + (int)jackpot;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
