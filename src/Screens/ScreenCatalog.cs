using Screens.Blackjack;
using Screens.Hub;
using Screens.Roulette;
using Screens.Slots;
using Engine.Screens;
using Screens.Common;

namespace Screens;

/// <summary>
/// Every screen of the program. Each side keeps its own indices (the slot lobby is 0 of the
/// slot side; the blackjack menu and table are 0 and 1 of theirs); the hub sits above them.
/// </summary>
public static class ScreenCatalog
{
    public const string HubSide = "Hub";
    public const string SlotSide = "Slots";
    public const string RouletteSide = "Roulette";
    public const string BlackjackSide = "Blackjack";

    /// <summary>The screen the program opens on.</summary>
    public const string FirstScreen = "Hub";

    /// <summary>
    /// The player's screens; with <paramref name="developer"/> also the preview screens kept for
    /// development (the program's <c>--dev</c> option), which show the slot windows and buttons one at a time.
    /// </summary>
    public static ScreenList Build(bool developer = false)
    {
        var list = new ScreenList();
        HubScreens.Register(list);
        SlotScreens.Register(list);
        RouletteScreens.Register(list);
        BlackjackScreens.Register(list);
        if (developer) SlotGuiScreens.Register(list);
        return PlayRecord.Wrap(CasinoSound.Wrap(list, MusicOf), GameOf, PillOf);
    }

    /// <summary>Every screen there is, the preview screens too.</summary>
    public static ScreenList BuildAll() => Build(developer: true);

    /// <summary>The game a screen plays, by its ledger name: every machine, both roulette tables, the blackjack table.</summary>
    private static string? GameOf(ScreenEntry screen) => screen.Side switch
    {
        SlotSide when screen.Name != SlotScreens.Lobby => screen.Name,
        RouletteSide => LedgerGames.Roulette,
        BlackjackSide when screen.Name == BlackjackScreens.Table => LedgerGames.Blackjack,
        _ => null,
    };

    /// <summary>Where the session's time and net result sit: a strip of each screen that holds no control.</summary>
    private static System.Numerics.Vector2? PillOf(ScreenEntry screen) => screen.Side switch
    {
        HubSide when screen.Name == HubScreens.Home => new(112, 696),
        HubSide => null,
        SlotSide when screen.Name == SlotScreens.Lobby => new(716, 40),
        SlotSide => new(88, 584),
        RouletteSide => new(640, 64),
        BlackjackSide when screen.Name == BlackjackScreens.Table => new(662, 44),
        BlackjackSide => new(112, 696),
        _ => null,
    };

    /// <summary>One music loop per side; the slot lobby has its own, apart from the machines'.</summary>
    private static string? MusicOf(ScreenEntry screen) => screen.Side switch
    {
        HubSide => CommonSounds.HubMusic,
        SlotSide => screen.Name == SlotScreens.Lobby ? CommonSounds.LobbyMusic : CommonSounds.MachineMusic,
        RouletteSide => CommonSounds.RouletteMusic,
        BlackjackSide => CommonSounds.BlackjackMusic,
        _ => null,
    };
}
