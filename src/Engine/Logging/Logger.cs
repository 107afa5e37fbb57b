namespace Engine.Logging;

/// <summary>The platform log: plain text lines at three levels, handed to every sink.</summary>
public sealed class Logger : IDisposable
{
    private readonly List<ILogSink> sinks = new();

    public Logger(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        foreach (var s in sinks)
        {
            try { s.Write(level, text); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    public void Dispose()
    {
        foreach (var s in sinks) s.Dispose();
        sinks.Clear();
    }
}
