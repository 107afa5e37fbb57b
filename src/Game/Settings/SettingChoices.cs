using System.Globalization;

/// <summary>
/// The settings chosen from a short list as the settings panel shows them: how many spins an
/// automatic run plays (kept by <see cref="Vexo.AutoSpinSetting"/>), and the reality check's
/// reminder and time limit in minutes (0 is off).
/// </summary>
public static class SettingChoices
{
    // The reality check's own keys and choices (see RealityCheckSettings), shown in the settings as they stand.
    public const string ReminderKey = RealityCheckSettings.ReminderKey;
    public static IReadOnlyList<int> Reminder => RealityCheckSettings.ReminderChoices;

    public const string LimitKey = RealityCheckSettings.LimitKey;
    public static IReadOnlyList<int> Limit => RealityCheckSettings.LimitChoices;

    /// <summary>How an automatic run's length reads in the settings: "10 spins", "Until a win", "Until stopped".</summary>
    public static string AutoSpinName(Vexo.AutoSpinChoice choice) => choice switch
    {
        Vexo.AutoSpinChoice.UntilWin => "Until a win",
        Vexo.AutoSpinChoice.UntilStopped => "Until stopped",
        _ => ((int)choice).ToString(CultureInfo.InvariantCulture) + " spins",
    };

    /// <summary>"Off", "15 min", "2 h", "1 h 30 min".</summary>
    public static string Minutes(int minutes) => RealityCheckSettings.Words(minutes);
}
