using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The slot lobby: the player's level and balance, the shop and the settings, the daily entries,
/// the running offer, and a card per machine that opens it, with its rules; and the way back to the hub.
/// </summary>
internal static class SlotLobbyBuilder
{
    public const float RowY = 44;

    public static void Build(ScreenContext context, SlotLobbyContent lobby)
    {
        var runtime = context.Runtime;
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, SlotSprites.Lobby.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        SlotMachineSettings.Player();
        var canvas = CanvasParts.Canvas();
        var menu = canvas.GameObject.AddComponent<LobbyController>();
        var audio = canvas.GameObject.AddComponent<Engine.Audio.AudioSource>();
        var click = SoundParts.Clip(runtime, SlotSounds.Click, 0.12f);
        foreach (var clip in new[] { SlotGuiLook.WindowOpen, SlotGuiLook.WindowClose, SlotGuiLook.ButtonClick })
            runtime.Resources.Register(clip.Name, clip);
        SlotSceneChange.Loader(runtime);
        Action clicked = () => audio.PlayOneShot(click);

        CanvasParts.Text(canvas, "Title", lobby.Title, new Vector2(640, 128), new Vector2(900, 80), 60, SlotScreenParts.Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        CanvasParts.Text(canvas, "Subtitle", lobby.Subtitle, new Vector2(640, 180), new Vector2(800, 36), 24, SlotScreenParts.Lavender);

        var machines = Playable(runtime, lobby);
        // Up to three cards at their full size; more share the width, each a little smaller.
        float pitch = Math.Min(360, 1240f / Math.Max(1, machines.Count)), k = Math.Min(1, pitch / 360);
        // Smaller cards stand higher, so the deal and the daily spin in the corners leave their buttons clear.
        var (cardY, playY, rulesY) = k < 1 ? (365f, 528f, 588f) : (385f, 566f, 632f);
        for (int i = 0; i < machines.Count; i++)
        {
            var (entry, machine) = machines[i];
            var (screen, title, card) = (entry.Screen, machine?.Title ?? entry.Title, machine?.Art.Card ?? entry.Card);
            float x = 640 + (i - (machines.Count - 1) / 2f) * pitch;
            CanvasParts.Image(canvas, title + " Card", card, new Vector2(x, cardY), new Vector2(290, 290) * k);
            var play = SlotScreenParts.Button(canvas, title, SlotSprites.Lobby.Button, "Play " + title, new Vector2(x, playY), new Vector2(300, 68) * k,
                26 * MathF.Sqrt(k), () =>
            {
                clicked();
                menu.SceneLoad(screen);
            });
            var look = play.GameObject.AddComponent<MenuButtonTransition>();
            (look.normalFont, look.buttonText) = (true, play.GetComponentInChildren<UiText>(true));
            var rules = machine is null ? null : Rules(machine, entry.File);
            var info = SlotScreenParts.Button(canvas, title + " Rules", SlotSprites.Gui.ButtonMenu, "RULES & PAYS", new Vector2(x + 14 * k, rulesY),
                new Vector2(210, 46) * k, 19 * MathF.Sqrt(k), () =>
                {
                    clicked();
                    if (rules is not null) SlotGuiController.Instance?.ShowPopUp(rules);
                });
            CanvasParts.Image(info.Transform, "Icon", SlotSprites.Menu.Rules, new Vector2(-84 * k, -1), new Vector2(26, 26) * k);
            info.GetComponentInChildren<UiText>(true)!.Transform.LocalPosition = new Vector3(14 * k, -2, 0);
        }

        var back = SlotScreenParts.Button(canvas, "Hub", SlotSprites.Lobby.Button, "Back to Hub", new Vector2(110, RowY), new Vector2(190, 54), 22, () =>
        {
            clicked();
            menu.SceneLoad("Hub");
        });
        back.GameObject.AddComponent<SlotLobbyBackKey>().Back = back;
        SlotTopBar.Level(canvas, new Vector2(316, RowY));
        var settings = SlotMenuWindows.Round(canvas, "Settings", SlotSprites.Menu.Settings, new Vector2(440, RowY), 54);
        settings.Click += () =>
        {
            clicked();
            SettingsPanel.Open(settings.Runtime);
        };
        RecordButtons.Place(canvas, new Vector2(500, RowY - 4), new Vector2(584, RowY - 4), 46);

        // The window manager comes last on the canvas, so its windows cover everything else.
        var gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
        gui.messageTemplate = SlotGuiTemplates.MessageWindow();
        // The daily entries bring the balance (top right) that their coins fly into.
        SlotLobbyDailyEntries.Build(runtime, canvas);
        SlotLobbyOffers.Build(runtime, canvas, clicked);
        canvas.GameObject.AddComponent<SlotLobbyBroke>();
        // Windows over the lobby's pieces; the daily wheel with the line of its countdown on its plinth, and the
        // coins flying to the balance, over the windows.
        gui.Transform.SetAsLastSibling();
        foreach (var name in new[] { "DailyWheel", "DailySpinPanel", "CoinFlight" })
            canvas.Find(name)?.SetAsLastSibling();
    }

    /// <summary>
    /// The machines a player may play, in the lobby's order: a machine folder that does not load or
    /// is not certified by its sheet is left out, with a warning naming the folder and the problem.
    /// A machine file that is refused keeps its card, and its screen says why.
    /// </summary>
    private static List<(SlotLobbyContent.Machine Entry, SlotMachine? Machine)> Playable(Runtime runtime, SlotLobbyContent lobby)
    {
        var playable = new List<(SlotLobbyContent.Machine, SlotMachine?)>();
        foreach (var entry in lobby.Machines)
        {
            if (entry.Load(out string? problem) is { } machine) playable.Add((entry, machine));
            else if (entry.Folder is not null) runtime.Log.Warning($"Slot machine folder {entry.Folder} is left out of the lobby: {problem}");
            else playable.Add((entry, null));
        }
        return playable;
    }

    /// <summary>A machine's rules, from its file and its return sheet.</summary>
    private static Template Rules(SlotMachine machine, string file) => SlotRulesWindow.Build(machine, file, null);
}
