/*
 * Exercises the canvas controls on a headless runtime, both by setting their properties directly
 * and by sending pointer input through the driver. The constructor and Dispose run around each
 * test, so no test sees another's canvas or pointer state. A control is placed at a known canvas
 * position, input is sent to that same point, and the resulting events and state are compared. The
 * runtime is created before the driver and the canvas, and the controls are parented to that
 * canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiControlTests : IDisposable
{
    private readonly Runtime rt = new();
    private readonly HeadlessDriver driver;
    private readonly GameObject canvas;

    public UiControlTests()
    {
        driver = new HeadlessDriver(rt);
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void AButtonTintsAndRefusesWhenNotInteractable()
    {
        var b = GameObject.Create("b", canvas.Transform, new Vector3(100, 100, 0)).AddComponent<UiButton>();
        int clicks = 0;
        b.Click += () => clicks++;
        b.Interactable = false;
        // The tap lands on the button's own position, so both routes to a click, the pointer and
        // PerformClick, must be refused while it is not interactable.
        driver.Tap(new Vector2(100, 100));
        b.PerformClick();
        Assert.Equal(0, clicks);
        Assert.Equal(b.DisabledTint, b.CurrentTint);

        b.Interactable = true;
        // The pointer was last sent to (100, 100), on the button, so enabling it is expected to
        // show the highlighted tint.
        Assert.Equal(b.HighlightedTint, b.CurrentTint);
        b.PerformClick();
        driver.Tap(new Vector2(100, 100));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsCheckMark()
    {
        var go = GameObject.Create("t", canvas.Transform, new Vector3(200, 200, 0));
        var toggle = go.AddComponent<UiToggle>();
        var mark = new GameObject("mark", go.Transform);
        toggle.CheckMark = mark;
        // Puts the toggle in a known off state before anyone listens, so the first tap turns it on
        // and the heard list starts empty.
        toggle.SetWithoutNotify(false);
        var heard = new List<bool>();
        toggle.ValueChanged += heard.Add;
        driver.Tap(new Vector2(200, 200));
        Assert.True(toggle.IsOn);
        Assert.True(mark.ActiveSelf);
        driver.Tap(new Vector2(200, 200));
        Assert.False(mark.ActiveSelf);
        Assert.Equal([true, false], heard);
    }

    /// <summary>
    /// Past the range, 12 reads as 10; whole numbers round 3.6 to 4; NaN falls to the minimum; and
    /// with the limits reversed (10 to 0) the minimum wins, giving 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 5f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(10f, 0f, false, 5f, 10f)]
    public void ASliderClampsItsValue(float min, float max, bool whole, float set, float read)
    {
        var slider = new GameObject("s", canvas.Transform).AddComponent<UiSlider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(read, slider.Value);
    }

    [Fact]
    public void ASliderFollowsThePointerAcrossItsWidth()
    {
        var slider = GameObject.Create("s", canvas.Transform, new Vector3(300, 300, 0)).AddComponent<UiSlider>();
        // Centred on x = 300 and 200 wide, the slider covers 200 to 400, so x = 250 is a quarter
        // of the way (25), 350 is three quarters (75), and 500 is past the end and clamps to 100.
        slider.Size = new Vector2(200, 20);
        slider.MaxValue = 100f;
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        rt.Input.SetPointer(new Vector2(250, 300), true);
        driver.Frame();
        rt.Input.SetPointer(new Vector2(350, 300), true);
        driver.Frame();
        rt.Input.SetPointer(new Vector2(500, 300), true);
        driver.Frame();
        // Letting go at the same place must not raise a fourth change.
        rt.Input.SetPointer(new Vector2(500, 300), false);
        driver.Frame();
        Assert.Equal([25f, 75f, 100f], heard);
    }

    [Fact]
    public void GroupsMultiplyTheirOpacity()
    {
        var outer = new GameObject("outer", canvas.Transform);
        outer.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = new GameObject("inner", outer.Transform);
        inner.AddComponent<UiGroup>().Alpha = 0.5f;
        var image = new GameObject("image", inner.Transform).AddComponent<UiImage>();
        // The alphas of nested groups multiply, 0.5 * 0.5 = 0.25, so the image takes in both
        // ancestors and not just the nearest.
        Assert.Equal(0.25f, image.GroupAlpha);
        Assert.True(image.GroupInteractable);
    }
}
