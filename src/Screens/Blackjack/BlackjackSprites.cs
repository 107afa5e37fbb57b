using System.Globalization;

namespace Screens.Blackjack;

/// <summary>The names of the blackjack side's sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class BlackjackSprites
{
    public const string Felt = "blackjack/felt";
    public const string MenuBackground = "blackjack/menu_bg";
    public const string MenuFan = "blackjack/menu_fan";
    public const string Back = "blackjack/back";
    public const string Shoe = "blackjack/shoe";
    public const string ButtonGold = "blackjack/btn_gold";
    public const string ButtonRed = "blackjack/btn_red";
    public const string ButtonGreen = "blackjack/btn_green";
    public const string ButtonBlue = "blackjack/btn_blue";
    public const string ButtonBack = "blackjack/btn_back";
    public const string ButtonMusic = "blackjack/btn_music";
    public const string MuteSlash = "blackjack/mute_slash";
    public const string Badge = "blackjack/badge";
    public const string Panel = "blackjack/panel";
    public const string Ribbon = "blackjack/ribbon";
    public const string Plate = "blackjack/plate";
    public const string Coin = "blackjack/coin";
    public const string Glow = "blackjack/glow";

    /// <summary>The chip of button i, worth 10 to the power i.</summary>
    public static string Chip(int i) => "blackjack/chip" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The face of card 1..52, by the name the card loads it with (in four colours when asked).</summary>
    public static string CardFace(int cardId, bool fourColour = false) => Card.FaceName(cardId, fourColour);
}
