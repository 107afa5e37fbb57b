namespace Vexo;

/// <summary>
/// A retention feature's period on a <see cref="GlobalTimer"/>: started afresh or continued,
/// advanced while it runs, with the time left kept for displays, and its owner told once it ends.
/// </summary>
public sealed class PeriodTimer
{
    private readonly string name;
    private readonly Action<double, double> passed;

    /// <param name="passed">Called once when the period ends, with the timer's planned and real lengths; the period has stopped by then.</param>
    public PeriodTimer(string name, Action<double, double> passed)
    {
        this.name = name;
        this.passed = passed;
    }

    public GlobalTimer? Timer { get; private set; }
    /// <summary>A period is running and advanced each frame.</summary>
    public bool IsWork { get; private set; }
    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }

    /// <summary>The time left, once a second while the period runs.</summary>
    public event Action<int, int, int, float>? TickRestEvent;

    /// <summary>A new period of <paramref name="span"/>, split into the timer's days, hours, minutes and seconds (24 h is 1 day).</summary>
    public void StartNew(TimeSpan span) => Run(new GlobalTimer(name, span.Days, span.Hours, span.Minutes, span.Seconds));

    /// <summary>Goes on with the stored period; the owner has made sure one exists.</summary>
    public void Continue() => Run(new GlobalTimer(name));

    public void Update()
    {
        if (IsWork) Timer?.Update();
    }

    private void Run(GlobalTimer timer)
    {
        Timer = timer;
        timer.TickRestDaysHourMinSecEvent += TickRestDaysHourMinSecHandler;
        timer.TimePassedEvent += TimePassedHandler;
        IsWork = true;
    }

    private void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        RestDays = d;
        RestHours = h;
        RestMinutes = m;
        RestSeconds = s;
        TickRestEvent?.Invoke(d, h, m, s);
    }

    private void TimePassedHandler(double initTime, double realyTime)
    {
        IsWork = false;
        passed(initTime, realyTime);
    }
}
