namespace Engine.Logging;

/// <summary>Keeps every line in memory so tests can assert the exact texts.</summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Texts => lines.Select(l => l.Text);

    public bool Contains(string text) => lines.Any(l => l.Text == text);

    public int Count(string text) => lines.Count(l => l.Text == text);

    public void Clear() => lines.Clear();

    public void Write(LogLevel level, string text) => lines.Add(new LogLine(level, text));

    public void Dispose() { }
}
