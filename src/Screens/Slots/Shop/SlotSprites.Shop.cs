namespace Screens.Slots;

/// <summary>The coin shop and the deal window: their panels, the packs' pictures and badges, and the lobby's buttons for both.</summary>
public static partial class SlotSprites
{
    public static class Shop
    {
        public const string Window = "slots/shop/window";
        public const string DealWindow = "slots/shop/deal_window";
        public const string Card = "slots/shop/card";
        public const string BuyButton = "slots/shop/buy_button";
        public const string DealBurst = "slots/shop/deal_burst";
        public const string DealTag = "slots/shop/deal_tag";
        public const string TimerPlate = "slots/shop/timer_plate";
        public const string Strike = "slots/shop/strike";
        public const string LobbyButton = "slots/shop/lobby_button";
        public const string DealButton = "slots/shop/deal_button";

        /// <summary>The picture of a pack by its name in shop.json ("pouch", "chest" ...).</summary>
        public static string Pack(string picture) => "slots/shop/pack_" + picture;

        /// <summary>The badge of a pack by its name in shop.json ("popular", "best").</summary>
        public static string Badge(string badge) => "slots/shop/badge_" + badge;
    }
}
