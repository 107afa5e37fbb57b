namespace Screens.Roulette;

/// <summary>The names of the roulette rooms' sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class RouletteSounds
{
    public const string Win = "roulette_win";
    public const string Bounce = "roulette_bounce";
    public const string Spin = "roulette_spin";
    public const string Chip = "roulette_chip";
    public const string Music = "roulette_music";
}
