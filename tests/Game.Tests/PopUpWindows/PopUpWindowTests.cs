/*
 * Follows pop-up windows through their life: creation, opening, being open, closing and removal.
 * ShowPopUp creates a window and starts its opening, while CreateWindow only creates it, leaving
 * ShowWindow to the test. The controller lists windows that have opened in GetAllPopUps, but
 * HasNoPopUp also takes account of those still opening or closing. Most tests drive the clock by
 * chosen amounts and look at both, along with the callbacks and the sounds played.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.GUI.Utils;

public sealed class PopUpWindowTests : IDisposable
{
    private readonly GuiFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AWindowIsTrackedFromItsOpeningToTheEndOfItsClosing()
    {
        var events = new List<string>();
        var w = f.Show(GuiFixture.WindowTemplate(), _ => events.Add("opened"), _ => events.Add("closed"));
        var button = w.GetComponentInChildren<UiButton>()!;

        // The window counts against HasNoPopUp as soon as it is shown, though it is neither
        // visible nor usable until its opening ends.
        Assert.False(f.Gui.HasNoPopUp);
        Assert.False(w.IsVisible);
        Assert.False(button.Interactable);

        f.UntilOpen(w);
        Assert.Equal(new[] { "opened" }, events);
        Assert.Equal(new[] { w }, f.Gui.GetAllPopUps());
        Assert.True(button.Interactable);

        w.CloseWindow();
        Assert.False(w.IsVisible);
        Assert.False(button.Interactable);
        // A tenth of a second is too short for the default closing, so the window must still be
        // counted.
        f.Driver.Run(0.1);
        Assert.False(f.Gui.HasNoPopUp);

        Assert.True(f.Driver.RunUntil(() => f.Gui.HasNoPopUp, 1));
        Assert.Equal(new[] { "opened", "closed" }, events);
        // HasNoPopUp can turn true before the object is gone, so one more frame passes before the
        // destruction is checked.
        f.Driver.Frame();
        Assert.True(w.GameObject.IsDestroyed);
    }

    [Fact]
    public void HasNoPopUpWaitsForTheLastClosingTransition()
    {
        // Only the closing is slow: 1 second, against the default fade of the other window.
        var slow = new WindowOpions(new FadeAnim { time = 0.2f }, new FadeAnim { time = 1f });
        var a = f.Show(GuiFixture.WindowTemplate());
        var b = f.Show(GuiFixture.WindowTemplate(slow));
        f.UntilOpen(a);
        f.UntilOpen(b);
        Assert.Equal(2, f.Gui.GetAllPopUps().Count);

        // The slow window is closed first, so the last window asked to close is not the last to
        // finish.
        b.CloseWindow();
        a.CloseWindow();
        f.Driver.Run(0.4);
        // After 0.4 seconds the default window is gone and the slow one remains. At 0.9 it is
        // still closing, and at 1.1 it has finished.
        Assert.Single(f.Gui.GetAllPopUps());
        Assert.False(f.Gui.HasNoPopUp);

        f.Driver.Run(0.5);
        Assert.False(f.Gui.HasNoPopUp);
        f.Driver.Run(0.2);
        Assert.True(f.Gui.HasNoPopUp);
    }

    [Fact]
    public void OpeningAndClosingHappenOnceEach()
    {
        int opened = 0, closed = 0;
        var w = f.Show(GuiFixture.WindowTemplate(), _ => opened++, _ => closed++);
        // Repeats the request while the window is opening, again once it is open, and then doubles
        // the closing; callbacks and clips must still come once.
        w.ShowWindow();
        w.ShowWindow(true);
        f.UntilOpen(w);
        w.ShowWindow();
        w.CloseWindow();
        w.CloseWindow(true);
        f.Driver.Run(1);

        Assert.Equal(1, opened);
        Assert.Equal(1, closed);
        Assert.Equal(new[] { "open", "close" }, f.Audio.Played);
    }

    [Fact]
    public void WindowSoundsComeAFifthOfASecondLateAndOutliveTheWindow()
    {
        // Fades of 0.05 seconds are shorter than the sound's delay, which separates the end of a
        // transition from the start of its sound.
        var quick = new WindowOpions(new FadeAnim { time = 0.05f }, new FadeAnim { time = 0.05f });
        var w = f.Show(GuiFixture.WindowTemplate(quick));
        f.Driver.Run(0.15);
        // At 0.15 seconds the opening is over but its sound has not started; at 0.25 it has.
        Assert.Empty(f.Audio.Played);
        f.Driver.Run(0.1);
        Assert.Equal(new[] { "open" }, f.Audio.Played);

        w.CloseWindow();
        f.Driver.Run(0.15);
        // The window is destroyed before its closing sound is due, yet the sound still plays, so
        // the delay cannot depend on the window's object.
        Assert.True(w.GameObject.IsDestroyed);
        f.Driver.Run(0.1);
        Assert.Equal(new[] { "open", "close" }, f.Audio.Played);
    }

    [Fact]
    public void SilentTransitionsPlayNoSound()
    {
        var w = f.Show(GuiFixture.WindowTemplate());
        f.Driver.Frame();
        // CreateWindow is used because ShowPopUp would start the opening itself, with sound. The
        // false passed to ShowWindow and CloseWindow keeps both silent.
        var quiet = f.Gui.CreateWindow(GuiFixture.WindowTemplate(), f.Gui.Transform)!.GetComponent<PopUpsController>()!;
        quiet.ShowWindow(false);
        quiet.CloseWindow(false);
        f.Driver.Run(1);
        // The one "open" belongs to the first window, which shows that the silence is chosen per
        // call and not for the whole controller.
        Assert.Equal(new[] { "open" }, f.Audio.Played);
        Assert.False(w.IsDestroyed);
    }

    [Fact]
    public void AWindowWithoutItsOwnClipsPlaysTheSoundManagersWindowSounds()
    {
        var manager = new GameObject("sound").AddComponent<Vexo.SoundMaster>();
        manager.openWindow = new Engine.Audio.AudioClip("common open", 0.3f);
        manager.closeWindow = new Engine.Audio.AudioClip("common close", 0.3f);
        f.Driver.Frame();
        var w = f.Gui.CreateWindow(GuiFixture.WindowTemplate(), f.Gui.Transform)!.GetComponent<PopUpsController>()!;
        // The clips must be removed before ShowWindow, since a window's own clips come before the
        // sound manager's.
        w.openClip = null;
        w.closeClip = null;
        Assert.Same(manager, w.Sound);

        w.ShowWindow();
        f.Driver.Run(0.5);
        w.CloseWindow();
        f.Driver.Run(0.5);

        Assert.Equal(new[] { "common open", "common close" }, f.Audio.Played);
    }

    [Fact]
    public void AClosingAskedForDuringTheOpeningWaitsForItAndStillRemovesTheWindow()
    {
        var events = new List<string>();
        var opts = new WindowOpions(new FadeAnim { time = 0.6f }, new FadeAnim { time = 0.1f });
        var w = f.Show(GuiFixture.WindowTemplate(opts), _ => events.Add("opened"), _ => events.Add("closed"));
        f.Driver.Run(0.1);
        // Asked for at 0.1 seconds into a 0.6 second opening. The closing begins when that opening
        // ends, so "opened" is still reported before "closed".
        w.CloseWindow();

        Assert.True(f.Driver.RunUntil(() => f.Gui.HasNoPopUp, 2));
        f.Driver.Frame();

        Assert.Equal(new[] { "opened", "closed" }, events);
        Assert.True(w.GameObject.IsDestroyed);
        Assert.False(w.IsVisible);
    }

    [Fact]
    public void AWindowWithoutATransitionOpensAndClosesAtOnce()
    {
        var w = f.Show(GuiFixture.WindowTemplate(transition: false));
        // No frame has passed since Show, so opening without a transition is finished within the
        // call itself, as is the closing below.
        Assert.True(w.IsVisible);
        Assert.Single(f.Gui.GetAllPopUps());
        w.CloseWindow();
        Assert.True(f.Gui.HasNoPopUp);
    }

    [Fact]
    public void AMissingTemplateMakesNoWindow()
    {
        // One flag serves the callbacks of all the calls, so it stays false only if none of them
        // ran.
        bool called = false;
        f.Gui.messageTemplate = null;
        Assert.Null(f.Gui.ShowPopUp(null, _ => called = true, _ => called = true));
        Assert.Null(f.Gui.CreateWindow(null, f.Gui.Transform));
        Assert.Null(f.Gui.ShowMessageWithCloseButton("a", "b", () => called = true));
        f.Driver.Run(1);
        Assert.False(called);
        Assert.True(f.Gui.HasNoPopUp);
    }

    [Fact]
    public void ATemplateWithoutAWindowControllerIsReturnedUntracked()
    {
        var plain = new Template("plain", p => new GameObject("plain", p));
        var made = f.Gui.ShowPopUp(plain);
        Assert.NotNull(made);
        // Tracking hangs on a PopUpsController; without one the object is made and handed back,
        // but does not count as a pop-up.
        Assert.True(f.Gui.HasNoPopUp);
    }

    [Fact]
    public void ControllerActivityReachesEveryControlBelowIt()
    {
        var w = f.Show(GuiFixture.WindowTemplate());
        f.UntilOpen(w);
        f.Gui.SetControlActivity(false);
        // The argument true includes inactive objects in the search, so hidden buttons are checked
        // too.
        Assert.All(f.Gui.GameObject.GetComponentsInChildren<UiButton>(true), b => Assert.False(b.Interactable));
        f.Gui.SetControlActivity(true);
        Assert.All(f.Gui.GameObject.GetComponentsInChildren<UiButton>(true), b => Assert.True(b.Interactable));
    }

    [Fact]
    public void TheSlotControllerIsSingleAndSetsTheFrameRate()
    {
        Assert.Equal(35, f.Runtime.Time.TargetFrameRate);
        Assert.Same(f.Gui, SlotGuiController.Instance);
        var second = new GameObject("gui2", f.Canvas.Transform).AddComponent<SlotGuiController>();
        // The second controller removes itself within a frame, and Instance goes on pointing at
        // the first.
        f.Driver.Frame();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(f.Gui, SlotGuiController.Instance);
    }

    [Fact]
    public void ShowGuiPopUpOpensThroughTheSlotController()
    {
        // This object stands outside the canvas and is given no controller, so it has to find the
        // slot controller by itself.
        var shower = new GameObject("shower").AddComponent<ShowGuiPopUp>();
        shower.ShowPopUp(GuiFixture.WindowTemplate());
        Assert.False(f.Gui.HasNoPopUp);
    }

    [Fact]
    public void AWindowShownUnderAnotherParentStillReportsToTheController()
    {
        // The holder is the gui's sibling, not its child, so the window must report to the
        // controller that showed it rather than to a parent.
        var holder = new GameObject("holder", f.Canvas.Transform);
        var window = f.Gui.ShowPopUp(GuiFixture.WindowTemplate(), holder.Transform, null, null)!;
        Assert.Same(holder.Transform, window.Transform.Parent);
        f.UntilOpen(window.GetComponent<PopUpsController>()!);
        Assert.Single(f.Gui.GetAllPopUps());
    }
}
