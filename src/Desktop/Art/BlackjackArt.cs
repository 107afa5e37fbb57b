namespace Desktop.Art;

/// <summary>Painters of the blackjack sprites.</summary>
public static class BlackjackArt
{
    public static void Register(ArtBook book)
    {
    }
}
