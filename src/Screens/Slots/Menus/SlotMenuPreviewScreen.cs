/*
 * Builds a screen with a button for each slot menu window, each opening its window with fixed
 * sample figures. Build lays out the canvas, prepares the rules and chest templates once, then
 * turns a table of names and actions into a grid of buttons. The actions look up the
 * SlotGuiController through Gui() only when clicked, so it can be added at the end of Build, after
 * the buttons that depend on it.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// A screen to look at the slot menus' windows one at a time, with sample figures: nothing here
/// touches the saved game (no player, the chests are not kept).
/// </summary>
internal static class SlotMenuPreviewScreen
{
    public const string Name = "SlotMenuPreview";

    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, SlotSprites.Lobby.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        var canvas = CanvasParts.Canvas();
        CanvasParts.Text(canvas, "Title", "Slot menus", new Vector2(640, 90), new Vector2(900, 100), 72, SlotScreenParts.Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        var machine = SlotMachineLoader.Load("classic.json", out _);
        // A machine file that does not load leaves rules null, and the rest of the screen is still
        // built.
        var rules = machine is null ? null : SlotRulesWindow.Build(machine, "classic.json", null);
        // Shown only to be looked at: the chests are not put on record.
        var chest = new Template("ChestWindow", parent =>
        {
            // The flag is changed on the new instance before it is returned, so whoever shows the
            // window receives it already set.
            var go = SlotChestWindow.Build(runtime).Instantiate(parent);
            go.GetComponent<ChestMiniGamePU>()!.keepOnRecord = false;
            return go;
        });
        var entries = new (string Name, Action Open)[]
        {
            ("Settings", () => SettingsPanel.Open(runtime)),
            ("Rules", () => Gui()?.ShowPopUp(rules)),
            ("Level up", () => Gui()?.CreateMessage(SlotMenuWindows.LevelUp(), "3 000", "7", () => { }, null, null)),
            ("Progress", () => Gui()?.ShowPopUp(SlotMenuWindows.Progress())),
            ("Chest pick", () => Gui()?.ShowPopUp(chest)),
            ("Out of coins", () => Gui()?.ShowPopUp(SlotMenuWindows.NoMoney(
                $"A spin costs at least {SlotCoinWays.Phrase(20)} and your balance is {SlotCoinWays.Phrase(0)}.", new (string, Action)[] { ("TAKE 1 000 FREE COINS", () => { }), ("OPEN THE COIN SHOP", () => { }) }))),
            ("Loading", () => Gui()?.ShowPopUp(SlotMenuWindows.Loading())?.GetComponent<PopUpsController>()?.StartRoutine(CloseLater())),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, open) = entries[i];
            // Three buttons to a row by integer division: entry 4 has column 1 and row 1, so it
            // lands at (340 + 300, 260 + 110) = (640, 370).
            SlotScreenParts.Button(canvas, name, SlotSprites.Lobby.Button, name, new Vector2(340 + i % 3 * 300, 260 + i / 3 * 110), new Vector2(260, 68), 24,
                () => open());
        }
        var back = SlotScreenParts.Button(canvas, "Hub", SlotSprites.Lobby.Button, "Back to Hub", new Vector2(120, 44), new Vector2(200, 56), 24,
            () => runtime.Screens.Load("Hub"));
        back.GameObject.AddComponent<BackKey>().Back = back;
        var gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
        gui.messageTemplate = SlotGuiTemplates.MessageWindow();
    }

    /// <summary>
    /// Null when no controller exists; the ?. in each entry then makes the click do nothing.
    /// </summary>
    private static GuiController? Gui() => SlotGuiController.Instance;

    private static System.Collections.IEnumerator CloseLater()
    {
        yield return Engine.Timing.Wait.Seconds(3);
        // The window is looked up by its object name after the wait, so the name must match the
        // one SlotMenuWindows.Loading gives its root. If it has gone by then, nothing happens.
        SlotGuiController.Instance?.GetAllPopUps().FirstOrDefault(w => w.Name == "LoadingWindow")?.CloseWindow();
    }
}
