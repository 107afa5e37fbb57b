using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Logging;
using Engine.Storage;

namespace Vexo;

/// <summary>
/// A spin whose outcome is drawn and not yet settled: the reel stops (held reels included), the
/// bet it took, the bet and lines it was played at, and its round. It is written in the frame the
/// bet leaves the coins and removed in the frame the win reaches them, so whatever ends the game
/// in between, the machine finishes this very spin when it opens next.
/// </summary>
public sealed class SlotSpinInPlay
{
    [JsonPropertyName("round")] public long Round { get; set; }
    [JsonPropertyName("bet")] public int Bet { get; set; }
    [JsonPropertyName("free")] public bool Free { get; set; }
    [JsonPropertyName("lineBet")] public int LineBet { get; set; }
    [JsonPropertyName("lines")] public int Lines { get; set; }
    [JsonPropertyName("stops")] public int[] Stops { get; set; } = Array.Empty<int>();
    [JsonPropertyName("held")] public bool[] Held { get; set; } = Array.Empty<bool>();
    /// <summary>
    /// Drawn with the stops: what the bonuses the spin opens (the wheel's sector, the chests) are
    /// drawn from at its settlement, so whichever start settles the spin draws the same; none in a
    /// record kept before there was one.
    /// </summary>
    [JsonPropertyName("bonusSeed")] public int? BonusSeed { get; set; }
    /// <summary>A jackpot the spin was armed with (debug path), else None.</summary>
    [JsonPropertyName("jackpot")] public JackPotType JackPot { get; set; }
}

/// <summary>
/// The spins in play of every machine, kept together under one key so that the bet in play can be
/// told apart from what only a drawn outcome still owes. A damaged entry is cleared with a warning
/// naming the key; its bets then count as not drawn and are returned as before.
/// </summary>
public static class SlotSpinsInPlay
{
    public const string Key = "vx_slot_spins_in_play";

    private static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    public static Dictionary<string, SlotSpinInPlay> Read(IPersistentStore store, Logger? log) =>
        StoredRecord.Read<Dictionary<string, SlotSpinInPlay>>(store, log, Key, all => all.Values.All(Valid),
            "The stored spins in play under \"" + Key + "\" are damaged; cleared.", Json) ?? new();

    public static SlotSpinInPlay? Of(IPersistentStore store, string machine, Logger? log) =>
        Read(store, log).TryGetValue(machine, out var spin) ? spin : null;

    public static void Put(IPersistentStore store, string machine, SlotSpinInPlay spin, Logger? log)
    {
        var all = Read(store, log);
        all[machine] = spin;
        Write(store, all);
    }

    public static void Remove(IPersistentStore store, string machine, Logger? log)
    {
        var all = Read(store, log);
        if (!all.Remove(machine)) return;
        Write(store, all);
    }

    /// <summary>The bets of every drawn spin waiting for its machine; never wraps.</summary>
    public static int Bets(IPersistentStore store, Logger? log) =>
        Read(store, log).Values.Aggregate(0, (sum, s) => SlotPlayerMath.Sum(sum, s.Bet));

    private static void Write(IPersistentStore store, Dictionary<string, SlotSpinInPlay> all)
    {
        if (all.Count == 0) store.DeleteKey(Key);
        else store.SetString(Key, JsonSerializer.Serialize(all, Json));
    }

    private static bool Valid(SlotSpinInPlay? s) =>
        s is not null && s.Bet is >= 0 and <= SlotPlayer.LargestBet && s.Round is >= 1 and <= RoundLedger.MaxRound && s.LineBet >= 0 && s.Lines >= 0
        && s.Stops is { Length: > 0 } && s.Stops.All(x => x >= 0) && s.Held is not null
        && Enum.IsDefined(s.JackPot);
}
