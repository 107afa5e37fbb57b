/*
 * Plays 300 seeded rounds in one room and keeps a second set of books beside the game's own.
 * `expected` follows the balance and `stakes` the amount on each field. Both are checked against
 * the balance and the saved stakes entry after each placement, and against the balance, the
 * cleared table and the ledger total after each round.
 */
using Engine.Core;
using Engine.Randomness;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

public sealed class ManyRoundsTests
{
    [Theory]
    [InlineData(RouletteScreens.European, 36)]
    [InlineData(RouletteScreens.American, 36)]
    public void ThreeHundredRoundsEndInTheDrawnPocketAndEveryCoinIsAccountedFor(string screen, int numerator)
    {
        using var room = new RouletteRoom(screen, seed: 1234, framesPerSecond: 20);
        var rng = new SeededRandom(99);
        float[] chips = [1, 5, 10, 25, 50, 100];
        double expected = BalanceManager.Balance;
        Assert.Equal(1000f, BalanceManager.Balance);

        for (int round = 0; round < 300; round++)
        {
            var stakes = new Dictionary<BetSpace, float>();
            double roundStart = expected;
            int placements = rng.Range(0, 5);
            for (int i = 0; i < placements; i++)
            {
                var field = room.Fields[rng.Range(0, room.Fields.Count)];
                float before = field.GetValue();
                field.ApplyBet(chips[rng.Range(0, chips.Length)]);
                // The amount is read back from the field, so a chip the field did not take counts
                // as 0 and leaves the books unchanged.
                float placed = field.GetValue() - before;
                if (placed > 0) stakes[field] = stakes.GetValueOrDefault(field) + placed;
                expected -= placed;
                // Whatever left the balance is on the cloth and in the saved stakes entry.
                float onCloth = room.Store.GetFloat(BalanceManager.StakesKey);
                Assert.Equal(stakes.Values.Sum(), onCloth);
                Assert.Equal(roundStart, BalanceManager.Balance + onCloth, 3);
            }

            Assert.True(room.PlayRound(), $"round {round} did not end");
            int drawn = room.Ball.res;
            Assert.Equal(drawn, room.PocketOfBall());
            // The stake already left `expected` when it was laid, so a hit adds the gross return.
            // The factor is an integer division: 5 on one number returns 5 * 36 = 180, on eighteen
            // numbers 5 * 2 = 10.
            foreach (var (field, stake) in stakes)
                if (field.winningNumbers.Contains(drawn))
                    expected += stake * (numerator / field.winningNumbers.Length);
            // A balance the round emptied is topped up on the spot, as its own entry.
            if (expected < 1) expected = SceneRoulette.StartingBalance;
            Assert.Equal(expected, BalanceManager.Balance, 3);
            Assert.Equal(0f, ResultManager.totalBet);
            Assert.Equal(0f, room.Store.GetFloat(BalanceManager.StakesKey));
            Assert.Equal(BalanceManager.Balance, RoundLedger.Of(room.Runtime).Total(LedgerGames.Roulette), 3);
            // Starting again from the real balance keeps float rounding within the tolerance from
            // adding up over 300 rounds.
            expected = BalanceManager.Balance;
        }
    }
}
