/*
 * Runs finished pairs of hands through Game.Decide and then Outcome.Of, with no table or runtime,
 * and compares the title, sentence and payment. The hands are built as card ids because both
 * HandValue and Outcome.Of take ids.
 */
using Table = Game;

namespace GameTests.Blackjack;

public class OutcomeTests
{
    /// <summary>
    /// The suit follows the card's position, so a repeated rank still gives distinct ids: 9, 9
    /// becomes 9 and 22.
    /// </summary>
    private static int[] Hand(params int[] ranks) => ranks.Select((r, i) => TableFixture.Id(r, i % 4)).ToArray();

    /// <summary>Every way a round ends is named on the table and in the round history, with what it paid on a stake of 100.</summary>
    [Theory]
    [InlineData(new[] { 10, 6, 9 }, new[] { 10, 5 }, "BUST", "Your 25 is over 21: the banker wins", 0)]
    [InlineData(new[] { 10, 9 }, new[] { 1, 13 }, "BANKER BLACKJACK", "The banker's blackjack beats your 19", 0)]
    [InlineData(new[] { 10, 5 }, new[] { 10, 6, 5 }, "BANKER 21", "The banker's 21 beats your 15", 0)]
    [InlineData(new[] { 1, 13 }, new[] { 10, 8 }, "BLACKJACK", "Your blackjack pays 3 to 2", 250)]
    [InlineData(new[] { 10, 5, 6 }, new[] { 10, 7 }, "21", "Your 21 pays 3 to 2", 250)]
    [InlineData(new[] { 1, 13 }, new[] { 1, 12 }, "PUSH", "Both hands make 21: the stake comes back", 100)]
    [InlineData(new[] { 10, 8 }, new[] { 9, 9 }, "PUSH", "Both hands make 18: the stake comes back", 100)]
    [InlineData(new[] { 10, 8 }, new[] { 10, 6, 13 }, "BANKER BUSTS", "The banker's 26 is over 21: you win", 200)]
    [InlineData(new[] { 10, 7 }, new[] { 10, 9 }, "BANKER WINS", "The banker's 19 beats your 17", 0)]
    [InlineData(new[] { 10, 13 }, new[] { 10, 8 }, "YOU WIN", "Your 20 beats the banker's 18", 200)]
    public void EveryOutcomeIsNamed(int[] player, int[] banker, string title, string words, long paid)
    {
        var p = Hand(player);
        var b = Hand(banker);
        // The banker's total goes first and the player's second. Every row is a finished round, so
        // a null decision would throw here and fail the test.
        var (result, point) = Table.Decide(Table.HandValue(b), Table.HandValue(p), true)!.Value;
        var o = Outcome.Of(result, point, 100, p, b);
        Assert.Equal(title, o.Title);
        Assert.Equal(words, o.Words);
        // Paid includes the returned stake: a 21 gives 100 + 150 = 250, a push 100 and a loss 0.
        Assert.Equal(paid, o.Paid);
    }
}
