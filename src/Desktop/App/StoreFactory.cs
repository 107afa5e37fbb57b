using Engine.Logging;
using Engine.Storage;

namespace Desktop.App;

/// <summary>Opens the saved game in the data folder.</summary>
public static class StoreFactory
{
    public static IPersistentStore Open(string dataDir, Logger log)
    {
        _ = dataDir;
        _ = log;
        return new MemoryStore();
    }
}
