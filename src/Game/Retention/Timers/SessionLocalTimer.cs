/*
 * Runs a countdown inside a screen by feeding the game clock to a SessionTimer each frame and
 * raising that timer's events again as its own. Awake builds the timer and hooks the handlers,
 * Start sets it going when autoStart is on, and OnDestroy unhooks them. The handlers also log what
 * they pass on while debugTime is set. An instance that gives way to an earlier singleton never
 * builds a timer, so later uses of sT allow for null.
 */
using Engine.Core;

namespace Vexo;

/// <summary>A screen's game-clock countdown: it owns one <see cref="SessionTimer"/>, runs it every frame and passes its reports on.</summary>
public sealed class SessionLocalTimer : Component
{
    /// <summary>
    /// Awake reads this once to build the timer, so a length set through Seconds has to arrive
    /// before then to count.
    /// </summary>
    private float seconds = 20f;
    public bool autoRestart = true;
    public bool autoStart = true;
    public bool dontDestroy = true;
    public bool singleTon = true;
    public bool debugTime = true;

    private SessionTimer? sT;

    public event Action<float>? TickPassedFullSecondsEvent;
    public event Action<float>? TickRestFullSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    /// <summary>Raised each time the countdown runs out.</summary>
    public event Action? TimePassedEvent;

    public static SessionLocalTimer? Instance => Runtime.Current?.Singletons.Get<SessionLocalTimer>();

    /// <summary>Length of the countdown; never negative.</summary>
    public float Seconds
    {
        get => seconds;
        set => seconds = Math.Max(0f, value);
    }

    public SessionTimer? Timer => sT;

    protected override void Awake()
    {
        // With singleTon off this check is skipped, and several instances can each run their own
        // countdown whether or not the claim below succeeds.
        if (singleTon && Instance is not null && Instance != this)
        {
            GameObject.Destroy();
            return;
        }
        Runtime.Singletons.TryClaim(this);
        if (dontDestroy) GameObject.KeepAlive();
        sT = new SessionTimer(seconds);
        sT.TickPassedFullSecondsEvent += TickPassedFullSecondsHandler;
        sT.TickRestFullSecondsEvent += TickRestFullSecondsHandler;
        sT.TickPassedDaysHourMinSecEvent += TickPassedDaysHourMinSecHandler;
        sT.TickRestDaysHourMinSecEvent += TickRestDaysHourMinSecHandler;
        sT.TimePassedEvent += TimePassedHandler;
    }

    protected override void Start()
    {
        if (autoStart) sT?.Start();
    }

    /// <summary>
    /// Passes the clock's reading, not the length of the frame: the timer works out the step from
    /// the previous reading.
    /// </summary>
    protected override void Update() => sT?.Update(Time.FrameTime);

    protected override void OnDestroy()
    {
        if (sT is null) return;
        sT.TickPassedFullSecondsEvent -= TickPassedFullSecondsHandler;
        sT.TickRestFullSecondsEvent -= TickRestFullSecondsHandler;
        sT.TickPassedDaysHourMinSecEvent -= TickPassedDaysHourMinSecHandler;
        sT.TickRestDaysHourMinSecEvent -= TickRestDaysHourMinSecHandler;
        sT.TimePassedEvent -= TimePassedHandler;
    }

    public void StartTimer() => sT?.Start();
    public void PauseTimer() => sT?.Pause();
    public void RestartTimer() => sT?.Restart();

    private void TickPassedFullSecondsHandler(float value)
    {
        if (debugTime) Log.Info("Passed full seconds: " + Text(value));
        TickPassedFullSecondsEvent?.Invoke(value);
    }

    private void TickRestFullSecondsHandler(float value)
    {
        if (debugTime) Log.Info("Rest seconds: " + Text(value));
        TickRestFullSecondsEvent?.Invoke(value);
    }

    private void TickPassedDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (debugTime) Log.Info("Passed days: " + d + " ;hours: " + h + " ;minutes: " + m + " ;seconds: " + Text(s));
        TickPassedDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    private void TickRestDaysHourMinSecHandler(int d, int h, int m, float s)
    {
        if (debugTime) Log.Info("Rest days: " + d + " ;hours: " + h + " ;minutes: " + m + " ;seconds: " + Text(s));
        TickRestDaysHourMinSecEvent?.Invoke(d, h, m, s);
    }

    private void TimePassedHandler()
    {
        if (debugTime) Log.Info("Time full passed");
        // Restarting before the event means subscribers find the passed time back at zero and the
        // countdown running, so a PauseTimer call from one of them holds.
        if (autoRestart) sT?.Restart();
        TimePassedEvent?.Invoke();
    }

    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
