namespace Vexo;

/// <summary>How winning lines are shown while the wins are presented.</summary>
public enum WinLineFlashing
{
    /// <summary>Every winning line flashes for the whole presentation.</summary>
    All = 0,
    /// <summary>Each winning line flashes only while its own win is shown.</summary>
    Sequenced = 1,
    /// <summary>Lines are not shown.</summary>
    None = 2,
}
