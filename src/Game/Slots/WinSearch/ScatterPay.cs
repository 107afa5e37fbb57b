namespace Vexo;

/// <summary>A scatter row: pays for an exact number of scatter symbols anywhere in the window.</summary>
public sealed class ScatterPay
{
    public int scattersCount = 3;
    public int pay;
    public int freeSpins;
    public int payMult = 1;
    public int freeSpinsMult = 1;
    public Action? WinEvent;
}
