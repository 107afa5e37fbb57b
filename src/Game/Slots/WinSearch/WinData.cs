/*
 * Holds one win's symbols and amounts, fixed at construction except for the symbol list, whose
 * contents stay open to change through Symbols.
 */
namespace Vexo;

/// <summary>One win found by the search: a line's or the scatter's, with the symbols that make it.</summary>
public sealed class WinData
{
    private readonly List<SlotSymbol> symbols;
    private readonly int freeSpins;
    private readonly int pay;
    private readonly int payMult;
    private readonly int freeSpinsMult;
    private readonly Action? winEvent;

    public WinData(List<SlotSymbol> symbols, int freeSpins, int pay, int payMult, int freeSpinsMult, Action? lineEvent)
    {
        // Copies the list, so clearing or refilling the caller's list later leaves this win
        // intact; null becomes an empty list, which lets readers use Symbols.Count without a
        // check.
        this.symbols = symbols is null ? new List<SlotSymbol>() : new List<SlotSymbol>(symbols);
        this.freeSpins = freeSpins;
        this.pay = pay;
        this.payMult = payMult;
        this.freeSpinsMult = freeSpinsMult;
        winEvent = lineEvent;
    }

    public List<SlotSymbol> Symbols => symbols;
    public int FreeSpins => freeSpins;
    public int Pay => pay;
    public int PayMult => payMult;
    public int FreeSpinsMult => freeSpinsMult;
    public Action? WinEvent => winEvent;

    public override string ToString() => "Pay: " + pay + " ; FreeSpin: " + freeSpins + " ; PayMult: " + payMult + " ; FreeSpinsMult: " + freeSpinsMult;
}
