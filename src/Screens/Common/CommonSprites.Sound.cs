namespace Screens.Common;

/// <summary>The signs of the sound switches, by name; the program paints them.</summary>
public static partial class CommonSprites
{
    public const string SoundOff = "common/sound_off";
    public const string MusicOff = "common/music_off";
}
