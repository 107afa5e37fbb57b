using Screens.Common;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Common.Record;

/// <summary>The reality check holds an automatic run until it is answered, and the time limit ends the run.</summary>
public sealed class RealityCheckTests
{
    private static TestGame Machine(int reminder, int limit)
    {
        var store = new CrashableStore();
        store.SetInt("vx_slot_coins", 50_000);
        RealityCheckSettings.SetReminder(store, reminder);
        RealityCheckSettings.SetLimit(store, limit);
        store.Save();
        return new TestGame(SlotScreens.Classic, seed: 9, store: store, framesPerSecond: 35, openFrames: 3);
    }

    /// <summary>The machine two spins into an automatic run, with its session and its reality check window.</summary>
    private static (SlotController, SlotControls, PlaySession, RealityCheckWindow) RunningAutomatically(TestGame game)
    {
        var slot = SlotController.CurrentSlot!;
        var c = slot.controls!;
        c.SetAutoSpinsCount(50);
        c.AutoSpin_Click();
        Assert.True(game.RunUntil(() => slot.SpinCount == 2, 60));
        return (slot, c, PlaySession.Of(game.Runtime), game.Runtime.Components.OfType<RealityCheckWindow>().Single(w => !w.IsDestroyed));
    }

    [Fact]
    public void AReminderPausesAnAutomaticRunUntilKeepPlaying()
    {
        using var game = Machine(reminder: 15, limit: 0);
        var (slot, c, session, window) = RunningAutomatically(game);

        session.Advance(15 * 60);
        Assert.True(session.ReminderDue);
        game.Frames(2);
        Assert.True(window.IsOpen);
        Assert.Contains("15 min", window.words!.Text);
        // The spin under way ends; no other starts while the reminder waits.
        Assert.True(game.RunUntil(() => !slot.SlotsRunned, 30));
        uint held = slot.SpinCount;
        game.Seconds(20);
        Assert.Equal(held, slot.SpinCount);
        Assert.True(c.Auto);

        game.Tap(window.keep!);
        Assert.False(session.Paused);
        Assert.False(window.IsOpen);
        Assert.True(game.RunUntil(() => slot.SpinCount > held, 30));
        // The next reminder comes a whole period after the answer.
        session.Advance(14 * 60);
        Assert.False(session.ReminderDue);
        session.Advance(61);
        Assert.True(session.ReminderDue);
    }

    [Fact]
    public void TheTimeLimitStopsTheRunAndOffersOnlyLeave()
    {
        using var game = Machine(reminder: 0, limit: 30);
        var (slot, c, session, window) = RunningAutomatically(game);

        session.Advance(30 * 60);
        Assert.True(session.LimitReached);
        Assert.True(game.RunUntil(() => !slot.SlotsRunned && !c.Auto, 30));
        uint stopped = slot.SpinCount;
        game.Seconds(20);
        Assert.Equal(stopped, slot.SpinCount);
        Assert.True(window.IsOpen);
        Assert.False(window.keep!.GameObject.ActiveSelf);
        Assert.True(window.leave!.GameObject.ActiveSelf);
        Assert.Contains("time limit", window.words!.Text);
    }
}
