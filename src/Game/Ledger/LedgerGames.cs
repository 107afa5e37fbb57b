/// <summary>The names the games keep their round history under (also the log's game field).</summary>
public static class LedgerGames
{
    public const string ClassicSlot = "ClassicSlot";
    public const string GemsSlot = "GemsSlot";
    public const string Roulette = "Roulette";
    public const string Blackjack = "Blackjack";

    /// <summary>Every game with a history, in the order the casino lists them.</summary>
    public static readonly IReadOnlyList<string> All = new[] { ClassicSlot, GemsSlot, Roulette, Blackjack };

    /// <summary>The name the history window gives a game.</summary>
    public static string Title(string game) => game switch
    {
        ClassicSlot => "Classic Fruits",
        GemsSlot => "Royal Gems",
        Roulette => "Roulette",
        Blackjack => "Blackjack",
        _ => game,
    };
}
