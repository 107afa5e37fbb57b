namespace Vexo;

/// <summary>Which button closed a message window.</summary>
public enum MessageAnswer
{
    None = 0,
    Yes = 1,
    Cancel = 2,
    No = 3,
}
