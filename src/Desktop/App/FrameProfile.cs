using System.Diagnostics;
using System.Globalization;
using Engine.Logging;

namespace Desktop.App;

/// <summary>
/// With VEXO_PROFILE set, logs every few seconds what a frame costs the game itself: the mean
/// time of the update and of drawing (making the picture and handing it to OpenGL), the time in
/// presenting (which includes waiting for the next frame), the bytes allocated per frame and the
/// process's CPU use against the wall clock.
/// </summary>
public sealed class FrameProfile
{
    public const string Variable = "VEXO_PROFILE";
    private const double ReportSeconds = 5;

    private readonly Logger log;
    private long windowStart = Stopwatch.GetTimestamp();
    private TimeSpan cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    private long update, draw, present, allocated;
    private int frames;
    private string screen = "";

    private FrameProfile(Logger log) => this.log = log;

    /// <summary>How the picture was brought up to date, reported with the times.</summary>
    public Rendering.Frames.PictureUpdate? Picture { get; set; }

    public static FrameProfile? FromEnvironment(Logger log) =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : new FrameProfile(log);

    /// <summary>One frame's times in stopwatch ticks and the bytes it allocated on the game's thread, on the screen shown.</summary>
    public void Add(string screenName, long updateTicks, long drawTicks, long presentTicks, long bytes)
    {
        // A new screen starts a new count, so no report mixes two screens.
        if (!string.Equals(screenName, screen, StringComparison.Ordinal))
        {
            screen = screenName;
            Picture?.TakeCounts();
            Restart(Stopwatch.GetTimestamp(), Process.GetCurrentProcess().TotalProcessorTime);
            return;
        }
        update += updateTicks;
        draw += drawTicks;
        present += presentTicks;
        allocated += bytes;
        frames++;
        long now = Stopwatch.GetTimestamp();
        double wall = (now - windowStart) / (double)Stopwatch.Frequency;
        if (wall < ReportSeconds) return;

        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        double cpuShare = (cpu - cpuStart).TotalSeconds / wall;
        string picture = "";
        if (Picture?.TakeCounts() is var (whole, part, none, pixels, layered))
            picture = string.Format(CultureInfo.InvariantCulture, "; picture drawn whole {0}, in part {1} (mean {2:0.0}% of it), unchanged {3}, over the kept start {4}",
                whole, part, part > 0 ? 100.0 * pixels / part / Picture.Pixels : 0, none, layered);
        log.Info(string.Format(CultureInfo.InvariantCulture,
            "Frame profile {0}: {1:0.0} fps, update {2:0.00} ms, draw {3:0.00} ms, present {4:0.00} ms, {5:0} B allocated a frame, CPU {6:0}% of a core{7}",
            screen, frames / wall, Ms(update), Ms(draw), Ms(present), allocated / (double)frames, cpuShare * 100, picture));
        Restart(now, cpu);
    }

    private void Restart(long now, TimeSpan cpu)
    {
        update = draw = present = allocated = 0;
        frames = 0;
        windowStart = now;
        cpuStart = cpu;
    }

    private double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;
}
