/*
 * Checks the figures a game keeps about its rounds and the names given to roulette fields. Rounds
 * are fed in one by one through Count, jackpots through Extra and theoretical figures through
 * Expect, and the properties are then read back. The order of calls matters, because a jackpot
 * changes the standing of the round counted just before it. The roulette case compares a computed
 * mean and variance with the same figures worked out by hand from the pockets.
 */
namespace GameTests.Record;

public class GameStatisticsTests
{
    private static readonly DateOnly Day = new(2027, 1, 4);

    [Theory]
    // Paid per round (a "J" is a jackpot brought by the round just before it) → the longest run of rounds that paid nothing.
    [InlineData("0 0 5 0", 2)]
    [InlineData("0 0 0", 3)]
    [InlineData("0 0 0 J", 2)]
    [InlineData("0 0 5 0 0 0 J 0", 2)]
    [InlineData("5 J", 0)]
    public void TheLongestDryRunEndsAtTheFirstRoundThatPaidAJackpotToo(string rounds, int longest)
    {
        var g = new GameStatistics();
        foreach (string r in rounds.Split(' '))
        {
            // In "0 0 0 J" the jackpot turns the third round into a paying one, so the longest run
            // is 2 and not 3.
            if (r == "J") g.Extra(500, Day, measured: true);
            else g.Count(10, double.Parse(r), 100, Day);
        }
        Assert.Equal(longest, g.LongestLosingRun);
        // A jackpot is no round of its own, so "0 0 0 J" counts three rounds.
        Assert.Equal(rounds.Split(' ').Count(r => r != "J"), g.Rounds);
        Assert.True(g.Sane());
    }

    [Theory]
    // Stakes (field size × stake) on a wheel → the exact mean pay of the round.
    [InlineData(true, 1, 37.0, 36.0)]
    [InlineData(false, 1, 38.0, 36.0)]
    [InlineData(true, 18, 37.0, 36.0)]
    [InlineData(true, 12, 37.0, 36.0)]
    public void ARouletteRoundExpectsItsWheelsReturn(bool european, int size, double pockets, double back)
    {
        var field = new RouletteRoundReplay.Field { Numbers = Enumerable.Range(1, size).ToArray(), Stake = 10 };
        var (mean, variance) = RoundExpectation.Roulette(new RouletteRoundReplay { European = european, Fields = [field] });
        Assert.Equal(10 * back / pockets, mean, 9);
        // One number on 37 pockets pays 360 with a chance of 1/37, a mean of about 9.73. The
        // whole-number division 36 / size is exact for the sizes used here.
        double p = size / pockets, pay = 10.0 * (36 / size);
        Assert.Equal(p * pay * pay - mean * mean, variance, 6);
    }

    [Fact]
    public void TheChanceBandNarrowsWithTheSquareRootOfTheRounds()
    {
        var few = new GameStatistics();
        var many = new GameStatistics();
        for (int i = 0; i < 100; i++) few.Expect(20, 19, 19.3, 400);
        for (int i = 0; i < 10_000; i++) many.Expect(20, 19, 19.3, 400);
        Assert.Equal(0.965, few.PublishedReturn!.Value, 9);
        // A variance of 400 is a deviation of 20 a round, so 100 rounds deviate by 20 × 10 on 2000
        // staked, and 1.96 times that is 0.196.
        Assert.Equal(1.96 * 20 * 10 / 2000, few.ChanceBand!.Value, 9);
        Assert.Equal(few.ChanceBand.Value / 10, many.ChanceBand!.Value, 9);
        Assert.Null(new GameStatistics().ChanceBand);
    }
}

public class ReplayFieldNamesTests
{
    /// <summary>
    /// The number 37 stands for the double zero, as the "Split 0/00" row shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 17 }, "Straight 17")]
    [InlineData(new[] { 0, 37 }, "Split 0/00")]
    [InlineData(new[] { 1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34 }, "Column 1")]
    [InlineData(new[] { 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 }, "2nd 12")]
    [InlineData(new[] { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 }, "Red")]
    [InlineData(new[] { 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36 }, "19 to 36")]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18 }, "1 to 18")]
    public void AKeptFieldIsNamedByTheNumbersItCovers(int[] numbers, string name) => Assert.Equal(name, ReplayFieldNames.Of(numbers));
}
