using System.Numerics;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>An automatic run as the player sees it on the panel: its button stops it at any time, and its counter and words say what happened.</summary>
public class SlotAutoSpinTests
{
    private static TestGame Open(string screen) => new(screen, seed: 9, framesPerSecond: 35, openFrames: 3);

    private static void TapAuto(TestGame game) => game.Tap(SlotPanelLayout.AutoSpin);

    [Fact]
    public void TheAutoButtonStopsARunWhileTheReelsTurnAndTheCounterStartsAgain()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        TapAuto(game);
        Assert.True(c.Auto);
        Assert.True(slot.SlotsRunned);
        Assert.Equal("1/" + c.AutoSpinCount, c.AutoSpinsCountText!.Text);
        Assert.True(c.autoSpinButton!.interactable);

        TapAuto(game);
        Assert.False(c.Auto);
        Assert.Equal("0/" + c.AutoSpinCount, c.AutoSpinsCountText.Text);
        Assert.Equal("Auto spin stopped after 1 spin.", c.InfoText!.Text);
        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        // The stopped spin's own result still comes, and says the run is over.
        Assert.EndsWith(SlotSpinnerInfo.StoppedText, c.InfoText.Text);
        uint spins = slot.SpinCount;
        game.Seconds(5);
        Assert.Equal(spins, slot.SpinCount);
        Assert.Equal("0/" + c.AutoSpinCount, c.AutoSpinsCountText.Text);
    }

    [Fact]
    public void HoldingSpinStartsARunThatLightsTheAutoButtonAndItsReleaseIsNoExtraSpin()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        var input = game.Runtime.Input;
        input.SetPointer(SlotPanelLayout.Spin, true);
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.8);
        Assert.False(c.Auto);
        Assert.Equal(StartButtonBehavior.SingleLabel, game.TextNamed("SpinMode"));

        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.45);
        Assert.True(c.Auto);
        Assert.Equal(StartButtonBehavior.AutoLabel, game.TextNamed("SpinMode"));
        Assert.True(c.autoSpinButton!.Pressed);
        input.SetPointer(SlotPanelLayout.Spin, false);
        game.Frames(3);
        Assert.Equal(1u, slot.SpinCount);
        Assert.Equal("1/" + c.AutoSpinCount, c.AutoSpinsCountText!.Text);

        // The next press on SPIN ends the run at once, and the automatic button goes out with it.
        game.Tap(SlotPanelLayout.Spin);
        Assert.False(c.Auto);
        Assert.Equal(StartButtonBehavior.SingleLabel, game.TextNamed("SpinMode"));
        Assert.False(c.autoSpinButton.Pressed);
        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        game.Seconds(5);
        Assert.Equal(1u, slot.SpinCount);
    }

    [Fact]
    public void HoldingTheLockedSpinButtonOfASingleSpinStartsNoRun()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        slot.mainRotateTime = 10;
        game.Tap(SlotPanelLayout.Spin);
        Assert.True(slot.SlotsRunned);
        Assert.False(c.spinButton!.interactable);

        game.Runtime.Input.SetPointer(SlotPanelLayout.Spin, true);
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds + 0.5);
        Assert.True(slot.SlotsRunned);
        Assert.False(c.Auto);
        Assert.Equal(StartButtonBehavior.SingleLabel, game.TextNamed("SpinMode"));
        game.Runtime.Input.SetPointer(SlotPanelLayout.Spin, false);
        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        game.Seconds(5);
        Assert.Equal(1u, slot.SpinCount);
        Assert.False(c.Auto);
    }

    [Fact]
    public void ARunThatRunsOutOfCoinsSaysSoAndClearsItsCounter()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        var player = SlotPlayer.Instance!;
        c.hold?.Refresh();
        player.SetCoinsCount(c.TotalBet * 2 + c.TotalBet / 2);
        // Wins would keep the run going: the reels are left to pay nothing here.
        slot.payTable.Clear();
        slot.payTableFull.Clear();
        slot.scatterPayTable.Clear();
        slot.useMiniJacPot = slot.useMaxiJacPot = slot.useMegaJacPot = false;
        TapAuto(game);
        Assert.True(game.RunUntil(() => !c.Auto, 60));
        Assert.Equal(2u, slot.SpinCount);
        Assert.Equal(SlotSpinnerInfo.NoMoneyText, c.InfoText!.Text);
        Assert.Equal("0/" + c.AutoSpinCount, c.AutoSpinsCountText!.Text);
        Assert.DoesNotContain(game.Runtime.Components.OfType<Engine.UI.UiText>(), t => t.Text == SlotSpinnerInfo.GoesOnText);

        // A top-up that pays the bet again takes the message away.
        player.Credit(1, LedgerKind.TopUp, "test");
        Assert.Equal(SlotSpinnerInfo.NoMoneyText, c.InfoText.Text);
        player.Credit(c.TotalBet, LedgerKind.TopUp, "test");
        Assert.Equal(SlotControls.ClickToSpinInfo, c.InfoText.Text);
    }

    [Fact]
    public void ARunOnTheWaysMachineIsNotHeldLongByTheShowOfItsWins()
    {
        using var game = Open(SlotScreens.Gems);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        SlotPlayer.Instance!.SetCoinsCount(1_000_000);
        double now = 0, ended = 0;
        var waits = new List<(int Lines, double Seconds)>();
        SpinResult? last = null;
        slot.SpinResultEvent += r => { last = r; ended = now; };
        slot.StartSpinEvent += () => { if (last is { WinLines: > 1, JackPotCoins: 0 } r && r.WinCoins < slot.BigWinThreshold(c, SlotPlayer.Instance!)) waits.Add((r.WinLines, now - ended)); };
        TapAuto(game);
        while (waits.Count(w => w.Lines > 3) < 2 && now < 240)
        {
            game.Frames(7);
            now += 7 / 35.0;
        }
        Assert.Contains(waits, w => w.Lines > 3);
        Assert.All(waits, w => Assert.InRange(w.Seconds, 0, SlotController.AutoWinShowTime + 1));
    }
}
