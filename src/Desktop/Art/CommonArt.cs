namespace Desktop.Art;

/// <summary>Painters of the common sprites.</summary>
public static class CommonArt
{
    public static void Register(ArtBook book)
    {
    }
}
