/*
 * Walks the screens of the catalogue by keyboard and compares the result with what a pointer could
 * do. The first test sets the focus order against the buttons a hit test finds, then tabs once
 * through the whole order. The second reopens the screen for each control and counts the clicks
 * that Enter causes. The last one checks that Enter closes a window without doing harm.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Focus;

namespace Screens.Tests;

/// <summary>Every screen played from the keyboard alone: Tab reaches every control a tap reaches, and Enter presses each.</summary>
public sealed class FocusWalkTests
{
    public static TheoryData<string> PlayerScreens()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.Build().Entries) data.Add(entry.Name);
        return data;
    }

    /// <summary>
    /// A hit test may return a label or picture inside a button, so the parents are climbed until
    /// the control itself is met or the top is passed.
    /// </summary>
    private static bool Within(GameObject hit, GameObject control)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == control) return true;
        return false;
    }

    /// <summary>
    /// Names may repeat on a screen, so the corner position is added. The text also finds the same
    /// control again after a reopening, when the old objects can no longer be used.
    /// </summary>
    private static string Describe(IFocusable f) => f.GameObject.Name + " " + f.FocusArea.Min;

    [Theory]
    [MemberData(nameof(PlayerScreens))]
    public void TabReachesEveryButtonATapReachesAndShowsTheRing(string screen)
    {
        using var game = new TestGame(screen, openFrames: 30);
        var order = game.Runtime.Focus.Order().ToList();
        Assert.NotEmpty(order);

        foreach (var button in Component.FindAll<UiButton>())
        {
            // Buttons that are disabled or all but invisible are no targets for a tap, so Tab does
            // not owe them a stop.
            if (!button.IsInteractable || button.GroupAlpha <= 0.01f) continue;
            var (min, max) = button.CanvasRect();
            var middle = (min + max) / 2;
            // Leaves out buttons whose middle lies outside the 1280 by 720 canvas.
            if (middle.X < 0 || middle.Y < 0 || middle.X > 1280 || middle.Y > 720) continue;
            var hit = game.Runtime.Pointer.HitTest(middle);
            // Something else lies on top at that point, so a tap would not reach this button
            // either.
            if (hit is null || !Within(hit, button.GameObject)) continue;
            Assert.Contains(order, f => f.GameObject == button.GameObject);
        }

        var walked = new HashSet<GameObject>();
        // As many presses as there are controls: if one were visited twice, another would be
        // missed and the set would come out smaller than the order.
        for (int i = 0; i < order.Count; i++)
        {
            game.Press(Key.Tab);
            Assert.NotNull(game.Runtime.Focus.Ring);
            walked.Add(game.Runtime.Focus.Focused!.GameObject);
        }
        Assert.Equal(order.Count, walked.Count);
    }

    [Theory]
    [MemberData(nameof(PlayerScreens))]
    public void EnterPressesEachControlAsATapWould(string screen)
    {
        using var game = new TestGame(screen, openFrames: 30);
        var names = game.Runtime.Focus.Order().Select(Describe).ToList();
        for (int i = 0; i < names.Count; i++)
        {
            // Enter may have changed the screen or left it, so each later control gets a fresh
            // one. The first uses the game just started.
            if (game.ScreenName != screen || i > 0) game.Open(screen, 30);
            var order = game.Runtime.Focus.Order();
            var target = order.FirstOrDefault(f => Describe(f) == names[i]);
            if (target is null) continue; // a control that comes and goes with the round (a timer's button)
            game.Runtime.Focus.Focus(target);
            // Not everything that takes focus is a UiButton; other controls are still pressed, but
            // there is no click to count.
            var button = target.GameObject.GetComponent<UiButton>();
            int clicks = 0;
            if (button is not null) button.Click += () => clicks++;
            game.Press(Key.Enter);
            game.Frames(5);
            game.SettleScreenChange();
            // Read after the press, so a button that has become disabled by then is not judged.
            // One click exactly is wanted: two would mean the key was handled twice.
            if (button is not null && button.Interactable)
                Assert.True(clicks == 1, $"Enter on {names[i]} of {screen} clicked {clicks} times.");
        }
    }

    [Fact]
    public void EnterAnswersAWindowWithItsSafeButton()
    {
        using var hub = new TestGame("Hub", openFrames: 10);
        hub.Press(Key.Escape);
        hub.Frames(2);
        var dialog = hub.Get<global::Screens.Hub.HubQuitDialog>("Canvas/Quit Dialog");
        Assert.True(dialog.IsOpen);
        hub.Press(Key.Enter);
        hub.Frames(20);
        Assert.False(dialog.IsOpen);
        // The dialog closing is not enough, since answering "quit" might close it too; the quit
        // request must be absent as well.
        Assert.False(hub.Runtime.Application.QuitRequested);

        using var table = new TestGame("BlackjackTable", openFrames: 10);
        table.Press(Key.F1);
        table.Frames(2);
        var rules = table.Find("Canvas/Rules");
        Assert.True(rules.ActiveSelf);
        table.Press(Key.Enter);
        table.Frames(2);
        Assert.False(rules.ActiveSelf);
    }
}
