namespace Engine.Storage;

/// <summary>
/// Moves a save file that cannot be used out of the way, to a dated name beside it, together with
/// SQLite's journal files so that the backup still opens as it was and the fresh file does not
/// pick up a stale journal. An existing backup is never overwritten.
/// </summary>
internal static class CorruptFileBackup
{
    private const int MaxPerSecond = 100;

    private static readonly string[] Companions = { "-wal", "-shm", "-journal" };

    public static string MoveAside(string path, DateTime now)
    {
        var backup = FreeName(path, now);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, backup + suffix);
        }
        File.Move(path, backup);
        return backup;
    }

    private static string FreeName(string path, DateTime now)
    {
        var stem = $"{path}.corrupt-{now:yyyyMMdd-HHmmss}";
        var name = stem;
        for (var n = 2; Taken(name); n++)
        {
            if (n > MaxPerSecond) throw new IOException($"no free backup name beside \"{path}\"");
            name = $"{stem}-{n}";
        }
        return name;
    }

    private static bool Taken(string name) =>
        File.Exists(name) || Directory.Exists(name) || Companions.Any(s => File.Exists(name + s));
}
