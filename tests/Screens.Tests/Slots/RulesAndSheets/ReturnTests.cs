using Screens.Slots;
using Xunit.Abstractions;

namespace Screens.Tests.Slots;

public class ReturnTests
{
    private readonly ITestOutputHelper output;

    public ReturnTests(ITestOutputHelper output) => this.output = output;

    // Short strips, so every stop combination can be played out; a row that does not start at the
    // left reel makes the hit search look past the third reel, and a free-spin row and a stacked
    // scatter make the free spins matter.
    internal const string Small = """
        {
          "symbols": [
            { "name": "a", "sprite": "t/a", "blur": "t/a_b" },
            { "name": "b", "sprite": "t/b", "blur": "t/b_b" },
            { "name": "c", "sprite": "t/c", "blur": "t/c_b" },
            { "name": "w", "sprite": "t/w", "blur": "t/w_b", "useWildSubstitute": false },
            { "name": "s", "sprite": "t/s", "blur": "t/s_b", "useWildSubstitute": false }
          ],
          "wild": "w", "scatter": "s", "useWild": true, "useScatter": true,
          "reels": [
            { "strip": ["a", "b", "c", "a", "s"] },
            { "strip": ["b", "w", "a", "a", "c"] },
            { "strip": ["c", "a", "s", "s", "b", "w"] },
            { "strip": ["a", "b", "w", "c", "b", "a"] },
            { "strip": ["b", "a", "c", "s", "a", "b"] }
          ],
          "payTable": [
            { "line": ["a", "a", "a"], "pay": 5 },
            { "line": ["a", "a", "a", "a", "a"], "pay": 40 },
            { "line": ["b", "b", "b", "b"], "pay": 12 },
            { "line": ["any", "c", "c", "c"], "pay": 7 },
            { "line": ["c", "c", "c", "c", "c"], "pay": 0, "freeSpins": 1 }
          ],
          "scatterPayTable": [
            { "scattersCount": 2, "pay": 1 },
            { "scattersCount": 3, "pay": 10, "freeSpins": 2 },
            { "scattersCount": 3, "pay": 20 },
            { "scattersCount": 5, "freeSpins": 1 }
          ],
          "jackpots": { "mini": 6, "maxi": 7, "mega": 8 }
        }
        """;

    public static TheoryData<string, int[][]> SmallLines => new()
    {
        { "all 243", ReturnCalculator.AllLines(5) },
        { "three drawn", new[] { new[] { 1, 1, 1, 1, 1 }, new[] { 0, 1, 2, 1, 0 }, new[] { 2, 2, 0, 0, 1 } } },
    };

    [Theory]
    [MemberData(nameof(SmallLines))]
    public void TheShortcutsAgreeWithPlayingOutEveryStopCombination(string lineSet, int[][] lines)
    {
        var machine = SlotMachineLoader.Parse("small.json", Small, out var error) ?? throw new InvalidOperationException(error);
        var report = ReturnCalculator.Measure(machine, lines);
        var (cash, freeSpins, hits, fullest) = PlayEveryCombination(machine, lines);

        Assert.True(cash > 0 && freeSpins is > 0 and < 1 && hits > 0, $"{lineSet}: cash {cash}, free spins {freeSpins}, hits {hits}");
        Assert.Equal(cash, report.LineReturn + report.ScatterReturn, 12);
        Assert.Equal(freeSpins, report.FreeSpinsPerSpin, 12);
        Assert.Equal(hits, report.HitFrequency, 12);
        Assert.Equal(cash / (1 - freeSpins), report.ReturnWithoutJackpots, 12);
        Assert.True(fullest[8] > 0);
        Assert.Equal(new[] { fullest[6], fullest[7], fullest[8] }, report.JackpotChances, (x, y) => Math.Abs(x - y) < 1e-12);
    }

    // Each machine wins as often as its kind does: a few lines every third or fourth spin, forty lines more often than not.
    [Theory]
    [InlineData("classic.json", 0.25, 0.345)]
    [InlineData("gems.json", 0.25, 0.345)]
    [InlineData("blazing-sevens/machine.json", 0.5, 0.6)]
    [InlineData("koi-pond/machine.json", 0.55, 0.65)]
    public void EachMachineReturnsAboutNinetySixPercentAndWinsAsOftenAsItsKind(string file, double fewestHits, double mostHits)
    {
        var machine = SlotMachineLoader.Load(file, out var error) ?? throw new InvalidOperationException(error);
        var lines = machine.AllLines ? ReturnCalculator.AllLines(machine.Reels.Length) : machine.Lines.Select(l => l.Rows).ToArray();
        var report = ReturnCalculator.Measure(machine, lines);
        output.WriteLine(report.ToString());

        Assert.InRange(report.Return, 0.95, 0.97);
        Assert.InRange(report.HitFrequency, fewestHits, mostHits);
        Assert.All(report.RowShares, r => Assert.True(r.Share > 0, r.Row + " can never be won"));
        // Each jackpot in use can be hit, and a bigger one is rarer.
        var (mini, maxi, mega) = machine.JackpotCounts;
        var used = new[] { mini, maxi, mega }.Zip(report.JackpotChances).Where(j => j.First > 0).Select(j => j.Second).ToList();
        Assert.All(used, chance => Assert.InRange(chance, 1e-7, 0.01));
        Assert.Equal(used.OrderByDescending(c => c), used);
    }

    // Lines and line bet change nothing but how the jackpot shares round down to whole coins, and
    // the machine publishes its return rounded up to a hundredth of a percent.
    [Theory]
    [InlineData("classic.json")]
    [InlineData("gems.json")]
    [InlineData("blazing-sevens/machine.json")]
    [InlineData("koi-pond/machine.json")]
    public void EveryChoiceOfLinesAndLineBetReturnsBetweenNinetyFiveAndNinetySevenPercent(string file)
    {
        var machine = SlotMachineLoader.Load(file, out var error) ?? throw new InvalidOperationException(error);
        // Free spins multiplied by the line bet (and played at it) would make the return grow with it.
        Assert.False(machine.UseLineBetFreeSpinMultiplier);
        var lines = machine.AllLines ? ReturnCalculator.AllLines(machine.Reels.Length) : machine.Lines.Select(l => l.Rows).ToArray();
        var report = ReturnCalculator.Measure(machine, lines);
        output.WriteLine($"{report.Return:P4}, published {machine.PublishedReturn:P2}; least at one coin {report.At(1, 1).Least:P4}");

        foreach (int l in report.LineChoices)
            for (int bet = 1; bet <= machine.Bets.MaxLineBet; bet++)
            {
                var (least, most) = report.At(l, bet);
                Assert.True(least >= 0.95 && most <= 0.97 && most <= machine.PublishedReturn, $"{l} lines at {bet}: {least:P3} to {most:P3}");
            }
        Assert.InRange(machine.PublishedReturn - report.Return, 0, 0.0001);
    }

    // Without first-position substitution a wild on the first reel kills every line it starts, which
    // a player reads as a cheated win: such a machine keeps its wilds on the later reels.
    [Theory]
    [InlineData("classic.json")]
    [InlineData("gems.json")]
    [InlineData("blazing-sevens/machine.json")]
    [InlineData("koi-pond/machine.json")]
    public void AWildNeverLeadsALineItCannotSubstituteIn(string file)
    {
        var machine = SlotMachineLoader.Load(file, out var error) ?? throw new InvalidOperationException(error);
        if (!machine.UseWild || machine.UseWildInFirstPosition) return;
        Assert.DoesNotContain(machine.WildId, machine.Reels[0].Strip);
        Assert.Contains(machine.Reels.Skip(1), reel => reel.Strip.Contains(machine.WildId));
    }

    /// <summary>
    /// The cash return and free spins per spin, the share of winning spins and, for every count, the
    /// share of windows in which one symbol fills at least that many cells: from every window the reels can show.
    /// </summary>
    private static (double Cash, double FreeSpins, double Hits, double[] Fullest) PlayEveryCombination(SlotMachine machine, int[][] lines)
    {
        var table = ReturnCalculator.FullPayTable(machine).Full;
        var strips = machine.Reels.Select(r => r.Strip).ToArray();
        var stops = new int[strips.Length];
        double cash = 0, spins = 0, hits = 0, combos = 0;
        var symbols = new int[strips.Length];
        var fullest = new double[strips.Length * ReturnCalculator.Rows + 1];
        do
        {
            int coins = 0, scatterCoins = 0, free = 0;
            bool hit = false;
            foreach (var line in lines)
            {
                for (int i = 0; i < strips.Length; i++) symbols[i] = ReturnCalculator.Cell(strips[i], stops[i], line[i]);
                if (ReturnCalculator.BestRow(table, symbols) is not { } win) continue;
                coins += win.pay;
                free += win.freeSpins;
                hit |= win.pay > 0 || win.freeSpins > 0;
            }
            var window = Enumerable.Range(0, strips.Length)
                .SelectMany(i => Enumerable.Range(0, ReturnCalculator.Rows).Select(row => ReturnCalculator.Cell(strips[i], stops[i], row))).ToList();
            int scatters = window.Count(id => id == machine.ScatterId);
            int most = window.GroupBy(id => id).Max(g => g.Count());
            for (int k = 0; k <= most; k++) fullest[k]++;
            if (machine.ScatterPayTable.LastOrDefault(r => r.scattersCount == scatters) is { } s)
            {
                scatterCoins += s.pay;
                free += s.freeSpins;
                hit |= s.pay > 0 || s.freeSpins > 0;
            }
            cash += coins / (double)lines.Length + scatterCoins;
            spins += free;
            hits += hit ? 1 : 0;
            combos++;
        } while (Advance(stops, strips));
        return (cash / combos, spins / combos, hits / combos, fullest.Select(f => f / combos).ToArray());
    }

    private static bool Advance(int[] stops, List<int>[] strips)
    {
        for (int i = stops.Length - 1; i >= 0; i--)
        {
            if (++stops[i] < strips[i].Count) return true;
            stops[i] = 0;
        }
        return false;
    }
}
