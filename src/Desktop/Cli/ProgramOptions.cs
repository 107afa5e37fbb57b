namespace Desktop.Cli;

/// <summary>What the command line asked for; null leaves the program's default.</summary>
public sealed record ProgramOptions
{
    public string? Screen { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Where the last frame is saved as PNG before quitting.</summary>
    public string? Screenshot { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>The developer's run: the preview screens are in the list and the log's information lines reach the terminal too.</summary>
    public bool Developer { get; init; }
}
