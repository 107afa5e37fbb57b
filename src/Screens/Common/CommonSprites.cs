namespace Screens.Common;

/// <summary>The names of the sprites every side may use; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class CommonSprites
{
    public const string Panel = "common/panel";
    public const string ButtonGold = "common/button_gold";
    public const string ButtonMagenta = "common/button_magenta";
    public const string ButtonGreen = "common/button_green";
    public const string ButtonBlue = "common/button_blue";
    public const string ButtonRed = "common/button_red";
    public const string Glow = "common/glow";
    public const string Vignette = "common/vignette";
    public const string Coin = "common/coin";
    public const string Star = "common/star";
    public const string Sparkle = "common/sparkle";
}
