namespace Desktop.Art;

/// <summary>Painters of the slot sprites.</summary>
public static class SlotArt
{
    public static void Register(ArtBook book)
    {
    }
}
