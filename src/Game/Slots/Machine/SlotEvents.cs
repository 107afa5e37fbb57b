using System.Globalization;
using Engine.Core;
using VexoFW;

namespace Vexo;

/// <summary>
/// Bonus handlers that a machine's pay rows call through their events: the fortune wheel, extra
/// level progress, the chest pick, and the logged line row. What they pay is drawn and stored by
/// <see cref="SettleBonuses"/> in the frame the spin that opens them is settled, so the wheel
/// turns to a prize already on record, the chests hold coins already on record, and the extra
/// progress is in the level already: a game killed at any moment after that pays each once, at
/// the next start (the wheel's prize at once, the chests when picked).
/// A bonus game's prizes are what the largest bet wins: it pays the share of the bet that opened
/// it (<see cref="BonusAward"/>, the jackpots' rule), so its worth per coin bet is the same at every bet.
/// </summary>
public sealed class SlotEvents : Component
{
    public const float ScatterFiveLevelProgress = 100f;

    public const string WheelPrizeKey = "vx_slot_wheel_prize";
    /// <summary>The sector of the bonus wheel whose prize is on record, for the wheel to turn to.</summary>
    public const string WheelSectorKey = "vx_slot_wheel_sector";
    /// <summary>The scatter counts whose rows open the fortune wheel and the chest pick.</summary>
    public const int WheelScatters = 5;
    public const int ChestScatters = 4;

    public Template? chestsPrefab;
    public FortuneWheelInstantiator? Instantiator;
    public bool autoStartMiniGame = true;
    /// <summary>How many chests the chest pick offers.</summary>
    public int chestsCount = 3;

    private bool subscribed;
    private bool prizeChecked;
    private long bonusBet = -1, bonusMaxBet = -1;
    // The extra progress of five scatters went in with the spin's settlement; the row's handler adds none.
    private bool progressSettled;

    /// <summary>A bonus game opens.</summary>
    public event Action? BonusGameEvent;
    /// <summary>A bonus wheel paid these coins.</summary>
    public event Action<int>? WheelPaidEvent;

    public static SlotEvents? Instance => Runtime.Current?.Singletons.Get<SlotEvents>();

    /// <summary>A bonus wheel is open; it holds the spin cycle until it has closed.</summary>
    public bool MiniGameStarted => Instantiator is not null && Instantiator.MiniGame is { IsDestroyed: false };

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this)) GameObject.Destroy();
    }

    protected override void Update()
    {
        if (prizeChecked) return;
        // After every Start of the screen, so the player's coins are loaded before anything is added to them.
        prizeChecked = true;
        var store = Runtime.Store;
        // Only a screen that knows the wheel's prizes can tell a prize on record from a damaged one.
        if (!store.HasKey(WheelPrizeKey) || LargestWheelPrize() is null) return;
        int coins = StoredPrize();
        Log.Info("A bonus wheel left unfinished pays its " + coins.ToString(CultureInfo.InvariantCulture) + " coins.");
        Pay(coins);
    }

    protected override void OnDestroy()
    {
        if (Instantiator is null || !subscribed) return;
        Instantiator.SpinResultEvent -= WheelResultHandler;
        Instantiator.SpinDrawnEvent -= WheelDrawnHandler;
    }

    /// <summary>Opens the fortune wheel; with an automatic start the player can neither spin it by hand nor close it.</summary>
    public void Bonus_5()
    {
        Log.Info("-------------- Bonus 5 win --------------------");
        KeepBonusBet();
        SlotSoundController.Instance?.SoundPlayBonusGame(0f, null);
        BonusGameEvent?.Invoke();
        if (Instantiator is null) return;
        if (!subscribed)
        {
            // Once for the screen: every later wheel is paid through the same subscription, once.
            subscribed = true;
            Instantiator.SpinResultEvent += WheelResultHandler;
            Instantiator.SpinDrawnEvent += WheelDrawnHandler;
        }
        Instantiator.Create(autoStartMiniGame);
        if (Instantiator.MiniGame is { } wheel)
        {
            // The prize is on record since the spin was settled: the wheel turns to it.
            if (Runtime.Store.HasKey(WheelPrizeKey) && Runtime.Store.HasKey(WheelSectorKey))
            {
                // The wheel's sectors are the machine's prizes, in order (the wheel collects its own only as it starts).
                int last = SlotController.CurrentSlot is { } slot && slot.BonusPrizes.TryGetValue(WheelScatters, out var sectors) ? sectors.Length - 1 : int.MaxValue;
                wheel.ForcedSector = StoredMoney.ReadInt(Runtime, WheelSectorKey, -1, Math.Max(0, last), "wheel sector");
            }
            wheel.SetBlocked(autoStartMiniGame, autoStartMiniGame);
        }
    }

    public void Scatter_5()
    {
        Log.Info("-------------- Scatter 5 win --------------------");
        if (!progressSettled) SlotPlayer.Instance?.AddLevelProgress(ScatterFiveLevelProgress);
        progressSettled = false;
        SlotSoundController.Instance?.SoundPlayWinCoins(0f, null);
    }

    /// <summary>
    /// Called by the spin cycle in the frame a spin is settled, with the scatter row it won: draws
    /// and stores what the bonuses this row opens will pay (the wheel's sector and prize, the
    /// chests), from the spin's own <paramref name="seed"/> when it has one, and adds the extra
    /// level progress, so all of it is kept in the spin's own save.
    /// </summary>
    public void SettleBonuses(Action? rowEvent, SlotController slot, int? seed = null)
    {
        Engine.Randomness.IRandom random = seed is { } s ? new Engine.Randomness.SeededRandom(s) : Runtime.Random;
        progressSettled = false;
        if (rowEvent is null) return;
        var handlers = rowEvent.GetInvocationList();
        bool Has(Action handler) => handlers.Any(h => ReferenceEquals(h.Target, this) && h.Method == handler.Method);
        if (Has(Bonus_5) || Has(Scatter_4)) KeepBonusBet();
        if (Has(Bonus_5) && Instantiator is not null && slot.BonusPrizes.TryGetValue(WheelScatters, out var sectors) && sectors.Length > 0)
        {
            int sector = random.Range(0, sectors.Length);
            int prize = BonusAward(sectors[sector]);
            Runtime.Store.SetInt(WheelSectorKey, sector);
            Runtime.Store.SetInt(WheelPrizeKey, prize);
            Log.Info("Bonus wheel drawn: sector " + sector.ToString(CultureInfo.InvariantCulture) + ", " + prize.ToString(CultureInfo.InvariantCulture) + " coins.");
        }
        if (Has(Scatter_4) && chestsPrefab is not null && chestsCount > 0
            && slot.BonusPrizes.TryGetValue(ChestScatters, out var chestPrizes) && chestPrizes.Length > 0)
        {
            var coins = new int[chestsCount];
            for (int i = 0; i < coins.Length; i++) coins[i] = BonusAward(chestPrizes[random.Range(0, chestPrizes.Length)]);
            ChestMiniGamePU.Record(Runtime.Store, coins);
            Log.Info("Chest pick drawn: " + string.Join(' ', coins.Select(c => c.ToString(CultureInfo.InvariantCulture))) + " coins.");
        }
        if (Has(Scatter_5))
        {
            SlotPlayer.Instance?.AddLevelProgress(ScatterFiveLevelProgress);
            progressSettled = true;
        }
    }

    /// <summary>The largest prize the bonus wheel can pay, at the largest bet; null where this screen has no bonus wheel.</summary>
    private int? LargestWheelPrize()
    {
        if (SlotController.CurrentSlot is { } slot && slot.BonusPrizes.TryGetValue(WheelScatters, out var sectors) && sectors.Length > 0)
            return sectors.Max();
        // Without a machine the wheel's own sectors tell.
        if (Instantiator?.MiniGame is { } wheel && wheel.Sectors.Count > 0) return wheel.Sectors.Max(s => s.Coins);
        return null;
    }

    /// <summary>The prize on record, no more than the wheel's largest prize; a damaged one pays nothing.</summary>
    private int StoredPrize() => StoredMoney.ReadInt(Runtime, WheelPrizeKey, 0, Math.Max(0, LargestWheelPrize() ?? 0), "bonus wheel prize");

    public void Scatter_4()
    {
        Log.Info("-------------- Scatter 4 win --------------------");
        KeepBonusBet();
        if (chestsPrefab is not null) SlotGuiController.Instance?.ShowPopUp(chestsPrefab);
    }

    public void LineEvent_AAA() => Log.Info("-------------- AAA win --------------------");

    /// <summary>
    /// What the bet that opened the last bonus game wins of a prize authored for the largest bet:
    /// floor(prize × bet / largest bet), the whole prize at the largest bet. Before any bonus has
    /// opened, the current bet's share; without a machine's controls, the whole prize.
    /// </summary>
    public int BonusAward(int prize)
    {
        if (bonusBet < 0) KeepBonusBet();
        return bonusBet < 0 ? Math.Max(0, prize) : SlotControls.JackPotAward(prize, bonusBet, bonusMaxBet);
    }

    /// <summary>The bet that opened the last bonus game and the largest bet, which wins every prize whole; none before a bonus or without a machine.</summary>
    public (long Bet, long MaxBet)? BonusStake => bonusBet < 0 ? null : (bonusBet, bonusMaxBet);

    /// <summary>Keeps the bet of the spin that opens a bonus game: its prize is shared out by it, whatever is chosen while it plays.</summary>
    private void KeepBonusBet()
    {
        if (SlotController.CurrentSlot?.controls is not { } c) return;
        bonusBet = c.JackPotBet;
        bonusMaxBet = c.MaxJackPotBet;
    }

    /// <summary>The ledger name of the machine a bonus game was opened on (the lobby's when none is running).</summary>
    public static string BonusGame() => SlotController.CurrentSlot is { IsDestroyed: false } slot ? slot.Machine : LedgerGames.Slots;

    // A wheel opened outside a spin (no prize on record) keeps its prize from the moment it turns.
    private void WheelDrawnHandler(int coins, bool isBigWin)
    {
        if (!Runtime.Store.HasKey(WheelPrizeKey)) Runtime.Store.SetInt(WheelPrizeKey, BonusAward(Math.Max(0, coins)));
    }

    /// <summary>The wheel has stopped: the prize on record is paid, once (none is, when it was paid already).</summary>
    private void WheelResultHandler(int coins, bool isBigWin)
    {
        if (!Runtime.Store.HasKey(WheelPrizeKey)) return;
        int prize = StoredPrize();
        int shown = BonusAward(Math.Max(0, coins));
        if (shown != prize)
            Log.Warning("The bonus wheel stopped on " + shown.ToString(CultureInfo.InvariantCulture) + " coins while "
                + prize.ToString(CultureInfo.InvariantCulture) + " were drawn with the spin; the drawn prize is paid.");
        Pay(prize);
    }

    private void Pay(int coins)
    {
        SlotPlayer.Instance?.Credit(coins, LedgerKind.Wheel, "Bonus wheel of five scatters", BonusGame());
        Runtime.Store.DeleteKey(WheelPrizeKey);
        Runtime.Store.DeleteKey(WheelSectorKey);
        WheelPaidEvent?.Invoke(coins);
    }
}
