/*
 * Checks how long key and pointer changes stay visible, and how one owner can take the keyboard
 * for itself. The first two tests run frames through a HeadlessDriver while a KeyWatcher writes
 * down what a component reads in its Update, so one entry in Seen stands for one frame. The last
 * test uses an InputState without a runtime and therefore calls EndFrame itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Notes what the keys and the pointer read in each frame's update.</summary>
    private sealed class KeyWatcher : Component
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            var input = Runtime.Input;
            // The order is key down, key held, key up, pointer pressed, pointer released; the
            // expected strings below depend on it.
            Seen.Add($"{input.GetKeyDown(Key.Space)}/{input.GetKey(Key.Space)}/{input.GetKeyUp(Key.Space)}/{input.PointerPressed}/{input.PointerReleased}");
        }
    }

    [Fact]
    public void APressLastsOneFrameAndHoldingLastsUntilRelease()
    {
        using var rt = new Runtime();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        var driver = new HeadlessDriver(rt);
        driver.Press(Key.Space);
        driver.Frame();
        // Press accounts for two of the three entries, one with the key down and one with it let
        // go; the extra Frame shows that the release does not linger.
        Assert.Equal(["True/True/False/False/False", "False/False/True/False/False", "False/False/False/False/False"], watcher.Seen);

        watcher.Seen.Clear();
        rt.Input.KeyDown(Key.Space);
        rt.Input.KeyDown(Key.Space);   // a repeat while held is no new press
        driver.Frames(2);
        Assert.Equal(["True/True/False/False/False", "False/True/False/False/False"], watcher.Seen);
    }

    [Fact]
    public void ThePointerPressAndReleaseLastOneFrameEachAndDeltaCountsTheMove()
    {
        using var rt = new Runtime();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        var driver = new HeadlessDriver(rt);
        driver.Tap(new Vector2(10, 10));
        // Tap takes three frames: the pointer arrives, presses, then releases.
        Assert.Equal(["False/False/False/False/False", "False/False/False/True/False", "False/False/False/False/True"], watcher.Seen);

        rt.Input.SetPointer(new Vector2(15, 12), false);
        rt.Input.SetPointer(new Vector2(20, 20), false);
        // The delta adds up the moves since the last frame ended: from (10, 10) by way of (15, 12)
        // to (20, 20) gives (10, 10).
        Assert.Equal(new Vector2(10, 10), rt.Input.PointerDelta);
        driver.Frame();
        Assert.Equal(Vector2.Zero, rt.Input.PointerDelta);
    }

    // A window over the screen has the keyboard to itself: Escape closes the window, and the
    // screen below does not hear it in that frame either, whichever of them updates first.
    [Fact]
    public void AHolderOfTheKeysHearsThemAloneUntilTheFrameItGivesThemBack()
    {
        var input = new InputState();
        var window = new object();
        input.HoldKeys(window);
        input.KeyDown(Key.Escape);
        input.KeyDown(Key.M);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.AnyKeyDown);
        Assert.True(input.GetKeyDown(Key.Escape, window));
        Assert.False(input.GetKeyDown(Key.Escape, new object()));
        Assert.True(input.GetGlobalKeyDown(Key.M));

        // Someone who does not hold the keys cannot give them back, so the window stays the
        // holder.
        input.ReleaseKeys(new object());
        Assert.Same(window, input.KeyHolder);
        input.ReleaseKeys(window);
        Assert.Null(input.KeyHolder);
        // The holder is gone, but the press belongs to a frame in which the keys were held, so it
        // stays hidden until EndFrame.
        Assert.False(input.GetKeyDown(Key.Escape));
        input.EndFrame();
        // Escape still counts as held; without this KeyUp the next KeyDown would be a repeat and
        // not a new press.
        input.KeyUp(Key.Escape);
        input.KeyDown(Key.Escape);
        Assert.True(input.GetKeyDown(Key.Escape));
    }
}
