namespace Vexo;

/// <summary>Why an automatic run ended.</summary>
public enum AutoSpinsStop
{
    /// <summary>The player stopped it.</summary>
    Stopped = 0,
    /// <summary>It made the spins it was set to make.</summary>
    Done = 1,
    /// <summary>The coins left do not pay the next bet.</summary>
    NoMoney = 2,
    /// <summary>No line is in play.</summary>
    NoLines = 3,
    /// <summary>It was to go on until a win, and a spin won.</summary>
    Won = 4,
}
