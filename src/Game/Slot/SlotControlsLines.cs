namespace Vexo;

/// <summary>Where the controls meet the screen's set of pay lines.</summary>
public sealed partial class SlotControls
{
    /// <summary>How many pay lines the screen has; without a line set there is none to play.</summary>
    private int LineListCount() => 0;

    private void SelectAllLinesOfList(bool burn)
    {
    }

    private void SetLinesActivity(bool activity)
    {
    }
}
