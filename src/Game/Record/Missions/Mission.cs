using System.Text.Json.Serialization;

/// <summary>
/// One mission of the list authors keep in content/missions.json: what to do (its kind, on which
/// game, how many times), the words the player reads, and the reward it pays into which balance.
/// </summary>
public sealed class Mission
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("text")] public string Text { get; set; } = "";
    [JsonPropertyName("kind")] public MissionKind Kind { get; set; }
    /// <summary>"slots" (any machine), "roulette", "blackjack", or "any".</summary>
    [JsonPropertyName("game")] public string Game { get; set; } = MissionGames.Any;
    [JsonPropertyName("target")] public int Target { get; set; } = 1;
    [JsonPropertyName("reward")] public int Reward { get; set; }
    /// <summary>The balance the reward goes to: "slots", "roulette" or "blackjack".</summary>
    [JsonPropertyName("pays")] public string Pays { get; set; } = MissionGames.Slots;
}

/// <summary>What a mission counts.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<MissionKind>))]
public enum MissionKind
{
    /// <summary>Rounds played.</summary>
    Rounds,
    /// <summary>Rounds that paid something.</summary>
    Wins,
    /// <summary>Coins wagered (the target is an amount).</summary>
    Wagered,
    /// <summary>A slot jackpot won.</summary>
    Jackpot,
    /// <summary>Free spins won on a slot.</summary>
    FreeSpins,
    /// <summary>A blackjack: 21 with the first two cards.</summary>
    Blackjack,
    /// <summary>A roulette column bet that won.</summary>
    ColumnWin,
    /// <summary>A roulette single number that won.</summary>
    StraightWin,
    /// <summary>A round of each game (slots, roulette, blackjack): the target is 3.</summary>
    EveryGame,
}

/// <summary>The games a mission names, and which ledger game belongs to which.</summary>
public static class MissionGames
{
    public const string Any = "any";
    public const string Slots = "slots";
    public const string Roulette = "roulette";
    public const string Blackjack = "blackjack";

    public static readonly IReadOnlyList<string> Balances = [Slots, Roulette, Blackjack];

    /// <summary>The mission game of a ledger game: every machine is "slots".</summary>
    public static string Of(string ledgerGame) => ledgerGame switch
    {
        LedgerGames.Roulette => Roulette,
        LedgerGames.Blackjack => Blackjack,
        _ => Slots,
    };

    /// <summary>Whether a round of <paramref name="ledgerGame"/> counts for a mission on <paramref name="game"/>.</summary>
    public static bool Counts(string game, string ledgerGame) => game == Any || game == Of(ledgerGame);
}
