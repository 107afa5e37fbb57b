using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The hub's cross-game figure: the sum of the three games' balances, worked out when the manager
/// starts, stored under "MetaCurrency" and shown in the casino's money format. Each balance is what
/// the game holds when it is opened now: its stored balance with a stake a closed game left on the
/// table, or what the game gives on a first visit (the slot's starting coins, the roulette's
/// starting balance, the blackjack's starting money or its top-up of an empty purse).
/// </summary>
public sealed class MetaCurrencyManager : Component
{
    public const string MetaCurrencyKey = "MetaCurrency";
    public const string RouletteBalanceKey = "TotalBalance";
    public const string SlotCoinsKey = "vx_slot_coins";
    public const string BlackjackMoneyKey = "Money";

    /// <summary>The text that shows the figure (authored with the screen).</summary>
    public UiText? metaCurrencyText;

    public float metaCurrency;

    protected override void Awake()
    {
        // Each visit to the hub makes a new manager; the one kept from an earlier visit points at
        // a text that is gone, so it steps aside rather than piling up.
        foreach (var older in FindAll<MetaCurrencyManager>(includeInactive: true))
        {
            if (older != this) older.GameObject.Destroy();
        }
        GameObject.KeepAlive();
        LoadMetaCurrency();
    }

    protected override void Start() => UpdateMetaCurrency();

    public void LoadMetaCurrency() => metaCurrency = Runtime.Store.GetFloat(MetaCurrencyKey, 0f);

    public void UpdateMetaCurrency()
    {
        float roulette = GetRouletteBalance();
        float slot = GetSlotMachineBalance();
        float blackjack = GetBlackjackBalance();
        metaCurrency = Saturate((roulette + slot) + blackjack);
        SaveMetaCurrency();
        UpdateCurrencyText();
    }

    // A damaged store must not take money off the total or turn it into "NaN": balances are
    // never negative, and the sum stops at the largest float.
    public float GetRouletteBalance()
    {
        float balance = Saturate(Sane(Runtime.Store.GetFloat(RouletteBalanceKey, 0f)) + Sane(Runtime.Store.GetFloat(BalanceManager.StakesKey, 0f)));
        // The table's first visit of a run tops an empty balance up.
        bool toppedUp = balance == 0f && !Runtime.Shared<RouletteShared>().tableVisited;
        return toppedUp ? SceneRoulette.StartingBalance : balance;
    }

    public float GetSlotMachineBalance()
    {
        var store = Runtime.Store;
        return store.HasKey(SlotCoinsKey) ? Math.Max(0, store.GetInt(SlotCoinsKey, 0)) : Vexo.SlotPlayer.StartCoins;
    }

    public float GetBlackjackBalance()
    {
        var store = Runtime.Store;
        if (!store.HasKey(BlackjackMoneyKey)) return Game.DEFAULT_MONEY;
        int money = MoneyFormat.Add(Math.Max(0, store.GetInt(BlackjackMoneyKey, 0)), Math.Max(0, store.GetInt(Game.STAKE_KEY, 0)));
        // The table gives an empty purse its top-up as it opens.
        return money == 0 ? Game.REWARD_MONEY : money;
    }

    private static float Sane(float value) => float.IsNaN(value) || value < 0f ? 0f : value;

    private static float Saturate(float value) => Math.Min(value, float.MaxValue);

    public void SaveMetaCurrency()
    {
        Runtime.Store.SetFloat(MetaCurrencyKey, metaCurrency);
        Runtime.Store.Save();
    }

    public void UpdateCurrencyText()
    {
        if (metaCurrencyText is null || metaCurrencyText.IsDestroyed)
        {
            Log.Warning("metaCurrencyText is not assigned.");
            return;
        }
        metaCurrencyText.Text = MoneyFormat.Format(metaCurrency);
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Updating currency text: {0:F2}", metaCurrency));
    }
}
