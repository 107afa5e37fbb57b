using Engine.Core;

/// <summary>
/// This sitting at the casino: the time since the game was opened, the net result of the rounds
/// played since (won less wagered, over every game), and the reality check on them. At each
/// reminder the session pauses play until the player answers; at the time limit it stops play.
/// The time spent at a game goes into its statistics as it passes.
/// </summary>
public sealed class PlaySession : IFrameSystem
{
    /// <summary>How often the time spent is written to the statistics.</summary>
    public const double TimeFlushSeconds = 5;

    private readonly Runtime runtime;
    private readonly PlayStatistics statistics;
    private double unflushed;
    private double nextReminder;
    private int reminderMinutes = -1;

    public PlaySession(Runtime runtime)
    {
        this.runtime = runtime;
        statistics = PlayStatistics.Of(runtime);
        RoundLedger.Of(runtime).Recorded += e =>
        {
            if (PlayEntries.IsRound(e) || PlayEntries.IsRoundExtra(e)) Net += e.Paid - e.Bet;
        };
    }

    /// <summary>The session of this running game (it starts counting when first asked for).</summary>
    public static PlaySession Of(Runtime runtime) => runtime.Shared(() =>
    {
        var session = new PlaySession(runtime);
        runtime.AddSystem(session);
        return session;
    });

    /// <summary>Seconds since the game was opened.</summary>
    public double Seconds { get; private set; }

    /// <summary>Won less wagered over the rounds settled since the game was opened.</summary>
    public double Net { get; private set; }

    /// <summary>The game whose screen is open (its ledger name), or null on the hub and the lobby.</summary>
    public string? CurrentGame { get; private set; }

    /// <summary>A reminder is showing: play waits for the answer.</summary>
    public bool ReminderDue { get; private set; }

    /// <summary>The time limit has been reached: play stays stopped.</summary>
    public bool LimitReached { get; private set; }

    /// <summary>Play waits: a reminder is unanswered or the time limit is reached.</summary>
    public bool Paused => ReminderDue || LimitReached;

    /// <summary>Raised when a reminder falls due or the limit is reached.</summary>
    public event Action? PauseEvent;

    /// <summary>The open screen plays <paramref name="game"/> (null: none).</summary>
    public void Enter(string? game)
    {
        Flush();
        CurrentGame = game;
    }

    /// <summary>The player answered the reminder: play on until the next one.</summary>
    public void KeepPlaying()
    {
        if (!ReminderDue) return;
        ReminderDue = false;
        ScheduleNext();
    }

    public void Update(float deltaTime, float unscaledDeltaTime) => Advance(unscaledDeltaTime);

    /// <summary>Moves the session's clock on by <paramref name="seconds"/> of real time.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds)) return;
        Seconds += seconds;
        if (CurrentGame is not null)
        {
            unflushed += seconds;
            if (unflushed >= TimeFlushSeconds) Flush();
        }
        CheckReminder();
    }

    /// <summary>Whole minutes and seconds of the session: "1:05:09", "12:04".</summary>
    public static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return t.TotalHours >= 1 ? $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}" : $"{t.Minutes}:{t.Seconds:00}";
    }

    private void CheckReminder()
    {
        var store = runtime.Store;
        int minutes = RealityCheckSettings.Reminder(store);
        if (minutes != reminderMinutes)
        {
            // A new choice counts from now: the first reminder comes a whole period after it.
            reminderMinutes = minutes;
            ScheduleNext();
        }
        int limit = RealityCheckSettings.Limit(store);
        if (!LimitReached && limit > 0 && Seconds >= limit * 60.0)
        {
            LimitReached = true;
            ReminderDue = false;
            PauseEvent?.Invoke();
            return;
        }
        if (LimitReached && (limit <= 0 || Seconds < limit * 60.0)) LimitReached = false;
        if (!ReminderDue && !LimitReached && reminderMinutes > 0 && Seconds >= nextReminder)
        {
            ReminderDue = true;
            PauseEvent?.Invoke();
        }
    }

    private void ScheduleNext() => nextReminder = reminderMinutes > 0 ? Seconds + reminderMinutes * 60.0 : double.PositiveInfinity;

    private void Flush()
    {
        if (CurrentGame is not null && unflushed > 0) statistics.AddTime(CurrentGame, unflushed);
        unflushed = 0;
    }
}
