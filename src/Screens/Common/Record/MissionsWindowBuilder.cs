/*
 * Builds the missions window once as a hidden shell: the frame, one row of controls for each of
 * the day's mission slots, and a footer. Texts that change start empty here; MissionsWindow.Show
 * fills them from the day's missions and hides rows that have none. The controls are handed over
 * through the window's rows and footer, so their order in the array is the order Show and Claim
 * index by.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>Builds the missions window on a canvas of its own.</summary>
internal static class MissionsWindowBuilder
{
    private const float PanelWidth = WindowFrame.Width, PanelHeight = WindowFrame.Height, RowHeight = 118;

    public static MissionsWindow Build()
    {
        var (window, panel, _) = WindowFrame.Build<MissionsWindow>("Missions", MissionsWindow.CanvasOrder, MissionsWindow.Title, w => w.Close);
        float top = WindowFrame.Top;

        window.rows = new MissionRow[DailyMissions.PerDay];
        for (int i = 0; i < window.rows.Length; i++)
        {
            // The click handler below captures this copy; a for loop has a single i, so capturing
            // that would make every button pass its final value.
            int index = i;
            float y = top + 170 + i * (RowHeight + 14);
            var box = RecordLook.Box(panel, "Mission " + (i + 1), new Vector2(0, y), new Vector2(PanelWidth - 80, RowHeight));
            CanvasParts.Image(box.Transform, "Flag", RecordSprites.Missions, new Vector2(-390, 0), new Vector2(56, 56));
            var text = CanvasParts.Text(box.Transform, "Text", "", new Vector2(-95, -28), new Vector2(520, 34), 24, RecordLook.Cream, bold: true);
            text.Align = TextAlign.Left;
            var reward = CanvasParts.Text(box.Transform, "Reward", "", new Vector2(-95, 4), new Vector2(520, 24), 18, RecordLook.Gold, bold: true);
            reward.Align = TextAlign.Left;
            var track = CanvasParts.Image(box.Transform, "Track", null, new Vector2(-135, 36), new Vector2(440, 14));
            track.Color = new Color(0, 0, 0, 0.45f);
            track.CornerRadius = 7;
            // Same place and size as the track, and added after it. Show sets the fill: progress
            // 12 of 30 gives 0.4, so 176 of the 440 units are covered.
            var bar = CanvasParts.Image(box.Transform, "Bar", null, new Vector2(-135, 36), new Vector2(440, 14));
            bar.CornerRadius = 7;
            bar.Fill = FillMethod.Horizontal;
            var progress = CanvasParts.Text(box.Transform, "Progress", "", new Vector2(150, 36), new Vector2(120, 22), 17, RecordLook.Lavender, bold: true);
            progress.Align = TextAlign.Left;
            var claim = RecordLook.Button(box.Transform, "Claim", "CLAIM", new Vector2(330, 0), new Vector2(170, 54), RecordLook.Green,
                () => window.Claim(index), 20);
            window.rows[i] = new MissionRow { Root = box.GameObject, Text = text, Reward = reward, Progress = progress, Bar = bar, Claim = claim };
        }
        window.footer = CanvasParts.Text(panel, "Footer", "", new Vector2(0, PanelHeight / 2 - 40), new Vector2(820, 28), 17, RecordLook.Lavender);
        // Open plays its sound only when the window isn't already active, so it must start
        // inactive.
        window.GameObject.SetActive(false);
        return window;
    }
}
