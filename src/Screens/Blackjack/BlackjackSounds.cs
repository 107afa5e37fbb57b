namespace Screens.Blackjack;

/// <summary>The names of the blackjack side's sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class BlackjackSounds
{
}
