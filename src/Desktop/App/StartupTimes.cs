using System.Diagnostics;
using System.Globalization;
using Engine.Logging;

namespace Desktop.App;

/// <summary>
/// With VEXO_PROFILE set, logs when each screen's first frame was out: the first screen's from the
/// start of the process (and as a wall-clock time, for measuring from outside), every later one
/// from the start of the frame that changed the screen (building it, painting its art, drawing).
/// </summary>
public static class StartupTimes
{
    private static readonly bool Enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(FrameProfile.Variable));

    private static readonly List<(string Stage, double Ms)> stages = new();

    /// <summary>Notes that a step of starting is done; the steps are logged with the first frame.</summary>
    public static void Mark(string stage)
    {
        if (!Enabled) return;
        double at = SinceStart();
        lock (stages) stages.Add((stage, at));
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void Shown(Logger log, string screen, bool first, long frameStarted, long presented)
    {
        if (!Enabled) return;
        if (first)
        {
            var now = DateTime.UtcNow;
            double sinceStart = SinceStart();
            double unixMs = (now - DateTime.UnixEpoch).TotalMilliseconds;
            log.Info(string.Format(CultureInfo.InvariantCulture,
                "First frame of {0}: {1:0} ms after the process started (wall clock {2:0.0} ms since 1970); methods compiled {4} ({5:0} ms of compiling); {3}",
                screen, sinceStart, unixMs,
                string.Join(", ", stages.ToArray().Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Stage} {s.Ms:0}"))),
                System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds));
            return;
        }
        log.Info(string.Format(CultureInfo.InvariantCulture,
            "Screen change to {0}: first frame {1:0.0} ms after its frame began", screen,
            Stopwatch.GetElapsedTime(frameStarted, presented).TotalMilliseconds));
    }
}
