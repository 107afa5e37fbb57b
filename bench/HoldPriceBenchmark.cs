using Screens;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Storage;
using Vexo;

namespace Bench;

/// <summary>
/// The cost of pricing a hold on each machine, as a tap on a hold button asks for it: the exact
/// return of the next spin with one or two reels held at stops not priced before, every line in
/// play. The first price of a screen also fills in the best row of the symbol tuples it meets;
/// <see cref="FirstPriceOfTheScreen"/> measures that, the others the prices after it.
/// </summary>
[MemoryDiagnoser]
public class HoldPriceBenchmark
{
    private Runtime runtime = null!;
    private SlotController slot = null!;
    private int[][] lines = null!;
    private HoldStake stake;
    private int next;

    [Params("ClassicSlot", "GemsSlot")]
    public string Screen { get; set; } = "ClassicSlot";

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { ScreenList = ScreenCatalog.Build(), Seed = 11, Store = new MemoryStore() });
        runtime.Screens.LoadNow(Screen);
        new HeadlessDriver(runtime, 35).Frames(3);
        slot = SlotController.CurrentSlot ?? throw new InvalidOperationException("The machine did not build.");
        var reels = slot.slotGroupsBeh;
        lines = slot.winController!.linesController!.Lines
            .Select(l => Enumerable.Range(0, reels.Length).Select(r => Array.IndexOf(reels[r].rayCasters, l.rayCasters[r])).ToArray()).ToArray();
        stake = new HoldStake(1, true, false, -1, 7, 50, 8, 250, 9, 1000);
    }

    [Benchmark]
    public double OneReelHeld() => slot.HoldPricer.Measure(Held(1), lines, stake).Return;

    [Benchmark]
    public double TwoReelsHeld() => slot.HoldPricer.Measure(Held(2), lines, stake).Return;

    [Benchmark]
    public double FirstPriceOfTheScreen()
    {
        var reels = slot.slotGroupsBeh;
        var pricer = new HoldPricer(reels.Select(r => (IReadOnlyList<int>)r.symbOrder).ToArray(), 3, slot.slotIcons.Length,
            slot.payTableFull, slot.scatter_id, slot.useScatter, slot.scatterPayTable);
        return pricer.Measure(Held(2), lines, stake).Return;
    }

    /// <summary>The middle reels (the first one, or the first two) held at stops that move on every call.</summary>
    private int[] Held(int count)
    {
        var reels = slot.slotGroupsBeh;
        var held = Enumerable.Repeat(-1, reels.Length).ToArray();
        next++;
        for (int i = 0; i < count; i++) held[1 + i] = (next * (7 + i)) % reels[1 + i].symbOrder.Count;
        return held;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
