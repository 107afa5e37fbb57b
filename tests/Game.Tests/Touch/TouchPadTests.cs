/*
 * Checks how the touch pad turns pointer events into notifications for the hit areas under the
 * pointer and for the screen as a whole. Most tests call the pad's pointer methods directly and
 * compare the fixture's log with an exact sequence or count; the mouse and interface tests set the
 * input and run frames instead, so the pad gets its events from the frame loop. A touch belongs to
 * one pointer from press to release or exit, and the pad keeps the areas under it in hitList
 * meanwhile. Areas are one unit wide, so positions up to half a unit from a centre count as hits.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.Touch;

public sealed class TouchPadTests : IDisposable
{
    private readonly TouchFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Follows one touch from A through B to a release on C. On each step the areas hear of it
    /// before the screen does.
    /// </summary>
    [Fact]
    public void ATouchDraggedAcrossAreasIsDeliveredInOrder()
    {
        f.Target("A", -2, 0);
        f.Target("B", 0, 0);
        f.Target("C", 2, 0);

        f.Pad.OnPointerDown(0, TouchFixture.Screen(-2, 0));
        // -1.9 is still inside A, which spans -2.5 to -1.5, so A gets the begin and no exit.
        f.Pad.OnBeginDrag(0, TouchFixture.Screen(-1.9f, 0));
        f.Pad.OnDrag(0, TouchFixture.Screen(0, 0));
        f.Pad.OnDrag(0, TouchFixture.Screen(0.1f, 0));
        // The release jumps from B to C without a drag. Up goes to the area held so far and to the
        // one under the release point, but drop goes only to the latter, so B hears an up and no
        // drop.
        f.Pad.OnPointerUp(0, TouchFixture.Screen(2, 0));

        Assert.Equal(new[]
        {
            "A:down", "screen:down",
            "A:begin", "screen:drag",
            "A:exit", "B:enter", "screen:drag",
            "B:drag", "screen:drag",
            "B:up", "C:up", "C:drop", "screen:up",
        }, f.Log);
        Assert.False(f.Pad.IsTouched);
        // Both lists must be empty after the touch, or the next one would start with areas left
        // over from this one.
        Assert.Empty(f.Pad.hitList);
        Assert.Empty(f.Pad.newHitList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryAreaUnderTheTouchGetsExactlyOnePointerUp(bool endByExit)
    {
        f.Target("A", 0, 0);
        f.Target("B", 0.3f, 0);
        // A spans -0.5 to 0.5 and B spans -0.2 to 0.8, so 0.1 lies in both.
        f.Pad.OnPointerDown(0, TouchFixture.Screen(0.1f, 0));
        if (endByExit)
            f.Pad.OnPointerExit(0, TouchFixture.Screen(0.1f, 0));
        else
            f.Pad.OnPointerUp(0, TouchFixture.Screen(0.1f, 0));
        // A touch device follows the release with an exit; it must not end the touch twice.
        f.Pad.OnPointerExit(0, TouchFixture.Screen(0.1f, 0));
        // After the touch has ended, a late release is ignored too: in the exit case it would
        // otherwise add a screen:up.
        f.Pad.OnPointerUp(0, TouchFixture.Screen(0.1f, 0));

        Assert.Equal(1, f.Count("A:up"));
        Assert.Equal(1, f.Count("B:up"));
        Assert.Equal(1, f.Count("A:drop"));
        Assert.Equal(1, f.Count("B:drop"));
        // An exit gives the areas their up and drop but leaves out the screen's up, which only a
        // real release sends.
        Assert.Equal(endByExit ? 0 : 1, f.Count("screen:up"));
    }

    /// <summary>
    /// The bare area is hit and counted in hits, but firstSelected passes over it because it has no
    /// target.
    /// </summary>
    [Fact]
    public void TheFirstSelectedIsTheFirstAreaCarryingATarget()
    {
        TouchFixture.Area("bare", 0, 0);
        var first = f.Target("first", 0.2f, 0);
        f.Target("second", -0.2f, 0);
        TouchPadEventArgs? seen = null;
        f.Pad.ScreenPointerDownEvent += a => seen = a;

        // All three areas contain x = 0: the bare one is centred there and the other two reach 0.3
        // past it.
        f.Pad.OnPointerDown(0, TouchFixture.Screen(0, 0));

        Assert.NotNull(seen);
        Assert.Same(first, seen!.firstSelected);
        Assert.Equal(3, seen.hits.Length);
        Assert.Equal(0, seen.WorldPos.X, 3);
    }

    /// <summary>
    /// Directions are measured in screen pixels, and PriorAxe is the unit vector of the axis with
    /// the larger movement.
    /// </summary>
    [Fact]
    public void MovementsSetTheDragDirectionAndItsPriorityAxis()
    {
        f.Target("A", 0, 0);
        TouchPadEventArgs? args = null;
        f.Pad.ScreenDragEvent += a => args = a;
        var start = TouchFixture.Screen(0, 0);

        f.Pad.OnPointerDown(0, start);
        // The first movement is measured from the press point: (10, 3) is wider than high, so x
        // has priority.
        f.Pad.OnBeginDrag(0, start + new Vector2(10, 3));
        Assert.Equal(new Vector2(10, 3), args!.DragDirection);
        Assert.Equal(new Vector2(1, 0), args.PriorAxe);

        f.Pad.OnDrag(0, start + new Vector2(12, 13));
        // The last direction is the step since the previous event, (12, 13) - (10, 3) = (2, 10),
        // and now y has priority.
        Assert.Equal(new Vector2(2, 10), args.LastDragDirection);
        Assert.Equal(new Vector2(0, 1), args.PriorAxe);
    }

    /// <summary>
    /// While pointer 0 holds the touch, a whole press, drag, release and exit by pointer 1 must
    /// neither reach an area nor end the touch.
    /// </summary>
    [Fact]
    public void ASecondFingerChangesNothing()
    {
        var button = f.Button("btn", 0, 0);
        f.Target("other", 3, 0);

        f.Pad.OnPointerDown(0, TouchFixture.Screen(0, 0));
        f.Pad.OnPointerDown(1, TouchFixture.Screen(3, 0));
        f.Pad.OnBeginDrag(1, TouchFixture.Screen(3.5f, 0));
        f.Pad.OnDrag(1, TouchFixture.Screen(3.2f, 0));
        f.Pad.OnPointerUp(1, TouchFixture.Screen(3, 0));
        f.Pad.OnPointerExit(1, TouchFixture.Screen(3, 0));
        Assert.True(f.Pad.IsTouched);
        Assert.Equal(0, f.Pad.pointerID);

        // The first finger is still tracked after all that: it drags within the button, lifts at
        // 0.2 and gives the one click.
        f.Pad.OnBeginDrag(0, TouchFixture.Screen(0.2f, 0));
        f.Pad.OnPointerUp(0, TouchFixture.Screen(0.2f, 0));

        Assert.DoesNotContain(f.Log, e => e.StartsWith("other:"));
        Assert.Equal(1, f.Count("btn:click"));
        Assert.False(button.pDown);
    }

    [Fact]
    public void AnInactivePadIgnoresEveryEvent()
    {
        f.Target("A", 0, 0);
        f.Pad.SetTouchActivity(false);
        f.Tap(0, 0);
        Assert.Empty(f.Log);
        Assert.False(f.Pad.IsTouched);

        f.Pad.SetTouchActivity(true);
        f.Tap(0, 0);
        // The same tap now goes through, which shows that only the switch kept it out before. A
        // drop comes even without a drag.
        Assert.Equal(new[] { "A:down", "screen:down", "A:up", "A:drop", "screen:up" }, f.Log);
    }

    /// <summary>
    /// The pad still holds A from the press when A is destroyed, so the release has to pass over it
    /// and go on to B.
    /// </summary>
    [Fact]
    public void AreasDestroyedDuringATouchAreSkipped()
    {
        var target = f.Target("A", 0, 0);
        f.Target("B", 0.3f, 0);
        f.Pad.OnPointerDown(0, TouchFixture.Screen(0.1f, 0));
        target.GameObject.Destroy();
        // A frame runs between Destroy and the release, so the object is gone by the time the pad
        // looks at its areas.
        f.Driver.Frame();

        f.Pad.OnPointerUp(0, TouchFixture.Screen(0.1f, 0));

        Assert.Equal(0, f.Count("A:up"));
        Assert.Equal(1, f.Count("B:up"));
    }

    /// <summary>
    /// The exception from A's handler must not leave the pad's delivery loop, or B and the screen
    /// would miss their up.
    /// </summary>
    [Fact]
    public void AFailingSubscriberDoesNotStopTheOthers()
    {
        var a = f.Target("A", 0, 0);
        a.PointerUpEvent += _ => throw new InvalidOperationException("boom");
        f.Target("B", 0.3f, 0);

        f.Tap(0.1f, 0);

        Assert.Equal(1, f.Count("B:up"));
        Assert.Equal(1, f.Count("screen:up"));
    }

    /// <summary>
    /// The same notifications, but produced from the pointer state that each frame reads.
    /// </summary>
    [Fact]
    public void TheMouseDrivesTheTouchFrameByFrame()
    {
        f.Target("A", -2, 0);
        f.Target("B", 0, 0);
        var input = f.Runtime.Input;

        input.SetPointer(TouchFixture.Screen(-2, 0), true);
        f.Driver.Frame();
        // A move of 2 pixels is too small to begin a drag, so this frame logs nothing.
        input.SetPointer(TouchFixture.Screen(-2, 0) + new Vector2(2, 0), true);
        f.Driver.Frame();
        // 0.2 units are 14.4 pixels from the press point, enough to begin the drag while still
        // inside A.
        input.SetPointer(TouchFixture.Screen(-1.8f, 0), true);
        f.Driver.Frame();
        input.SetPointer(TouchFixture.Screen(0, 0), true);
        f.Driver.Frame();
        // B is both the held area and the one under the release point, yet it gets a single up.
        input.SetPointer(TouchFixture.Screen(0, 0), false);
        f.Driver.Frame();

        Assert.Equal(new[]
        {
            "A:down", "screen:down",
            "A:begin", "screen:drag",
            "A:exit", "B:enter", "screen:drag",
            "B:up", "B:drop", "screen:up",
        }, f.Log);
    }

    [Fact]
    public void TheMouseLeavingThePictureEndsTheTouchWithoutTheScreenUp()
    {
        f.Target("A", 0, 0);
        var input = f.Runtime.Input;
        input.SetPointer(TouchFixture.Screen(0, 0), true);
        f.Driver.Frame();
        // Leaving the picture with the button held begins a drag and ends the touch in the same
        // frame. A hears the begin but neither an exit nor an up.
        input.SetPointer(new Vector2(1300, 360), true, inside: false);
        f.Driver.Frame();
        input.SetPointer(new Vector2(1300, 360), false, inside: false);
        f.Driver.Frame();

        // The drag out took the touch off A, so only the areas under the exit point (none) hear the end.
        Assert.Equal(new[] { "A:down", "screen:down", "A:begin", "screen:drag" }, f.Log);
        Assert.False(f.Pad.IsTouched);
    }

    [Fact]
    public void APressOnAnInterfaceControlDoesNotReachThePad()
    {
        f.Target("A", 0, 0);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        // Interface positions are in pixels, so (640, 360) puts the panel over world point (0, 0),
        // where A lies.
        var panel = GameObject.Create("panel", canvas.Transform, new Vector3(640, 360, 0));
        panel.AddComponent<UiImage>().Size = new Vector2(200, 200);

        f.Driver.Tap(TouchFixture.Screen(0, 0));
        Assert.Empty(f.Log);

        // With the panel inactive the same tap reaches A, so it was the panel that held back the
        // first one.
        panel.SetActive(false);
        f.Driver.Tap(TouchFixture.Screen(0, 0));
        Assert.Equal(1, f.Count("A:up"));
    }

    /// <summary>
    /// The pad that exists first stays the instance; a later one removes its whole GameObject, not
    /// just the component.
    /// </summary>
    [Fact]
    public void ASecondPadDestroysItsOwnObject()
    {
        var second = new GameObject("pad2").AddComponent<TouchPad>();
        f.Driver.Frame();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(f.Pad, TouchPad.Instance);
    }
}
