/*
 * Keeps one writer open from construction to disposal; a null writer means the file was given up
 * or closed, and Write then does nothing.
 */
namespace Engine.Logging;

/// <summary>Appends lines to a log file, stamped with the time; a file that cannot be written is given up quietly.</summary>
public sealed class FileLogSink : ILogSink
{
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Append keeps earlier lines, the sharing mode lets other handles read or write
            // meanwhile, and AutoFlush pushes out each line as it is written.
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {text}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public void Dispose()
    {
        try { writer?.Dispose(); } catch (IOException) { }
        // Later writes are then skipped, and a second Dispose does nothing.
        writer = null;
    }
}
