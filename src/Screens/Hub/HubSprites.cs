using System.Globalization;

namespace Screens.Hub;

/// <summary>The names of the hub's sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class HubSprites
{
    public const string Background = "hub/background";
    public const string Coin = "hub/coin";
    public const string CoinGlow = "hub/coin_glow";
    public const string CoinSmall = "hub/coin_small";
    public const string Button = "hub/button";
    public const string ButtonViolet = "hub/button_violet";
    public const string ButtonTeal = "hub/button_teal";
    public const string ButtonBack = "hub/button_back";
    public const string ButtonBlue = "hub/button_blue";
    public const string ButtonRed = "hub/button_red";
    public const string TotalBig = "hub/total_big";
    public const string Total = "hub/total";
    public const string Plate = "hub/plate";
    public const string Dialog = "hub/dialog";
    public const string ShopCard = "hub/shop_card";
    public const string TileSlots = "hub/tile_slots";
    public const string TileRoulette = "hub/tile_roulette";
    public const string TileBlackjack = "hub/tile_blackjack";

    /// <summary>The pictures of the shop's shelf.</summary>
    public static class Shop
    {
        public const string Tee = "hub/shop/tee";
        public const string Jacket = "hub/shop/jacket";
        public const string Tuxedo = "hub/shop/tux";
        public const string FeltEmerald = "hub/shop/felt_emerald";
        public const string FeltRuby = "hub/shop/felt_ruby";
        public const string FeltGold = "hub/shop/felt_gold";
    }

    /// <summary>The character screen: the figure's layers (all one frame), its stage, panel and arrows.</summary>
    public static class Character
    {
        public const string Body = "character/body";
        public const string Stage = "character/stage";
        public const string Panel = "character/panel";
        public const string ArrowLeft = "character/arrow_left";
        public const string ArrowRight = "character/arrow_right";

        public const string Hair = "hair";
        public const string Top = "top";
        public const string Bottom = "bottom";
        public const string Shoes = "shoes";

        /// <summary>Style <paramref name="index"/> of a layer (<see cref="Hair"/>, <see cref="Top"/>, <see cref="Bottom"/> or <see cref="Shoes"/>).</summary>
        public static string Layer(string layer, int index) =>
            "character/" + layer + "_" + index.ToString(CultureInfo.InvariantCulture);
    }
}
