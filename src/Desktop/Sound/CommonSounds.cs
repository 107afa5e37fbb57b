namespace Desktop.Sound;

/// <summary>Synthesizers of the common sounds.</summary>
public static class CommonSounds
{
    public static void Register(SoundBook book)
    {
    }
}
