namespace Desktop.Cli;

/// <summary>The options read, or what was wrong with the command line.</summary>
public sealed record ParseResult(ProgramOptions Options, string? Error)
{
    public bool Ok => Error is null;
}
