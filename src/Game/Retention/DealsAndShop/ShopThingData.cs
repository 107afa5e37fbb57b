namespace Vexo;

/// <summary>
/// One product of the catalogue: its picture, the coins it gives, how often it can be claimed, and
/// its id. The price and currency fields are kept for the catalogue's shape; the coins are free and
/// no price is shown.
/// </summary>
public class ShopThingData
{
    public string name = "";
    /// <summary>Picture of the pack (a sprite name).</summary>
    public string? thingImage;
    /// <summary>Optional badge picture; hidden when absent.</summary>
    public string? thingLabelImage;
    public int thingCount;
    /// <summary>Former coin count shown beside the current one; not shown below 1.</summary>
    public int thingCountOld;
    /// <summary>Not shown: the packs are free claims.</summary>
    public float thingPrice;
    /// <summary>Not shown: the packs are free claims.</summary>
    public string currency = "";
    /// <summary>The wait from one claim of the pack to the next (zero: no wait). A deal pack is claimed once per offer instead.</summary>
    public TimeSpan refill;
    /// <summary>The key by which a purchase finds the product.</summary>
    public string kProductID = "";
    /// <summary>Products with false appear nowhere.</summary>
    public bool showInShop = true;
    /// <summary>The list every buy control showing this product runs (set up by <see cref="Purchaser"/>).</summary>
    public ActionList clickEvent = new();

    public ShopThingData()
    {
    }

    /// <summary>Copies every field; the click list is shared with <paramref name="source"/>.</summary>
    public ShopThingData(ShopThingData source)
    {
        name = source.name;
        thingImage = source.thingImage;
        thingLabelImage = source.thingLabelImage;
        thingCount = source.thingCount;
        thingCountOld = source.thingCountOld;
        thingPrice = source.thingPrice;
        currency = source.currency;
        refill = source.refill;
        kProductID = source.kProductID;
        showInShop = source.showInShop;
        clickEvent = source.clickEvent;
    }
}

/// <summary>A product with the window that offers it and what buying it grants.</summary>
public class ShopThingDataReal : ShopThingData
{
    public RealShopType shopType = RealShopType.Coins;
    /// <summary>What buying the product grants (for a coin pack: <see cref="PurchaseEvents.AddCoins"/> with its count).</summary>
    public ActionList PurchaseEvent = new();

    public ShopThingDataReal()
    {
    }

    public ShopThingDataReal(ShopThingData source) : base(source)
    {
    }

    /// <summary>Copies every field; both action lists are shared with <paramref name="source"/>.</summary>
    public ShopThingDataReal(ShopThingDataReal source) : base(source)
    {
        shopType = source.shopType;
        PurchaseEvent = source.PurchaseEvent;
    }
}

/// <summary>A deal pack's record; deal packs are told apart by <see cref="ShopThingDataReal.shopType"/>, not by this kind.</summary>
public class ShopThingDataRealDeal : ShopThingDataReal
{
    public ShopThingDataRealDeal()
    {
    }

    public ShopThingDataRealDeal(ShopThingDataReal source) : base(source)
    {
    }

    public ShopThingDataRealDeal(ShopThingDataRealDeal source) : base(source)
    {
    }
}
