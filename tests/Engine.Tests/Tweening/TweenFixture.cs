/*
 * Gives a test its own runtime, frame driver and captured log, and disposes the runtime at the
 * end.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Tests.Tweening;

/// <summary>A runtime at 60 frames a second with its log captured.</summary>
internal sealed class TweenFixture : IDisposable
{
    public TweenFixture(int framesPerSecond = 60)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Log), Seed = 7 });
        Driver = new HeadlessDriver(Runtime, framesPerSecond);
    }

    public CapturedLog Log { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }

    /// <summary>
    /// The object is given no runtime, so the fixture has to be created first.
    /// </summary>
    public Transform Object(string name = "thing") => new GameObject(name).Transform;

    /// <summary>
    /// Filters the log on each read, so read it after running the frames.
    /// </summary>
    public IEnumerable<LogLine> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error);

    public void Dispose() => Runtime.Dispose();
}
