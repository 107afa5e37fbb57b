using Engine.Screens;

namespace Screens.Slots;

/// <summary>The screens of the slot side, in their index order: the lobby first, then one screen per machine.</summary>
public static class SlotScreens
{
    public const string Lobby = "SlotLobby";
    public const string Classic = "ClassicSlot";
    public const string Gems = "GemsSlot";

    /// <summary>The machines the lobby offers: their screen, their title and the art of their card.</summary>
    public static readonly IReadOnlyList<(string Screen, string Title, string Card)> Machines = new[]
    {
        (Classic, "Classic Fruits", SlotSprites.Machine.Card(SlotSprites.ClassicTheme)),
        (Gems, "Royal Gems", SlotSprites.Machine.Card(SlotSprites.GemsTheme)),
    };

    public static void Register(ScreenList list)
    {
        list.Add(ScreenCatalog.SlotSide, Lobby, SlotLobbyBuilder.Build);
        list.Add(ScreenCatalog.SlotSide, Classic, context => SlotMachineBuilder.Build(context, "classic.json", SlotSprites.ClassicTheme));
        list.Add(ScreenCatalog.SlotSide, Gems, context => SlotMachineBuilder.Build(context, "gems.json", SlotSprites.GemsTheme));
    }
}
