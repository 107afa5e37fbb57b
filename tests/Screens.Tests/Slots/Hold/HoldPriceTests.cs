/*
 * Sets HoldPricer's measured return beside PlayEveryFreeWindow, a brute-force count that uses
 * neither the pricer nor its sums, and then checks the whole-number price drawn from that return.
 * In the held arrays a value of 0 or more is the stop a reel is kept at, and −1 leaves it free.
 * Machine, Pricer and Stake turn a machine file into the pricer's inputs, and AdvanceFree steps
 * the free reels through their stops. The random test needs no brute force, as it checks only the
 * rule that ties price to return.
 */
using CsCheck;
using Screens.Slots;
using Vexo;
using Xunit.Abstractions;

namespace Screens.Tests.Slots;

/// <summary>
/// The price of a hold comes from the exact return of the held spin: checked against playing out
/// every window the free reels can show, and then over many random holds of both machines.
/// </summary>
public class HoldPriceTests
{
    private readonly ITestOutputHelper output;

    public HoldPriceTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// The last row holds all five reels, which leaves a single window to play and no averaging.
    /// </summary>
    public static TheoryData<int[], int, bool, bool, int> SmallHolds => new()
    {
        // held stops (-1 free), line bet, line-bet pays, line-bet free spins, jackpot symbol
        { new[] { 2, -1, -1, -1, -1 }, 3, true, false, -1 },
        { new[] { -1, 0, -1, 4, -1 }, 1, true, false, -1 },
        { new[] { 1, -1, 3, -1, 5 }, 2, false, true, -1 },
        { new[] { -1, 3, 2, -1, -1 }, 2, true, true, 0 },
        { new[] { 0, 1, 2, 3, 4 }, 5, true, false, -1 },
    };

    [Theory]
    [MemberData(nameof(SmallHolds))]
    public void TheHeldReturnIsWhatPlayingOutEveryFreeWindowGives(int[] held, int lineBet, bool lineBetPays, bool lineBetSpins, int jackpotSymbol)
    {
        var machine = SlotMachineLoader.Parse("small.json", ReturnTests.Small, out var error) ?? throw new InvalidOperationException(error);
        // The closing numbers are pairs of symbol count and award: 6 pay 100, 7 pay 250 and 8 pay
        // 900.
        var stake = new HoldStake(lineBet, lineBetPays, lineBetSpins, jackpotSymbol, 6, 100, 7, 250, 8, 900);
        // Measures every path across the reels first, then three chosen lines, so both ways and
        // lines play are compared.
        foreach (var lines in new[] { ReturnCalculator.AllLines(5), new[] { new[] { 1, 1, 1, 1, 1 }, new[] { 0, 1, 2, 1, 0 }, new[] { 2, 2, 0, 0, 1 } } })
        {
            var pricer = Pricer(machine);
            var spin = pricer.Measure(held, lines, stake);
            var (coins, spins) = PlayEveryFreeWindow(machine, held, lines, stake);
            // Guards against two zeros agreeing with each other.
            Assert.True(coins > 0);
            Assert.Equal(coins, spin.Coins, 9);
            Assert.Equal(spins, spin.FreeSpins, 12);
        }
    }

    [Fact]
    public void TwoHeldWildsOnClassicFruitsArePricedByEveryWindowTheOtherReelsShowAndCostAtLeastThreeBets()
    {
        var machine = Machine("classic.json");
        var held = WildsInTheMiddle(machine);
        var lines = machine.Lines.Select(l => l.Rows).ToArray();
        var stake = Stake(machine, lines.Length, 1, grown: 1);
        var spin = Pricer(machine).Measure(held, lines, stake);
        var (coins, spins) = PlayEveryFreeWindow(machine, held, lines, stake);
        Assert.Equal(coins, spin.Coins, 9);
        Assert.Equal(spins, spin.FreeSpins, 12);

        int price = HoldPricer.Price(spin.Return, machine.PublishedReturn);
        output.WriteLine($"held {string.Join(",", held)}: {spin.Return:P2}, price {price}");
        Assert.InRange(price, 3, 100);
        // Rounding the price up has to bring the return per coin staked to the published figure or
        // below.
        Assert.True(spin.Return / price <= machine.PublishedReturn);
    }

    [Fact]
    public void TwoHeldWildsOnRoyalGemsCostAtLeastTwoBets()
    {
        var machine = Machine("gems.json");
        var held = WildsInTheMiddle(machine);
        // Every way across the reels is in play here, where the Classic Fruits test takes the
        // lines listed in the machine's file.
        var lines = ReturnCalculator.AllLines(machine.Reels.Length);
        var spin = Pricer(machine).Measure(held, lines, Stake(machine, lines.Length, 1, grown: 1));
        int price = HoldPricer.Price(spin.Return, machine.PublishedReturn);
        output.WriteLine($"held {string.Join(",", held)}: {spin.Return:P2}, price {price}");
        Assert.InRange(price, 2, 100);
    }

    /// <summary>
    /// Three times 0.9641 is 2.8923, so 2.892 still costs 3 and 2.8924 already costs 4. An exact
    /// match at 0.9641 stays at 1. An endless return, or a published return of 0, has no price that
    /// could satisfy the rule and is refused.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.9641, 1)]
    [InlineData(0.9641, 0.9641, 1)]
    [InlineData(0.9642, 0.9641, 2)]
    [InlineData(2.88, 0.9641, 3)]
    [InlineData(2.892, 0.9641, 3)]
    [InlineData(2.8924, 0.9641, 4)]
    [InlineData(double.PositiveInfinity, 0.9641, HoldPricer.Refused)]
    [InlineData(1.5, 0, HoldPricer.Refused)]
    public void APriceIsTheSmallestWholeMultiplierThatKeepsTheReturnAtThePublishedOne(double heldReturn, double published, int price) =>
        Assert.Equal(price, HoldPricer.Price(heldReturn, published));

    // Random stops, one or two held reels, any lines and line bet, pots anywhere from their start up:
    // once priced, no hold returns more than the machine publishes, and one multiplier less would.
    // A hold whose free spins never end is refused.
    [Theory]
    [InlineData("classic.json")]
    [InlineData("gems.json")]
    [InlineData("blazing-sevens/machine.json")]
    [InlineData("koi-pond/machine.json")]
    public void NoPricedHoldReturnsMoreThanThePublishedReturn(string file)
    {
        var machine = Machine(file);
        var pricer = Pricer(machine);
        var lines = machine.AllLines ? ReturnCalculator.AllLines(machine.Reels.Length) : machine.Lines.Select(l => l.Rows).ToArray();
        int reels = machine.Reels.Length;
        double published = machine.PublishedReturn;
        double highest = 0;
        int refused = 0;
        // Stops are drawn from a wide range and reduced to each strip's length below, so one
        // generator serves strips of different lengths.
        Gen.Select(Gen.Int[0, 1_000_000].Array[reels], Gen.Int[0, reels - 1], Gen.Int[-1, reels - 1], Gen.Int[1, machine.Bets.MaxLineBet],
                Gen.Int[1, lines.Length], Gen.Int[0, 300_000])
            .Sample(t =>
            {
                var (stops, first, second, lineBet, lineCount, grown) = t;
                var held = Enumerable.Repeat(-1, reels).ToArray();
                held[first] = stops[first] % machine.Reels[first].Strip.Count;
                // A second reel of −1 means one reel is held. If it equals the first, the same
                // stop is written again and one reel is still held.
                if (second >= 0) held[second] = stops[second] % machine.Reels[second].Strip.Count;
                // A machine with a fixed ways stake plays all its ways, so the drawn line count is
                // dropped.
                if (machine.Bets.WaysStake > 0) lineCount = lines.Length;
                var inPlay = lines.Take(lineCount).ToArray();
                var spin = pricer.Measure(held, inPlay, Stake(machine, lineCount, lineBet, grown));
                int price = HoldPricer.Price(spin.Return, published);
                // Held scatters can win free spins, played with the same hold, faster than they are used up: no price pays for that.
                if (spin.FreeSpins >= 1)
                {
                    Assert.Equal(HoldPricer.Refused, price);
                    refused++;
                    return;
                }
                highest = Math.Max(highest, spin.Return);
                Assert.True(price >= 1, $"refused {string.Join(",", held)}: {spin.Return}");
                Assert.True(spin.Return / price <= published, $"{string.Join(",", held)} at {price}: {spin.Return / price}");
                // Shows that the price is the smallest possible: one less would exceed the
                // published return. A price of 1 has nothing below it and would divide by zero.
                Assert.True(price == 1 || spin.Return / (price - 1) > published);
            }, iter: 5_000, threads: 1);
        output.WriteLine($"highest held return {highest:P2}; {refused} holds refused");
    }

    private static SlotMachine Machine(string file) => SlotMachineLoader.Load(file, out var error) ?? throw new InvalidOperationException(error);

    private static HoldPricer Pricer(SlotMachine machine) =>
        new(machine.Reels.Select(r => (IReadOnlyList<int>)r.Strip).ToArray(), ReturnCalculator.Rows, machine.Icons.Length,
            ReturnCalculator.FullPayTable(machine).Full, machine.ScatterId, machine.UseScatter, machine.ScatterPayTable);

    /// <summary>The machine's stake: each pot <paramref name="grown"/> coins above its start, shared out by this bet.</summary>
    private static HoldStake Stake(SlotMachine machine, int lines, int lineBet, int grown)
    {
        var (mini, maxi, mega) = machine.JackpotCounts;
        var (miniStart, maxiStart, megaStart) = machine.JackpotStarts;
        // A ways machine stakes its fixed coins a line bet whatever the ways; a lines machine a coin a line in play.
        int ways = machine.Bets.WaysStake;
        // With 20 lines at line bet 1 the bet is 20, and against a largest bet of 20 × 10 = 200 it
        // takes a tenth of each pot. The casts to long come before the multiplication.
        long bet = (long)(ways > 0 ? ways : lines) * lineBet;
        long maxBet = (long)(ways > 0 ? ways : machine.AllLines ? ReturnCalculator.AllLines(machine.Reels.Length).Length : machine.Lines.Length) * machine.Bets.MaxLineBet;
        int Award(int start) => SlotControls.JackPotAward(start + grown, bet, maxBet);
        return new HoldStake(lineBet, true, machine.UseLineBetFreeSpinMultiplier, machine.JackpotSymbol,
            mini, Award(miniStart), maxi, Award(maxiStart), mega, Award(megaStart), ways);
    }

    /// <summary>Reels 2 and 3 (the first two with a wild) held where they show a wild in the middle row.</summary>
    private static int[] WildsInTheMiddle(SlotMachine machine)
    {
        var held = Enumerable.Repeat(-1, machine.Reels.Length).ToArray();
        for (int r = 1; r <= 2; r++)
        {
            var strip = machine.Reels[r].Strip;
            // Row 1 is the middle one. First throws if the strip has no wild, so a changed machine
            // cannot quietly leave the reel free.
            held[r] = Enumerable.Range(0, strip.Count).First(stop => ReturnCalculator.Cell(strip, stop, 1) == machine.WildId);
        }
        return held;
    }

    /// <summary>The mean coins and free spins of a spin over every window the free reels can show, the way the spin pays it.</summary>
    private static (double Coins, double Spins) PlayEveryFreeWindow(SlotMachine machine, int[] held, int[][] lines, HoldStake stake)
    {
        var table = ReturnCalculator.FullPayTable(machine).Full;
        var strips = machine.Reels.Select(r => r.Strip).ToArray();
        int reels = strips.Length, symbols = machine.Icons.Length;
        // Free reels start at stop 0, which AdvanceFree relies on to visit each combination once.
        var stops = held.Select(h => Math.Max(0, h)).ToArray();
        // Remembers the best pay row for each combination of symbols, misses included, as the same
        // combinations return in many windows.
        var best = new Dictionary<int, PayLine?>();
        var tuple = new int[reels];
        var counts = new int[symbols];
        double coins = 0, spins = 0, windows = 0;
        do
        {
            long lineCoins = 0, lineSpins = 0;
            foreach (var line in lines)
            {
                int index = 0;
                // Reads the symbols as digits in base symbols: with 10 symbols, 1, 2, 3 becomes
                // 123. The same expression fills tuple, which BestRow needs complete. The highest
                // index has to fit an int.
                for (int r = 0; r < reels; r++) index = index * symbols + (tuple[r] = ReturnCalculator.Cell(strips[r], stops[r], line[r]));
                if (!best.TryGetValue(index, out var row)) best[index] = row = ReturnCalculator.BestRow(table, tuple);
                lineCoins += row?.pay ?? 0;
                lineSpins += row?.freeSpins ?? 0;
            }
            Array.Clear(counts);
            for (int r = 0; r < reels; r++)
                for (int row = 0; row < ReturnCalculator.Rows; row++) counts[ReturnCalculator.Cell(strips[r], stops[r], row)]++;
            // A scatter row pays only on its exact count, and the last matching row of the table
            // is taken.
            var scatter = machine.UseScatter ? machine.ScatterPayTable.LastOrDefault(s => s.scattersCount > 0 && s.scattersCount == counts[machine.ScatterId]) : null;
            // A negative jackpot symbol lets any symbol win a pot, so the most frequent one in the
            // window counts.
            int n = stake.JackpotSymbol < 0 ? counts.Max() : counts[stake.JackpotSymbol];
            // Tries the largest pot first, so a window wins one pot at most. A count below 1
            // switches that pot off.
            int award = stake.MegaCount >= 1 && n >= stake.MegaCount ? stake.MegaAward
                : stake.MaxiCount >= 1 && n >= stake.MaxiCount ? stake.MaxiAward
                : stake.MiniCount >= 1 && n >= stake.MiniCount ? stake.MiniAward : 0;
            long scatterCoins = scatter?.pay ?? 0;
            // When the line bet multiplies, scatter coins also count once per line: 10 line coins
            // and 5 scatter coins on 3 lines at line bet 2 give (10 + 15) × 2 = 50. The pot award
            // is added afterwards, because it already holds the bet's share.
            coins += (stake.UseLineBetMultiplier ? (lineCoins + scatterCoins * lines.Length) * stake.LineBet : lineCoins + scatterCoins) + award;
            spins += (lineSpins + (scatter?.freeSpins ?? 0)) * (stake.UseLineBetFreeSpinMultiplier ? stake.LineBet : 1);
            windows++;
        } while (AdvanceFree(stops, held, strips));
        // Each window has the same weight, so dividing by their number gives the mean for one
        // spin.
        return (coins / windows, spins / windows);
    }

    private static bool AdvanceFree(int[] stops, int[] held, List<int>[] strips)
    {
        // Counts like an odometer, with the last free reel moving fastest. A reel past its end
        // returns to 0 and carries to the next free reel on its left; held reels are passed over.
        // False means every combination has been shown, and comes at once when all reels are held,
        // after the caller's loop has counted that one window.
        for (int i = stops.Length - 1; i >= 0; i--)
        {
            if (held[i] >= 0) continue;
            if (++stops[i] < strips[i].Count) return true;
            stops[i] = 0;
        }
        return false;
    }
}
