using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// Money read back from the store, by every game. A value that cannot be money (not a number,
/// infinite, negative, beyond the game's own cap, or another type under the key) is damaged: the
/// entry is cleared to 0 with a warning naming the key, and reads as 0, never as coins. A key not
/// there at all reads as the caller's default (a first visit).
/// </summary>
public static class StoredMoney
{
    /// <summary>The slot's coins and bet in play, and the blackjack money and stake, are whole coins in an int.</summary>
    public const int WholeCoinsCap = int.MaxValue;

    /// <summary>
    /// The roulette balance and stakes: a float that is kept below the range where it stops
    /// holding whole coins far too coarsely to read; the balance saturates here.
    /// </summary>
    public const float RouletteCap = 1_000_000_000_000f;

    /// <summary>The hub's total holds the three games at their caps.</summary>
    public const float MetaCurrencyCap = RouletteCap + 2f * WholeCoinsCap;

    public static int ReadInt(Runtime runtime, string key, int defaultValue, int cap = WholeCoinsCap) =>
        ReadInt(runtime.Store, runtime.Log, key, defaultValue, cap);

    public static float ReadFloat(Runtime runtime, string key, float defaultValue, float cap) =>
        ReadFloat(runtime.Store, runtime.Log, key, defaultValue, cap);

    public static int ReadInt(IPersistentStore store, Logger log, string key, int defaultValue, int cap = WholeCoinsCap)
    {
        if (!store.HasKey(key)) return defaultValue;
        int value = store.GetInt(key, -1);
        if (value == -1 && store.GetInt(key, -2) == -2)
            return Clear(store, log, key, "a value of another kind", isInt: true);
        if (value < 0 || value > cap)
            return Clear(store, log, key, value.ToString(CultureInfo.InvariantCulture), isInt: true);
        return value;
    }

    public static float ReadFloat(IPersistentStore store, Logger log, string key, float defaultValue, float cap)
    {
        if (!store.HasKey(key)) return defaultValue;
        float value = store.GetFloat(key, -1f);
        if (value == -1f && store.GetFloat(key, -2f) == -2f)
            return Clear(store, log, key, "a value of another kind", isInt: false);
        if (!IsMoney(value, cap))
            return Clear(store, log, key, value.ToString("R", CultureInfo.InvariantCulture), isInt: false);
        return value;
    }

    /// <summary>True for a finite amount from 0 up to <paramref name="cap"/>.</summary>
    public static bool IsMoney(double value, double cap) => double.IsFinite(value) && value >= 0 && value <= cap;

    private static int Clear(IPersistentStore store, Logger log, string key, string shown, bool isInt)
    {
        log.Warning($"The saved \"{key}\" holds no amount of money ({shown}); it is cleared.");
        if (isInt) store.SetInt(key, 0);
        else store.SetFloat(key, 0f);
        return 0;
    }
}
