namespace Desktop.Sound;

/// <summary>Synthesizers of the slot sounds.</summary>
public static class SlotSounds
{
    public static void Register(SoundBook book)
    {
    }
}
