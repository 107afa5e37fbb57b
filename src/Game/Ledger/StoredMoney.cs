using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// Every stored value that carries coins or rounds is read back here, against the range of what
/// can produce it: money by its game's cap, an amount in play or owed by the largest bet or prize
/// behind it, a count of free spins or rounds by what a spin or the ledger can reach. A value out
/// of its range, of another type, or whose row in the file is damaged, is damaged: the entry is
/// cleared to 0 with a warning naming the key (and the player is told once), and reads as 0, never
/// as coins and never as the first visit. A key not there at all reads as the caller's default.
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

    public const string MoneyWords = "amount of money";

    /// <summary>What the player reads when a saved value was cleared.</summary>
    public static string ClearedNotice(string key) => $"Your saved game held a damaged value that was cleared: {Label(key)} (\"{key}\")";

    /// <summary>What a stored value is, in the player's words.</summary>
    private static string Label(string key) => key switch
    {
        "vx_slot_coins" => "your slot coins",
        "vx_slot_bet_in_play" => "the slot bet in play",
        "vx_slot_level" => "your level",
        "vx_slot_level_progress" => "your progress to the next level",
        "vx_slot_levelup_reward" => "a level reward owed",
        "vx_slot_wheel_prize" => "a bonus wheel prize owed",
        "vx_slot_chest_coins" => "a chest pick owed",
        "dailyspinprize" => "a daily spin prize owed",
        "Money" => "your blackjack money",
        "blackjack_stake_on_table" => "the blackjack stake on the table",
        "TotalBalance" => "your roulette balance",
        "roulette_stakes_on_table" => "the roulette stakes on the cloth",
        "MetaCurrency" => "the casino total",
        _ when key.EndsWith("jackpot", StringComparison.Ordinal) => "a jackpot",
        _ when key.EndsWith("_free_spins", StringComparison.Ordinal) => "the free spins left",
        _ when key.StartsWith("ledger_", StringComparison.Ordinal) => "the round history",
        _ => "a stored value",
    };

    public static int ReadInt(Runtime runtime, string key, int defaultValue, int cap = WholeCoinsCap, string what = MoneyWords) =>
        ReadInt(runtime.Store, runtime.Log, key, defaultValue, cap, what);

    public static float ReadFloat(Runtime runtime, string key, float defaultValue, float cap, string what = MoneyWords) =>
        ReadFloat(runtime.Store, runtime.Log, key, defaultValue, cap, what);

    /// <summary>A whole amount from 0 up to <paramref name="cap"/>.</summary>
    public static int ReadInt(IPersistentStore store, Logger log, string key, int defaultValue, int cap = WholeCoinsCap, string what = MoneyWords)
    {
        if (store.Peek(key) is not { } stored) return defaultValue;
        if (stored.Type != StoredType.Int) return Clear(store, log, key, what, Shape(stored), isInt: true);
        int value = stored.Int;
        if (value < 0 || value > cap)
            return Clear(store, log, key, what, value.ToString(CultureInfo.InvariantCulture), isInt: true);
        return value;
    }

    /// <summary>A finite amount from 0 up to <paramref name="cap"/>.</summary>
    public static float ReadFloat(IPersistentStore store, Logger log, string key, float defaultValue, float cap, string what = MoneyWords)
    {
        if (store.Peek(key) is not { } stored) return defaultValue;
        if (stored.Type != StoredType.Float) return Clear(store, log, key, what, Shape(stored), isInt: false);
        float value = stored.Float;
        if (!IsMoney(value, cap))
            return Clear(store, log, key, what, value.ToString("R", CultureInfo.InvariantCulture), isInt: false);
        return value;
    }

    /// <summary>
    /// A whole count kept as text (the ledger's round numbers, which outgrow an int), from 0 up to
    /// <paramref name="cap"/>; a damaged one is removed and reads as 0.
    /// </summary>
    public static long ReadCount(IPersistentStore store, Logger log, string key, long cap, string what)
    {
        if (store.Peek(key) is not { } stored) return 0;
        string shown;
        if (stored.Type != StoredType.String) shown = Shape(stored);
        else if (!long.TryParse(stored.Text, NumberStyles.None, CultureInfo.InvariantCulture, out long value)) shown = "\"" + Clip(stored.Text ?? "") + "\"";
        else if (value > cap) shown = value.ToString(CultureInfo.InvariantCulture);
        else return value;
        Warn(store, log, key, what, shown);
        store.DeleteKey(key);
        return 0;
    }

    /// <summary>True for a finite amount from 0 up to <paramref name="cap"/>.</summary>
    public static bool IsMoney(double value, double cap) => double.IsFinite(value) && value >= 0 && value <= cap;

    /// <summary>
    /// Clears a value found damaged some other way (a record that does not hold together) with the
    /// same warning and notice.
    /// </summary>
    public static void Damaged(IPersistentStore store, Logger? log, string key, string what, string shown)
    {
        Warn(store, log, key, what, shown);
        store.DeleteKey(key);
    }

    private static string Shape(StoredValue v) => v.Type switch
    {
        StoredType.Damaged => "damaged: " + v.Text,
        StoredType.Int => "the integer " + v.Int.ToString(CultureInfo.InvariantCulture),
        StoredType.Float => "the float " + v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "the text \"" + Clip(v.Text ?? "") + "\"",
    };

    private static string Clip(string text) => text.Length <= 24 ? text : text[..24] + "...";

    private static int Clear(IPersistentStore store, Logger log, string key, string what, string shown, bool isInt)
    {
        Warn(store, log, key, what, shown);
        if (isInt) store.SetInt(key, 0);
        else store.SetFloat(key, 0f);
        return 0;
    }

    /// <summary>Where what a cleared value held is kept, for whoever looks into the saved game later.</summary>
    public static string AsideKey(string key) => key + "_damaged";

    private static void Warn(IPersistentStore store, Logger? log, string key, string what, string shown)
    {
        log?.Warning($"The saved \"{key}\" holds no {what} ({shown}); it is cleared.");
        store.SetString(AsideKey(key), shown);
        store.AddNotice(ClearedNotice(key));
    }
}
