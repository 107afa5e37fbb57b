namespace Engine.Storage;

/// <summary>The store kept in memory only; the base of the on-disk store and what tests use.</summary>
public class MemoryStore : IPersistentStore
{
    protected readonly Dictionary<string, StoredValue> Values = new(StringComparer.Ordinal);
    protected readonly HashSet<string> Dirty = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public StoredValue? Peek(string key) => Values.TryGetValue(key, out var v) ? v : null;

    /// <summary>
    /// Puts a value in as it was read back from disk, damaged ones included, without counting it
    /// as a change (a test builds a store the way a file left it).
    /// </summary>
    public void Restore(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Dirty.Add(key);
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Dirty.Add(key);
    }

    public void DeleteAll()
    {
        foreach (var k in Values.Keys) Dirty.Add(k);
        Values.Clear();
    }

    private readonly List<string> notices = new();

    public void AddNotice(string notice)
    {
        if (!string.IsNullOrEmpty(notice) && !notices.Contains(notice)) notices.Add(notice);
    }

    public IReadOnlyList<string> TakeNotices()
    {
        var taken = notices.ToArray();
        notices.Clear();
        return taken;
    }

    public bool HasUnsavedChanges => Dirty.Count > 0;

    /// <summary>A store in memory keeps nothing past the run by design; that is no problem to report.</summary>
    public virtual string? SaveProblem => null;

    /// <summary>How many saves have happened (a test can see that a change was saved at once).</summary>
    public int SaveCount { get; private set; }

    public void Save()
    {
        if (Dirty.Count == 0 && SaveCount > 0) { SaveCount++; return; }
        if (TryPersist()) Dirty.Clear();
        SaveCount++;
    }

    /// <summary>Writes the dirty keys out; nothing to do in memory.</summary>
    protected virtual void Persist() { }

    /// <summary>
    /// Writes the dirty keys out and says whether that worked; on false the keys stay dirty so
    /// the next save writes them again.
    /// </summary>
    protected virtual bool TryPersist()
    {
        Persist();
        return true;
    }

    public virtual void Dispose() { }
}
