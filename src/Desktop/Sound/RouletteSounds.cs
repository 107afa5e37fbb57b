namespace Desktop.Sound;

/// <summary>Synthesizers of the roulette sounds.</summary>
public static class RouletteSounds
{
    public static void Register(SoundBook book)
    {
    }
}
