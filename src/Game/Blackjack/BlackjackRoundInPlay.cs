using System.Text.Json;
using Engine.Logging;
using Engine.Storage;

/// <summary>
/// A dealt round that is not yet decided, kept in the store with its stake: the shoe's order for
/// the round, the cards dealt to each hand (in the order dealt) and the player's hits so far. A
/// table that opens on one deals it back and the player plays on; nothing of it is drawn again.
/// </summary>
public sealed class BlackjackRoundInPlay
{
    public const string Key = "blackjack_round_in_play";

    /// <summary>The round's number in the table's ledger.</summary>
    public long Round { get; set; }
    public int Stake { get; set; }
    /// <summary>The shoe's order for the round: the cards come off it one by one, to whichever hand takes the next card.</summary>
    public int[] Order { get; set; } = Array.Empty<int>();
    public List<int> Player { get; set; } = new();
    public List<int> Banker { get; set; } = new();
    /// <summary>The player's decisions so far, in order ("hit").</summary>
    public List<string> Decisions { get; set; } = new();

    public int Dealt => Player.Count + Banker.Count;

    /// <summary>Takes the next card of the round's order; 0 when the order is used up (never in play: a round holds at most a few dozen cards).</summary>
    public int Next() => Dealt < Order.Length ? Order[Dealt] : 0;

    public void Put(IPersistentStore store) => store.SetString(Key, JsonSerializer.Serialize(this));

    public static void Remove(IPersistentStore store) => store.DeleteKey(Key);

    /// <summary>The stored round, or null when none is stored; a stored round that does not hold together is dropped with a warning.</summary>
    public static BlackjackRoundInPlay? Read(IPersistentStore store, Logger log) =>
        StoredRecord.Read<BlackjackRoundInPlay>(store, log, Key, round => round.HoldsTogether(),
            "The saved \"" + Key + "\" is damaged; the round counts as never dealt and its stake is returned.");

    /// <summary>Distinct real cards, the order starting with the dealt ones (player's two, banker's two, the hits), still undecided.</summary>
    private bool HoldsTogether()
    {
        if (Round <= 0 || Stake <= 0 || Order is null || Player is null || Banker is null || Decisions is null) return false;
        if (Order.Length > Dealer.DeckSize || Order.Any(id => id < 1 || id > Dealer.DeckSize) || Order.Distinct().Count() != Order.Length)
            return false;
        if (Player.Count < 2 || Banker.Count != 2 || Dealt > Order.Length) return false;
        if (Decisions.Count != Player.Count - 2 || Decisions.Any(d => d != Hit)) return false;
        var dealt = new List<int> { Player[0], Player[1], Banker[0], Banker[1] };
        dealt.AddRange(Player.Skip(2));
        if (!dealt.SequenceEqual(Order.Take(Dealt))) return false;
        int p = Game.HandValue(Player);
        return p < 21 && Game.Decide(Game.HandValue(Banker), p, false) is null;
    }

    public const string Hit = "hit";
}
