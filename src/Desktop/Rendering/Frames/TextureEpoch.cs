namespace Desktop.Rendering.Frames;

/// <summary>
/// Counts changes to textures already drawn with (unloaded, made again under a name, sampled
/// differently): a frame after such a change is drawn whole, since the same commands may now
/// show other pixels (OpenGL hands out the numbers of unloaded textures again).
/// </summary>
public static class TextureEpoch
{
    private static int value;

    public static int Value => Volatile.Read(ref value);

    public static void Changed() => Interlocked.Increment(ref value);
}
