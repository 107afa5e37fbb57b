using System.Globalization;

/// <summary>
/// The settings chosen from a short list, kept by key: how many spins an automatic run plays, and
/// the reality check's reminder and time limit in minutes (0 is off).
/// </summary>
public static class SettingChoices
{
    public const string AutoSpinKey = "vx_autospin_choice";
    /// <summary>An automatic run that goes on until the player stops it (or the balance runs out).</summary>
    public const int UntilStopped = 0;
    /// <summary>An automatic run that stops at the first winning spin.</summary>
    public const int UntilWin = -1;
    public const int AutoSpinDefault = 50;
    public static readonly IReadOnlyList<int> AutoSpin = [10, 25, 50, 100, UntilWin, UntilStopped];

    public const string ReminderKey = "vx_reality_reminder_minutes";
    public static readonly IReadOnlyList<int> Reminder = [0, 15, 30, 60];

    public const string LimitKey = "vx_time_limit_minutes";
    public static readonly IReadOnlyList<int> Limit = [0, 30, 60, 90, 120, 180];

    /// <summary>"10 spins", "Until a win", "Until stopped".</summary>
    public static string AutoSpinName(int choice) => choice switch
    {
        UntilWin => "Until a win",
        UntilStopped => "Until stopped",
        _ => choice.ToString(CultureInfo.InvariantCulture) + " spins",
    };

    /// <summary>"Off", "15 min", "2 h", "1 h 30 min".</summary>
    public static string Minutes(int minutes) => minutes <= 0 ? "Off"
        : minutes < 60 ? Number(minutes) + " min"
        : minutes % 60 == 0 ? Number(minutes / 60) + " h"
        : Number(minutes / 60) + " h " + Number(minutes % 60) + " min";

    /// <summary>The choice <paramref name="steps"/> along the list from <paramref name="current"/>, round past either end.</summary>
    public static int Step(IReadOnlyList<int> choices, int current, int steps)
    {
        int at = 0;
        for (int i = 0; i < choices.Count; i++) if (choices[i] == current) at = i;
        int n = choices.Count;
        return choices[((at + steps) % n + n) % n];
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
