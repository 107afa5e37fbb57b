using Screens;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Storage;
using Screens.Roulette;

namespace Bench;

/// <summary>
/// The cost of one roulette round on the single-zero table, headless at 60 frames a second
/// (the room steps its physics 100 times a second):
/// three chips placed, the roll, the 5-second run, the slow-down, the steering, the drop,
/// settlement and the 2 seconds until bets reopen. One operation is one whole round.
/// </summary>
[MemoryDiagnoser]
public class RouletteRoundBenchmark
{
    private Runtime runtime = null!;
    private HeadlessDriver driver = null!;
    private BetSpace red = null!;
    private BetSpace black = null!;
    private BetSpace zero = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 17, Store = new MemoryStore(), ScreenList = ScreenCatalog.Build() });
        driver = new HeadlessDriver(runtime, 60);
        runtime.Screens.LoadNow(RouletteScreens.European);
        driver.Frames(2);
        var fields = ResultManager.Instance!.betSpaces;
        red = fields.Single(f => f.betType == BetType.Red);
        black = fields.Single(f => f.betType == BetType.Black);
        zero = fields.Single(f => f.Name == "high0");
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public bool OneRound()
    {
        if (BalanceManager.Balance < 100) BalanceManager.SetBalance(1000);
        red.ApplyBet(10);
        black.ApplyBet(10);
        zero.ApplyBet(5);
        SceneRoulette._Instance!.OnButtonRoll();
        return driver.RunUntil(() => !SceneRoulette.GameStarted, 120);
    }
}
