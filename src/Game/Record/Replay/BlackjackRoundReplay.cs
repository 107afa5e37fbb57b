using System.Text.Json.Serialization;

/// <summary>A blackjack round as it fell: the cards of each hand in the order dealt, the stake and the result.</summary>
public sealed class BlackjackRoundReplay
{
    [JsonPropertyName("player")] public int[] Player { get; set; } = [];
    [JsonPropertyName("banker")] public int[] Banker { get; set; } = [];
    [JsonPropertyName("stake")] public int Stake { get; set; }
    [JsonPropertyName("result")] public string Result { get; set; } = "";

    /// <summary>A blackjack: the player's first two cards make 21.</summary>
    [JsonIgnore] public bool Natural => Player.Length == 2 && Game.HandValue(Player) == 21;
}
