using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Screens.Tests.Monkey;

namespace Bench;

/// <summary>
/// The long storm of random input: 100 000 pointer and key events on one screen, headless, with
/// the money checked after every frame (the suite runs a short storm of the same kind). One
/// operation is one whole storm on a fresh game; a storm that finds a fault throws.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class MonkeyBenchmark
{
    public const int Events = 100_000;

    [Params("Hub", "HubShop", "Character", "SlotLobby", "ClassicSlot", "GemsSlot", "RouletteEuropean", "RouletteAmerican", "BlackjackMenu", "BlackjackTable")]
    public string Screen { get; set; } = "Hub";

    private int seed = 100;

    [Benchmark]
    public int Storm()
    {
        using var monkey = new ScreenMonkey(Screen, seed++);
        monkey.Run(Events);
        return monkey.RoundsSettled;
    }
}
