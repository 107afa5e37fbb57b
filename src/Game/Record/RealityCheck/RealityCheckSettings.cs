using Engine.Storage;

/// <summary>
/// The player's reality check, kept with the saved game: a reminder every so many minutes (off,
/// 15, 30 or 60) and a time limit for a sitting (off, or so many minutes).
/// </summary>
public static class RealityCheckSettings
{
    public const string ReminderKey = "vx_reality_reminder_minutes";
    public const string LimitKey = "vx_time_limit_minutes";

    /// <summary>The reminder's choices in minutes; 0 is off.</summary>
    public static readonly IReadOnlyList<int> ReminderChoices = [0, 15, 30, 60];

    /// <summary>The time limit's choices in minutes; 0 is off.</summary>
    public static readonly IReadOnlyList<int> LimitChoices = [0, 30, 60, 90, 120, 180];

    public static int Reminder(IPersistentStore store) => Choice(store, ReminderKey, ReminderChoices);

    public static int Limit(IPersistentStore store) => Choice(store, LimitKey, LimitChoices);

    public static void SetReminder(IPersistentStore store, int minutes) => Set(store, ReminderKey, ReminderChoices, minutes);

    public static void SetLimit(IPersistentStore store, int minutes) => Set(store, LimitKey, LimitChoices, minutes);

    /// <summary>The choice after <paramref name="minutes"/>, round to off after the last.</summary>
    public static int Next(IReadOnlyList<int> choices, int minutes)
    {
        int at = -1;
        for (int i = 0; i < choices.Count; i++) if (choices[i] == minutes) at = i;
        return choices[(at + 1) % choices.Count];
    }

    /// <summary>"Off", "15 min", "1 h 30 min".</summary>
    public static string Words(int minutes) => minutes <= 0 ? "Off"
        : minutes < 60 ? minutes + " min"
        : minutes % 60 == 0 ? minutes / 60 + " h"
        : minutes / 60 + " h " + minutes % 60 + " min";

    // A stored value that is not one of the choices reads as off: a reminder is never forced on.
    private static int Choice(IPersistentStore store, string key, IReadOnlyList<int> choices)
    {
        int v = store.GetInt(key, 0);
        return choices.Contains(v) ? v : 0;
    }

    private static void Set(IPersistentStore store, string key, IReadOnlyList<int> choices, int minutes)
    {
        if (!choices.Contains(minutes)) minutes = 0;
        store.SetInt(key, minutes);
    }
}
