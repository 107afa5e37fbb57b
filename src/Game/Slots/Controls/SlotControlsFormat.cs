using System.Globalization;
using System.Text;

namespace Vexo;

/// <summary>
/// The number texts of the slot panel. A coin pattern fills its digit places from the right and
/// copies every other character as it stands, so "# ### ### ### ###" groups the digits by three
/// and keeps the spaces of the places it did not need.
/// </summary>
public static class SlotControlsFormat
{
    public const string DefaultCoinsFormat = "# ### ### ### ###";

    /// <summary>The decimal integer, a minus sign in front of negatives.</summary>
    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// <paramref name="value"/> laid into <paramref name="pattern"/>: "#" takes a digit or nothing,
    /// "0" a digit or a zero, anything else is copied. Digits the pattern has no room for go in
    /// front; 0 itself has no digits, so the all-"#" pattern gives back its separators only.
    /// </summary>
    public static string Coins(int value, string? pattern)
    {
        if (string.IsNullOrEmpty(pattern)) return Plain(value);
        // Through a long so that the magnitude of int.MinValue still fits.
        long magnitude = Math.Abs((long)value);
        string digits = magnitude == 0 ? "" : magnitude.ToString(CultureInfo.InvariantCulture);
        int next = digits.Length - 1;

        var sb = new StringBuilder(pattern.Length + digits.Length + 1);
        for (int i = pattern.Length - 1; i >= 0; i--)
        {
            char c = pattern[i];
            if (c == '#')
            {
                if (next >= 0) sb.Insert(0, digits[next--]);
            }
            else if (c == '0')
            {
                sb.Insert(0, next >= 0 ? digits[next--] : '0');
            }
            else
            {
                sb.Insert(0, c);
            }
        }

        string rest = next >= 0 ? digits[..(next + 1)] : "";
        string sign = value < 0 ? "-" : "";
        if (sign.Length == 0 && rest.Length == 0) return sb.ToString();
        // The sign stands right before the first digit, after the separators left empty in front.
        string body = rest + sb;
        int first = 0;
        while (first < body.Length && !char.IsDigit(body[first])) first++;
        return body[..first] + sign + body[first..];
    }

    /// <summary>
    /// The balance, win and jackpot texts: "0" below 1; otherwise the casino's money format for the
    /// default pattern, and another pattern without the separators it left empty in front.
    /// </summary>
    public static string Amount(int value, string? pattern)
    {
        if (value < 1) return "0";
        return pattern == DefaultCoinsFormat ? MoneyFormat.Format(value) : Coins(value, pattern).Trim();
    }
}
