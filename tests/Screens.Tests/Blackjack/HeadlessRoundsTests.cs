/*
 * Plays the table through TableDriver and keeps its own account beside the game's. Each round
 * settles the screen, compares purse and stake with the saved values, places chips, deals, plays
 * the hand and works out the payout from the logged result line. The variables expected and
 * onTableStake carry over from round to round, so one wrong payment makes the following checks
 * fail too. A hook run on every frame watches the cards, the purse and the reward panel meanwhile.
 */
using Engine.Input;
using Engine.Logging;

namespace Screens.Tests.Blackjack;

/// <summary>
/// Five hundred rounds played with taps, random stakes and random choices. The money is kept
/// independently from the taps and the logged results, and checked after every round.
/// </summary>
public class HeadlessRoundsTests
{
    private const int Rounds = 500;

    /// <summary>
    /// A result line is the outcome, a comma and a point count. A draw has only the form "NONE,0",
    /// so it is matched whole, the wins by their prefix.
    /// </summary>
    private static bool IsResult(LogLine l) =>
        l.Text == "NONE,0" || l.Text.StartsWith("PLAYER_WIN,", StringComparison.Ordinal) || l.Text.StartsWith("BANKER_WIN,", StringComparison.Ordinal);

    [Fact]
    public void FiveHundredRoundsSettleOnceAndKeepEveryCoin()
    {
        using var t = new TableDriver(seed: 2024, fps: 30);
        // Both seeds are fixed, so a failing round comes back on the next run. Adding or moving a
        // call to rnd changes every choice after it.
        var rnd = new Random(99);
        var game = t.Game;
        var deal = game.btnDeal!;
        var cancel = game.btnCancel!;
        var hit = t.Button("Buttons Panel/Hit");
        var stand = t.Button("Buttons Panel/Stand");

        int rewardShows = 0;
        bool rewardWasActive = false;
        t.EveryFrame = () =>
        {
            var onTable = game.playerSlot!.cards.Concat(game.bankerSlot!.cards).ToList();
            // No card may lie on the table twice, neither as the same object nor as two objects
            // with one ID.
            Assert.Equal(onTable.Count, onTable.Distinct().Count());
            Assert.Equal(onTable.Count, onTable.Select(c => c.ID).Distinct().Count());
            Assert.All(onTable, c => Assert.True(c.GameObject.ActiveSelf));
            bool active = game.rewardPanel!.ActiveSelf && game.rewardPanel.Transform.LocalScale.X > 0;
            // Counts only the change from hidden to shown, since the panel stays up for many
            // frames. A panel scaled to zero counts as hidden.
            if (active && !rewardWasActive) rewardShows++;
            rewardWasActive = active;
            Assert.True(game.Money >= 0);
        };

        // Held as long so that adding a payout cannot overflow before it is capped.
        long expected = 5000;
        int onTableStake = 0;
        int topUps = 0;
        int resultsSeen = 0;
        for (int round = 0; round < Rounds; round++)
        {
            t.Settle();
            Assert.Equal(RoundState.Betting, game.State);
            Assert.Equal(expected, game.Money);
            Assert.Equal(expected, t.Store.GetInt("Money"));
            Assert.Equal(onTableStake, game.chips);
            Assert.Equal(onTableStake, t.Store.GetInt(Game.STAKE_KEY));
            // Chips only move between purse and table while betting, so this sum must hold after
            // each tap.
            long roundTotal = expected + onTableStake;

            if (onTableStake > 0 && rnd.Next(5) == 0)
            {
                t.Tap(cancel);
                expected += onTableStake;
                onTableStake = 0;
                Assert.Equal(0, t.Store.GetInt(Game.STAKE_KEY));
            }
            // An empty table needs at least one chip before the deal; a stake carried over from a
            // rebet may stay as it is.
            int taps = onTableStake == 0 ? 1 + rnd.Next(3) : rnd.Next(3);
            for (int i = 0; i < taps; i++)
            {
                var offered = Enumerable.Range(0, 5).Where(game.chipsPanel!.IsOffered).ToList();
                if (offered.Count == 0)
                {
                    // Everything is on the table already.
                    Assert.True(onTableStake > 0);
                    Assert.Equal(0, expected);
                    break;
                }
                int chip = offered[rnd.Next(offered.Count)];
                t.TapChip(chip);
                int value = UIChipsPanel.ChipValue(chip);
                expected -= value;
                onTableStake += value;
                Assert.Equal(expected, game.Money);
                // What left the purse is saved as the stake on the table.
                Assert.Equal(onTableStake, t.Store.GetInt(Game.STAKE_KEY));
                Assert.Equal(roundTotal, t.Store.GetInt("Money") + (long)t.Store.GetInt(Game.STAKE_KEY));
            }
            int stake = onTableStake;

            if (rnd.Next(2) == 0) t.Tap(deal);
            else
            {
                t.Runtime.Input.KeyDown(Key.Space);
                t.Frame();
                t.Runtime.Input.KeyUp(Key.Space);
                t.Frame();
            }
            Assert.NotEqual(RoundState.Betting, game.State);

            while (true)
            {
                t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Settling);
                if (game.State == RoundState.Settling) break;
                t.Settle();
                int p = game.playerSlot!.Point;
                // Below 12 the player always hits, from 12 to 16 six times in ten, from 17 to 20
                // about one time in seven, and at 21 never.
                bool hitNow = p < 12 || (p < 21 && rnd.NextDouble() < (p < 17 ? 0.6 : 0.15));
                int cards = game.playerSlot.cards.Count;
                var button = hitNow ? hit : stand;
                // Up to three quick taps must act as one, so a hit adds exactly one card.
                for (int burst = 1 + rnd.Next(3); burst > 0; burst--) t.Tap(button);
                if (hitNow) Assert.Equal(cards + 1, game.playerSlot.cards.Count);
            }

            var results = t.Log.Lines.Where(IsResult).ToList();
            Assert.Equal(resultsSeen + 1, results.Count);
            resultsSeen = results.Count;
            var parts = results[^1].Text.Split(',');
            int point = int.Parse(parts[1]);
            // The amount includes the stake itself. With a stake of 25 a draw returns 25, a win
            // 50, and a win with 21 points 25 + 37 = 62, as the half is rounded down. A loss
            // returns nothing, the stake having left the purse when it was placed.
            long back = parts[0] switch
            {
                "NONE" => stake,
                "PLAYER_WIN" => stake + (point == 21 ? stake * 3L / 2 : stake),
                _ => 0,
            };

            t.RunUntil(() => game.State == RoundState.Betting, 20);
            // The purse is saved as an int, so winnings stop at its largest value.
            expected = Math.Min(expected + back, int.MaxValue);
            // An empty purse is refilled with 500, and each refill must match one showing of the
            // reward panel, compared at the end.
            if (expected == 0)
            {
                expected += 500;
                topUps++;
            }
            t.Settle();
            Assert.Equal(expected, game.Money);
            // The stake is offered again, never placed by itself; half the time the player takes it.
            Assert.Equal(stake <= expected, game.btnRebet!.GameObject.ActiveSelf);
            onTableStake = 0;
            if (stake <= expected && rnd.Next(2) == 0)
            {
                t.Tap(game.btnRebet);
                // The rebet is booked here and checked at the top of the next round, or after the
                // loop for the last one.
                expected -= stake;
                onTableStake = stake;
            }
            Assert.Equal(0, t.Log.Lines.Count(l => l.Level == LogLevel.Error));
        }

        t.Settle();
        Assert.Equal(expected, game.Money);
        Assert.Equal(Rounds, resultsSeen);
        Assert.Equal(topUps, rewardShows);
        // Without at least one refill the comparison above would pass as 0 = 0 and prove nothing.
        Assert.True(topUps > 0, "the run never lost everything; pick stakes that do");
    }
}
