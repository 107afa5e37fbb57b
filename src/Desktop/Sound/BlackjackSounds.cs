namespace Desktop.Sound;

/// <summary>Synthesizers of the blackjack sounds.</summary>
public static class BlackjackSounds
{
    public static void Register(SoundBook book)
    {
    }
}
