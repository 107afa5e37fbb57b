namespace Vexo;

/// <summary>Where the controls meet the screen's set of pay lines; without a line set there is no line to play.</summary>
public sealed partial class SlotControls
{
    private int LineListCount() => linesController?.LinesCount ?? 0;

    private void SelectAllLinesOfList(bool burn) => linesController?.SelectAllLines(burn);

    private void SetLinesActivity(bool activity) => linesController?.SetControlActivity(activity);
}
