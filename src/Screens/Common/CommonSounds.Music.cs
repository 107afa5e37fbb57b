namespace Screens.Common;

/// <summary>The music loops, one per side, by name; the program synthesizes their samples.</summary>
public static partial class CommonSounds
{
    public const string HubMusic = Hub.HubSounds.Music;
    public const string LobbyMusic = "slots/music/lobby";
    public const string MachineMusic = "slots/music/machine";
    public const string RouletteMusic = Roulette.RouletteSounds.Music;
    public const string BlackjackMusic = Blackjack.BlackjackSounds.Music;

    /// <summary>Every loop lasts this long and ends where it begins.</summary>
    public const float MusicLength = 16f;
}
