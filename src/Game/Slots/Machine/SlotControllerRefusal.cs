namespace Vexo;

public sealed partial class SlotController
{
    /// <summary>
    /// A spin refused because the balance does not cover the total bet (given). With a listener the
    /// screen tells the player what to do; without one the short message is shown.
    /// </summary>
    public event Action<int>? NoMoneyForBetEvent;

    private void RefuseForMoney(int totalBet)
    {
        if (NoMoneyForBetEvent is { } refused) refused(totalBet);
        else MGUI?.ShowMessage("", NoMoneyMessage, MessageTime, null);
    }
}
