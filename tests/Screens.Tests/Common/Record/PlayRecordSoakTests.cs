using Screens.Common;
using Screens.Slots;
using Screens.Tests.Slots;
using Vexo;

namespace Screens.Tests.Common.Record;

/// <summary>
/// The player's record follows the ledger: after a run of real spins (with kills between them) the
/// statistics and the day's missions say exactly what the settled rounds say, each round once.
/// </summary>
public sealed class PlayRecordSoakTests
{
    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void StatisticsAndMissionsAgreeWithTheLedgerAcrossKills(string screen)
    {
        var game = KillableMachine.WithCoins(100_000, screen: screen);
        var seen = new List<LedgerEntry>();
        void Follow(KillableMachine g) => g.Ledger.Recorded += e => { if (e.Game == screen) seen.Add(e); };
        Follow(game);
        try
        {
            for (int life = 0; life < 4; life++)
            {
                game.Controls.SetAutoSpinsCount(10);
                game.Controls.AutoSpin_Click();
                // Killed with the reels turning on the fourth spin of the run: that round is finished by the next start.
                Assert.True(game.Driver.RunUntil(() => game.Slot.SpinCount == 4 && game.ReelsTurning, 240));
                var next = new KillableMachine(game.Store.AfterKill(), screen);
                game = next;
                Follow(game);
                Assert.True(game.Driver.RunUntil(() => !game.Slot.Resuming && !game.Slot.SlotsRunned, 60));
            }
            game.Driver.Frames(2);

            // Each round is counted once, from the entries the last life's store holds.
            var rounds = game.Ledger.Rounds(screen);
            var all = game.Ledger.Entries(screen);
            Assert.Equal(rounds.Select(r => r.Round).Distinct().Count(), rounds.Count);
            var stats = PlayStatistics.Of(game.Runtime).Of(screen);
            Assert.True(rounds.Count >= 12, $"only {rounds.Count} rounds");
            Assert.Equal(rounds.Count, stats.Rounds);
            Assert.Equal(rounds.Sum(r => r.Bet), stats.Wagered, 6);
            double won = rounds.Sum(r => r.Paid) + all.Where(PlayEntries.IsRoundExtra).Sum(e => e.Paid);
            Assert.Equal(won, stats.Won, 6);
            Assert.True(stats.BiggestWin >= rounds.Max(r => r.Paid));
            // The machine's published return is known from its sheet, so the rounds are measured against it.
            Assert.Equal(stats.Wagered, stats.MeasuredWagered, 6);
            Assert.InRange(stats.PublishedReturn!.Value, 0.95, 0.97);
            Assert.True(stats.ChanceBand > 0);

            // Every mission of the day has moved by exactly what the kept rounds give it.
            foreach (var (m, p) in PlayRecord.Missions(game.Runtime).Today)
            {
                if (m.Kind == MissionKind.EveryGame) continue;
                long expected = Math.Min(m.Target, rounds.Sum(r => MissionRules.Step(m, r)));
                Assert.Equal(expected, p.Progress);
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void AReplayOfEachKeptRoundShowsItsWindowAndChangesNoBalance()
    {
        using var game = KillableMachine.WithCoins(10_000);
        game.Controls.SetAutoSpinsCount(10);
        game.Controls.AutoSpin_Click();
        Assert.True(game.Driver.RunUntil(() => game.Ledger.Rounds(SlotScreens.Classic).Count >= 6 && !game.Slot.SlotsRunned, 240));
        int coins = game.Player.Coins;
        long entries = game.Ledger.LastEntry(LedgerGames.Slots);
        foreach (var round in game.Ledger.Rounds(SlotScreens.Classic))
        {
            var kept = RoundReplays.Read<SlotRoundReplay>(round);
            Assert.NotNull(kept);
            Assert.Equal(5, kept!.Window.Length);
            Assert.Equal((long)round.Paid, kept.Total - kept.JackPot);
            var window = ReplayWindow.Open(game.Runtime, round);
            game.Driver.Run(ReplayWindow.SlotSeconds + 1);
            Assert.True(window.Finished);
            Assert.Equal(kept.Window, window.ShownWindow);
            Assert.Contains("REPLAY", window.Banner);
            window.Close();
            game.Driver.Frames(2);
        }
        Assert.Equal(coins, game.Player.Coins);
        Assert.Equal(entries, game.Ledger.LastEntry(LedgerGames.Slots));
    }
}

public sealed class SlotSheetFiguresTests
{
    [Fact]
    public void EveryMachineOfTheLobbyHasItsPublishedReturnAndSpread()
    {
        var machines = Screens.Slots.SlotLobbyContent.Load(out _)!.Machines;
        Assert.True(machines.Count >= 2);
        foreach (var m in machines)
        {
            var f = SlotSheetFigures.Of(m.Screen);
            Assert.True(f is not null, m.Screen + " has no figures");
            Assert.InRange(f!.Value.Return, 0.95, 0.97);
            Assert.True(f.Value.Deviation > 0);
        }
        Assert.Null(SlotSheetFigures.Of("NoSuchMachine"));
    }
}
