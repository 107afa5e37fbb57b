using System.Diagnostics;
using Xunit.Abstractions;

namespace Screens.Tests.Monkey;

/// <summary>
/// Random input on every screen: no exception, and no coin made or lost outside a settled round.
/// The suite runs a short storm per screen; the benchmark (bench/MonkeyBenchmark) runs 100 000 events.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    public const int Events = 5_000;

    [Theory]
    [InlineData("Hub", 11)]
    [InlineData("HubShop", 12)]
    [InlineData("Character", 13)]
    [InlineData("SlotLobby", 14)]
    [InlineData("ClassicSlot", 15)]
    [InlineData("GemsSlot", 16)]
    [InlineData("RouletteEuropean", 17)]
    [InlineData("RouletteAmerican", 18)]
    [InlineData("BlackjackMenu", 19)]
    [InlineData("BlackjackTable", 20)]
    public void RandomInputBreaksNothingAndMakesNoMoney(string screen, int seed)
    {
        var clock = Stopwatch.StartNew();
        using var monkey = new ScreenMonkey(screen, seed);
        monkey.Run(Events);
        output.WriteLine($"{screen}: {monkey.Events} events, {monkey.RoundsSettled} rounds settled, reopened {monkey.Reopened} times, {clock.ElapsedMilliseconds} ms");
    }
}
