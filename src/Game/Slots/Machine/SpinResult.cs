namespace Vexo;

/// <summary>
/// What one spin cost and paid: the bet taken (0 for a free spin), the line and scatter coins,
/// the jackpot, the free spins won and the winning lines.
/// </summary>
public sealed record SpinResult(int Bet, bool FreeSpin, int WinCoins, int JackPotCoins, int FreeSpinsWon, int WinLines)
{
    /// <summary>Everything the spin paid into the balance, held at the largest count.</summary>
    public int TotalWin => SlotPlayerMath.Sum(WinCoins, JackPotCoins);
}
