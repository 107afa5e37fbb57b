using System.Text.Json;

/// <summary>Reads and writes the rounds as they fell, kept with their ledger entries.</summary>
public static class RoundReplays
{
    private static readonly JsonSerializerOptions Json = new();

    public static string Write<T>(T replay) => JsonSerializer.Serialize(replay, Json);

    /// <summary>The kept round of an entry, or null when it has none or it does not read as one.</summary>
    public static T? Read<T>(LedgerEntry entry) where T : class
    {
        if (string.IsNullOrEmpty(entry.Replay)) return null;
        try { return JsonSerializer.Deserialize<T>(entry.Replay, Json); }
        catch (JsonException) { return null; }
    }
}
