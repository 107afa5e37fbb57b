using Engine.Audio;
using Engine.Core;

namespace Screens.Common;

/// <summary>The named sounds the screens play, registered the first time a screen asks for one.</summary>
internal static class SoundParts
{
    /// <summary>The clip of this name, registered with <paramref name="length"/> if no screen has asked for it yet.</summary>
    public static AudioClip Clip(Runtime runtime, string name, float length)
    {
        if (runtime.Resources.Load<AudioClip>(name) is { } known) return known;
        var clip = new AudioClip(name, length);
        runtime.Resources.Register(name, clip);
        return clip;
    }
}
