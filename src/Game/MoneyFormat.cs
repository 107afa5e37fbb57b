using System.Globalization;

/// <summary>
/// Money as the whole casino writes it: whole coins in groups of three digits set apart by a
/// space ("5 000", "12 500"), and two decimals only for an amount that really has a fraction
/// ("1 500.50"). The hub, the slot screens, the roulette and the blackjack tables all use it.
/// </summary>
public static class MoneyFormat
{
    private static readonly NumberFormatInfo Groups = new()
    {
        NumberGroupSeparator = " ",
        NumberGroupSizes = new[] { 3 },
        NumberDecimalSeparator = ".",
        NegativeSign = "-",
    };

    public static string Format(long amount) => amount.ToString("#,0", Groups);

    /// <summary>
    /// An amount that may hold a fraction, such as the roulette balance. It is rounded to cents
    /// first, so a sum a float holds as 1000.0001 still reads "1 000"; a value that is not a number
    /// reads "0".
    /// </summary>
    public static string Format(double amount)
    {
        if (double.IsNaN(amount)) return "0";
        double cents = Math.Round(amount, 2, MidpointRounding.AwayFromZero);
        if (cents == 0) return "0";
        return cents == Math.Floor(cents) ? cents.ToString("#,0", Groups) : cents.ToString("#,0.00", Groups);
    }

    /// <summary>a + b held within 0 and int.MaxValue.</summary>
    public static int Add(int a, long b) => (int)Math.Clamp(a + b, 0L, int.MaxValue);
}
