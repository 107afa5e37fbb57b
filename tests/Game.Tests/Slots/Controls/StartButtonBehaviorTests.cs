/*
 * Drives StartButtonBehavior with a simulated pointer in a headless runtime. A press held for
 * somewhat over two seconds switches the button to automatic, and a press on an automatic button
 * switches it back. The two delegates write into one list, so tests can check that a mode change
 * is heard before the click of the release that follows it. The label text and the log serve as
 * further evidence of the mode.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.Physics;
using Engine.UI;
using Vexo;

namespace GameTests.Slot;

public sealed class StartButtonBehaviorTests : IDisposable
{
    /// <summary>
    /// Pointer position that lands on the button, which is left at the scene's origin; Away misses
    /// its hit area.
    /// </summary>
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 Away = new(100, 100);

    private readonly CapturedLog log = new();
    private readonly Runtime runtime;
    private readonly HeadlessDriver driver;
    private readonly StartButtonBehavior button;
    private readonly UiText label;
    private readonly List<string> heard = new();

    public StartButtonBehaviorTests()
    {
        runtime = new Runtime(new RuntimeOptions { Log = new Logger(log) });
        driver = new HeadlessDriver(runtime, 35);
        new GameObject("camera").AddComponent<Camera>();
        var go = new GameObject("SpinButton");
        go.AddComponent<RectHitArea>().Size = Vector2.One;
        button = go.AddComponent<StartButtonBehavior>();
        label = new GameObject("Label").AddComponent<UiText>();
        button.autoText = label;
        button.ChangeStateDelegate = auto => heard.Add("auto " + auto);
        button.ClickDelegate = () => heard.Add("click");
        driver.Frame();
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Leaves the pointer down on return, so running the driver afterwards prolongs the same press.
    /// </summary>
    private void Hold(Vector2 at, double seconds)
    {
        runtime.Input.SetPointer(at, true);
        driver.Run(seconds);
    }

    private void Release(Vector2 at)
    {
        runtime.Input.SetPointer(at, false);
        driver.Frame();
    }

    [Fact]
    public void HoldingTurnsItAutomaticAndTheNextPressTurnsItBackAtOnce()
    {
        Assert.Equal("Hold to AutoSpin", label.Text);
        Hold(OnButton, 1.9);
        Assert.Equal(SpinTypes.Single, button.SpinType);
        // Brings the hold from 1.9 to 2.5 seconds, past the point where the mode switches.
        driver.Run(0.6);
        Assert.Equal(SpinTypes.Auto, button.SpinType);
        Assert.Equal("AUTO", label.Text);
        Release(OnButton);
        Assert.Equal(["auto True", "click"], heard);
        Assert.True(log.Contains("SpinButton Was up. SpinType: Auto"));

        runtime.Input.SetPointer(OnButton, true);
        driver.Frame();
        Assert.Equal("Hold to AutoSpin", label.Text);
        // The press that ended automatic mode is kept down for three more seconds to show that it
        // does not start a new hold.
        driver.Run(3);
        Assert.Equal(SpinTypes.Single, button.SpinType);
        Release(OnButton);
        Assert.Equal(["auto True", "click", "auto False", "click"], heard);
    }

    [Fact]
    public void AShortPressOnlyClicks()
    {
        Hold(OnButton, 1.0);
        Release(OnButton);
        // Waits beyond the hold time to show that the release ended the timing.
        driver.Run(3);
        Assert.Equal(SpinTypes.Single, button.SpinType);
        Assert.Equal(["click"], heard);
        Assert.True(log.Contains("SpinButton Was up. SpinType: Single"));
    }

    [Fact]
    public void LeavingTheButtonWhileHeldEndsTheHoldWithoutASwitch()
    {
        Hold(OnButton, 1.0);
        // The pointer moves off while still down, which ends the hold; no click is heard either.
        Hold(Away, 3.0);
        Assert.Equal(SpinTypes.Single, button.SpinType);
        Assert.Equal("Hold to AutoSpin", label.Text);
        Assert.Empty(heard);
    }

    [Fact]
    public void ResetAutoAndTheModeSetterAnnounceAndRelabel()
    {
        button.SpinType = SpinTypes.Auto;
        Assert.Equal("AUTO", label.Text);
        button.ResetAuto();
        Assert.Equal("Hold to AutoSpin", label.Text);
        // Relabelling has to cope with a button that has no label.
        button.autoText = null;
        button.SetButtonText();
        Assert.Equal(["auto True", "auto False"], heard);
    }
}
