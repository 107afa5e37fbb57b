namespace Screens.Roulette;

/// <summary>The names of the roulette rooms' sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class RouletteSprites
{
}
