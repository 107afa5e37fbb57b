namespace Vexo;

/// <summary>How long the machine's automatic runs go on, after the player's choice.</summary>
public sealed partial class SlotControls
{
    private AutoSpinSetting? autoSetting;
    private Action<AutoSpinChoice>? followAutoChoice;

    /// <summary>The choice the next run follows.</summary>
    public AutoSpinChoice AutoChoice { get; private set; } = AutoSpinSetting.Default;

    /// <summary>Whether a run ends after <see cref="AutoSpinCount"/> spins (not so for until a win or until stopped).</summary>
    public bool AutoHasLimit => AutoSpinSetting.Count(AutoChoice) is not null;

    /// <summary>Whether a run ends with its first spin that wins anything.</summary>
    public bool AutoStopsOnWin => AutoChoice == AutoSpinChoice.UntilWin;

    /// <summary>Follows <paramref name="choice"/> from the next run on (a run under way keeps its spins made).</summary>
    public void SetAutoChoice(AutoSpinChoice choice)
    {
        AutoChoice = choice;
        if (AutoSpinSetting.Count(choice) is { } count) SetAutoSpinsCount(count);
        RefreshSpins();
    }

    /// <summary>The run's counter as shown: "3/50", "3/∞" until stopped, "3/WIN" until a win.</summary>
    public string AutoSpinsCounterText(int counter) => AutoChoice switch
    {
        AutoSpinChoice.UntilStopped => counter + "/∞",
        AutoSpinChoice.UntilWin => counter + "/WIN",
        _ => counter + "/" + AutoSpinCount,
    };

    /// <summary>The player's choice once made, else the machine's own count; and every later change of it.</summary>
    private void FollowAutoChoice()
    {
        autoSetting = AutoSpinSetting.Of(Runtime);
        if (autoSetting.IsChosen) SetAutoChoice(autoSetting.Choice);
        else AutoChoice = AutoSpinSetting.Choices.FirstOrDefault(c => AutoSpinSetting.Count(c) == AutoSpinCount, AutoSpinChoice.Fifty);
        followAutoChoice = SetAutoChoice;
        autoSetting.ChangedEvent += followAutoChoice;
    }

    private void StopFollowingAutoChoice()
    {
        if (autoSetting is not null && followAutoChoice is not null) autoSetting.ChangedEvent -= followAutoChoice;
        autoSetting = null;
    }
}
