using System.Globalization;

/// <summary>Money as the table shows it: whole coins in groups of three digits ("12 500").</summary>
public static class MoneyFormat
{
    private static readonly NumberFormatInfo Groups = new() { NumberGroupSeparator = " ", NumberGroupSizes = new[] { 3 } };

    public static string Format(long amount) => amount.ToString("#,0", Groups);

    /// <summary>a + b held within 0 and int.MaxValue.</summary>
    public static int Add(int a, long b) => (int)Math.Clamp(a + b, 0L, int.MaxValue);
}
