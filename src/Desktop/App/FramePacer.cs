using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.App;

/// <summary>
/// Paces the frames: at the game's frame rate, or on a display that reports its refresh rate at
/// that rate or the nearest whole fraction of it above the game's (so that with vsync every frame
/// lands on a refresh and none waits one more); at a low rate while the window is out of focus,
/// and lower still while it cannot be seen (the game goes on and so does its sound). Waiting is a
/// sleep to the deadline, not a spin; the sound's streams are refilled while a long wait lasts.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Frames a second while the window is visible but another window has the focus.</summary>
    public const int UnfocusedRate = 20;

    /// <summary>Frames a second while the window is minimized or hidden (nothing is drawn).</summary>
    public const int HiddenRate = 5;

    /// <summary>However long a frame's wait, the sound's streams are refilled at least this often (seconds).</summary>
    private const double PumpEvery = 0.015;

    /// <summary>A frame that has not even started by then is not made up for: the schedule starts again from now.</summary>
    private const double MostBehind = 0.1;

    /// <summary>An unchanged picture is still shown again this often, in case the window system lost it (seconds).</summary>
    public const double ShowAtLeastEvery = 0.25;

    private long deadline;
    private long lastShown;

    /// <summary>The frame rate for the game's <paramref name="target"/> on a display of <paramref name="refresh"/> Hz (0 when unknown).</summary>
    public static int Rate(int target, int refresh, bool focused, bool visible)
    {
        if (!visible) return Math.Min(target, HiddenRate);
        if (!focused) return Math.Min(target, UnfocusedRate);
        if (refresh <= 0 || target <= 0 || target > refresh) return target;
        int every = Math.Max(1, refresh / target);
        return refresh / every;
    }

    /// <summary>Notes that a picture was shown now.</summary>
    public void Shown() => lastShown = Stopwatch.GetTimestamp();

    /// <summary>Whether an unchanged picture should be shown again anyway.</summary>
    public bool ShowDue() => Stopwatch.GetElapsedTime(lastShown).TotalSeconds >= ShowAtLeastEvery;

    /// <summary>Waits until the next frame is due at <paramref name="rate"/> frames a second, calling <paramref name="pump"/> during a long wait.</summary>
    public void Wait(int rate, Action? pump)
    {
        long period = (long)(Stopwatch.Frequency / (double)Math.Max(1, rate));
        long now = Stopwatch.GetTimestamp();
        deadline += period;
        if (deadline < now - (long)(MostBehind * Stopwatch.Frequency)) deadline = now;
        else if (deadline > now + period) deadline = now + period;
        long slice = (long)(PumpEvery * Stopwatch.Frequency);
        while (true)
        {
            now = Stopwatch.GetTimestamp();
            if (now >= deadline) return;
            long until = pump is not null && deadline - now > slice ? now + slice : deadline;
            SleepUntil(until);
            if (until < deadline) pump!();
        }
    }

    private static readonly bool Monotonic = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    /// <summary>Sleeps until a stopwatch time (nanoseconds of the monotonic clock on Linux).</summary>
    private static void SleepUntil(long timestamp)
    {
        if (Monotonic)
        {
            var at = new TimeSpec { Seconds = timestamp / 1_000_000_000, Nanoseconds = timestamp % 1_000_000_000 };
            // Interrupted by a signal: the loop around asks again.
            ClockNanosleep(ClockMonotonic, TimerAbsolute, ref at, IntPtr.Zero);
            return;
        }
        double ms = (timestamp - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
        if (ms >= 1.5) Thread.Sleep((int)(ms - 0.5));
        else if (ms > 0) Thread.Yield();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ClockMonotonic = 1;
    private const int TimerAbsolute = 1;

    [DllImport("libc", EntryPoint = "clock_nanosleep")]
    private static extern int ClockNanosleep(int clock, int flags, ref TimeSpec request, IntPtr remain);
}
