using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Vexo;

/// <summary>
/// A wall-clock countdown that keeps running while the game is closed: its start, end and last
/// seen instants live in the store under keys made from its name, so the next run can continue
/// it. It is passive: the owner advances it once a frame, and it reports at most once a second.
/// </summary>
public sealed class GlobalTimer
{
    public static readonly string startTickSavePrefix = "_startTick";
    public static readonly string endTickSavePrefix = "_endTick";
    public static readonly string lastTickSavePrefix = "_lastTick";

    /// <summary>Stored instants further than this from now are taken for damage, not for a timer.</summary>
    public static readonly TimeSpan MaxReach = TimeSpan.FromDays(3660);

    private readonly IPersistentStore store;
    private readonly TimeProvider clock;
    private readonly Logger log;

    private string name = "timer_default";
    private DateTime startDT;
    private DateTime lastDT;
    private DateTime endDT;
    private DateTime currentDT;
    private readonly string endTickSaveKey = "";
    private readonly string startTickSaveKey = "";
    private readonly string lastTickSaveKey = "";
    private ClockTime passed, left;
    private double dTimeSec;
    // A continued timer without stored keys is never advanced.
    private readonly bool live = true;

    /// <summary>Seconds from the start to now.</summary>
    public event Action<double>? TickPassedSecondsEvent;
    /// <summary>Seconds from now to the end.</summary>
    public event Action<double>? TickRestSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    /// <summary>Once, when the end is noticed: the planned length and the seconds that really went by since the start.</summary>
    public event Action<double, double>? TimePassedEvent;

    /// <summary>Starts a new countdown of this name, replacing any stored one.</summary>
    public GlobalTimer(string timerName, float daySpan, float hoursSpan, float minutesSpan, float secondsSpan)
    {
        (store, clock, log) = Platform();
        name = timerName;
        (startTickSaveKey, endTickSaveKey, lastTickSaveKey) = Keys(name);
        RemoveTimerPrefs();

        double d = Math.Max(0, Finite(daySpan));
        double h = Math.Clamp(Finite(hoursSpan), 0, 24);
        double m = Math.Clamp(Finite(minutesSpan), 0, 60);
        double s = Math.Clamp(Finite(secondsSpan), 0, 60);
        double length = d * 24 * 3600 + h * 3600 + m * 60 + s;

        IsTimePassed = false;
        startDT = Now();
        lastDT = Now();
        endDT = AddSeconds(startDT, length);
        currentDT = lastDT;
        store.SetString(startTickSaveKey, Format(startDT));
        store.SetString(endTickSaveKey, Format(endDT));
        store.SetString(lastTickSaveKey, Format(lastDT));
        log.Info("-------------------- new timer: " + name + " ; initTime: " + length.ToString(CultureInfo.InvariantCulture)
            + " ;startTD: " + startDT.ToString(CultureInfo.CurrentCulture) + " ;endTD: " + endDT.ToString(CultureInfo.CurrentCulture)
            + " -----------------------");
    }

    /// <summary>
    /// Continues the stored countdown of this name. Without one the object has no keys and must
    /// not be advanced: owners ask <see cref="Exist"/> first.
    /// </summary>
    public GlobalTimer(string timerName)
    {
        (store, clock, log) = Platform();
        name = timerName;
        if (!Exist(timerName))
        {
            live = false;
            return;
        }
        (startTickSaveKey, endTickSaveKey, lastTickSaveKey) = Keys(name);
        lastDT = Now();
        currentDT = lastDT;
        startDT = DTFromSring(store.GetString(startTickSaveKey));
        endDT = DTFromSring(store.GetString(endTickSaveKey));
        // A clock set back while the game was closed would stretch the countdown by as much, or
        // hold it for as long: the period keeps the time it had left at the last tick instead.
        var storedLast = DTFromSring(store.GetString(lastTickSaveKey));
        if (storedLast > lastDT) ShiftBack(storedLast - lastDT);
        log.Info("-------------------- continue timer: " + name + " ; end time: " + endDT.ToString(CultureInfo.CurrentCulture)
            + " ------------------------");
    }

    public string Name => name;
    public bool IsTimePassed { get; set; }
    public DateTime StartDT => startDT;
    public DateTime EndDT => endDT;
    public DateTime LastDT => lastDT;
    public double DTimeSec => dTimeSec;

    /// <summary>The advance: reads the clock, ticks at most once a second, and reports the end once.</summary>
    public void Update()
    {
        if (IsTimePassed || !live) return;
        currentDT = Now();
        if (currentDT < lastDT)
        {
            // The clock went back: neither a second payout nor a countdown that waits for the
            // clock to catch up; the remaining time stays what it was.
            var back = lastDT - currentDT;
            ShiftBack(back);
            log.Warning("timer " + name + ": the clock went back by " + back.ToString("c", CultureInfo.InvariantCulture)
                + "; the countdown keeps the time it had left");
        }
        dTimeSec = (currentDT - lastDT).TotalSeconds;
        if (dTimeSec >= 1.0)
        {
            lastDT = currentDT;
            store.SetString(lastTickSaveKey, Format(lastDT));
            CalcTime();
            TickPassedSecondsEvent?.Invoke((currentDT - startDT).TotalSeconds);
            TickRestSecondsEvent?.Invoke((endDT - currentDT).TotalSeconds);
            passed.Tell(TickPassedDaysHourMinSecEvent);
            left.Tell(TickRestDaysHourMinSecEvent);
        }
        if (currentDT >= endDT)
        {
            RemoveTimerPrefs();
            IsTimePassed = true;
            CalcTime();
            TimePassedEvent?.Invoke((endDT - startDT).TotalSeconds, (currentDT - startDT).TotalSeconds);
        }
    }

    public void PassedTime(out int days, out int hours, out int minutes, out float seconds) => (days, hours, minutes, seconds) = passed;

    public void RestTime(out int days, out int hours, out int minutes, out float seconds) => (days, hours, minutes, seconds) = left;

    /// <summary>Deletes this timer's keys.</summary>
    public void RemoveTimerPrefs() => RemoveTimerPrefs(name);

    /// <summary>True when all three keys of the timer are stored and read as a sound timer (see <see cref="ReadState"/>).</summary>
    public static bool Exist(string timerName) => ReadState(timerName) == StoredTimer.Sound;

    /// <summary>
    /// What the store holds for this timer: nothing (some key missing), a sound timer, or a
    /// damaged one — an instant that is not a date-time, an end before the start, a last tick
    /// before the start, or an instant further than <see cref="MaxReach"/> from now.
    /// </summary>
    public static StoredTimer ReadState(string timerName) => ReadState(timerName, out _);

    public static StoredTimer ReadState(string timerName, out string reason)
    {
        var rt = Runtime.Require;
        var store = rt.Store;
        var (startKey, endKey, lastKey) = Keys(timerName);
        reason = "";
        if (!store.HasKey(startKey) || !store.HasKey(endKey) || !store.HasKey(lastKey)) return StoredTimer.Absent;
        if (!TryParse(store.GetString(startKey), out var start)) { reason = "start is not a date-time"; return StoredTimer.Damaged; }
        if (!TryParse(store.GetString(endKey), out var end)) { reason = "end is not a date-time"; return StoredTimer.Damaged; }
        if (!TryParse(store.GetString(lastKey), out var last)) { reason = "last tick is not a date-time"; return StoredTimer.Damaged; }
        if (end < start) { reason = "end before start"; return StoredTimer.Damaged; }
        if (last < start) { reason = "last tick before start"; return StoredTimer.Damaged; }
        var now = rt.Clock.GetLocalNow().DateTime;
        foreach (var instant in new[] { start, end, last })
        {
            if ((instant - now).Duration() > MaxReach)
            {
                reason = "instant " + Format(instant) + " too far from now";
                return StoredTimer.Damaged;
            }
        }
        return StoredTimer.Sound;
    }

    /// <summary>Deletes whichever of the timer's keys exist.</summary>
    public static void RemoveTimerPrefs(string timerName)
    {
        var store = Runtime.Require.Store;
        var (startKey, endKey, lastKey) = Keys(timerName);
        foreach (var key in new[] { startKey, endKey, lastKey })
            if (store.HasKey(key)) store.DeleteKey(key);
    }

    public static DateTime GetStartTick(string timerName) => GetTick(timerName, startTickSavePrefix);
    public static DateTime GetEndTick(string timerName) => GetTick(timerName, endTickSavePrefix);
    public static DateTime GetLastTick(string timerName) => GetTick(timerName, lastTickSavePrefix);

    /// <summary>A stored instant back to a date-time; an empty text is now, and so is a text that is not a date-time (logged).</summary>
    public static DateTime DTFromSring(string? text)
    {
        var rt = Runtime.Require;
        if (string.IsNullOrEmpty(text)) return rt.Clock.GetLocalNow().DateTime;
        try
        {
            return DateTime.Parse(text, new CustomProvider(CultureInfo.InvariantCulture), DateTimeStyles.None);
        }
        catch (FormatException)
        {
            rt.Log.Info(text + "--> Bad Format");
        }
        catch (InvalidCastException)
        {
            rt.Log.Info(text + "--> Conversion Not Supported");
        }
        return rt.Clock.GetLocalNow().DateTime;
    }

    public static double GetTimeSpanSeconds(DateTime start, DateTime end) => (end - start).TotalSeconds;

    public static double GetTimeSpanSeconds(string start, string end) => GetTimeSpanSeconds(DTFromSring(start), DTFromSring(end));

    /// <summary>The stored form of an instant: the invariant culture's general pattern, 03/07/2024 18:05:09.</summary>
    public static string Format(DateTime dt) => dt.ToString(CultureInfo.InvariantCulture);

    private static DateTime GetTick(string timerName, string suffix) =>
        Exist(timerName) ? DTFromSring(Runtime.Require.Store.GetString(timerName + suffix)) : DateTime.MinValue;

    private static bool TryParse(string text, out DateTime dt) =>
        DateTime.TryParse(text, new CustomProvider(CultureInfo.InvariantCulture), DateTimeStyles.None, out dt);

    private static (string Start, string End, string Last) Keys(string timerName) =>
        (timerName + startTickSavePrefix, timerName + endTickSavePrefix, timerName + lastTickSavePrefix);

    private static (IPersistentStore, TimeProvider, Logger) Platform()
    {
        var rt = Runtime.Require;
        return (rt.Store, rt.Clock, rt.Log);
    }

    private DateTime Now() => clock.GetLocalNow().DateTime;

    private void ShiftBack(TimeSpan back)
    {
        startDT = Subtract(startDT, back);
        endDT = Subtract(endDT, back);
        lastDT = Subtract(lastDT, back);
        store.SetString(startTickSaveKey, Format(startDT));
        store.SetString(endTickSaveKey, Format(endDT));
        store.SetString(lastTickSaveKey, Format(lastDT));
    }

    private void CalcTime()
    {
        var elapsed = (IsTimePassed ? endDT : lastDT) - startDT;
        var rest = IsTimePassed ? TimeSpan.Zero : endDT - lastDT;
        passed = ClockTime.Of(elapsed);
        left = ClockTime.Of(rest).NotBelowZero();
    }

    private static double Finite(float value) => float.IsFinite(value) ? value : 0;

    private static DateTime AddSeconds(DateTime dt, double seconds)
    {
        double room = (DateTime.MaxValue - dt).TotalSeconds;
        return seconds >= room ? DateTime.MaxValue : dt.AddSeconds(seconds);
    }

    private static DateTime Subtract(DateTime dt, TimeSpan span) => dt - DateTime.MinValue < span ? DateTime.MinValue : dt - span;
}
