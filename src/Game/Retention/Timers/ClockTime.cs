using System.Globalization;

namespace Vexo;

/// <summary>A length of time told as whole days, hours and minutes and the seconds left over, as the timers report it.</summary>
public readonly record struct ClockTime(int Days, int Hours, int Minutes, float Seconds)
{
    /// <summary>The parts of <paramref name="span"/>; its milliseconds round to a whole second (half to even).</summary>
    public static ClockTime Of(TimeSpan span) =>
        new(span.Days, span.Hours, span.Minutes, span.Seconds + (float)Math.Round(span.Milliseconds * 0.001, MidpointRounding.ToEven));

    /// <summary>The parts of <paramref name="total"/> seconds.</summary>
    public static ClockTime Of(float total)
    {
        int d = (int)(total / 86400f);
        float r = total - d * 86400f;
        int h = (int)(r / 3600f);
        r -= h * 3600f;
        int m = (int)(r / 60f);
        return new(d, h, m, r - m * 60f);
    }

    /// <summary>Each part raised to zero where it is below.</summary>
    public ClockTime NotBelowZero() => new(Math.Max(0, Days), Math.Max(0, Hours), Math.Max(0, Minutes), Math.Max(0, Seconds));

    /// <summary>
    /// "{0:00}:{1:00}:{2:00}" of hours, minutes and whole seconds, as the countdowns read (days are
    /// not shown). A timer rounds its seconds and can report 60 of them: on a clock face that is
    /// the next minute, so 2:56:60 reads "02:57:00".
    /// </summary>
    public static string Countdown(int hours, int minutes, float seconds)
    {
        long total = Math.Max(0, (long)hours * 3600 + (long)minutes * 60 + (long)Math.Max(0f, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total / 60 % 60, total % 60);
    }

    /// <summary>Raises a days-hours-minutes-seconds event with these parts.</summary>
    public void Tell(Action<int, int, int, float>? handler) => handler?.Invoke(Days, Hours, Minutes, Seconds);
}
