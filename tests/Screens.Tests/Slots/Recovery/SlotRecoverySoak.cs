using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// Plays both machines and kills the game at random frames of random rounds: the runtime is
/// dropped and a new one opens a random machine on what the store had saved. After every kill
/// and every restart the money is checked against the ledger: the balance and the bets in play are
/// exactly the sum of the slot coins' entries (rounds, level rewards, jackpots, chest and wheel
/// prizes alike, with no allowance), every round is settled exactly once and in order, and a spin in
/// play is settled with the stops it was drawn with. Spins are armed now and then to open the chest
/// pick or the bonus wheel (with a level of progress and its reward), and a wheel's prize on
/// record leaves it only by being paid.
/// </summary>
internal sealed class SlotRecoverySoak
{
    private const int StartCoins = 1_000_000;
    private static readonly string[] Machines = { SlotScreens.Classic, SlotScreens.Gems, "BlazingSevensSlot", "KoiPondSlot" };

    private readonly Random random;
    private readonly Dictionary<string, long> checkedRound = Machines.ToDictionary(m => m, _ => 0L);
    private readonly HashSet<long> wheelEntries = new();
    private int owedWheel, wheelsPaidAtLastCheck;

    public SlotRecoverySoak(int seed) => random = new Random(seed);

    /// <summary>Spins the games settled while the soak ran.</summary>
    public int Settled { get; private set; }

    /// <summary>The highest level the player reached.</summary>
    public int LevelsReached { get; private set; }

    /// <summary>Checks that came after a scatter bonus had opened.</summary>
    public int Bonuses { get; private set; }

    /// <summary>Kills that fell while a drawn spin waited to be settled.</summary>
    public int KilledInPlay { get; private set; }

    /// <summary>Kills that fell in the first frames of a machine finishing a spin in play.</summary>
    public int KilledWhileFinishing { get; private set; }

    /// <summary>Of those, the kills that came before the spin was settled.</summary>
    public int StillInPlayAfterFinishingKill { get; private set; }

    public void Run(int interruptions)
    {
        var store = new CrashableStore();
        store.SetInt(KillableMachine.CoinsKey, StartCoins);
        using (var log = new Engine.Logging.Logger(new Engine.Logging.CapturedLog()))
            new RoundLedger(store, log, TimeProvider.System).Enter(LedgerGames.Slots, LedgerKind.Start, StartCoins, 0, StartCoins, "Coins of the soak");
        store.Save();
        var game = Open(store);
        bool killWhileFinishing = false;
        for (int i = 0; i < interruptions; i++)
        {
            if (killWhileFinishing)
            {
                KilledWhileFinishing++;
                game.Driver.Frames(random.Next(0, 4));
            }
            else
            {
                Play(game);
            }
            var disk = game.Store.AfterKill();
            var pending = Machines.ToDictionary(m => m, m => SlotSpinsInPlay.Of(disk, m, null));
            if (pending.Values.Any(p => p is not null)) KilledInPlay++;
            if (killWhileFinishing && pending.Values.Any(p => p is not null)) StillInPlayAfterFinishingKill++;
            game.Dispose();
            using (var log = new Engine.Logging.Logger(new Engine.Logging.CapturedLog()))
                Check(disk, new RoundLedger(disk, log, TimeProvider.System), $"after kill {i}", HadBonus(game));

            game = Open(disk);
            // The machine opened finishes its own spin in play with the stops it was drawn with.
            string machine = game.ScreenName;
            // Now and then the game is killed again while it finishes the spin.
            killWhileFinishing = pending[machine] is not null && random.Next(5) == 0;
            if (pending[machine] is { } spin && !killWhileFinishing)
            {
                for (int f = 0; f < 2000 && !game.Ledger.IsSettled(machine, spin.Round); f++)
                {
                    CloseWindows();
                    game.Driver.Frame();
                }
                Require(game.Ledger.IsSettled(machine, spin.Round), $"round {spin.Round} of {machine} not finished after kill {i}: "
                    + string.Join(" | ", game.Log.Texts.TakeLast(15)) + " windows: " + string.Join(",", SlotGuiController.Instance?.GetAllPopUps().Where(w => w.IsVisible).Select(w => w.GetType().Name + ":" + w.Name) ?? []));
                Require(game.StopsShown.SequenceEqual(spin.Stops), $"round {spin.Round} settled on {string.Join(' ', game.StopsShown)}, drawn {string.Join(' ', spin.Stops)}");
            }
            Require(!game.Returns.Any(), "a bet was returned: " + string.Join("; ", game.Returns));
            Check(game.Store, game.Ledger, $"after restart {i}", HadBonus(game));
        }
        game.Dispose();
    }

    private KillableMachine Open(CrashableStore store) => new(store, Machines[random.Next(Machines.Length)]);

    /// <summary>Presses spin (now and then an automatic run) and plays a random number of frames, closing every window at once.</summary>
    private void Play(KillableMachine game)
    {
        int rounds = random.Next(1, 3);
        for (int r = 0; r < rounds; r++)
        {
            // Now and then the spin opens a bonus: the chest pick, or the wheel with a level of progress.
            if (random.Next(6) == 0) game.Runtime.Shared<SlotDebugHooks>().NextScatters = random.Next(SlotEvents.ChestScatters, SlotEvents.WheelScatters + 1);
            if (random.Next(8) == 0)
            {
                game.Controls.SetAutoSpinsCount(random.Next(2, 5));
                game.Controls.AutoSpin_Click();
            }
            else
            {
                game.Controls.Spin_Click();
            }
            int frames = random.Next(0, r == rounds - 1 ? 220 : 160);
            for (int f = 0; f < frames; f++)
            {
                CloseWindows();
                game.Driver.Frame();
            }
        }
    }

    private static void CloseWindows()
    {
        if (SlotGuiController.Instance is not { } gui) return;
        foreach (var window in gui.GetAllPopUps())
            if (window.IsVisible) window.CloseWindow();
    }

    private static bool HadBonus(KillableMachine game) =>
        game.Log.Texts.Any(t => t.Contains("Scatter 4 win", StringComparison.Ordinal) || t.Contains("Bonus 5 win", StringComparison.Ordinal));

    private void Check(Engine.Storage.IPersistentStore store, RoundLedger ledger, string when, bool bonus)
    {
        if (bonus) Bonuses++;
        LevelsReached = Math.Max(LevelsReached, store.GetInt("vx_slot_level"));
        foreach (var machine in Machines)
        {
            var rounds = ledger.Rounds(machine).Where(e => e.Round > checkedRound[machine]).ToList();
            foreach (var e in rounds)
            {
                Require(e.Round == checkedRound[machine] + 1, $"{when}: {machine} settled round {e.Round} after {checkedRound[machine]}");
                checkedRound[machine] = e.Round;
                Settled++;
            }
            foreach (var e in ledger.Entries(machine).Where(e => e.Kind == LedgerKind.Wheel)) wheelEntries.Add(e.Number);
            long drawn = long.Parse(store.GetString(RoundLedger.RoundKey(machine), "0"));
            bool inPlay = SlotSpinsInPlay.Of(store, machine, null) is not null;
            Require(drawn - checkedRound[machine] == (inPlay ? 1 : 0), $"{when}: {machine} drew {drawn}, settled {checkedRound[machine]}, in play {inPlay}");
        }
        long coins = store.GetInt(KillableMachine.CoinsKey), bets = store.GetInt(KillableMachine.BetInPlayKey);
        long drawnBets = SlotSpinsInPlay.Bets(store, null);
        Require(bets == drawnBets, $"{when}: {bets} in play, {drawnBets} owed by drawn spins");
        // A wheel's prize on record is owed: it leaves the record only by being paid.
        int owed = store.GetInt(SlotEvents.WheelPrizeKey);
        Require(owedWheel == 0 || owed == owedWheel || wheelEntries.Count > wheelsPaidAtLastCheck, $"{when}: the wheel's prize of {owedWheel} went unpaid");
        (owedWheel, wheelsPaidAtLastCheck) = (owed, wheelEntries.Count);
        double total = ledger.Total(LedgerGames.Slots);
        Require(coins + bets == total, $"{when}: {coins} coins + {bets} in play, while the {ledger.LastEntry(LedgerGames.Slots)} entries of the slot coins add up to {total}");
    }

    private static void Require(bool condition, string message)
    {
        if (!condition) throw new Xunit.Sdk.XunitException(message);
    }
}
