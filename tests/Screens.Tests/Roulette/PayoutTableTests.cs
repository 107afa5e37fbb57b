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
            Assert.All(field.winningNumbers, n => Assert.InRange(n, 0, pockets - 1));
            kinds.Add(field.betType);

            field.ApplyBet(10);
            float before = BalanceManager.Balance;
            ResultManager.Instance!.SetResult(field.winningNumbers[^1]);
            Assert.True(10f * (toOne + 1) == BalanceManager.Balance - before, $"{field.Name} paid {BalanceManager.Balance - before} on 10");
            // The won pile is gathered off the cloth before the next field is tried.
            Assert.True(room.Driver.RunUntil(() => room.Fields.All(f => f.GetValue() == 0), 10), "the pile stayed on the cloth");
        }
        Assert.Equal(Standard.Keys.ToHashSet(), kinds);
    }
}
