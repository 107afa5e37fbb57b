using Engine.Storage;

namespace Screens.Tests;

/// <summary>
/// A memory store that remembers what its last save made durable, so a test can "kill" the game
/// at any frame and start a new one on exactly what a real store would still hold.
/// </summary>
internal sealed class CrashableStore : MemoryStore
{
    private Dictionary<string, StoredValue> saved = new(StringComparer.Ordinal);

    protected override void Persist() => saved = new Dictionary<string, StoredValue>(Values, StringComparer.Ordinal);

    /// <summary>A fresh store holding only what had been saved: the disk after a kill.</summary>
    public CrashableStore AfterKill()
    {
        var copy = new CrashableStore();
        foreach (var (key, value) in saved)
        {
            switch (value.Type)
            {
                case StoredType.Int: copy.SetInt(key, value.Int); break;
                case StoredType.Float: copy.SetFloat(key, value.Float); break;
                default: copy.SetString(key, value.Text ?? ""); break;
            }
        }
        copy.Save();
        return copy;
    }
}
