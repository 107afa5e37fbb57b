namespace Screens.Blackjack;

public static partial class BlackjackSprites
{
    /// <summary>The round button that opens the table's rules.</summary>
    public const string ButtonRules = "blackjack/btn_rules";
    /// <summary>The banner that names the outcome of a round.</summary>
    public const string OutcomeBanner = "blackjack/outcome_banner";
}
