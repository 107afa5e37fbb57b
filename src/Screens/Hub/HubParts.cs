using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

using static Screens.Common.CanvasParts;
using static Screens.Common.SoundParts;

namespace Screens.Hub;

/// <summary>The pieces every hub screen is made of: the night sky, the canvas, buttons, texts and the sounds they play.</summary>
internal static class HubParts
{
    public static readonly Color Gold = Color.Hex("#F6C44A");
    public static readonly Color GoldLight = Color.Hex("#FFE89A");
    public static readonly Color Lavender = Color.Hex("#C9C2F0");
    public static readonly Color TextShadow = new(0, 0, 0, 0.55f);

    /// <summary>The camera, the painted sky behind everything and the canvas with its sound source and the lounge loop.</summary>
    public static (Transform Canvas, AudioSource Sound) Stage(Runtime runtime, string background = HubSprites.Background)
    {
        WorldParts.MainCamera(10, 5, Color.Hex("#07081C"));
        WorldParts.Sprite("Background", null, background, new Vector2(Camera.ReferenceWidth / 72f, 10f), Vector3.Zero, -100);

        var canvas = CanvasParts.Canvas();
        var sound = canvas.GameObject.AddComponent<AudioSource>();
        // The lounge loop is played by the casino's sound manager, with the shared switches.
        Clip(runtime, HubSounds.Music, 16f);
        return (canvas, sound);
    }

    /// <summary>A button that plays <paramref name="clip"/> and then does <paramref name="action"/>.</summary>
    public static UiButton SoundButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string label, float fontSize,
        AudioSource sound, AudioClip clip, Action action, float labelY = -4, float labelX = 0)
    {
        var button = Button(parent, name, sprite, position, size, label, fontSize, labelY, labelX);
        button.Click += () =>
        {
            sound.PlayOneShot(clip);
            action();
        };
        return button;
    }

    /// <summary>The way back to the home screen, top left, also taken by Escape.</summary>
    public static UiButton BackButton(Runtime runtime, Transform canvas, AudioSource sound)
    {
        var back = SoundButton(canvas, "Back", HubSprites.ButtonBack, new Vector2(112, 50), new Vector2(184, 64), "Hub", 28,
            sound, Clip(runtime, HubSounds.Click, 0.1f), () => runtime.Screens.Load(HubScreens.Home), labelX: 14);
        back.GameObject.AddComponent<BackKey>().Back = back;
        return back;
    }

    /// <summary>The stored cross-game total in the gold plate, top right, as the hub screens show it.</summary>
    public static UiText TotalPlate(Transform canvas, Vector2 position)
    {
        var plate = Image(canvas, "Total Plate", HubSprites.Total, position, new Vector2(240, 72));
        Text(plate.Transform, "Caption", "TOTAL", new Vector2(22, -17), new Vector2(150, 20), 15, Lavender, bold: true);
        return Text(plate.Transform, "Value", "0", new Vector2(22, 9), new Vector2(170, 34), 28, GoldLight, bold: true, shadow: TextShadow);
    }

    /// <summary>A button with a centred label; positions are relative to the parent.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string label, float fontSize, float labelY = -4, float labelX = 0)
    {
        var button = CanvasParts.Button(parent, name, sprite, position, size);
        Text(button.Transform, "Label", label, new Vector2(labelX, labelY), new Vector2(size.X - 32, fontSize * 1.5f), fontSize, Color.White, bold: true,
            shadow: new Color(0.1f, 0, 0.08f, 0.7f));
        return button;
    }

}
