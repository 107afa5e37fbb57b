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

    /// <summary>Registers every clip of <paramref name="lengths"/> (name to length) that no screen has asked for yet.</summary>
    public static void Clips(Runtime runtime, IReadOnlyDictionary<string, float> lengths)
    {
        foreach (var (name, length) in lengths) Clip(runtime, name, length);
    }
}
