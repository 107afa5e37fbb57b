using Engine.Core;

namespace Vexo;

/// <summary>The purchaser's companion: grants coins to the slot player and shows the claim messages.</summary>
public sealed class PurchaseEvents : Component
{
    public const string GoodCaption = "Coins claimed";
    public const string FailedCaption = "Sorry.";
    public const string FailedText = " could not be claimed.";
    public const string NotYetCaption = "Not yet";

    private WarningMessController? shown;

    /// <summary>True while the last claim message is on the screen.</summary>
    public bool MessageOpen => shown is { IsDestroyed: false, close: false };

    /// <summary>The coins given by the last claim that gave any (for a screen to greet them).</summary>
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

    /// <summary>Says what the claim of <paramref name="prodId"/> gave and when the pack is free again.</summary>
    public void GoodPurchaseMessage(string prodId, string prodName) => Show(GoodCaption, GoodText(Purchaser.Instance?.GetProductById(prodId), prodName));

    public void FailedPurchaseMessage(string prodId, string prodName) => Show(FailedCaption, prodName + FailedText);

    /// <summary>Says when a pack not yet due can be claimed again.</summary>
    public void NotYetMessage(ShopThingData product) => Show(NotYetCaption, NotYetText(product));

    /// <summary>"Bag of Coins: 10 000 coins added to your balance. Free again in 12 hours."</summary>
    public static string GoodText(ShopThingData? product, string name)
    {
        if (product is null) return name + " claimed.";
        string text = name + ": " + MoneyFormat.Format(product.thingCount) + " coins added to your balance.";
        if (product is ShopThingDataReal { shopType: RealShopType.DealCoins }) return text + " One claim per offer.";
        return product.refill > TimeSpan.Zero ? text + " Free again in " + ShopClaims.Words(product.refill) + "." : text;
    }

    /// <summary>"Bag of Coins is free again in 3 h 05 min." or, for a deal taken, that it is one claim per offer.</summary>
    public static string NotYetText(ShopThingData product)
    {
        if (product is ShopThingDataReal { shopType: RealShopType.DealCoins })
            return DealSaleController.Instance is { IsWorkingPeriod: true }
                ? product.name + " is claimed: one claim per offer. The next offer comes after this one ends."
                : product.name + " is not on offer now. The next offer comes in " + ShopClaims.Words(DealSaleController.Instance?.TimeLeft ?? TimeSpan.Zero) + ".";
        return product.name + " is free again in " + ShopClaims.Words(ShopClaims.TimeLeft(product)) + ".";
    }

    private void Show(string caption, string message)
    {
        var gui = SlotGuiController.Instance;
        if (gui is null) return;
        shown = gui.ShowMessageWithCloseButton(caption, message, () => { });
    }
}
