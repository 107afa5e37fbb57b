namespace Screens.Roulette;

/// <summary>Drawing layers of the roulette world, bottom to top.</summary>
public static class RouletteLayers
{
    public const int Table = 0;
    public const int Highlights = 1;
    public const int Chips = 2;
    public const int Wheel = 3;
    public const int Ball = 5;
}
