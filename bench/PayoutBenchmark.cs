using BenchmarkDotNet.Attributes;
using Screens.Slots;
using Vexo;

namespace Bench;

/// <summary>
/// The exhaustive payout evaluation of a machine: every stop combination of its reels with every
/// line in play. The fast evaluation runs on every core over the machine's real strips (Classic
/// Fruits 97 320 960 combinations × 20 lines, Royal Gems 113 030 440 × 243 lines); the author's
/// literal path (every combination collected as lists of triples, then each written into the reading
/// points and searched) runs on the same machine cut to the first <see cref="ShortStrip"/> stops of
/// every reel, and is scaled by the number of combinations; the fast path on those short strips
/// is measured too, for the ratio on equal work.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 5)]
public class PayoutBenchmark
{
    /// <summary>Stops kept of every reel for the literal path: 8 on the classic machine (32 768 combinations), 6 on the gems one (7 776).</summary>
    public int ShortStrip => File == "gems.json" ? 6 : 8;

    private SlotMachineMeasure machine = null!;
    private PayoutModel model = null!;
    private PayoutModel shortModel = null!;

    [Params("classic.json", "gems.json")]
    public string File { get; set; } = "classic.json";

    [GlobalSetup]
    public void Setup()
    {
        machine = SlotMachineMeasure.Start(Path.Combine(SlotMachineLoader.ContentFolder, File));
        model = PayoutModel.From(machine.Slot);
        foreach (var reel in machine.Slot.slotGroupsBeh)
        {
            reel.symbOrder = reel.symbOrder.Take(ShortStrip).ToList();
            reel.CreateTriples();
        }
        shortModel = PayoutModel.From(machine.Slot);
    }

    [Benchmark(Description = "fast, whole machine, every core")]
    public long Fast() => ExhaustivePayout.Evaluate(model, true).LinePay.Sum();

    [Benchmark(Description = "fast, short strips, every core")]
    public long FastShort() => ExhaustivePayout.Evaluate(shortModel, true).LinePay.Sum();

    [Benchmark(Description = "literal, short strips")]
    public double Literal()
    {
        machine.Runtime.MakeCurrent();
        var slot = machine.Slot;
        slot.CreatTripleCombos();
        double r = slot.CalcWin();
        slot.tripleCombos = new List<List<Triple>>();
        return r;
    }

    [GlobalCleanup]
    public void Cleanup() => machine.Dispose();
}
