namespace GameTests.RouletteGame.Roulette;

public sealed class WheelOrderTests
{
    /// <summary>The pockets round each wheel, starting at its first pocket.</summary>
    [Theory]
    [InlineData(true, "0 32 15 19 4 21 2 25 17 34 6 27 13 36 11 30 8 23 10 5 24 16 33 1 20 14 31 9 22 18 29 7 28 12 35 3 26")]
    [InlineData(false, "37 27 10 25 29 12 8 19 31 18 6 21 33 16 4 23 35 14 2 0 28 9 26 30 11 7 20 32 17 5 22 34 15 3 24 36 13 1")]
    public void ThePocketsLieRoundTheWheelInTheCasinoOrder(bool european, string order)
    {
        var numbers = (european ? EuropeanWheel.numbers : AmericanWheel.numbers).ToArray().Select(b => (int)b).ToArray();
        Assert.Equal(order.Split(' ').Select(int.Parse), numbers);
        // Every pocket once.
        Assert.Equal(Enumerable.Range(0, european ? 37 : 38), numbers.Order());
    }

    /// <summary>Red and black alternate round the wheel; only a zero breaks the run (on the double-zero wheel the pockets either side of a zero share a colour).</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RedAndBlackAlternateBetweenTheZeros(bool european)
    {
        var numbers = (european ? EuropeanWheel.numbers : AmericanWheel.numbers).ToArray();
        int l = numbers.Length;
        for (int i = 0; i < l; i++)
        {
            int a = numbers[i], b = numbers[(i + 1) % l];
            if (a is 0 or 37 || b is 0 or 37) continue;
            Assert.True(WinSequence.IsRed(a) != WinSequence.IsRed(b), $"{a} and {b} are neighbours of one colour");
        }
        Assert.Equal(18, numbers.Count(n => WinSequence.IsRed(n)));
    }

    [Fact]
    public void OppositePocketsOfTheDoubleZeroWheelAreNeighbouringNumbers()
    {
        var numbers = AmericanWheel.numbers.ToArray();
        for (int i = 0; i < 19; i++)
        {
            int a = numbers[i], b = numbers[i + 19];
            bool zeros = (a, b) is (37, 0) or (0, 37);
            Assert.True(zeros || Math.Abs(a - b) == 1, $"{a} faces {b}");
        }
    }

    /// <summary>The standard red numbers: 1–10 and 19–28 odd, 11–18 and 29–36 even.</summary>
    [Fact]
    public void TheRedNumbersAreTheStandardEighteen()
    {
        bool Standard(int n) => n is >= 1 and <= 36 && ((n is <= 10 or (>= 19 and <= 28)) ? n % 2 == 1 : n % 2 == 0);
        for (int n = -1; n <= 37; n++)
            Assert.True(Standard(n) == WinSequence.IsRed(n), $"{n}");
    }
}
