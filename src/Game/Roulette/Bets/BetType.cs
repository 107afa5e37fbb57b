/// <summary>The kind of a betting field. Only a winning straight lights its own highlight.</summary>
public enum BetType
{
    Straight = 0,
    Split = 1,
    Corner = 2,
    Street = 3,
    DoubleStreet = 4,
    Row = 5,
    Dozen = 6,
    Low = 7,
    High = 8,
    Even = 9,
    Odd = 10,
    Red = 11,
    Black = 12,
}
