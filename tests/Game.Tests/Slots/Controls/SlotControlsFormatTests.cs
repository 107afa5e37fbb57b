/*
 * Checks how SlotControlsFormat turns whole numbers into display text. Coins keeps the pattern's
 * unused separators as leading blanks, Amount drops them and shows at least "0", and Plain ignores
 * patterns. Every case is a direct static call, so the tests share no state.
 */
using Vexo;

namespace GameTests.Slot;

public class SlotControlsFormatTests
{
    private const string Pattern = SlotControlsFormat.DefaultCoinsFormat;

    /// <summary>
    /// The four separators always appear: 7 keeps all of them in front, while 1000 uses one between
    /// its groups and keeps three. Zero fills no digit place, so only blanks remain.
    /// </summary>
    [Theory]
    [InlineData(0, "    ")]
    [InlineData(7, "    7")]
    [InlineData(500, "    500")]
    [InlineData(999, "    999")]
    [InlineData(1000, "   1 000")]
    [InlineData(1234567, "  1 234 567")]
    [InlineData(int.MaxValue, " 2 147 483 647")]
    [InlineData(-5, "    -5")]
    [InlineData(-1234567, "  -1 234 567")]
    [InlineData(int.MinValue, " -2 147 483 648")]
    public void CoinsFillTheDigitPlacesFromTheRightAndKeepEverySeparator(int value, string expected) =>
        Assert.Equal(expected, SlotControlsFormat.Coins(value, Pattern));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-30, "0")]
    [InlineData(1, "1")]
    [InlineData(2501, "2 501")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(int.MaxValue, "2 147 483 647")]
    public void AmountsBelowOneReadZeroAndTheRestReadAsTheCasinosMoney(int value, string expected)
    {
        Assert.Equal(expected, SlotControlsFormat.Amount(value, Pattern));
        // Zero and below are left out of the comparison with MoneyFormat because Amount pins them
        // to "0".
        if (value > 0) Assert.Equal(MoneyFormat.Format(value), SlotControlsFormat.Amount(value, Pattern));
    }

    [Theory]
    [InlineData(42, "0000", "0042")]
    [InlineData(1234, "#,###", "1,234")]
    [InlineData(7, "## ###", "7")]
    public void AmountsInAnotherPatternLoseOnlyTheSeparatorsLeftEmptyInFront(int value, string pattern, string expected) =>
        Assert.Equal(expected, SlotControlsFormat.Amount(value, pattern));

    /// <summary>
    /// Seven digits in "###" push the extra four out in front ungrouped, and an empty pattern still
    /// prints the number with its sign.
    /// </summary>
    [Theory]
    [InlineData(1234567, "###", "1234567")]
    [InlineData(42, "0000", "0042")]
    [InlineData(1234, "#,###", "1,234")]
    [InlineData(-12, "", "-12")]
    public void OtherPatternsPutSurplusDigitsInFrontAndPadWithZeros(int value, string pattern, string expected) =>
        Assert.Equal(expected, SlotControlsFormat.Coins(value, pattern));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-8, "-8")]
    public void PlainIsTheDecimalNumber(int value, string expected) => Assert.Equal(expected, SlotControlsFormat.Plain(value));
}
