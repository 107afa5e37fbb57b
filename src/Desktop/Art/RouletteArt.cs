namespace Desktop.Art;

/// <summary>Painters of the roulette sprites.</summary>
public static class RouletteArt
{
    public static void Register(ArtBook book)
    {
    }
}
