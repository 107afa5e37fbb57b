using Engine.Core;

namespace Vexo;

/// <summary>
/// The slot player's wallet and progression: coins, the current spin's win, the level and the
/// progress towards the next one. Every change through the operations is clamped, persisted at
/// once and announced, so the displays only ever follow the events.
/// </summary>
public sealed partial class SlotPlayer : Component
{
    public const float LevelProgressThreshold = 100f;

    /// <summary>What a new player starts with.</summary>
    public const int StartCoins = 500;

    public int defCoinsCount = StartCoins;
    public int defFBCoinsCount = 100;
    public bool useLevelUpReward = true;
    /// <summary>Fixed coins per level gained, on top of the share of the stakes (none by default).</summary>
    public int levelUpReward;
    public bool useBigWinCongratulation = true;
    public int minWin = 5000;
    public bool saveData = true;
    public string saveCoinsKey = "vx_slot_coins";
    public string saveFbCoinsKey = "vx_slot_fbcoins";
    public string saveLevelKey = "vx_slot_level";
    public string saveLevelProgressKey = "vx_slot_level_progress";

    public event Action<int>? ChangeCoinsEvent;
    public event Action<int>? LoadCoinsEvent;
    public event Action<float>? ChangeLevelProgressEvent;
    public event Action<float>? LoadLevelProgressEvent;
    /// <summary>New level, the reward for the levels gained, and whether the reward is offered.</summary>
    public event Action<int, int, bool>? ChangeLevelEvent;
    public event Action<int>? LoadLevelEvent;
    public event Action<int>? ChangeWinCoinsEvent;

    public static SlotPlayer? Instance => Runtime.Current?.Singletons.Get<SlotPlayer>();

    public int WinCoins { get; set; }
    public int Coins { get; set; }
    public int Level { get; set; }
    public float LevelProgress { get; set; }

    public bool UseBigWinCongratulation => useBigWinCongratulation;
    public int MinWin => minWin;
    public bool SaveData => saveData;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
            GameObject.Destroy();
    }

    protected override void Start()
    {
        defCoinsCount = Math.Max(0, defCoinsCount);
        defFBCoinsCount = Math.Max(0, defFBCoinsCount);
        levelUpReward = Math.Max(0, levelUpReward);
        // First: a stake given back as the coins load was never bet towards the level.
        LoadLevelWagered();
        LoadCoins();
        LoadLevel();
        LoadLevelProgress();
    }

    public void AddCoins(int count) => SetCoinsCount(SlotPlayerMath.Sum(Coins, count), true);

    /// <summary>
    /// Adds coins that come from no round (a gift, a prize, a claim, a top-up) with their ledger
    /// entry, in the same step: the entry holds what the balance really took (it stops at its
    /// largest value). <paramref name="game"/> is the machine a bonus came from, else the lobby;
    /// <paramref name="round"/> the round that brought them, if one did. Returns the coins added.
    /// </summary>
    public int Credit(int coins, LedgerKind kind, string words, string game = LedgerGames.Slots, long round = 0)
    {
        if (coins <= 0) return 0;
        int before = Coins;
        AddCoins(coins);
        int given = Coins - before;
        if (given > 0) RoundLedger.Of(Runtime).Enter(game, kind, given, 0, Coins, words, round);
        return given;
    }

    public void SetCoinsCount(int count) => SetCoinsCount(count, true);

    public void SetCoinsCount(int count, bool raiseEvent)
    {
        int old = Coins;
        Coins = Math.Max(0, count);
        if (Coins == old) return;
        if (saveData) Runtime.Store.SetInt(saveCoinsKey, Coins);
        if (raiseEvent) ChangeCoinsEvent?.Invoke(Coins);
    }

    public bool HasMoneyForBet(int totalBet) => totalBet <= Coins;

    public void AddWinCoins(int count) => SetWinCoinsCount(SlotPlayerMath.Sum(WinCoins, count));

    public void SetWinCoinsCount(int count)
    {
        int old = WinCoins;
        WinCoins = Math.Max(0, count);
        if (WinCoins != old) ChangeWinCoinsEvent?.Invoke(WinCoins);
    }

    public void TakeWin()
    {
        SetCoinsCount(SlotPlayerMath.Sum(Coins, WinCoins), true);
        SetWinCoinsCount(0);
    }

    public void AddLevel(int count) => SetLevel(SlotPlayerMath.Sum(Level, count), true);

    public void SetLevel(int count) => SetLevel(count, true);

    public void SetLevel(int count, bool raiseEvent)
    {
        int old = Level;
        int next = Math.Max(0, count);
        long gained = (long)next - old;
        Level = next;
        if (gained == 0) return;
        if (saveData) Runtime.Store.SetInt(saveLevelKey, Level);
        if (!raiseEvent) return;
        int reward = LevelReward(gained);
        // A level reached starts the count of the stakes towards the next one.
        if (gained > 0) AddWagered(-LevelWagered);
        ChangeLevelEvent?.Invoke(Level, reward, useLevelUpReward);
    }

    public void AddLevelProgress(float count) => SetLevelProgress(LevelProgress + count, true);

    public void SetLevelProgress(float count) => SetLevelProgress(count, true);

    /// <summary>
    /// Reaching the threshold raises the level by the whole hundreds reached and starts the
    /// progress again from 0; what lies above the threshold is not carried over.
    /// </summary>
    public void SetLevelProgress(float count, bool raiseEvent)
    {
        float p = float.IsNaN(count) ? 0f : Math.Max(0f, count);
        if (p >= LevelProgressThreshold)
        {
            SetLevel(SlotPlayerMath.Sum(Level, SlotPlayerMath.Saturate(p / LevelProgressThreshold)), true);
            p = 0f;
        }
        float old = LevelProgress;
        LevelProgress = p;
        if (LevelProgress == old) return;
        if (saveData) Runtime.Store.SetFloat(saveLevelProgressKey, LevelProgress);
        if (raiseEvent) ChangeLevelProgressEvent?.Invoke(LevelProgress);
    }

    /// <summary>Pays the social-account bonus once; the flag is kept whatever <see cref="saveData"/> says.</summary>
    public void AddFbCoins()
    {
        var store = Runtime.Store;
        if (store.HasKey(saveFbCoinsKey) && store.GetInt(saveFbCoinsKey) != 0) return;
        store.SetInt(saveFbCoinsKey, 1);
        Credit(defFBCoinsCount, LedgerKind.Gift, "Social account bonus");
    }

    /// <summary>Back to a new player, social bonus included.</summary>
    public void SetDefaultData()
    {
        int before = Coins;
        SetCoinsCount(defCoinsCount, true);
        if (Coins != before)
            RoundLedger.Of(Runtime).Enter(LedgerGames.Slots, LedgerKind.Reset, Math.Max(0, Coins - before), Math.Max(0, before - Coins), Coins,
                "Back to a new player's coins");
        Runtime.Store.SetInt(saveFbCoinsKey, 0);
        SetLevel(0, true);
        SetLevelProgress(0, true);
        AddWagered(-LevelWagered);
    }

    public void LoadCoins()
    {
        if (!saveData)
        {
            Coins = Math.Max(0, defCoinsCount);
        }
        else
        {
            var store = Runtime.Store;
            int old = Coins;
            bool present = store.HasKey(saveCoinsKey);
            int stored = StoredMoney.ReadInt(Runtime, saveCoinsKey, defCoinsCount);
            Coins = Math.Max(0, stored);
            // A first start persists the starting balance; a negative stored balance is mended too,
            // so that the cross-game total never reads it.
            if (Coins != old || !present || stored != Coins)
                store.SetInt(saveCoinsKey, Coins);
            if (!present) RoundLedger.Of(Runtime).Enter(LedgerGames.Slots, LedgerKind.Start, Coins, 0, Coins, "Coins of a new player");
            ReturnBetLeftInPlay();
        }
        LoadCoinsEvent?.Invoke(Coins);
    }

    public void LoadLevel()
    {
        if (!saveData)
            Level = 0;
        else
            SetLevel(StoredMoney.ReadInt(Runtime, saveLevelKey, 0, int.MaxValue, "level"), false);
        LoadLevelEvent?.Invoke(Level);
    }

    public void LoadLevelProgress()
    {
        // Progress is kept below the threshold: anything at or above it, or not a number, is damaged.
        float stored = saveData ? StoredMoney.ReadFloat(Runtime, saveLevelProgressKey, 0f, MathF.BitDecrement(LevelProgressThreshold), "level progress") : 0f;
        SetLevelProgress(stored, false);
        LoadLevelProgressEvent?.Invoke(LevelProgress);
    }
}
