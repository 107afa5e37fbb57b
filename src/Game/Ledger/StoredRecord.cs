using System.Text.Json;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// A round kept as JSON under one key of the store while it is in play. A record that does not
/// parse, or that <c>whole</c> refuses, is damaged: the key is cleared with the caller's warning and
/// the record reads as not there.
/// </summary>
public static class StoredRecord
{
    public static T? Read<T>(IPersistentStore store, Logger? log, string key, Func<T, bool> whole, string damaged,
        JsonSerializerOptions? options = null) where T : class
    {
        if (!store.HasKey(key)) return null;
        T? record = null;
        try
        {
            record = JsonSerializer.Deserialize<T>(store.GetString(key, ""), options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
        }
        if (record is not null && whole(record)) return record;
        log?.Warning(damaged);
        store.DeleteKey(key);
        return null;
    }
}
