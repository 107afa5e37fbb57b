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
        Assert.Equal(["False/False/False/False/False", "False/False/False/True/False", "False/False/False/False/True"], watcher.Seen);

        rt.Input.SetPointer(new Vector2(15, 12), false);
        rt.Input.SetPointer(new Vector2(20, 20), false);
        Assert.Equal(new Vector2(10, 10), rt.Input.PointerDelta);
        driver.Frame();
        Assert.Equal(Vector2.Zero, rt.Input.PointerDelta);
    }
}
