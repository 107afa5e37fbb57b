/*
 * Lays out the statistics window once, with its text mostly blank, and stores each control that
 * will change in a field of the StatisticsWindow. WindowFrame supplies the window, its panel and
 * its title; Build then works down the panel from tabs to figures to the bar plot. Positions are
 * offsets from the panel's centre with y growing downwards, which is why the left half and the top
 * are negative. The window is handed back inactive, so the caller has to show it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>Builds the statistics window on a canvas of its own, on the history window's panel.</summary>
internal static class StatisticsWindowBuilder
{
    /// <summary>
    /// PlotFloor is the y on which the bars stand, and PlotHeight is the room kept above it: the
    /// plot title sits at 222 - 92 - 26 = 104, clear of that room.
    /// </summary>
    public const float PlotHeight = 92, PlotFloor = 222;
    public const int Days = 14;

    private static readonly string[] Captions =
        ["ROUNDS", "WAGERED", "WON", "NET RESULT", "YOUR RETURN", "BIGGEST WIN", "LONGEST DRY RUN", "TIME PLAYED"];

    public static StatisticsWindow Build(IReadOnlyList<string> games)
    {
        var (window, panel, title) = WindowFrame.Build<StatisticsWindow>("Statistics", StatisticsWindow.CanvasOrder, "", w => w.Close);
        window.title = title;
        window.games = games;
        float top = WindowFrame.Top;
        const float PanelWidth = WindowFrame.Width;

        // The tabs: the casino, then each game; and today / all time.
        var names = new List<string> { "CASINO" };
        names.AddRange(games.Select(g => LedgerGames.Title(g).ToUpperInvariant()));
        // Tabs share the panel's width less 40 at each side, each giving up 8 for the gap after
        // it. The cap of 150 keeps a short list of games from making very wide tabs.
        float tabWidth = Math.Min(150, (PanelWidth - 80) / names.Count - 8);
        float tabsLeft = -PanelWidth / 2 + 40 + tabWidth / 2;
        window.tabs = new UiButton[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            // The click handler needs its own copy: a for loop has one variable for all its turns,
            // so capturing i would send each tab to names.Count.
            int index = i;
            window.tabs[i] = RecordLook.Button(panel, "Tab " + names[i], names[i], new Vector2(tabsLeft + i * (tabWidth + 8), top + 112),
                new Vector2(tabWidth, 46), RecordLook.Navy, () => window.ShowTab(index), 14);
            // A long name takes two lines rather than a smaller size.
            RecordLook.Label(window.tabs[i]).Wrap = true;
        }
        // Today or all time, at the title's left.
        window.todayButton = RecordLook.Button(panel, "Today", "TODAY", new Vector2(-PanelWidth / 2 + 110, top + 44), new Vector2(130, 40),
            RecordLook.Green, window.ToggleToday, 16);

        // Eight figures in two rows of four.
        window.figures = new UiText[Captions.Length];
        window.captions = new UiText[Captions.Length];
        const float boxW = 200, boxH = 78;
        for (int i = 0; i < Captions.Length; i++)
        {
            // The remainder picks the column. Boxes stand 214 apart, so the four centres are -321,
            // -107, 107 and 321, even about the middle.
            float x = -3 * (boxW + 14) / 2 + (i % 4) * (boxW + 14);
            // Integer division picks the row: figures 0 to 3 sit at top + 190 and 4 to 7 at top +
            // 280. The order of Captions therefore sets both the place and the index of each
            // figure.
            float y = top + 190 + (i / 4) * (boxH + 12);
            var box = RecordLook.Box(panel, "Box " + Captions[i], new Vector2(x, y), new Vector2(boxW, boxH));
            window.captions[i] = CanvasParts.Text(box.Transform, "Caption", Captions[i], new Vector2(0, -20), new Vector2(boxW - 16, 22), 14,
                RecordLook.Lavender, bold: true);
            window.figures[i] = CanvasParts.Text(box.Transform, "Figure", "", new Vector2(0, 12), new Vector2(boxW - 16, 36), 27, RecordLook.Cream, bold: true);
        }
        window.returnLine = CanvasParts.Text(panel, "Return", "", new Vector2(0, top + 364), new Vector2(860, 48), 17, RecordLook.Cream);
        window.returnLine.Wrap = true;

        // The balance over the last days played.
        window.plotTitle = CanvasParts.Text(panel, "Plot title", "", new Vector2(0, PlotFloor - PlotHeight - 26), new Vector2(600, 22), 16,
            RecordLook.Lavender, bold: true);
        window.bars = new UiImage[Days];
        window.barDates = new UiText[Days];
        window.barValues = new UiText[Days];
        const float slot = 58;
        for (int i = 0; i < Days; i++)
        {
            // Centres the run of slots: with 14 days of 58 the bars go from -377 to 377.
            float x = -(Days - 1) * slot / 2 + i * slot;
            // The starting height of 40 is centred 20 above PlotFloor, so the bar's foot rests on
            // it. A new height needs a new centre too, or the foot leaves the floor.
            var bar = CanvasParts.Image(panel, "Bar " + i, null, new Vector2(x, PlotFloor - 20), new Vector2(34, 40));
            bar.Color = RecordLook.Gold.WithAlpha(0.85f);
            bar.CornerRadius = 5;
            window.bars[i] = bar;
            window.barDates[i] = CanvasParts.Text(panel, "Date " + i, "", new Vector2(x, PlotFloor + 14), new Vector2(slot - 2, 20), 13, RecordLook.Lavender);
            window.barValues[i] = CanvasParts.Text(panel, "Value " + i, "", new Vector2(x, PlotFloor + 32), new Vector2(slot - 2, 18), 12, RecordLook.Muted);
        }
        window.empty = CanvasParts.Text(panel, "Empty", "No rounds yet: play a round and your figures start here.",
            new Vector2(0, PlotFloor - 50), new Vector2(720, 36), 20, RecordLook.Lavender);
        window.GameObject.SetActive(false);
        return window;
    }
}
