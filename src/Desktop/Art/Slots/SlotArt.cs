/*
 * Draws each picture from code and hands it to the ArtBook as a key, a pixel size and a painter
 * that takes an SKCanvas. Register is the way in: it walks ClassicSymbols, adding a sharp and a
 * blurred sprite for each, then adds the pieces of the machine and the lobby. The symbol painters
 * work in a fixed 128 by 128 space and build on Filled, Radial, Shine and LeafShape, so
 * MotionBlurred and ClassicCard can replay them under a transform. Later drawing covers earlier,
 * so the order of calls inside a painter matters. The shared state is constants and readonly
 * fields.
 */
using Screens.Slots;
using SkiaSharp;
using Machine = Screens.Slots.SlotSprites.Machine;

namespace Desktop.Art;

/// <summary>
/// Painters of the slot machines: the lobby, and the classic fruit machine with its cabinet,
/// reel window and frame, and its symbols, each painted sharp and vertically motion-blurred.
/// </summary>
public static class SlotArt
{
    /// <summary>
    /// The tile's side in pixels, and the height at which MotionBlurred's steps have a scale of 1.
    /// The symbol painters write their coordinates out for 128 instead of deriving them from this,
    /// so changing it resizes the tile but not the drawing.
    /// </summary>
    public const float SymbolSize = 128;
    private const string Theme = SlotSprites.ClassicTheme;

    /// <summary>
    /// Besides the cherries this colours the seven and the payline arrows on the reel frame, so a
    /// change here shows in all three.
    /// </summary>
    private static readonly SKColor Cherry = new(0xE0, 0x1A, 0x2E);
    private static readonly SKColor Leaf = new(0x2E, 0x9E, 0x3A);
    private static readonly SKColor LeafDark = new(0x14, 0x5A, 0x1E);
    private static readonly SKColor Lemon = new(0xFF, 0xD2, 0x10);
    private static readonly SKColor Orange = new(0xFF, 0x8A, 0x1A);
    private static readonly SKColor Plum = new(0x8A, 0x2A, 0xA8);
    private static readonly SKColor Grape = new(0x5A, 0x2A, 0xB8);
    private static readonly SKColor Melon = new(0xF0, 0x3A, 0x4A);
    private static readonly SKColor Rind = new(0x2A, 0x8A, 0x2E);
    private static readonly SKColor Ink = new(0x1A, 0x10, 0x18);
    private static readonly SKColor Maroon = new(0x5A, 0x0C, 0x2A);
    /// <summary>
    /// Shared by the reel paper and the little window on the lobby card, which keeps the two papers
    /// alike.
    /// </summary>
    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xE6);

    /// <summary>
    /// The name goes into the sprite's key and the delegate draws it. Adding a pair here is enough
    /// to register both the sharp and the blurred sprite, but the name must match the one used to
    /// look the sprite up.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas> Paint)[] ClassicSymbols =
    {
        ("cherry", PaintCherry), ("lemon", PaintLemon), ("orange", PaintOrange), ("plum", PaintPlum),
        ("grapes", PaintGrapes), ("watermelon", PaintWatermelon), ("bell", PaintBell), ("bar", PaintBar),
        ("seven", PaintSeven), ("wild", PaintWild), ("scatter", PaintScatter),
    };

    public static void Register(ArtBook book)
    {
        foreach (var (name, paint) in ClassicSymbols)
        {
            book.Add(Machine.Symbol(Theme, name), SymbolSize, SymbolSize, paint);
            // The lambda keeps its own paint, since a foreach variable is new on each pass; every
            // blurred sprite therefore replays the painter of its own symbol.
            book.Add(Machine.BlurredSymbol(Theme, name), SymbolSize, SymbolSize, c => MotionBlurred(c, paint));
        }
        book.Add(Machine.Background(Theme), 1280, 720, ClassicBackground);
        // The paper is exactly the frame's opening: 808 - 2 * 32 = 744 wide and 477 - 2 * 32 = 413
        // high. The shade below is one reel wide, 744 / 5 = 148.8 rounded up to 149. Change the
        // frame's size, border or reel count and these must follow.
        book.Add(Machine.ReelPaper(Theme), 744, 413, c => ReelPaper(c, 744, 413));
        book.Add(Machine.ReelShade(Theme), 149, 413, c => Paint.ReelShade(c, 149, 413, 200, 40, 0.16f, 0.84f, 70));
        book.Add(Machine.Frame(Theme), 808, 477, c => ReelFrame(c, 808, 477, 32, 5));
        book.Add(Machine.Marquee(Theme), 620, 92, Marquee);
        book.Add(Machine.Panel(Theme), 1240, 92, c =>
            Paint.Panel(c, new SKRect(2, 2, 1238, 90), 22, new SKColor(0x22, 0x14, 0x44, 240), new SKColor(0x0C, 0x08, 0x1E, 240), Paint.Gold.WithAlpha(190), 2.5f));
        book.Add(Machine.SpinButton(Theme), 150, 150, SpinButton);
        book.Add(Machine.Card(Theme), 300, 300, ClassicCard);
        book.Add(Machine.LineLamp(Theme), 32, 32, c => LineLamp(c, false));
        book.Add(Machine.LineLampOn(Theme), 32, 32, c => LineLamp(c, true));

        book.Add(SlotSprites.LineGradient, 256, 16, LineGradient);
        book.Add(SlotSprites.LineDot, 32, 32, c => Paint.Glow(c, 16, 16, 16, SKColors.White));
        book.Add(SlotSprites.Lobby.Background, 1280, 720, LobbyBackground);
        book.Add(SlotSprites.Lobby.Button, 300, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 298, 70), 30, Paint.Magenta));
        book.Add(SlotSprites.Lobby.Panel, 900, 300, c =>
            Paint.Panel(c, new SKRect(3, 3, 897, 297), 30, new SKColor(0x2A, 0x16, 0x56, 240), new SKColor(0x10, 0x0A, 0x26, 240), Paint.Gold.WithAlpha(210), 3));
    }

    /// <summary>
    /// The symbol smeared along the reel's travel: stacked faint copies, squeezed so the smear stays
    /// inside the tile, blurred vertically and faded out at the tile's top and bottom edges.
    /// </summary>
    private static void MotionBlurred(SKCanvas c, Action<SKCanvas> paint) => MotionBlurred(c, paint, SymbolSize, SymbolSize);

    /// <summary>The same smear for a picture of any size, its steps in proportion to a 128-pixel symbol's.</summary>
    internal static void MotionBlurred(SKCanvas c, Action<SKCanvas> paint, float width, float height)
    {
        // Offsets and blur are multiplied by this, so a taller picture gets the same look: at
        // height 256 it is 2, and the copies lie 10 pixels apart instead of 5.
        float k = height / SymbolSize;
        // This outer layer keeps the smear apart from whatever is already on the canvas. The DstIn
        // fade at the end multiplies the alpha of all it covers, and without the layer it would
        // fade the canvas below as well.
        c.SaveLayer();
        using (var layer = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.6f * k, 8f * k) })
        {
            c.SaveLayer(layer);
            // Seven copies, from 15 pixels above the centre to 15 below at a scale of 1. The
            // squeeze to 0.74 makes a copy at most 94.7 high, so the lowest ends at 64 + 15 + 47.4
            // = 126.4, just inside the 128 tile before the blur spreads it.
            for (int i = -3; i <= 3; i++)
            {
                // The alpha applies to the whole layer, so a symbol is flattened first and its
                // overlapping parts do not show through one another. The middle copy is the
                // strongest at 160; where all seven solid copies overlap they add up to about 95
                // percent opacity.
                using var ghost = new SKPaint { Color = SKColors.White.WithAlpha((byte)(i == 0 ? 160 : 75)) };
                c.SaveLayer(ghost);
                // Moving to the centre, scaling, then moving back squeezes the picture about its
                // own middle. With the scale alone it would shrink towards the top left corner.
                c.Translate(width / 2, height / 2 + i * 5 * k);
                c.Scale(0.92f, 0.74f);
                c.Translate(-width / 2, -height / 2);
                paint(c);
                c.Restore();
            }
            c.Restore();
        }
        // DstIn keeps what is drawn and multiplies it by the alpha of this gradient, so only the
        // alpha of the black stops counts. In a 128 tile the fade takes up about 18 pixels at the
        // top and at the bottom.
        using (var fade = new SKPaint { BlendMode = SKBlendMode.DstIn })
        {
            fade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                new[] { SKColors.Black.WithAlpha(0), SKColors.Black, SKColors.Black, SKColors.Black.WithAlpha(0) },
                new[] { 0f, 0.14f, 0.86f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, height, fade);
        }
        c.Restore();
    }

    /// <summary>
    /// A three-stop gradient with the middle colour at 45 percent of the radius; past the radius
    /// the clamp holds the dark colour. Callers set the centre up and to the left of the shape's
    /// own, which lights the symbols from one side.
    /// </summary>
    private static SKShader Radial(float cx, float cy, float r, SKColor light, SKColor mid, SKColor dark) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { light, mid, dark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);

    /// <summary>
    /// The gradient's radius is the longer half-axis, so the highlight fades out fully only along
    /// that axis and is cut off by the oval along the other. With the lemon's 20 by 9 and alpha
    /// 170, the top edge still has about 170 * (1 - 9 / 20) = 94.
    /// </summary>
    private static void Shine(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 170)
    {
        using var p = Paint.Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), MathF.Max(rx, ry),
            new[] { SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
    }

    private static void Shadow(SKCanvas c, SKPath path, float dy = 4) => Paint.DropShadow(c, path, 70, 3, 0, dy);

    /// <summary>
    /// Shadow, fill, then outline. The outline is centred on the path, so half its width falls
    /// outside and it has to come last to cover the edge of the fill.
    /// </summary>
    private static void Filled(SKCanvas c, SKPath path, SKShader shader, SKColor outline, float width = 3)
    {
        Shadow(c, path);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = shader;
            c.DrawPath(path, fill);
        }
        using var stroke = Paint.Stroke(outline, width);
        stroke.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, stroke);
    }

    /// <summary>
    /// Each call makes a new path that the caller owns and disposes.
    /// </summary>
    private static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>
    /// The leaf is built at the origin, pointing along positive x, then moved and turned, so x and
    /// y are where it joins the stem and the turn pivots there. A positive angle turns clockwise on
    /// the canvas: -20 points right and slightly up, -150 left and up. Its greatest width is 0.42
    /// of its length, half the span between the control points.
    /// </summary>
    private static void LeafShape(SKCanvas c, float x, float y, float length, float angle)
    {
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.QuadTo(length * 0.5f, -length * 0.42f, length, 0);
        path.QuadTo(length * 0.5f, length * 0.42f, 0, 0);
        path.Close();
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -length * 0.3f), new SKPoint(0, length * 0.3f),
                new[] { Paint.Shade(Leaf, 0.3f), LeafDark }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using (var vein = Paint.Stroke(Paint.Shade(LeafDark, -0.3f), 2))
        {
            c.DrawLine(2, 0, length - 4, 0, vein);
            c.DrawPath(path, vein);
        }
        c.Restore();
    }

    /// <summary>
    /// The stems come first so that the fruit covers their lower ends: the left one stops at y 74,
    /// inside a ball whose top is at 88 - 23 = 65.
    /// </summary>
    private static void PaintCherry(SKCanvas c)
    {
        using (var stem = Paint.Stroke(new SKColor(0x5A, 0x7A, 0x1E), 5))
        {
            stem.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            path.MoveTo(70, 20);
            path.QuadTo(52, 40, 42, 74);
            path.MoveTo(70, 20);
            path.QuadTo(80, 48, 88, 80);
            c.DrawPath(path, stem);
        }
        LeafShape(c, 70, 20, 34, -20);
        foreach (var (x, y) in new[] { (40f, 88f), (88f, 92f) })
        {
            using var ball = Circle(x, y, 23);
            Filled(c, ball, Radial(x - 8, y - 9, 30, Paint.Shade(Cherry, 0.5f), Cherry, Paint.Shade(Cherry, -0.55f)), Paint.Shade(Cherry, -0.7f));
            Shine(c, x - 8, y - 10, 8, 6);
        }
    }

    private static void PaintLemon(SKCanvas c)
    {
        c.Save();
        // Turned about the tile's centre, so the outline below can be laid out level. The pores
        // and the shine are drawn before the Restore and tilt with the fruit.
        c.RotateDegrees(-18, 64, 64);
        using var path = new SKPath();
        path.MoveTo(14, 66);
        path.CubicTo(20, 30, 108, 30, 114, 66);
        path.CubicTo(108, 102, 20, 102, 14, 66);
        path.Close();
        Filled(c, path, Radial(48, 50, 64, Paint.Shade(Lemon, 0.45f), Lemon, new SKColor(0xC0, 0x84, 0x00)), new SKColor(0x7A, 0x52, 0x00));
        using (var dots = Paint.Fill(new SKColor(0xC8, 0x9A, 0x10, 90)))
        {
            // A fixed seed repeats the same pores each time the sprite is painted, sharp or
            // blurred. The box they fall in, 30 to 98 by 50 to 82, lies inside the outline, so
            // none needs clipping.
            var rnd = new Random(3);
            for (int i = 0; i < 26; i++)
                c.DrawCircle(30 + (float)rnd.NextDouble() * 68, 50 + (float)rnd.NextDouble() * 32, 1.4f, dots);
        }
        Shine(c, 48, 52, 20, 9);
        c.Restore();
    }

    private static void PaintOrange(SKCanvas c)
    {
        using var ball = Circle(64, 70, 42);
        Filled(c, ball, Radial(50, 54, 62, Paint.Shade(Orange, 0.5f), Orange, Paint.Shade(Orange, -0.45f)), Paint.Shade(Orange, -0.6f));
        using (var dots = Paint.Fill(Paint.Shade(Orange, -0.3f).WithAlpha(90)))
        {
            var rnd = new Random(5);
            for (int i = 0; i < 40; i++)
            {
                // The square root spreads the pores evenly over the disc; a plain random radius
                // would crowd them at the centre. A draw of 0.25 gives 18, so a quarter of them
                // fall within half the radius, which is a quarter of the area. The limit of 36
                // keeps them inside the 42-pixel ball.
                double a = rnd.NextDouble() * Math.Tau, r = Math.Sqrt(rnd.NextDouble()) * 36;
                c.DrawCircle(64 + (float)(Math.Cos(a) * r), 70 + (float)(Math.Sin(a) * r), 1.3f, dots);
            }
        }
        Shine(c, 48, 54, 16, 11);
        using (var stem = Paint.Fill(new SKColor(0x5A, 0x3A, 0x10)))
            c.DrawRoundRect(new SKRect(61, 24, 67, 34), 2, 2, stem);
        LeafShape(c, 66, 28, 32, -28);
    }

    private static void PaintPlum(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(26, 24, 102, 114));
        Filled(c, path, Radial(50, 48, 72, Paint.Shade(Plum, 0.45f), Plum, Paint.Shade(Plum, -0.6f)), Paint.Shade(Plum, -0.7f));
        // The crease bows to the right, away from the highlight on the left, and its
        // half-transparent stroke lets the plum's shading show through.
        using (var crease = Paint.Stroke(Paint.Shade(Plum, -0.5f).WithAlpha(150), 3))
        {
            crease.StrokeCap = SKStrokeCap.Round;
            using var line = new SKPath();
            line.MoveTo(66, 28);
            line.QuadTo(80, 66, 68, 108);
            c.DrawPath(line, crease);
        }
        Shine(c, 46, 50, 12, 18, 150);
        using (var stem = Paint.Stroke(new SKColor(0x5A, 0x3A, 0x10), 4))
            c.DrawLine(64, 26, 70, 12, stem);
        LeafShape(c, 68, 16, 26, -10);
    }

    private static void PaintGrapes(SKCanvas c)
    {
        using (var stem = Paint.Stroke(new SKColor(0x5A, 0x3A, 0x10), 5))
        {
            stem.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(64, 30, 70, 12, stem);
        }
        LeafShape(c, 66, 22, 34, -150);
        var berries = new (float X, float Y)[]
        {
            (40, 40), (64, 38), (88, 40), (28, 62), (52, 62), (76, 62), (100, 62),
            (40, 84), (64, 84), (88, 84), (52, 104), (76, 104), (64, 120),
        };
        // Berries are painted from the top row down, so each row overlaps the one above.
        // Neighbours in a row are 24 apart but 26 wide, which leaves no gaps in the bunch.
        foreach (var (x, y) in berries)
        {
            // A berry of radius 13 centred below 116 would run over the tile's 128-pixel edge: at
            // 120 it would end at 133, while the row at 104 ends at 117.
            if (y > 116) continue;
            using var b = Circle(x, y, 13);
            Filled(c, b, Radial(x - 4, y - 5, 18, Paint.Shade(Grape, 0.55f), Grape, Paint.Shade(Grape, -0.6f)), Paint.Shade(Grape, -0.7f), 2);
            Shine(c, x - 4, y - 5, 4, 3, 200);
        }
    }

    private static void PaintWatermelon(SKCanvas c)
    {
        using var rind = new SKPath();
        rind.MoveTo(10, 48);
        // Starts at the oval's left end and sweeps 180 degrees counter-clockwise, which passes
        // through the bottom and gives the lower half; a positive sweep would draw the upper half.
        // As no new contour is forced, a short line joins the starting point at y 48 to the arc.
        rind.ArcTo(new SKRect(10, -8, 118, 108), 180, -180, false);
        rind.Close();
        Filled(c, rind, Paint.Vertical(new SKRect(0, 48, 128, 108), Paint.Shade(Rind, 0.2f), Paint.Shade(Rind, -0.4f)), Paint.Shade(Rind, -0.6f));
        // The white band and the flesh are smaller half ovals laid over the rind, so what stays
        // visible of each layer is the difference in size: 7 pixels of rind and 5 of white at the
        // sides, 11 and 7 at the bottom.
        using (var white = Paint.Fill(new SKColor(0xF4, 0xF6, 0xD8)))
        {
            using var band = new SKPath();
            band.MoveTo(17, 48);
            band.ArcTo(new SKRect(17, -1, 111, 97), 180, -180, false);
            band.Close();
            c.DrawPath(band, white);
        }
        using (var flesh = Paint.Fill(SKColors.White))
        {
            flesh.Shader = Paint.Vertical(new SKRect(0, 48, 128, 92), Paint.Shade(Melon, 0.25f), Paint.Shade(Melon, -0.25f));
            using var inner = new SKPath();
            inner.MoveTo(22, 48);
            inner.ArcTo(new SKRect(22, 4, 106, 90), 180, -180, false);
            inner.Close();
            c.DrawPath(inner, flesh);
        }
        using (var seed = Paint.Fill(Ink))
        {
            foreach (var (x, y) in new[] { (40f, 58f), (56f, 70f), (72f, 70f), (88f, 58f), (64f, 56f), (48f, 52f), (80f, 52f) })
                c.DrawOval(new SKRect(x - 2.5f, y - 4, x + 2.5f, y + 4), seed);
        }
        // A pale strip from y 45 to 49 along the cut, laid over the straight top edges of all
        // three layers at 48.
        using (var edge = Paint.Fill(SKColors.White.WithAlpha(120)))
            c.DrawRect(12, 45, 104, 4, edge);
    }

    private static void PaintBell(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(64, 16);
        body.CubicTo(36, 16, 34, 48, 32, 70);
        body.CubicTo(30, 88, 18, 92, 16, 100);
        body.LineTo(112, 100);
        body.CubicTo(110, 92, 98, 88, 96, 70);
        body.CubicTo(94, 48, 92, 16, 64, 16);
        body.Close();
        var gold = SKShader.CreateLinearGradient(new SKPoint(24, 0), new SKPoint(104, 0),
            new[] { Paint.GoldDark, Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.35f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        // The clapper goes in before the body, which hides its upper part. It spans y 96 to 116
        // and the rim ends at 104, so only the lower part hangs out.
        using (var clapper = Circle(64, 106, 10))
            Filled(c, clapper, Radial(60, 102, 14, Paint.GoldLight, Paint.Gold, Paint.GoldDark), Paint.Shade(Paint.GoldDark, -0.4f));
        Filled(c, body, gold, Paint.Shade(Paint.GoldDark, -0.4f));
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = Paint.Vertical(new SKRect(0, 92, 0, 104), Paint.Gold, Paint.GoldDark);
            c.DrawRoundRect(new SKRect(14, 94, 114, 104), 5, 5, rim);
        }
        using (var knob = Circle(64, 14, 6))
            Filled(c, knob, Radial(62, 12, 8, Paint.GoldLight, Paint.Gold, Paint.GoldDark), Paint.Shade(Paint.GoldDark, -0.4f), 2);
        Shine(c, 50, 44, 8, 20, 150);
    }

    private static void PaintBar(SKCanvas c)
    {
        // The inner gold line below is this plate inset by 7 on each side; move the two together.
        var plate = new SKRect(10, 36, 118, 92);
        using (var path = new SKPath())
        {
            path.AddRoundRect(plate, 12, 12);
            Filled(c, path, Paint.Vertical(plate, new SKColor(0x3A, 0x30, 0x3A), Ink), Paint.Gold, 4);
        }
        using (var inner = Paint.Stroke(Paint.GoldLight.WithAlpha(140), 1.5f))
            c.DrawRoundRect(new SKRect(17, 43, 111, 85), 8, 8, inner);
        Paint.Word(c, "BAR", 64, 80, 40, Paint.GoldLight, Paint.GoldDark, Ink, 3);
    }

    private static void PaintSeven(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(24, 18);
        path.LineTo(108, 18);
        path.LineTo(108, 36);
        path.CubicTo(86, 58, 72, 82, 68, 114);
        path.LineTo(42, 114);
        path.CubicTo(46, 84, 62, 58, 80, 40);
        path.LineTo(40, 40);
        path.LineTo(36, 50);
        path.LineTo(24, 50);
        path.Close();
        // A 10-pixel stroke painted under the fill leaves only its outer 5 pixels as a gold rim,
        // and the dark edge painted last takes a little more. Filled draws a single outline, so
        // this symbol layers its own.
        using (var glow = Paint.Stroke(Paint.Gold, 10))
        {
            glow.StrokeJoin = SKStrokeJoin.Round;
            Shadow(c, path, 5);
            c.DrawPath(path, glow);
        }
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(new SKRect(0, 18, 0, 114), Paint.Shade(Cherry, 0.35f), Paint.Shade(Cherry, -0.45f));
            c.DrawPath(path, fill);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Cherry, -0.7f), 2.5f))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, edge);
        }
        using var gloss = Paint.Fill(SKColors.White.WithAlpha(90));
        c.DrawRect(28, 21, 76, 6, gloss);
    }

    private static void PaintWild(SKCanvas c)
    {
        using (var burst = Paint.Fill(SKColors.White))
        {
            burst.Shader = Radial(64, 60, 62, Paint.GoldLight, Paint.Gold, Paint.GoldDark);
            // The shadow and the star take the same five numbers; if they differ, the shadow no
            // longer fits the burst.
            Shadow(c, Paint.StarPath(64, 62, 58, 40, 14));
            Paint.Star(c, 64, 62, 58, 40, 14, burst);
        }
        using (var disc = Circle(64, 62, 40))
            Filled(c, disc, Radial(54, 48, 52, Paint.Shade(Paint.Magenta, 0.35f), Paint.Magenta, Paint.Shade(Paint.Magenta, -0.6f)), Paint.GoldDark, 3);
        Paint.Word(c, "WILD", 64, 74, 30, SKColors.White, Paint.GoldLight, Maroon, 4);
        Shine(c, 50, 40, 18, 8, 120);
    }

    private static void PaintScatter(SKCanvas c)
    {
        // This circle is never painted itself; it only gives the shadow a shape matching the
        // centre and radius handed to the coin.
        using (var back = Circle(64, 60, 50))
            Shadow(c, back, 5);
        Paint.Coin(c, 64, 60, 50);
        // The ribbon reaches y 112, just past the coin's lowest point at 110, and is wider than
        // the coin on both sides, so it covers the coin's foot completely.
        var ribbon = new SKRect(8, 84, 120, 112);
        using (var path = new SKPath())
        {
            path.AddRoundRect(ribbon, 8, 8);
            Filled(c, path, Paint.Vertical(ribbon, new SKColor(0x4A, 0x6A, 0xFF), new SKColor(0x1A, 0x22, 0x8A)), Paint.GoldLight, 2.5f);
        }
        Paint.Word(c, "BONUS", 64, 106, 22, SKColors.White, Paint.GoldLight, new SKColor(0x0A, 0x0E, 0x40), 3);
    }

    private static void ClassicBackground(SKCanvas c)
    {
        var full = new SKRect(0, 0, 1280, 720);
        using (var sky = Paint.Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { new SKColor(0x0A, 0x06, 0x1E), new SKColor(0x3A, 0x0C, 0x3E), new SKColor(0x0C, 0x06, 0x1A) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(full, sky);
        }
        Paint.Bokeh(c, 1280, 720, 60, 11, new[] { Paint.Gold, Paint.Magenta, new SKColor(0xFF, 0x50, 0x50), SKColors.White });
        Paint.Glow(c, 640, 330, 560, Paint.Magenta.WithAlpha(70));

        // The cabinet the reels sit in: a deep red body with a gold trim and chrome side pillars.
        var cabinet = new SKRect(170, 70, 1110, 610);
        Paint.DropShadow(c, new SKRect(cabinet.Left, cabinet.Top + 16, cabinet.Right, cabinet.Bottom + 16), 46, 140, 18);
        Paint.Panel(c, cabinet, 46, new SKColor(0x9A, 0x12, 0x3A), new SKColor(0x3A, 0x04, 0x1A), Paint.Gold, 5);
        // The pillars stand on x 200 and 1080 and are 32 wide, leaving 848 between them: room for
        // the 808-wide reel frame.
        foreach (float x in new[] { 200f, 1080f })
        {
            var pillar = new SKRect(x - 16, 110, x + 16, 570);
            using var p = Paint.Fill(SKColors.White);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(pillar.Left, 0), new SKPoint(pillar.Right, 0),
                new[] { new SKColor(0x70, 0x70, 0x80), SKColors.White, new SKColor(0x50, 0x50, 0x60) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(pillar, 14, 14, p);
        }
        // The bulbs run 18 pixels inside the cabinet, partly over the pillars, and so come after
        // them. The vignette follows last and lies over the whole scene.
        Bulbs(c, new SKRect(cabinet.Left + 18, cabinet.Top + 18, cabinet.Right - 18, cabinet.Bottom - 18), 14, 5.5f);
        Paint.Vignette(c, 1280, 720, 0.75f);
    }

    /// <summary>Marquee lights along a rectangle, alternating warm white and gold.</summary>
    private static void Bulbs(SKCanvas c, SKRect r, int perSide, float radius)
    {
        var points = new List<SKPoint>();
        // Picks the number of gaps along the top so the spacing nearly equals that of the sides.
        // For the cabinet's 904 by 504 with 14 per side this is 25: 36.2 pixels across against 36
        // down, 78 bulbs in all. It must come out as at least 1, as it divides below, so perSide
        // times the width may not be less than the height.
        int across = (int)(perSide * r.Width / r.Height);
        for (int i = 0; i <= across; i++)
        {
            float x = r.Left + r.Width * i / across;
            points.Add(new SKPoint(x, r.Top));
            points.Add(new SKPoint(x, r.Bottom));
        }
        // The corners already belong to the top and bottom rows, so the sides leave out both ends.
        // With perSide 1, as on the lobby card, nothing is added here and only the two rows
        // remain.
        for (int i = 1; i < perSide; i++)
        {
            float y = r.Top + r.Height * i / perSide;
            points.Add(new SKPoint(r.Left, y));
            points.Add(new SKPoint(r.Right, y));
        }
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            // Points were added in facing pairs, so indexes 0 and 1 are gold, 2 and 3 white, and
            // so on: opposite bulbs match and the colours alternate along each side. Adding points
            // in another order would break the pattern.
            var col = i % 4 < 2 ? Paint.GoldLight : new SKColor(0xFF, 0xF4, 0xE0);
            Paint.Glow(c, p.X, p.Y, radius * 3.2f, col.WithAlpha(120));
            using var bulb = Paint.Fill(SKColors.White);
            bulb.Shader = Radial(p.X - radius * 0.3f, p.Y - radius * 0.3f, radius * 1.4f, SKColors.White, col, Paint.Shade(col, -0.35f));
            c.DrawCircle(p.X, p.Y, radius, bulb);
        }
    }

    /// <summary>The lit paper behind the symbols: bright in the middle row, dimmer towards the top and bottom.</summary>
    private static void ReelPaper(SKCanvas c, float w, float h)
    {
        using var p = Paint.Fill(SKColors.White);
        // The stops mirror each other about the middle, so the paper darkens equally both ways. At
        // a height of 413 the cream stops fall at about 103 and 310, which keeps the middle third,
        // 138 to 275, between cream and white.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { new SKColor(0xC8, 0xBE, 0xA8), Cream, SKColors.White, Cream, new SKColor(0xC8, 0xBE, 0xA8) },
            new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>The chrome-and-gold frame around the reel window, with the dividers between reels and a glass sheen.</summary>
    private static void ReelFrame(SKCanvas c, float w, float h, float border, int reels)
    {
        var outer = new SKRect(0, 0, w, h);
        var inner = new SKRect(border, border, w - border, h - border);
        Paint.GoldFrame(c, outer, 26, inner, 8);
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.5f), 3))
        {
            c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 25, 25, edge);
            c.DrawRoundRect(inner, 8, 8, edge);
        }
        using (var groove = Paint.Stroke(new SKColor(0x70, 0x2A, 0x08, 150), 2))
            c.DrawRoundRect(new SKRect(border / 2, border / 2, w - border / 2, h - border / 2), 18, 18, groove);

        // Only the inner borders get a divider, so five reels have four. In the 744-wide opening
        // they fall every 148.8 pixels, the first at 32 + 148.8 = 180.8.
        for (int i = 1; i < reels; i++)
        {
            float x = inner.Left + inner.Width * i / reels;
            Paint.ReelDivider(c, x, inner.Top, inner.Height, 6);
        }

        // The payline marker arrows at the middle row.
        foreach (var (x, dir) in new[] { (border - 2, 1f), (w - border + 2, -1f) })
        {
            using var arrow = Paint.Polygon(new SKPoint(x, h / 2 - 14), new SKPoint(x + dir * 20, h / 2), new SKPoint(x, h / 2 + 14));
            using var p = Paint.Fill(Cherry);
            c.DrawPath(arrow, p);
            using var e = Paint.Stroke(Paint.GoldLight, 2);
            c.DrawPath(arrow, e);
        }

        // The sheen covers the top 45 percent of the opening and thins out along a slant. It is
        // painted last so that it lies over the dividers and arrows, as glass in front of them
        // would.
        using var glass = Paint.Fill(SKColors.White);
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Left + inner.Width * 0.4f, inner.Bottom),
            new[] { SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(inner.Left, inner.Top, inner.Width, inner.Height * 0.45f, glass);
    }

    /// <summary>A pay line's lamp, painted pale so the line's own colour tints it; lit, it glows.</summary>
    private static void LineLamp(SKCanvas c, bool lit)
    {
        // The glow lies beneath the rim and the face, so it shows only around the lamp. All
        // colours here are neutral greys, which lets a tint set the hue; the lit face differs by
        // its lighter middle and edge.
        if (lit) Paint.Glow(c, 16, 16, 16, SKColors.White.WithAlpha(200));
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = Paint.Vertical(new SKRect(0, 3, 0, 29), new SKColor(0xF0, 0xF0, 0xF0), new SKColor(0x70, 0x70, 0x70));
            c.DrawCircle(16, 16, 13, rim);
        }
        using (var face = Paint.Fill(SKColors.White))
        {
            face.Shader = Radial(12, 11, 15, SKColors.White, lit ? SKColors.White : new SKColor(0xB0, 0xB0, 0xB0), lit ? new SKColor(0xC8, 0xC8, 0xC8) : new SKColor(0x50, 0x50, 0x50));
            c.DrawCircle(16, 16, 11, face);
        }
        Shine(c, 12, 10, 5, 3, 200);
    }

    /// <summary>The shared stroke of gradient lines: bright along its middle, fading to its edges; tinted per line.</summary>
    private static void LineGradient(SKCanvas c)
    {
        // The colour changes only across the 16-pixel height, so the sprite can be stretched
        // lengthwise to any line without changing its look.
        using var p = Paint.Fill(SKColors.White);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 16),
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.3f, 0.5f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 256, 16, p);
    }

    private static void Marquee(SKCanvas c)
    {
        var r = new SKRect(4, 4, 616, 88);
        Paint.Panel(c, r, 40, new SKColor(0xC0, 0x18, 0x48), new SKColor(0x50, 0x06, 0x24), Paint.Gold, 4);
        // With 2 per side this gives 17 gaps across, so 18 bulbs in each row and one halfway down
        // each end: 38 in all.
        Bulbs(c, new SKRect(26, 14, 594, 78), 2, 3.6f);
    }

    private static void SpinButton(SKCanvas c)
    {
        Paint.CircleShadow(c, 75, 80, 68, 130, 6);
        // The gold disc of radius 70 is mostly covered by the green one of 58, which leaves a
        // 12-pixel ring. It ends 5 pixels from the sprite's edges.
        using (var ring = Paint.Fill(SKColors.White))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 144),
                new[] { Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(75, 75, 70, ring);
        }
        using (var body = Paint.Fill(SKColors.White))
        {
            body.Shader = Radial(62, 56, 80, new SKColor(0x7A, 0xF0, 0x8A), new SKColor(0x1A, 0xB0, 0x3A), new SKColor(0x06, 0x50, 0x18));
            c.DrawCircle(75, 75, 58, body);
        }
        Shine(c, 66, 50, 34, 18, 130);
    }

    private static void ClassicCard(SKCanvas c)
    {
        var r = new SKRect(4, 4, 296, 296);
        Paint.Panel(c, r, 30, new SKColor(0x9A, 0x12, 0x3A), new SKColor(0x3A, 0x04, 0x1A), Paint.Gold, 4);
        var window = new SKRect(26, 70, 274, 210);
        using (var paper = Paint.Fill(SKColors.White))
        {
            paper.Shader = Paint.Vertical(window, Cream, new SKColor(0xD8, 0xCC, 0xB0));
            c.DrawRoundRect(window, 10, 10, paper);
        }
        // These are the painters the reels use, so a change to one of the three symbols shows on
        // the lobby card too.
        var symbols = new Action<SKCanvas>[] { PaintCherry, PaintSeven, PaintBell };
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            // The move comes before the scale, so its offsets are in card pixels. Scaled, a tile
            // is 128 * 0.62 = 79.4 wide and fits the step of 80; the third ends at 273.4, just
            // inside the window's right edge at 274.
            c.Translate(34 + i * 80, 100);
            c.Scale(0.62f);
            symbols[i](c);
            c.Restore();
        }
        // The window's edge is drawn after the symbols so that none of them can overlap it.
        using (var edge = Paint.Stroke(Paint.Gold, 3))
            c.DrawRoundRect(window, 10, 10, edge);
        // The machine's name, as the lobby's button under the card says it.
        Paint.Word(c, "CLASSIC FRUITS", 150, 52, 28, Paint.GoldLight, Paint.Gold, Maroon, 3);
        Bulbs(c, new SKRect(30, 236, 270, 268), 1, 5f);
    }

    /// <summary>
    /// Painted from back to front, as the classic background is but without a cabinet: an opaque
    /// gradient over the full 1280 by 720, lights and a glow on it, and the vignette last over them
    /// all.
    /// </summary>
    private static void LobbyBackground(SKCanvas c)
    {
        using (var sky = Paint.Fill(SKColors.White))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { new SKColor(0x07, 0x08, 0x1C), Paint.Violet, new SKColor(0x1A, 0x06, 0x2A) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        Paint.Bokeh(c, 1280, 720, 80, 23, new[] { Paint.Gold, Paint.Magenta, new SKColor(0x6A, 0x7C, 0xFF), SKColors.White });
        Paint.Glow(c, 640, 380, 520, Paint.Magenta.WithAlpha(60));
        Paint.Vignette(c, 1280, 720, 0.7f);
    }
}
