using Engine.Audio;
using Engine.Core;

namespace Screens;

/// <summary>The reel sounds of the slot screens, by name; the program synthesizes their samples.</summary>
public static class SlotReelSounds
{
    public const string Spin = "slots/reel_spin";
    public const string Stop = "slots/reel_stop";
    public const string Click = "slots/click";

    public static AudioClip Clip(Runtime runtime, string name, float length)
    {
        var clip = runtime.Resources.Load<AudioClip>(name);
        if (clip is not null) return clip;
        clip = new AudioClip(name, length);
        runtime.Resources.Register(name, clip);
        return clip;
    }
}
