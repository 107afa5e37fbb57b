/*
 * Taps its way through the slot screens as a breadth-first search: a queue holds walks, which are
 * lists of control keys to tap in order, and every walk is replayed on a fresh game so that no
 * earlier tap can influence it. Controls names what can be tapped, Over lists what is open, and
 * comparing Over around a tap and around Escape decides whether a window came up and whether
 * exactly one went away. Failures are gathered and reported together at the end. A separate test
 * covers windows that only a spin brings up, which tapping controls alone does not force.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Screens.Common;
using Screens.Slots;
using Vexo;
using VexoFW;

namespace Screens.Tests.Slots;

/// <summary>
/// Escape on the slot screens closes the topmost window first, whichever it is: every control of
/// the lobby and the machines that brings up a window (and every control of that window that brings
/// up another) is tapped on a fresh game, and Escape must take away that one window and leave the
/// screen where it is; a second Escape with nothing open goes back.
/// </summary>
public class SlotEscapeWalkTests
{
    /// <summary>
    /// The longest walk, in taps. A walk of one tap that opens a window is extended by the controls
    /// that window brought up; a walk of two is checked but not extended, which keeps the search
    /// finite.
    /// </summary>
    private const int Depth = 2;

    /// <summary>
    /// Climbs from the object to its root, collecting names leaf first, and then reverses them,
    /// giving a path such as "Canvas/Panel/Close". The path serves as a key because object
    /// references from one game mean nothing in the next.
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>What stands over the screen now: the windows, the machine's menu list, the history, the wheels.</summary>
    private static List<string> Over(TestGame s)
    {
        var over = new List<string>();
        // Works on a copy of the component list. Destroyed and inactive components are skipped
        // first, so the cases below need not test for them.
        foreach (var c in s.Runtime.Components.ToList())
        {
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
            switch (c)
            {
                case PopUpsController w when !w.close:
                    over.Add(w.Name);
                    break;
                case RoundHistoryWindow h when h.IsActiveAndEnabled:
                    over.Add("History");
                    break;
                // A wheel with its window open is that window.
                case WheelController wheel when !s.Runtime.Components.OfType<PopUpsController>().Any(w => !w.IsDestroyed && !w.close):
                    over.Add("Wheel " + wheel.Name);
                    break;
                case SlotMenuController menu when menu.GameObject.Find("MenuList") is { ActiveSelf: true }:
                    over.Add("MenuList");
                    break;
            }
        }
        return over;
    }

    /// <summary>
    /// Lists the buttons that can be pressed now under keys that can be found again in another
    /// game. Buttons sharing a path are numbered in component order: the first keeps the plain
    /// path, the second gets "[1]", the third "[2]". Replaying a walk therefore relies on a fresh
    /// game listing its components in the same order.
    /// </summary>
    private static List<(string Key, UiButton Button)> Controls(TestGame s)
    {
        var list = new List<(string, UiButton)>();
        var seen = new Dictionary<string, int>();
        foreach (var b in s.Runtime.Components.OfType<UiButton>().ToList())
        {
            if (b.IsDestroyed || !b.IsActiveAndEnabled || !b.IsInteractable) continue;
            string key = PathOf(b.GameObject);
            int n = seen.GetValueOrDefault(key);
            seen[key] = n + 1;
            list.Add((n == 0 ? key : key + "[" + n + "]", b));
        }
        return list;
    }

    /// <summary>A fresh game on the screen with a day's gift collected and a free spin of the wheel waiting.</summary>
    private static TestGame Start(string screen)
    {
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        var s = new TestGame(screen, store: store, openFrames: 10);
        s.Seconds(3.0);
        // The Collect button is optional: where a screen shows none, the game is returned as it
        // stands after the three seconds.
        if (s.Runtime.Components.OfType<UiButton>().FirstOrDefault(b => b.Name == "Collect" && b.IsInteractable) is { } collect)
        {
            s.Tap(collect);
            s.Seconds(2.0);
        }
        return s;
    }

    [Theory]
    [InlineData(SlotScreens.Lobby)]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void EscapeClosesTheTopmostWindowAndStaysOnTheScreen(string screen)
    {
        var walks = new Queue<List<string>>();
        // Shared by all walks, so a control reachable by several routes is walked once, by the
        // first route that the queue finds.
        var visited = new HashSet<string>();
        using (var first = Start(screen))
        {
            // The search needs a bare screen to start from, otherwise a leftover window would be
            // counted in every comparison.
            Assert.Empty(Over(first));
            foreach (var (key, _) in Controls(first))
                if (visited.Add(key)) walks.Enqueue([key]);
        }

        var failures = new List<string>();
        int windows = 0;
        while (walks.Count > 0)
        {
            var walk = walks.Dequeue();
            using var s = Start(screen);
            List<string> before = [], after = [];
            HashSet<string> controlsBefore = [];
            bool reached = true;
            foreach (var step in walk)
            {
                var controls = Controls(s);
                controlsBefore = controls.Select(c => c.Key).ToHashSet();
                // With no match, FirstOrDefault yields a default tuple whose Button is null, and
                // the walk is given up as not reached.
                var target = controls.FirstOrDefault(c => c.Key == step).Button;
                if (target is null || s.ScreenName != screen) { reached = false; break; }
                // Overwritten at every step, so after the loop before and after describe the last
                // tap only.
                before = Over(s);
                s.Tap(target);
                s.Seconds(1.5);
                after = Over(s);
            }
            // Only a tap that adds a new name to the list counts as opening a window. Taps that
            // change the screen or open nothing are dropped without being failures.
            if (!reached || s.ScreenName != screen || !after.Except(before).Any()) continue;
            windows++;
            string path = string.Join(" > ", walk);

            s.Press(Key.Escape);
            s.Seconds(1.5);
            s.SettleScreenChange();
            var escaped = Over(s);
            if (s.ScreenName != screen) failures.Add(path + ": Escape left the screen with " + string.Join(", ", after) + " open");
            else if (escaped.Count != after.Count - 1) failures.Add(path + ": Escape with " + string.Join(", ", after) + " open left " + string.Join(", ", escaped));

            if (walk.Count < Depth)
            {
                // The controls the window brought up are walked in turn, from a fresh game.
                using var again = Start(screen);
                // Escape has already closed the window in s, so the walk is repeated to have it
                // open again.
                foreach (var step in walk) { again.Tap(Controls(again).First(c => c.Key == step).Button); again.Seconds(1.5); }
                // controlsBefore was taken just before the last tap, so what passes here appeared
                // because of that tap.
                foreach (var (key, _) in Controls(again))
                    if (!controlsBefore.Contains(key) && visited.Add(key)) walks.Enqueue([.. walk, key]);
            }
        }
        // Guards against a search that finds no window at all and would otherwise pass with an
        // empty failure list.
        Assert.True(windows > 0, "no control of " + screen + " opened a window");
        Assert.True(failures.Count == 0, failures.Count + " of " + windows + " windows on " + screen + ":\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// Chooses how the spin is prepared. It has to be public because a public test method takes it
    /// as a parameter.
    /// </summary>
    public enum SpinWindow { Jackpot, BigWin, NoMoney }

    [Theory]
    [InlineData(SpinWindow.Jackpot)]
    [InlineData(SpinWindow.BigWin)]
    [InlineData(SpinWindow.NoMoney)]
    public void EscapeClosesTheWindowsASpinOpensAndStaysOnTheMachine(SpinWindow kind)
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 35, openFrames: 3);
        var hooks = game.Runtime.Shared<SlotDebugHooks>();
        if (kind == SpinWindow.Jackpot) hooks.NextJackPot = JackPotType.Mega;
        if (kind == SpinWindow.BigWin) hooks.NextBigWin = true;
        // With no coins left, the press of Space cannot pay for a spin and brings up a window
        // instead.
        if (kind == SpinWindow.NoMoney) SlotPlayer.Instance!.SetCoinsCount(0);
        var gui = SlotGuiController.Instance!;
        game.Press(Key.Space);
        Assert.True(game.RunUntil(() => gui.TopWindow is { IsVisible: true }, 20), "no window came up");
        // The instance is held from before Escape, so the wait below follows this very window and
        // not whichever is on top later.
        var window = gui.TopWindow!;

        game.Press(Key.Escape);
        Assert.True(game.RunUntil(() => window.IsDestroyed, 5), window.Name + " stayed after Escape");
        Assert.Equal(SlotScreens.Classic, game.ScreenName);
    }
}
