namespace Screens.Blackjack;

/// <summary>The names of the blackjack side's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class BlackjackSounds
{
    public const string Click = "blackjack/click";
    public const string Button = "blackjack/button";
    public const string Flip = "blackjack/flip";
    public const string Deal = "blackjack/deal";
    public const string Win = "blackjack/win";
    public const string Failed = "blackjack/failed";
    public const string Music = "blackjack/music";
}
