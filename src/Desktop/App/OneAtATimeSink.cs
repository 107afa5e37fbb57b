using Engine.Logging;

namespace Desktop.App;

/// <summary>
/// Hands a sink one line at a time: the program logs from several threads while it starts (the
/// game being built, the painters, the audio device) and a file or the terminal must not get two
/// lines at once.
/// </summary>
public sealed class OneAtATimeSink : ILogSink
{
    private readonly ILogSink inner;
    private readonly object gate = new();

    public OneAtATimeSink(ILogSink inner) => this.inner = inner;

    public void Write(LogLevel level, string text)
    {
        lock (gate) inner.Write(level, text);
    }

    public void Dispose()
    {
        lock (gate) inner.Dispose();
    }
}
