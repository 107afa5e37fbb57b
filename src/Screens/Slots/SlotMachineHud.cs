/*
 * Lays out the marquee, the lobby button, the info line and the spin button around the reels, and
 * ties them to a spinner. Control runs both ways: the button asks the spinner to spin, and the
 * spinner's events set the button and the text, so a spin started by other means updates them too.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens;

/// <summary>The canvas around the reels: the marquee with the machine's name, the way back and the spin button.</summary>
internal static class SlotMachineHud
{
    /// <summary>
    /// The spinner must exist before this call, since its events are subscribed here.
    /// </summary>
    public static void Build(Transform canvas, string title, string theme, SlotSpinner spinner, AudioClip click)
    {
        var audio = canvas.GameObject.AddComponent<AudioSource>();

        SlotScreenParts.Image(canvas, "Marquee", theme + "/marquee", new Vector2(640, 52), new Vector2(620, 92));
        SlotScreenParts.Text(canvas, "Title", title.ToUpperInvariant(), new Vector2(640, 50), new Vector2(540, 60), 44, SlotScreenParts.GoldLight,
            bold: true, outline: Color.Hex("#5A1A08"), shadow: new Color(0, 0, 0, 0.6f));

        SlotScreenParts.Button(canvas, "Lobby", "slots/lobby/button", "Lobby", new Vector2(96, 44), new Vector2(150, 56), 24, () =>
        {
            audio.PlayOneShot(click);
            canvas.GameObject.Runtime.Screens.Load(SlotScreens.Lobby);
        });

        SlotScreenParts.Image(canvas, "Panel", theme + "/panel", new Vector2(640, 668), new Vector2(1240, 92));
        var info = SlotScreenParts.Text(canvas, "Info", "Press SPACE or SPIN to play", new Vector2(470, 668), new Vector2(700, 40), 26,
            SlotScreenParts.Lavender);
        var spin = SlotScreenParts.Button(canvas, "Spin", theme + "/spin_button", "SPIN", new Vector2(1110, 640), new Vector2(150, 150), 38, () =>
        {
            audio.PlayOneShot(click);
            spinner.Spin();
        });

        // Re-enables the button that SpinStarted disabled. The invariant culture keeps the
        // grouping the same on every system: 12500 coins read "WIN 12,500!".
        spinner.SpinEnded += coins =>
        {
            spin.Interactable = true;
            info.Text = coins > 0 ? "WIN " + coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "!" : "No luck this time. Press SPACE or SPIN again";
        };

        spinner.SpinStarted += () =>
        {
            spin.Interactable = false;
            info.Text = "The reels are turning...";
        };
    }
}
