using System.Text.Json.Serialization;

/// <summary>A roulette round as it fell: the pocket, the wheel, and every field's stake with what it paid.</summary>
public sealed class RouletteRoundReplay
{
    [JsonPropertyName("pocket")] public int Pocket { get; set; }
    [JsonPropertyName("european")] public bool European { get; set; }
    [JsonPropertyName("fields")] public List<Field> Fields { get; set; } = [];

    public sealed class Field
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("numbers")] public int[] Numbers { get; set; } = [];
        [JsonPropertyName("stake")] public float Stake { get; set; }
        [JsonPropertyName("paid")] public float Paid { get; set; }
    }

    /// <summary>The round of a rolled pocket: each field holding the pocket pays 36 / k times its stake.</summary>
    public static RouletteRoundReplay Of(RoundInPlay round) => new()
    {
        Pocket = round.Pocket,
        European = round.European,
        Fields = round.Fields.Select(f => new Field
        {
            Name = f.Name,
            Numbers = f.Numbers.ToArray(),
            Stake = f.Stake,
            Paid = f.Numbers.Length > 0 && f.Numbers.Contains(round.Pocket) ? f.Stake * (Wheel.PayoutNumerator / f.Numbers.Length) : 0f,
        }).ToList(),
    };
}
