/*
 * Registers the painters of the roulette room with the art book and holds the drawing code behind
 * them. Register looks up each sprite's size by name, cuts the tiled ones into pieces and wraps a
 * Paint helper or a private painter in a callback. The cloth and wheel painters turn table units
 * from ClothLayout and WheelLayout into canvas units with one scale, so a change of layout moves
 * the picture with it. Painters keep no state between calls; they share only the colour tables and
 * the lazily loaded bold face. Within a painter the order of drawing matters, as later shapes
 * cover earlier ones.
 */
using Desktop.Rendering;
using Screens.Roulette;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// Painters of the roulette sprites: green felt with gold lines, the turning wheel with its
/// pockets, the bowl and ball, chips with edge stripes, and the room's buttons and plates.
/// The cloth and the wheel are painted from the same layout the fields and markers use.
/// </summary>
public static class RouletteArt
{
    /// <summary>
    /// The cloth's fields and the wheel's pockets both take these colours, so a change here keeps
    /// the two in step.
    /// </summary>
    private static readonly SKColor NumberRed = new(0xC8, 0x1E, 0x2B);
    private static readonly SKColor NumberBlack = new(0x14, 0x16, 0x1C);
    private static readonly SKColor ZeroGreen = new(0x0A, 0x70, 0x34);
    private static readonly SKColor Wood = new(0x6B, 0x3A, 0x1A);
    private static readonly SKColor WoodDark = new(0x36, 0x1A, 0x0A);

    /// <summary>
    /// Loaded on first use and then kept. The platform's default face stands in both when no bold
    /// font is found and when the file found can't be read as a font, so the value isn't null.
    /// </summary>
    private static readonly Lazy<SKTypeface> BoldFace = new(() =>
        FontFinder.Bold() is { } path && SKTypeface.FromFile(path) is { } face ? face : SKTypeface.Default);

    /// <summary>
    /// The keys are also the list of chips to register, so a new entry here brings its own face and
    /// underside sprites. The chip painters index this table directly and throw for a value that
    /// isn't in it.
    /// </summary>
    private static readonly Dictionary<int, (SKColor Body, SKColor Stripe, SKColor Ink)> ChipColors = new()
    {
        [1] = (new SKColor(0xE9, 0xE9, 0xEE), new SKColor(0x3B, 0x6C, 0xD8), new SKColor(0x1E, 0x2A, 0x55)),
        [5] = (new SKColor(0xD3, 0x25, 0x33), SKColors.White, SKColors.White),
        [10] = (new SKColor(0x25, 0x5F, 0xD9), SKColors.White, SKColors.White),
        [25] = (new SKColor(0x1A, 0x9E, 0x4F), SKColors.White, SKColors.White),
        [50] = (new SKColor(0xF0, 0x8A, 0x1C), new SKColor(0x4A, 0x22, 0x05), SKColors.White),
        [100] = (new SKColor(0x22, 0x22, 0x28), new SKColor(0xF6, 0xC4, 0x4A), new SKColor(0xF6, 0xC4, 0x4A)),
    };

    public static void Register(ArtBook book)
    {
        // Sizes by sprite name. A name listed twice in the resources throws here, before anything
        // is registered.
        var sizes = RouletteResources.Sprites.ToDictionary(s => s.Name, s => (s.W, s.H));
        // Registers one sprite, whole or in tiles, at the size listed for its name; a name missing
        // from the list throws. The painter always receives the full picture's size, so it needn't
        // know whether it is being tiled.
        void Add(string name, Action<SKCanvas, float, float> paint)
        {
            var (w, h) = sizes[name];
            if (!RouletteResources.Tiled.TryGetValue(name, out var grid))
            {
                book.Add(name, w, h, c => paint(c, w, h));
                return;
            }
            // Each tile paints the whole picture shifted, clipped to its own part.
            float tw = w / grid.Columns, th = h / grid.Rows;
            for (int row = 0; row < grid.Rows; row++)
            {
                for (int column = 0; column < grid.Columns; column++)
                {
                    // The loop variables are shared by all turns of a for loop, so a callback that
                    // captured them would see their final values. These copies give each tile its
                    // own position.
                    int x = column, y = row;
                    book.Add(TiledSprite.TileName(name, x, y), tw, th, c =>
                    {
                        // Moves the wanted part to the origin: for column 2 of row 1 the picture
                        // slides left by two tile widths and up by one tile height.
                        c.Translate(-x * tw, -y * th);
                        // The full painter runs once for every tile, so it must draw the same
                        // picture each time, or the tiles wouldn't meet at their edges.
                        paint(c, w, h);
                    });
                }
            }
        }

        // Four cloths for each theme: European and American, each with and without the colour
        // aid's marks.
        foreach (var theme in TableThemes.All)
        {
            foreach (bool marked in new[] { false, true })
            {
                // Worked out once outside the callbacks and shared by both cloths of this theme
                // and marking.
                var look = ClothLook.Of(theme, marked);
                Add(RouletteSprites.Cloth(true, theme, marked), (c, w, h) => PaintCloth(c, w, h, european: true, look));
                Add(RouletteSprites.Cloth(false, theme, marked), (c, w, h) => PaintCloth(c, w, h, european: false, look));
            }
        }
        foreach (bool marked in new[] { false, true })
        {
            // The height is ignored here and in the other round sprites, whose painters take the
            // width as the side of a square.
            Add(RouletteSprites.Wheel(true, marked), (c, w, _) => PaintWheel(c, w, european: true, marked));
            Add(RouletteSprites.Wheel(false, marked), (c, w, _) => PaintWheel(c, w, european: false, marked));
        }
        Add(RouletteSprites.WheelTurret, (c, w, _) => PaintTurret(c, w));
        Add(RouletteSprites.WheelBowl, (c, w, _) => PaintBowl(c, w));
        Add(RouletteSprites.Ball, (c, w, _) => PaintBall(c, w));
        Add(RouletteSprites.Glow, PaintGlow);
        Add(RouletteSprites.ChipRing, (c, w, _) => PaintChipRing(c, w));
        Add(RouletteSprites.Button, (c, w, h) => Paint.GlossyButton(c, new SKRect(2, 2, w - 2, h - 2), h * 0.3f, new SKColor(0x2A, 0x3F, 0x8F)));
        Add(RouletteSprites.RollButton, (c, w, h) => Paint.GlossyButton(c, new SKRect(2, 2, w - 2, h - 2), h * 0.45f, new SKColor(0x1E, 0xA0, 0x52)));
        Add(RouletteSprites.Plate, (c, w, h) => Paint.Panel(c, new SKRect(2, 2, w - 2, h - 2), 12, new SKColor(0x1A, 0x22, 0x44), new SKColor(0x0B, 0x10, 0x24), Paint.Gold, 2));
        Add(RouletteSprites.PlateFlash, (c, w, h) =>
        {
            // The solid blur keeps the line itself crisp and adds a soft fringe. The line reaches
            // 2.5 outside its path, which leaves 1.5 of the 4 inset for that fringe.
            using var p = Paint.Stroke(new SKColor(0xFF, 0x4D, 0x4D), 5);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3);
            c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), 12, 12, p);
            using var f = Paint.Fill(new SKColor(0xFF, 0x4D, 0x4D, 60));
            c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), 12, 12, f);
        });
        Add(RouletteSprites.Panel, (c, w, h) => Paint.Panel(c, new SKRect(3, 3, w - 3, h - 3), 18, new SKColor(0x1E, 0x26, 0x52, 245), new SKColor(0x0A, 0x0E, 0x24, 245), Paint.Gold, 3));
        Add(RouletteSprites.TopBar, (c, w, h) => PaintBar(c, w, h, top: true));
        Add(RouletteSprites.BottomBar, (c, w, h) => PaintBar(c, w, h, top: false));
        // The rectangle is h - 4 high, so a radius of h / 2 - 2 is exactly half of it and gives
        // fully round ends.
        Add(RouletteSprites.ToolTip, (c, w, h) => Paint.Panel(c, new SKRect(2, 2, w - 2, h - 2), h / 2 - 2, new SKColor(0x12, 0x18, 0x33, 240), new SKColor(0x05, 0x08, 0x16, 240), Paint.Gold, 2, highlight: false));
        Add(RouletteSprites.HistoryEntry, (c, w, h) => Paint.Panel(c, new SKRect(1, 1, w - 1, h - 1), 8, new SKColor(0x17, 0x1D, 0x3A), new SKColor(0x0A, 0x0E, 0x22), Paint.GoldDark, 1.5f, highlight: false));
        Add(RouletteSprites.ResultDisc, (c, w, _) => PaintResultDisc(c, w));
        Add(RouletteSprites.RedMark, (c, w, h) =>
        {
            // The inset of 1.5 leaves room for the edge stroke, which reaches 0.75 beyond the
            // outline.
            using var path = Paint.Polygon(new SKPoint(w / 2, 1.5f), new SKPoint(w - 1.5f, h / 2), new SKPoint(w / 2, h - 1.5f), new SKPoint(1.5f, h / 2));
            using var fill = Paint.Fill(SKColors.White);
            c.DrawPath(path, fill);
            using var edge = Paint.Stroke(NumberRed, 1.5f);
            c.DrawPath(path, edge);
        });
        Add(RouletteSprites.Backdrop, PaintBackdrop);
        Add(RouletteSprites.GearIcon, (c, w, _) => PaintGear(c, w));
        Add(RouletteSprites.Toggle, (c, w, h) => Paint.Panel(c, new SKRect(3, 3, w - 3, h - 3), 8, new SKColor(0x0B, 0x10, 0x24), new SKColor(0x1A, 0x22, 0x44), Paint.Gold, 2, highlight: false));
        Add(RouletteSprites.ToggleMark, (c, w, h) =>
        {
            // Only the tick is drawn, without a box, in fractions of the sprite's size so that it
            // scales with it.
            using var p = Paint.Stroke(Paint.GoldLight, w * 0.12f);
            p.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            path.MoveTo(w * 0.25f, h * 0.52f);
            path.LineTo(w * 0.44f, h * 0.7f);
            path.LineTo(w * 0.76f, h * 0.3f);
            c.DrawPath(path, p);
        });
        Add(RouletteSprites.Slider, (c, w, h) =>
        {
            // The groove takes the middle 40 percent of the height, and its radius of 20 percent
            // rounds the ends fully.
            Paint.Panel(c, new SKRect(2, h * 0.3f, w - 2, h * 0.7f), h * 0.2f, new SKColor(0x05, 0x08, 0x16), new SKColor(0x22, 0x2A, 0x55), Paint.GoldDark, 1.5f, highlight: false);
        });
        Add(RouletteSprites.AvatarNeutralRim, (c, w, _) => PaintRim(c, w, new SKColor(0x9A, 0xA4, 0xC0)));
        Add(RouletteSprites.AvatarPlayerRim, (c, w, _) => PaintRim(c, w, Paint.Gold));

        // Chips and avatars go straight to the book at a fixed 96 by 96, so they need no entry in
        // the size list and are not tiled.
        foreach (int value in ChipColors.Keys)
        {
            book.Add(RouletteSprites.Chip(value), 96, 96, c => PaintChip(c, 96, value));
            book.Add(RouletteSprites.ChipSide(value), 96, 96, c => PaintChipSide(c, 96, value));
        }
        SKColor[] avatarColors = [new(0x5B, 0x8D, 0xEF), new(0xE0, 0x2A, 0x9A), new(0x1A, 0x9E, 0x4F), new(0xF0, 0x8A, 0x1C)];
        for (int i = 0; i < RouletteResources.AvatarCount; i++)
        {
            // Colours repeat when there are more avatars than colours: with four colours, avatar 4
            // gets the colour of avatar 0. The callback captures this local and not the loop
            // variable, which would have moved on by the time it is read.
            var color = avatarColors[i % avatarColors.Length];
            book.Add(RouletteSprites.Avatar(i), 96, 96, c => PaintAvatar(c, 96, color));
        }
    }

    /// <summary>The part of the ring between radii <paramref name="rOuter"/> and <paramref name="rInner"/> swept from <paramref name="start"/> by <paramref name="sweep"/> degrees.</summary>
    private static SKPath RingSegment(float cx, float cy, float rOuter, float rInner, float start, float sweep)
    {
        // Runs along the outer arc, then back along the inner one with the sweep negated, so the
        // path goes round the band without crossing itself. The false argument joins the arcs with
        // a straight edge, and Close adds the other edge. Angles are in degrees, clockwise from
        // the right.
        var path = new SKPath();
        path.AddArc(new SKRect(cx - rOuter, cy - rOuter, cx + rOuter, cy + rOuter), start, sweep);
        path.ArcTo(new SKRect(cx - rInner, cy - rInner, cx + rInner, cy + rInner), start + sweep, -sweep, false);
        path.Close();
        return path;
    }

    // ----- the cloth -----

    /// <summary>A word or number painted on the cloth: where, how large and in what colour.</summary>
    internal readonly record struct ClothWord(string Text, SKRect Box, SKColor Ink);

    /// <summary>
    /// Paints the cloth in <paramref name="look"/>. Every word and number painted is told to
    /// <paramref name="words"/> when given; with <paramref name="paintWords"/> false they are left
    /// out, leaving what lies under them.
    /// </summary>
    internal static void PaintCloth(SKCanvas c, float w, float h, bool european, ClothLook look,
        ICollection<ClothWord>? words = null, bool paintWords = true)
    {
        // The steps go from the felt up to the fields, the labels and last the lines. All
        // lettering must go through the local Text below, or the caller's list of words would miss
        // it.
        var feltLight = look.Light;
        var feltDark = look.Dark;
        var ink = look.Ink;
        void Text(SKCanvas c, string text, float x, float y, float size, SKColor color)
        {
            // The box is measured and reported even when the word isn't painted, so a caller can
            // learn where the words belong from a cloth drawn without them.
            var box = TextBox(text, x, y, size);
            words?.Add(new ClothWord(text, box, color));
            // The class name is needed: a bare Text would call this local function again without
            // end.
            if (paintWords) RouletteArt.Text(c, text, x, y, size, color);
        }
        var (left, near, right, far) = ClothLayout.Bounds;
        // One scale serves both directions and comes from the width alone, so the sprite must have
        // the proportions of the layout's bounds for the cloth to fill its height.
        float s = w / (right - left);
        // Table depth grows away from the near side while canvas y grows downwards, so z is
        // flipped: the far edge lands at y = 0 and the near edge at (far - near) * s.
        SKPoint P(float x, float z) => new((x - left) * s, (far - z) * s);
        // Takes the near-left and far-right corners in table units. The flip makes z1, the farther
        // depth, the top of the result, so callers must pass the smaller value first on both axes.
        SKRect R(float x0, float z0, float x1, float z1) => new((x0 - left) * s, (far - z1) * s, (x1 - left) * s, (far - z0) * s);

        using (var felt = Paint.Fill(SKColors.White))
        {
            // The light spot sits a little above the middle; beyond 62 percent of the width the
            // clamp holds the dark colour out to the corners.
            felt.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.45f), w * 0.62f, [feltLight, feltDark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(0, 0, w, h), 26, 26, felt);
        }
        using (var weave = Paint.Stroke(SKColors.Black.WithAlpha(14), 1))
        {
            // Faint lines at y = 3, 7, 11 and so on, spaced in canvas units and not in table
            // units, so the weave doesn't scale with the cloth.
            for (float y = 3; y < h; y += 4) c.DrawLine(0, y, w, y, weave);
        }
        // A stroke of 6 centred 3 in from the edge covers 0 to 6; the thin ink line after it
        // covers 9 to 11, leaving 3 of felt between them.
        using (var rim = Paint.Stroke(Paint.GoldDark, 6)) c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), 24, 24, rim);
        using (var rim = Paint.Stroke(ink.WithAlpha(160), 2)) c.DrawRoundRect(new SKRect(10, 10, w - 10, h - 10), 18, 18, rim);

        float cellW = ClothLayout.CellWidth * s, cellH = ClothLayout.CellDepth * s;
        for (int n = 1; n <= 36; n++)
        {
            var centre = ClothLayout.NumberCentre(n);
            // The layout's points carry table depth in Y, so centre.Y goes in as z here and in the
            // boxes below.
            var cell = R(centre.X - ClothLayout.CellWidth / 2, centre.Y - ClothLayout.CellDepth / 2, centre.X + ClothLayout.CellWidth / 2, centre.Y + ClothLayout.CellDepth / 2);
            // The patch takes 64 percent of the cell's width and 60 percent of its height, so felt
            // shows between it and the lines.
            var patch = new SKRect(cell.MidX - cellW * 0.32f, cell.MidY - cellH * 0.3f, cell.MidX + cellW * 0.32f, cell.MidY + cellH * 0.3f);
            bool red = WinSequence.IsRed(n);
            // A rim in the cloth's ink keeps every field's shape clear, whatever the felt.
            Paint.Panel(c, patch, cellH * 0.28f, Paint.Shade(red ? NumberRed : NumberBlack, 0.12f),
                Paint.Shade(red ? NumberRed : NumberBlack, -0.2f), ink.WithAlpha(200), 1.6f);
            // Drawn after the patch, so that the marks lie on top wherever the two meet.
            if (red && look.MarkRed) RedMarks(c, cell, cellH, ink);
            Text(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.MidX, cell.MidY, cellH * 0.36f, SKColors.White);
        }

        if (european)
        {
            var (centre, size) = ClothLayout.ZeroCell(0, true);
            // The local Text is passed along as a delegate so that the zero is reported and can be
            // left out like every other word.
            ZeroPatch(c, R(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2), "0", cellH, ink, Text);
        }
        else
        {
            // The number 37 stands for the double zero throughout this class, on the cloth as on
            // the wheel.
            foreach (int z in new[] { 0, 37 })
            {
                var (centre, size) = ClothLayout.ZeroCell(z, false);
                // Each zero spans a row and a half; its number sits level with the row it borders
                // (00 beside 3, 0 beside 1), so both line up with the numbers of the rows.
                float row = ClothLayout.GridNear + (z == 37 ? 2.5f : 0.5f) * ClothLayout.CellDepth;
                // Only the label moves to the row's level; the patch stays in the middle of its
                // cell. P turns the table depth into a canvas y.
                ZeroPatch(c, R(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2), z == 37 ? "00" : "0", cellH, ink, Text,
                    P(centre.X, row).Y);
            }
        }

        for (int row = 0; row < 3; row++)
        {
            var (centre, _) = ClothLayout.ColumnBet(row);
            var p = P(centre.X, centre.Y);
            Text(c, "2 to 1", p.X, p.Y, cellH * 0.22f, ink);
        }
        for (int d = 0; d < 3; d++)
        {
            var (centre, _) = ClothLayout.Dozen(d);
            var p = P(centre.X, centre.Y);
            Text(c, ClothLayout.DozenLabels[d], p.X, p.Y, cellH * 0.3f, ink);
        }
        for (int i = 0; i < 6; i++)
        {
            var (centre, size) = ClothLayout.EvenMoney(i);
            var p = P(centre.X, centre.Y);
            // The fields at 2 and 3 are the red and black bets, shown as diamonds in place of
            // their labels; the other four print theirs.
            if (i is 2 or 3)
            {
                // The diamond reaches 36 percent of the field's width and 32 percent of its depth
                // to each side of the centre, which keeps it clear of the lines.
                Diamond(c, p, size.X * s * 0.36f, ClothLayout.OutsideDepth * s * 0.32f, i == 2 ? NumberRed : NumberBlack, ink);
                // The colour aid names the two diamonds too.
                if (look.MarkRed) Text(c, i == 2 ? "RED" : "BLACK", p.X, p.Y, cellH * 0.2f, SKColors.White);
            }
            else
            {
                Text(c, ClothLayout.EvenMoneyLabels[i], p.X, p.Y, cellH * 0.27f, ink);
            }
        }

        // The lines come last so that no patch or diamond can cover them.
        using var line = Paint.Stroke(ink, 2.2f);
        float gl = ClothLayout.GridLeft, gr = ClothLayout.GridRight, gn = ClothLayout.GridNear, gf = ClothLayout.GridFar;
        // The frame around the whole layout also serves as the far edge of the grid, which is why
        // no separate line is drawn there.
        c.DrawRect(R(ClothLayout.ZeroLeft, ClothLayout.OutsideNear, ClothLayout.ColumnRight, gf), line);
        // Upright 0 is the left edge of the numbers, 12 closes the twelfth column, and 13 lies one
        // cell further, at the column bets.
        for (int col = 0; col <= 13; col++)
        {
            float x = gl + col * ClothLayout.CellWidth;
            if (col <= 12 || col == 13) c.DrawLine(P(x, gn), P(x, gf), line);
        }
        // Only the two lines between the three rows; they run on through the column bets to part
        // those as well.
        for (int row = 1; row < 3; row++)
        {
            float z = gn + row * ClothLayout.CellDepth;
            c.DrawLine(P(gl, z), P(ClothLayout.ColumnRight, z), line);
        }
        c.DrawLine(P(gl, gn), P(gl, ClothLayout.OutsideNear), line);
        c.DrawLine(P(gl, gn), P(ClothLayout.ColumnRight, gn), line);
        c.DrawLine(P(gl, ClothLayout.DozenNear), P(gr, ClothLayout.DozenNear), line);
        c.DrawLine(P(ClothLayout.ZeroLeft, gn), P(gl, gn), line);
        // A dozen spans four columns of numbers, so the dividers stand after columns 4 and 8.
        for (int d = 1; d < 3; d++) c.DrawLine(P(gl + d * 4 * ClothLayout.CellWidth, gn), P(gl + d * 4 * ClothLayout.CellWidth, ClothLayout.DozenNear), line);
        // Six even-money fields share the twelve columns, two each, so the dividers stand after
        // columns 2, 4, 6, 8 and 10.
        for (int e = 1; e < 6; e++) c.DrawLine(P(gl + e * 2 * ClothLayout.CellWidth, ClothLayout.DozenNear), P(gl + e * 2 * ClothLayout.CellWidth, ClothLayout.OutsideNear), line);
        c.DrawLine(P(gr, gn), P(gr, ClothLayout.OutsideNear), line);
        if (!european)
        {
            // Halfway up the three rows, at 1.5 cells, which gives each of the two zeros a row and
            // a half.
            float mid = gn + 1.5f * ClothLayout.CellDepth;
            c.DrawLine(P(ClothLayout.ZeroLeft, mid), P(gl, mid), line);
        }
    }

    /// <summary>
    /// Paints a zero's green patch and its number. The number goes through the text delegate, so
    /// the caller decides whether it is painted or only reported; without labelY it sits in the
    /// middle of the cell.
    /// </summary>
    private static void ZeroPatch(SKCanvas c, SKRect cell, string label, float cellH, SKColor ink, Action<SKCanvas, string, float, float, float, SKColor> text,
        float? labelY = null)
    {
        // Negative amounts shrink the cell. The vertical margin is a tenth of the cell's height
        // but at most a fifth of a number field's: a cell 1.5 fields high loses 0.15 of a field at
        // each end, while one 3 fields high loses 0.2 and not 0.3.
        var patch = SKRect.Inflate(cell, -cell.Width * 0.14f, -MathF.Min(cell.Height * 0.1f, cellH * 0.2f));
        Paint.Panel(c, patch, cell.Width * 0.3f, Paint.Shade(ZeroGreen, -0.02f), Paint.Shade(ZeroGreen, -0.25f), ink.WithAlpha(200), 1.6f);
        text(c, label, cell.MidX, labelY ?? cell.MidY, cellH * 0.38f, SKColors.White);
    }

    /// <summary>The colour aid's mark on a red field: a small diamond in each top corner of its cell, the shape of the red bet.</summary>
    private static void RedMarks(SKCanvas c, SKRect cell, float cellH, SKColor ink)
    {
        // Both measures come from the cell's height, so the marks keep their shape in a cell that
        // isn't square. At a height of 100 each diamond reaches from 5.5 to 24.5 in from the top
        // and from its side.
        float half = cellH * 0.095f, inset = cellH * 0.15f;
        foreach (float x in new[] { cell.Left + inset, cell.Right - inset })
        {
            var centre = new SKPoint(x, cell.Top + inset);
            using var path = Paint.Polygon(
                new SKPoint(centre.X, centre.Y - half), new SKPoint(centre.X + half, centre.Y),
                new SKPoint(centre.X, centre.Y + half), new SKPoint(centre.X - half, centre.Y));
            using var fill = Paint.Fill(ink);
            c.DrawPath(path, fill);
        }
    }

    private static void Diamond(SKCanvas c, SKPoint centre, float halfWidth, float halfHeight, SKColor color, SKColor edgeColor)
    {
        // The half width and half height are separate, so the diamond can fill a field that is
        // wider than it is deep.
        using var path = Paint.Polygon(
            new SKPoint(centre.X, centre.Y - halfHeight), new SKPoint(centre.X + halfWidth, centre.Y),
            new SKPoint(centre.X, centre.Y + halfHeight), new SKPoint(centre.X - halfWidth, centre.Y));
        using var fill = Paint.Fill(color);
        c.DrawPath(path, fill);
        using var edge = Paint.Stroke(edgeColor, 2f);
        c.DrawPath(path, edge);
    }

    // ----- the wheel -----

    /// <summary>The wheel's disc; <paramref name="marked"/> puts the colour aid's white diamond in every red pocket.</summary>
    private static void PaintWheel(SKCanvas c, float size, bool european, bool marked)
    {
        float cx = size / 2, cy = size / 2;
        // Canvas units for each table unit; the disc's full diameter fills the sprite.
        float s = size / WheelLayout.DiscSize;
        // Three radii split the disc: the cone lies inside rIn, the pockets between rIn and
        // rPocket, and the numbers between rPocket and rOut.
        float rIn = WheelLayout.PocketInner * s, rPocket = WheelLayout.PocketOuter * s, rOut = WheelLayout.NumberOuter * s;
        var numbers = european ? EuropeanWheel.numbers : AmericanWheel.numbers;
        int count = numbers.Length;
        // Each pocket gets an equal share of the turn: 37 numbers give about 9.73 degrees each, 38
        // about 9.47.
        float step = 360f / count;

        using (var wood = Paint.Fill(SKColors.White))
        {
            wood.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rOut, [new SKColor(0x9A, 0x5A, 0x2A), Wood, WoodDark], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, rOut, wood);
        }

        for (int i = 0; i < count; i++)
        {
            int number = numbers[i];
            // The middle of this pocket in degrees clockwise from the top, taken from the layout.
            // Turning the canvas by it below puts the number where the segment is.
            float mid = WheelLayout.ImageAngle(i, european);
            var color = number == 0 || number == 37 ? ZeroGreen : WinSequence.IsRed(number) ? NumberRed : NumberBlack;
            // Angles on the canvas run clockwise from the right, so the top is -90.
            float start = mid - 90f - step / 2;
            // The colour fills the pocket and the number field in one piece; the translucent black
            // that follows darkens only the pocket, so the two read as separate rings.
            using (var seg = Paint.Fill(color))
            using (var path = RingSegment(cx, cy, rOut, rIn, start, step))
                c.DrawPath(path, seg);
            using (var shade = Paint.Fill(SKColors.Black.WithAlpha(70)))
            using (var path = RingSegment(cx, cy, rPocket, rIn, start, step))
                c.DrawPath(path, shade);
            // Moves the origin to the centre and turns the canvas, so that the number and the mark
            // can be drawn as if their pocket were at the top. Without the matching Restore the
            // turns would add up from pocket to pocket.
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(mid);
            // Negative y points outwards, so the number sits midway across its ring with its top
            // towards the rim.
            Text(c, WinSequence.Label(number), 0, -(rPocket + rOut) / 2, (rOut - rPocket) * 0.62f, SKColors.White);
            if (marked && WinSequence.IsRed(number))
            {
                // The mark sits midway down the pocket, its height 44 percent of the pocket's
                // depth and its width 70 percent of its height.
                float y = -(rPocket + rIn) / 2, half = (rPocket - rIn) * 0.22f;
                using var mark = Paint.Polygon(new SKPoint(0, y - half), new SKPoint(half * 0.7f, y), new SKPoint(0, y + half), new SKPoint(-half * 0.7f, y));
                using var white = Paint.Fill(SKColors.White.WithAlpha(230));
                c.DrawPath(mark, white);
            }
            c.Restore();
        }

        using (var fret = Paint.Stroke(Paint.GoldLight, 1.6f))
        {
            // A second pass, because a fret drawn together with its pocket would be half covered
            // by the next segment. Each angle is the start of a segment, turned into radians for
            // the sine and cosine.
            for (int i = 0; i < count; i++)
            {
                float a = (WheelLayout.ImageAngle(i, european) - 90f - step / 2) * MathF.PI / 180f;
                c.DrawLine(cx + rIn * MathF.Cos(a), cy + rIn * MathF.Sin(a), cx + rOut * MathF.Cos(a), cy + rOut * MathF.Sin(a), fret);
            }
            c.DrawCircle(cx, cy, rPocket, fret);
        }
        using (var ring = Paint.Stroke(Paint.Gold, 3f)) c.DrawCircle(cx, cy, rIn, ring);
        using (var ring = Paint.Stroke(Paint.GoldDark, 3f)) c.DrawCircle(cx, cy, rOut - 1.5f, ring);

        using var cone = Paint.Fill(SKColors.White);
        cone.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rIn * 0.2f, cy - rIn * 0.25f), rIn, [new SKColor(0xB0, 0x6E, 0x38), Wood, WoodDark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        // The gold ring at rIn is 3 wide, so a cone ending 1.5 short of rIn meets its inner edge
        // without covering it.
        c.DrawCircle(cx, cy, rIn - 1.5f, cone);
    }

    private static void PaintTurret(SKCanvas c, float size)
    {
        // The sprite is square, so cx serves as the centre on both axes, here and in the round
        // painters below.
        float cx = size / 2, r = size / 2;
        using (var arm = Paint.Stroke(Paint.Gold, size * 0.07f))
        {
            arm.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(cx - r * 0.85f, cx, cx + r * 0.85f, cx, arm);
            c.DrawLine(cx, cx - r * 0.85f, cx, cx + r * 0.85f, arm);
        }
        foreach (var (x, y) in new[] { (-0.85f, 0f), (0.85f, 0f), (0f, -0.85f), (0f, 0.85f) })
        {
            using var knob = Paint.Fill(SKColors.White);
            knob.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + x * r - 3, cx + y * r - 3), size * 0.08f, [Paint.GoldLight, Paint.GoldDark], SKShaderTileMode.Clamp);
            // The knobs sit at 0.85 r and are 0.14 r in radius, so they reach 0.99 r and just fit
            // the sprite.
            c.DrawCircle(cx + x * r, cx + y * r, size * 0.07f, knob);
        }
        using var dome = Paint.Fill(SKColors.White);
        dome.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.1f, cx - r * 0.12f), r * 0.35f, [Paint.GoldLight, Paint.Gold, Paint.GoldDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        // Drawn last to hide the crossing of the two arms.
        c.DrawCircle(cx, cx, r * 0.3f, dome);
    }

    private static void PaintBowl(SKCanvas c, float size)
    {
        float cx = size / 2;
        // The rim's diameter plus 0.02 table units fills the sprite, which leaves a margin of 0.01
        // units on each side.
        float s = size / (2 * WheelLayout.RimOuter + 0.02f);
        // The floor ends 0.004 units inside the disc's outer radius, so the turning disc overlaps
        // its edge and no gap shows.
        float rTrackIn = (WheelLayout.NumberOuter - 0.004f) * s, rTrackOut = WheelLayout.TrackOuter * s, rRim = WheelLayout.RimOuter * s;
        using (var rim = Paint.Fill(SKColors.White))
        {
            // The first and last colours are the same, so the gradient closes on itself without a
            // visible seam. The discs that follow get smaller in turn, each covering the middle of
            // the one before.
            rim.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cx), [new SKColor(0x8A, 0x4B, 0x22), WoodDark, new SKColor(0x9A, 0x58, 0x2A), WoodDark, new SKColor(0x8A, 0x4B, 0x22)]);
            c.DrawCircle(cx, cx, rRim, rim);
        }
        using (var track = Paint.Fill(SKColors.White))
        {
            track.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx), rTrackOut, [new SKColor(0x12, 0x0C, 0x08), new SKColor(0x3A, 0x24, 0x14), new SKColor(0x1A, 0x10, 0x0A)], [0.8f, 0.93f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, rTrackOut, track);
        }
        using (var edge = Paint.Stroke(Paint.Gold, 2.5f)) c.DrawCircle(cx, cx, rTrackOut, edge);
        using (var edge = Paint.Stroke(Paint.GoldDark, 2f)) c.DrawCircle(cx, cx, rRim - 1, edge);
        // The floor of the bowl, under the turning disc.
        using (var floor = Paint.Fill(new SKColor(0x0C, 0x08, 0x05))) c.DrawCircle(cx, cx, rTrackIn, floor);
    }

    private static void PaintBall(SKCanvas c, float size)
    {
        float r = size / 2 - 1;
        using var ball = Paint.Fill(SKColors.White);
        // The light comes from the upper left: the gradient's centre is moved that way, and the
        // small bright spot lies close to it.
        ball.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.38f, size * 0.34f), r * 1.2f, [SKColors.White, new SKColor(0xE4, 0xE6, 0xEE), new SKColor(0x8A, 0x90, 0xA0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(size / 2, size / 2, r, ball);
        using var spot = Paint.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(size * 0.36f, size * 0.32f, r * 0.22f, spot);
    }

    private static void PaintGlow(SKCanvas c, float w, float h)
    {
        using var p = Paint.Fill(SKColors.White);
        // The blur grows with the width, and the shape is inset by a tenth on each side to give
        // the fading edge some room.
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.08f);
        c.DrawRoundRect(new SKRect(w * 0.1f, h * 0.1f, w * 0.9f, h * 0.9f), w * 0.12f, h * 0.12f, p);
    }

    // ----- chips -----

    private static void PaintChip(SKCanvas c, float size, int value)
    {
        var (body, stripe, ink) = ChipColors[value];
        // The radius leaves 3 around the chip for its outline and shadow; at a size of 96 it is
        // 45.
        float cx = size / 2, r = size / 2 - 3;
        // Painted first and 1.5 lower than the chip, so that only a thin rim of it shows below the
        // disc.
        Paint.CircleShadow(c, cx, cx + 1.5f, r, 120, 2.5f);
        using (var disc = Paint.Fill(SKColors.White))
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cx - r * 0.3f), r * 1.6f, [Paint.Shade(body, 0.25f), body, Paint.Shade(body, -0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, r, disc);
        }
        using (var edge = Paint.Fill(stripe))
        {
            for (int i = 0; i < 8; i++)
            {
                // Each stripe is drawn at the top of a canvas turned by a multiple of 45 degrees;
                // Save and Restore keep those turns from adding up.
                c.Save();
                c.Translate(cx, cx);
                c.RotateDegrees(i * 45f);
                c.DrawRoundRect(new SKRect(-r * 0.13f, -r, r * 0.13f, -r * 0.72f), 2, 2, edge);
                c.Restore();
            }
        }
        // The ring at 0.64 r lies just inside the stripes, which end at 0.72 r, and the dashed one
        // follows at 0.56 r.
        using (var ring = Paint.Stroke(stripe.WithAlpha(220), 2f)) c.DrawCircle(cx, cx, r * 0.64f, ring);
        using (var dash = Paint.Stroke(stripe.WithAlpha(160), 1.5f))
        {
            dash.PathEffect = SKPathEffect.CreateDash([4f, 4f], 0);
            c.DrawCircle(cx, cx, r * 0.56f, dash);
        }
        using (var outline = Paint.Stroke(Paint.Shade(body, -0.5f), 1.5f)) c.DrawCircle(cx, cx, r, outline);
        // Three digits need smaller type to fit inside the rings: with r = 45, the 50 is set at 27
        // and the 100 at 22.5.
        Text(c, value.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cx, value >= 100 ? r * 0.5f : r * 0.6f, ink);
    }

    /// <summary>The chip's underside: a darker disc whose rim carries the edge stripes.</summary>
    private static void PaintChipSide(SKCanvas c, float size, int value)
    {
        var (body, stripe, _) = ChipColors[value];
        float cx = size / 2, r = size / 2 - 3;
        using (var disc = Paint.Fill(Paint.Shade(body, -0.3f))) c.DrawCircle(cx, cx, r, disc);
        using (var edge = Paint.Fill(stripe.WithAlpha(230)))
        {
            for (int i = 0; i < 16; i++)
            {
                c.Save();
                c.Translate(cx, cx);
                // Sixteen stripes stand 22.5 degrees apart, starting half a step round at 11.25,
                // so none of them falls on the angle of a stripe on the chip's face.
                c.RotateDegrees(i * 22.5f + 11.25f);
                c.DrawRect(new SKRect(-r * 0.08f, -r, r * 0.08f, -r * 0.8f), edge);
                c.Restore();
            }
        }
        using var outline = Paint.Stroke(Paint.Shade(body, -0.6f), 2f);
        c.DrawCircle(cx, cx, r, outline);
    }

    private static void PaintChipRing(SKCanvas c, float size)
    {
        float cx = size / 2;
        using var glow = Paint.Stroke(Paint.GoldLight, 5f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 4f);
        // The line reaches to 3.5 from the sprite's edge, and the rest is left for the soft fringe
        // of its blur.
        c.DrawCircle(cx, cx, size / 2 - 6, glow);
    }

    // ----- interface -----

    private static void PaintBar(SKCanvas c, float w, float h, bool top)
    {
        var r = new SKRect(0, 0, w, h);
        using (var fill = Paint.Fill(SKColors.White))
        {
            // The two bars mirror each other: the lighter colour is on the outer side and the
            // darker one beside the gold line.
            fill.Shader = Paint.Vertical(r, top ? new SKColor(0x14, 0x19, 0x3A, 245) : new SKColor(0x0A, 0x0D, 0x22, 235), top ? new SKColor(0x0A, 0x0D, 0x22, 235) : new SKColor(0x14, 0x19, 0x3A, 245));
            c.DrawRect(r, fill);
        }
        using var line = Paint.Stroke(Paint.Gold.WithAlpha(200), 2);
        // The line lies on the bar's inner edge, the bottom of the top bar and the top of the
        // bottom one. One unit in from the edge keeps its whole width of 2 inside the sprite.
        float y = top ? h - 1 : 1;
        c.DrawLine(0, y, w, y, line);
    }

    private static void PaintResultDisc(SKCanvas c, float size)
    {
        float cx = size / 2;
        // The glow reaches half the size and the disc only 0.42 of it, so a narrow halo stays
        // visible around the ring.
        Paint.Glow(c, cx, cx, size / 2, Paint.Gold.WithAlpha(90));
        using (var disc = Paint.Fill(SKColors.White))
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx * 0.8f), size * 0.45f, [new SKColor(0x22, 0x2C, 0x5C), new SKColor(0x08, 0x0B, 0x1E)], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, size * 0.42f, disc);
        }
        using var ring = Paint.Stroke(Paint.Gold, 3);
        c.DrawCircle(cx, cx, size * 0.42f, ring);
    }

    private static void PaintBackdrop(SKCanvas c, float w, float h)
    {
        using (var fill = Paint.Fill(SKColors.White))
        {
            // Fully clear at its centre and darker towards the edges, so whatever lies behind the
            // sprite shows through the middle.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.55f, h * 0.5f), w * 0.7f, [new SKColor(0x1A, 0x1E, 0x48, 0), new SKColor(0x0C, 0x0E, 0x26, 60), new SKColor(0x05, 0x06, 0x12, 170)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, fill);
        }
        // The fixed seed puts the 18 lights in the same places on every painting.
        Paint.Bokeh(c, w, h, 18, 5, [Paint.Gold.WithAlpha(24), Paint.Violet.WithAlpha(36), Paint.Magenta.WithAlpha(14)]);
    }

    private static void PaintGear(SKCanvas c, float size)
    {
        float cx = size / 2;
        Paint.GlossyButton(c, new SKRect(1, 1, size - 1, size - 1), size / 2 - 1, new SKColor(0x2A, 0x3F, 0x8F));
        using var teeth = Paint.Stroke(Paint.GoldLight, size * 0.11f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.DrawLine(cx + MathF.Cos(a) * size * 0.16f, cx + MathF.Sin(a) * size * 0.16f, cx + MathF.Cos(a) * size * 0.3f, cx + MathF.Sin(a) * size * 0.3f, teeth);
        }
        using var ring = Paint.Stroke(Paint.GoldLight, size * 0.08f);
        // The ring covers 0.14 to 0.22 of the size and so hides the inner ends of the teeth, which
        // start at 0.16. Its middle stays open.
        c.DrawCircle(cx, cx, size * 0.18f, ring);
    }

    private static void PaintRim(SKCanvas c, float size, SKColor color)
    {
        using var p = Paint.Stroke(color, size * 0.07f);
        // The ring's centre line is at 0.45 of the size, the radius of the avatar's disc, so a rim
        // laid over an avatar of equal size covers the disc's edge.
        c.DrawCircle(size / 2, size / 2, size / 2 - size * 0.05f, p);
    }

    private static void PaintAvatar(SKCanvas c, float size, SKColor color)
    {
        float cx = size / 2;
        using (var back = Paint.Fill(SKColors.White))
        {
            back.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx * 0.7f), size * 0.6f, [Paint.Shade(color, 0.3f), Paint.Shade(color, -0.4f)], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, size * 0.45f, back);
        }
        using var figure = Paint.Fill(SKColors.White.WithAlpha(220));
        // The head spans 0.23 to 0.53 of the height and the shoulders begin at 0.58, which leaves
        // a small gap for the neck.
        c.DrawCircle(cx, size * 0.38f, size * 0.15f, figure);
        c.DrawOval(new SKRect(cx - size * 0.25f, size * 0.58f, cx + size * 0.25f, size * 0.9f), figure);
    }

    /// <summary>Where <see cref="Text"/> puts <paramref name="text"/> centred on (x, y).</summary>
    private static SKRect TextBox(string text, float x, float y, float size)
    {
        // Must use the same face and size as Text, or the boxes reported for the cloth's words
        // would no longer match the painted ones.
        using var font = new SKFont(BoldFace.Value, size);
        font.MeasureText(text, out var bounds);
        return new SKRect(x - bounds.Width / 2, y - bounds.Height / 2, x + bounds.Width / 2, y + bounds.Height / 2);
    }

    private static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color)
    {
        using var font = new SKFont(BoldFace.Value, size);
        using var paint = Paint.Fill(color);
        font.MeasureText(text, out var bounds);
        // The bounds are relative to the pen's start on the baseline, so taking off their middle
        // centres the inked shape and not the line of type. With bounds from 1 to 21 across and
        // -14 to 0 down, text at (100, 50) starts at (89, 57) and its ink covers 90 to 110 and 43
        // to 57.
        c.DrawText(text, x - bounds.MidX, y - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
