namespace Desktop.Sound;

/// <summary>Synthesizers of the hub sounds.</summary>
public static class HubSounds
{
    public static void Register(SoundBook book)
    {
    }
}
