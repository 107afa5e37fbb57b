using System.Globalization;
using Engine.Storage;

namespace Screens.Hub;

/// <summary>How the home screen's tiles show each game's stored balance, in the game's own style.</summary>
public static class HubBalanceFormat
{
    public const string NotPlayed = "Not played yet";

    private static readonly NumberFormatInfo SpaceGroups = new() { NumberGroupSeparator = " ", NumberDecimalDigits = 0 };

    /// <summary>Whole coins with thousands set apart by spaces, as the slot and blackjack tables show them.</summary>
    public static string Coins(int coins) => coins.ToString("n0", SpaceGroups);

    public static string Slot(IPersistentStore store) =>
        store.HasKey(MetaCurrencyManager.SlotCoinsKey) ? Coins(store.GetInt(MetaCurrencyManager.SlotCoinsKey, 0)) : NotPlayed;

    public static string Roulette(IPersistentStore store) =>
        store.HasKey(MetaCurrencyManager.RouletteBalanceKey)
            ? store.GetFloat(MetaCurrencyManager.RouletteBalanceKey, 0f).ToString("F2", CultureInfo.CurrentCulture)
            : NotPlayed;

    public static string Blackjack(IPersistentStore store) =>
        store.HasKey(MetaCurrencyManager.BlackjackMoneyKey) ? Coins(store.GetInt(MetaCurrencyManager.BlackjackMoneyKey, 0)) : NotPlayed;
}
