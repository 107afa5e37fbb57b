/*
 * Supplies the artwork for windows, buttons and backdrops. Register is the entry point: it hands
 * the book a sprite key, a size and a painter for each picture, and the painters do the drawing
 * when they are called. PaintWindow is the shared base, used for two frames and as the first layer
 * of the big-win plate, so a change to its insets shows in all three. The painters layer from back
 * to front and hold no state beyond fixed colours, but several repeat their registered size as
 * constants.
 */
using SkiaSharp;
using static Screens.Slots.SlotGuiLook;
using static Screens.Slots.SlotSprites.Gui;

namespace Desktop.Art;

/// <summary>
/// Painters of the slot side's windows: the message window, the pop-up frame, the big-win
/// burst, their answer buttons and the preview's floor and sprite buttons.
/// </summary>
public static class SlotGuiArt
{
    /// <summary>
    /// Used for the window body and for the middle of the floor, so a change shows in both.
    /// </summary>
    private static readonly SKColor DeepViolet = new(0x24, 0x10, 0x4A);
    private static readonly SKColor Midnight = new(0x0B, 0x0C, 0x2A);
    private static readonly SKColor MagentaDark = new(0x7A, 0x0E, 0x56);
    /// <summary>
    /// These three colour the answer buttons, and Ruby also the close button. They are separate
    /// from the colours with the same names in SlotGemsSymbols, so changing one set leaves the
    /// other alone.
    /// </summary>
    private static readonly SKColor Emerald = new(0x22, 0xB0, 0x5A);
    private static readonly SKColor Ruby = new(0xD0, 0x2E, 0x44);
    private static readonly SKColor Sapphire = new(0x4A, 0x5C, 0xD8);

    public static void Register(ArtBook book)
    {
        // The size is given twice, once to the book and once to the painter. Both must change
        // together, or the drawing would no longer fill its tile. Painters passed without a size
        // hold it as constants or fixed coordinates in their own bodies.
        book.Add(Dim, 320, 180, c => PaintDim(c, 320, 180));
        book.Add(MessagePanel, 560, 340, c => PaintWindow(c, 560, 340, 36));
        book.Add(PopUpFrame, 720, 460, c => PaintWindow(c, 720, 460, 40));
        book.Add(BigWinPanel, 620, 380, PaintBigWinPanel);
        book.Add(BigWinRays, 512, 512, PaintRays);
        book.Add(Ribbon, 440, 84, PaintRibbon);
        // The button rectangle stays 2 inside the tile on each side, 186 × 62 in a tile of 190 ×
        // 66.
        book.Add(ButtonYes, 190, 66, c => Paint.GlossyButton(c, new SKRect(2, 2, 188, 64), 28, Emerald));
        book.Add(ButtonNo, 190, 66, c => Paint.GlossyButton(c, new SKRect(2, 2, 188, 64), 28, Ruby));
        book.Add(ButtonCancel, 190, 66, c => Paint.GlossyButton(c, new SKRect(2, 2, 188, 64), 28, Sapphire));
        book.Add(ButtonMenu, 230, 58, c => Paint.GlossyButton(c, new SKRect(2, 2, 228, 56), 24, Paint.Magenta));
        book.Add(ButtonClose, 60, 60, PaintCloseButton);
        book.Add(Floor, 640, 360, PaintFloor);
        book.Add(SpinUp, 200, 200, c => PaintRoundButton(c, 200, false));
        book.Add(SpinDown, 200, 200, c => PaintRoundButton(c, 200, true));
        book.Add(HoldUp, 170, 70, c => PaintHold(c, false));
        book.Add(HoldDown, 170, 70, c => PaintHold(c, true));
    }

    /// <summary>The shade behind a window: dark, deepest at the edges, so the window stands out.</summary>
    private static void PaintDim(SKCanvas c, float w, float h)
    {
        using (var p = Paint.Fill(new SKColor(0x03, 0x03, 0x10, 170)))
            c.DrawRect(0, 0, w, h, p);
        // Comes after the flat shade, so it deepens the edges on top of an already even darkness.
        Paint.Vignette(c, w, h, 0.8f);
    }

    /// <summary>A window: a violet-to-midnight body with a double gold rim, a magenta inner line and corner studs.</summary>
    internal static void PaintWindow(SKCanvas c, float w, float h, float radius)
    {
        // This rectangle only places the shadow. It lies 4 lower than the body drawn below, which
        // makes the window seem to float above its background.
        var outer = new SKRect(6, 8, w - 6, h - 4);
        Paint.DropShadow(c, new SKRect(outer.Left + 4, outer.Top + 6, outer.Right - 4, outer.Bottom + 2), radius, 150, 6);
        var body = new SKRect(6, 4, w - 6, h - 8);
        // The gold is filled over the whole body and not stroked. The inner panel then covers all
        // but the outer 7 units, and that remainder is the rim.
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark, Paint.Gold }, new[] { 0f, 0.35f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, radius, radius, rim);
        }
        // The radii shrink along with the insets, to radius - 6 here and radius - 12 for the
        // magenta line, so the corners stay nearly concentric. That needs a radius above 12; the
        // callers pass 36, 40 and 44.
        var inner = Inset(body, 7);
        Paint.Panel(c, inner, radius - 6, DeepViolet, Midnight, null, 0, highlight: false);
        using (var glow = Paint.Fill(SKColors.White))
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(inner.MidX, inner.Top + inner.Height * 0.18f), inner.Width * 0.6f,
                new[] { Paint.Magenta.WithAlpha(90), Paint.Magenta.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(inner, radius - 6, radius - 6);
            // Glow and gloss are drawn as plain rectangles, so this clip gives them the panel's
            // round corners. It ends before the two outlines, which need their full width.
            c.ClipPath(clip, antialias: true);
            c.DrawRect(inner, glow);
            using var gloss = Paint.Fill(SKColors.White);
            var top = new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + inner.Height * 0.42f);
            gloss.Shader = Paint.Vertical(top, SKColors.White.WithAlpha(34), SKColors.White.WithAlpha(0));
            c.DrawRect(top, gloss);
            c.Restore();
        }
        using (var line = Paint.Stroke(Paint.Magenta.WithAlpha(200), 2.5f))
            c.DrawRoundRect(Inset(inner, 8), radius - 12, radius - 12, line);
        using (var dark = Paint.Stroke(Paint.GoldDark, 2))
            c.DrawRoundRect(inner, radius - 6, radius - 6, dark);
        // The studs lie 22 in from the body's corners, where the magenta line bends. At radius 36
        // the bend's centre is 39 in and its radius is 24, while the stud is 17 × √2, or about 24,
        // from that centre, so it sits right on the line.
        foreach (var (x, y) in new[] { (body.Left + 22, body.Top + 22), (body.Right - 22, body.Top + 22), (body.Left + 22, body.Bottom - 22), (body.Right - 22, body.Bottom - 22) })
            Stud(c, x, y, 6);
    }

    private static void Stud(SKCanvas c, float x, float y, float r)
    {
        using var p = Paint.Fill(SKColors.White);
        // The bright spot is moved 0.3 r up and left to make the flat disc look domed. The lower
        // right edge lies beyond the gradient's 1.2 r and stays dark gold.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f,
            new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>The big-win plate: a gold-framed magenta burst with coins at the corners.</summary>
    private static void PaintBigWinPanel(SKCanvas c)
    {
        const float w = 620, h = 380;
        PaintWindow(c, w, h, 44);
        // One unit inside the magenta line that PaintWindow draws at (21, 19, 599, 357) for this
        // size, so the burst fills the panel and leaves the frame untouched. The numbers follow
        // from the insets there and must move with them.
        var inner = new SKRect(22, 20, w - 22, h - 24);
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(inner, 30, 30);
            c.ClipPath(clip, antialias: true);
        }
        using (var burst = Paint.Fill(SKColors.White))
        {
            burst.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.55f), w * 0.55f,
                new[] { Paint.Magenta.WithAlpha(200), MagentaDark.WithAlpha(150), Midnight.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(inner, burst);
        }
        using (var ray = Paint.Fill(Paint.GoldLight.WithAlpha(34)))
        {
            for (int i = 0; i < 18; i++)
            {
                // Eighteen rays at a pitch of 20 degrees, each 10 degrees wide, so light and gap
                // are equal. They run 620 out from the centre, well past the farthest corner, and
                // the clip cuts them to the panel.
                float a0 = i * MathF.Tau / 18, a1 = a0 + MathF.Tau / 36;
                using var path = Paint.Polygon(
                    new SKPoint(w / 2, h * 0.55f), new SKPoint(w / 2 + MathF.Cos(a0) * w, h * 0.55f + MathF.Sin(a0) * w),
                    new SKPoint(w / 2 + MathF.Cos(a1) * w, h * 0.55f + MathF.Sin(a1) * w));
                c.DrawPath(path, ray);
            }
        }
        Paint.Bokeh(c, w, h, 26, 7, new[] { Paint.GoldLight, Paint.Magenta, SKColors.White });
        c.Restore();
        // Drawn after the clip is lifted, as mirrored pairs about the middle. The smaller coin
        // comes second on each side and overlaps the larger one.
        foreach (var (x, y, r) in new[] { (70f, 300f, 34f), (112f, 330f, 24f), (w - 70, 300f, 34f), (w - 112, 330f, 24f) })
            Paint.Coin(c, x, y, r);
    }

    /// <summary>Soft gold rays that turn slowly behind the big-win plate.</summary>
    private static void PaintRays(SKCanvas c)
    {
        const float s = 512, m = s / 2;
        for (int i = 0; i < 24; i++)
        {
            // Twenty-four rays, 15 degrees apart and 6 degrees wide.
            float a0 = i * MathF.Tau / 24, a1 = a0 + MathF.Tau / 60;
            using var path = Paint.Polygon(
                new SKPoint(m, m), new SKPoint(m + MathF.Cos(a0) * m, m + MathF.Sin(a0) * m),
                new SKPoint(m + MathF.Cos(a1) * m, m + MathF.Sin(a1) * m));
            using var p = Paint.Fill(SKColors.White);
            // The alpha falls to zero at radius m, which is the distance to the tile's nearest
            // edge. The rays fade out before they reach the border, so the picture can be turned
            // without showing a square outline.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m,
                new[] { Paint.GoldLight.WithAlpha(150), Paint.Gold.WithAlpha(60), Paint.Gold.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
        // Covers the centre, where the ray tips meet, with one soft light.
        Paint.Glow(c, m, m, m * 0.45f, Paint.GoldLight.WithAlpha(120));
    }

    /// <summary>The title ribbon across the top of a window: magenta with folded gold-edged tails.</summary>
    private static void PaintRibbon(SKCanvas c)
    {
        const float w = 440, h = 84;
        using (var tail = Paint.Fill(MagentaDark))
        {
            foreach (var flip in new[] { false, true })
            {
                using var path = new SKPath();
                // The same path draws both tails, with x mirrored about the middle: 8 and 70 on
                // the left become 432 and 370 on the right.
                float x0 = flip ? w - 8 : 8, x1 = flip ? w - 70 : 70;
                path.MoveTo(x0, 22);
                path.LineTo(x1, 22);
                path.LineTo(x1, h - 6);
                path.LineTo(x0, h - 6);
                // The notch in the tail's outer end, 24 inwards at half height, y = 50.
                path.LineTo(flip ? x0 - 24 : x0 + 24, (22 + h - 6) / 2);
                path.Close();
                c.DrawPath(path, tail);
            }
        }
        // Painted after the tails, it covers their inner 24 units, from x = 46 to 70 on the left.
        // The tails hang 12 below its bottom edge, and that offset makes them look folded behind
        // it.
        var band = new SKRect(46, 6, w - 46, h - 18);
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = Paint.Vertical(band, Paint.Shade(Paint.Magenta, 0.25f), Paint.Shade(Paint.Magenta, -0.3f));
            c.DrawRoundRect(band, 10, 10, p);
        }
        using (var gloss = Paint.Fill(SKColors.White))
        {
            var top = new SKRect(band.Left + 6, band.Top + 4, band.Right - 6, band.MidY);
            gloss.Shader = Paint.Vertical(top, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0));
            c.DrawRoundRect(top, 8, 8, gloss);
        }
        using (var edge = Paint.Stroke(Paint.Gold, 3))
            c.DrawRoundRect(band, 10, 10, edge);
    }

    private static void PaintCloseButton(SKCanvas c)
    {
        // The shadow has the rim's radius but lies 3 lower, so only a thin crescent shows under
        // the button.
        using (var shadow = Paint.Fill(SKColors.Black.WithAlpha(120)))
            c.DrawCircle(30, 32, 27, shadow);
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = Paint.Vertical(new SKRect(0, 2, 60, 58), Paint.GoldLight, Paint.GoldDark);
            c.DrawCircle(30, 29, 27, rim);
        }
        using (var face = Paint.Fill(SKColors.White))
        {
            face.Shader = Paint.Vertical(new SKRect(0, 6, 60, 52), Paint.Shade(Ruby, 0.2f), Paint.Shade(Ruby, -0.4f));
            // A radius of 22 inside the rim's 27 leaves a gold ring 5 wide.
            c.DrawCircle(30, 29, 22, face);
        }
        using var cross = Paint.Stroke(SKColors.White, 6);
        cross.StrokeCap = SKStrokeCap.Round;
        // Both strokes run 9 each way from (30, 29), the centre of the face, so the cross must
        // move with the circles.
        c.DrawLine(21, 20, 39, 38, cross);
        c.DrawLine(39, 20, 21, 38, cross);
    }

    /// <summary>The preview's floor: violet haze over navy, casino lights and a darkened rim.</summary>
    private static void PaintFloor(SKCanvas c)
    {
        const float w = 640, h = 360;
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.4f), w * 0.7f,
                new[] { DeepViolet, Paint.Navy, new SKColor(0x04, 0x04, 0x12) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        Paint.Bokeh(c, w, h, 60, 11, new[] { Paint.Magenta, Paint.Gold, Paint.Violet, SKColors.White });
        using (var line = Paint.Stroke(Paint.Gold.WithAlpha(40), 1.5f))
        {
            // Lines fan out from a spacing of 18 at the horizon, y = 223.2, to 90 at the bottom
            // edge, which gives the floor its perspective. The outer ones leave the tile at the
            // sides before they reach the bottom.
            for (int i = -12; i <= 12; i++)
                c.DrawLine(w / 2 + i * 18, h * 0.62f, w / 2 + i * 90, h, line);
            for (int j = 0; j < 6; j++)
            {
                // The square term widens the gaps towards the viewer: the lines fall at about 223,
                // 233, 252, 279, 314 and 358. A seventh would be below the tile.
                float y = h * 0.62f + j * j * 4.2f + j * 6;
                c.DrawLine(0, y, w, y, line);
            }
        }
        Paint.Vignette(c, w, h, 0.7f);
    }

    /// <summary>A big round spin button: magenta dome in a gold ring; pressed, it sinks and darkens.</summary>
    private static void PaintRoundButton(SKCanvas c, float s, bool pressed)
    {
        // For a tile of 200 this gives m = 100 and r = 94. The other sizes are fractions of r,
        // apart from the 3-unit press shift.
        float m = s / 2, r = s / 2 - 6;
        Paint.Glow(c, m, m, m, (pressed ? Paint.Gold : Paint.Magenta).WithAlpha(110));
        using (var ring = Paint.Fill(SKColors.White))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, m - r), new SKPoint(0, m + r),
                new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, r * 0.92f, ring);
        }
        var dome = Paint.Magenta;
        if (pressed) dome = Paint.Shade(dome, -0.25f);
        using (var face = Paint.Fill(SKColors.White))
        {
            // Pressing moves the bright spot from 0.35 r above the middle to 0.1 r, so the dome
            // looks flatter. The dome itself drops by 3 while the ring stays, and the gloss is
            // left out.
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m - r * (pressed ? 0.1f : 0.35f)), r,
                new[] { Paint.Shade(dome, 0.35f), dome, Paint.Shade(dome, -0.5f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(m, m + (pressed ? 3 : 0), r * 0.78f, face);
        }
        if (!pressed)
        {
            using var gloss = Paint.Fill(SKColors.White);
            var g = new SKRect(m - r * 0.5f, m - r * 0.68f, m + r * 0.5f, m - r * 0.1f);
            gloss.Shader = Paint.Vertical(g, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
            c.DrawOval(g, gloss);
        }
        using var arrow = Paint.Stroke(SKColors.White.WithAlpha(235), r * 0.11f);
        arrow.StrokeCap = SKStrokeCap.Round;
        // Takes the same 3-unit drop as the dome, so the arrow moves with the face.
        float ar = r * 0.36f, cy = m + (pressed ? 3 : 0);
        // Skia measures these angles in degrees, clockwise from the right. The arc starts at -60,
        // in the upper right, and sweeps 280 to end at 220, leaving a gap of 80 degrees at the
        // top.
        c.DrawArc(new SKRect(m - ar, cy - ar, m + ar, cy + ar), -60, 280, false, arrow);
        using var head = Paint.Fill(SKColors.White.WithAlpha(235));
        using var path = new SKPath();
        // The arc's starting point, worked out in radians, where the arrowhead is placed. The -60
        // here must match the start angle given to DrawArc, or the head would come away from the
        // line.
        float hx = m + MathF.Cos(-60 * MathF.PI / 180) * ar, hy = cy + MathF.Sin(-60 * MathF.PI / 180) * ar;
        path.MoveTo(hx + r * 0.16f, hy - r * 0.02f);
        path.LineTo(hx - r * 0.06f, hy - r * 0.16f);
        path.LineTo(hx - r * 0.02f, hy + r * 0.12f);
        path.Close();
        c.DrawPath(path, head);
    }

    /// <summary>A hold button: a dark lozenge that lights up gold while latched.</summary>
    private static void PaintHold(SKCanvas c, bool on)
    {
        var r = new SKRect(4, 4, 166, 66);
        // Painted before the button, so only the light around the lozenge shows. Its radius of 86
        // is larger than half the tile in both directions, so the light runs to the tile's edges.
        if (on) Paint.Glow(c, r.MidX, r.MidY, 86, Paint.Gold.WithAlpha(120));
        Paint.GlossyButton(c, r, 26, on ? Paint.Gold : new SKColor(0x3A, 0x2A, 0x6A));
    }

    /// <summary>
    /// Moves each side in by d, so width and height shrink by 2d: a body 548 wide inset by 7
    /// becomes 534. There is no lower limit, so d must stay below half the shorter side.
    /// </summary>
    private static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
