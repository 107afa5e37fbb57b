/*
 * Checks that a logger passes lines on unchanged and that a failing sink harms neither the caller
 * nor the other sinks. CapturedLog keeps lines in memory for comparison, FullDisk stands in for a
 * sink that throws on each write, and the file test works in a folder of its own under the temp
 * path.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Tests.Logging;

public class LoggerTests
{
    private sealed class FullDisk : ILogSink
    {
        public void Write(LogLevel level, string text) => throw new IOException("disk full");
        public void Dispose() { }
    }

    [Fact]
    public void LinesKeepTheirLevelAndExactTextInOrder()
    {
        var captured = new CapturedLog();
        using var rt = new Runtime(new RuntimeOptions { Log = new Logger(captured) });
        rt.Log.Info("no facebook ");
        rt.Log.Warning("Screen x is not in the screen list.");
        rt.Log.Error("bad");
        rt.Log.Info("no facebook ");
        Assert.Equal(
            [new LogLine(LogLevel.Info, "no facebook "), new LogLine(LogLevel.Warning, "Screen x is not in the screen list."),
             new LogLine(LogLevel.Error, "bad"), new LogLine(LogLevel.Info, "no facebook ")],
            captured.Lines);
        Assert.True(captured.Contains("bad"));
        // Contains compares whole lines: the logged text ends in a space, so the same words
        // without it do not match.
        Assert.False(captured.Contains("no facebook"));
        Assert.Equal(2, captured.Count("no facebook "));
        captured.Clear();
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void ASinkThatCannotWriteDoesNotStopTheOthers()
    {
        var captured = new CapturedLog();
        // The failing sink comes first, so the line reaches captured only if the logger carries on
        // after the exception.
        var log = new Logger(new FullDisk(), captured);
        log.Warning("still here");
        Assert.True(captured.Contains("still here"));
    }

    [Fact]
    public void TheFileSinkAppendsStampedLinesAndGivesUpQuietlyOnABadPath()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "game.log");
        try
        {
            // The folder does not exist yet, so the sink has to create it. The block closes the
            // file before the second sink opens it to append.
            using (var sink = new FileLogSink(path))
            {
                sink.Write(LogLevel.Info, "first");
                sink.Write(LogLevel.Error, "second");
            }
            using (var again = new FileLogSink(path))
                again.Write(LogLevel.Warning, "third");
            var lines = File.ReadAllLines(path);
            Assert.Equal(3, lines.Length);
            // Lines begin with a stamp that changes from run to run, so just the ends are
            // compared. The level is padded to seven characters plus a space: "Info" gets four
            // spaces, "Warning" one.
            Assert.EndsWith("Info    first", lines[0]);
            Assert.EndsWith("Error   second", lines[1]);
            Assert.EndsWith("Warning third", lines[2]);

            // A directory where the file should be: nothing to write to, and no exception.
            using var blocked = new FileLogSink(dir);
            blocked.Write(LogLevel.Info, "lost");
        }
        finally
        {
            // Runs after blocked is disposed, since its using ends with the try block.
            Directory.Delete(dir, true);
        }
    }
}
