using Screens.Blackjack;
using Engine.Input;
using Engine.Logging;

namespace Screens.Tests.Blackjack;

/// <summary>
/// A thousand rounds cut off at random frames (the game dropped and a new one opened on what its
/// store had saved), and now and then left for the menu and opened again. After each, the ledger is
/// checked: the money and the stake on the table move only by what the rounds recorded there, every
/// round is recorded once, and a round stored in play is dealt back with its own cards.
/// </summary>
public class InterruptionSoakTests
{
    private const int Interruptions = 1000;
    private const int StartMoney = 1_000_000;

    private static long Total(Engine.Storage.IPersistentStore store) =>
        (long)store.GetInt(Game.MONEY_KEY) + store.GetInt(Game.STAKE_KEY);

    [Fact]
    public void AThousandInterruptionsKeepEveryCoinAndSettleEachRoundOnce()
    {
        var store = new CrashableStore();
        store.SetInt(Game.MONEY_KEY, StartMoney);
        store.Save();
        var rnd = new Random(4242);
        long expected = StartMoney;
        long lastRound = 0;
        int dealtBack = 0, settled = 0, left = 0;
        TableDriver? previous = null;

        for (int i = 0; i < Interruptions; i++)
        {
            var t = new TableDriver(seed: i + 1, store: previous is null ? store : ((CrashableStore)previous.Store).AfterKill(), fps: 20);
            var game = t.Game;
            var stored = game.InPlay is { } r ? (Player: r.Player.ToArray(), Banker: r.Banker.ToArray(), r.Round) : default;
            bool checkHand = game.InPlay is not null;
            if (checkHand) dealtBack++;

            int frames = rnd.Next(1, 160);
            for (int f = 0; f < frames; f++)
            {
                if (checkHand && game.State == RoundState.PlayerTurn)
                {
                    Assert.Equal(stored.Player, game.playerSlot!.cards.Select(c => c.ID));
                    Assert.Equal(stored.Banker, game.bankerSlot!.cards.Select(c => c.ID));
                    Assert.Equal(stored.Round, game.InPlay!.Round);
                    checkHand = false;
                }
                switch (game.State)
                {
                    case RoundState.Betting when game.chips == 0 && rnd.Next(6) == 0:
                        game.chipsPanel!.ChipClick(rnd.Next(3));
                        break;
                    case RoundState.Betting when game.chips > 0 && rnd.Next(8) == 0:
                        game.GameStart();
                        break;
                    case RoundState.PlayerTurn when rnd.Next(10) == 0:
                        if (game.playerSlot!.Point < 15 && rnd.Next(3) > 0) game.Hit();
                        else game.Stand();
                        break;
                }
                if (rnd.Next(400) == 0 && t.ScreenName == BlackjackScreens.Table)
                {
                    // Off to the menu and back: a dealt round stays, a stake not dealt comes back.
                    t.Driver.Press(Key.Escape);
                    t.Driver.Frames(2);
                    Assert.Equal(BlackjackScreens.Menu, t.ScreenName);
                    expected += Settlements(t, ref lastRound, ref settled);
                    Assert.Equal(expected, Total(t.Store));
                    left++;
                    t.Tap(t.Button("Play"));
                    t.Driver.Frames(3);
                    game = t.Game;
                    checkHand = false;
                }
                t.Frame();
            }

            // The kill: whatever was saved is what the next game finds.
            expected += Settlements(t, ref lastRound, ref settled);
            Assert.Equal(expected, Total(((CrashableStore)t.Store).AfterKill()));
            Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Warning);
            previous = t;
        }

        Assert.True(settled > 100, "few rounds were settled: " + settled);
        Assert.True(dealtBack > 50, "few rounds were dealt back: " + dealtBack);
        Assert.True(left > 0);
    }

    /// <summary>What the rounds recorded since the last look changed the money by; each round number comes once, in order.</summary>
    private static long Settlements(TableDriver t, ref long lastRound, ref int settled)
    {
        long change = 0;
        foreach (var e in RoundLedger.Of(t.Runtime).Rounds(LedgerGames.Blackjack))
        {
            if (e.Round <= lastRound) continue;
            Assert.True(e.Paid is 0 || e.Paid >= e.Bet, "a round paid less than its stake back: " + e);
            change += (long)(e.Paid - e.Bet);
            lastRound = e.Round;
            settled++;
        }
        // The saved count matches what was seen: no round was recorded in a save this one never made.
        Assert.Equal(lastRound, RoundLedger.Of(t.Runtime).LastSettled(LedgerGames.Blackjack));
        return change;
    }
}
