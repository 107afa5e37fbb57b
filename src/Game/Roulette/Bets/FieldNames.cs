using System.Globalization;

/// <summary>What a betting field is called in the hover bubble: "Straight 17", "Split 17/20", "Red", "2nd 12".</summary>
public static class FieldNames
{
    public static string Of(BetType kind, IReadOnlyList<int> numbers)
    {
        var sorted = numbers.OrderBy(n => n == 37 ? 0.5 : n).Select(WinSequence.Label).ToArray();
        int low = numbers.Count == 0 ? 0 : numbers.Where(n => n != 37).DefaultIfEmpty(0).Min();
        int high = numbers.Count == 0 ? 0 : numbers.Where(n => n != 37).DefaultIfEmpty(0).Max();
        string Span() => numbers.Contains(0) || numbers.Contains(37) ? string.Join("/", sorted) : N(low) + "-" + N(high);
        return kind switch
        {
            BetType.Straight => "Straight " + string.Join("/", sorted),
            BetType.Split => "Split " + string.Join("/", sorted),
            BetType.Corner => "Corner " + string.Join("/", sorted),
            BetType.Street => "Street " + Span(),
            BetType.DoubleStreet => "Six line " + Span(),
            BetType.Row => "Column " + N(low % 3 == 0 ? 3 : low % 3),
            BetType.Dozen => low <= 1 ? "1st 12" : low <= 13 ? "2nd 12" : "3rd 12",
            BetType.Low => "1 to 18",
            BetType.High => "19 to 36",
            BetType.Even => "Even",
            BetType.Odd => "Odd",
            BetType.Red => "Red",
            BetType.Black => "Black",
            _ => kind.ToString(),
        };
    }

    /// <summary>The payout of a field of <paramref name="count"/> numbers, "pays 35 to 1".</summary>
    public static string Pays(int count) =>
        count <= 0 ? "" : "pays " + N(Wheel.PayoutNumerator / count - 1) + " to 1";

    /// <summary>The stake line of the bubble: "Stake 25" or "No stake".</summary>
    public static string Stake(float value) => value > 0f ? "Stake " + MoneyFormat.Format(value) : "No stake";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
