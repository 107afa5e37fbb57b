namespace Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. A key holding another type
/// reads as the default. Changes become durable at <see cref="Save"/>; the frame loop saves at
/// the end of every frame that changed something, and at shutdown.
/// </summary>
public interface IPersistentStore : IDisposable
{
    bool HasKey(string key);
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

    /// <summary>True when something changed since the last save.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Makes every change so far durable, as one transaction.</summary>
    void Save();
}
