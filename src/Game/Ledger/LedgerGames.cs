/// <summary>
/// The names the games keep their ledger under (also the log's game field), and the balances
/// they share: both machines and the slot lobby move the one slot balance.
/// </summary>
public static class LedgerGames
{
    public const string ClassicSlot = "ClassicSlot";
    public const string GemsSlot = "GemsSlot";
    /// <summary>The slot coins outside a machine's rounds: the lobby's gifts, claims, top-ups and refunds.</summary>
    public const string Slots = "Slots";
    public const string Roulette = "Roulette";
    public const string Blackjack = "Blackjack";

    /// <summary>Every game with a history, in the order the casino lists them.</summary>
    public static readonly IReadOnlyList<string> All = new[] { ClassicSlot, GemsSlot, Slots, Roulette, Blackjack };

    /// <summary>The three balances, each the sum of its entries.</summary>
    public static readonly IReadOnlyList<string> Accounts = new[] { Slots, Roulette, Blackjack };

    /// <summary>The balance a game's entries move: a slot machine (any but the two tables) moves the slot coins.</summary>
    public static string Account(string game) => game switch
    {
        Roulette => Roulette,
        Blackjack => Blackjack,
        _ => Slots,
    };

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<string>> Named = new(StringComparer.Ordinal);

    /// <summary>Names a game the casino learns of from its content (a machine folder's screen); the name is read when first wanted.</summary>
    public static void Name(string game, Func<string> title) => Named[game] = new Lazy<string>(title);

    /// <summary>The name the history window gives a game.</summary>
    public static string Title(string game) => game switch
    {
        ClassicSlot => "Classic Fruits",
        GemsSlot => "Royal Gems",
        Slots => "Slot coins",
        Roulette => "Roulette",
        Blackjack => "Blackjack",
        _ => Named.TryGetValue(game, out var title) ? title.Value : game,
    };
}
