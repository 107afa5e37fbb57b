using Engine.Core;

namespace Vexo;

/// <summary>
/// The product catalogue and its claims. A claim is local and immediate: a claim control runs the
/// product's purchase action (its coins) and a message says what came. Nothing is paid: the packs
/// are free, each bounded by its own timer (<see cref="ShopClaims"/>); a pack not yet due gives
/// nothing and says when it is.
/// </summary>
public sealed class Purchaser : Component
{
    public ShopThingDataReal?[] consumable = Array.Empty<ShopThingDataReal?>();
    public ShopThingDataReal?[] nonConsumable = Array.Empty<ShopThingDataReal?>();
    public ShopThingDataReal?[] subscriptions = Array.Empty<ShopThingDataReal?>();

    private long lastBuyFrame = -1;

    public static Purchaser? Instance => Runtime.Current?.Singletons.Get<Purchaser>();

    /// <summary>The companion on the same object that grants coins and shows the result messages.</summary>
    public PurchaseEvents? PEvent => IsDestroyed ? null : GetComponent<PurchaseEvents>();

    /// <summary>
    /// True while a purchase is being confirmed: in the frame of a buy, and while its message is
    /// open. A second tap then buys nothing, so a double tap grants the coins once.
    /// </summary>
    public bool IsBusy => lastBuyFrame == Time.FrameCount || PEvent?.MessageOpen == true;

    /// <summary>Every product in catalogue order: consumable, non-consumable, subscriptions (missing entries skipped).</summary>
    public IEnumerable<ShopThingDataReal> Catalogue =>
        consumable.Concat(nonConsumable).Concat(subscriptions).OfType<ShopThingDataReal>();

    /// <summary>True when the catalogue lists nothing at all (not even a missing entry).</summary>
    public bool IsEmpty => consumable.Length == 0 && nonConsumable.Length == 0 && subscriptions.Length == 0;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this)) GameObject.Destroy();
    }

    protected override void Start() => InitializePurchasing();

    /// <summary>Wires each product's click list to its purchase; a product without an id keeps what its list holds.</summary>
    public void InitializePurchasing()
    {
        foreach (var product in Catalogue)
        {
            if (string.IsNullOrEmpty(product.kProductID)) continue;
            string id = product.kProductID;
            product.clickEvent.RemoveAllListeners();
            product.clickEvent.AddListener(() => BuyProductID(id));
        }
    }

    /// <summary>Claims the product with this id when it is due: grants what it grants and says so. An unknown id gives nothing.</summary>
    public void BuyProductID(string productId)
    {
        var product = GetProductById(productId);
        if (product is null)
        {
            Log.Warning("no product \"" + productId + "\": nothing bought");
            return;
        }
        if (IsBusy)
        {
            Log.Info("purchase of " + productId + " ignored: the last one is still being confirmed");
            return;
        }
        if (!ShopClaims.CanClaim(product))
        {
            Log.Info("claim of " + productId + " refused: not due for " + ShopClaims.Words(ShopClaims.TimeLeft(product)));
            PEvent?.NotYetMessage(product);
            return;
        }
        lastBuyFrame = Time.FrameCount;
        ShopClaims.Claimed(product);
        product.PurchaseEvent.Invoke();
        PEvent?.GoodPurchaseMessage(productId, product.name);
    }

    /// <summary>The first product in catalogue order whose id is exactly <paramref name="id"/>, or null.</summary>
    public ShopThingDataReal? GetProductById(string id) =>
        Catalogue.FirstOrDefault(p => string.Equals(p.kProductID, id, StringComparison.Ordinal));
}
