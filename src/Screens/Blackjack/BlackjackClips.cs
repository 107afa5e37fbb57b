using Engine.Audio;
using Engine.Resources;

namespace Screens.Blackjack;

/// <summary>The blackjack side's sounds with their lengths; the program synthesizes them by these names.</summary>
public static class BlackjackClips
{
    public const string Click = "blackjack/click";
    public const string Button = "blackjack/button";
    public const string Flip = "blackjack/flip";
    public const string Deal = "blackjack/deal";
    public const string Win = "blackjack/win";
    public const string Failed = "blackjack/failed";
    public const string Music = "blackjack/music";

    public static IEnumerable<AudioClip> All()
    {
        yield return new AudioClip(Click, 0.14f);
        yield return new AudioClip(Button, 0.12f);
        yield return new AudioClip(Flip, 0.16f);
        yield return new AudioClip(Deal, 0.55f);
        yield return new AudioClip(Win, 1.3f);
        yield return new AudioClip(Failed, 0.9f);
        yield return new AudioClip(Music, 16f);
    }

    /// <summary>Registers the clips once and returns the one of this name.</summary>
    public static AudioClip Get(ResourceRegistry resources, string name)
    {
        foreach (var clip in All())
            if (!resources.Contains(clip.Name)) resources.Register(clip.Name, clip);
        return resources.Load<AudioClip>(name)!;
    }
}
