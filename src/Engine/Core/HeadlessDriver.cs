using System.Numerics;
using Engine.Input;

namespace Engine.Core;

/// <summary>
/// Runs the real frame loop without a window, as fast as it can: minutes of game time in
/// milliseconds, the same every time for the same seed.
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(Runtime runtime, int framesPerSecond = 60)
    {
        Runtime = runtime;
        FramesPerSecond = framesPerSecond;
    }

    public Runtime Runtime { get; }
    public int FramesPerSecond { get; set; }
    public double FrameSeconds => 1.0 / FramesPerSecond;

    public void Frame() => Runtime.Frame(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds)
    {
        int n = (int)Math.Ceiling(seconds * FramesPerSecond - 1e-9);
        Frames(n);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        int max = (int)Math.Ceiling(maxSeconds * FramesPerSecond);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>A tap at a canvas point: pointer down for one frame, up the next.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Runtime.Input.SetPointer(canvasPoint, false);
        Frame();
        Runtime.Input.SetPointer(canvasPoint, true);
        Frame();
        Runtime.Input.SetPointer(canvasPoint, false);
        Frame();
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Frame();
        Runtime.Input.KeyUp(key);
        Frame();
    }
}
