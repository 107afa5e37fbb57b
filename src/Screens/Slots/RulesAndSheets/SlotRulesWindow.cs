/*
 * Builds the pop-up that explains one slot machine: symbols and pays, wild, scatter and jackpots,
 * then line grids or a ways picture, and the measured return. Build makes the frame and its
 * PayTableController, then asks one method per page for a GameObject and collects these in reading
 * order as the controller's tabs. Line pages are only prepared here: empty grids, the line data
 * and a row template go to the controller. Amounts come through Pay, which takes the entries of a
 * pay row before its first negative one as the run it pays for. The last page reads its numbers
 * through SlotRulesFigures.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Common;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The rules of a machine as turning pages: its symbols and what they pay, the wild, the scatter
/// and the bonuses, every pay line drawn over the reel window (or, where every way pays, one
/// picture of the rule), and what the machine returns.
/// </summary>
internal static class SlotRulesWindow
{
    /// <summary>
    /// Sets both how many grids' worth of lines a page heading announces and the linesPerPage given
    /// to the controller, so the two agree. At five columns, 20 lines make four rows at a pitch of
    /// 84.
    /// </summary>
    public const int LinesPerPage = 20;
    /// <summary>The cells of the ways picture and the example win lit in it: one row per reel, on the first three reels.</summary>
    public static readonly int[] WaysExampleRows = { 0, 2, 1 };
    private static readonly Color LineBackground = new(0.14f, 0.11f, 0.32f, 1f);

    /// <summary>The rules of <paramref name="machine"/>; on its own screen the lines are the screen's (<paramref name="slot"/>).</summary>
    public static Template Build(SlotMachine machine, string machineFile, SlotController? slot) => new("RulesWindow", parent =>
    {
        var size = new Vector2(960, 600);
        var (root, panel) = SlotGuiTemplates.Frame("RulesWindow", parent, SlotSprites.Menu.Window, size);
        var window = root.AddComponent<PayTableController>();
        window.description = machine.Title + " rules";
        window.slot = slot;
        SlotMenuWindows.Ribbon(panel.Transform, machine.Title.ToUpperInvariant(), -288, 520);
        var close = SlotMenuWindows.CloseCross(panel.Transform, window, new Vector2(448, -268));

        // The order of this list is the order of the pages, so a new page goes in where a player
        // should meet it. The figures page is added after the branch below and so comes last for
        // both kinds of machine.
        var tabs = new List<GameObject>
        {
            SymbolsPage(panel.Transform, machine),
            BonusPage(panel.Transform, machine),
        };
        if (machine.AllLines)
        {
            // Every path pays: one picture of the rule says it better than a drawing of each path.
            tabs.Add(WaysPage(panel.Transform, machine));
        }
        else
        {
            var lines = AuthoredLines(machine);
            // Integer division rounded up: 20 lines give 39 / 20 = 1 page, 21 give 40 / 20 = 2.
            // The floor of 1 keeps a page even for a machine with no lines, because grids[0] is
            // read after the loop.
            int linePages = Math.Max(1, (lines.Count + LinesPerPage - 1) / LinesPerPage);
            var grids = new List<Transform>();
            for (int p = 0; p < linePages; p++)
            {
                // Line numbers in the heading count from 1, as in AuthoredLines. With 45 lines the
                // third page (p = 2) has first = 41 and last = min(45, 60) = 45.
                int first = p * LinesPerPage + 1, last = Math.Min(lines.Count, (p + 1) * LinesPerPage);
                var page = Page(panel.Transform, "Lines " + (p + 1), $"Pay lines {first}–{last}");
                Text(page.Transform, "Hint", "Wins pay left to right along a line; the lit cell is the symbol read on each reel.",
                    new Vector2(0, 200), new Vector2(820, 30), 18, SlotGuiLook.Lavender.WithAlpha(0.85f));
                // The grid stays empty here; the controller receives it below together with the
                // lines and the template for one line.
                grids.Add(GameObject.Create("Grid", page.Transform, new Vector3(0, -140, 0)).Transform);
                tabs.Add(page);
            }
            // The first grid and the further ones go into separate fields. With a single page the
            // second list is empty, not null.
            window.payLinesGridParent = grids[0];
            window.morePayLinesGridParents = grids.Skip(1).ToList();
            window.linesPerPage = LinesPerPage;
            window.gridColumns = 5;
            window.gridPitch = new Vector2(160, 84);
            window.authoredLines = lines;
            window.authoredRows = SlotMachineBuilder.WindowRows;
            // The template is sized by the reel count, so it is made for this machine and not
            // shared between machines.
            window.payLineRowTemplate = LineTemplate(machine.Reels.Length);
        }
        tabs.Add(FiguresPage(panel.Transform, machineFile, machine.Bets.WaysStake));
        // ToArray copies the list, so every page must have been added by now. The page counter
        // below takes its total from the same list: a ways machine has 4 pages, a machine with 45
        // lines has 6.
        window.tabs = tabs.ToArray();

        var prev = SlotMenuWindows.Round(panel.Transform, "Previous", SlotSprites.Menu.Previous, new Vector2(-400, 256), 58);
        var next = SlotMenuWindows.Round(panel.Transform, "Next", SlotSprites.Menu.Next, new Vector2(400, 256), 58);
        prev.Click += window.PrevTab_Click;
        next.Click += window.NextTab_Click;
        window.pageText = Text(panel.Transform, "Page", "1 / " + tabs.Count, new Vector2(0, 256), new Vector2(200, 36), 22, SlotGuiLook.Lavender);
        SlotGuiTemplates.Sounds(window, root, SlotGuiLook.WindowOpen, close, prev, next);
        SlotMenuWindows.ScaleIn(root, panel);
        return root;
    });

    /// <summary>The machine's lines as authored.</summary>
    public static List<PayLineInfo> AuthoredLines(SlotMachine machine) =>
        machine.Lines.Select((l, i) => new PayLineInfo(i + 1, l.Rows, l.Color)).ToList();

    /// <summary>
    /// Lays out one card per paying symbol, five to a row. The pay rows decide which run lengths
    /// are shown, three at most, so a three-reel machine gets its own labels instead of the usual
    /// five, four and three.
    /// </summary>
    private static GameObject SymbolsPage(Transform panel, SlotMachine machine)
    {
        var page = Page(panel, "Symbols", "Symbols and pays");
        // Above zero, pays are quoted for a spin at this bet; otherwise they are quoted as
        // multiples of the line bet. The figures page picks its wording by the same test.
        int stake = machine.Bets.WaysStake;
        // The counts the pay rows pay for, most first: "5, 4, 3" on five reels, "3, 2" on a three-reel machine with pairs.
        var counts = machine.PayTable.Select(r => r.line.TakeWhile(e => e >= 0).Count()).Where(n => n > 0 && n <= machine.Reels.Length)
            .Distinct().OrderDescending().Take(3).ToArray();
        string alike = Alike(counts);
        string hint = stake > 0
            ? "Each way pays these amounts for " + alike + " alike from the left at a bet of " + stake.ToString(CultureInfo.InvariantCulture)
                + " a spin; a bigger bet pays in proportion."
            : "A line pays its amount times the line bet, for " + alike + " alike from the left.";
        Text(page.Transform, "Hint", hint, new Vector2(0, -176),
            new Vector2(820, 30), 19, SlotGuiLook.Lavender.WithAlpha(0.85f));
        // A wild that pays a line of its own is shown with the others.
        var paying = Enumerable.Range(0, machine.Icons.Length)
            .Where(s => s != machine.ScatterId && (s != machine.WildId || counts.Any(n => Pay(machine, s, n) > 0))).ToList();
        int columns = 5;
        for (int k = 0; k < paying.Count; k++)
        {
            // k is the place on the page and s the symbol's id. They drift apart once the scatter
            // or an unpaid wild is skipped, so names, sprites and pays are looked up by s and
            // positions by k.
            int s = paying[k];
            // Columns are centred on x = 0 and the row comes from integer division. For k = 6 the
            // column is 1 and the row 1, giving x = (1 - 2) * 170 = -170 and y = -70 + 190 = 120.
            var at = new Vector2((k % columns - (columns - 1) / 2f) * 170, -70 + k / columns * 190);
            var cell = GameObject.Create(machine.SymbolNames[s], page.Transform, new Vector3(at, 0));
            var plate = cell.AddComponent<UiImage>();
            plate.Size = new Vector2(156, 176);
            plate.Color = new Color(0.04f, 0.02f, 0.13f, 0.6f);
            plate.CornerRadius = 16;
            plate.Outline = SlotGuiLook.Gold.WithAlpha(0.35f);
            plate.RaycastTarget = false;
            var icon = cell.AddComponent<PayTableIcon>();
            icon.iconImage = CanvasParts.Image(cell.Transform, "Icon", null, new Vector2(0, -42), new Vector2(80, 80));
            icon.iconText_5 = Small(cell.Transform, "Pays5", 22);
            icon.iconText_4 = Small(cell.Transform, "Pays4", 46);
            icon.iconText_3 = Small(cell.Transform, "Pays3", 70);
            // Init takes the pays in the order three, four, five, the reverse of the labels' order
            // from the top.
            icon.Init(machine.Icons[s].iconSprite, s, Pay(machine, s, 3), Pay(machine, s, 4), Pay(machine, s, 5));
            // With exactly these counts the labels stay as Init left them; anything else is
            // rewritten below, so Init has to run first.
            if (counts.SequenceEqual(new[] { 5, 4, 3 })) continue;
            // Other counts than five, four and three: one line for each, from the top.
            var texts = new[] { icon.iconText_5, icon.iconText_4, icon.iconText_3 };
            for (int t = 0; t < texts.Length; t++)
            {
                // Counts of 3 and 2 use the first two labels and switch the third off.
                texts[t].GameObject.SetActive(t < counts.Length);
                if (t < counts.Length)
                {
                    int pay = Pay(machine, s, counts[t]);
                    // A symbol may lack a pay for a count that another symbol has. Pay then gives
                    // 0 and a dash is shown, so the rows of all cards still line up.
                    texts[t].Text = counts[t].ToString(CultureInfo.InvariantCulture) + "×  " + (pay > 0 ? SlotMenuController.CoinsText(pay) : "–");
                }
            }
        }
        return page;
    }

    /// <summary>"3, 4 or 5" for the counts given, fewest first.</summary>
    private static string Alike(IReadOnlyList<int> counts)
    {
        var words = counts.Order().Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
        // One count needs its own case, since the general one would put " or " before it with
        // nothing in front. Counts 5, 4, 3 become "3, 4 or 5", and 3, 2 become "2 or 3". Without
        // any counts the usual five-reel wording stands in.
        return words.Length switch
        {
            0 => "3, 4 or 5",
            1 => words[0],
            _ => string.Join(", ", words[..^1]) + " or " + words[^1],
        };
    }

    private static GameObject BonusPage(Transform panel, SlotMachine machine)
    {
        var page = Page(panel, "Bonus", "Wild, scatter and bonuses");
        // Running height of the next row; a feature the machine lacks takes no space. With both
        // wild and scatter the jackpots land at -150 + 110 + 170 = 130, with neither at -150.
        float y = -150;
        // The id is checked as well as the flag because it indexes Icons in the row below.
        if (machine.UseWild && machine.WildId >= 0)
        {
            Row(page.Transform, "Wild", machine.Icons[machine.WildId].iconSprite, "WILD stands in for every symbol but the scatter"
                + (machine.UseWildInFirstPosition ? ", on the first reel too." : ", from the second reel on."), y);
            y += 110;
        }
        if (machine.UseScatter && machine.ScatterId >= 0)
        {
            // One text line per scatter count, fewest first. The chest pick and the bonus are
            // worded from the counts 4 and 5 alone, not from a field of the table, so a change to
            // what those counts award must be made here too.
            var pays = machine.ScatterPayTable.OrderBy(p => p.scattersCount).Select(p =>
                p.scattersCount.ToString(CultureInfo.InvariantCulture) + " anywhere: " + p.pay.ToString(CultureInfo.InvariantCulture) + " × the bet of the spin"
                + (p.freeSpins > 0 ? " and " + p.freeSpins.ToString(CultureInfo.InvariantCulture) + " free spins" : "")
                + (p.scattersCount == 4 ? ", and the chest pick" : p.scattersCount == 5 ? ", and a bonus" : ""));
            Row(page.Transform, "Scatter", machine.Icons[machine.ScatterId].iconSprite, "SCATTER pays wherever it lands:\n" + string.Join("\n", pays), y + 22);
            y += 170;
        }
        // A count of zero or less leaves that jackpot out of the text, and the row is dropped when
        // none remains.
        var (mini, maxi, mega) = machine.JackpotCounts;
        var pots = new List<string>();
        if (mini > 0) pots.Add("MINI for " + mini.ToString(CultureInfo.InvariantCulture));
        if (maxi > 0) pots.Add("MAXI for " + maxi.ToString(CultureInfo.InvariantCulture));
        if (mega > 0) pots.Add("MEGA for " + mega.ToString(CultureInfo.InvariantCulture));
        if (pots.Count > 0)
            Row(page.Transform, "Jackpots", CommonSprites.Coin, "JACKPOTS grow with every spin and are won by filling the window with one symbol: "
                + string.Join(", ", pots) + " alike.", y);
        return page;
    }

    /// <summary>
    /// The rule of a machine that pays every way: the window's cells with one win lit across it,
    /// a symbol on each of the first reels on whatever row, joined left to right.
    /// </summary>
    private static GameObject WaysPage(Transform panel, SlotMachine machine)
    {
        int reels = machine.Reels.Length, rows = SlotMachineBuilder.WindowRows;
        // One row is chosen on each reel, so the ways are rows to the power of reels: 3 rows on 5
        // reels give 243.
        int ways = (int)Math.Pow(rows, reels);
        var page = Page(panel, "Ways", ways.ToString(CultureInfo.InvariantCulture) + " ways: any adjacent reel, left to right");
        var paying = Enumerable.Range(0, machine.Icons.Length).Where(s => s != machine.WildId && s != machine.ScatterId).ToList();
        // Picks the symbol with the highest pay for three, matching the three lit cells. The sort
        // is stable, so the lowest id wins a tie; with no candidate it falls back to id 0.
        int best = paying.OrderByDescending(s => Pay(machine, s, 3)).FirstOrDefault();
        var pitch = new Vector2(132, 84);
        var cell = new Vector2(112, 72);
        // Centre of a cell, with the reels spread evenly about x = 0. On five reels, reel 0 is at
        // x = -264 and reel 2 at 0; row 0 is at y = -80 and row 2 at 88.
        Vector2 At(int reel, int row) => new((reel - (reels - 1) / 2f) * pitch.X, -80 + row * pitch.Y);

        var grid = GameObject.Create("WaysGrid", page.Transform, Vector3.Zero);
        for (int i = 0; i < reels; i++)
            for (int r = 0; r < rows; r++)
            {
                // The length test comes first because the example covers three reels only; reels
                // beyond it have no lit cell.
                bool lit = i < WaysExampleRows.Length && WaysExampleRows[i] == r;
                var plate = CanvasParts.Image(grid.Transform, $"Cell {i + 1}.{r + 1}", null, At(i, r), cell);
                plate.Color = lit ? new Color(0.28f, 0.14f, 0.46f, 1f) : new Color(0.04f, 0.02f, 0.13f, 0.7f);
                plate.CornerRadius = 12;
                plate.Outline = lit ? SlotGuiLook.GoldLight : SlotGuiLook.Gold.WithAlpha(0.3f);
                if (lit) CanvasParts.Image(plate.Transform, "Icon", machine.Icons[best].iconSprite, Vector2.Zero, new Vector2(62, 62));
            }
        // The win's path, from each lit cell to the next reel's.
        for (int i = 0; i + 1 < WaysExampleRows.Length && i + 1 < reels; i++)
        {
            var from = At(i, WaysExampleRows[i]);
            var to = At(i + 1, WaysExampleRows[i + 1]);
            var d = to - from;
            // The link sits midway between two cell centres and is shortened so that it doesn't
            // run deep into the icons. On five reels the first step is d = (132, 168), about 213.7
            // long, less 112 * 0.55 = 61.6, so the link is about 152 wide.
            var link = CanvasParts.Image(grid.Transform, "Link " + (i + 1), null, (from + to) / 2, new Vector2(d.Length() - cell.X * 0.55f, 6));
            link.Color = SlotGuiLook.GoldLight;
            link.CornerRadius = 3;
            // Turns the horizontal bar along the step; Atan2 gives radians and the angle is set in
            // degrees. The first link, (132, 168), turns by about 52 degrees and the second, (132,
            // -84), by about -32.
            link.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        }
        Text(page.Transform, "Rule", "Three, four or five alike pay on reels side by side from the first reel on the left, "
            + "each on any row. Every path across the window is a way: a symbol twice on one reel makes two ways.",
            new Vector2(0, 170), new Vector2(820, 64), 20, Color.White, wrap: true);
        return page;
    }

    private static GameObject FiguresPage(Transform panel, string machineFile, int waysStake)
    {
        var page = Page(panel, "Figures", "What this machine returns");
        // The reason for missing figures is dropped: a player sees one plain sentence whether the
        // sheet is absent, unreadable or out of step with the machine file.
        var figures = SlotRulesFigures.Load(machineFile, out _);
        if (figures is null)
        {
            Text(page.Transform, "Return", "This machine's return has not been measured yet.", new Vector2(0, -90), new Vector2(820, 44), 28,
                SlotGuiLook.GoldLight, bold: true);
        }
        else
        {
            Text(page.Transform, "Return", figures.ReturnWords, new Vector2(0, -120), new Vector2(820, 50), 34, SlotGuiLook.GoldLight, bold: true,
                outline: SlotGuiLook.Plum);
            Text(page.Transform, "Hits", figures.HitWords, new Vector2(0, -50), new Vector2(820, 40), 27, Color.White);
            Text(page.Transform, "Volatility", figures.VolatilityWords, new Vector2(0, 4), new Vector2(820, 40), 25, Color.White);
            Text(page.Transform, "Measured", figures.HowMeasured(waysStake), new Vector2(0, 62), new Vector2(820, 30), 19, SlotGuiLook.Lavender.WithAlpha(0.8f));
        }
        Text(page.Transform, "PlayMoney", "Coins are free play money: they are never bought with real money and never paid out.", new Vector2(0, 140),
            new Vector2(820, 60), 21, SlotGuiLook.Lavender, wrap: true);
        return page;
    }

    /// <summary>
    /// Pages are all placed at the panel's origin, one over another, so positions inside a page are
    /// in the panel's own coordinates and the controller's tabs must decide which one shows.
    /// </summary>
    private static GameObject Page(Transform panel, string name, string heading)
    {
        var page = GameObject.Create("Page " + name, panel, Vector3.Zero);
        Text(page.Transform, "Heading", heading, new Vector2(0, -220), new Vector2(700, 40), 28, SlotGuiLook.GoldLight, bold: true);
        return page;
    }

    private static void Row(Transform page, string name, string? sprite, string text, float y)
    {
        CanvasParts.Image(page, name + "Icon", sprite, new Vector2(-340, y), new Vector2(92, 92));
        var t = Text(page, name + "Text", text, new Vector2(70, y), new Vector2(680, 150), 22, Color.White, wrap: true);
        t.Align = TextAlign.Left;
    }

    private static UiText Small(Transform cell, string name, float y) =>
        Text(cell, name, "", new Vector2(0, y), new Vector2(140, 24), 19, SlotGuiLook.GoldLight, bold: true);

    /// <summary>What <paramref name="count"/> of <paramref name="symbol"/> from the left pay on a line (0 when no row pays them).</summary>
    public static int Pay(SlotMachine machine, int symbol, int count) =>
        machine.PayTable.Where(r => r.line.TakeWhile(e => e >= 0).Count() == count && r.line.Take(count).All(e => e == symbol))
            .Select(r => r.pay).DefaultIfEmpty(0).Max();

    /// <summary>A line's grid with its number above it.</summary>
    private static Template LineTemplate(int reels) => new("PayLine", parent =>
    {
        var go = new GameObject("PayLine", parent);
        var helper = go.AddComponent<PayLineHelper>();
        helper.cellSize = new Vector2(22, 14);
        helper.gap = 3;
        helper.lineInfoBGColor = LineBackground;
        // Cells plus the gaps between them: five reels give 5 * 22 + 4 * 3 = 122. The height below
        // works the same way, and three rows give 3 * 17 - 3 = 48.
        float width = reels * helper.cellSize.X + (reels - 1) * helper.gap;
        float height = SlotMachineBuilder.WindowRows * (helper.cellSize.Y + helper.gap) - helper.gap;
        // The origin is the centre of the top-left-to-right row of cells, not of the whole grid,
        // so the frame is shifted by half the height less half a cell. With three rows that is 24
        // - 7 = 17, the centre of the middle row. The extra 10 leaves a border of 5 on each side.
        var frame = CanvasParts.Image(go.Transform, "Frame", null, new Vector2(0, height / 2 - helper.cellSize.Y / 2), new Vector2(width + 10, height + 10));
        frame.Color = new Color(0.02f, 0.01f, 0.08f, 0.8f);
        frame.CornerRadius = 5;
        frame.Outline = SlotGuiLook.Gold.WithAlpha(0.4f);
        // Stands to the left of the frame at its mid-height. Aligned right, so numbers of one and
        // two digits end at the same distance from the grid.
        var number = Text(go.Transform, "Number", "", new Vector2(-width / 2 - 26, height / 2 - helper.cellSize.Y / 2),
            new Vector2(34, 24), 18, SlotGuiLook.GoldLight, bold: true);
        number.Align = TextAlign.Right;
        return go;
    });
}
