namespace Desktop.Sound;

/// <summary>Synthesizers of the slot side's window and button sounds.</summary>
public static class SlotGuiSounds
{
    public static void Register(SoundBook book)
    {
    }
}
