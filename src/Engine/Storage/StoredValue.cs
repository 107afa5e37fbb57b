namespace Engine.Storage;

/// <summary>One stored value with its type; a damaged one carries, in <see cref="Text"/>, what is wrong with it.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string? Text)
{
    public static StoredValue Of(int v) => new(StoredType.Int, v, 0, null);
    public static StoredValue Of(float v) => new(StoredType.Float, 0, v, null);
    public static StoredValue Of(string v) => new(StoredType.String, 0, 0, v);

    /// <summary>A row found in the file that holds nothing this game wrote (<paramref name="why"/> says what it holds).</summary>
    public static StoredValue Damaged(string why) => new(StoredType.Damaged, 0, 0, why);
}

public enum StoredType
{
    /// <summary>Never written by the game: a row of the wrong shape read back from the file.</summary>
    Damaged = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
