namespace Vexo;

/// <summary>How a spin grows the jackpot pots: by a fixed number of coins, or by a percentage of each pot's start value.</summary>
public enum JackPotIncType
{
    Const = 0,
    Percent = 1,
}
