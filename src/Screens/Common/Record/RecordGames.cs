using Screens.Slots;

namespace Screens.Common;

/// <summary>The games a player has a record of, in the casino's order: the machines of the lobby, then the tables.</summary>
public static class RecordGames
{
    public static IReadOnlyList<string> All()
    {
        var games = new List<string>();
        foreach (var m in SlotLobbyContent.Load(out _)?.Machines ?? [])
            if (!games.Contains(m.Screen)) games.Add(m.Screen);
        foreach (string g in LedgerGames.All)
            if (g != LedgerGames.Slots && !games.Contains(g)) games.Add(g);
        return games;
    }
}
