/*
 * Plays one real round at each table, reads the kept replay from the ledger and opens it in a
 * ReplayWindow. Each test notes the player's balance before the replay and compares it afterwards,
 * to show that watching a round moves no money. The window is stepped by the room's or the table's
 * own driver, so it advances only when the test runs frames.
 */
using Screens.Common;
using Screens.Tests.Blackjack;
using Screens.Tests.Roulette;

namespace Screens.Tests.Common.Record;

/// <summary>A table's kept round plays again with its own pocket and stakes, or its own cards in order, and pays nothing.</summary>
public sealed class TableReplayTests
{
    [Fact]
    public void ARouletteReplayLandsOnTheRolledPocketWithEveryFieldsPay()
    {
        using var room = new RouletteRoom(seed: 31);
        room.Straight(17).ApplyBet(5);
        room.Field("red").ApplyBet(10);
        Assert.True(room.PlayRound());
        int pocket = room.Ball.res;
        float balance = BalanceManager.Balance;
        var ledger = RoundLedger.Of(room.Runtime);
        long entries = ledger.LastEntry(LedgerGames.Roulette);
        var round = ledger.Rounds(LedgerGames.Roulette)[^1];
        var kept = RoundReplays.Read<RouletteRoundReplay>(round)!;
        Assert.Equal(pocket, kept.Pocket);
        // The fields' float pays are summed as doubles and compared to three decimals, which
        // absorbs rounding.
        Assert.Equal(round.Paid, kept.Fields.Sum(f => (double)f.Paid), 3);

        var window = ReplayWindow.Open(room.Runtime, round);
        // Halfway through, the pocket must still be hidden, shown as -1. The next wait adds a full
        // length, one and a half in all, so the ball has surely landed.
        room.Seconds(ReplayWindow.RouletteSeconds / 2);
        Assert.Equal(-1, window.ShownPocket);
        room.Seconds(ReplayWindow.RouletteSeconds);
        Assert.Equal(pocket, window.ShownPocket);
        Assert.Contains(WinSequence.Label(pocket), window.Summary);
        window.Close();
        room.Frames(2);
        Assert.Equal(balance, BalanceManager.Balance);
        Assert.Equal(entries, ledger.LastEntry(LedgerGames.Roulette));
    }

    [Fact]
    public void ABlackjackReplayDealsTheKeptCardsInOrder()
    {
        using var t = new TableDriver(seed: 77);
        var game = t.Game;
        t.Settle();
        t.TapChip(1);
        t.Tap(game.btnDeal!);
        // A deal can end the round at once and go back to Betting without a player's turn, so
        // Stand is tapped only if the turn came.
        t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Betting, 10);
        if (game.State == RoundState.PlayerTurn) t.Tap(t.Button("Buttons Panel/Stand"));
        var ledger = RoundLedger.Of(t.Runtime);
        t.RunUntil(() => ledger.Rounds(LedgerGames.Blackjack).Count == 1, 20);
        var round = ledger.Rounds(LedgerGames.Blackjack)[0];
        var kept = RoundReplays.Read<BlackjackRoundReplay>(round)!;
        Assert.True(kept.Player.Length >= 2 && kept.Banker.Length >= 1);
        int money = game.Money;

        var window = ReplayWindow.Open(t.Runtime, round);
        // One frame after opening no card may be out yet, which shows that the cards are dealt
        // over time and not laid down together.
        t.Frame();
        Assert.Empty(window.ShownCards.Player);
        // The 10 extra seconds are slack; the wait ends as soon as the window reports that it has
        // finished.
        t.RunUntil(() => window.Finished, ReplayWindow.BlackjackSeconds + 10);
        Assert.Equal(kept.Player, window.ShownCards.Player);
        Assert.Equal(kept.Banker, window.ShownCards.Banker);
        window.Close();
        t.Frame();
        Assert.Equal(money, game.Money);
        Assert.Single(ledger.Rounds(LedgerGames.Blackjack));
    }
}
