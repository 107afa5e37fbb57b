using Engine.Core;

namespace Vexo;

/// <summary>The purchaser's companion: grants coins to the slot player and shows the purchase messages.</summary>
public sealed class PurchaseEvents : Component
{
    public const string GoodCaption = "Succesfull!!!";
    public const string GoodText = " purchased successfull.";
    public const string FailedCaption = "Sorry.";
    public const string FailedText = " - purchase failed.";

    private WarningMessController? shown;

    /// <summary>True while the last purchase message is on the screen.</summary>
    public bool MessageOpen => shown is { IsDestroyed: false, close: false };

    /// <summary>The coins bought by the last purchase that granted any (for a screen to greet them).</summary>
    public event Action<int>? CoinsAdded;

    /// <summary>
    /// Adds <paramref name="count"/> coins to the slot player, if there is one. The balance stops at
    /// its largest value rather than wrapping; a count below 1 grants nothing (it never takes coins).
    /// </summary>
    public void AddCoins(int count) => AddCoins(count, "Coin pack");

    /// <summary>As <see cref="AddCoins(int)"/>, with the pack's name in the ledger.</summary>
    public void AddCoins(int count, string pack)
    {
        if (count < 1) return;
        var player = SlotPlayer.Instance;
        if (player is null) return;
        player.Credit(count, LedgerKind.ShopClaim, pack + " claimed");
        CoinsAdded?.Invoke(count);
    }

    public void GoodPurchaseMessage(string prodId, string prodName) => Show(GoodCaption, prodName + GoodText);

    public void FailedPurchaseMessage(string prodId, string prodName) => Show(FailedCaption, prodName + FailedText);

    private void Show(string caption, string message)
    {
        var gui = SlotGuiController.Instance;
        if (gui is null) return;
        shown = gui.ShowMessageWithCloseButton(caption, message, () => { });
    }
}
