namespace Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. A key holding another type
/// reads as the default; so does a key whose row in the file is damaged (of no type the game
/// writes), which <see cref="HasKey"/> still reports, so that it is never taken for a first visit. Changes become durable at <see cref="Save"/>; the frame loop saves at
/// the end of every frame that changed something, and at shutdown.
/// </summary>
public interface IPersistentStore : IDisposable
{
    bool HasKey(string key);

    /// <summary>The value under <paramref name="key"/> with its type, damaged ones included; null when the key is not there.</summary>
    StoredValue? Peek(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Why changes are not being kept (the folder is read-only, the data folder is a file, the
    /// saved game is a folder, the last save failed), in words a player can act on; null while saving works.
    /// </summary>
    string? SaveProblem { get; }

    /// <summary>
    /// What the player should be told once about the saved game (it was moved aside as damaged, a
    /// value in it was cleared), oldest first; <see cref="TakeNotices"/> hands each over once.
    /// </summary>
    void AddNotice(string notice);

    /// <summary>The notices not handed over yet; each is handed over once.</summary>
    IReadOnlyList<string> TakeNotices();

    /// <summary>True when something changed since the last save.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Makes every change so far durable, as one transaction.</summary>
    void Save();
}
