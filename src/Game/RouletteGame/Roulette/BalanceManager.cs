using Engine.Core;

/// <summary>
/// The roulette balance, a float kept under "TotalBalance" and written with an immediate save at
/// every change. It never goes below 0 and never overflows.
/// </summary>
public sealed class BalanceManager : Component
{
    public const string BalanceKey = "TotalBalance";

    public static float Balance
    {
        get => RouletteShared.Current.balance;
        set => RouletteShared.Current.balance = value;
    }

    protected override void Awake()
    {
        Balance = Sanitize(Runtime.Store.GetFloat(BalanceKey, 0f));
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

    /// <summary>A sum that stops at the largest float instead of running off to infinity.</summary>
    public static float SaturatingAdd(float a, float b)
    {
        float s = a + b;
        if (float.IsNaN(s)) return a;
        return Math.Clamp(s, -float.MaxValue, float.MaxValue);
    }

    private static float Sanitize(float b) => float.IsNaN(b) ? 0f : Math.Clamp(b, 0f, float.MaxValue);
}
