namespace Engine.Storage;

/// <summary>
/// One running copy of the game per data folder. The copy that starts first holds an exclusive
/// lock on a small file in the folder for as long as it runs; a second copy on the same folder
/// finds it held and must not open the saved game nor write the log there. The operating system
/// lets go of the lock when the holder ends in any way (closed, crashed or killed), so a copy that
/// died never blocks the next start; the file left behind means nothing by itself.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vexo.lock";

    private readonly FileStream? stream;

    private DataFolderLock(LockState state, FileStream? stream, string path)
    {
        State = state;
        this.stream = stream;
        FilePath = path;
    }

    public LockState State { get; }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>True when another running copy holds the folder.</summary>
    public bool InUse => State == LockState.InUse;

    /// <summary>
    /// Takes the folder for this copy. A folder where no file can be made (read-only, missing, a
    /// file) cannot be written by anyone either, so it is <see cref="LockState.Unavailable"/> and
    /// the game may go on: its store reports why nothing is saved.
    /// </summary>
    public static DataFolderLock Take(string dataDir)
    {
        string path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        try
        {
            // FileShare.None is an exclusive lock on the open file (flock on Unix), held until the stream closes.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            WriteHolder(stream);
            return new DataFolderLock(LockState.Held, stream, path);
        }
        catch (IOException) when (HeldElsewhere(path))
        {
            return new DataFolderLock(LockState.InUse, null, path);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file made read-only still locks: the lock needs the file open, not writable.
            return TakeReadOnly(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new DataFolderLock(LockState.Unavailable, null, path);
        }
    }

    private static DataFolderLock TakeReadOnly(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return new DataFolderLock(LockState.Held, stream, path);
        }
        catch (IOException)
        {
            return new DataFolderLock(LockState.InUse, null, path);
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or NotSupportedException)
        {
            return new DataFolderLock(LockState.Unavailable, null, path);
        }
    }

    /// <summary>The file is there and some other open of it holds the lock (as opposed to a folder where no file can be made).</summary>
    private static bool HeldElsewhere(string path) => File.Exists(path);

    /// <summary>Who holds the folder, for someone who looks into it; the lock itself is what counts.</summary>
    private static void WriteHolder(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            var line = System.Text.Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            stream.Write(line);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same.
        }
    }

    public void Dispose() => stream?.Dispose();
}

public enum LockState
{
    /// <summary>This copy holds the folder.</summary>
    Held,
    /// <summary>Another running copy holds it.</summary>
    InUse,
    /// <summary>No lock could be made there (the folder cannot be written at all).</summary>
    Unavailable,
}
