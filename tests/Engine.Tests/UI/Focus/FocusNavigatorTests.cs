/*
 * Exercises keyboard focus on a headless runtime: each test puts controls on one shared canvas,
 * runs a frame so the runtime takes them in, then presses keys or taps through the driver and
 * reads the outcome from `rt.Focus`. Positions carry the meaning of the tests, because the order
 * of focus follows where controls sit and not when they were made. xUnit builds a new instance for
 * each test, so no focus or key state passes between them, and `Dispose` ends the runtime.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Focus;

namespace Engine.Tests.UI.Focus;

public sealed class FocusNavigatorTests : IDisposable
{
    private readonly Runtime rt = new();
    private readonly HeadlessDriver driver;
    private readonly GameObject canvas;

    public FocusNavigatorTests()
    {
        driver = new HeadlessDriver(rt);
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Without a parent the button goes straight onto the canvas; the window test passes its window
    /// instead. The fixed 80 by 30 size is small against the distances between positions, so
    /// buttons do not overlap by accident.
    /// </summary>
    private UiButton Button(string name, float x, float y, GameObject? parent = null)
    {
        var b = GameObject.Create(name, (parent ?? canvas).Transform, new Vector3(x, y, 0)).AddComponent<UiButton>();
        b.Size = new Vector2(80, 30);
        return b;
    }

    /// <summary>
    /// Empty when nothing is focused, so a missing focus fails as a plain name mismatch instead of
    /// a null reference.
    /// </summary>
    private string FocusedName => rt.Focus.Focused?.GameObject.Name ?? "";

    /// <summary>
    /// Shift has to be down before the key and released after it, or the press would read as a
    /// plain one. The last frame lets the release take effect before the test goes on.
    /// </summary>
    private void PressWithShift(Key key)
    {
        rt.Input.KeyDown(Key.Shift);
        driver.Press(key);
        rt.Input.KeyUp(Key.Shift);
        driver.Frame();
    }

    [Fact]
    public void TabWalksTheControlsInReadingOrderAndShiftTabWalksBack()
    {
        Button("bottom", 300, 600);
        Button("top-right", 900, 100);
        // Ten lower than "top-right" yet expected before it: controls at nearly the same height
        // count as one row, read left to right. Sorting by height alone would fail here.
        Button("top-left", 200, 110);
        Button("middle", 640, 360);
        driver.Frame();

        var walked = new List<string>();
        // Five presses over four controls, so the last one proves that Tab wraps from "bottom" to
        // "top-left".
        for (int i = 0; i < 5; i++)
        {
            driver.Press(Key.Tab);
            walked.Add(FocusedName);
        }
        Assert.Equal(["top-left", "top-right", "middle", "bottom", "top-left"], walked);
        Assert.True(rt.Focus.RingVisible);

        // The focus stands on the first control after the wrap, so one step back wraps the other
        // way, to the last.
        PressWithShift(Key.Tab);
        Assert.Equal("bottom", FocusedName);
    }

    [Fact]
    public void ArrowsGoToTheNearestControlThatWay()
    {
        Button("a", 200, 200);
        Button("b", 600, 200);
        Button("c", 200, 500);
        // Lies both right of and below "a", so it is a candidate for either arrow and must lose to
        // the nearer "b" and "c".
        Button("far-right-low", 1000, 600);
        driver.Frame();

        driver.Press(Key.Right);
        Assert.Equal("a", FocusedName); // the first arrow shows the ring where the focus starts
        driver.Press(Key.Right);
        Assert.Equal("b", FocusedName);
        driver.Press(Key.Left);
        driver.Press(Key.Down);
        Assert.Equal("c", FocusedName);
        driver.Press(Key.Up);
        Assert.Equal("a", FocusedName);
    }

    [Fact]
    public void EnterPressesTheFocusedControlOnceAndNobodyElseHearsIt()
    {
        var first = Button("first", 200, 200);
        var second = Button("second", 600, 200);
        int a = 0, b = 0;
        first.Click += () => a++;
        second.Click += () => b++;
        var listener = new GameObject("listener").AddComponent<EnterCounter>();
        driver.Frame();

        driver.Press(Key.Tab);
        driver.Press(Key.Tab);
        driver.Press(Key.Enter);
        Assert.Equal((0, 1), (a, b));
        // The button used up the Enter press, so a component polling the same key in that frame
        // does not see it.
        Assert.Equal(0, listener.Heard);

        // With nothing focused and no default, Enter stays the screen's own key.
        driver.Tap(new Vector2(5, 5));
        Assert.False(rt.Focus.RingVisible);
        driver.Press(Key.Enter);
        Assert.Equal((0, 1), (a, b));
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void AWindowsDimmingKeepsTheFocusInsideTheWindowAndItsDefaultTakesEnter()
    {
        Button("behind", 200, 200);
        driver.Frame();
        driver.Press(Key.Tab);
        Assert.Equal("behind", FocusedName);

        var window = GameObject.Create("window", canvas.Transform, new Vector3(640, 360, 0));
        var dim = window.AddComponent<UiImage>();
        dim.Size = new Vector2(1280, 720);
        var ok = Button("ok", 640, 400, window);
        ok.GameObject.AddComponent<FocusDefault>();
        // Left of "ok" at the same height, so it comes first in reading order; the focus landing
        // on "ok" shows that the default outranks that order.
        Button("cancel", 500, 400, window);
        int oks = 0;
        ok.Click += () => oks++;
        driver.Frame();

        // The control behind is covered: the focus moves into the window, onto its default.
        Assert.Equal("ok", FocusedName);
        Assert.DoesNotContain(rt.Focus.Order(), f => f.GameObject.Name == "behind");
        driver.Press(Key.Enter);
        Assert.Equal(1, oks);
    }

    [Fact]
    public void ATapPutsTheRingAwayAndASliderStepsWithTheArrows()
    {
        var go = GameObject.Create("slider", canvas.Transform, new Vector3(640, 360, 0));
        var slider = go.AddComponent<UiSlider>();
        slider.Size = new Vector2(200, 20);
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Value = 0.5f;
        driver.Frame();

        // Tab only gives the slider the focus; each arrow then moves it by 0.1, from 0.5 to 0.6
        // and, after two steps left, to 0.4.
        driver.Press(Key.Tab);
        driver.Press(Key.Right);
        Assert.Equal(0.6f, slider.Value, 3);
        driver.Press(Key.Left);
        driver.Press(Key.Left);
        Assert.Equal(0.4f, slider.Value, 3);

        driver.Tap(new Vector2(5, 5));
        Assert.False(rt.Focus.RingVisible);
        Assert.Null(rt.Focus.Ring);
    }

    /// <summary>
    /// Polls Enter as a game screen would, so a press consumed by the focus shows up as a count
    /// that did not grow.
    /// </summary>
    private sealed class EnterCounter : Component
    {
        public int Heard { get; private set; }

        protected override void Update()
        {
            if (Runtime.Input.GetKeyDown(Key.Enter)) Heard++;
        }
    }
}
