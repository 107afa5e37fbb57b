/// <summary>The name a kept roulette field goes by, worked out from the numbers it covers: "Straight 17", "Column 2", "Red".</summary>
public static class ReplayFieldNames
{
    public static string Of(IReadOnlyList<int> numbers) => FieldNames.Of(KindOf(numbers), numbers);

    /// <summary>The kind of field that covers just <paramref name="numbers"/> (37 is the double zero).</summary>
    public static BetType KindOf(IReadOnlyList<int> numbers)
    {
        var set = numbers.ToHashSet();
        bool Is(Func<int, bool> rule) => set.Count == 18 && Enumerable.Range(1, 36).All(n => rule(n) == set.Contains(n));
        return set.Count switch
        {
            1 => BetType.Straight,
            2 => BetType.Split,
            3 => BetType.Street,
            4 => BetType.Corner,
            6 => BetType.DoubleStreet,
            12 when set.All(n => n >= 1 && n <= 36 && n % 3 == set.First() % 3) => BetType.Row,
            12 => BetType.Dozen,
            18 when Is(WinSequence.IsRed) => BetType.Red,
            18 when Is(n => !WinSequence.IsRed(n)) => BetType.Black,
            18 when Is(n => n % 2 == 0) => BetType.Even,
            18 when Is(n => n % 2 == 1) => BetType.Odd,
            18 when Is(n => n <= 18) => BetType.Low,
            _ => BetType.High,
        };
    }
}
