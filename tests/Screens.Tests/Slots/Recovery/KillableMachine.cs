using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// A machine screen on a store that remembers only its last save; <see cref="Restart"/> stops
/// driving this game without disposing it (a kill) and starts another on what the store kept.
/// </summary>
internal sealed class KillableMachine : TestGame
{
    public const string CoinsKey = "vx_slot_coins";
    public const string BetInPlayKey = "vx_slot_bet_in_play";

    private readonly string screen;

    public KillableMachine(CrashableStore store, string screen = SlotScreens.Classic, int seed = 5)
        : base(screen, seed, store, framesPerSecond: 35, openFrames: 3)
    {
        this.screen = screen;
        Slot = SlotController.CurrentSlot!;
        Controls = Slot.controls!;
        Player = SlotPlayer.Instance!;
        Slot.SpinPressEvent += () => CoinsAtPress = Player.Coins;
    }

    /// <summary>A machine whose player has <paramref name="coins"/> on the disk before it starts, and perhaps a bet left in play.</summary>
    public static KillableMachine WithCoins(int coins, int? betInPlay = null, string screen = SlotScreens.Classic)
    {
        var store = new CrashableStore();
        store.SetInt(CoinsKey, coins);
        if (betInPlay is { } bet) store.SetInt(BetInPlayKey, bet);
        store.Save();
        return new KillableMachine(store, screen);
    }

    public new CrashableStore Store => (CrashableStore)base.Store;
    public SlotController Slot { get; }
    public SlotControls Controls { get; }
    public SlotPlayer Player { get; }

    /// <summary>The coins just before the latest spin request took its bet.</summary>
    public int CoinsAtPress { get; private set; }

    public bool ReelsTurning => Slot.slotGroupsBeh.Any(r => r.IsRotating);

    public IEnumerable<string> Returns => Log.Texts.Where(t => t.StartsWith("Returned", StringComparison.Ordinal));

    /// <summary>Every pot but the mini one off, and the mini one won by any window: each spin pays a jackpot.</summary>
    public void JackpotOnEverySpin()
    {
        Slot.useMegaJacPot = false;
        Slot.useMaxiJacPot = false;
        Slot.useMiniJacPot = true;
        Slot.jp_symbol_id = -1;
        Slot.MiniJackPotCount = 1;
        Slot.winController!.InitCalc();
    }

    public RoundLedger Ledger => RoundLedger.Of(Runtime);

    /// <summary>This machine's spin whose outcome is drawn and not settled, as the store holds it.</summary>
    public SlotSpinInPlay? SpinInPlay => SlotSpinsInPlay.Of(Store, screen, null);

    /// <summary>Where every reel is turning to (or rests): the window the player sees coming.</summary>
    public int[] StopsComing => Slot.slotGroupsBeh.Select(r => r.IsRotating ? r.NextOrderPosition : r.CurrOrderPosition).ToArray();

    /// <summary>The symbols in the window, reel by reel, top row first.</summary>
    public int[] WindowSymbols
    {
        get
        {
            Runtime.MakeCurrent();
            return Slot.slotGroupsBeh.SelectMany(r => r.rayCasters).Select(rc => rc?.GetSymbol()?.IconID ?? -1).ToArray();
        }
    }

    public int[] StopsShown => Slot.slotGroupsBeh.Select(r => r.CurrOrderPosition).ToArray();

    /// <summary>Runs until no spin is running or waiting to be finished.</summary>
    public bool RunUntilIdle(double maxSeconds = 30) => Driver.RunUntil(() => !Slot.Resuming && !Slot.CycleRunning && !Slot.SlotsRunned, maxSeconds);

    public KillableMachine Restart() => new(Store.AfterKill(), screen);
}
