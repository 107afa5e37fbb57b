using System.Globalization;
using Engine.Core;

/// <summary>
/// The roulette balance, a float kept under "TotalBalance" and written with an immediate save at
/// every change. It never goes below 0 and never overflows. The stakes on the cloth not yet
/// settled are kept beside it under "roulette_stakes_on_table", always written in the same save
/// as the balance change they come with, so a killed game finds them and gives them back. Once the
/// ball is rolled they belong to the round in play (<see cref="RoundInPlay"/>), which is completed
/// rather than refunded.
/// </summary>
public sealed class BalanceManager : Component
{
    public const string BalanceKey = "TotalBalance";
    public const string StakesKey = "roulette_stakes_on_table";

    public static float Balance
    {
        get => RouletteShared.OfRunningGame.balance;
        set => RouletteShared.OfRunningGame.balance = value;
    }

    protected override void Awake()
    {
        Balance = StoredMoney.ReadFloat(Runtime, BalanceKey, 0f, StoredMoney.RouletteCap);
        if (SceneRoulette._Instance is not null) SceneRoulette.UpdateLocalPlayerText();
    }

    public static void SetBalance(float b)
    {
        Balance = Sanitize(b);
        var store = Runtime.Current?.Store;
        if (store is not null)
        {
            store.SetFloat(BalanceKey, Balance);
            store.Save();
        }
        if (SceneRoulette._Instance is not null) SceneRoulette.UpdateLocalPlayerText();
    }

    public static void ChangeBalance(float delta) => SetBalance(SaturatingAdd(Balance, delta));

    public void ResetBalance(float b) => SetBalance(b);

    /// <summary>The stakes on the cloth not yet settled, as last saved.</summary>
    public static float StakesOnTable => Runtime.Current is { } runtime ? StoredMoney.ReadFloat(runtime, StakesKey, 0f, StoredMoney.RouletteCap) : 0f;

    /// <summary>Moves <paramref name="amount"/> from the balance onto the cloth (a negative amount takes it back), in one save.</summary>
    public static void MoveToTable(float amount) =>
        Commit(SaturatingAdd(Balance, -amount), SaturatingAdd(StakesOnTable, amount));

    /// <summary>Settlement: the wins go to the balance and nothing is left staked, in one save.</summary>
    public static void Settle(float totalWin) => Commit(SaturatingAdd(Balance, totalWin), 0f, settlesRound: true);

    /// <summary>
    /// Gives back what a game that ended without settling or refunding left on the cloth. Runs when a
    /// room starts, before the first-visit top-up looks at the balance.
    /// </summary>
    public static void ReturnStakesLeftOnTable()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        var store = runtime.Store;
        if (!store.HasKey(StakesKey)) return;
        // Stakes of a rolled round are decided: the round is completed, not refunded.
        if (store.HasKey(RoundInPlay.Key)) return;
        // A damaged entry holds no coin: the reader clears it.
        float left = StakesOnTable;
        if (!(left > 0f)) return;
        float after = Sanitize(SaturatingAdd(Balance, left));
        RoundLedger.Of(runtime).Enter(LedgerGames.Roulette, LedgerKind.Refund, left, left, after, "Stakes of a round never rolled");
        Commit(after, 0f);
        runtime.Log.Info("Returned " + left.ToString("F2", CultureInfo.InvariantCulture) + " left on the table.");
    }

    private static void Commit(float balance, float stakes, bool settlesRound = false)
    {
        Balance = Sanitize(balance);
        var store = Runtime.Current?.Store;
        if (store is not null)
        {
            store.SetFloat(BalanceKey, Balance);
            store.SetFloat(StakesKey, Sanitize(stakes));
            if (settlesRound) store.DeleteKey(RoundInPlay.Key);
            store.Save();
        }
        if (SceneRoulette._Instance is not null) SceneRoulette.UpdateLocalPlayerText();
    }

    /// <summary>A sum that stops at the largest float instead of running off to infinity.</summary>
    public static float SaturatingAdd(float a, float b)
    {
        float s = a + b;
        if (float.IsNaN(s)) return a;
        return Math.Clamp(s, -float.MaxValue, float.MaxValue);
    }

    private static float Sanitize(float b) => float.IsNaN(b) ? 0f : Math.Clamp(b, 0f, StoredMoney.RouletteCap);
}
