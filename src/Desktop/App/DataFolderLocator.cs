namespace Desktop.App;

/// <summary>Where the saved game and the log are kept: --data-dir, else VEXO_DATA_DIR, else the user's data folder.</summary>
public static class DataFolderLocator
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var env = Environment.GetEnvironmentVariable("VEXO_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "vexo");
        return Path.Combine(root, "VexoCasino");
    }

    public static string LogFile(string dir) => Path.Combine(dir, "vexo.log");
}
