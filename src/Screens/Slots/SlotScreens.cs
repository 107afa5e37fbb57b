using Engine.Screens;

namespace Screens.Slots;

/// <summary>The screens of the slot side, in their index order: the lobby first, then one screen per machine.</summary>
public static class SlotScreens
{
    public const string Lobby = "SlotLobby";
    public const string Classic = "ClassicSlot";
    public const string Gems = "GemsSlot";

    /// <summary>The machines the lobby may offer (content/slots/lobby.json and the machine folders): their screen, their title and the art of their card.</summary>
    public static IReadOnlyList<(string Screen, string Title, string Card)> Machines =>
        (SlotLobbyContent.Load(out var refusal) ?? throw refusal!).Machines.Select(m => (m.Screen, m.Title, m.Card)).ToArray();

    /// <summary>
    /// The lobby and a screen for each machine of content/slots/lobby.json and each machine folder
    /// beside it (one whose screen another machine has taken gets none). A refused lobby file
    /// leaves the lobby with its reason and a way back to the hub, and no machine screens.
    /// </summary>
    public static void Register(ScreenList list, string lobbyFile = SlotLobbyContent.File)
    {
        var lobby = SlotLobbyContent.Load(out var refusal, lobbyFile);
        if (lobby is null)
        {
            list.Add(ScreenCatalog.SlotSide, Lobby, context => SlotRefusedScreen.Lobby(context, refusal!.Message));
            return;
        }
        // The machines' cards (painted from SVG for some) are the lobby's longest art to make: they are named ahead.
        list.Add(ScreenCatalog.SlotSide, Lobby, context => SlotLobbyBuilder.Build(context, lobby), SlotSprites.Lobby.Background,
            () => lobby.Machines.Where(m => m.Clash is null).Select(m => m.Card).ToArray());
        foreach (var machine in lobby.Machines)
        {
            if (machine.Clash is not null) continue;
            if (machine.Folder is not null) LedgerGames.Name(machine.Screen, () => machine.Title);
            list.Add(ScreenCatalog.SlotSide, machine.Screen, context => SlotMachineBuilder.Build(context, machine), Backdrop(machine));
        }
    }

    /// <summary>What fills a machine's screen behind everything: its background (the lobby's for a folder that does not read).</summary>
    private static string Backdrop(SlotLobbyContent.Machine machine) =>
        machine.Folder is null ? SlotSprites.Machine.Background(machine.Theme) : machine.Read(out _)?.Art.Background ?? SlotSprites.Lobby.Background;
}
