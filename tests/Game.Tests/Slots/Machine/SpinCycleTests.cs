/*
 * Plays spins through the controls of a SpinRig and checks what a spin costs, pays, announces and
 * leaves behind. Every reel of the rig holds a single symbol, so the window passed to the
 * constructor fixes the outcome, while pay rows, scatters and pots decide what it is worth. A test
 * sets its options in the configure callbacks, subscribes to events before the first click and
 * then moves simulated time with the driver. SpinOnce and Settle run a spin to its end; tests
 * about something in between, such as the win show, stop earlier with RunUntil.
 */
using Vexo;

namespace GameTests.Slot;

public class SpinCycleTests
{
    // Symbols 0..5 fill the reels; a window of five different symbols wins nothing.
    private static readonly int[] Losing = { 0, 1, 2, 3, 4 };
    /// <summary>
    /// Fifteen equal symbols fill the window, so a row for symbol 0 wins on the middle line, and a
    /// jackpot that asks for 5 equal symbols is reached too.
    /// </summary>
    private static readonly int[] AllZero = { 0, 0, 0, 0, 0 };

    /// <summary>
    /// Takes the text from the first message window found among the runtime's components, and gives
    /// null when there is none.
    /// </summary>
    private static string? ShownMessage(SpinRig rig) =>
        rig.Runtime.Components.OfType<WarningMessController>().Select(m => m.Message).FirstOrDefault();

    /// <summary>
    /// The first case has money but no line selected; in the second, one line at a line bet of 3
    /// costs 3 and the player owns 2. Both must be refused before a bet is taken or a spin is
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, SlotController.NoLinesMessage)]
    [InlineData(true, 2, SlotController.NoMoneyMessage)]
    public void ARefusedSpinShowsWhyEndsAutoModeAndTakesNothing(bool lines, int coins, string message)
    {
        using var rig = new SpinRig(Losing, coins: coins, configureControls: c => c.defLineBet = 3);
        if (!lines) rig.Controls.SelectedLinesCount = 0;
        rig.Controls.AutoSpin_Click();
        // Two frames are enough for the request to be refused, and few enough for the message to
        // be still on screen.
        rig.Driver.Frames(2);

        Assert.Equal(message, ShownMessage(rig));
        Assert.False(rig.Controls.Auto);
        Assert.False(rig.Slot.SlotsRunned);
        Assert.Equal(coins, rig.Player.Coins);
        Assert.Null(rig.Slot.LastSpin);
        Assert.DoesNotContain(rig.Messages, m => m.StartsWith("Spins count"));
        // The message goes by itself after a second and a half.
        rig.Driver.Run(1.5f + 0.6f);
        // The run above lasts 0.6 seconds longer than the message, so the window has time to be
        // gone by now.
        Assert.True(rig.Gui.HasNoPopUp);
    }

    [Fact]
    public void TenAutoSpinsTakeTenBetsAndTheEleventhRequestEndsAutoModeQuietly()
    {
        using var rig = new SpinRig(Losing, coins: 1000, configureControls: c => c.defAutoSpins = 10);
        var results = new List<SpinResult>();
        rig.Slot.SpinResultEvent += results.Add;
        var ended = new List<(AutoSpinsStop, int)>();
        rig.Controls.AutoSpinsEndedEvent += (reason, spins) => ended.Add((reason, spins));
        rig.Controls.AutoSpin_Click();
        // Auto goes off only with the eleventh request, so this wait covers all ten spins. The 60
        // seconds are a limit: when they pass first, RunUntil returns false and the test fails.
        Assert.True(rig.Driver.RunUntil(() => !rig.Controls.Auto, 60));
        rig.Settle();

        Assert.Equal(10, results.Count);
        Assert.All(results, r => Assert.Equal(rig.Controls.TotalBet, r.Bet));
        // The bet is read from the controls, so the sum holds whatever the default line bet is.
        Assert.Equal(1000 - 10 * rig.Controls.TotalBet, rig.Player.Coins);
        // The run reports its ten spins as done, and its counter starts again for the next run.
        Assert.Equal(new[] { (AutoSpinsStop.Done, 10) }, ended);
        Assert.Equal(0, rig.Controls.AutoSpinsCounter);
        Assert.Contains("Spins count from game start: 10", rig.Messages);
        Assert.DoesNotContain("Spins count from game start: 11", rig.Messages);
        Assert.True(rig.Gui.HasNoPopUp);
    }

    [Fact]
    public void APendingFreeSpinIsTakenInsteadOfTheBet()
    {
        // With automatic play off, one click uses one of the two free spins and leaves the other
        // to be counted.
        using var rig = new SpinRig(Losing, coins: 100, configureControls: c => c.autoPlayFreeSpins = false);
        rig.Controls.SetFreeSpinsCount(2);
        var result = rig.SpinOnce();

        // SpinOnce gives null when LastSpin has not changed, so this proves that a spin was really
        // played.
        Assert.NotNull(result);
        Assert.True(result!.FreeSpin);
        Assert.Equal(0, result.Bet);
        Assert.Equal(100, rig.Player.Coins);
        Assert.Equal(1, rig.Controls.FreeSpins);
    }

    [Fact]
    public void AutomaticFreeSpinsPlayThemselvesOutWithoutTakingABet()
    {
        using var rig = new SpinRig(Losing, coins: 100);
        var results = new List<SpinResult>();
        rig.Slot.SpinResultEvent += results.Add;
        rig.Controls.SetFreeSpinsCount(3);
        // A single click starts the first free spin; the other two have to follow without another
        // request.
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => results.Count == 3 && !rig.Slot.SlotsRunned, 30));
        // The reels turn for half a second, so a fourth spin started by mistake would show up in
        // the counts within these two seconds.
        rig.Driver.Run(2);

        Assert.Equal(3, results.Count);
        Assert.All(results, r => Assert.True(r.FreeSpin && r.Bet == 0));
        Assert.Equal(100, rig.Player.Coins);
        Assert.Equal(0, rig.Controls.FreeSpins);
    }

    [Fact]
    public void ASpinThatWinsOnlyFreeSpinsPaysNoCoinsAndNoProgressAndChimesAtOnce()
    {
        // Two scatters (symbol 6) in the window give free spins and nothing else.
        var scatters = new List<ScatterPay> { new() { scattersCount = 6, pay = 0, freeSpins = 4 } };
        // Reels 0 and 1 show symbol 6 in all three rows, which makes the six scatters the entry
        // asks for. Its 4 free spins times the line bet of 2 give the 8 expected below, and with
        // automatic play off they stay on the counter.
        using var rig = new SpinRig(new[] { 6, 6, 1, 2, 3 }, scatters: scatters,
            configureControls: c => { c.autoPlayFreeSpins = false; c.defLineBet = 2; });
        int coinEvents = 0;
        var chimes = new List<(int Spins, float Delay)>();
        rig.Slot.SpinWinCoinsEvent += _ => coinEvents++;
        rig.Slot.SpinWinFreeSpinsEvent += (s, d) => chimes.Add((s, d));
        var result = rig.SpinOnce();

        Assert.Equal(0, result!.WinCoins);
        Assert.Equal(0, coinEvents);
        Assert.Equal(new[] { (8, 0f) }, chimes);
        Assert.Equal(8, rig.Controls.FreeSpins);
        // A loss would have added half a point, so 0 shows that this spin counts neither as a loss
        // nor as a line win.
        Assert.Equal(0f, rig.Player.LevelProgress);
    }

    /// <summary>
    /// Three lines at a line bet of 2 make a total bet of 6. With the multiplier the lines pay 3 x
    /// 4 x 2 = 24 and the scatters 5 x 6 = 30, together 54; without it the plain pays add up to 12
    /// + 5 = 17.
    /// </summary>
    [Theory]
    [InlineData(true, (3 * 4 + 5 * 3) * 2)]
    [InlineData(false, 3 * 4 + 5)]
    public void AScatterPaysPerTotalBetAndALinePerLineBet(bool useLineBet, int expected)
    {
        // The first reel shows three scatters (symbol 6); three lines in play each win 4.
        var scatters = new List<ScatterPay> { new() { scattersCount = 3, pay = 5 } };
        // The -1 entries accept whatever the reel shows, so the row wins although reel 0 holds
        // scatters and reel 4 holds symbol 2.
        using var rig = new SpinRig(new[] { 6, 1, 1, 1, 2 }, new List<PayLine> { new(new[] { -1, 1, 1, 1, -1 }, 4, 0) }, scatters,
            lines: 3, configure: s => s.useLineBetMultiplier = useLineBet, configureControls: c => c.defLineBet = 2);
        rig.Controls.SetSelectedLinesCount(3, false);
        var result = rig.SpinOnce();

        Assert.Equal(expected, result!.WinCoins);
    }

    /// <summary>
    /// The row gives 2 free spins. Times its multiplier 3 and the line bet 2 that is 12, and 6
    /// without the line bet. A multiplier of 0 counts as 1, so the last case keeps the 2.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2 * 3 * 2)]
    [InlineData(false, 3, 2 * 3)]
    [InlineData(false, 0, 2)]
    public void FreeSpinsWonAreTheRowsTimesItsMultiplierAndTheLineBetWhenAsked(bool useLineBet, int freeSpinsMult, int expected)
    {
        var row = SpinRig.Row(0, 0, freeSpins: 2);
        row.freeSpinsMult = freeSpinsMult;
        using var rig = new SpinRig(AllZero, new List<PayLine> { row },
            configure: s => s.useLineBetFreeSpinMultiplier = useLineBet,
            configureControls: c => { c.defLineBet = 2; c.autoPlayFreeSpins = false; });
        var result = rig.SpinOnce();

        Assert.Equal(expected, result!.FreeSpinsWon);
        Assert.Equal(expected, rig.Controls.FreeSpins);
    }

    [Fact]
    public void CoinsAndFreeSpinsTogetherDelayTheChimeBehindTheCoins()
    {
        using var rig = new SpinRig(AllZero, new List<PayLine> { SpinRig.Row(0, 5, freeSpins: 2) },
            configureControls: c => c.autoPlayFreeSpins = false);
        // Starts at -1 so that an event that is not raised cannot pass for a delay.
        float delay = -1;
        rig.Slot.SpinWinFreeSpinsEvent += (_, d) => delay = d;
        var result = rig.SpinOnce();

        Assert.Equal(5, result!.WinCoins);
        Assert.Equal(2, result.FreeSpinsWon);
        Assert.Equal(SlotController.FreeSpinSoundDelay, delay);
    }

    /// <summary>
    /// The row pays 5 x 2 = 10 by its own multiplier, and the line bet of 3 raises that to 30 when
    /// asked. The bet of 3 is taken in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void TheLineBetMultipliesTheRowsPayWhenAsked(bool useLineBet, int expected)
    {
        var row = SpinRig.Row(0, 5);
        row.payMult = 2;
        using var rig = new SpinRig(AllZero, new List<PayLine> { row }, coins: 1000,
            configure: s => s.useLineBetMultiplier = useLineBet, configureControls: c => c.defLineBet = 3);
        var result = rig.SpinOnce();

        Assert.Equal(expected, result!.WinCoins);
        Assert.Equal(1000 - 3 + expected, rig.Player.Coins);
        Assert.Equal(expected, rig.Player.WinCoins);
    }

    /// <summary>
    /// The win is 50 in both cases. A threshold of 50 is met and opens the window; a threshold of
    /// 51 is missed by one coin and raises the coin event instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheBigWinWindowShowsFromMinWinOnAndTheCoinSoundOtherwise(int below, bool bigWin)
    {
        using var rig = new SpinRig(AllZero, new List<PayLine> { SpinRig.Row(0, 50) },
            configurePlayer: p => p.minWin = 50 + below);
        int coinEvents = 0;
        rig.Slot.SpinWinCoinsEvent += _ => coinEvents++;
        rig.Controls.Spin_Click();
        // Stops as soon as the win is credited, because SpinOnce would wait until the window has
        // closed again.
        Assert.True(rig.Driver.RunUntil(() => rig.Player.WinCoins == 50, 10));
        rig.Driver.Frames(2);

        var window = rig.Runtime.Components.OfType<WarningMessController>().SingleOrDefault();
        Assert.Equal(bigWin, window is not null);
        Assert.Equal(bigWin ? 0 : 1, coinEvents);
        if (bigWin)
        {
            Assert.Equal("50", window!.Caption);
            // The window holds the cycle for its three seconds.
            rig.Driver.Run(2.5f);
            Assert.True(rig.Slot.SlotsRunned);
        }
        // Also checks that the window closes by itself and lets the spin finish.
        rig.Settle();
    }

    /// <summary>
    /// The pot of 10 grows by 4 to 14 before it is paid. A line bet of 2 out of at most 4 wins half
    /// of it, 7 coins, and the pot goes back to its start of 10.
    /// </summary>
    [Fact]
    public void AJackpotPaysItsShareOfThePotGrownByThisSpinAndResetsIt()
    {
        using var rig = new SpinRig(AllZero, coins: 100, configure: s =>
        {
            s.useMiniJacPot = true;
            s.MiniJackPotCount = 5;
            s.JackPotIncValue = 4;
        }, configureControls: c => { c.miniStart = 10; c.maxLineBet = 4; });
        rig.Controls.SetLineBet(2);
        Assert.Equal(10, rig.Controls.MiniJackPot);
        var result = rig.SpinOnce();

        // Half the largest bet wins half the pot of 14.
        Assert.Equal(7, result!.JackPotCoins);
        Assert.Equal(100 - 2 + 7, rig.Player.Coins);
        Assert.Equal(10, rig.Controls.MiniJackPot);
    }

    /// <summary>
    /// The pot grows to 11, and a line bet of 1 out of at most 20 would win 11 / 20 = 0.55 coins.
    /// That is cut to 0, not rounded up, so nothing is paid and the pot keeps its 11.
    /// </summary>
    [Fact]
    public void AJackpotShareBelowOneCoinPaysNothingAndLeavesThePot()
    {
        using var rig = new SpinRig(AllZero, coins: 100, configure: s =>
        {
            s.useMiniJacPot = true;
            s.MiniJackPotCount = 5;
            s.JackPotIncValue = 1;
        }, configureControls: c => { c.miniStart = 10; c.maxLineBet = 20; });
        var result = rig.SpinOnce();

        Assert.Equal(0, result!.JackPotCoins);
        Assert.Equal(100 - 1, rig.Player.Coins);
        Assert.Equal(11, rig.Controls.MiniJackPot);
        Assert.True(rig.Gui.HasNoPopUp);
    }

    // The jackpot's show holds the spin: five seconds in an automatic run, which then takes the
    // show down itself, three seconds by hand, where the show stays until the next spin.
    [Theory]
    [InlineData(true, 5.0)]
    [InlineData(false, 3.0)]
    public void AJackpotHoldsTheSpinFiveSecondsAndTakesItsShowDownInAnAutomaticRunAndThreeByHand(bool auto, double seconds)
    {
        // The pot holds 10 and this spin's 1. The line bet of 1 is also the largest allowed, so it
        // wins all 11 coins.
        using var rig = new SpinRig(AllZero, coins: 100, configure: s =>
        {
            s.useMiniJacPot = true;
            s.MiniJackPotCount = 5;
            s.jpController = new Engine.Core.GameObject("Board").AddComponent<JackPotController>();
        }, configureControls: c =>
        {
            c.miniStart = 10;
            c.maxLineBet = 1;
            c.miniJackPotWinPrefab = new Engine.Core.Template("Celebration", p => new Engine.Core.GameObject("Celebration", p));
        });
        double paidAt = -1, shownUntil = -1;
        bool showLeft = false;
        // Taking the bet brings the coins to 99, so the first value above that marks the payment.
        // The check on paidAt keeps later changes from moving the time.
        rig.Player.ChangeCoinsEvent += coins => { if (coins > 99 && paidAt < 0) paidAt = rig.Runtime.Time.Time; };
        rig.Slot.SpinResultEvent += _ =>
        {
            shownUntil = rig.Runtime.Time.Time;
            // The pattern is false for null and for a destroyed object, so either one counts as
            // taken down.
            showLeft = rig.Controls.miniJackPotWinGO is { IsDestroyed: false };
        };
        if (auto)
        {
            // One automatic spin is enough; a second would win the pot again and spoil the sum of
            // coins.
            rig.Controls.SetAutoSpinsCount(1);
            rig.Controls.AutoSpin_Click();
        }
        else rig.Controls.Spin_Click();
        rig.Settle();

        Assert.Equal(100 - 1 + 11, rig.Player.Coins);
        // The time between payment and result is the length of the hold. The small margins are
        // there because time advances in frames.
        Assert.InRange(shownUntil - paidAt, seconds - 0.01, seconds + 0.1);
        Assert.Equal(!auto, showLeft);
        Assert.Equal(!auto, rig.Controls.miniJackPotWinGO is { IsDestroyed: false });
    }

    /// <summary>
    /// 15 percent of 10 is 1.5, which adds 1 coin a spin, and 15 percent of 1000 adds 150. The
    /// second spin adds 150 again, not 172, because the start value is the base and not the grown
    /// pot. The maxi pot is not in use and stays as it was.
    /// </summary>
    [Fact]
    public void PotsGrowByAPercentOfTheirStartOnEverySpin()
    {
        using var rig = new SpinRig(Losing, configure: s =>
        {
            s.useMiniJacPot = s.useMegaJacPot = true;
            s.jackPotIncType = JackPotIncType.Percent;
            s.JackPotIncValue = 15;
        }, configureControls: c => { c.miniStart = 10; c.megaStart = 1000; });
        rig.SpinOnce();
        rig.SpinOnce();

        Assert.Equal(10 + 2 * 1, rig.Controls.MiniJackPot);
        Assert.Equal(1000 + 2 * 150, rig.Controls.MegaJackPot);
        Assert.Equal(rig.Controls.maxiStart, rig.Controls.MaxiJackPot);
    }

    /// <summary>
    /// A win on one line at a line bet of 3 gives 2 x 1 x 3 = 6 points. The loss gives its half
    /// point although the line bet is 3 there too.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f * 1 * 3)]
    public void LevelProgressIsHalfAPointForALossAndTwoPerWinningLineTimesTheLineBet(bool lose, float expected)
    {
        using var rig = new SpinRig(lose ? Losing : AllZero, new List<PayLine> { SpinRig.Row(0, 1) }, coins: 1000,
            configureControls: c => c.defLineBet = 3);
        rig.SpinOnce();

        Assert.Equal(expected, rig.Player.LevelProgress, 3);
    }

    [Fact]
    public void ATapDuringAnAutomaticSpinEndsTheRunAfterThatSpin()
    {
        using var rig = new SpinRig(AllZero, new List<PayLine> { SpinRig.Row(0, 1) }, coins: 1000);
        var results = new List<SpinResult>();
        rig.Slot.SpinResultEvent += results.Add;
        var ended = new List<(AutoSpinsStop, int)>();
        rig.Controls.AutoSpinsEndedEvent += (reason, spins) => ended.Add((reason, spins));
        rig.Controls.AutoSpin_Click();
        // The player taps while the first spin's win is being shown.
        Assert.True(rig.Driver.RunUntil(() => results.Count == 1 && !rig.Slot.SlotsRunned, 10));
        // In automatic mode this click asks for no spin of its own; it only ends the run, which is
        // why a single result remains.
        rig.Controls.Spin_Click();
        // Ten seconds outlast the three-second win show and the half-second reels, so a run that
        // went on would deliver a second result.
        rig.Driver.Run(10);

        Assert.Single(results);
        Assert.False(rig.Controls.Auto);
        Assert.False(rig.Slot.SlotsRunned);
    }

    /// <summary>
    /// Two spins at a bet of 1 each win 1, so the coins end at 1000. A third spin, chained by the
    /// cancelled show of the first one, would appear in the results and in the logged count.
    /// </summary>
    [Fact]
    public void ASpinDuringTheWinShowCancelsItAndTheEarlierSpinChainsNothing()
    {
        using var rig = new SpinRig(AllZero, new List<PayLine> { SpinRig.Row(0, 1) }, coins: 1000,
            configureControls: c => c.autoPlayFreeSpins = true);
        var results = new List<SpinResult>();
        rig.Slot.SpinResultEvent += results.Add;
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => results.Count == 1 && !rig.Slot.SlotsRunned, 10));
        // Free spins arrive during the show: the first routine must not start them on its own.
        rig.Controls.Spin_Click();
        rig.Controls.SetFreeSpinsCount(0);
        // Long enough for both win shows to pass and for a chained spin to be played.
        rig.Driver.Run(12);

        Assert.Equal(2, results.Count);
        Assert.Equal(1000 - 2 + 2, rig.Player.Coins);
        Assert.Contains("Spins count from game start: 2", rig.Messages);
        Assert.DoesNotContain("Spins count from game start: 3", rig.Messages);
    }

    /// <summary>
    /// Asks twice while the reels turn, once through the controls and once directly at the slot, so
    /// the guard has to hold on both ways in. One bet and one counted spin may remain.
    /// </summary>
    [Fact]
    public void ASpinRequestWhileTheReelsTurnIsIgnored()
    {
        using var rig = new SpinRig(Losing, coins: 100);
        rig.Controls.Spin_Click();
        rig.Driver.Frames(3);
        rig.Controls.Spin_Click();
        rig.Slot.RunSlots();
        rig.Settle();

        Assert.Equal(99, rig.Player.Coins);
        Assert.Equal(1u, rig.Slot.SpinCount);
    }
}
