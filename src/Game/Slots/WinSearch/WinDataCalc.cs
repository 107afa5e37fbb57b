/*
 * Carries the numbers of one simulated win; unlike WinData, its Symbols is a count, such as the
 * number of scatters SearchWinCalc found.
 */
namespace Vexo;

/// <summary>A win of the simulated search: counts and amounts only.</summary>
public sealed class WinDataCalc
{
    public WinDataCalc(int symbols, int freeSpins, int pay, int payMult)
    {
        Symbols = symbols;
        FreeSpins = freeSpins;
        Pay = pay;
        PayMult = payMult;
    }

    public int Symbols { get; }
    public int FreeSpins { get; }
    public int Pay { get; }
    public int PayMult { get; }

    public override string ToString() => "Pay: " + Pay + " ; FreeSpin: " + FreeSpins + " ; PayMult: " + PayMult;
}
