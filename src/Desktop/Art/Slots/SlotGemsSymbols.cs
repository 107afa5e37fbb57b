/*
 * Paints slot symbols with Skia vector calls, each in tile coordinates on a canvas the caller
 * owns. All maps a name to a delegate, and MotionBlurred takes such a delegate and paints it
 * several times over. The cut stones compute only an outline and a cut; Stone then fills it in
 * from the girdle inwards, calling Facet for the band and finishing with table, rim and sparkles.
 * The diamond goes its own way through GlassFacet. Painters work back to front, so moving a block
 * changes what covers what, and each clip, layer or transform is undone by a matching Restore so
 * that the next painter starts from the same canvas state.
 */
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// The symbols of the gems machine, each on a 128 × 128 tile: six cut stones, four jewelled card
/// letters, the crown wild and the star scatter. A stone is its outline and a smaller table
/// inside it; the band between them is cut into facets, each lit by how it faces a light at the
/// top left, so every cut shows its own sparkle.
/// </summary>
internal static class SlotGemsSymbols
{
    /// <summary>
    /// These are base tones only. The painters pass them through Paint.Shade for lit and shaded
    /// parts, so a change here moves every facet of the stone and also the small stones and ribbons
    /// that reuse the colour.
    /// </summary>
    public static readonly SKColor Ruby = new(0xE8, 0x10, 0x3A);
    public static readonly SKColor Emerald = new(0x12, 0xC0, 0x5A);
    public static readonly SKColor Sapphire = new(0x1E, 0x5A, 0xF0);
    public static readonly SKColor Amethyst = new(0xA8, 0x3A, 0xE8);
    public static readonly SKColor Topaz = new(0xFF, 0x9A, 0x10);
    public static readonly SKColor Ice = new(0xD8, 0xF4, 0xFF);
    public static readonly SKColor Rose = new(0xFF, 0x3A, 0xB8);

    /// <summary>
    /// The letter entries are lambdas because CardLetter needs a letter and two colours, while the
    /// others already have the delegate's shape. Nothing is drawn while this array is built; the
    /// colours and Light are read when a delegate runs, by which time the static fields are set, so
    /// Light may stand below the array.
    /// </summary>
    public static readonly (string Name, Action<SKCanvas> Paint)[] All =
    {
        ("jack", c => CardLetter(c, "J", new SKColor(0x12, 0xB8, 0xB0), Emerald)),
        ("queen", c => CardLetter(c, "Q", new SKColor(0xE0, 0x3A, 0xA8), Amethyst)),
        ("king", c => CardLetter(c, "K", new SKColor(0x3A, 0x7A, 0xFF), Sapphire)),
        ("ace", c => CardLetter(c, "A", new SKColor(0xF0, 0x40, 0x30), Ruby)),
        ("amethyst", PaintAmethyst), ("topaz", PaintTopaz), ("emerald", PaintEmerald),
        ("sapphire", PaintSapphire), ("ruby", PaintRuby), ("diamond", PaintDiamond),
        ("wild", PaintWild), ("scatter", PaintScatter),
    };

    /// <summary>
    /// Points from a stone's centre towards the light, in canvas terms where y grows downwards, so
    /// both parts are negative for top left. It must stay at unit length, because Facet uses its
    /// dot product with another unit vector as a brightness from -1 to 1.
    /// </summary>
    private static readonly SKPoint Light = Normalized(new SKPoint(-0.6f, -0.8f));

    /// <summary>The symbol smeared along the reel's travel: faint copies above and below, then a vertical blur.</summary>
    public static void MotionBlurred(SKCanvas c, Action<SKCanvas> paint)
    {
        // The blur belongs to the outer layer, so it is applied once, to the finished stack of
        // copies, when that layer is restored. The sigmas are 0.8 across and 10 down, which keeps
        // the sides fairly crisp while the travel direction smears.
        using var layer = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.8f, 10f) };
        c.SaveLayer(layer);
        // Seven copies at offsets -21, -14, -7, 0, 7, 14 and 21. The middle one has alpha 160
        // against 70 for the rest, so the symbol stays readable inside its smear.
        for (int i = -3; i <= 3; i++)
        {
            // Only the alpha of this colour matters: it fades the whole copy as one image when its
            // layer is restored. Fading each shape instead would let the overlapping shapes inside
            // a symbol show through one another.
            using var ghost = new SKPaint { Color = SKColors.White.WithAlpha((byte)(i == 0 ? 160 : 70)) };
            c.SaveLayer(ghost);
            // The shift comes after SaveLayer, so the Restore below undoes it together with the
            // layer and the offsets do not add up from one copy to the next.
            c.Translate(0, i * 7);
            paint(c);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// A cut stone: <paramref name="outline"/> around the girdle, a table at <paramref name="table"/> of
    /// its size, and <paramref name="starCut"/> splitting each side into a star facet and two halves.
    /// </summary>
    public static void Stone(SKCanvas c, SKPoint[] outline, SKColor color, float table = 0.52f, bool starCut = true, float[]? steps = null)
    {
        // The average of the outline's points, which serves both as the point the rings shrink
        // towards and as the origin for facet directions. An empty outline throws here, before
        // anything is drawn.
        var centre = Centre(outline);
        using var girdle = Paint.Polygon(outline);

        // Glow and shadow come first because the opaque stone is meant to hide their middles and
        // leave only the part that spills past the girdle.
        Paint.Glow(c, centre.X, centre.Y, 66, color.WithAlpha(70));
        Paint.DropShadow(c, girdle, 110, 4, 2, 5);

        // Rings from the girdle inwards: a step cut has several, a brilliant one band of star facets.
        var scales = steps ?? new[] { table };
        // Holds the ring reached so far. It starts as the full outline, and after the loop it is
        // the innermost ring, which becomes the table.
        var outer = outline;
        var lift = new SKPoint(-2.5f, -3.5f);
        for (int ring = 0; ring < scales.Length; ring++)
        {
            // Each ring is scaled from the full outline and not from the ring before it, so steps
            // of 0.8, 0.62 and 0.46 are fractions of the whole stone and should fall in that
            // order. Scaled keeps the point order and count, which lets outer[i] and inner[i] be
            // joined below.
            var inner = Scaled(outline, centre, scales[ring], lift);
            for (int i = 0; i < outer.Length; i++)
            {
                // Wraps the last corner back to the first, so the closing side gets its facets
                // too.
                int j = (i + 1) % outer.Length;
                // Passing steps overrides both table and starCut: the star pattern is used only
                // for a single ring, whatever the starCut argument says.
                if (starCut && steps is null)
                {
                    // Splitting the side at its middle gives three triangles that fill the band
                    // without gaps: one half at each end and the star facet between them, standing
                    // on the inner edge. A 16-point outline therefore yields 48 facets.
                    var mid = new SKPoint((outer[i].X + outer[j].X) / 2, (outer[i].Y + outer[j].Y) / 2);
                    Facet(c, color, centre, 0.10f, outer[i], mid, inner[i]);
                    Facet(c, color, centre, -0.06f, mid, outer[j], inner[j]);
                    Facet(c, color, centre, 0.22f, mid, inner[j], inner[i]);
                }
                else
                {
                    // The bias flips sign from ring to ring, so neighbouring steps that face the
                    // same way still differ in tone and the step edges stay visible. With three
                    // rings it runs 0.08, -0.08, 0.08.
                    Facet(c, color, centre, ring % 2 == 0 ? 0.08f : -0.08f, outer[i], outer[j], inner[j], inner[i]);
                }
            }
            outer = inner;
        }

        using (var tablePath = Paint.Polygon(outer))
        using (var fill = Paint.Fill(SKColors.White))
        {
            var tc = Centre(outer);
            // With a shader set, the white of the fill supplies only full opacity and the gradient
            // supplies the colour. Its middle sits 10 left and 12 above the table's centre, to
            // agree with the light on the facets.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(tc.X - 10, tc.Y - 12), 48,
                new[] { Paint.Shade(color, 0.62f), Paint.Shade(color, 0.18f), Paint.Shade(color, -0.15f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(tablePath, fill);
            using var reflection = Paint.Fill(SKColors.White.WithAlpha(60));
            // The reflection is a diagonal stripe that overshoots the table on both ends, so the
            // clip trims it to the table's shape. Restore comes before the edge stroke, as the
            // clip would otherwise cut away the outer half of that line.
            c.Save();
            c.ClipPath(tablePath, antialias: true);
            using var band = Paint.Polygon(
                new SKPoint(tc.X - 60, tc.Y + 10), new SKPoint(tc.X + 10, tc.Y - 60), new SKPoint(tc.X + 24, tc.Y - 46),
                new SKPoint(tc.X - 46, tc.Y + 24));
            c.DrawPath(band, reflection);
            c.Restore();
            using var edge = Paint.Stroke(SKColors.White.WithAlpha(120), 1.2f);
            c.DrawPath(tablePath, edge);
        }

        // Drawn after the facets because it covers their outer ends and the thin edge lines that
        // run along the girdle.
        using (var rim = Paint.Stroke(Paint.Shade(color, -0.65f), 2.5f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(girdle, rim);
        }
        using (var shine = Paint.Stroke(SKColors.White, 1.6f))
        {
            // The girdle catches the light on the side that faces it.
            var bounds = girdle.Bounds;
            // Fades from the top left of the bounding box to nothing at the stone's centre.
            // Clamping keeps it transparent beyond that, so the lower right of the girdle shows
            // only the dark rim beneath.
            shine.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(centre.X, centre.Y),
                new[] { SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(girdle, shine);
        }
        // The corner that reaches furthest towards the light, found by its dot product with Light.
        // The large sparkle goes 45% of the way from the centre to it, so it follows the shape of
        // the outline; the small one sits at a fixed offset on the opposite side.
        var top = outline.OrderBy(p => p.X * Light.X + p.Y * Light.Y).Last();
        Sparkle(c, (top.X * 0.45f + centre.X * 0.55f), (top.Y * 0.45f + centre.Y * 0.55f), 13);
        Sparkle(c, centre.X + 18, centre.Y + 14, 5);
    }

    /// <summary>One facet: the stone's colour lit by which way the facet faces, plus a fixed sparkle offset.</summary>
    private static void Facet(SKCanvas c, SKColor color, SKPoint centre, float bias, params SKPoint[] corners)
    {
        // Facing is judged from the facet's position, as the direction from the stone's centre to
        // the facet's middle. There is no real surface normal.
        var mid = Centre(corners);
        var facing = Normalized(new SKPoint(mid.X - centre.X, mid.Y - centre.Y));
        float lit = facing.X * Light.X + facing.Y * Light.Y;
        // A facet straight above the centre has facing (0, -1), so lit is 0.8 and a bias of 0.10
        // gives 0.496 + 0.10 = 0.596. A star facet aimed right at the light would reach 0.62 +
        // 0.22 = 0.84 and is held at 0.78, so that it keeps some of the stone's colour.
        var tone = Paint.Shade(color, Math.Clamp(lit * 0.62f + bias, -0.78f, 0.78f));
        using var path = Paint.Polygon(corners);
        using (var fill = Paint.Fill(SKColors.White))
        {
            // The gradient runs from the first corner to the facet's middle, so the order in which
            // a caller passes the corners decides which one is darkest.
            fill.Shader = SKShader.CreateLinearGradient(corners[0], mid,
                new[] { Paint.Shade(tone, -0.12f), Paint.Shade(tone, 0.1f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        // The edge is shaded from the stone's colour and not from the facet's tone, so the lines
        // look alike all round the stone.
        using var edge = Paint.Stroke(Paint.Shade(color, 0.5f).WithAlpha(90), 1f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    /// <summary>A four-pointed glint with a soft halo.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float size)
    {
        Paint.Glow(c, x, y, size * 1.2f, SKColors.White.WithAlpha(150));
        using var p = Paint.Fill(SKColors.White);
        using var path = new SKPath();
        // Half the width of the waist between the points. The path alternates a tip at full size
        // with a waist corner at 16% of it, clockwise from the top; for size 13 the waist corners
        // lie 2.08 off each axis and the halo reaches 15.6.
        float w = size * 0.16f;
        path.MoveTo(x, y - size);
        path.LineTo(x + w, y - w);
        path.LineTo(x + size, y);
        path.LineTo(x + w, y + w);
        path.LineTo(x, y + size);
        path.LineTo(x - w, y + w);
        path.LineTo(x - size, y);
        path.LineTo(x - w, y - w);
        path.Close();
        c.DrawPath(path, p);
    }

    private static void PaintRuby(SKCanvas c)
    {
        // Cushion cut: a square with full, rounded sides.
        var points = new List<SKPoint>();
        for (int i = 0; i < 16; i++)
        {
            // The half-step offset of 11.25 degrees keeps points off the axes, so each of the four
            // sides has a flat facet at its middle instead of a corner.
            float a = i * MathF.Tau / 16 + MathF.PI / 16;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            // The polar form of a superellipse with exponent 3.2. An exponent of 2 would give a
            // circle; here the radius is 50 along the axes and grows to about 56.9 on the
            // diagonals, which fills out the corners. Abs is needed because a negative base with a
            // fractional exponent gives NaN.
            float r = 50 / MathF.Pow(MathF.Pow(MathF.Abs(cos), 3.2f) + MathF.Pow(MathF.Abs(sin), 3.2f), 1 / 3.2f);
            points.Add(new SKPoint(64 + cos * r, 64 + sin * r));
        }
        Stone(c, points.ToArray(), Ruby, 0.5f);
    }

    private static void PaintEmerald(SKCanvas c)
    {
        // Emerald cut: an upright rectangle with clipped corners, stepped in three rings.
        var p = new SKPoint[]
        {
            new(46, 14), new(82, 14), new(100, 32), new(100, 96), new(82, 114), new(46, 114), new(28, 96), new(28, 32),
        };
        // The named argument leaves table and starCut at their defaults, which have no effect once
        // steps is given. Eight sides in three rings make 24 four-cornered facets.
        Stone(c, p, Emerald, steps: new[] { 0.8f, 0.62f, 0.46f });
    }

    private static void PaintSapphire(SKCanvas c)
    {
        // Oval brilliant, lying on its side.
        var p = new SKPoint[16];
        for (int i = 0; i < p.Length; i++)
        {
            float a = i * MathF.Tau / p.Length;
            // Half-axes of 54 and 42 about (64, 66) span x from 10 to 118 and y from 24 to 108.
            p[i] = new SKPoint(64 + MathF.Cos(a) * 54, 66 + MathF.Sin(a) * 42);
        }
        Stone(c, p, Sapphire, 0.5f);
    }

    private static void PaintAmethyst(SKCanvas c)
    {
        // Pear drop, point up.
        var p = new List<SKPoint> { new(64, 10) };
        p.Add(new SKPoint(84, 34));
        p.Add(new SKPoint(100, 58));
        for (int i = 0; i <= 8; i++)
        {
            // Nine points sweep from -0.12π to 1.12π. With y downwards that starts just above the
            // right end, near (101, 66), passes the bottom (64, 118) at i = 4 and ends near (27,
            // 66), where the left side takes over.
            float a = -MathF.PI * 0.12f + MathF.PI * 1.24f * i / 8f;
            p.Add(new SKPoint(64 + MathF.Cos(a) * 40, 80 + MathF.Sin(a) * 38));
        }
        p.Add(new SKPoint(28, 58));
        p.Add(new SKPoint(44, 34));
        Stone(c, p.ToArray(), Amethyst, 0.48f);
    }

    private static void PaintTopaz(SKCanvas c)
    {
        // Trillion: a triangle with softly curved sides.
        var corners = new[] { new SKPoint(64, 10), new SKPoint(118, 106), new SKPoint(10, 106) };
        var p = new List<SKPoint>();
        var centre = Centre(corners);
        for (int side = 0; side < 3; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 3];
            // k stops at 3, so the side's end corner is left to the next side, where it is k = 0.
            // Adding it here would put the point in twice and give Stone a side of zero length.
            // The result is 12 points.
            for (int k = 0; k < 4; k++)
            {
                float t = k / 4f;
                var q = new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
                // The push away from the centre is zero at a corner and 10% at the middle of a
                // side. For the bottom side the middle (64, 106) lies 32 below the centre (64,
                // 74), so it moves to y = 109.2.
                float bulge = MathF.Sin(t * MathF.PI) * 0.1f;
                p.Add(new SKPoint(q.X + (q.X - centre.X) * bulge, q.Y + (q.Y - centre.Y) * bulge));
            }
        }
        Stone(c, p.ToArray(), Topaz, 0.46f);
    }

    /// <summary>The diamond seen from the side: a crown of facets over a long pointed pavilion.</summary>
    private static void PaintDiamond(SKCanvas c)
    {
        Paint.Glow(c, 64, 60, 70, new SKColor(0xB0, 0xE8, 0xFF, 110));
        var girdleL = new SKPoint(8, 46);
        var girdleR = new SKPoint(120, 46);
        var tableL = new SKPoint(38, 18);
        var tableR = new SKPoint(90, 18);
        var culet = new SKPoint(64, 120);
        using (var outline = Paint.Polygon(tableL, tableR, girdleR, culet, girdleL))
            Paint.DropShadow(c, outline, 110, 4, 2, 5);

        var tints = new[] { Ice, new SKColor(0xB8, 0xE0, 0xFF), new SKColor(0xF0, 0xFA, 0xFF), new SKColor(0xA0, 0xC8, 0xF0), new SKColor(0xFF, 0xE8, 0xF8) };
        // Crown: the table's edge fanned down to the girdle.
        const int crown = 6;
        for (int i = 0; i < crown; i++)
        {
            float t0 = i / (float)crown, t1 = (i + 1) / (float)crown;
            var g0 = Lerp(girdleL, girdleR, t0);
            var g1 = Lerp(girdleL, girdleR, t1);
            // The factor 1.1 and offset 0.05 spread the fan slightly about the middle of the
            // table: the first and last points land at 0.042 and 0.958 of its width instead of
            // 0.083 and 0.917, closer to the table's corners.
            var top = Lerp(tableL, tableR, (t0 + t1) / 2 * 1.1f - 0.05f);
            var tint = tints[i % tints.Length];
            GlassFacet(c, Paint.Shade(tint, i < crown / 2 ? 0.3f : -0.05f), g0, top, g1);
            // The triangle pointing down between two fan points. Its last corner repeats the
            // formula above for the next i, so the two triangles share an edge exactly; change
            // both together. The last step has no next point and is skipped.
            if (i < crown - 1)
                GlassFacet(c, Paint.Shade(tint, -0.12f), top, g1, Lerp(tableL, tableR, (t1 + (i + 2f) / crown) / 2 * 1.1f - 0.05f));
        }
        // These two close the ends of the crown, reaching the table's true corners where the fan
        // stops just short. They are drawn after the fan and cover its outermost triangles.
        GlassFacet(c, new SKColor(0xC8, 0xEC, 0xFF), girdleL, tableL, Lerp(girdleL, girdleR, 1 / (float)crown));
        GlassFacet(c, new SKColor(0x98, 0xC0, 0xE8), girdleR, tableR, Lerp(girdleL, girdleR, 1 - 1 / (float)crown));
        // Pavilion: long facets from the girdle to the culet.
        const int pavilion = 6;
        for (int i = 0; i < pavilion; i++)
        {
            var g0 = Lerp(girdleL, girdleR, i / (float)pavilion);
            var g1 = Lerp(girdleL, girdleR, (i + 1) / (float)pavilion);
            // Starting two tints on keeps a pavilion facet from having the same tint as the crown
            // facet above it.
            var tint = tints[(i + 2) % tints.Length];
            GlassFacet(c, Paint.Shade(tint, i % 2 == 0 ? 0.15f : -0.25f), g0, g1, culet);
        }
        using (var table = Paint.Polygon(tableL, tableR, Lerp(girdleL, girdleR, 0.82f), Lerp(girdleL, girdleR, 0.18f)))
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(tableL, new SKPoint(90, 46),
                new[] { SKColors.White.WithAlpha(230), new SKColor(0xD0, 0xF0, 0xFF, 120), SKColors.White.WithAlpha(40) }, null, SKShaderTileMode.Clamp);
            c.Save();
            // The table shape reaches down to the girdle at y = 46, but only the strip from 18 to
            // 30 is shown, as a sheen along the top of the crown.
            c.ClipRect(new SKRect(0, 18, 128, 30));
            c.DrawPath(table, fill);
            c.Restore();
        }
        using (var outline = Paint.Polygon(tableL, tableR, girdleR, culet, girdleL))
        using (var rim = Paint.Stroke(new SKColor(0x3A, 0x5A, 0x8A), 2.5f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(outline, rim);
        }
        using (var girdle = Paint.Stroke(SKColors.White.WithAlpha(200), 2))
            c.DrawLine(girdleL, girdleR, girdle);
        // A flash of colour where the light splits.
        using (var fire = Paint.Fill(SKColors.White))
        {
            // Both end colours have zero alpha, so the flash fades in and out along the gradient
            // instead of starting at a hard line.
            fire.Shader = SKShader.CreateLinearGradient(new SKPoint(70, 60), new SKPoint(96, 80),
                new[] { new SKColor(0xFF, 0x60, 0x80, 0), new SKColor(0xFF, 0xD0, 0x40, 120), new SKColor(0x40, 0xE0, 0xFF, 120), new SKColor(0x80, 0x60, 0xFF, 0) },
                null, SKShaderTileMode.Clamp);
            using var path = Paint.Polygon(new SKPoint(76, 50), new SKPoint(100, 50), new SKPoint(70, 96));
            c.DrawPath(path, fire);
        }
        Sparkle(c, 44, 24, 15);
        Sparkle(c, 98, 44, 8);
        Sparkle(c, 58, 84, 6);
    }

    private static void GlassFacet(SKCanvas c, SKColor tone, params SKPoint[] corners)
    {
        using var path = Paint.Polygon(corners);
        using (var fill = Paint.Fill(SKColors.White))
        {
            // The tone is used as given, without Light, so the diamond's light and dark pattern
            // comes entirely from the shades its painter picks.
            fill.Shader = SKShader.CreateLinearGradient(corners[0], Centre(corners),
                new[] { Paint.Shade(tone, 0.25f), tone }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using var edge = Paint.Stroke(new SKColor(0x5A, 0x80, 0xB0, 150), 1.2f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    /// <summary>A card letter in enamel and gold, with a small stone set below it.</summary>
    private static void CardLetter(SKCanvas c, string letter, SKColor enamel, SKColor stone)
    {
        Paint.Glow(c, 64, 60, 60, enamel.WithAlpha(60));
        using var font = new SKFont(Paint.BoldFace, 96) { Embolden = true };
        using var path = font.GetTextPath(letter, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        // The glyph path starts out placed by its baseline, so it is measured and then moved until
        // the middle of its ink is at (64, 58). Letters of different widths, such as J and Q, are
        // centred alike this way.
        path.Offset(64 - bounds.MidX, 58 - bounds.MidY);
        // Measured again because the gradients and the gloss clip below use canvas coordinates;
        // the earlier bounds describe where the letter was before the move.
        bounds = path.TightBounds;

        Paint.DropShadow(c, path, 120, 4, 2, 5);
        // A stroke of 9 straddles the letter's outline. The enamel fill is drawn later and hides
        // the inner half, leaving a gold border 4.5 wide.
        using (var gold = Paint.Stroke(Paint.Gold, 9))
        {
            gold.StrokeJoin = SKStrokeJoin.Round;
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, gold);
        }
        using (var dark = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.5f), 1.5f))
        {
            dark.StrokeJoin = SKStrokeJoin.Round;
            using var outer = new SKPath();
            using var stroked = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeJoin = SKStrokeJoin.Round };
            // Turns the gold stroke into a shape of its own so that its boundary can be lined in
            // dark. The width of 9 and the round join must match the gold stroke, or the line
            // would not follow its edge. The inner boundary disappears under the enamel.
            stroked.GetFillPath(path, outer);
            c.DrawPath(outer, dark);
        }
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                new[] { Paint.Shade(enamel, 0.55f), enamel, Paint.Shade(enamel, -0.5f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using (var gloss = Paint.Fill(SKColors.White))
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.MidY),
                new[] { SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.Save();
            c.ClipRect(new SKRect(0, 0, 128, bounds.MidY));
            c.DrawPath(path, gloss);
            c.Restore();
        }
        c.Save();
        // Translate before Scale, so the shift is in tile units. It puts the stone's own centre
        // (64, 64) at (64, 112): 49.92 + 64 × 0.22 = 64 across and 97.92 + 14.08 = 112 down.
        // Scaling the canvas also shrinks the glow, rims and sparkles, whose sizes Stone sets in
        // fixed units.
        c.Translate(64 - 64 * 0.22f, 112 - 64 * 0.22f);
        c.Scale(0.22f);
        var p = new SKPoint[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + MathF.PI / 8;
            p[i] = new SKPoint(64 + MathF.Cos(a) * 56, 64 + MathF.Sin(a) * 56);
        }
        Stone(c, p, stone, 0.5f);
        c.Restore();
    }

    /// <summary>The wild: a gold crown set with stones, over a ribbon that says so.</summary>
    private static void PaintWild(SKCanvas c)
    {
        Paint.Glow(c, 64, 56, 70, Paint.Gold.WithAlpha(110));
        using var crown = Paint.Polygon(
            new SKPoint(16, 84), new SKPoint(10, 30), new SKPoint(38, 56), new SKPoint(64, 16), new SKPoint(90, 56),
            new SKPoint(118, 30), new SKPoint(112, 84));
        Paint.DropShadow(c, crown, 120, 4, 2, 5);
        using (var gold = Paint.Fill(SKColors.White))
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 84),
                new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark, Paint.Gold }, new[] { 0f, 0.4f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(crown, gold);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.5f), 2.5f))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(crown, edge);
        }
        // The pearls sit on the crown's three upper tips, so these coordinates must change
        // together with the polygon above.
        foreach (var (x, y) in new[] { (10f, 30f), (64f, 16f), (118f, 30f) })
        {
            using var pearl = Paint.Fill(SKColors.White);
            pearl.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 2, y - 2), 8, new[] { SKColors.White, new SKColor(0xF0, 0xE0, 0xD0), new SKColor(0xA0, 0x90, 0x80) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, 6.5f, pearl);
        }
        SmallStone(c, 40, 66, 9, Ruby);
        SmallStone(c, 64, 62, 11, Emerald);
        SmallStone(c, 88, 66, 9, Sapphire);

        // The ribbon's top at y = 84 is the crown's base line, and it is drawn afterwards so that
        // its rim covers the join.
        var ribbon = new SKRect(6, 84, 122, 116);
        using (var plate = new SKPath())
        {
            plate.AddRoundRect(ribbon, 10, 10);
            using var fill = Paint.Fill(SKColors.White);
            fill.Shader = Paint.Vertical(ribbon, Paint.Shade(Amethyst, 0.2f), Paint.Shade(Amethyst, -0.55f));
            c.DrawPath(plate, fill);
            using var rim = Paint.Stroke(Paint.GoldLight, 2.5f);
            c.DrawPath(plate, rim);
        }
        Paint.Word(c, "WILD", 64, 110, 30, SKColors.White, Paint.GoldLight, new SKColor(0x2A, 0x06, 0x40), 4);
        Sparkle(c, 60, 26, 9);
    }

    /// <summary>The scatter: a rose star stone with the word beneath it.</summary>
    private static void PaintScatter(SKCanvas c)
    {
        var p = new SKPoint[10];
        for (int i = 0; i < p.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even points are tips at 56 and odd ones are notches at 26. Starting at -π/2 in steps
            // of 36 degrees puts the first tip straight up, at (64, 2).
            float r = i % 2 == 0 ? 56 : 26;
            p[i] = new SKPoint(64 + MathF.Cos(a) * r, 58 + MathF.Sin(a) * r);
        }
        Stone(c, p, Rose, 0.42f, starCut: false);
        // The two lower tips reach y of about 103, so the ribbon, which starts at 90, has to be
        // painted over the star.
        var ribbon = new SKRect(8, 90, 120, 118);
        using (var plate = new SKPath())
        {
            plate.AddRoundRect(ribbon, 8, 8);
            using var fill = Paint.Fill(SKColors.White);
            fill.Shader = Paint.Vertical(ribbon, new SKColor(0x14, 0x8A, 0x94), new SKColor(0x04, 0x34, 0x40));
            c.DrawPath(plate, fill);
            using var rim = Paint.Stroke(Paint.GoldLight, 2.5f);
            c.DrawPath(plate, rim);
        }
        Paint.Word(c, "SCATTER", 64, 111, 19, SKColors.White, Paint.GoldLight, new SKColor(0x02, 0x1E, 0x26), 3);
    }

    public static void SmallStone(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Paint.Fill(SKColors.White);
        // The bright spot is offset to the upper left, and the far edge lies about 1.53 r from it.
        // That is past the gradient's 1.3 r, so the lower right rim stays at the darkest tone. The
        // glint below uses the same offset.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.3f,
            new[] { Paint.Shade(color, 0.7f), color, Paint.Shade(color, -0.55f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
        using var rim = Paint.Stroke(Paint.GoldDark, 1.6f);
        c.DrawCircle(x, y, r, rim);
        using var glint = Paint.Fill(SKColors.White.WithAlpha(210));
        c.DrawCircle(x - r * 0.35f, y - r * 0.4f, r * 0.22f, glint);
    }

    /// <summary>
    /// Shrinks towards the centre and shifts by the part of lift that scale leaves over, so scale 1
    /// changes nothing and smaller rings move further up and left. The emerald corner (100, 32) at
    /// 0.8 goes to (92.8, 38.4) and then, shifted by (-0.5, -0.7), to (92.3, 37.7).
    /// </summary>
    private static SKPoint[] Scaled(SKPoint[] points, SKPoint centre, float scale, SKPoint lift) =>
        points.Select(p => new SKPoint(centre.X + (p.X - centre.X) * scale + lift.X * (1 - scale), centre.Y + (p.Y - centre.Y) * scale + lift.Y * (1 - scale))).ToArray();

    /// <summary>
    /// The mean of the corners, not the middle of the bounding box, so it leans towards where the
    /// points crowd. The amethyst, with nine points round its bottom, gets a centre near y = 74
    /// although its box is centred on 64. An empty list throws.
    /// </summary>
    private static SKPoint Centre(IReadOnlyList<SKPoint> points) => new(points.Average(p => p.X), points.Average(p => p.Y));

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 would run past the ends.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static SKPoint Normalized(SKPoint v)
    {
        float length = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        // A zero vector has no direction, so it becomes straight up. This keeps NaN out of the
        // shading when a facet's middle falls on the stone's centre.
        return length > 0 ? new SKPoint(v.X / length, v.Y / length) : new SKPoint(0, -1);
    }
}
