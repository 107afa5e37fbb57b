/*
 * Checks that OneAtATimeSink serialises writers: eight threads log through it into a sink that
 * notices when two writes overlap.
 */
using Desktop.App;
using Engine.Logging;

namespace Desktop.Tests.App;

public class OneAtATimeSinkTests
{
    /// <summary>Counts lines and notes when a second line arrives while one is still being written.</summary>
    private sealed class SlowSink : ILogSink
    {
        private int writing;
        public int Lines;
        public bool Overlapped;

        public void Write(LogLevel level, string text)
        {
            if (Interlocked.Increment(ref writing) > 1) Overlapped = true;
            // Stretches each write so that unserialised callers would be likely to meet inside it.
            Thread.SpinWait(200);
            // A plain increment can lose counts when threads race, so the total of 2000 also
            // depends on the writes being serialised.
            Lines++;
            Interlocked.Decrement(ref writing);
        }

        public void Dispose() { }
    }

    [Fact]
    public void LinesFromManyThreadsReachTheSinkOneAtATime()
    {
        var sink = new SlowSink();
        var log = new Logger(new OneAtATimeSink(sink));
        Parallel.For(0, 2000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => log.Info($"line {i}"));
        Assert.False(sink.Overlapped);
        Assert.Equal(2000, sink.Lines);
    }
}
