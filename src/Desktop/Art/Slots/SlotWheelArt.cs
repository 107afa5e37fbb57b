/*
 * Paints the pictures for a prize wheel and a daily reward screen onto SkiaSharp canvases in code.
 * Register hands an ArtBook a key, a pixel size and a painter callback for each picture, and the
 * private methods below are those callbacks or helpers they call. Many painters use fixed
 * coordinates that fit the size given in Register, so a size changed there needs the painter's
 * numbers changed with it. Painters build a picture from back to front, so the order of draw calls
 * decides what covers what. They share no changing state, just the read-only colours and the grey
 * matrix.
 */
using Screens.Slots;
using SkiaSharp;
using WheelArt = Screens.Slots.SlotSprites.Wheel;
using DailyArt = Screens.Slots.SlotSprites.Daily;

namespace Desktop.Art;

/// <summary>
/// Painters of the fortune wheel (the disc of every sector count, its rim of lamps, the hub, the
/// pointer, the arrow, the stand, the lights and the lobby button) and of the daily gift's
/// window, plates and pictures.
/// </summary>
public static class SlotWheelArt
{
    /// <summary>
    /// Sectors take these in turn around the wheel, so a sector count that is not a multiple of
    /// four needs the special case in PaintDisc for the place where the last sector meets the
    /// first.
    /// </summary>
    private static readonly SKColor[] SectorColours =
    {
        new(0xD0, 0x1E, 0x6E), new(0x3A, 0x1C, 0x8E), new(0x12, 0x8E, 0x9A), new(0x6A, 0x20, 0xB0),
    };
    private static readonly SKColor DeepViolet = new(0x24, 0x10, 0x4A);
    private static readonly SKColor Midnight = new(0x0B, 0x0C, 0x2A);
    private static readonly SKColor Teal = new(0x2C, 0xD6, 0xE0);

    /// <summary>
    /// Adds the pictures for both screens; the sizes are width then height in pixels. Square
    /// painters also receive their size as an argument, and it has to equal the size given to the
    /// book, or the drawing will not fill its picture.
    /// </summary>
    public static void Register(ArtBook book)
    {
        foreach (int n in SlotWheelContent.SectorCounts)
        {
            // The two callbacks below keep this value, so each still draws its own number of
            // sectors if it runs after the loop has moved on.
            int count = n;
            book.Add(WheelArt.Disc(count), 460, 460, c => PaintDisc(c, 460, count));
            book.Add(WheelArt.SectorLight(count), 460, 460, c => PaintSectorLight(c, 460, count));
        }
        book.Add(WheelArt.Rim, 560, 560, c => PaintRim(c, 560));
        book.Add(WheelArt.Hub, 136, 136, c => PaintHub(c, 136));
        book.Add(WheelArt.Pointer, 74, 96, PaintPointer);
        book.Add(WheelArt.Arrow, 64, 56, PaintArrow);
        book.Add(WheelArt.Lamp, 30, 30, c => PaintLamp(c, 30, false));
        book.Add(WheelArt.LampOn, 30, 30, c => PaintLamp(c, 30, true));
        book.Add(WheelArt.Stand, 340, 130, PaintStand);
        book.Add(WheelArt.Glow, 380, 380, c => Paint.Glow(c, 190, 190, 190, Paint.Magenta.WithAlpha(210)));
        book.Add(WheelArt.Coin, 40, 40, c => Paint.Coin(c, 20, 20, 19));
        book.Add(WheelArt.Burst, 320, 320, PaintBurst);
        book.Add(WheelArt.LobbyButton, 264, 88, c => PaintLobbyButton(c, false));
        book.Add(WheelArt.LobbyButtonReady, 264, 88, c => PaintLobbyButton(c, true));
        book.Add(WheelArt.LobbyIcon, 76, 76, PaintLobbyIcon);

        book.Add(DailyArt.Window, 1080, 520, c => PaintWindow(c, 1080, 520, 44));
        // The last argument picks the plate's form: 0 adds the corner sash, 1 is plain and 2 adds
        // the star. The flag before it picks the bright colours.
        book.Add(DailyArt.PlateFirst, 132, 196, c => PaintPlate(c, false, 0));
        book.Add(DailyArt.PlateFirstActive, 132, 196, c => PaintPlate(c, true, 0));
        book.Add(DailyArt.Plate, 132, 196, c => PaintPlate(c, false, 1));
        book.Add(DailyArt.PlateActive, 132, 196, c => PaintPlate(c, true, 1));
        book.Add(DailyArt.PlateLast, 132, 196, c => PaintPlate(c, false, 2));
        book.Add(DailyArt.PlateLastActive, 132, 196, c => PaintPlate(c, true, 2));
        book.Add(DailyArt.Glow, 190, 250, PaintPlateGlow);
        foreach (var kind in SlotDailyRewardContent.Icons)
        {
            // Each kind gets two pictures from the same painter, in full colour and greyed with a
            // tick. The string is matched in PaintIcon's switch.
            string k = kind;
            book.Add(DailyArt.Icon(k), 88, 88, c => PaintIcon(c, k, false));
            book.Add(DailyArt.IconOld(k), 88, 88, c => PaintIcon(c, k, true));
        }
    }

    /// <summary>Sector i is centred i steps counter-clockwise from the top, each in its colour with a gold spoke between.</summary>
    private static void PaintDisc(SKCanvas c, float size, int n)
    {
        // The radius stops 2 px short of the picture's edge: for 460 px it is 228.
        float cx = size / 2, cy = size / 2, r = size / 2 - 2;
        float step = 360f / n;
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        for (int i = 0; i < n; i++)
        {
            // Skia measures angles clockwise from three o'clock, so -90 is the top and subtracting
            // goes counter-clockwise. With 8 sectors the step is 45, and sector 1 is centred at
            // -135, the upper left. Turning the disc clockwise by i steps therefore brings sector
            // i to the top.
            float mid = -90 - i * step;
            using var path = new SKPath();
            path.MoveTo(cx, cy);
            // With false as the last argument the arc continues the contour, which adds the
            // straight side from the centre to the arc's start. Close then draws the other side.
            path.ArcTo(oval, mid - step / 2, step, false);
            path.Close();
            var colour = SectorColours[i % SectorColours.Length];
            // Keeps the last sector from matching sector 0 beside it. With 5 sectors the last one,
            // i = 4, would get colour 0 like the first, so it takes colour 1 instead, while its
            // other neighbour has colour 3. Counts divisible by four already end on colour 3 and
            // need no change.
            if (n % SectorColours.Length != 0 && i == n - 1) colour = SectorColours[(i + 1) % SectorColours.Length];
            // A shader replaces the paint's colour but is still multiplied by its alpha, so opaque
            // white leaves the gradient at full strength. The other gradient fills here rely on
            // the same thing.
            using var fill = Paint.Fill(SKColors.White);
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                new[] { Paint.Shade(colour, -0.35f), colour, Paint.Shade(colour, 0.22f) }, new[] { 0.1f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        // The spokes get their own loop after all the sectors are filled; drawn in the first loop,
        // half of a spoke's width would be covered by the next sector.
        using (var spoke = Paint.Stroke(Paint.Gold, 4))
        {
            for (int i = 0; i < n; i++)
            {
                // The border between sector i and the next one, half a step past the sector's
                // centre, turned into radians for MathF. With 8 sectors and i = 0 it is -112.5
                // degrees.
                float a = (-90 - i * step - step / 2) * MathF.PI / 180f;
                c.DrawLine(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, spoke);
            }
        }
        using (var pegs = Paint.Fill(Paint.GoldLight))
        {
            for (int i = 0; i < n; i++)
            {
                float a = (-90 - i * step - step / 2) * MathF.PI / 180f;
                // At the 460 px size the pegs are centred 219 px out and reach 224, just where the
                // 4 px edge line drawn last begins.
                c.DrawCircle(cx + MathF.Cos(a) * (r - 9), cy + MathF.Sin(a) * (r - 9), 5, pegs);
            }
        }
        // The highlight is centred up and to the left and fades to nothing. It lies over sectors,
        // spokes and pegs alike, but under the dark edge.
        using (var shine = Paint.Fill(SKColors.White))
        {
            shine.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 0.9f,
                new[] { SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, shine);
        }
        using (var edge = Paint.Stroke(Paint.GoldDark, 4))
            c.DrawCircle(cx, cy, r - 2, edge);
    }

    /// <summary>A soft white wedge at the top, one sector wide: the light over the landed sector.</summary>
    private static void PaintSectorLight(SKCanvas c, float size, int n)
    {
        // The radius is 2 px smaller than the disc's, which leaves room for the outer half of the
        // 5 px outline: 226 + 2.5 stays inside the 230 px half-width.
        float cx = size / 2, cy = size / 2, r = size / 2 - 4;
        float step = 360f / n;
        using var path = new SKPath();
        path.MoveTo(cx, cy);
        // Starts half a step before the top, so the wedge has the same angles as sector 0 in
        // PaintDisc. With 8 sectors it runs from -112.5 to -67.5 degrees. The sector count must be
        // the same as the disc's for the wedge to fit a sector.
        path.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), -90 - step / 2, step, false);
        path.Close();
        using var fill = Paint.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            new[] { SKColors.White.WithAlpha(20), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(200) }, new[] { 0.2f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var rim = Paint.Stroke(Paint.GoldLight, 5);
        c.DrawPath(path, rim);
    }

    /// <summary>The gold rim round the disc, with sockets for the lamps.</summary>
    private static void PaintRim(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2;
        Paint.CircleShadow(c, cx, cy + 8, size / 2 - 12, 140, 10);
        using (var ring = Paint.Fill(SKColors.White))
        {
            // The colour list begins and ends with the same light gold because a sweep gradient
            // starts and finishes on the same ray; different ends would show as a hard seam at
            // three o'clock.
            ring.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark, Paint.Gold, Paint.GoldLight, Paint.Gold, Paint.GoldDark, Paint.Gold, Paint.GoldLight }, null);
            c.DrawCircle(cx, cy, size / 2 - 14, ring);
        }
        // Covers the middle of the gold circle and leaves a band 30 px wide. At 560 px this dark
        // circle has a radius of 236, so a 460 px disc centred on it, with radius 228, shows an 8
        // px dark gap around itself.
        using (var inner = Paint.Fill(Paint.Shade(DeepViolet, -0.3f)))
            c.DrawCircle(cx, cy, size / 2 - 44, inner);
        using (var line = Paint.Stroke(Paint.GoldLight.WithAlpha(200), 2))
        {
            c.DrawCircle(cx, cy, size / 2 - 16, line);
            c.DrawCircle(cx, cy, size / 2 - 42, line);
        }
        using var socket = Paint.Fill(Paint.Shade(Paint.GoldDark, -0.4f));
        for (int i = 0; i < SlotWheelBuilder.LampCount; i++)
        {
            // Here the angle runs clockwise from the top, which is why x uses the sine and y the
            // negated cosine. The half step puts the top point midway between two sockets. Count
            // and radius come from SlotWheelBuilder, and the radius is used as pixels of this
            // picture.
            float a = (i + 0.5f) * MathF.Tau / SlotWheelBuilder.LampCount;
            float x = cx + MathF.Sin(a) * SlotWheelBuilder.LampRadius, y = cy - MathF.Cos(a) * SlotWheelBuilder.LampRadius;
            c.DrawCircle(x, y, 13, socket);
        }
    }

    /// <summary>A glossy magenta hub in a gold ring.</summary>
    private static void PaintHub(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = size / 2 - 4;
        Paint.CircleShadow(c, cx, cy + 4, r, 140, 5);
        using (var ring = Paint.Fill(SKColors.White))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), new[] { Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, ring);
        }
        // The body covers 84 percent of the radius, leaving about 10 px of gold ring at the 136 px
        // size. Its gradient is centred above the middle, so the lower side falls into the darker
        // shade.
        using (var body = Paint.Fill(SKColors.White))
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - r * 0.3f), r,
                new[] { Paint.Shade(Paint.Magenta, 0.35f), Paint.Magenta, Paint.Shade(Paint.Magenta, -0.45f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.84f, body);
        }
        using var gloss = Paint.Fill(SKColors.White);
        gloss.Shader = Paint.Vertical(new SKRect(0, cy - r * 0.8f, 0, cy), SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.05f), gloss);
    }

    /// <summary>The pointer: a gold drop pointing down with a red jewel, hinged at its round top.</summary>
    private static void PaintPointer(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(37, 94);
        path.CubicTo(22, 70, 6, 44, 8, 28);
        // The half circle has its centre at (37, 29) and a radius of 29, and runs from the left
        // side over the top to the right. The curves on either side bring the outline from the tip
        // at (37, 94) and back to it.
        path.ArcTo(new SKRect(8, 0, 66, 58), 180, 180, false);
        path.CubicTo(68, 44, 52, 70, 37, 94);
        path.Close();
        Paint.DropShadow(c, path, 130, 3, 2, 4);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(66, 0),
                new[] { Paint.GoldDark, Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.35f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.3f), 2))
            c.DrawPath(path, edge);
        using (var jewel = Paint.Fill(SKColors.White))
        {
            jewel.Shader = SKShader.CreateRadialGradient(new SKPoint(33, 24), 16, new[] { new SKColor(0xFF, 0x9A, 0xB0), new SKColor(0xC0, 0x10, 0x3A) }, null, SKShaderTileMode.Clamp);
            // Sits on the centre of the round top, so moving that arc means moving the jewel too.
            c.DrawCircle(37, 29, 13, jewel);
        }
    }

    /// <summary>A gold arrow pointing up at the hub.</summary>
    private static void PaintArrow(SKCanvas c)
    {
        using var path = Paint.Polygon(new SKPoint(32, 2), new SKPoint(62, 32), new SKPoint(44, 32), new SKPoint(44, 54), new SKPoint(20, 54), new SKPoint(20, 32), new SKPoint(2, 32));
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(new SKRect(0, 0, 0, 56), Paint.GoldLight, Paint.Gold);
            c.DrawPath(path, fill);
        }
        using var edge = Paint.Stroke(new SKColor(0x6A, 0x2A, 0x00), 3);
        // Round joins reach just 1.5 px past the corners, which keeps the outline inside the
        // picture, as the points lie 2 px from its edges. Sharp joins would run over the left and
        // right edges at the arrow's wings.
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// The picture is square, so one centre value serves for x and y. Lit and unlit bulbs have the
    /// same radius, 8.4 px at size 30, so swapping the pictures does not change the bulb's size; it
    /// also fits within the 13 px sockets of PaintRim.
    /// </summary>
    private static void PaintLamp(SKCanvas c, float size, bool lit)
    {
        float cx = size / 2, r = size / 2 - 3;
        if (lit)
        {
            Paint.Glow(c, cx, cx, size / 2, new SKColor(0xFF, 0xF0, 0xB0, 230));
            using var bulb = Paint.Fill(SKColors.White);
            bulb.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 2, cx - 2), r, new[] { SKColors.White, new SKColor(0xFF, 0xE0, 0x70) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, r * 0.7f, bulb);
            return;
        }
        using (var glass = Paint.Fill(SKColors.White))
        {
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 2, cx - 3), r, new[] { new SKColor(0xC8, 0xA0, 0x60), new SKColor(0x5A, 0x38, 0x10) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, r * 0.7f, glass);
        }
        using var shine = Paint.Fill(SKColors.White.WithAlpha(120));
        c.DrawCircle(cx - r * 0.25f, cx - r * 0.28f, r * 0.18f, shine);
    }

    /// <summary>The stand the wheel sits on: a gold trapezoid on a violet plinth.</summary>
    private static void PaintStand(SKCanvas c)
    {
        using var path = Paint.Polygon(new SKPoint(120, 6), new SKPoint(220, 6), new SKPoint(262, 92), new SKPoint(78, 92));
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(78, 0), new SKPoint(262, 0),
                new[] { Paint.GoldDark, Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.4f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        // Drawn after the trapezoid and starting 4 px above its lower edge, so the plinth hides
        // the joint.
        Paint.Panel(c, new SKRect(30, 88, 310, 124), 16, Paint.Violet, Paint.Shade(Paint.Violet, -0.5f), Paint.Gold, 3);
    }

    /// <summary>
    /// Sixteen thin triangles share one gradient that reaches zero alpha at 160 px, so their flat
    /// outer ends do not show. The glow comes last to cover the point where they meet.
    /// </summary>
    private static void PaintBurst(SKCanvas c)
    {
        float cx = 160, cy = 160;
        using var ray = Paint.Fill(SKColors.White);
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 160,
            new[] { new SKColor(0xFF, 0xF2, 0xC0, 210), new SKColor(0xFF, 0xC8, 0x40, 90), new SKColor(0xFF, 0xA0, 0x20, 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 16; i++)
        {
            // Rays are 22.5 degrees apart and 0.18 radians wide, about 10 degrees, so the gaps are
            // slightly wider than the rays.
            float a = i * MathF.Tau / 16;
            using var path = Paint.Polygon(new SKPoint(cx, cy), new SKPoint(cx + MathF.Cos(a - 0.09f) * 160, cy + MathF.Sin(a - 0.09f) * 160), new SKPoint(cx + MathF.Cos(a + 0.09f) * 160, cy + MathF.Sin(a + 0.09f) * 160));
            c.DrawPath(path, ray);
        }
        Paint.Glow(c, cx, cy, 90, new SKColor(0xFF, 0xF0, 0xC0, 200));
    }

    /// <summary>
    /// The ready state changes the fill and the rim and adds a glow, which goes down first so that
    /// the button covers its middle. The button's rectangle is the same in both states, so swapping
    /// the pictures does not shift it.
    /// </summary>
    private static void PaintLobbyButton(SKCanvas c, bool ready)
    {
        if (ready) Paint.Glow(c, 132, 44, 130, Paint.Magenta.WithAlpha(120));
        Paint.GlossyButton(c, new SKRect(6, 6, 258, 84), 36, ready ? Paint.Magenta : new SKColor(0x4A, 0x2A, 0xA8));
        using var rim = Paint.Stroke(ready ? Paint.GoldLight : Paint.Gold.WithAlpha(200), 3);
        c.DrawRoundRect(new SKRect(8, 8, 256, 76), 32, 32, rim);
    }

    /// <summary>A small wheel with its pointer, for the lobby button.</summary>
    private static void PaintLobbyIcon(SKCanvas c)
    {
        c.Save();
        // The offset is set before the scale, so it counts in icon pixels. The disc's centre at
        // 230 shrinks to 30 and lands on (38, 42), the centre used for the ring and hub below.
        c.Translate(8, 12);
        c.Scale(60f / 460f);
        PaintDisc(c, 460, 8);
        // Ends the scaling, so the ring, hub and pointer are in plain icon pixels. The ring spans
        // radii 29 to 33 and covers the shrunken disc's edge at about 29.7.
        c.Restore();
        using (var ring = Paint.Stroke(Paint.Gold, 4))
            c.DrawCircle(38, 42, 31, ring);
        using (var hub = Paint.Fill(Paint.GoldLight))
            c.DrawCircle(38, 42, 7, hub);
        using var pointer = Paint.Polygon(new SKPoint(38, 20), new SKPoint(30, 4), new SKPoint(46, 4));
        using var fill = Paint.Fill(Paint.GoldLight);
        c.DrawPath(pointer, fill);
    }

    /// <summary>The daily gift's window: a violet body in a double gold rim with a magenta glow from above.</summary>
    private static void PaintWindow(SKCanvas c, float w, float h, float radius)
    {
        Paint.DropShadow(c, new SKRect(12, 16, w - 12, h - 2), radius, 150, 8);
        var body = new SKRect(6, 4, w - 6, h - 10);
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = Paint.Vertical(body, Paint.GoldLight, Paint.GoldDark);
            c.DrawRoundRect(body, radius, radius, rim);
        }
        // The gold shape below is a solid fill, not an outline; insetting the body by 8 px is what
        // leaves a gold rim of that width.
        var inner = new SKRect(body.Left + 8, body.Top + 8, body.Right - 8, body.Bottom - 8);
        Paint.Panel(c, inner, radius - 6, DeepViolet, Midnight, null, 0, highlight: false);
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(inner, radius - 6, radius - 6);
        // Holds the glow and the bokeh inside the rounded body so they do not spill onto the gold
        // rim. The matching Restore must come before the inner line, which is drawn unclipped.
        c.ClipPath(clip, antialias: true);
        using (var glow = Paint.Fill(SKColors.White))
        {
            // Centred on the body's top edge, so just the lower half of the glow shows, fading out
            // at half the body's width.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(inner.MidX, inner.Top), inner.Width * 0.5f,
                new[] { Paint.Magenta.WithAlpha(110), Paint.Magenta.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(inner, glow);
        }
        Paint.Bokeh(c, w, h, 26, 13, new[] { Paint.Gold.WithAlpha(40), Paint.Magenta.WithAlpha(40), Teal.WithAlpha(30) });
        c.Restore();
        // This thin inner line is magenta, so gold appears in the outer rim alone.
        using var line = Paint.Stroke(Paint.Magenta.WithAlpha(160), 2);
        c.DrawRoundRect(new SKRect(inner.Left + 6, inner.Top + 6, inner.Right - 6, inner.Bottom - 6), radius - 10, radius - 10, line);
    }

    /// <summary>A day's plate: the first with a ribbon corner, the last with a crown of gold; today's bright magenta, the others deep violet.</summary>
    private static void PaintPlate(SKCanvas c, bool active, int kind)
    {
        // The plate leaves a 4 px margin inside its 132 by 196 picture. The star of the last plate
        // uses some of it.
        var r = new SKRect(4, 4, 128, 192);
        var top = active ? Paint.Shade(Paint.Magenta, 0.1f) : new SKColor(0x34, 0x20, 0x66);
        var bottom = active ? Paint.Shade(Paint.Magenta, -0.5f) : new SKColor(0x16, 0x0E, 0x36);
        // An inactive last plate keeps a fully opaque gold rim, which sets it apart from the other
        // inactive plates, whose rim is see-through.
        var rim = active ? Paint.GoldLight : (kind == 2 ? Paint.Gold : Paint.Gold.WithAlpha(140));
        float rimWidth = active ? 4 : 3;
        Paint.Panel(c, r, 20, top, bottom);
        using (var band = Paint.Fill(SKColors.Black.WithAlpha(70)))
            c.DrawRoundRect(new SKRect(12, 14, 120, 44), 12, 12, band);
        if (kind == 0)
        {
            // A sash across the corner, inside the plate's round edge, the rim drawn over its ends.
            c.Save();
            c.ClipRoundRect(new SKRoundRect(r, 20, 20), antialias: true);
            using var tag = Paint.Fill(Teal.WithAlpha(active ? (byte)255 : (byte)170));
            // A diagonal band between the lines x + y = 26 and x + y = 48, about 16 px wide. Its
            // ends pass the plate's edge, and the clip cuts them to the round corner.
            using var path = Paint.Polygon(new SKPoint(0, 26), new SKPoint(26, 0), new SKPoint(48, 0), new SKPoint(0, 48));
            c.DrawPath(path, tag);
            c.Restore();
        }
        // A stroke is centred on its path, so moving the path in by half the width puts the outer
        // edge of the rim exactly on the plate's edge for both the 3 px and the 4 px rim.
        using (var stroke = Paint.Stroke(rim, rimWidth))
            c.DrawRoundRect(new SKRect(r.Left + rimWidth / 2, r.Top + rimWidth / 2, r.Right - rimWidth / 2, r.Bottom - rimWidth / 2), 20, 20, stroke);
        if (kind == 2)
        {
            // On the corner, clear of the day's label, which may run to three digits.
            using var crown = Paint.Fill(active ? Paint.GoldLight : Paint.Gold);
            Paint.Star(c, 119, 14, 11, 5, 5, crown);
        }
        using var well = Paint.Fill(SKColors.Black.WithAlpha(active ? (byte)40 : (byte)60));
        // Centred on the picture with a diameter of 88 px, the same as the side of the day icons.
        c.DrawCircle(66, 98, 44, well);
    }

    /// <summary>
    /// The picture is 58 px wider and 54 px taller than a plate, so centred on one it reaches 29 px
    /// past the sides and 27 px past the top and bottom. The corners lie beyond the gradient's
    /// radius and stay clear.
    /// </summary>
    private static void PaintPlateGlow(SKCanvas c)
    {
        using var p = Paint.Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(95, 125), 130,
            new[] { new SKColor(0xFF, 0xE8, 0x90, 255), new SKColor(0xFF, 0x70, 0xC8, 200), new SKColor(0xFF, 0x40, 0xB0, 0) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, 190, 250), 40, 40, p);
    }

    /// <summary>A day's picture: one coin, a stack, a bag or a chest of coins; faded and grey for a day gone by.</summary>
    private static void PaintIcon(SKCanvas c, string kind, bool old)
    {
        // Gathers the whole picture in a layer and applies the matrix once, when the layer is
        // restored. Overlapping coins thus fade as one picture and do not show through each other.
        if (old) c.SaveLayer(new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Grey) });
        switch (kind)
        {
            case "coins":
                Paint.Coin(c, 34, 52, 22);
                Paint.Coin(c, 54, 38, 24);
                break;
            case "stack":
                // Coins go down from the bottom up, 9 px apart. The coin above ends at the lower
                // one's middle, so the front half of its face and its edge stay visible. The left
                // pile has five coins and the right three, with an upright coin standing on top.
                for (int i = 0; i < 5; i++) StackCoin(c, 30, 74 - i * 9);
                for (int i = 0; i < 3; i++) StackCoin(c, 58, 74 - i * 9);
                Paint.Coin(c, 58, 34, 16);
                break;
            case "bag":
                PaintBag(c);
                break;
            // Any kind without a case of its own gets the chest, so a new name added to the icon
            // list draws a chest until it has a case here.
            default:
                PaintChest(c);
                break;
        }
        if (old)
        {
            // Puts the greyed layer on the canvas. The tick has to come after this, or the matrix
            // would take its green away as well.
            c.Restore();
            using var check = Paint.Stroke(new SKColor(0x50, 0xE0, 0x80), 7);
            check.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            path.MoveTo(26, 46);
            path.LineTo(40, 62);
            path.LineTo(66, 28);
            c.DrawPath(path, check);
        }
    }

    /// <summary>
    /// Four rows of five give the new red, green, blue and alpha, each from the old red, green,
    /// blue, alpha and a constant. The blue row weighs a little more, so the grey is slightly cool:
    /// white becomes about 230, 230, 255. Alpha drops to 55 percent.
    /// </summary>
    private static readonly float[] Grey =
    {
        0.3f, 0.5f, 0.1f, 0, 0,
        0.3f, 0.5f, 0.1f, 0, 0,
        0.3f, 0.5f, 0.2f, 0, 0,
        0, 0, 0, 0.55f, 0,
    };

    /// <summary>
    /// A coin lying flat, seen at an angle: the dark oval 3 px lower shows below the bright face as
    /// the coin's thickness, so it must be drawn first. The y value is the middle of the face, not
    /// the bottom of the coin.
    /// </summary>
    private static void StackCoin(SKCanvas c, float cx, float y)
    {
        var r = new SKRect(cx - 16, y - 6, cx + 16, y + 6);
        using var side = Paint.Fill(Paint.GoldDark);
        c.DrawOval(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 3), side);
        using var face = Paint.Fill(SKColors.White);
        face.Shader = Paint.Vertical(r, Paint.GoldLight, Paint.Gold);
        c.DrawOval(r, face);
    }

    /// <summary>
    /// The outline mirrors around x = 44, the middle of the 88 px icon. Its flat top at y = 26 is
    /// hidden by the tie, which spans 20 to 30, and the neck flares upward from the tie's top edge.
    /// </summary>
    private static void PaintBag(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(32, 26);
        path.CubicTo(8, 44, 8, 82, 44, 82);
        path.CubicTo(80, 82, 80, 44, 56, 26);
        path.Close();
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(38, 50), 44, new[] { new SKColor(0xC8, 0x86, 0x4A), new SKColor(0x6A, 0x3A, 0x14) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        using (var tie = Paint.Fill(Paint.Gold))
            c.DrawRoundRect(new SKRect(30, 20, 58, 30), 5, 5, tie);
        using (var top = Paint.Fill(new SKColor(0x8A, 0x52, 0x22)))
        {
            using var neck = Paint.Polygon(new SKPoint(32, 20), new SKPoint(24, 8), new SKPoint(64, 8), new SKPoint(56, 20));
            c.DrawPath(neck, top);
        }
        Paint.Coin(c, 44, 58, 14);
    }

    /// <summary>
    /// The coins come before the body and lid, which cover their lower parts, so they seem to rise
    /// out of the chest. The straps and lock go last because they cross both body and lid.
    /// </summary>
    private static void PaintChest(SKCanvas c)
    {
        Paint.Glow(c, 44, 36, 36, new SKColor(0xFF, 0xE0, 0x80, 170));
        Paint.Coin(c, 32, 34, 11);
        Paint.Coin(c, 50, 30, 12);
        Paint.Coin(c, 62, 38, 10);
        using (var body = Paint.Fill(SKColors.White))
        {
            body.Shader = Paint.Vertical(new SKRect(0, 40, 0, 82), new SKColor(0xA0, 0x5A, 0x20), new SKColor(0x5A, 0x2C, 0x0C));
            c.DrawRoundRect(new SKRect(10, 40, 78, 82), 8, 8, body);
        }
        using (var lid = Paint.Fill(SKColors.White))
        {
            lid.Shader = Paint.Vertical(new SKRect(0, 30, 0, 46), new SKColor(0xC0, 0x70, 0x30), new SKColor(0x7A, 0x3E, 0x14));
            c.DrawRoundRect(new SKRect(8, 36, 80, 48), 6, 6, lid);
        }
        using var band = Paint.Fill(Paint.Gold);
        // This overload takes x, y, width and height, unlike SKRect, which takes edges. The straps
        // span x 20 to 28 and 60 to 68, evenly placed around the middle at 44.
        c.DrawRect(20, 40, 8, 42, band);
        c.DrawRect(60, 40, 8, 42, band);
        c.DrawRoundRect(new SKRect(38, 46, 50, 62), 3, 3, band);
    }
}
