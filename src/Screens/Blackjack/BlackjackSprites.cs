using System.Numerics;
using Engine.Resources;

namespace Screens.Blackjack;

/// <summary>The names and sizes (reference pixels) of the blackjack side's images; the program paints them by these names.</summary>
public static partial class BlackjackSprites
{
    public static readonly Vector2 CardSize = new(100, 140);
    public static readonly Vector2 ChipSize = new(84, 84);
    public static readonly Vector2 ButtonSize = new(190, 62);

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
    public static string Chip(int i) => "blackjack/chip" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const int ChipCount = 5;

    /// <summary>Every image with its size, the 52 card faces included.</summary>
    public static IEnumerable<Sprite> All()
    {
        yield return new Sprite(Felt, 1280, 720);
        yield return new Sprite(MenuBackground, 1280, 720);
        yield return new Sprite(MenuFan, 460, 300);
        yield return new Sprite(Back, CardSize.X, CardSize.Y);
        yield return new Sprite(Shoe, 180, 130);
        foreach (var b in new[] { ButtonGold, ButtonRed, ButtonGreen, ButtonBlue })
            yield return new Sprite(b, ButtonSize.X, ButtonSize.Y);
        yield return new Sprite(ButtonBack, 64, 64);
        yield return new Sprite(ButtonMusic, 64, 64);
        yield return new Sprite(MuteSlash, 64, 64);
        yield return new Sprite(Badge, 84, 52);
        yield return new Sprite(Panel, 480, 280);
        yield return new Sprite(Ribbon, 300, 70);
        yield return new Sprite(Plate, 300, 60);
        yield return new Sprite(Coin, 44, 44);
        yield return new Sprite(Glow, 300, 300);
        for (int i = 0; i < ChipCount; i++)
            yield return new Sprite(Chip(i), ChipSize.X, ChipSize.Y);
        for (int id = 1; id <= 52; id++)
            yield return new Sprite(Card.FaceName(id), CardSize.X, CardSize.Y);
    }

    /// <summary>Makes every blackjack image findable by name (the cards load their faces so).</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var s in All())
            if (!resources.Contains(s.Name)) resources.Register(s.Name, s);
    }
}
