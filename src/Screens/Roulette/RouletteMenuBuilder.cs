using Screens.Common;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>The way into the settings, the quit question on Escape, the tool-tip and the frame-time display.</summary>
internal static class RouletteMenuBuilder
{
    /// <summary>
    /// Opens the casino's settings over the table, with the table's own rows: the felt the cloth
    /// wears (stepping through the themes unlocked in the hub shop) the round history and the statistics. The
    /// table takes no bets while the panel is open.
    /// </summary>
    public static void OpenSettings(SceneRoulette scene, ClothTheme? theme)
    {
        AudioManager.Play(AudioManager.ClickSound);
        scene.BlockBets();
        var rows = new List<SettingsExtras.ExtraRow>();
        if (theme is not null)
        {
            rows.Add(new SettingsExtras.ExtraRow("Table felt", () => ClothTheme.Title(theme.Theme), d =>
            {
                AudioManager.Play(AudioManager.ClickSound);
                // Back is as many steps on as there are felts, less one.
                int steps = d > 0 ? 1 : Math.Max(1, TableThemes.Unlocked(theme.Runtime.Store).Count - 1);
                for (int i = 0; i < steps; i++) theme.Next();
            }, () => TableThemes.Unlocked(theme.Runtime.Store).Count > 1 ? "" : "More felts are unlocked in the hub shop.",
                () => TableThemes.Unlocked(theme.Runtime.Store).Count > 1));
        }
        SettingsPanel.Open(scene.Runtime, new SettingsExtras
        {
            Heading = "THIS TABLE",
            Rows = rows,
            Buttons =
            [
                new SettingsExtras.ExtraButton("HISTORY", () => RoundHistory.Open(scene.Runtime, LedgerGames.Roulette)),
                new SettingsExtras.ExtraButton("STATS", () => StatisticsWindow.Open(scene.Runtime, LedgerGames.Roulette)),
            ],
            Closed = scene.ReleaseBets,
        });
    }

    /// <summary>A window over the whole table: the shade that dims it and the panel in the middle.</summary>
    private static GameObject Dialog(Transform canvas, string name, float width, float height)
    {
        var node = RouletteUi.Node(canvas, name, 640, 360);
        RouletteUi.Image(node.Transform, "Shade", 0, 0, 1280, 720, null, RoulettePalette.Shade);
        RouletteUi.Image(node.Transform, "Panel", 0, 0, width, height, RouletteSprites.Panel);
        return node;
    }

    /// <summary>The leave-the-table question: Stay on the left, Leave on the right, as every question of the casino.</summary>
    public static void BuildQuit(Transform canvas, SceneRoulette scene, Quit quit)
    {
        var panel = Dialog(canvas, "QuitPanel", 460, 230);
        RouletteUi.Text(panel.Transform, "Question", 0, -62, 420, 40, "Leave the table?", 30, Color.White);
        var note = RouletteUi.Text(panel.Transform, "Note", 0, -20, 420, 26, "", 17, RoulettePalette.Muted, bold: false);
        var stay = RouletteUi.Button(panel.Transform, "Stay", -100, 55, 170, 50, RouletteSprites.Button, "STAY", 22, () =>
        {
            AudioManager.Play(AudioManager.ClickSound);
            scene.MessageQuitResult(1);
            panel.SetActive(false);
        });
        // Leaving the table: the click is played once over, so it is heard out on the hub.
        RouletteUi.Button(panel.Transform, "Leave", 100, 55, 170, 50, RouletteSprites.Button, "LEAVE", 22, () =>
        {
            AudioManager.PlayOnce(AudioManager.ClickSound);
            scene.MessageQuitResult(0);
        });
        // Enter answers the question the safe way: stay.
        stay.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        panel.AddComponent<QuitNote>().note = note;
        panel.SetActive(false);
        quit.toggledObj = panel;
    }

    public static ToolTipManager BuildToolTip(Transform canvas)
    {
        var holder = RouletteUi.Node(canvas, "ToolTipManager", 0, 0);
        var manager = holder.AddComponent<ToolTipManager>();
        var tip = RouletteUi.Node(holder.Transform, "ToolTip", 0, 0);
        // The band between the cloth and the chip bar holds no field: the bubble runs along it.
        manager.laneY = 568f;
        manager.laneMinX = 150f;
        manager.laneMaxX = 1130f;
        // Wide enough for the longest bet's line at the floor of a small window.
        var back = RouletteUi.Image(tip.Transform, "Back", 0, 0, 310, 58, RouletteSprites.ToolTip);
        back.RaycastTarget = false;
        manager.toolTipText = RouletteUi.Text(back.Transform, "Text", 0, -12, 280, 24, "", 17, RoulettePalette.SoftGold);
        manager.toolTipStake = RouletteUi.Text(back.Transform, "Stake", 0, 13, 280, 22, "", 16, Color.White, bold: false);
        manager.toolTip = tip;
        tip.SetActive(false);
        return manager;
    }

    public static void BuildFps(Transform canvas)
    {
        // Clear of the edges, so the whole read-out shows when F3 turns it on.
        var text = RouletteUi.Text(canvas, "FPS", 1175, 608, 190, 24, "", 15, RoulettePalette.SoftGold, TextAlign.Right, bold: false);
        text.RaycastTarget = false;
        text.GameObject.AddComponent<FPSDisplay>().text = text;
    }

    public static AudioEvent Event(Engine.Resources.ResourceRegistry resources, string clip, float volume = 1f, bool loop = false) =>
        new() { clip = resources.Load<AudioClip>(clip), volume = volume, loop = loop };
}
