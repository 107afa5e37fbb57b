namespace Screens.Slots;

/// <summary>The coin shop's sounds: a purchase, and the deal window's sparkle.</summary>
public static partial class SlotSounds
{
    public static class Shop
    {
        public const string Purchase = "slots/shop/purchase";
        public const string DealOpen = "slots/shop/deal_open";
    }
}
