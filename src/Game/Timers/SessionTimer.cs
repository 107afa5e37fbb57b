/*
 * Measures elapsed time from the clock readings passed to Update, which drives everything else: it
 * adds the difference since the last reading, lets CalcTime refresh the split fields when a new
 * whole second is reached, then raises the tick events. Start, Pause and Restart just set flags
 * and counters that the next Update acts on. The getters and RestSeconds return what CalcTime last
 * stored, so between ticks they can trail PassedSeconds.
 */
namespace Vexo;

/// <summary>
/// A countdown on the game clock that persists nothing: paused at first, it counts only while
/// running, reports each whole second once, and pauses itself when its time is up.
/// </summary>
public sealed class SessionTimer
{
    private float lastTime;
    private float passedTime;
    private float passedTimeOld;
    private bool pause;
    private bool firstUpdate;
    private int days, hours, minutes;
    private float seconds;
    private int rest_days, rest_hours, rest_minutes;
    private float rest_seconds, rest;
    private float restTime;

    public event Action<float>? TickPassedFullSecondsEvent;
    public event Action<float>? TickRestFullSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action? TimePassedEvent;

    public SessionTimer(float secondsSpan)
    {
        InitTime = secondsSpan;
        pause = true;
        firstUpdate = true;
    }

    /// <summary>Length of the countdown in seconds.</summary>
    public float InitTime { get; set; }
    public bool IsTimePassed => InitTime <= passedTime;
    public bool IsPaused => pause;
    public float PassedSeconds => passedTime;
    public float RestSeconds => restTime;

    public void Start()
    {
        // A countdown that is used up stays paused here; Restart clears the passed time and runs
        // it again.
        if (passedTime < InitTime) pause = false;
    }

    public void Pause() => pause = true;

    public void Restart()
    {
        passedTime = 0;
        passedTimeOld = 0;
        pause = false;
        // Makes the next Update take its reading as the new base, so the time since the last
        // reading is not counted.
        firstUpdate = true;
    }

    public void AddTimeSpan(float secondsSpan)
    {
        // A negative span counts as 0, and a countdown already used up is not extended.
        if (passedTime < InitTime) InitTime += Math.Max(secondsSpan, 0);
    }

    /// <summary>The advance, given the game clock's reading in seconds.</summary>
    public void Update(float gameTime)
    {
        // Comes before the pause check, so listeners get the initial values even before Start.
        if (firstUpdate)
        {
            firstUpdate = false;
            lastTime = gameTime;
            CalcTime();
            TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
            TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
            TickPassedDaysHourMinSecEvent?.Invoke(days, hours, minutes, seconds);
            TickRestDaysHourMinSecEvent?.Invoke(rest_days, rest_hours, rest_minutes, rest_seconds);
        }
        float previous = lastTime;
        // Stored even while paused, so paused time is not added later: with readings continuing up
        // to 50 during a pause, a resume and a reading of 50.1 add 0.1.
        lastTime = gameTime;
        if (pause) return;

        passedTime += gameTime - previous;
        if (passedTime - passedTimeOld >= 1)
        {
            // Flooring keeps ticks on whole seconds: a step from 0.9 to 1.3 marks 1, so the next
            // tick is due at 2.0, not 2.3. A step from 0.9 to 3.4 raises one tick, with 3.
            passedTimeOld = MathF.Floor(passedTime);
            CalcTime();
            TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
            TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
            TickPassedDaysHourMinSecEvent?.Invoke(days, hours, minutes, seconds);
            TickRestDaysHourMinSecEvent?.Invoke(rest_days, rest_hours, rest_minutes, rest_seconds);
        }
        // Reads pause again because a tick handler may have called Pause.
        if (InitTime <= passedTime && !pause)
        {
            // Set before the event, so a handler that calls Restart leaves the timer running.
            pause = true;
            TimePassedEvent?.Invoke();
        }
    }

    public void GetPassedTime(out int days, out int hours, out int minutes, out float seconds)
    {
        days = this.days;
        hours = this.hours;
        minutes = this.minutes;
        seconds = this.seconds;
    }

    public void GetRestTime(out int days, out int hours, out int minutes, out float seconds)
    {
        days = rest_days;
        hours = rest_hours;
        minutes = rest_minutes;
        seconds = rest_seconds;
    }

    private void CalcTime()
    {
        restTime = Math.Max(InitTime - passedTime, 0f);
        (days, hours, minutes, seconds) = Split(passedTime);
        (rest_days, rest_hours, rest_minutes, rest_seconds) = Split(restTime);
        rest = rest_seconds;
    }

    /// <summary>
    /// Peels off the largest unit first: 93784.5 gives 1 day, leaving 7384.5; 2 hours, leaving
    /// 184.5; 3 minutes, leaving 4.5 seconds.
    /// </summary>
    private static (int, int, int, float) Split(float total)
    {
        int d = (int)(total / 86400f);
        float r = total - d * 86400f;
        int h = (int)(r / 3600f);
        r -= h * 3600f;
        int m = (int)(r / 60f);
        return (d, h, m, r - m * 60f);
    }
}
