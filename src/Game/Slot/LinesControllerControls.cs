namespace Vexo;

/// <summary>Where the line set meets the slot's controls, which own the number of lines in play.</summary>
public sealed partial class LinesController
{
    public void SelectAllLines(bool burn)
    {
    }

    public void SelectFirstLine(bool burn)
    {
    }

    /// <summary>Pressing the button of a line out of play puts it and all lines before it in play; pressing it again takes it out.</summary>
    public void LineButton_Click(LineBehavior line)
    {
    }

    private void SubscribeControls()
    {
    }

    private void UnsubscribeControls()
    {
    }
}
