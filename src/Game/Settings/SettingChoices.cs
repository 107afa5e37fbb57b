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

    // The reality check's own keys and choices (see RealityCheckSettings), shown in the settings as they stand.
    public const string ReminderKey = RealityCheckSettings.ReminderKey;
    public static IReadOnlyList<int> Reminder => RealityCheckSettings.ReminderChoices;

    public const string LimitKey = RealityCheckSettings.LimitKey;
    public static IReadOnlyList<int> Limit => RealityCheckSettings.LimitChoices;

    /// <summary>"10 spins", "Until a win", "Until stopped".</summary>
    public static string AutoSpinName(int choice) => choice switch
    {
        UntilWin => "Until a win",
        UntilStopped => "Until stopped",
        _ => choice.ToString(CultureInfo.InvariantCulture) + " spins",
    };

    /// <summary>"Off", "15 min", "2 h", "1 h 30 min".</summary>
    public static string Minutes(int minutes) => RealityCheckSettings.Words(minutes);
}
