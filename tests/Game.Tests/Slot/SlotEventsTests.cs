/*
 * Checks the bonus handlers of SlotEvents by spinning reels that show the scatter in every cell.
 * Rig ties one handler to the WinEvent of a scatter row, so the spin that fills the window calls
 * it. The tests then read the log messages, the player's level, the pop-ups and the end of the
 * spin.
 */
using Engine.Core;
using Vexo;
using GameTests.GUI.Utils;

namespace GameTests.Slot;

public class SlotEventsTests
{
    // Every cell shows the scatter (symbol 6); the row for a full window pays nothing but calls its handler.
    private static readonly int[] AllScatters = { 6, 6, 6, 6, 6 };

    /// <summary>
    /// The events object is made first, then configure sets its fields, then bind attaches the
    /// handler, all inside the rig's own configure callback and so before a test can spin.
    /// </summary>
    private static SpinRig Rig(Action<ScatterPay, SlotEvents> bind, Action<SlotEvents>? configure = null)
    {
        var row = new ScatterPay { scattersCount = 15, pay = 0, freeSpins = 0 };
        SlotEvents? events = null;
        var rig = new SpinRig(AllScatters, scatters: new List<ScatterPay> { row }, configure: _ =>
        {
            events = new GameObject("Events").AddComponent<SlotEvents>();
            configure?.Invoke(events);
            bind(row, events);
        });
        return rig;
    }

    [Fact]
    public void AllScattersGiveAHundredPointsOfProgressWhichIsALevel()
    {
        using var rig = Rig((row, e) => row.WinEvent += e.Scatter_5);
        rig.SpinOnce();

        Assert.Contains("-------------- Scatter 5 win --------------------", rig.Messages);
        Assert.Equal(1, rig.Player.Level);
    }

    [Fact]
    public void TheChestWindowOfFourScattersHoldsTheCycleUntilItIsClosed()
    {
        using var rig = Rig((row, e) => row.WinEvent += e.Scatter_4, e => e.chestsPrefab = GuiFixture.WindowTemplate());
        int ended = 0;
        rig.Slot.EndSpinEvent += () => ended++;
        rig.Controls.Spin_Click();
        Assert.True(rig.Driver.RunUntil(() => !rig.Gui.HasNoPopUp, 10));
        // Extra time with the window open: the cycle must be waiting for the window to close, not
        // for a delay to pass.
        rig.Driver.Run(5);

        Assert.Contains("-------------- Scatter 4 win --------------------", rig.Messages);
        Assert.True(rig.Slot.SlotsRunned);
        Assert.Equal(0, ended);
        foreach (var w in rig.Gui.GetAllPopUps()) w.CloseWindow();
        rig.Settle();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void OnlyOneSetOfBonusHandlersLivesOnAScreen()
    {
        using var rig = new SpinRig(AllScatters);
        var first = new GameObject("Events").AddComponent<SlotEvents>();
        var second = new GameObject("More events").AddComponent<SlotEvents>();
        // Gives the second component time to be destroyed; the one added first stays the Instance.
        rig.Driver.Frames(2);

        Assert.Same(first, SlotEvents.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.MiniGameStarted);
    }
}
