using Engine.Screens;

namespace Screens.Slots;

/// <summary>The screens of the slot side, in their index order: the lobby first, then one screen per machine.</summary>
public static class SlotScreens
{
    public const string Lobby = "SlotLobby";
    public const string Classic = "ClassicSlot";
    public const string Gems = "GemsSlot";

    /// <summary>The machines the lobby offers (content/slots/lobby.json): their screen, their title and the art of their card.</summary>
    public static IReadOnlyList<(string Screen, string Title, string Card)> Machines =>
        (SlotLobbyContent.Load(out var refusal) ?? throw refusal!).Machines.Select(m => (m.Screen, m.Title, m.Card)).ToArray();

    /// <summary>
    /// The lobby and a screen for each machine of content/slots/lobby.json. A refused lobby file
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
        list.Add(ScreenCatalog.SlotSide, Lobby, context => SlotLobbyBuilder.Build(context, lobby), SlotSprites.Lobby.Background);
        foreach (var machine in lobby.Machines)
            list.Add(ScreenCatalog.SlotSide, machine.Screen, context => SlotMachineBuilder.Build(context, machine.File, machine.Theme),
                SlotSprites.Machine.Background(machine.Theme));
    }
}
