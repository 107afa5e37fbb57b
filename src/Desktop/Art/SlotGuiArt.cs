namespace Desktop.Art;

/// <summary>Painters of the slot side's windows, messages and panels.</summary>
public static class SlotGuiArt
{
    public static void Register(ArtBook book)
    {
    }
}
