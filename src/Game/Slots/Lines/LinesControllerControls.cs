namespace Vexo;

/// <summary>Where the line set meets the slot's controls, which own the number of lines in play.</summary>
public sealed partial class LinesController
{
    public SlotControls? controls;
    private SlotControls? subscribed;

    /// <summary>Asks the controls to put every line in play; a full set of generated lines already in play is left alone.</summary>
    public void SelectAllLines(bool burn)
    {
        if (createAllPossibleLines && controls is { SelectedLinesCount: > 0 }) return;
        if (LinesCount > 0) controls?.SetSelectedLinesCount(LinesCount, burn);
    }

    public void SelectFirstLine(bool burn) => controls?.SetSelectedLinesCount(1, burn);

    /// <summary>Pressing the button of a line out of play puts it and all lines before it in play; pressing it again takes it out.</summary>
    public void LineButton_Click(LineBehavior line)
    {
        if (line is null || controls is null) return;
        controls.SetSelectedLinesCount(line.IsSelected ? line.number - 1 : line.number, true);
    }

    private void SubscribeControls()
    {
        UnsubscribeControls();
        if (controls is null) return;
        controls.ChangeSelectedLinesEvent += ChangeSelectedLinesHandler;
        subscribed = controls;
    }

    private void UnsubscribeControls()
    {
        if (subscribed is null) return;
        subscribed.ChangeSelectedLinesEvent -= ChangeSelectedLinesHandler;
        subscribed = null;
    }
}
