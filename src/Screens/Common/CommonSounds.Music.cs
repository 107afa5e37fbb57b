namespace Screens.Common;

/// <summary>The music loops, one per side, by name; the program synthesizes their samples.</summary>
public static partial class CommonSounds
{
    public const string HubMusic = "hub/music";
    public const string LobbyMusic = "slots/music/lobby";
    public const string MachineMusic = "slots/music/machine";
    public const string RouletteMusic = "roulette_music";
    public const string BlackjackMusic = "blackjack/music";
    public const string Click = "common/click";
    public const string WindowOpen = "common/open";
    public const string WindowClose = "common/close";

    /// <summary>Every loop lasts this long and ends where it begins.</summary>
    public const float MusicLength = 16f;
}
