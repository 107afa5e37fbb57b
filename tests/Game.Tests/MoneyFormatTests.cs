/*
 * Pins down how MoneyFormat.Format writes amounts: whole numbers in groups of three split by a
 * space, and two decimals only when a fraction is left after rounding.
 */
namespace GameTests;

public class MoneyFormatTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1 000")]
    [InlineData(2501L, "2 501")]
    [InlineData(1234567L, "1 234 567")]
    [InlineData(2147483647L, "2 147 483 647")]
    [InlineData(-5000L, "-5 000")]
    public void WholeCoinsAreGroupedByThreeWithASpace(long amount, string shown) =>
        Assert.Equal(shown, MoneyFormat.Format(amount));

    /// <summary>
    /// Rounding to two places comes before the test for a fraction: 999.999 becomes 1000.00 and is
    /// shown as "1 000", while 0.25 keeps its digits. NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(1000.0, "1 000")]
    [InlineData(3800.5, "3 800.50")]
    [InlineData(0.25, "0.25")]
    [InlineData(999.999, "1 000")]
    [InlineData(1000.0001, "1 000")]
    [InlineData(12.345, "12.35")]
    [InlineData(-2.5, "-2.50")]
    [InlineData(double.NaN, "0")]
    public void DecimalsAreShownOnlyForARealFraction(double amount, string shown) =>
        Assert.Equal(shown, MoneyFormat.Format(amount));

    [Fact]
    public void AFloatBalanceReadsLikeTheSameWholeNumberOfCoins()
    {
        Assert.Equal(MoneyFormat.Format(6500L), MoneyFormat.Format(6500f));
        Assert.Equal("16 777 216", MoneyFormat.Format(16777216f));
    }
}
