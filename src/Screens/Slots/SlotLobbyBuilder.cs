/*
 * Lays out the lobby from already loaded content: backdrop, titles, one picture and play button
 * per machine, then the hub button and the daily entries. All buttons share one audio source and
 * click clip, and each plays the click before it asks the runtime to load another screen. Nothing
 * is kept after Build except what the button handlers capture.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Screens;

namespace Screens.Slots;

/// <summary>The slot lobby: a card per machine that opens it, and the way back to the hub.</summary>
internal static class SlotLobbyBuilder
{
    public static void Build(ScreenContext context, SlotLobbyContent lobby)
    {
        var runtime = context.Runtime;
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, SlotSprites.Lobby.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        var canvas = CanvasParts.Canvas();
        var audio = canvas.GameObject.AddComponent<Engine.Audio.AudioSource>();
        var click = SoundParts.Clip(runtime, SlotSounds.Click, 0.12f);

        CanvasParts.Text(canvas, "Title", lobby.Title, new Vector2(640, 90), new Vector2(900, 100), 72, SlotScreenParts.Gold, bold: true,
            outline: Engine.Drawing.Color.Hex("#4A2A06"), shadow: new Engine.Drawing.Color(0, 0, 0, 0.6f));
        CanvasParts.Text(canvas, "Subtitle", lobby.Subtitle, new Vector2(640, 150), new Vector2(800, 40), 26,
            SlotScreenParts.Lavender);

        var machines = lobby.Machines;
        for (int i = 0; i < machines.Count; i++)
        {
            // Copied into locals of this pass because the click handler runs later: a handler
            // reading machines[i] would see the loop's final i, one past the end.
            var (screen, title, card) = (machines[i].Screen, machines[i].Title, machines[i].Card);
            // Centres the row on x = 640 with 360 between cards: three machines stand at 280, 640
            // and 1000, two at 460 and 820. Dividing by 2f keeps the half step that an even count
            // needs.
            float x = 640 + (i - (machines.Count - 1) / 2f) * 360;
            CanvasParts.Image(canvas, title + " Card", card, new Vector2(x, 370), new Vector2(300, 300));
            SlotScreenParts.Button(canvas, title, SlotSprites.Lobby.Button, "Play " + title, new Vector2(x, 560), new Vector2(300, 72), 26, () =>
            {
                audio.PlayOneShot(click);
                runtime.Screens.Load(screen);
            });
        }

        var back = SlotScreenParts.Button(canvas, "Hub", SlotSprites.Lobby.Button, "Back to Hub", new Vector2(120, 44), new Vector2(200, 56), 24, () =>
        {
            audio.PlayOneShot(click);
            runtime.Screens.Load("Hub");
        });
        back.GameObject.AddComponent<BackKey>().Back = back;
        SlotLobbyDailyEntries.Build(runtime, canvas);
    }
}
