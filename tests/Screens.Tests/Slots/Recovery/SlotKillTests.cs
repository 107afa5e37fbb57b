/*
 * Abandons a slot machine partway through play and checks that a second game, started on what the
 * store had saved, ends with the right coins, ledger entries and reels. The usual path is to build
 * a KillableMachine, drive it to a chosen point, note its stops, bet and round, call Restart, run
 * the new game until the ledger has that round settled, and compare. The killed game stays alive
 * beside the new one, so it can be played on later as the reference for what the round pays. Other
 * tests leave the machine for another screen in the same runtime, or write damaged and limit
 * values into the store before the first start.
 */
using Screens.Slots;
using Engine.Logging;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>
/// The game is killed at moments of a spin (never disposed, so nothing of an orderly exit runs)
/// and a new one starts on what the store had saved: a spin whose outcome was drawn is finished
/// with that outcome, a settled spin stays settled, and only a bet without a drawn outcome comes back.
/// </summary>
public sealed class SlotKillTests
{
    private const int Start = 1000;

    /// <summary>
    /// These strings must match the cases of RunTo, which has no default: an unknown name would
    /// press nothing, leave no spin in play and break the kill test at its first look at the stored
    /// stops. "win show" is also compared by name in that test.
    /// </summary>
    private static readonly string[] MomentNames = { "pressed", "reels turning", "last reel stopping", "third spin of a series", "win show" };

    /// <summary>
    /// Pairs four screens with five moments, which gives 20 cases.
    /// </summary>
    public static TheoryData<string, string> Moments()
    {
        var data = new TheoryData<string, string>();
        foreach (var screen in new[] { SlotScreens.Classic, SlotScreens.Gems, "BlazingSevensSlot", "KoiPondSlot" })
            foreach (var moment in MomentNames) data.Add(screen, moment);
        return data;
    }

    /// <summary>Runs the machine to <paramref name="moment"/> of a spin; a spin that must pay is armed to stop on the best symbol.</summary>
    private static void RunTo(KillableMachine game, string moment)
    {
        var d = game.Driver;
        switch (moment)
        {
            // One frame is enough, because the outcome is already drawn and stored by the press
            // itself.
            case "pressed":
                game.Controls.Spin_Click();
                d.Frames(1);
                break;
            // At 35 frames a second, 1.5 seconds is about 52 frames. The assertion keeps the case
            // honest: if the reels had already stopped, it would no longer test a kill while they
            // turn.
            case "reels turning":
                game.Controls.Spin_Click();
                d.Run(1.5f);
                Assert.True(game.ReelsTurning);
                break;
            case "last reel stopping":
                game.Controls.Spin_Click();
                Assert.True(d.RunUntil(() => game.Slot.slotGroupsBeh.Count(r => r.IsRotating) == 1, 10));
                break;
            // CoinsAtPress is written again at each press, so here it holds the balance before the
            // third spin, not Start. The balance checks that follow therefore work from
            // CoinsAtPress.
            case "third spin of a series":
                game.Controls.SetAutoSpinsCount(10);
                game.Controls.AutoSpin_Click();
                Assert.True(d.RunUntil(() => game.Slot.SpinCount == 3 && game.ReelsTurning, 120));
                break;
            // The hook has to be set before the click, since the press draws the outcome. LastSpin
            // turns non-null once the result is known, and three more frames move into the show.
            case "win show":
                game.Runtime.Shared<SlotDebugHooks>().NextBigWin = true;
                game.Controls.Spin_Click();
                Assert.True(d.RunUntil(() => game.Slot.LastSpin is not null, 20));
                d.Frames(3);
                Assert.True(game.Slot.LastSpin!.TotalWin > 0);
                break;
        }
    }

    // The rule was once "a spin not settled gives its bet back"; that let a player who saw a losing
    // window coming close the game and keep the stake. The outcome is drawn at the press and kept
    // with the bet, so the spin is finished as drawn, whenever the game ends.
    [Theory]
    [MemberData(nameof(Moments))]
    public void AKillAtAnyMomentOfASpinSettlesTheOutcomeSeenBeforeIt(string screen, string moment)
    {
        using var game = KillableMachine.WithCoins(Start, screen: screen);
        RunTo(game, moment);
        // Taken from where turning reels are heading, not from where they are now, so it can be
        // compared with the stored stops before the kill and with the resting reels after it.
        int[] seen = game.StopsComing;
        int bet = game.Controls.TotalBet;
        Assert.True(bet > 0);
        // A kill loses whatever is not saved, so what the restart needs has to be on the disk by
        // this frame.
        Assert.False(game.Store.HasUnsavedChanges);
        var inPlay = game.SpinInPlay;
        // A spin still in play carries its own round number. In the win show that record is gone,
        // so the number comes from the last settled round.
        long round = inPlay?.Round ?? game.Ledger.LastSettled(screen);
        if (moment == "win show")
        {
            // Settled before the show: nothing stays in play.
            Assert.Null(inPlay);
            Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        }
        else
        {
            Assert.Equal(seen, inPlay!.Stops);
            Assert.Equal(bet, inPlay.Bet);
            Assert.Equal(bet, game.Store.GetInt(KillableMachine.BetInPlayKey));
            // The stake has left the saved balance while the bet key still holds it: 1000 coins
            // and a bet of 10 are stored as 990 and 10.
            Assert.Equal(game.CoinsAtPress - bet, game.Store.GetInt(KillableMachine.CoinsKey));
        }

        using var next = game.Restart();
        // Both conditions count: the ledger entry shows that the round was paid, and Resuming must
        // be over before the text and reels are read. After a "win show" kill the round is settled
        // from the start.
        Assert.True(next.Driver.RunUntil(() => !next.Slot.Resuming && next.Ledger.IsSettled(screen, round), 30));
        Assert.Empty(next.Returns);
        // A spin killed during its show was settled before it; the next start only opens the machine.
        if (moment != "win show")
        {
            Assert.Equal(seen, next.StopsShown);
            Assert.StartsWith(Screens.Slots.SlotSpinnerInfo.ResumedText, next.Controls.InfoText!.Text, StringComparison.Ordinal);
        }
        var entries = next.Ledger.Rounds(screen).Where(e => e.Round == round).ToList();
        // Single fails on two entries as well as on none, so a round settled again by the restart
        // would be caught here.
        var entry = Assert.Single(entries);
        Assert.Equal(bet, entry.Bet);
        // The stops seen coming before the kill are those drawn, and logged, at the round's press.
        Assert.Contains(SlotController.DrawnLine(screen, round, seen), game.Log.Texts);
        // The stake is taken once and the win added once: 1000 at the press, a bet of 10 and 25
        // paid give 1015. The ledger's own balance must agree with it.
        Assert.Equal(game.CoinsAtPress - bet + (int)entry.Paid, next.Player.Coins);
        Assert.Equal(next.Player.Coins, (int)entry.BalanceAfter);
        Assert.Equal(0, next.Player.BetInPlay);
        Assert.Null(next.SpinInPlay);
        Assert.Equal(next.Player.Coins, next.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(0, next.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.False(next.Store.HasUnsavedChanges);

        // The killed game, had it lived on, shows and pays the very same round.
        Assert.True(game.Driver.RunUntil(() => game.Ledger.IsSettled(screen, round), 30));
        // Settling the same round separately in both games shows that the result comes from the
        // stored draw: a fresh draw in the restarted game could differ in outcome, pay or balance.
        var lived = game.Ledger.Rounds(screen).Single(e => e.Round == round);
        Assert.Equal((lived.Outcome, lived.Paid, lived.BalanceAfter), (entry.Outcome, entry.Paid, entry.BalanceAfter));
        // WindowSymbols makes its own game's runtime current before reading, which matters with
        // two games alive in one process.
        if (moment != "win show") Assert.Equal(game.WindowSymbols, next.WindowSymbols);

        // What the first restart settled is neither settled nor returned by a second one.
        using var third = next.Restart();
        // Ten frames give a wrongly kept spin the chance to resume, which would show in
        // SlotsRunned, in the coins or as a second entry for the round.
        third.Driver.Frames(10);
        Assert.False(third.Slot.SlotsRunned);
        Assert.Equal(next.Player.Coins, third.Player.Coins);
        Assert.Single(third.Ledger.Rounds(screen), e => e.Round == round);
        Assert.Empty(third.Returns);
    }

    /// <summary>
    /// The flag picks the spin to stop on: false waits for one with no win and no free spins, true
    /// for one with WinCoins above zero.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillRightAfterASpinIsSettledKeepsTheSettledCoins(bool paying)
    {
        using var game = KillableMachine.WithCoins(Start);
        var settled = new List<(SpinResult Result, int Coins)>();
        // The coins are noted inside the event, so they are the balance at the settlement itself
        // and not one that later frames have changed.
        game.Slot.SpinResultEvent += r => settled.Add((r, game.Player.Coins));
        // Spins one by one (an automatic series starts its next spin in the frame a loss settles)
        // and stops on the very frame the first losing, or paying, spin is settled.
        bool Wanted(SpinResult r) => paying ? r.WinCoins > 0 : r.TotalWin == 0 && r.FreeSpinsWon == 0;
        // The empty check must come first, because settled[^1] throws on an empty list. Only the
        // newest spin is tested, but earlier ones stay in the list for the sum over the whole run.
        while (settled.Count == 0 || !Wanted(settled[^1].Result))
        {
            // Bounds the search: if 60 spins bring no match, the test fails with a message instead
            // of looping on.
            Assert.True(settled.Count < 60, "no such spin");
            Assert.True(game.Driver.RunUntil(() => !game.Slot.SlotsRunned, 30));
            // The count before the press lets the wait end as soon as this spin adds its result,
            // with no further frames in which a later save could hide a missing one.
            int before = settled.Count;
            game.Controls.Spin_Click();
            Assert.True(game.Driver.RunUntil(() => settled.Count > before, 30));
        }
        var (last, coins) = settled[^1];
        Assert.Equal(game.CoinsAtPress - last.Bet + last.TotalWin, coins);
        Assert.Equal(0, game.Player.BetInPlay);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        // Adds up the whole run, not just the last spin. Two lost bets of 10 and a third that pays
        // 30 give 1000 - 30 + 30 = 1000.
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
        // Read before the press, because the spin first adds one to the pot and then empties it
        // back to miniStart.
        int pot = game.Controls.MiniJackPot;
        game.Controls.Spin_Click();
        Assert.True(game.Driver.RunUntil(() => game.Controls.miniJackPotWinPu is not null, 20), "no jackpot window");
        game.Driver.Frames(5);
        // The spin's cycle is still running under the window, yet the checks below expect the bet
        // cleared, the share paid and the pot reset already.
        Assert.True(game.Slot.SlotsRunned);
        int bet = game.Controls.TotalBet;
        // The pot grew by this spin before its share was paid; the line and scatter coins came with it.
        int share = SlotControls.JackPotAward(pot + 1, game.Controls.JackPotBet, game.Controls.MaxJackPotBet);
        // Without at least one coin in the share, the lower bound on the next line would hold even
        // if no jackpot had been paid.
        Assert.True(share >= 1);
        Assert.True(game.Player.Coins >= game.CoinsAtPress - bet + share);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Equal(game.Controls.miniStart, game.Controls.MiniJackPot);

        using var next = game.Restart();
        Assert.Equal(game.Player.Coins, next.Player.Coins);
        Assert.Equal(next.Controls.miniStart, next.Controls.MiniJackPot);
        Assert.Empty(next.Returns);

        game.Driver.RunUntil(() => game.Slot.LastSpin is not null, 20);
        // The exact form of the lower bound above: the game that lived on supplies TotalWin, and
        // the restarted game must already have held that whole amount.
        Assert.Equal(game.CoinsAtPress - bet + game.Slot.LastSpin!.TotalWin, next.Player.Coins);
    }

    [Fact]
    public void AStoredCountOfFreeSpinsBeyondWhatSpinsCanAwardIsDamagedAndPlaysNone()
    {
        var store = new CrashableStore();
        store.SetInt(KillableMachine.CoinsKey, Start);
        // The count is stored per machine, under the screen's name followed by the suffix.
        string key = SlotScreens.Classic + SlotControls.FreeSpinsKeySuffix;
        store.SetInt(key, int.MaxValue);
        store.Save();
        using var game = new KillableMachine(store);
        // A limit of zero would make the second half pass without any free spins being kept.
        Assert.True(game.Controls.MostFreeSpinsKept > 0);
        Assert.Equal(0, game.Controls.FreeSpins);
        Assert.Equal(0, game.Store.GetInt(key));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\"", StringComparison.Ordinal));

        // A count a run of free games can reach plays on.
        store = game.Store.AfterKill();
        // The limit itself is accepted, so only counts above MostFreeSpinsKept are treated as
        // damaged.
        store.SetInt(key, game.Controls.MostFreeSpinsKept);
        store.Save();
        using var next = new KillableMachine(store);
        Assert.Equal(next.Controls.MostFreeSpinsKept, next.Controls.FreeSpins);
    }

    [Fact]
    public void ADamagedJackpotPotStartsAgainFromItsStartWithAWarningNamingIt()
    {
        var store = new CrashableStore();
        store.SetInt(KillableMachine.CoinsKey, Start);
        string key = SlotScreens.Classic + SlotControls.MegaJackPotKeySuffix;
        // Text stands where a number is expected. The pot falls back to megaStart, and the warning
        // is searched for the key in its quotes, so one about a longer key containing it would not
        // match.
        store.SetString(key, "lots");
        store.Save();
        using var game = new KillableMachine(store);
        Assert.Equal(game.Controls.megaStart, game.Controls.MegaJackPot);
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AKillDuringFreeSpinsKeepsTheFreeSpinsLeftAndFinishesTheFreeSpin()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.Controls.SetFreeSpinsCount(3);
        game.Controls.Spin_Click();
        Assert.True(game.Driver.RunUntil(() => game.Slot.SpinCount == 2 && game.ReelsTurning, 60));
        // A free spin stakes nothing, so the bet key cannot tell that one is pending. The stored
        // spin, with Free set, is what lets the restart finish it.
        Assert.Equal(0, game.Player.BetInPlay);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        var inPlay = game.SpinInPlay!;
        Assert.True(inPlay.Free);
        int coins = game.Player.Coins;
        int left = game.Controls.FreeSpins;
        Assert.Equal(left, game.Store.GetInt(SlotScreens.Classic + SlotControls.FreeSpinsKeySuffix));

        using var next = game.Restart();
        Assert.True(next.Driver.RunUntil(() => next.Ledger.IsSettled(SlotScreens.Classic, inPlay.Round), 30));
        var entry = next.Ledger.Rounds(SlotScreens.Classic)[^1];
        Assert.Equal(0, entry.Bet);
        Assert.Equal(coins + (int)entry.Paid, next.Player.Coins);
        Assert.Equal(inPlay.Stops, next.StopsShown);
        Assert.Empty(next.Returns);
        // The free spins left and any the finished spin won are still there; the free games play
        // on by themselves, so the next free spin may have taken one already.
        var wonText = System.Text.RegularExpressions.Regex.Match(entry.Outcome, ", (\\d+) free spins?;");
        // The number of free spins won is read from the ledger's outcome text; no match counts as
        // none.
        int won = wonText.Success ? int.Parse(wonText.Groups[1].Value) : 0;
        // With 1 left and none won, 1 remains while SpinCount is still 1, and 0 once the next free
        // spin has begun.
        Assert.Equal(left + won - (next.Slot.SpinCount > 1 ? 1 : 0), next.Controls.FreeSpins);
        Assert.Equal(next.Controls.FreeSpins, next.Store.GetInt(SlotScreens.Classic + SlotControls.FreeSpinsKeySuffix));
    }

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    [InlineData("KoiPondSlot")]
    public void FreeSpinsLeftSurviveARestartAndLockTheBet(string screen)
    {
        // No coins are stored here, so the balance is later read from the player instead of being
        // worked from Start.
        var store = new CrashableStore();
        using (var game = new KillableMachine(store, screen))
        {
            game.Controls.SetFreeSpinsCount(4);
            game.Driver.Frames(1);
        }
        using var next = new KillableMachine(store.AfterKill(), screen);
        next.Driver.Frames(3);
        Assert.Equal(4, next.Controls.FreeSpins);
        int coins = next.Player.Coins;
        next.Controls.Spin_Click();
        Assert.True(next.Driver.RunUntil(() => next.Slot.LastSpin is not null, 20));
        // A zero bet together with the FreeSpin flag shows that the press used a restored free
        // spin and not the player's coins, so the balance cannot fall.
        Assert.Equal(0, next.Slot.LastSpin!.Bet);
        Assert.True(next.Slot.LastSpin.FreeSpin);
        Assert.True(next.Player.Coins >= coins);
    }

    [Fact]
    public void LeavingTheMachineMidSpinAndComingBackFinishesTheSpin()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.Controls.Spin_Click();
        game.Driver.Run(1f);
        int[] seen = game.StopsComing;
        int bet = game.Player.BetInPlay;
        long round = game.SpinInPlay!.Round;
        Assert.True(bet > 0);
        // Loading another screen keeps the same runtime, store and ledger, so this tests leaving
        // the machine and not a restart.
        game.Runtime.Screens.Load(SlotScreens.Lobby);
        game.Driver.Frames(3);
        // Nothing is given back: the drawn spin waits for its machine.
        Assert.Equal(Start - bet, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(bet, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Empty(game.Returns);
        Assert.False(game.Ledger.IsSettled(SlotScreens.Classic, round));

        game.Runtime.Screens.Load(SlotScreens.Classic);
        game.Driver.Frames(3);
        // KillableMachine took its Slot and Player when it was built, so after a reload the
        // current controller and player are fetched from their static properties.
        var slot = SlotController.CurrentSlot!;
        Assert.True(game.Driver.RunUntil(() => game.Ledger.IsSettled(SlotScreens.Classic, round), 30));
        Assert.Equal(seen, slot.slotGroupsBeh.Select(r => r.CurrOrderPosition).ToArray());
        var entry = game.Ledger.Rounds(SlotScreens.Classic)[^1];
        Assert.Equal(round, entry.Round);
        Assert.Equal(Start - bet + (int)entry.Paid, SlotPlayer.Instance!.Coins);
        Assert.Equal(0, SlotPlayer.Instance.BetInPlay);
        Assert.Empty(game.Returns);
    }

    [Fact]
    public void ASpinLeftOnOneMachineWaitsWhileTheOtherPlays()
    {
        using var game = KillableMachine.WithCoins(Start);
        game.Controls.Spin_Click();
        game.Driver.Run(1f);
        int classicBet = game.Player.BetInPlay;
        long round = game.SpinInPlay!.Round;
        game.Runtime.Screens.Load(SlotScreens.Gems);
        game.Driver.Frames(3);
        var gems = SlotController.CurrentSlot!;
        var player = SlotPlayer.Instance!;
        // BetInPlay belongs to the player and not to one machine, so the stake left on the first
        // machine still shows on the second.
        Assert.Equal(classicBet, player.BetInPlay);
        gems.controls!.Spin_Click();
        Assert.True(game.Driver.RunUntil(() => gems.LastSpin is not null, 20));
        // LastSpin can be set while the cycle is still running, so a second wait lets the spin end
        // before the bets and coins are read.
        Assert.True(game.Driver.RunUntil(() => !gems.SlotsRunned, 20));
        // The other machine's settlement took out only its own bet.
        Assert.Equal(classicBet, player.BetInPlay);
        Assert.Equal(classicBet, game.Store.GetInt(KillableMachine.BetInPlayKey));
        int coins = player.Coins;

        game.Runtime.Screens.Load(SlotScreens.Classic);
        game.Driver.Frames(3);
        Assert.True(game.Driver.RunUntil(() => game.Ledger.IsSettled(SlotScreens.Classic, round), 30));
        var entry = game.Ledger.Rounds(SlotScreens.Classic)[^1];
        // The first machine's stake left the balance before these coins were read, so only its win
        // is added and no bet is subtracted.
        Assert.Equal(coins + (int)entry.Paid, SlotPlayer.Instance!.Coins);
        Assert.Equal(0, SlotPlayer.Instance.BetInPlay);
    }

    [Fact]
    public void ADamagedStoredSpinIsClearedWithAWarningAndItsBetReturned()
    {
        var store = new CrashableStore();
        store.SetInt(KillableMachine.CoinsKey, 90);
        store.SetInt(KillableMachine.BetInPlayKey, 10);
        // A stop of -4 is no usable outcome, so this spin cannot be finished as drawn. The bet
        // comes back instead, 90 + 10 = 100, and is logged as returned once.
        store.SetString(SlotSpinsInPlay.Key, "{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": [-4]}}");
        store.Save();
        using var game = new KillableMachine(store);
        Assert.True(game.RunUntilIdle());
        Assert.Equal(100, game.Player.Coins);
        Assert.False(game.Store.HasKey(SlotSpinsInPlay.Key));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(SlotSpinsInPlay.Key, StringComparison.Ordinal));
        Assert.Single(game.Returns);
    }

    /// <summary>
    /// Covers negative values, both ends of int and the first value above LargestBet. The next test
    /// has a bet of exactly LargestBet returned, so that limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(SlotPlayer.LargestBet + 1)]
    public void ADamagedBetInPlayGivesNothingAndIsCleared(int damaged)
    {
        using var game = KillableMachine.WithCoins(40, damaged);
        Assert.Equal(40, game.Player.Coins);
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Equal(40, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Empty(game.Returns);
    }

    /// <summary>
    /// The sum has to stop at int.MaxValue: 2147483642 + 20 would wrap to a negative balance in
    /// plain int arithmetic. Even when no coin can be added, the bet is cleared and one return is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 20)]
    [InlineData(int.MaxValue, SlotPlayer.LargestBet)]
    public void ABetReturnedToAFullBalanceStopsAtTheLargestCount(int coins, int inPlay)
    {
        using var game = KillableMachine.WithCoins(coins, inPlay);
        Assert.Equal(int.MaxValue, game.Player.Coins);
        Assert.Equal(int.MaxValue, game.Store.GetInt(KillableMachine.CoinsKey));
        Assert.Equal(0, game.Store.GetInt(KillableMachine.BetInPlayKey));
        Assert.Single(game.Returns);
    }
}
