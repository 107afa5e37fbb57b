using System.Diagnostics;
using Engine.Storage;
using Screens.Slots;
using Vexo;

namespace Paytable;

/// <summary>
/// Spins a machine through its real spin cycle, headless, on every core: each worker builds its own
/// game, sets the bet choice and presses the spin button again as soon as a spin has paid (cutting
/// the win show short, as a tap does), closing every window at once, as an eager player would (a
/// chest pick is first picked blind, the bonus wheel turns by itself), the bonus games' coins
/// counted with the spin that opened them. A paid spin and the free spins it brings are one round. The frame rate only sets how finely the
/// game's time is stepped; the spin cycle is the same at any rate.
/// The jackpots are the long tail of a machine's pays: a million spins meet the mega pot a handful
/// of times, so its count alone moves the simulated return by a point or more and an interval from
/// the spread of the rounds cannot hold it. The jackpots' part is therefore taken as exact (the
/// sheet's own figure for the choice) and the simulation measures the rest, whose interval holds;
/// the return with the jackpots as they fell is kept beside it.
/// </summary>
internal static class Simulation
{
    /// <summary>
    /// <see cref="ReturnPercent"/> is the simulated return without the jackpots plus their exact
    /// part <see cref="ExactJackpotPercent"/>, with its 95 % interval; <see cref="RawPercent"/> the
    /// return with the jackpots as they fell in the simulation.
    /// </summary>
    public sealed record Result(long Spins, long PaidSpins, double ReturnPercent, double Low, double High, double Seconds, double FramesPerSpin,
        double RawPercent, double ExactJackpotPercent);

    public static Result Run(string path, int lines, int lineBet, long spins, int seed, double[] jackpotChance, PayoutRules rules,
        int maxLines, int framesPerSecond, double exactJackpotPercent, Action<long> progress)
    {
        int workers = Math.Max(1, Environment.ProcessorCount);
        long share = (spins + workers - 1) / workers;
        var results = new (long Spins, long Rounds, double Bet, double Win, double Jackpots, double Sum, double Sum2, long Frames)[workers];
        var watch = Stopwatch.StartNew();
        long done = 0;
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            var random = new Random(seed * 7919 + w);
            var store = new MemoryStore();
            store.SetInt("vx_slot_coins", 1_000_000_000);
            string screen = SlotMachineMeasure.ScreenFor(path);
            // The pots start where a long-running machine would have them, so their growth is paid as often as in the long run.
            SeedPot(store, screen + SlotControls.MiniJackPotKeySuffix, 1, jackpotChance, rules, lines, lineBet, maxLines, random);
            SeedPot(store, screen + SlotControls.MaxiJackPotKeySuffix, 2, jackpotChance, rules, lines, lineBet, maxLines, random);
            SeedPot(store, screen + SlotControls.MegaJackPotKeySuffix, 3, jackpotChance, rules, lines, lineBet, maxLines, random);
            using var m = SlotMachineMeasure.Start(path, store, seed * 104729 + w);
            var slot = m.Slot;
            var c = m.Controls;
            c.SetSelectedLinesCount(lines, false);
            c.SetLineBet(lineBet);
            m.Driver.FramesPerSecond = framesPerSecond;
            m.Driver.Frames(2);

            long count = 0, rounds = 0, allFrames = 0;
            double bet = 0, win = 0, jackpots = 0, sum = 0, sum2 = 0, roundWin = 0, roundBet = 0;
            void Close()
            {
                if (roundBet <= 0) return;
                double x = roundWin / roundBet;
                sum += x;
                sum2 += x * x;
                rounds++;
            }
            slot.SpinResultEvent += r =>
            {
                count++;
                if (!r.FreeSpin)
                {
                    Close();
                    roundBet = r.Bet;
                    roundWin = 0;
                }
                bet += r.Bet;
                win += r.TotalWin;
                jackpots += r.JackPotCoins;
                // The round's spread is measured without its jackpots, whose part is exact.
                roundWin += r.TotalWin - r.JackPotCoins;
            };
            void Bonus(int coins)
            {
                win += coins;
                roundWin += coins;
            }
            if (SlotEvents.Instance is { } events) events.WheelPaidEvent += Bonus;
            var gui = SlotGuiController.Instance;
            long reported = 0;
            while (count < share)
            {
                m.Runtime.MakeCurrent();
                c.Spin_Click();
                int frames = 0;
                // The player presses again as soon as the spin has paid: the win show of the last spin is cut short, as a tap does.
                while ((slot.SlotsRunned || gui is { HasNoPopUp: false }) && frames < 200_000)
                {
                    if (gui is not null)
                        foreach (var window in gui.GetAllPopUps())
                            if (window.IsVisible)
                            {
                                if (window is ChestMiniGamePU { TakenChest: < 0, chests.Count: > 0 } chest)
                                {
                                    int pick = random.Next(chest.chests.Count);
                                    chest.Pick(pick);
                                    if (chest.TakenChest == pick) Bonus(chest.chests[pick].Coins);
                                }
                                window.CloseWindow();
                            }
                    m.Driver.Frame();
                    frames++;
                }
                allFrames += frames;
                if (count - reported >= 200)
                {
                    progress(Interlocked.Add(ref done, count - reported));
                    reported = count;
                }
            }
            Close();
            progress(Interlocked.Add(ref done, count - reported));
            results[w] = (count, rounds, bet, win, jackpots, sum, sum2, allFrames);
        });

        long totalSpins = results.Sum(r => r.Spins), totalRounds = results.Sum(r => r.Rounds);
        double totalBet = results.Sum(r => r.Bet), totalWin = results.Sum(r => r.Win), totalJackpots = results.Sum(r => r.Jackpots);
        double mean = results.Sum(r => r.Sum) / totalRounds;
        double variance = results.Sum(r => r.Sum2) / totalRounds - mean * mean;
        double half = 1.96 * Math.Sqrt(Math.Max(0, variance) / totalRounds) * 100;
        double raw = totalWin / totalBet * 100;
        double ret = (totalWin - totalJackpots) / totalBet * 100 + exactJackpotPercent;
        return new Result(totalSpins, totalRounds, ret, ret - half, ret + half, watch.Elapsed.TotalSeconds, (double)results.Sum(r => r.Frames) / totalSpins,
            raw, exactJackpotPercent);
    }

    /// <summary>A pot of the stationary age: uniform over the spins before its share reaches a coin, then geometric.</summary>
    private static void SeedPot(MemoryStore store, string key, int kind, double[] chance, PayoutRules rules, int lines, int lineBet, int maxLines, Random random)
    {
        double q = chance[kind];
        long start = rules.JackpotStart[kind], growth = rules.JackpotGrowth[kind];
        if (q <= 0 || growth <= 0) return;
        long stake = (long)rules.StakeLines(lines) * lineBet, max = (long)rules.StakeLines(maxLines) * rules.MaxLineBet;
        long k0 = 1;
        if (stake < max && (start + growth) * stake < max) k0 = Math.Max(1, ((max + stake - 1) / stake - start + growth - 1) / growth);
        double plain = k0 - 1, mean = 1 / q;
        long age = random.NextDouble() * (plain + mean) < plain
            ? random.NextInt64(0, k0 - 1)
            : k0 - 1 + (long)Math.Floor(Math.Log(1 - random.NextDouble()) / Math.Log(1 - q));
        store.SetInt(key, (int)Math.Min(int.MaxValue, start + growth * age));
    }
}
