/*
 * Checks what the store holds at chosen moments of a spin by starting a second game from it while
 * the first is still alive, so no closing code of the first has run. The balance and the bet in
 * play are saved as two numbers: taking a bet moves coins from one to the other, settling clears
 * the bet, and a start that finds a bet left over adds it back and clears it. The tests stop
 * before settlement, right after it, during a jackpot window, during free spins and on leaving the
 * machine, and then feed in damaged and extreme saved values.
 */
using Screens.Slots;
using Engine.Logging;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// The game is killed at moments of a spin (never disposed, so nothing of an orderly exit runs)
/// and a new one starts on what the store had saved: a bet taken and not settled comes back, a
/// settled spin stays settled.
/// </summary>
public sealed class SlotKillTests
{
    private const int Start = 1000;

    /// <summary>
    /// These names select the cases of the switch in the test below; a name without a case there
    /// would start no spin.
    /// </summary>
    public static TheoryData<string> MomentsBeforeSettlement => new() { "pressed", "reels turning", "last reel stopping", "third spin of a series" };

    [Theory]
    [MemberData(nameof(MomentsBeforeSettlement))]
    public void AKillBeforeSettlementGivesTheBetBackAtTheNextStart(string moment)
    {
        using var game = KillableMachine.WithCoins(Start);
        var d = game.Driver;
        switch (moment)
        {
            case "pressed":
                game.Controls.Spin_Click();
                d.Frames(1);
                break;
            case "reels turning":
                game.Controls.Spin_Click();
                d.Run(1.5f);
                Assert.True(game.ReelsTurning);
                break;
            case "last reel stopping":
                game.Controls.Spin_Click();
                // Stops while exactly one reel still turns, the last moment before the result is
                // due.
                Assert.True(d.RunUntil(() => game.Slot.slotGroupsBeh.Count(r => r.IsRotating) == 1, 10));
                break;
            case "third spin of a series":
                game.Controls.SetAutoSpinsCount(10);
                game.Controls.AutoSpin_Click();
                // Two spins of the series are already settled here, so the balance to restore is
                // the one before the third bet, not the starting 1000.
                Assert.True(d.RunUntil(() => game.Slot.SpinCount == 3 && game.ReelsTurning, 120));
                break;
        }
        int bet = game.Controls.TotalBet;
        Assert.True(bet > 0);
        Assert.Equal(bet, game.Player.BetInPlay);
        Assert.Equal(game.CoinsAtPress - bet, game.Player.Coins);
        // Both numbers must already be saved while the reels turn, since a killed game gets no
        // later chance. If the bet were 20 out of 1000, the store would hold 980 and 20.
        Assert.False(game.Store.HasUnsavedChanges);
        Assert.Equal(bet, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Equal(game.CoinsAtPress - bet, game.Store.GetInt(KillableMachine.CoinsKey));

        using var next = game.Restart();
        // The new start adds the two saved numbers together, 980 and 20 making 1000 again, and
        // must save the cleared bet as well, or the next start would pay it out once more.
        Assert.Equal(game.CoinsAtPress, next.Player.Coins);
        Assert.Equal(0, next.Player.BetInPlay);
        Assert.Equal(game.CoinsAtPress, next.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(0, next.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.False(next.Store.HasUnsavedChanges);
        Assert.Equal(new[] { "Returned " + bet + " coins of an unfinished spin." }, next.Returns);
        Assert.Contains(next.Log.Lines, l => l.Level == LogLevel.Info && l.Text.StartsWith("Returned", StringComparison.Ordinal));

        // What the first restart gave back is not given again by a second one.
        using var third = next.Restart();
        Assert.Equal(game.CoinsAtPress, third.Player.Coins);
        Assert.Empty(third.Returns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillRightAfterASpinIsSettledKeepsTheSettledCoins(bool paying)
    {
        using var game = KillableMachine.WithCoins(Start);
        var settled = new List<(SpinResult Result, int Coins)>();
        // Records the balance at the moment the event is raised, before later frames can change
        // it.
        game.Slot.SpinResultEvent += r => settled.Add((r, game.Player.Coins));
        // Spins one by one (an automatic series starts its next spin in the frame a loss settles)
        // and stops on the very frame the first losing, or paying, spin is settled.
        bool Wanted(SpinResult r) => paying ? r.WinCoins > 0 : r.TotalWin == 0 && r.FreeSpinsWon == 0;
        // A losing spin must also have won no free spins, so that nothing is left to follow from
        // it. The last recorded spin decides whether to go on.
        while (settled.Count == 0 || !Wanted(settled[^1].Result))
        {
            Assert.True(settled.Count < 60, "no such spin");
            // Waits until the machine is idle before pressing again, because the loop resumes on
            // the settling frame, when the previous spin may not have ended yet.
            Assert.True(game.Driver.RunUntil(() => !game.Slot.SlotsRunned, 30));
            int before = settled.Count;
            game.Controls.Spin_Click();
            Assert.True(game.Driver.RunUntil(() => settled.Count > before, 30));
        }
        var (last, coins) = settled[^1];
        Assert.Equal(game.CoinsAtPress - last.Bet + last.TotalWin, coins);
        Assert.Equal(0, game.Player.BetInPlay);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        // Follows the whole run, not just the last spin. Two bets of 20 with wins of 0 and 50
        // would leave 1000 - 40 + 50 = 1010.
        Assert.Equal(Start - settled.Sum(s => s.Result.Bet) + settled.Sum(s => s.Result.TotalWin), game.Store.GetInt(KillableMachine.CoinsKey));

        using var next = game.Restart();
        Assert.Equal(coins, next.Player.Coins);
        Assert.Empty(next.Returns);
    }

    [Fact]
    public void AKillWhileTheJackpotWindowShowsKeepsTheWholeWinAndTheEmptiedPot()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.JackpotOnEverySpin();
        // Read before the press, because the spin first raises the pot and then empties it.
        int pot = game.Controls.MiniJackPot;
        game.Controls.Spin_Click();
        Assert.True(game.Driver.RunUntil(() => game.Controls.miniJackPotWinPu is not null, 20), "no jackpot window");
        game.Driver.Frames(5);
        // The spin is still running while the window shows, yet the coins and the pot must already
        // be saved.
        Assert.True(game.Slot.SlotsRunned);
        int bet = game.Controls.TotalBet;
        // The pot grew by this spin before its share was paid; the line and scatter coins came with it.
        int share = SlotControls.JackPotAward(pot + 1, game.Controls.JackPotBet, game.Controls.MaxJackPotBet);
        Assert.True(share >= 1);
        // Only a lower bound can be checked here, since line and scatter coins may come on top of
        // the share; the exact sum follows once the spin has a result.
        Assert.True(game.Player.Coins >= game.CoinsAtPress - bet + share);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Equal(game.Controls.miniStart, game.Controls.MiniJackPot);

        using var next = game.Restart();
        Assert.Equal(game.Player.Coins, next.Player.Coins);
        Assert.Equal(next.Controls.miniStart, next.Controls.MiniJackPot);
        Assert.Empty(next.Returns);

        // The first game is run on after the restart just to finish its spin and fill LastSpin.
        // Its TotalWin then proves that the second game had started with the full win, not merely
        // the share.
        game.Driver.RunUntil(() => game.Slot.LastSpin is not null, 20);
        Assert.Equal(game.CoinsAtPress - bet + game.Slot.LastSpin!.TotalWin, next.Player.Coins);
    }

    [Fact]
    public void FreeSpinsPutNothingInPlayAndAKillDuringThemReturnsNothing()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.Controls.SetFreeSpinsCount(3);
        game.Controls.Spin_Click();
        // Stops in the second free spin, so one has already been settled without a bet.
        Assert.True(game.Driver.RunUntil(() => game.Slot.SpinCount == 2 && game.ReelsTurning, 60));
        Assert.Equal(0, game.Player.BetInPlay);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        // Taken now and not from Start, as the first free spin may have won something.
        int coins = game.Player.Coins;

        using var next = game.Restart();
        Assert.Equal(coins, next.Player.Coins);
        Assert.Empty(next.Returns);
    }

    [Fact]
    public void LeavingTheMachineWhileTheReelsTurnGivesTheBetBackAtOnce()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.Controls.Spin_Click();
        game.Driver.Run(1f);
        int bet = game.Player.BetInPlay;
        Assert.True(bet > 0);
        // Unlike a kill, this is an orderly exit: the bet goes back to the balance during the
        // screen change, so the next start finds nothing to return.
        game.Runtime.Screens.Load(SlotScreens.Lobby);
        game.Driver.Frames(2);
        Assert.Equal(Start, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.False(game.Store.HasUnsavedChanges);

        using var next = game.Restart();
        Assert.Equal(Start, next.Player.Coins);
        Assert.Empty(next.Returns);
    }

    /// <summary>
    /// A negative bet must not be added, which would turn 40 into 35. The smallest int is included
    /// because it has no positive counterpart and overflows when negated.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void ADamagedBetInPlayGivesNothingAndIsCleared(int damaged)
    {
        using var game = KillableMachine.WithCoins(40, damaged);
        Assert.Equal(40, game.Player.Coins);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Equal(40, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Empty(game.Returns);
    }

    /// <summary>
    /// Plain int addition would wrap to a negative balance: the first pair exceeds the limit by 15,
    /// and the second would come out as -2. The sum has to stop at int.MaxValue, and the bet still
    /// counts as returned once.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 20)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void ABetReturnedToAFullBalanceStopsAtTheLargestCount(int coins, int inPlay)
    {
        using var game = KillableMachine.WithCoins(coins, inPlay);
        Assert.Equal(int.MaxValue, game.Player.Coins);
        Assert.Equal(int.MaxValue, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Single(game.Returns);
    }
}
