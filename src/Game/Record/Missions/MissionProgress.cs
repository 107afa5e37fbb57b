using System.Text.Json.Serialization;

/// <summary>The day's missions as kept in the store: which three, how far each has come, and which are claimed.</summary>
public sealed class MissionDay
{
    [JsonPropertyName("date")] public DateOnly Date { get; set; }
    [JsonPropertyName("missions")] public List<MissionProgress> Missions { get; set; } = [];
}

/// <summary>One of the day's missions: its progress (and, for a round of every game, which games were played) and whether its reward was taken.</summary>
public sealed class MissionProgress
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("progress")] public long Progress { get; set; }
    [JsonPropertyName("games")] public List<string> Games { get; set; } = [];
    [JsonPropertyName("claimed")] public bool Claimed { get; set; }
}
