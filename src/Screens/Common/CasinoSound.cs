using System.Numerics;
using Engine.Core;
using Engine.Screens;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// Gives every screen of the casino its sound manager: the side's music loop, the mute key and
/// the sign that shows when the sound or the music is off. The settings are the shared keys of
/// the store, so a choice made on one screen holds on every other and after a restart.
/// </summary>
public static class CasinoSound
{
    /// <summary>
    /// Where the sign sits, the same on every screen: at the right edge under the top bar, a place
    /// no screen puts a control in (the sound sign above, the music sign below).
    /// </summary>
    public static readonly Vector2 SignPlace = new(1252, 178);
    private const float BadgeSize = 34f;

    /// <summary>The same screens, each built with its sound manager around it.</summary>
    public static ScreenList Wrap(ScreenList list, Func<ScreenEntry, string?> musicOf)
    {
        var wrapped = new ScreenList();
        foreach (var entry in list.Entries)
        {
            var e = entry;
            string? music = musicOf(e);
            wrapped.Add(e.Side, e.Name, context =>
            {
                e.Build(context);
                Attach(context.Runtime, music);
            }, e.Backdrop, e.Ahead);
        }
        return wrapped;
    }

    /// <summary>The screen's manager (the one its builder made, or a new one), its music, the mute key and the sign.</summary>
    public static SoundMaster Attach(Runtime runtime, string? music)
    {
        var manager = SoundMaster.Instance ?? new GameObject("SoundMaster").AddComponent<SoundMaster>();
        if (music is not null) manager.music ??= SoundParts.Clip(runtime, music, CommonSounds.MusicLength);
        manager.buttonClick ??= SoundParts.Clip(runtime, CommonSounds.Click, 0.1f);
        manager.openWindow ??= SoundParts.Clip(runtime, CommonSounds.Open, 0.3f);
        manager.closeWindow ??= SoundParts.Clip(runtime, CommonSounds.Close, 0.3f);
        if (manager.GetComponent<SoundMuteKey>() is null) manager.GameObject.AddComponent<SoundMuteKey>();
        if (manager.GetComponent<SettingsKey>() is null) manager.GameObject.AddComponent<SettingsKey>();
        Sign();
        SaveProblemBanner.Attach();
        SavedGameNoticeBanner.Attach();
        return manager;
    }

    /// <summary>A canvas of its own above every other, so the sign shows over whatever the screen draws.</summary>
    private static void Sign()
    {
        var go = new GameObject("SoundSign");
        go.AddComponent<Canvas>().SortOrder = 1000;
        var sign = go.AddComponent<SoundStateSign>();
        var sound = SignPlace + new Vector2(0, -(BadgeSize / 2 + 2));
        var music = SignPlace + new Vector2(0, BadgeSize / 2 + 2);
        sign.soundOff = Badge(go.Transform, "SoundOff", CommonSprites.SoundOff, sound);
        sign.musicOff = Badge(go.Transform, "MusicOff", CommonSprites.MusicOff, music);
        sign.places = [sound, music];
    }

    private static GameObject Badge(Transform parent, string name, string sprite, Vector2 place)
    {
        var image = CanvasParts.Image(parent, name, sprite, place, new Vector2(BadgeSize, BadgeSize));
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
