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

    public void LoadMetaCurrency() => metaCurrency = StoredMoney.ReadFloat(Runtime, MetaCurrencyKey, 0f, StoredMoney.MetaCurrencyCap);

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
    // never negative, and the sum stops at the largest float. Each game counts as it stands in
    // its own books (a game not opened yet with what it gives a new player); a top-up a game will
    // give when it opens is counted once it is given.
    public float GetRouletteBalance()
    {
        if (!Runtime.Store.HasKey(RouletteBalanceKey)) return SceneRoulette.StartingBalance;
        return Saturate(StoredMoney.ReadFloat(Runtime, RouletteBalanceKey, 0f, StoredMoney.RouletteCap) + StoredMoney.ReadFloat(Runtime, BalanceManager.StakesKey, 0f, StoredMoney.RouletteCap));
    }

    public float GetSlotMachineBalance()
    {
        return StoredMoney.ReadInt(Runtime, SlotCoinsKey, Vexo.SlotPlayer.StartCoins);
    }

    public float GetBlackjackBalance()
    {
        if (!Runtime.Store.HasKey(BlackjackMoneyKey)) return Game.DEFAULT_MONEY;
        int money = StoredMoney.ReadInt(Runtime, BlackjackMoneyKey, 0);
        return MoneyFormat.Add(money, Game.StoredStake(Runtime, money));
    }

    private static float Saturate(float value) => Math.Min(value, StoredMoney.MetaCurrencyCap);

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
