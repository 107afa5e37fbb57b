using Engine.Logging;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>
/// Many random interruptions of random rounds: stakes placed at random, the ball rolled or not,
/// and the game killed, closed or left at a random moment, then opened again on what the store
/// kept. After each the ledger must hold: the balance and the stakes in play equal the start plus
/// what the settled rounds paid less what they staked; a round rolled before the interruption is
/// settled once, on the pocket drawn at its roll, paying what that pocket pays its stakes.
/// </summary>
public sealed class InterruptionSoakTests
{
    private const float Start = 1_000_000f;

    private enum Interruption { Kill, Close, LeaveForTheHub }

    [Theory]
    [InlineData(11, 1000)]
    public void RandomInterruptionsNeverCreateOrLoseMoneyAndSettleEachRoundOnce(int seed, int interruptions)
    {
        var random = new Random(seed);
        var store = new CrashableStore();
        var log = new CapturedLog();
        var room = new RouletteRoom(store: store, log: log, framesPerSecond: 20);
        BalanceManager.SetBalance(Start);
        var settled = new Dictionary<long, LedgerEntry>();

        for (int i = 0; i < interruptions; i++)
        {
            // A round: a few stakes, then perhaps the roll, then a random stretch of play.
            int stakes = random.Next(0, 4);
            for (int s = 0; s < stakes; s++)
            {
                var fields = room.Fields;
                fields[random.Next(fields.Count)].ApplyBet(ChipStack.CHIP_VALUES[random.Next(ChipStack.CHIP_VALUES.Length)]);
            }
            if (!SceneRoulette.GameStarted && random.Next(3) > 0) room.Scene.OnButtonRoll();
            room.Driver.Run(random.NextDouble() * 16.0);

            // What was decided at the moment of the interruption, as the store holds it.
            var kept = store.AfterKill();
            var pending = kept.HasKey(RoundInPlay.Key)
                ? System.Text.Json.JsonSerializer.Deserialize<RoundInPlay>(kept.GetString(RoundInPlay.Key))
                : null;

            var how = (Interruption)random.Next(3);
            switch (how)
            {
                case Interruption.Kill:
                    room = new RouletteRoom(store: store = kept, log: log, framesPerSecond: 20);
                    break;
                case Interruption.Close:
                    room.Runtime.Dispose();
                    room = new RouletteRoom(store: store = store.AfterKill(), log: log, framesPerSecond: 20);
                    break;
                case Interruption.LeaveForTheHub:
                    room.Open(Screens.Hub.HubScreens.Home);
                    room.Open(RouletteScreens.European);
                    break;
            }

            if (pending is not null)
            {
                // The interrupted round is completed before anything else happens at the table.
                Assert.True(room.Driver.RunUntil(() => !store.HasKey(RoundInPlay.Key), 60), $"Round {pending.Round} was not completed after a {how}.");
                var entry = RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette).Last();
                Assert.Equal(pending.Round, entry.Round);
                Assert.Equal(pending.Payout(), (float)entry.Paid);
                Assert.Equal(pending.TotalStake, (float)entry.Bet);
                Assert.StartsWith(new RoundInPlay { Pocket = pending.Pocket, European = pending.European }.Describe().Split(':')[0] + ":", entry.Outcome);
            }

            // The history keeps the last 50 rounds; each stretch settles far fewer, so every round is seen.
            var rounds = RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette);
            foreach (var r in rounds)
            {
                if (settled.TryGetValue(r.Round, out var seen)) Assert.Equal(seen, r);
                else settled[r.Round] = r;
            }
            Assert.Equal(rounds.Count, rounds.Select(r => r.Round).Distinct().Count());
            Assert.Equal(rounds.Select(r => r.Round).Order(), rounds.Select(r => r.Round));
            double net = settled.Values.Sum(r => r.Paid - r.Bet);
            double worth = (double)BalanceManager.Balance + BalanceManager.StakesOnTable;
            Assert.True(Math.Abs(Start + net - worth) < 0.01, $"After {i + 1} interruptions ({how}) the table holds {worth}, the ledger says {Start + net}.");
        }
        Assert.True(settled.Count > interruptions / 4, $"Only {settled.Count} rounds were settled.");
        Assert.Equal(settled.Count, (int)settled.Keys.Max());
        room.Runtime.Dispose();
    }
}
