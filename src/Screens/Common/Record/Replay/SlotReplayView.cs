/*
 * Replays a kept slot round on a grid of cells, each picture worked out from the time alone. The
 * constructor loads the machine's sprites and symbol names, lays out the grid with a hidden mark
 * for each cell and fills the win rows from Words. Show then sets symbols, marks and rows for a
 * given t: the reels stop, a short settle follows, each win has its turn, and from Duration on the
 * wins are lit together. Show and Duration both build on lastStop and the same constants, so a
 * change of timing must keep them in step.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Slots;

namespace Screens.Common;

/// <summary>
/// A slot round again: the reels turn and stop one by one, left to right, on the kept window; then
/// each paying line (or way) lights its symbols in turn, listed beside the reels with what it paid.
/// </summary>
public sealed class SlotReplayView : ReplayView
{
    /// <summary>
    /// In seconds. Five reels stop from 0.7 to 2.5; with the settle of 0.3 and two wins of 0.6
    /// each, the replay lasts 4.0.
    /// </summary>
    private const float FirstStop = 0.7f, StopGap = 0.45f, Settle = 0.3f, PerWin = 0.6f, Flicker = 0.08f;

    private readonly SlotRoundReplay round;
    private readonly string[] sprites;
    private readonly string[] names;
    private readonly UiImage[][] cells;
    private readonly UiImage[][] marks;
    private readonly UiText[] lines;
    private readonly float lastStop;

    public SlotReplayView(Transform stage, SlotRoundReplay round, string game) : base(stage)
    {
        this.round = round;
        // Without a machine file both lists below are empty: the cells stay transparent and the
        // win rows say "SYMBOL".
        var machine = SlotSheetFigures.FileOf(game) is { } file ? SlotMachineLoader.Load(file, out _) : null;
        sprites = machine?.Icons.Select(i => i.iconSprite ?? "").ToArray() ?? [];
        names = machine?.SymbolNames ?? [];
        int reels = round.Window.Length, rows = reels == 0 ? 0 : round.Window.Max(c => c.Length);
        // The largest square cell, up to 110, that keeps the grid within 520 by 300: five reels of
        // three rows give the least of 110, 104 and 100. The inner Max keeps an empty window from
        // dividing by zero.
        float cell = Math.Min(110, Math.Min(520f / Math.Max(1, reels), 300f / Math.Max(1, rows)));
        // The centre of the top left cell, half the span between the outer cells back from the
        // grid's centre: (-380, -130) for five reels and three rows of 100.
        float left = -180 - (reels - 1) * cell / 2, topY = -30 - (rows - 1) * cell / 2;
        var paper = CanvasParts.Image(stage, "Reels", null, new Vector2(-180, -30), new Vector2(reels * cell + 16, rows * cell + 16));
        paper.Color = Color.Hex("#F6EFDD");
        paper.CornerRadius = 12;
        paper.Outline = RecordLook.Gold;
        cells = new UiImage[reels][];
        marks = new UiImage[reels][];
        for (int r = 0; r < reels; r++)
        {
            cells[r] = new UiImage[rows];
            marks[r] = new UiImage[rows];
            for (int y = 0; y < rows; y++)
            {
                var at = new Vector2(left + r * cell, topY + y * cell);
                // Shares its cell's centre but is 8 larger, which leaves a gold rim of 4 around
                // the symbol.
                var mark = CanvasParts.Image(stage, $"Mark {r},{y}", null, at, new Vector2(cell - 6, cell - 6));
                mark.Color = RecordLook.Gold.WithAlpha(0.28f);
                mark.Outline = RecordLook.Gold;
                mark.CornerRadius = 10;
                mark.GameObject.SetActive(false);
                marks[r][y] = mark;
                cells[r][y] = CanvasParts.Image(stage, $"Cell {r},{y}", null, at, new Vector2(cell - 14, cell - 14));
            }
        }
        lastStop = FirstStop + Math.Max(0, reels - 1) * StopGap;
        var words = Words().ToList();
        // At most nine rows. With more, the last one counts what is left, itself included: 12 give
        // eight rows and "and 4 more".
        lines = new UiText[Math.Min(words.Count, 9)];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = CanvasParts.Text(stage, "Win " + i, i == lines.Length - 1 && words.Count > lines.Length ? $"and {words.Count - i} more" : words[i],
                new Vector2(255, -150 + i * 32), new Vector2(330, 30), 18, RecordLook.Cream, bold: true);
            lines[i].Align = TextAlign.Left;
            lines[i].GameObject.SetActive(false);
        }
        Shown = new int[reels][];
        for (int r = 0; r < reels; r++) Shown[r] = new int[round.Window[r].Length];
    }

    /// <summary>The symbols shown now, reel by reel, top row first.</summary>
    public int[][] Shown { get; }

    /// <summary>
    /// Only the entries in Wins take a turn. Scatter, jackpot and free spins add rows to the list
    /// but no time.
    /// </summary>
    public override float Duration => lastStop + Settle + round.Wins.Count * PerWin;

    public override string Summary(LedgerEntry entry)
    {
        string bet = round.Ways ? "all ways" : $"line bet {round.LineBet} on {round.Lines} lines";
        string paid = round.Total > 0 ? "Paid " + MoneyFormat.Format(round.Total) : "Paid nothing";
        string free = round.Free ? " (a free spin)" : "";
        string held = round.Held.Any(h => h) ? $"; {round.Held.Count(h => h)} reels held" : "";
        string spins = round.FreeSpinsWon > 0 ? $"; won {round.FreeSpinsWon} free spins" : "";
        return $"{paid} at {bet}{free}{held}{spins}.";
    }

    protected override void Show(float t)
    {
        for (int r = 0; r < cells.Length; r++)
        {
            // A held reel counts as stopped from the start. ElementAtOrDefault gives false past
            // the end of Held, so a short list means the other reels turn.
            bool stopped = t >= FirstStop + r * StopGap || round.Held.ElementAtOrDefault(r);
            int tick = (int)(t / Flicker);
            for (int y = 0; y < cells[r].Length; y++)
            {
                int id = y < round.Window[r].Length ? round.Window[r][y] : -1;
                // The offsets keep neighbouring cells from showing the same symbol in step: at
                // tick 5, reel 1, row 2 shows 5 + 3 + 4 = 12, which is sprite 2 of 10. Nothing is
                // random, so the same t gives the same symbols.
                if (!stopped && sprites.Length > 0) id = (tick + r * 3 + y * 2) % sprites.Length;
                Shown[r][y] = id;
                cells[r][y].Sprite = id >= 0 && id < sprites.Length ? sprites[id] : null;
                cells[r][y].Color = id >= 0 && id < sprites.Length ? (stopped ? Color.White : new Color(1, 1, 1, 0.55f)) : new Color(0, 0, 0, 0);
            }
        }
        // After the last reel, each win lights in turn; at the end all of them stay lit.
        float since = t - lastStop - Settle;
        // The win whose turn it is, or -1 for none: with three wins, 0.7 after the settle gives 1.
        // The test for a negative time is needed because the cast cuts towards zero and would
        // light win 0 early. Without wins, Min gives -1.
        int lit = since < 0 ? -1 : Math.Min(round.Wins.Count - 1, (int)(since / PerWin));
        bool end = t >= Duration;
        // All marks are cleared first because wins can share cells, and a mark must stay lit if
        // any win now shown needs it.
        foreach (var column in marks) foreach (var m in column) m.GameObject.SetActive(false);
        for (int w = 0; w < round.Wins.Count; w++)
        {
            if (!(end || w == lit)) continue;
            var win = round.Wins[w];
            // Only the first Count reels are marked, so three of a kind on five reels lights three
            // cells. A row outside the grid is passed over.
            for (int r = 0; r < win.Rows.Length && r < marks.Length && r < win.Count; r++)
                if (win.Rows[r] >= 0 && win.Rows[r] < marks[r].Length) marks[r][win.Rows[r]].GameObject.SetActive(true);
        }
        // Unlike the marks, a win's row stays once its turn has come. Rows past the wins, such as
        // the scatter's, appear together when the settle ends.
        for (int i = 0; i < lines.Length; i++) lines[i].GameObject.SetActive(since >= 0 && (end || i <= lit || i >= round.Wins.Count));
    }

    private IEnumerable<string> Words()
    {
        // The wins must come first and in their kept order, because Show takes row i to belong to
        // win i.
        foreach (var w in round.Wins)
        {
            string symbol = w.Symbol >= 0 && w.Symbol < names.Length ? names[w.Symbol].ToUpperInvariant() : "SYMBOL";
            string what = round.Ways ? "Way" : "Line " + w.Line.ToString(CultureInfo.InvariantCulture);
            yield return $"{what} \u00b7 {w.Count} \u00d7 {symbol} \u00b7 {MoneyFormat.Format(w.Paid)}";
        }
        if (round.Scatter > 0) yield return "Scatter \u00b7 " + MoneyFormat.Format(round.Scatter);
        if (round.JackPot > 0) yield return (round.JackPotKind.Length > 0 ? round.JackPotKind.ToUpperInvariant() + " " : "") + "jackpot \u00b7 " + MoneyFormat.Format(round.JackPot);
        if (round.FreeSpinsWon > 0) yield return "Free spins won \u00b7 " + round.FreeSpinsWon.ToString(CultureInfo.InvariantCulture);
        // Gives a round that won nothing one row, so that the list isn't blank.
        if (round.Wins.Count == 0 && round.Scatter == 0 && round.JackPot == 0 && round.FreeSpinsWon == 0) yield return "No winning line.";
    }
}
