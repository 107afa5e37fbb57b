namespace Engine.Storage;

/// <summary>
/// Where the game keeps its saved data and its log: the folder given with --data-dir, else the
/// one in VEXO_DATA_DIR, else the player's own data folder of the operating system.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VEXO_DATA_DIR";
    public const string AppFolderName = "VexoCasino";

    /// <summary>Picks the data folder and creates it when it is missing.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, string localAppData)
    {
        var dir = Pick(overrideDir, environment(EnvironmentVariable), localAppData);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The store and the log report a folder they cannot use; the game runs on regardless.
        }
        return dir;
    }

    private static string Pick(string? overrideDir, string? fromEnvironment, string localAppData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        // Without a home folder there is no per-user data folder; keep the data beside the program.
        var root = string.IsNullOrWhiteSpace(localAppData) ? AppContext.BaseDirectory : localAppData;
        return Path.GetFullPath(Path.Combine(root, AppFolderName));
    }

    public static string StoreFile(string dir) => Path.Combine(dir, "vexo.db");

    public static string LogFile(string dir) => Path.Combine(dir, "vexo.log");
}
