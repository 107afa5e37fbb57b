using System.Globalization;
using Engine.Core;
using VexoFW;

namespace Vexo;

/// <summary>
/// Bonus handlers that a machine's pay rows call through their events: the fortune wheel, extra
/// level progress, the chest pick, and the logged line row. The wheel's coins are on record from
/// the moment it starts turning, so a game killed while it turns pays them at the next start.
/// A bonus game's prizes are what the largest bet wins: it pays the share of the bet that opened
/// it (<see cref="BonusAward"/>, the jackpots' rule), so its worth per coin bet is the same at every bet.
/// </summary>
public sealed class SlotEvents : Component
{
    public const float ScatterFiveLevelProgress = 100f;

    public const string WheelPrizeKey = "vx_slot_wheel_prize";
    /// <summary>The scatter counts whose rows open the fortune wheel and the chest pick.</summary>
    public const int WheelScatters = 5;
    public const int ChestScatters = 4;

    public Template? chestsPrefab;
    public FortuneWheelInstantiator? Instantiator;
    public bool autoStartMiniGame = true;

    private bool subscribed;
    private bool prizeChecked;
    private long bonusBet = -1, bonusMaxBet = -1;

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
        if (!store.HasKey(WheelPrizeKey)) return;
        int coins = Math.Max(0, store.GetInt(WheelPrizeKey, 0));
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
        Instantiator.MiniGame?.SetBlocked(autoStartMiniGame, autoStartMiniGame);
    }

    public void Scatter_5()
    {
        Log.Info("-------------- Scatter 5 win --------------------");
        SlotPlayer.Instance?.AddLevelProgress(ScatterFiveLevelProgress);
        SlotSoundController.Instance?.SoundPlayWinCoins(0f, null);
    }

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

    private void WheelDrawnHandler(int coins, bool isBigWin) => Runtime.Store.SetInt(WheelPrizeKey, BonusAward(Math.Max(0, coins)));

    private void WheelResultHandler(int coins, bool isBigWin) => Pay(BonusAward(Math.Max(0, coins)));

    private void Pay(int coins)
    {
        SlotPlayer.Instance?.Credit(coins, LedgerKind.Wheel, "Bonus wheel of five scatters", BonusGame());
        Runtime.Store.DeleteKey(WheelPrizeKey);
        WheelPaidEvent?.Invoke(coins);
    }
}
