using System.Text.Json.Serialization;

/// <summary>
/// A slot round as it fell, kept with its ledger entry: the stops (held reels included), the bet it
/// was played at, and what each winning line or way, the scatter and a jackpot paid.
/// </summary>
public sealed class SlotRoundReplay
{
    [JsonPropertyName("stops")] public int[] Stops { get; set; } = [];
    [JsonPropertyName("held")] public bool[] Held { get; set; } = [];
    /// <summary>The symbols in view at rest, reel by reel, top row first (symbol identifiers).</summary>
    [JsonPropertyName("window")] public int[][] Window { get; set; } = [];
    [JsonPropertyName("lineBet")] public int LineBet { get; set; }
    [JsonPropertyName("lines")] public int Lines { get; set; }
    [JsonPropertyName("free")] public bool Free { get; set; }
    [JsonPropertyName("ways")] public bool Ways { get; set; }
    [JsonPropertyName("wins")] public List<LineWin> Wins { get; set; } = [];
    [JsonPropertyName("scatter")] public int Scatter { get; set; }
    [JsonPropertyName("jackpot")] public int JackPot { get; set; }
    [JsonPropertyName("jackpotKind")] public string JackPotKind { get; set; } = "";
    [JsonPropertyName("freeSpins")] public int FreeSpinsWon { get; set; }

    /// <summary>One paying line (or way): its number, the symbol, how many in a row, and the coins it paid.</summary>
    public sealed class LineWin
    {
        [JsonPropertyName("line")] public int Line { get; set; }
        [JsonPropertyName("symbol")] public int Symbol { get; set; } = -1;
        [JsonPropertyName("count")] public int Count { get; set; }
        [JsonPropertyName("paid")] public int Paid { get; set; }
        /// <summary>The row of each reel the win reads, top row 0 (empty when not known).</summary>
        [JsonPropertyName("rows")] public int[] Rows { get; set; } = [];
    }

    /// <summary>The coins of the lines, the scatter and the jackpot together.</summary>
    [JsonIgnore] public long Total => Wins.Sum(w => (long)w.Paid) + Scatter + JackPot;
}
