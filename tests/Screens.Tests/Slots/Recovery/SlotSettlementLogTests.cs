/*
 * Drives a killable machine with a known number of coins and compares three accounts of the same
 * spins: the log texts, the ledger entries and the player's coins. One test forces a big win and
 * takes a snapshot inside the ledger's Recorded event, so that it can tell what was already logged
 * and paid at that moment from what the later show adds. The other plays an automatic run and
 * checks the numbering and the sum of its rounds.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>What the log and the round history say of a settled spin, and when they say it.</summary>
public sealed class SlotSettlementLogTests
{
    [Theory]
    [InlineData(SlotScreens.Classic, "line")]
    [InlineData(SlotScreens.Gems, "way")]
    public void AWinIsLoggedWhenItIsSettledWithWhatEachLineOrWayPaid(string screen, string kind)
    {
        using var game = KillableMachine.WithCoins(5000, screen: screen);
        var entries = new List<(LedgerEntry Entry, int LineWinLines, int Coins)>();
        int LineWins() => game.Log.Texts.Count(t => t.StartsWith("lineWin : ", StringComparison.Ordinal));
        // The handler runs while the entry is being recorded, so the line count and the coins are
        // those of that moment, not of the later asserts.
        game.Ledger.Recorded += e => entries.Add((e, LineWins(), game.Player.Coins));

        game.Runtime.Shared<SlotDebugHooks>().NextBigWin = true;
        game.Controls.Spin_Click();
        Assert.True(game.Driver.RunUntil(() => entries.Count == 1, 20));
        var (entry, linesAtSettlement, coins) = entries[0];
        Assert.Equal(game.Controls.TotalBet, entry.Bet);
        Assert.Equal(coins, entry.BalanceAfter);
        Assert.Equal(game.CoinsAtPress - entry.Bet + entry.Paid, coins);

        // Every winning line or way is logged by the settlement, with the coins it paid; they add
        // up to the line coins of the round's outcome.
        var lineWins = game.Log.Texts.Where(t => t.StartsWith("lineWin : ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lineWins);
        // Equal counts mean that no line was logged after the entry was recorded.
        Assert.Equal(lineWins.Count, linesAtSettlement);
        Assert.All(lineWins, t => Assert.StartsWith("lineWin : " + kind + " ", t, StringComparison.Ordinal));
        // A text without the paid part gives an empty group, which int.Parse rejects, so a changed
        // log format fails here instead of counting as zero.
        int paidByLines = lineWins.Sum(t => int.Parse(Regex.Match(t, @", paid (\d+) ;").Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.Contains(lineWins.Count + " " + kind, entry.Outcome, StringComparison.Ordinal);
        var outcome = Regex.Match(entry.Outcome, @"; line (\d+), scatter (\d+), jackpot (\d+)$");
        Assert.True(outcome.Success, entry.Outcome);
        Assert.Equal(int.Parse(outcome.Groups[1].Value, CultureInfo.InvariantCulture), paidByLines);
        int parts = int.Parse(outcome.Groups[1].Value, CultureInfo.InvariantCulture) + int.Parse(outcome.Groups[2].Value, CultureInfo.InvariantCulture)
            + int.Parse(outcome.Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.Equal(parts, (int)entry.Paid);
        Assert.Contains(game.Log.Texts, t => t.StartsWith("Round settled: game " + screen + ", round " + entry.Round + ",", StringComparison.Ordinal));

        // The show that follows logs nothing more about the win.
        game.Driver.Run(12);
        Assert.Equal(lineWins.Count, LineWins());
        Assert.Single(entries);
    }

    [Fact]
    public void EveryRoundOfARunIsSettledOnceInOrder()
    {
        using var game = KillableMachine.WithCoins(5000);
        game.Controls.SetAutoSpinsCount(8);
        game.Controls.AutoSpin_Click();
        // A ninth round settled before the cycle stops would take the count past 8, and the wait
        // would then fail.
        Assert.True(game.Driver.RunUntil(() => game.Ledger.Rounds(SlotScreens.Classic).Count == 8 && !game.Slot.CycleRunning, 200));
        var rounds = game.Ledger.Rounds(SlotScreens.Classic);
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (long)i), rounds.Select(r => r.Round));
        // A round that bets 10 and pays 25 adds 15 to the starting 5000.
        Assert.Equal(5000 + rounds.Sum(r => r.Paid - r.Bet), game.Player.Coins);
        Assert.Equal(game.Player.Coins, rounds[^1].BalanceAfter);
    }
}
