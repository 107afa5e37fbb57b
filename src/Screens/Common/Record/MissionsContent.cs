using static Screens.Common.ContentLoader;

namespace Screens.Common;

/// <summary>The list of daily missions as authored in content/missions.json; the day's three are picked from it.</summary>
public static class MissionsContent
{
    public const string File = "missions.json";

    /// <summary>The largest reward a mission may pay: missions give a day's play a goal, not a living.</summary>
    public const int MaxReward = 5_000;

    /// <summary>The authored list, or an empty one (with the refusal in the log) when the file is refused.</summary>
    public static IReadOnlyList<Mission> Load(Engine.Logging.Logger? log, string file = File)
    {
        var list = ContentLoader.Load(file, (MissionsFile f) => Build(f), out var refusal);
        if (refusal is not null) log?.Warning("The daily missions are off: " + refusal.Message);
        return list ?? [];
    }

    public static IReadOnlyList<Mission> Parse(string json) => ContentLoader.Parse("missions.json", json, (MissionsFile f) => Build(f));

    private static List<Mission> Build(MissionsFile f)
    {
        var entries = NonEmpty(f.Missions, "missions", "at least one mission is needed");
        UniqueNames(entries, "missions", e => e.Id, "id");
        var list = new List<Mission>();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = Required(entries[i], $"missions[{i}]");
            string at = $"missions[{i}]";
            var kind = Named(e.Kind, MissionKind.Rounds, at + ".kind", "mission kind");
            string game = e.Game ?? MissionGames.Any;
            if (game != MissionGames.Any && !MissionGames.Balances.Contains(game)) Fail(at + ".game", $"unknown game \"{game}\"");
            string pays = e.Pays ?? MissionGames.Slots;
            if (!MissionGames.Balances.Contains(pays)) Fail(at + ".pays", $"unknown balance \"{pays}\"");
            int target = Within(e.Target ?? 1, 1, 1_000_000, at + ".target");
            if (kind == MissionKind.EveryGame) target = MissionGames.Balances.Count;
            list.Add(new Mission
            {
                Id = Required(e.Id, at + ".id"),
                Text = Required(e.Text, at + ".text"),
                Kind = kind,
                Game = game,
                Target = target,
                Reward = Within(e.Reward ?? throw Fail(at + ".reward", "is missing"), 1, MaxReward, at + ".reward"),
                Pays = pays,
            });
        }
        return list;
    }

    internal sealed record MissionsFile(List<MissionEntry?>? Missions);

    internal sealed record MissionEntry(string? Id, string? Text, string? Kind, string? Game, int? Target, int? Reward, string? Pays);
}
