using Engine.Logging;
using Engine.Storage;

namespace Desktop.App;

/// <summary>Opens the saved game in the data folder.</summary>
public static class StoreFactory
{
    /// <summary>The store on disk; a damaged or unreadable file is set aside by the store itself and the game starts from defaults.</summary>
    public static IPersistentStore Open(string dataDir, Logger log) => SqliteStore.Open(DataFolder.StoreFile(dataDir), log);
}
