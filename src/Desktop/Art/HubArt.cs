namespace Desktop.Art;

/// <summary>Painters of the hub sprites.</summary>
public static class HubArt
{
    public static void Register(ArtBook book)
    {
    }
}
