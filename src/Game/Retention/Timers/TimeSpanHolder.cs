namespace Vexo;

/// <summary>An authored duration in days, hours, minutes and seconds; components beyond their usual range simply add up.</summary>
public sealed class TimeSpanHolder
{
    public int days;
    public int hours = 3;
    public int minutes;
    public int seconds;

    public TimeSpan GetTimeSpan() => new(days, hours, minutes, seconds);
}
