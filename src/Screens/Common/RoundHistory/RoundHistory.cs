/*
 * Builds the round history window and opens it for a given game. Open and the click of a Button
 * both go through Window, which reuses the screen's existing window or calls Build, so one set of
 * row controls serves each game and page. Build makes the header, a fixed set of blank rows and
 * the page arrows, and hands them to the RoundHistoryWindow, which fills them from the ledger. The
 * game and title must be set on the window before it opens, because opening reads them at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// The way into a game's round history from any screen: <see cref="Open"/> shows the window (made
/// the first time, on a canvas of its own above the screen's), <see cref="Button"/> makes the round
/// button a menu or a table places.
/// </summary>
public static class RoundHistory
{
    /// <summary>
    /// SettingsPanel derives its own order from this one, ten lower, so a history opened from the
    /// settings lies above them.
    /// </summary>
    public const int CanvasOrder = 900;
    private const float PanelWidth = 940, PanelHeight = 610, RowHeight = 40;
    private static readonly Color Gold = Color.Hex("#F6C44A");
    private static readonly Color Cream = Color.Hex("#F4EBD0");
    private static readonly Color Lavender = Color.Hex("#B9BEE0");

    // The columns: centre, width and how the text lines up.
    private static readonly (float X, float W, TextAlign Align, string Caption)[] Columns =
    [
        (-370, 130, TextAlign.Left, "TIME"),
        (-255, 100, TextAlign.Right, "BET"),
        (-24, 298, TextAlign.Left, "OUTCOME"),
        (230, 120, TextAlign.Right, "PAID"),
        (370, 130, TextAlign.Right, "BALANCE"),
    ];

    /// <summary>Opens the history of <paramref name="game"/> over the screen now running, under <paramref name="title"/> (the game's own name by default).</summary>
    public static RoundHistoryWindow Open(Runtime runtime, string game, string? title = null)
    {
        // The window may have served another game before, so both fields are overwritten, the
        // title even with null; otherwise the last game's title would stay.
        var window = Window(runtime);
        window.game = game;
        window.gameTitle = title;
        window.Open();
        return window;
    }

    /// <summary>The screen's history window, made closed on first use.</summary>
    public static RoundHistoryWindow Window(Runtime runtime)
    {
        return WindowFrame.Existing<RoundHistoryWindow>(runtime) ?? Build();
    }

    /// <summary>A round button that opens the history of <paramref name="game"/>.</summary>
    public static UiButton Button(Transform parent, string game, Vector2 position, float size = 56)
    {
        var button = CanvasParts.Button(parent, "History", CommonSprites.History, position, new Vector2(size, size));
        // The runtime is read from the button at the click, so the window is looked up or built
        // only when the player asks for it.
        button.Click += () => Open(button.Runtime, game);
        return button;
    }

    private static RoundHistoryWindow Build()
    {
        var (window, panel, title) = WindowFrame.Build<RoundHistoryWindow>("RoundHistory", CanvasOrder, "", w => w.Close);
        window.title = title;
        float top = -PanelHeight / 2;

        float headerY = top + 104;
        var header = CanvasParts.Image(panel, "Header", null, new Vector2(0, headerY), new Vector2(PanelWidth - 50, 36));
        header.Color = new Color(1, 1, 1, 0.07f);
        header.CornerRadius = 8;
        foreach (var (x, w, align, caption) in Columns)
        {
            var t = CanvasParts.Text(panel, "Header " + caption, caption, new Vector2(x, headerY), new Vector2(w, 30), 17, Gold.WithAlpha(0.9f), bold: true);
            t.Align = align;
        }

        // The window finds an entry at Page * RowsPerPage + row, so the number of rows made here
        // has to equal RowsPerPage or entries would be skipped or repeated between pages.
        var rows = new RoundHistoryRow[RoundHistoryWindow.RowsPerPage];
        for (int i = 0; i < rows.Length; i++)
        {
            // With headerY at -201 the first row is centred at -157 and the tenth at 203, which
            // leaves room for the page arrows at 263. More or taller rows would run into them.
            float y = headerY + 44 + i * RowHeight;
            var line = CanvasParts.Image(panel, "Row " + i, null, new Vector2(0, y), new Vector2(PanelWidth - 50, RowHeight - 4));
            line.Color = i % 2 == 0 ? new Color(1, 1, 1, 0.035f) : new Color(0, 0, 0, 0);
            line.CornerRadius = 6;
            // Cells are children of the row's line, which is centred at x 0 like the header, so
            // the same column numbers line up in both.
            UiText Cell(int column, Color color, bool bold = false)
            {
                var (x, w, align, caption) = Columns[column];
                var t = CanvasParts.Text(line.Transform, caption, "", new Vector2(x, 0), new Vector2(w, 32), 20, color, bold);
                t.Align = align;
                return t;
            }
            // The button fits the gap between two columns: OUTCOME ends at 125, the button covers
            // 130 to 162 and PAID starts at 170. Widening either column would cover it.
            var replay = CanvasParts.Button(line.Transform, "Replay", RecordSprites.Replay, new Vector2(146, 0), new Vector2(32, 32));
            // A copy for the handler, since the loop's i has moved past the last row by the time
            // of a click.
            int row = i;
            replay.Click += () =>
            {
                // The entry is looked up at the click, not captured, because a row shows a
                // different entry after each page turn. A blank row has a null Entry and does
                // nothing.
                if (rows[row].Entry is { } kept) ReplayWindow.Open(replay.Runtime, kept);
            };
            rows[i] = new RoundHistoryRow
            {
                Replay = replay,
                Root = line.GameObject,
                Time = Cell(0, Lavender),
                Bet = Cell(1, Cream),
                Outcome = Cell(2, Color.White),
                Paid = Cell(3, RoundHistoryRow.PaidColor, bold: true),
                Balance = Cell(4, Cream, bold: true),
            };
        }
        window.rows = rows;
        window.empty = CanvasParts.Text(panel, "Empty", "No rounds yet: every round you play here is listed, with what it paid.",
            new Vector2(0, headerY + 44 + 2 * RowHeight), new Vector2(720, 40), 22, Lavender);

        float footY = PanelHeight / 2 - 42;
        window.previous = CanvasParts.Button(panel, "Previous", CommonSprites.HistoryPrevious, new Vector2(-230, footY), new Vector2(46, 46));
        window.previous.Click += window.PreviousPage;
        window.next = CanvasParts.Button(panel, "Next", CommonSprites.HistoryNext, new Vector2(230, footY), new Vector2(46, 46));
        window.next.Click += window.NextPage;
        window.pageText = CanvasParts.Text(panel, "Page", "", new Vector2(0, footY), new Vector2(380, 32), 19, Lavender);

        // Closed until Open activates it; that activation is also what takes the keyboard and
        // subscribes the window to new ledger entries.
        window.GameObject.SetActive(false);
        return window;
    }
}
