using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace GameTests.Timers;

/// <summary>
/// A game on a fake wall clock whose store outlives it, so a test can close the game, let days
/// pass or set the clock back, and start it again.
/// </summary>
internal sealed class ClockRig : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 7, 18, 5, 9, TimeSpan.Zero);

    public ClockRig(MemoryStore? store = null, SettableClock? clock = null)
    {
        Store = store ?? new MemoryStore();
        Clock = clock ?? NewClock();
        Runtime = new Runtime(new RuntimeOptions { Store = Store, Clock = Clock, Log = new Logger(Log), Seed = 7 });
        Driver = new HeadlessDriver(Runtime, 35);
    }

    public MemoryStore Store { get; }
    public SettableClock Clock { get; }
    public CapturedLog Log { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }

    public static SettableClock NewClock()
    {
        var clock = new SettableClock(Start);
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    /// <summary>The same store and clock in a new game, after this one is closed.</summary>
    public ClockRig Restart()
    {
        Dispose();
        return new ClockRig(Store, Clock);
    }

    public void Pass(TimeSpan span) => Clock.Advance(span);

    /// <summary>Sets the wall clock back, as a player changing the date would.</summary>
    public void SetBack(TimeSpan span) => Clock.Offset -= span;

    /// <summary>Advances the wall clock and the game together, a frame at a time.</summary>
    public void Play(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds * Driver.FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Driver.FrameSeconds));
            Driver.Frame();
        }
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>The fake clock, which can also be set back, as a player can set a device's date.</summary>
internal sealed class SettableClock : FakeTimeProvider
{
    public SettableClock(DateTimeOffset start) : base(start) { }

    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
}
