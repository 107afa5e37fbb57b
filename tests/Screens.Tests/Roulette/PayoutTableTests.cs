/*
 * Checks both cloths against bets and odds worked out independently of the game. One test stakes
 * 10 on each field in turn, sets a covered number as the result without spinning, and compares the
 * balance with the odds table. The other builds the full list of bets from the number grid and
 * compares it with the fields the room offers. Together they catch a wrong payout, a missing
 * field, a duplicate and a field covering the wrong numbers.
 */
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>Every field of both cloths pays what the standard roulette table pays for its kind.</summary>
public sealed class PayoutTableTests
{
    /// <summary>Kind, numbers covered and the odds paid, to one (the stake comes back on top).</summary>
    private static readonly Dictionary<BetType, (int Covered, int ToOne)> Standard = new()
    {
        [BetType.Straight] = (1, 35),
        [BetType.Split] = (2, 17),
        [BetType.Street] = (3, 11),
        [BetType.Corner] = (4, 8),
        [BetType.DoubleStreet] = (6, 5),
        [BetType.Row] = (12, 2),
        [BetType.Dozen] = (12, 2),
        [BetType.Low] = (18, 1),
        [BetType.High] = (18, 1),
        [BetType.Even] = (18, 1),
        [BetType.Odd] = (18, 1),
        [BetType.Red] = (18, 1),
        [BetType.Black] = (18, 1),
    };

    [Theory]
    [InlineData(RouletteScreens.European, 37)]
    [InlineData(RouletteScreens.American, 38)]
    public void EveryFieldPaysTheStandardOddsOfItsKind(string screen, int pockets)
    {
        using var room = new RouletteRoom(screen);
        var kinds = new HashSet<BetType>();
        foreach (var field in room.Fields.ToList())
        {
            var (covered, toOne) = Standard[field.betType];
            Assert.True(covered == field.winningNumbers.Length, $"{field.Name} covers {field.winningNumbers.Length} numbers");
            // Numbers run from 0 to 36 on the European wheel and to 37 on the American one, where
            // 37 is the extra zero pocket.
            Assert.All(field.winningNumbers, n => Assert.InRange(n, 0, pockets - 1));
            kinds.Add(field.betType);

            field.ApplyBet(10);
            // Read after the bet has been taken, so the difference is the whole return, stake
            // included: 10 on a straight at 35 to one must bring 10 * 36 = 360.
            float before = BalanceManager.Balance;
            // The last covered number is enough to win, and setting it directly pays the field
            // without running the ball.
            ResultManager.Instance!.SetResult(field.winningNumbers[^1]);
            Assert.True(10f * (toOne + 1) == BalanceManager.Balance - before, $"{field.Name} paid {BalanceManager.Balance - before} on 10");
            // The won pile is gathered off the cloth before the next field is tried.
            Assert.True(room.Driver.RunUntil(() => room.Fields.All(f => f.GetValue() == 0), 10), "the pile stayed on the cloth");
        }
        // A kind absent from the cloth would never fail inside the loop, so the kinds met are
        // compared with the whole table.
        Assert.Equal(Standard.Keys.ToHashSet(), kinds);
    }

    /// <summary>
    /// The bets a cloth offers, worked out from the grid of three rows of twelve: every number, every
    /// pair of neighbours, every row of three, every square of four, every two rows of three, and the
    /// outside bets; then the bets with the zeros this cloth draws.
    /// </summary>
    private static IEnumerable<(BetType Kind, int[] Numbers)> StandardBets(bool european)
    {
        var grid = Enumerable.Range(1, 36).ToArray();
        foreach (int n in grid) yield return (BetType.Straight, [n]);
        // Neighbours across the rows of three differ by 3. The numbers 34 to 36 have none above
        // them, which leaves 33 splits.
        foreach (int n in grid.Where(n => n <= 33)) yield return (BetType.Split, [n, n + 3]);
        // A multiple of 3 ends its row of three, so 3 and 4 are not neighbours; 24 splits remain.
        foreach (int n in grid.Where(n => n % 3 != 0)) yield return (BetType.Split, [n, n + 1]);
        foreach (int n in grid.Where(n => n % 3 == 1)) yield return (BetType.Street, [n, n + 1, n + 2]);
        // The lowest number of a square can neither end its row of three nor lie in the last one,
        // which gives 22 corners, from 1/2/4/5 to 32/33/35/36.
        foreach (int n in grid.Where(n => n % 3 != 0 && n <= 32)) yield return (BetType.Corner, [n, n + 1, n + 3, n + 4]);
        foreach (int n in grid.Where(n => n % 3 == 1 && n <= 31)) yield return (BetType.DoubleStreet, [n, n + 1, n + 2, n + 3, n + 4, n + 5]);
        // The third row holds the multiples of 3, so c = 3 has to become remainder 0.
        for (int c = 1; c <= 3; c++) yield return (BetType.Row, grid.Where(n => n % 3 == c % 3).ToArray());
        for (int d = 0; d < 3; d++) yield return (BetType.Dozen, grid.Skip(12 * d).Take(12).ToArray());
        yield return (BetType.Low, grid.Take(18).ToArray());
        yield return (BetType.High, grid.Skip(18).ToArray());
        yield return (BetType.Even, grid.Where(n => n % 2 == 0).ToArray());
        yield return (BetType.Odd, grid.Where(n => n % 2 == 1).ToArray());
        int[] red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
        yield return (BetType.Red, red);
        yield return (BetType.Black, grid.Except(red).ToArray());

        yield return (BetType.Straight, [0]);
        if (european)
        {
            yield return (BetType.Split, [0, 1]);
            yield return (BetType.Split, [0, 2]);
            yield return (BetType.Split, [0, 3]);
            yield return (BetType.Street, [0, 1, 2]);
            yield return (BetType.Street, [0, 2, 3]);
        }
        else
        {
            yield return (BetType.Straight, [37]);
            yield return (BetType.Split, [0, 1]);
            yield return (BetType.Split, [0, 37]);
            yield return (BetType.Split, [3, 37]);
            yield return (BetType.Street, [0, 2, 37]);
        }
    }

    [Theory]
    [InlineData(RouletteScreens.European, true)]
    [InlineData(RouletteScreens.American, false)]
    public void TheClothOffersEveryStandardBetOnceAndNoOther(string screen, bool european)
    {
        using var room = new RouletteRoom(screen);
        // The numbers are sorted so that a field matches whatever order it lists them in, and the
        // kind is part of the key so that a right set under a wrong kind still fails.
        static string Key(BetType kind, IEnumerable<int> numbers) => kind + " " + string.Join("/", numbers.Order());
        var expected = StandardBets(european).Select(b => Key(b.Kind, b.Numbers)).Order().ToList();
        var offered = room.Fields.Select(f => Key(f.betType, f.winningNumbers)).Order().ToList();
        // With no repeats in the expected list, the equality below also proves that no field is
        // offered twice.
        Assert.Equal(expected.Count, expected.Distinct().Count());
        Assert.Equal(expected, offered);
    }
}
