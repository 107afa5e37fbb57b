/*
 * Checks what the slot control panel writes into its texts as the player's coins, wins and spins
 * change. Each test opens a screen through ControlsRig, changes the state and reads the texts,
 * running the driver where an amount counts up over time. The rig uses Coins and Configure while
 * it builds the screen, so they must be set before Open.
 */
using Vexo;

namespace GameTests.Slot;

public sealed class SlotControlsDisplayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so a test may change the
    /// rig without disturbing the others.
    /// </summary>
    private readonly ControlsRig rig = new(coins: 1234567);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void StartFillsEveryText()
    {
        var c = rig.Open();
        Assert.Equal("1 234 567", c.balanceAmountText!.Text);
        Assert.Equal("0", c.WinAmountText!.Text);
        Assert.Equal("1", c.LineBetSumText!.Text);
        // The line bet is 1 but no line is in play, so the total is 0.
        Assert.Equal("TOTAL BET 0", c.TotalBetSumText!.Text);
        Assert.Equal("0", c.LinesCountText!.Text);
        Assert.Equal($"0/{int.MaxValue}", c.AutoSpinsCountText!.Text);
        Assert.Equal("", c.FreeSpinText!.Text);
        Assert.Equal("", c.FreeSpinCountText!.Text);
        Assert.Equal("10", c.MiniJackpotAmountText!.Text);
        Assert.Equal("20", c.MaxiJackpotAmountText!.Text);
        Assert.Equal("1 000", c.MegaJackpotAmountText!.Text);
    }

    [Fact]
    public void AnEmptyBalanceReadsZero()
    {
        rig.Coins = 0;
        var c = rig.Open();
        Assert.Equal("0", c.balanceAmountText!.Text);
        rig.Player.AddCoins(5);
        rig.Driver.Run(1.1);
        Assert.Equal("5", c.balanceAmountText.Text);
        // No frame is run after this loss, so the text must change within the call.
        rig.Player.AddCoins(-5);
        Assert.Equal("0", c.balanceAmountText.Text);
    }

    [Fact]
    public void GainsCountUpAndLossesShowAtOnce()
    {
        rig.Coins = 1000;
        var c = rig.Open();
        rig.Player.AddCoins(150);
        // Half of the count-up: 75 of the 150 coins gives about 1 075, the middle of the accepted
        // range. Another 0.8 s takes it to the end.
        rig.Driver.Run(0.75);
        // The spaces group the thousands and have to go before parsing.
        int midway = int.Parse(c.balanceAmountText!.Text.Replace(" ", ""));
        Assert.InRange(midway, 1060, 1090);
        rig.Driver.Run(0.8);
        Assert.Equal("1 150", c.balanceAmountText.Text);

        rig.Player.AddCoins(-100);
        Assert.Equal("1 050", c.balanceAmountText.Text);

        rig.Player.SetCoinsCount(1000000);
        // Even this gain of almost a million is counted up in about 2 s: still running at 1.9 s,
        // done by 2.1 s.
        rig.Driver.Run(1.9);
        Assert.NotEqual("1 000 000", c.balanceAmountText.Text);
        rig.Driver.Run(0.2);
        Assert.Equal("1 000 000", c.balanceAmountText.Text);
    }

    [Fact]
    public void ALoadedBalanceShowsAtOnceAndStopsTheCount()
    {
        rig.Coins = 100;
        var c = rig.Open();
        rig.Player.AddCoins(500);
        // Leaves the count towards 600 unfinished, so that loading has a running count to stop.
        rig.Driver.Run(0.5);
        rig.Player.saveData = false;
        // With saveData off the loaded balance is this default, so LoadCoins gives 40.
        rig.Player.defCoinsCount = 40;
        rig.Player.LoadCoins();
        Assert.Equal("40", c.balanceAmountText!.Text);
        rig.Driver.Run(3);
        Assert.Equal("40", c.balanceAmountText.Text);
    }

    [Fact]
    public void TheWinCountsUpFromZero()
    {
        var c = rig.Open();
        // A small win takes the balance's shortest count, a second, so the two agree on the way.
        rig.Player.SetWinCoinsCount(40);
        rig.Driver.Run(0.9);
        Assert.NotEqual("40", c.WinAmountText!.Text);
        rig.Driver.Run(0.2);
        Assert.Equal("40", c.WinAmountText.Text);
        rig.Player.SetWinCoinsCount(0);
        Assert.Equal("0", c.WinAmountText.Text);
    }

    [Fact]
    public void SpinCountersShowWhatIsLeft()
    {
        var c = rig.Open();
        c.AddFreeSpins(4);
        Assert.Equal(("Free Spins", "4"), (c.FreeSpinText!.Text, c.FreeSpinCountText!.Text));
        c.SetAutoSpinsCount(50);
        Assert.Equal("50", c.AutoSpinsCountText!.Text);
        // Setting the count shows the total alone; from the first counted spin the text reads
        // done/total. RefreshSpins below only redraws it.
        c.IncAutoSpinsCounter();
        Assert.Equal("1/50", c.AutoSpinsCountText.Text);
        c.RefreshSpins();
        Assert.Equal("1/50", c.AutoSpinsCountText.Text);
    }

    [Fact]
    public void InfoAsksForALineThenForASpinThenShowsTheWin()
    {
        var c = rig.Open();
        c.RefreshInfo();
        Assert.Equal("Select any slot line!", c.InfoText!.Text);
        c.SelectedLinesCount = 2;
        c.RefreshInfo();
        Assert.Equal("Press SPIN or SPACE to start.", c.InfoText.Text);
        // Two lines are still selected, so the win takes precedence over the prompt to spin.
        rig.Player.SetWinCoinsCount(2500);
        c.RefreshInfo();
        Assert.Equal("2 500", c.InfoText.Text);
    }

    [Fact]
    public void MissingTextsAreSkipped()
    {
        // Configure is called at the end of the screen's build, after the rig has filled these
        // fields, so it can clear them before the controls start.
        rig.Configure = c =>
        {
            c.LineBetSumText = c.TotalBetSumText = c.LinesCountText = c.FreeSpinText = c.FreeSpinCountText = null;
            c.AutoSpinsCountText = c.InfoText = c.balanceAmountText = c.WinAmountText = null;
            c.MiniJackpotAmountText = c.MaxiJackpotAmountText = c.MegaJackpotAmountText = null;
        };
        var c = rig.Open();
        c.AddFreeSpins(2);
        c.SetLineBet(3);
        c.IncAutoSpinsCounter();
        rig.Player.AddCoins(10);
        rig.Player.SetWinCoinsCount(10);
        c.RefreshInfo();
        c.Refresh();
        rig.Driver.Run(1);
        // With no text to drive, neither the gain nor the win may leave a count-up behind.
        Assert.Null(c.balanceTween);
        Assert.Null(c.winCoinsTween);
        // A mere warning fails the test too, so missing texts must be skipped without complaint.
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level != Engine.Logging.LogLevel.Info);
    }
}
