/*
 * Prints Info lines bare to standard output and other levels, prefixed with the level, to standard
 * error, dropping those below MinimumLevel.
 */
namespace Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel) return;
        var w = level == LogLevel.Info ? Console.Out : Console.Error;
        w.WriteLine(level == LogLevel.Info ? text : $"{level}: {text}");
    }

    public void Dispose() { }
}
