namespace Screens.Common;

/// <summary>The names of the sounds every side may use; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class CommonSounds
{
    public const string Click = "common/click";
    public const string Open = "common/open";
    public const string Close = "common/close";
    public const string Coins = "common/coins";
    public const string Win = "common/win";
    public const string Error = "common/error";
}
