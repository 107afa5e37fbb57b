using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The hub's cross-game figure: the sum of the three games' stored balances, worked out when the
/// manager starts, stored under "MetaCurrency" and shown with two decimals.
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
        float balance = Runtime.Store.GetFloat(RouletteBalanceKey, 0f);
        return float.IsNaN(balance) || balance < 0f ? 0f : Saturate(balance);
    }

    public float GetSlotMachineBalance() => Math.Max(0, Runtime.Store.GetInt(SlotCoinsKey, 0));

    public float GetBlackjackBalance() => Math.Max(0, Runtime.Store.GetInt(BlackjackMoneyKey, 0));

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
        metaCurrencyText.Text = metaCurrency.ToString("F2", CultureInfo.CurrentCulture);
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Updating currency text: {0:F2}", metaCurrency));
    }
}
