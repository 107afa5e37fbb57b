/*
 * Drives automatic runs through the panel, by taps, a held SPIN button and keys, and reads back
 * the counter, the info text and the button states. Most tests open a seeded machine, set the
 * purse or empty the pay tables so that the end of the run is predictable, then start it through
 * TapAuto. A run may end by its count, a win, an empty purse or the player, and the tests check
 * the words for each ending. Others cover the picker, the ring that fills during a hold, and the
 * pause between spins.
 */
using System.Numerics;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>An automatic run as the player sees it on the panel: its button stops it at any time, and its counter and words say what happened.</summary>
public class SlotAutoSpinTests
{
    private static TestGame Open(string screen) => new(screen, seed: 9, framesPerSecond: 35, openFrames: 3);

    /// <summary>AUTO SPIN as the player uses it: a run going stops; otherwise the picker opens and the lit choice starts the run.</summary>
    private static void TapAuto(TestGame game, AutoSpinChoice? choice = null)
    {
        game.Tap(SlotPanelLayout.AutoSpin);
        // No picker after the tap means that the tap stopped a run, so there is nothing to choose.
        if (Picker(game) is null) return;
        game.Frames(10);
        // Without a given choice the one stored for this game is tapped, which is the choice the
        // picker shows as lit.
        game.Tap(game.Named<Engine.UI.UiButton>(SlotAutoSpinPicker.ButtonName(choice ?? AutoSpinSetting.Of(game.Runtime).Choice)));
        // The picker fades out before the panel takes taps again.
        game.RunUntil(() => !game.Runtime.Components.OfType<Vexo.PopUpsController>().Any(w => w.Name == SlotAutoSpinPicker.Name && !w.IsDestroyed), 2);
    }

    /// <summary>
    /// A picker that is closing or destroyed counts as gone, although its component may still be in
    /// the list; TapAuto therefore makes its own, wider check when it waits for the fade to end.
    /// </summary>
    private static Vexo.PopUpsController? Picker(TestGame game) =>
        game.Runtime.Components.OfType<Vexo.PopUpsController>().FirstOrDefault(w => w.Name == SlotAutoSpinPicker.Name && !w.IsDestroyed && !w.close);

    // A machine that never pays, so a run goes on until its own end.
    private static void PayNothing(SlotController slot)
    {
        // Lines, scatters and all three jackpots have to go, since any of them could pay and
        // disturb the expected course of a run.
        slot.payTable.Clear();
        slot.payTableFull.Clear();
        slot.scatterPayTable.Clear();
        slot.useMiniJacPot = slot.useMaxiJacPot = slot.useMegaJacPot = false;
    }

    [Fact]
    public void AutoSpinAsksHowLongAndRunsTheChosenCountWhichIsKeptForEveryMachine()
    {
        // One store serves both games below, which is how the choice made on one machine reaches
        // the other.
        var store = new Engine.Storage.MemoryStore();
        using (var game = new TestGame(SlotScreens.Classic, seed: 9, store: store, framesPerSecond: 35, openFrames: 3))
        {
            var slot = SlotController.CurrentSlot!;
            var c = slot.controls!;
            PayNothing(slot);
            SlotPlayer.Instance!.SetCoinsCount(100_000);
            game.Tap(SlotPanelLayout.AutoSpin);
            // The tap opens the picker and nothing more: the run must not begin, nor the button
            // look pressed, until a choice is made.
            Assert.False(c.Auto);
            Assert.NotNull(Picker(game));
            Assert.False(c.autoSpinButton!.Pressed);
            var labels = AutoSpinSetting.Choices.Select(ch => game.Named<Engine.UI.UiButton>(SlotAutoSpinPicker.ButtonName(ch)).GetComponentInChildren<Engine.UI.UiText>()!.Text);
            Assert.Equal(new[] { "10 SPINS", "25 SPINS", "50 SPINS", "100 SPINS", "UNTIL A WIN", "UNTIL STOPPED" }, labels);
            // With nothing stored yet, Fifty is the choice that is lit.
            Assert.Equal(SlotSprites.Gui.ButtonYes, game.Named<Engine.UI.UiImage>(SlotAutoSpinPicker.ButtonName(AutoSpinChoice.Fifty)).Sprite);

            game.Frames(10);
            game.Tap(game.Named<Engine.UI.UiButton>(SlotAutoSpinPicker.ButtonName(AutoSpinChoice.Ten)));
            Assert.True(c.Auto);
            Assert.True(c.autoSpinButton.Pressed);
            // The choice is stored as its enum number, and for Ten that number is 10.
            Assert.Equal(10, store.GetInt(AutoSpinSetting.Key));
            Assert.True(game.RunUntil(() => !c.Auto, 120));
            Assert.Equal(10u, slot.SpinCount);
            Assert.Equal("Auto spin done: 10 spins.", c.InfoText!.Text);
        }
        // The second game opens on the gems machine with the same store; its counter reads 0/10
        // before any spin, so the setting is not tied to a machine.
        using (var again = new TestGame(SlotScreens.Gems, seed: 9, store: store, framesPerSecond: 35, openFrames: 3))
            Assert.Equal("0/10", SlotController.CurrentSlot!.controls!.AutoSpinsCountText!.Text);
    }

    [Fact]
    public void EscapeTakesThePickerAwayAndStartsNoRun()
    {
        using var game = Open(SlotScreens.Classic);
        var c = SlotController.CurrentSlot!.controls!;
        // Pressed at once, while the picker still fades in, Escape takes it away as it lands.
        game.Tap(SlotPanelLayout.AutoSpin);
        Assert.NotNull(Picker(game));
        game.Press(Engine.Input.Key.Escape);
        // A full second gives the picker time to finish fading in and then close, as the key came
        // before it had landed.
        game.Seconds(1);
        Assert.Null(Picker(game));
        Assert.False(c.Auto);
        Assert.Equal(0u, SlotController.CurrentSlot.SpinCount);
        // Escape also leaves a machine for the lobby, so the screen is checked to show that the
        // picker alone took the key.
        Assert.Equal(SlotScreens.Classic, game.ScreenName);
    }

    [Fact]
    public void TheAKeyAsksHowLongAndEnterStartsTheLastChoice()
    {
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(AutoSpinSetting.Key, (int)AutoSpinChoice.TwentyFive);
        using var game = new TestGame(SlotScreens.Classic, seed: 9, store: store, framesPerSecond: 35, openFrames: 3);
        var c = SlotController.CurrentSlot!.controls!;
        game.Press(Engine.Input.Key.A);
        // Half a second lets the picker appear fully before Enter is pressed.
        game.Seconds(0.5);
        Assert.NotNull(Picker(game));
        game.Press(Engine.Input.Key.Enter);
        game.Frames(3);
        Assert.True(c.Auto);
        Assert.Equal(AutoSpinChoice.TwentyFive, c.AutoChoice);
        // The counter shows the spin under way, so it reads 1/25 as soon as the run starts, not
        // 0/25.
        Assert.Equal("1/25", c.AutoSpinsCountText!.Text);
    }

    [Fact]
    public void UntilAWinStopsOnTheFirstSpinThatWinsAndSaysSo()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        SlotPlayer.Instance!.SetCoinsCount(100_000);
        SpinResult? last = null;
        int spins = 0;
        slot.SpinResultEvent += r => { last = r; spins++; };
        TapAuto(game, AutoSpinChoice.UntilWin);
        Assert.True(c.Auto);
        Assert.Equal("1/WIN", c.AutoSpinsCountText!.Text);
        Assert.True(game.RunUntil(() => !c.Auto, 600));
        // Free spins count as a win even when the spin itself pays no coins, so either one may end
        // the run.
        Assert.True(last!.TotalWin > 0 || last.FreeSpinsWon > 0);
        Assert.EndsWith(SlotSpinnerInfo.WonStopText, c.InfoText!.Text);
        Assert.StartsWith("WIN ", c.InfoText.Text);
        game.Seconds(6);
        // Six seconds later the spins started still equal the results received, so no further spin
        // began after the win.
        Assert.Equal(spins, (int)slot.SpinCount);
    }

    [Fact]
    public void UntilStoppedGoesOnPastEveryCountUntilThePlayerStopsIt()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        PayNothing(slot);
        SlotPlayer.Instance!.SetCoinsCount(100_000);
        // A count of 3 is set first so that reaching 12 spins proves that the count does not limit
        // this choice.
        c.SetAutoSpinsCount(3);
        TapAuto(game, AutoSpinChoice.UntilStopped);
        Assert.True(game.RunUntil(() => slot.SpinCount >= 12, 300));
        Assert.True(c.Auto);
        Assert.EndsWith("/∞", c.AutoSpinsCountText!.Text);
        // With a run going, the same tap stops it and no picker opens.
        TapAuto(game);
        Assert.False(c.Auto);
    }

    [Fact]
    public void HoldingSpinLightsARingRoundItThatClosesAsTheRunStarts()
    {
        using var game = Open(SlotScreens.Classic);
        var c = SlotController.CurrentSlot!.controls!;
        var ring = game.Runtime.Components.OfType<SlotHoldRing>().Single();
        var input = game.Runtime.Input;

        // A tap lights nothing.
        game.Tap(SlotPanelLayout.Spin);
        Assert.Equal(0, ring.Lit);
        Assert.True(game.RunUntil(() => !SlotController.CurrentSlot.CycleRunning, 30));

        // The pointer stays down from here on, and the ring is sampled at 0.25, 0.75 and 1.1 of
        // the hold time, as 0.25 + 0.5 + 0.35 = 1.1.
        input.SetPointer(SlotPanelLayout.Spin, true);
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.25);
        int quarter = ring.Lit;
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.5);
        int threeQuarters = ring.Lit;
        // Two lamps either way are allowed, because time moves in whole frames and the hold time
        // need not fall on one.
        Assert.InRange(quarter, SlotHoldRing.LampCount / 4 - 2, SlotHoldRing.LampCount / 4 + 2);
        Assert.InRange(threeQuarters, SlotHoldRing.LampCount * 3 / 4 - 2, SlotHoldRing.LampCount * 3 / 4 + 2);
        // Lit is a number kept by the ring; comparing it with the enabled lamps ties it to what is
        // drawn.
        Assert.Equal(ring.Lit, ring.Lamps.Count(l => l.Enabled));
        Assert.False(c.Auto);
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.35);
        Assert.True(c.Auto);
        // The ring goes dark when the run starts, while the pointer is still down, and the release
        // must not light it again.
        Assert.Equal(0, ring.Lit);
        input.SetPointer(SlotPanelLayout.Spin, false);
        game.Frames(2);
        Assert.Equal(0, ring.Lit);
    }

    [Fact]
    public void TheAutoButtonStopsARunWhileTheReelsTurnAndTheCounterStartsAgain()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        TapAuto(game);
        Assert.True(c.Auto);
        // The run is stopped below while the reels are still turning, so this state is checked
        // first.
        Assert.True(slot.SlotsRunned);
        Assert.Equal("1/" + c.AutoSpinCount, c.AutoSpinsCountText!.Text);
        Assert.True(c.autoSpinButton!.interactable);

        TapAuto(game);
        Assert.False(c.Auto);
        // The counter returns to 0 at once, though the spin under way has yet to finish.
        Assert.Equal("0/" + c.AutoSpinCount, c.AutoSpinsCountText.Text);
        Assert.Equal("Auto spin stopped after 1 spin.", c.InfoText!.Text);
        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        // The stopped spin's own result still comes, and says the run is over.
        Assert.EndsWith(SlotSpinnerInfo.StoppedText, c.InfoText.Text);
        uint spins = slot.SpinCount;
        // Five idle seconds after the last cycle would let a run that was not truly over start
        // another spin.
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
        // At 0.8 of the hold time the run must not have begun; the next wait brings the total to
        // 1.25, well past the threshold.
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.8);
        Assert.False(c.Auto);
        Assert.Equal(StartButtonBehavior.SingleLabel, game.TextNamed("SpinMode"));

        game.Seconds(StartButtonBehavior.HoldToAutoSeconds * 0.45);
        Assert.True(c.Auto);
        Assert.Equal(StartButtonBehavior.AutoLabel, game.TextNamed("SpinMode"));
        Assert.True(c.autoSpinButton!.Pressed);
        input.SetPointer(SlotPanelLayout.Spin, false);
        game.Frames(3);
        // Letting go after a long hold must not count as a click: the one spin is the one the run
        // itself began.
        Assert.Equal(1u, slot.SpinCount);
        Assert.Equal("1/" + c.AutoSpinCount, c.AutoSpinsCountText!.Text);

        // The next press on SPIN ends the run at once, and the automatic button goes out with it.
        game.Tap(SlotPanelLayout.Spin);
        Assert.False(c.Auto);
        Assert.Equal(StartButtonBehavior.SingleLabel, game.TextNamed("SpinMode"));
        Assert.False(c.autoSpinButton.Pressed);
        Assert.True(game.RunUntil(() => !slot.CycleRunning, 30));
        game.Seconds(5);
        // The run ended during its first spin, so the count stays at 1 after the cycle and five
        // more seconds.
        Assert.Equal(1u, slot.SpinCount);
    }

    [Fact]
    public void HoldingTheLockedSpinButtonOfASingleSpinStartsNoRun()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        // A long turning time keeps the reels going, and the button locked, for the whole of the
        // hold that follows.
        slot.mainRotateTime = 10;
        game.Tap(SlotPanelLayout.Spin);
        Assert.True(slot.SlotsRunned);
        Assert.False(c.spinButton!.interactable);

        game.Runtime.Input.SetPointer(SlotPanelLayout.Spin, true);
        game.Seconds(StartButtonBehavior.HoldToAutoSeconds + 0.5);
        // The reels must still be turning at this point, or the hold would not have been tested
        // against a locked button.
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
        // Two and a half bets pay for two spins and leave half a bet: with a total bet of 20 the
        // purse is 50, and 10 remain when the third spin is refused.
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
        // The purse ended this run, so no text on screen may still promise that it goes on.
        Assert.DoesNotContain(game.Runtime.Components.OfType<Engine.UI.UiText>(), t => t.Text == SlotSpinnerInfo.GoesOnText);

        // A top-up that pays the bet again takes the message away.
        player.Credit(1, LedgerKind.TopUp, "test");
        // One coin on top of half a bet is still too little, so the message has to stay; the next
        // credit of a whole bet lifts the purse above the price of a spin.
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
        // The clock is kept by hand, so the event handlers see the time at the start of the
        // current step, and a wait is measured in steps of 7 frames, or 0.2 s.
        double now = 0, ended = 0;
        var waits = new List<(int Lines, double Seconds)>();
        SpinResult? last = null;
        slot.SpinResultEvent += r => { last = r; ended = now; };
        // At each start, last still holds the result of the spin before, and the wait since then
        // is kept with its number of lines. The first start has no result and is passed over.
        // Single-line wins, jackpots and big wins are left out, as the limit below is meant for
        // ordinary wins of several lines.
        slot.StartSpinEvent += () => { if (last is { WinLines: > 1, JackPotCoins: 0 } r && r.WinCoins < slot.BigWinThreshold(c, SlotPlayer.Instance!)) waits.Add((r.WinLines, now - ended)); };
        TapAuto(game);
        // The run is followed until two wins of more than three lines have been timed, or 240
        // seconds of game time have gone by.
        while (waits.Count(w => w.Lines > 3) < 2 && now < 240)
        {
            game.Frames(7);
            now += 7 / 35.0;
        }
        // Assert.All passes on an empty list, so this makes sure that a win of many lines was
        // really measured.
        Assert.Contains(waits, w => w.Lines > 3);
        // The bound is the show time for automatic runs plus one second, however many lines won.
        Assert.All(waits, w => Assert.InRange(w.Seconds, 0, SlotController.AutoWinShowTime + 1));
    }
}
