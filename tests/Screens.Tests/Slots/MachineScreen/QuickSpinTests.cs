/*
 * Plays the same seeded spin twice, once with quick spin off and once with it on, and compares the
 * two. Stops, result and final coins must be equal, while the turning time and the whole cycle
 * must shrink by a set share. Each run gets a fresh game and store, so the setting is the one
 * difference between them. A last test compares the average time of a spin over an automatic run.
 */
using Engine.Storage;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>Quick spin: the reels stop sooner and the win show is shorter; the spin draws and pays the same.</summary>
public class QuickSpinTests
{
    /// <summary>
    /// Turning lasts from the press to the start of the win calculation; Cycle goes on until the
    /// win show is over and no pop-up is left. Both are in game seconds.
    /// </summary>
    private sealed record Spin(double Turning, double Cycle, SpinResult Result, string Stops, int Coins);

    /// <summary>One spin pressed on the third frame of the machine, a big win armed when asked.</summary>
    private static Spin PlayOne(string screen, bool quick, bool bigWin)
    {
        using var game = Machine(screen, quick);
        var slot = SlotController.CurrentSlot!;
        // The hook has to be set before the click below, since it applies to the next spin.
        if (bigWin) game.Runtime.Shared<SlotDebugHooks>().NextBigWin = true;
        double start = game.Runtime.Time.Time, stopped = 0;
        string stops = "";
        // The subscription comes before the click so that the moment is not missed. The stops are
        // copied to text here, at the same instant as the time.
        slot.BeginWinCalcEvent += () =>
        {
            stopped = game.Runtime.Time.Time;
            stops = string.Join(",", slot.slotGroupsBeh.Select(r => r.CurrOrderPosition));
        };
        slot.controls!.Spin_Click();
        // Waiting for the pop-ups too makes a big win window count towards the cycle. A missing
        // GUI controller does not match the pattern, so the wait then goes on.
        Assert.True(game.RunUntil(() => !slot.CycleRunning && !slot.SlotsRunned && SlotGuiController.Instance is { HasNoPopUp: true }, 120));
        return new Spin(stopped - start, game.Runtime.Time.Time - start, slot.LastSpin!, stops, SlotPlayer.Instance!.Coins);
    }

    private static TestGame Machine(string screen, bool quick)
    {
        var store = new MemoryStore();
        // Both runs begin with the same purse, which makes the final coins comparable as they
        // stand.
        store.SetInt("vx_slot_coins", 100_000);
        store.SetInt(CasinoSettings.QuickSpinKey, quick ? 1 : 0);
        return new TestGame(screen, seed: 9, store: store, framesPerSecond: 30, openFrames: 3);
    }

    [Theory]
    [InlineData(SlotScreens.Classic, false)]
    [InlineData(SlotScreens.Classic, true)]
    [InlineData(SlotScreens.Gems, false)]
    [InlineData(SlotScreens.Gems, true)]
    public void TheSameSpinStopsSoonerAndShowsItsWinShorterAndPaysTheSame(string screen, bool bigWin)
    {
        var usual = PlayOne(screen, quick: false, bigWin);
        var quick = PlayOne(screen, quick: true, bigWin);

        Assert.Equal(usual.Stops, quick.Stops);
        Assert.Equal(usual.Result, quick.Result);
        Assert.Equal(usual.Coins, quick.Coins);
        // Without this check an armed big win that paid nothing would pass, as two equal zero
        // results.
        if (bigWin) Assert.True(usual.Result.WinCoins > 0);
        // Speed is judged as a ratio: if the usual reels turned for 3 s, the quick ones would have
        // to stop in under 1.8 s.
        Assert.True(quick.Turning < usual.Turning * 0.6, $"the reels turned {quick.Turning:0.00} s against {usual.Turning:0.00} s");
        Assert.True(quick.Cycle < usual.Cycle * 0.75, $"the spin took {quick.Cycle:0.00} s against {usual.Cycle:0.00} s");
    }

    [Fact]
    public void AnAutomaticRunGoesQuickerSpinForSpin()
    {
        double PerSpin(bool quick)
        {
            using var game = Machine(SlotScreens.Classic, quick);
            var slot = SlotController.CurrentSlot!;
            var controls = slot.controls!;
            int spins = 0;
            // Results are counted rather than taken as 20, since the run is followed until its
            // free spins are used up and the time is divided by the spins that really came.
            slot.SpinResultEvent += _ => spins++;
            double start = game.Runtime.Time.Time;
            controls.SetAutoSpinsCount(20);
            controls.AutoSpin_Click();
            Assert.True(game.RunUntil(() => !controls.Auto && !slot.SlotsRunned && controls.FreeSpins == 0, 3600), "the run did not end");
            return (game.Runtime.Time.Time - start) / spins;
        }
        double usual = PerSpin(false), quick = PerSpin(true);
        Assert.True(quick < usual * 0.7, $"{quick:0.00} s a spin against {usual:0.00} s");
    }
}
