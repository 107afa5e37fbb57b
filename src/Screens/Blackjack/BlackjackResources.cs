/*
 * Lists the blackjack images and sounds with their sizes and lengths, and puts them in the
 * resource registry. Sprites and Clips produce fresh objects each time they are walked; Register
 * and Clip walk them and add only names the registry lacks, so repeated calls keep the first
 * object. Register does no lookup, while Clip registers the sounds and then loads the one asked
 * for. The shared sizes and ChipCount are also used by the screen builders, so changing one moves
 * the layout too.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Resources;

using static Screens.Blackjack.BlackjackSprites;

namespace Screens.Blackjack;

/// <summary>The sizes (reference pixels) of the blackjack side's images and the lengths of its sounds, registered by name.</summary>
public static class BlackjackResources
{
    public static readonly Vector2 CardSize = new(100, 140);
    public static readonly Vector2 ChipSize = new(84, 84);
    public static readonly Vector2 ButtonSize = new(190, 62);
    public static readonly Vector2 OutcomeSize = new(360, 112);

    /// <summary>
    /// Sets how many chip sprites are listed, how many chip buttons the table makes and where the
    /// stake pile starts counting down, so the three stay in step.
    /// </summary>
    public const int ChipCount = 5;

    /// <summary>Every image with its size, the 52 card faces included.</summary>
    public static IEnumerable<Sprite> Sprites()
    {
        foreach (var felt in new[] { Felt, FeltEmerald, FeltRuby, FeltGolden })
            yield return new Sprite(felt, 1280, 720);
        yield return new Sprite(ButtonRules, 64, 64);
        yield return new Sprite(OutcomeBanner, OutcomeSize.X, OutcomeSize.Y);
        yield return new Sprite(MenuBackground, 1280, 720);
        yield return new Sprite(MenuFan, 460, 300);
        yield return new Sprite(Back, CardSize.X, CardSize.Y);
        yield return new Sprite(Shoe, 180, 130);
        foreach (var b in new[] { ButtonGold, ButtonRed, ButtonGreen, ButtonBlue })
            yield return new Sprite(b, ButtonSize.X, ButtonSize.Y);
        yield return new Sprite(ButtonBack, 64, 64);
        yield return new Sprite(ButtonMusic, 64, 64);
        yield return new Sprite(MuteSlash, 64, 64);
        yield return new Sprite(Badge, 84, 52);
        yield return new Sprite(BlackjackSprites.Panel, 480, 280);
        yield return new Sprite(Ribbon, 300, 70);
        yield return new Sprite(Plate, 300, 60);
        yield return new Sprite(Coin, 44, 44);
        yield return new Sprite(Glow, 300, 300);
        for (int i = 0; i < ChipCount; i++)
            yield return new Sprite(Chip(i), ChipSize.X, ChipSize.Y);
        // Card ids start at 1, and each gives two sprites, the plain face and the four-colour one:
        // 104 in all.
        for (int id = 1; id <= 52; id++)
        {
            yield return new Sprite(CardFace(id), CardSize.X, CardSize.Y);
            yield return new Sprite(CardFace(id, fourColour: true), CardSize.X, CardSize.Y);
        }
    }

    /// <summary>Makes every blackjack image findable by name (the cards load their faces so).</summary>
    public static void Register(ResourceRegistry resources)
    {
        // The check lets this run again, for instance when a screen is rebuilt, without
        // registering a name twice.
        foreach (var s in Sprites())
            if (!resources.Contains(s.Name)) resources.Register(s.Name, s);
    }

    /// <summary>Every sound with its length.</summary>
    public static IEnumerable<AudioClip> Clips()
    {
        yield return new AudioClip(BlackjackSounds.Click, 0.14f);
        yield return new AudioClip(BlackjackSounds.Button, 0.12f);
        yield return new AudioClip(BlackjackSounds.Flip, 0.16f);
        yield return new AudioClip(BlackjackSounds.Deal, 0.55f);
        yield return new AudioClip(BlackjackSounds.Win, 1.3f);
        yield return new AudioClip(BlackjackSounds.Failed, 0.9f);
        yield return new AudioClip(BlackjackSounds.Music, 16f);
    }

    /// <summary>Registers the clips once and returns the one of this name.</summary>
    public static AudioClip Clip(ResourceRegistry resources, string name)
    {
        // The whole set is registered whichever name is asked for, so after the first call this
        // loop finds nothing left to add.
        foreach (var clip in Clips())
            if (!resources.Contains(clip.Name)) resources.Register(clip.Name, clip);
        // The name has to be one that Clips lists or that was registered elsewhere; the
        // exclamation mark silences the null warning and checks nothing.
        return resources.Load<AudioClip>(name)!;
    }
}
