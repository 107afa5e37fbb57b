/*
 * Adds up the steps between the clock readings handed to Update and reports the time passed and
 * left, as plain seconds and split into days, hours, minutes and seconds. Start and Pause only
 * flip the flag Update checks before adding a step, while Restart also clears the count. Reports
 * and the end are raised from inside Update, so nothing happens unless the owner keeps calling it.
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
    private ClockTime passed, left;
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
        // A countdown already used up stays paused, and so does one of zero length; Restart has no
        // such check.
        if (passedTime < InitTime) pause = false;
    }

    public void Pause() => pause = true;

    public void Restart()
    {
        passedTime = 0;
        passedTimeOld = 0;
        pause = false;
        firstUpdate = true;
    }

    public void AddTimeSpan(float secondsSpan)
    {
        if (passedTime < InitTime) InitTime += Math.Max(secondsSpan, 0);
    }

    /// <summary>The advance, given the game clock's reading in seconds.</summary>
    public void Update(float gameTime)
    {
        // The first reading only sets the base, so the step below is 0 however large the clock's
        // value; this opening report goes out even while paused.
        if (firstUpdate)
        {
            firstUpdate = false;
            lastTime = gameTime;
            CalcTime();
            TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
            TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
            passed.Tell(TickPassedDaysHourMinSecEvent);
            left.Tell(TickRestDaysHourMinSecEvent);
        }
        float previous = lastTime;
        // Stored before the pause check, so time spent paused is not added on resuming.
        lastTime = gameTime;
        if (pause) return;

        passedTime += gameTime - previous;
        if (passedTime - passedTimeOld >= 1)
        {
            // Flooring keeps reports on whole seconds: going from 0.9 to 1.3 reports 1, and the
            // next is due at 2, not 2.3. A long frame from 1.3 to 4.6 gives a single report, of 4.
            passedTimeOld = MathF.Floor(passedTime);
            CalcTime();
            TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
            TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
            passed.Tell(TickPassedDaysHourMinSecEvent);
            left.Tell(TickRestDaysHourMinSecEvent);
        }
        if (InitTime <= passedTime && !pause)
        {
            // Pausing first lets a handler call Restart and leave the countdown running.
            pause = true;
            TimePassedEvent?.Invoke();
        }
    }

    public void GetPassedTime(out int days, out int hours, out int minutes, out float seconds) => (days, hours, minutes, seconds) = passed;

    public void GetRestTime(out int days, out int hours, out int minutes, out float seconds) => (days, hours, minutes, seconds) = left;

    private void CalcTime()
    {
        restTime = Math.Max(InitTime - passedTime, 0f);
        passed = ClockTime.Of(passedTime);
        left = ClockTime.Of(restTime);
    }
}
