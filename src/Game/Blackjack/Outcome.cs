/*
 * Turns a decision into the figures and wording that settlement and the result display share. Of
 * scores both hands from their card ids, works out the payout and asks Name for the banner. Name
 * reads the result only when both hands are below 21, so its earlier tests must agree with
 * Game.Decide.
 */
using System.Globalization;

/// <summary>A decided round: who won, on what point, what it paid, and how the table names it.</summary>
public sealed record Outcome(Game.RESULT Result, int Point, int Stake, int Win, long Paid, string Title, string Words,
    IReadOnlyList<int> Player, IReadOnlyList<int> Banker)
{
    public static Outcome Of(Game.RESULT result, int point, int stake, IReadOnlyList<int> player, IReadOnlyList<int> banker)
    {
        int p = Game.HandValue(player);
        int b = Game.HandValue(banker);
        int win = result == Game.RESULT.PLAYER_WIN ? Game.WinAmount(stake, point) : 0;
        // Paid includes the returned stake: 15 won on a 21 gives a win of 22 and pays 37. The sum
        // is a long because win alone can reach int.MaxValue.
        long paid = result switch
        {
            Game.RESULT.PLAYER_WIN => (long)win + stake,
            Game.RESULT.NONE => stake,
            _ => 0,
        };
        var (title, words) = Name(result, p, b, player.Count, banker.Count);
        // Copies the hands, so later changes to the round's lists cannot alter this outcome.
        return new Outcome(result, point, stake, win, paid, title, words, player.ToArray(), banker.ToArray());
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The banner's title and its line of words, by the rule that decided the round.</summary>
    public static (string Title, string Words) Name(Game.RESULT result, int p, int b, int playerCards, int bankerCards)
    {
        // Card count changes only the wording; a 21 of three cards pays the same.
        bool bankerBlackjack = b == 21 && bankerCards == 2;
        bool playerBlackjack = p == 21 && playerCards == 2;
        if (b == 21 && p == 21) return ("PUSH", "Both hands make 21: the stake comes back");
        if (b == 21) return bankerBlackjack
            ? ("BANKER BLACKJACK", "The banker's blackjack beats your " + N(p))
            : ("BANKER 21", "The banker's 21 beats your " + N(p));
        if (p == 21) return playerBlackjack
            ? ("BLACKJACK", "Your blackjack pays 3 to 2")
            : ("21", "Your 21 pays 3 to 2");
        // Tested before the banker's bust, because the banker wins when both hands are over 21.
        if (p > 21) return ("BUST", "Your " + N(p) + " is over 21: the banker wins");
        if (b > 21) return ("BANKER BUSTS", "The banker's " + N(b) + " is over 21: you win");
        return result switch
        {
            Game.RESULT.NONE => ("PUSH", "Both hands make " + N(p) + ": the stake comes back"),
            Game.RESULT.BANKER_WIN => ("BANKER WINS", "The banker's " + N(b) + " beats your " + N(p)),
            _ => ("YOU WIN", "Your " + N(p) + " beats the banker's " + N(b)),
        };
    }
}
