namespace Screens.Roulette;

/// <summary>The names of the roulette rooms' sounds; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class RouletteSounds
{
}
