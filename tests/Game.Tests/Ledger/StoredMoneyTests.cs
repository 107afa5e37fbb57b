/*
 * Exercises StoredMoney, which reads saved coin amounts and clears a stored value that cannot be
 * one. Damaged supplies a key, a way of storing, a value and the wording expected in the warning;
 * the first theory stores it, reads it through Read and checks the log, the store and the player's
 * notice. Read picks ReadFloat with a cap or ReadInt by the key, so one theory body serves both
 * kinds of money. The second theory covers good and missing values, and the last test follows an
 * infinite stake through BalanceManager.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace GameTests.Ledger;

public class StoredMoneyTests
{
    /// <summary>
    /// Selects the setter that puts the value in the store, since the stored type alone can make an
    /// entry unacceptable.
    /// </summary>
    public enum Kind { Int, Float, Text, Row }

    /// <summary>
    /// These are constants because the attributes below and the pattern in IsFloatKey accept only
    /// compile-time values.
    /// </summary>
    private const string Roulette = "TotalBalance";
    private const string RouletteStakes = "roulette_stakes_on_table";
    private const string Hub = "MetaCurrency";

    // Every money key of every game, with what cannot be money in it.
    public static TheoryData<string, Kind, double, string> Damaged()
    {
        var data = new TheoryData<string, Kind, double, string>();
        foreach (string key in new[] { Roulette, RouletteStakes, Hub })
        {
            data.Add(key, Kind.Float, double.NaN, "NaN");
            data.Add(key, Kind.Float, double.PositiveInfinity, "Infinity");
            data.Add(key, Kind.Float, double.NegativeInfinity, "-Infinity");
            data.Add(key, Kind.Float, -0.5, "-0.5");
            data.Add(key, Kind.Float, float.MaxValue, "3.4028235E+38");
            // Twelve would be a fair amount, but it is stored as an integer under a float key, so
            // the type alone gets it refused.
            data.Add(key, Kind.Int, 12, "the integer 12");
            data.Add(key, Kind.Text, 0, "the text \"lots\"");
            // The part after "damaged: " is passed to StoredValue.Damaged, and the whole text is
            // what the warning must show.
            data.Add(key, Kind.Row, 0, "damaged: the real 2.5 in a row of type float");
        }
        foreach (string key in new[] { "vx_slot_coins", "vx_slot_bet_in_play", "Money", "blackjack_stake_on_table" })
        {
            data.Add(key, Kind.Int, -1, "-1");
            data.Add(key, Kind.Int, int.MinValue, "-2147483648");
            // The reverse of the integer case above: 250 is whole and positive, yet a float under
            // an integer key is refused.
            data.Add(key, Kind.Float, 250.0, "the float 250");
            data.Add(key, Kind.Text, 0, "the text \"lots\"");
            data.Add(key, Kind.Row, 0, "damaged: an integer outside 32 bits: 9999999999");
        }
        return data;
    }

    private static bool IsFloatKey(string key) => key is Roulette or RouletteStakes or Hub;

    private static float Cap(string key) => key == Hub ? StoredMoney.MetaCurrencyCap : StoredMoney.RouletteCap;

    private static double Read(MemoryStore store, Logger log, string key, int defaultValue) => IsFloatKey(key)
        ? StoredMoney.ReadFloat(store, log, key, defaultValue, Cap(key))
        : StoredMoney.ReadInt(store, log, key, defaultValue);

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AValueThatCannotBeMoneyIsClearedWithAWarningNamingTheKey(string key, Kind kind, double value, string shown)
    {
        var store = new MemoryStore();
        switch (kind)
        {
            case Kind.Int: store.SetInt(key, (int)value); break;
            case Kind.Float: store.SetFloat(key, (float)value); break;
            case Kind.Text: store.SetString(key, "lots"); break;
            // A row of the file that holds nothing this game writes, as the file store reads it back.
            default: store.Restore(key, StoredValue.Damaged(shown["damaged: ".Length..])); break;
        }
        var log = new CapturedLog();

        // The default is 500 so that a result of 0 proves the bad value became zero instead of
        // being treated as missing.
        Assert.Equal(0, Read(store, new Logger(log), key, defaultValue: 500));

        Assert.Equal($"The saved \"{key}\" holds no amount of money ({shown}); it is cleared.", Assert.Single(log.Lines).Text);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        // With -1 as the default, reading 0 shows that the key still exists and now holds zero; a
        // removed key would give -1.
        Assert.Equal(0, IsFloatKey(key) ? store.GetFloat(key, -1f) : store.GetInt(key, -1));
        // What it held is kept aside, and the player hears of it once.
        Assert.Equal(shown, store.GetString(StoredMoney.AsideKey(key)));
        Assert.Equal(new[] { StoredMoney.ClearedNotice(key) }, store.TakeNotices());
        log.Clear();
        // The second read finds the stored zero, an ordinary amount, so it neither warns again nor
        // falls back to 500.
        Assert.Equal(0, Read(store, new Logger(log), key, defaultValue: 500));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(Roulette, 0.0)]
    [InlineData(Roulette, 1500.5)]
    [InlineData(RouletteStakes, (double)StoredMoney.RouletteCap)]
    [InlineData(Hub, (double)StoredMoney.MetaCurrencyCap)]
    [InlineData("vx_slot_coins", 0.0)]
    [InlineData("Money", (double)int.MaxValue)]
    public void MoneyReadsAsItIsAndAMissingKeyAsTheDefault(string key, double value)
    {
        var store = new MemoryStore();
        var log = new CapturedLog();
        // The store is still empty here, so the default must come back, and without a warning.
        Assert.Equal(500, Read(store, new Logger(log), key, defaultValue: 500));
        if (IsFloatKey(key)) store.SetFloat(key, (float)value); else store.SetInt(key, (int)value);
        // The cases at the two caps show that the limit is inclusive: an amount equal to the cap
        // is returned unchanged.
        Assert.Equal(IsFloatKey(key) ? (float)value : (int)value, Read(store, new Logger(log), key, defaultValue: 500));
        Assert.Empty(log.Lines);
    }

    // The roulette's stakes entry once came back as 3.4e38 coins from a stored +Infinity.
    [Fact]
    public void AnInfiniteStakeOnTheClothReturnsNoCoins()
    {
        var log = new CapturedLog();
        var store = new MemoryStore();
        // Both entries are stored before the runtime and the manager exist, so the manager meets
        // them as left over from an earlier session.
        store.SetFloat(BalanceManager.BalanceKey, 40f);
        store.SetFloat(BalanceManager.StakesKey, float.PositiveInfinity);
        using var rt = new Runtime(new RuntimeOptions { Log = new Logger(log), Store = store });
        new GameObject("Balance").AddComponent<BalanceManager>();
        BalanceManager.ReturnStakesLeftOnTable();
        // The balance must stay at 40: the infinite stake counts as zero, so nothing is added and
        // no "Returned" line is logged.
        Assert.Equal(40f, BalanceManager.Balance);
        Assert.DoesNotContain(log.Texts, t => t.StartsWith("Returned", StringComparison.Ordinal));
        Assert.Contains("The saved \"roulette_stakes_on_table\" holds no amount of money (Infinity); it is cleared.", log.Texts);
    }
}
