/*
 * Paints the slot control panel: its plate, number windows, steppers, pills, spin button and
 * badge. Register ties each sprite key to a size and a painter; the looks of one control share a
 * painter and a size and differ by flags, so swapping them keeps the control in place. Inside a
 * painter, layers go from shadow to shine, and a pressed look moves the parts down, darkens the
 * colours or drops the shine. Nothing is stored between calls.
 */
using Screens.Slots;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// Painters of the slot control panel: a night-blue plate with a gold rim, dark inset number
/// windows, round magenta steppers, gold and aqua pills for max bet and auto spin (lime while
/// spinning by itself), and the big round green spin button; each button with a pressed look.
/// </summary>
public static class SlotPanelArt
{
    private static readonly SKColor Aqua = new(0x5C, 0xD6, 0xE8);
    /// <summary>
    /// Colours both the lit auto pill and the halo behind the spin button.
    /// </summary>
    private static readonly SKColor Lime = new(0x7C, 0xF0, 0x5A);
    private static readonly SKColor Inset = new(0x05, 0x06, 0x16);

    public static void Register(ArtBook book)
    {
        book.Add(SlotSprites.Panel.Plate, 1280, 120, Plate);
        // Box measures its insets from the width and height it is given, so they must repeat the
        // sprite's size.
        book.Add(SlotSprites.Panel.Box, 76, 52, c => Box(c, 76, 52));
        book.Add(SlotSprites.Panel.WideBox, 160, 52, c => Box(c, 160, 52));
        book.Add(SlotSprites.Panel.Minus, 46, 46, c => Stepper(c, false, false));
        book.Add(SlotSprites.Panel.MinusPressed, 46, 46, c => Stepper(c, false, true));
        book.Add(SlotSprites.Panel.Plus, 46, 46, c => Stepper(c, true, false));
        book.Add(SlotSprites.Panel.PlusPressed, 46, 46, c => Stepper(c, true, true));
        book.Add(SlotSprites.Panel.Button, 118, 42, c => Pill(c, Paint.Gold, false, false));
        book.Add(SlotSprites.Panel.ButtonPressed, 118, 42, c => Pill(c, Paint.Gold, true, false));
        book.Add(SlotSprites.Panel.AutoButton, 118, 42, c => Pill(c, Aqua, false, false));
        // Lit and pressed together: the pill keeps the sunken shape but not the darker colour,
        // since Pill darkens only when unlit.
        book.Add(SlotSprites.Panel.AutoButtonOn, 118, 42, c => Pill(c, Lime, true, true));
        book.Add(SlotSprites.Panel.Spin, 138, 138, c => SpinButton(c, false));
        book.Add(SlotSprites.Panel.SpinPressed, 138, 138, c => SpinButton(c, true));
        book.Add(SlotSprites.Panel.Badge, 150, 30, Badge);
    }

    private static void Plate(SKCanvas c)
    {
        var r = new SKRect(0, 0, 1280, 120);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 120),
                new[] { Paint.NavyLight, Paint.Shade(Paint.Violet, -0.45f), Paint.Navy }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(r, fill);
        }
        // The centre lies 10 pixels below the plate, so only the upper part of this light shows,
        // as a rise from the bottom edge.
        Paint.Glow(c, 640, 130, 520, Paint.Magenta.WithAlpha(60));
        Paint.Glow(c, 1178, 60, 140, Paint.Gold.WithAlpha(50));
        // Follows the glows so that they don't tint the gold strip.
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1280, 0),
                new[] { Paint.GoldDark, Paint.GoldLight, Paint.Gold, Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 4, rim);
        }
        using (var line = Paint.Stroke(Paint.Gold.WithAlpha(70), 1))
            c.DrawLine(0, 9, 1280, 9, line);
        using (var dots = Paint.Fill(Paint.GoldLight.WithAlpha(90)))
        {
            // Dots run from x 14 to 1274 in steps of 28, 46 in all.
            for (float x = 14; x < 1280; x += 28)
                c.DrawCircle(x, 112, 1.6f, dots);
        }
    }

    /// <summary>
    /// Layers a gold frame, a dark well 3 pixels further in, a blurred inner shadow and a faint
    /// gloss; the order makes the well look sunken.
    /// </summary>
    private static void Box(SKCanvas c, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        Paint.Panel(c, r, 12, Paint.Shade(Paint.Gold, -0.1f), Paint.GoldDark, Paint.Shade(Paint.GoldDark, -0.4f), 1.5f, highlight: false);
        var inner = new SKRect(5, 5, w - 5, h - 5);
        using (var well = Paint.Fill(SKColors.White))
        {
            well.Shader = Paint.Vertical(inner, Inset, Paint.Shade(Paint.Violet, -0.55f));
            c.DrawRoundRect(inner, 9, 9, well);
        }
        using (var shade = Paint.Stroke(SKColors.Black.WithAlpha(140), 3))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            // The lower edge sits at h - 4, a pixel beyond the well's, while the other three lie a
            // pixel inside it, so the darkness gathers at the top and sides.
            c.DrawRoundRect(new SKRect(6, 6, w - 6, h - 4), 8, 8, shade);
        }
        using var gloss = Paint.Fill(SKColors.White);
        // Starts at alpha 0 so the gloss has no upper edge; in a box 52 high it covers y 28.6 to
        // 45.
        gloss.Shader = Paint.Vertical(new SKRect(8, h * 0.55f, w - 8, h - 7), SKColors.White.WithAlpha(0), Paint.Magenta.WithAlpha(40));
        c.DrawRoundRect(new SKRect(8, h * 0.55f, w - 8, h - 7), 6, 6, gloss);
    }

    private static void Stepper(SKCanvas c, bool plus, bool pressed)
    {
        const float cx = 23, cy = 23;
        // Added to the y of ring, body and sign alike, so they sink as one; the shadow stays put
        // and only grows fainter. The ring's lowest point is then 23 + 1.5 + 20.5 = 45, still
        // inside the 46-pixel sprite.
        float sink = pressed ? 1.5f : 0f;
        Paint.CircleShadow(c, cx, cy + 2.5f, 20, pressed ? (byte)60 : (byte)120, 2.5f);
        using (var ring = Paint.Fill(SKColors.White))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 44),
                new[] { Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy + sink, 20.5f, ring);
        }
        var body = pressed ? Paint.Shade(Paint.Magenta, -0.3f) : Paint.Magenta;
        using (var fill = Paint.Fill(SKColors.White))
        {
            // The light's centre lies up and to the left and moves with sink, so the highlight
            // keeps its place on the button.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 5, cy - 6 + sink), 24,
                new[] { Paint.Shade(body, 0.4f), body, Paint.Shade(body, -0.5f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy + sink, 17, fill);
        }
        if (!pressed)
        {
            using var shine = Paint.Fill(SKColors.White);
            shine.Shader = Paint.Vertical(new SKRect(10, 8, 36, 22), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0));
            c.DrawOval(new SKRect(11, 8, 35, 22), shine);
        }
        using var glyph = Paint.Fill(SKColors.White);
        // The dark copy must precede the white sign. It is half a pixel thicker on each side and a
        // pixel lower: unpressed, its bar spans y 20.5 to 27.5 under a white bar from 20 to 26,
        // leaving 1.5 pixels of shade below.
        using (var outline = Paint.Fill(Paint.Shade(Paint.Magenta, -0.6f)))
        {
            c.DrawRoundRect(new SKRect(12, cy - 3.5f + sink + 1, 34, cy + 3.5f + sink + 1), 2, 2, outline);
            if (plus) c.DrawRoundRect(new SKRect(cx - 3.5f, 12 + sink + 1, cx + 3.5f, 34 + sink + 1), 2, 2, outline);
        }
        c.DrawRoundRect(new SKRect(12, cy - 3f + sink, 34, cy + 3f + sink), 2, 2, glyph);
        // The upright is what tells plus from minus; both bars are 22 long and centred on 23.
        if (plus) c.DrawRoundRect(new SKRect(cx - 3f, 12 + sink, cx + 3f, 34 + sink), 2, 2, glyph);
    }

    private static void Pill(SKCanvas c, SKColor color, bool pressed, bool lit)
    {
        // Drawn first, so the light shows only around the pill.
        if (lit) Paint.Glow(c, 59, 21, 62, color.WithAlpha(120));
        // When pressed, the top drops 2 pixels and the sides come in by 1 while the bottom stays
        // at 41, so the pill looks squeezed down.
        var r = pressed ? new SKRect(3, 4, 115, 41) : new SKRect(2, 2, 116, 41);
        Paint.GlossyButton(c, r, 17, pressed && !lit ? Paint.Shade(color, -0.2f) : color);
        // WithAlpha takes a byte, and a choice between two plain ints would not convert to one,
        // hence the casts.
        using var edge = Paint.Stroke(Paint.GoldLight.WithAlpha(lit ? (byte)230 : (byte)120), 1.2f);
        // The outline stops short of the bottom: an unpressed pill is 39 high, so the line ends at
        // 41 - 3.12 - 1 = 36.88.
        c.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 1, r.Right - 1, r.Bottom - r.Height * 0.08f - 1), 16, 16, edge);
    }

    private static void SpinButton(SKCanvas c, bool pressed)
    {
        const float cx = 69, cy = 69;
        float sink = pressed ? 2f : 0f;
        Paint.CircleShadow(c, cx, cy + 5, 63, pressed ? (byte)80 : (byte)140, 6);
        Paint.Glow(c, cx, cy, 69, Lime.WithAlpha(pressed ? (byte)40 : (byte)70));
        using (var ring = Paint.Fill(SKColors.White))
        {
            // The first and last colours are the same, so the sweep closes without a visible seam.
            ring.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy + sink),
                new[] { Paint.GoldLight, Paint.GoldDark, Paint.Gold, Paint.GoldLight, Paint.GoldDark, Paint.GoldLight });
            c.DrawCircle(cx, cy + sink, 63, ring);
        }
        using (var groove = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.5f), 2))
            c.DrawCircle(cx, cy + sink, 55, groove);
        var light = pressed ? new SKColor(0x48, 0xC0, 0x58) : new SKColor(0x8A, 0xF8, 0x96);
        var mid = pressed ? new SKColor(0x10, 0x86, 0x2C) : new SKColor(0x1A, 0xB4, 0x3E);
        using (var body = Paint.Fill(SKColors.White))
        {
            // From this off-centre light the body's farthest point is about 70 pixels away, short
            // of the radius of 76, so the darkest green is approached but not reached.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 10, cy - 14 + sink), 76,
                new[] { light, mid, new SKColor(0x05, 0x46, 0x16) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy + sink, 53, body);
        }
        using (var dots = Paint.Fill(Paint.GoldLight.WithAlpha(200)))
        {
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.Tau / 24;
                // Radius 59 lies midway between the groove at 55 and the ring's edge at 63; the 24
                // dots are 15 degrees apart.
                c.DrawCircle(cx + MathF.Cos(a) * 59, cy + sink + MathF.Sin(a) * 59, 1.6f, dots);
            }
        }
        // Only the shine is left out of the pressed look; anything meant for both looks has to
        // come before this return.
        if (pressed) return;
        using var shine = Paint.Fill(SKColors.White);
        shine.Shader = Paint.Vertical(new SKRect(34, 22, 104, 62), SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0));
        c.DrawOval(new SKRect(34, 22, 104, 62), shine);
    }

    /// <summary>
    /// Draws the empty plate only, with no text on it.
    /// </summary>
    private static void Badge(SKCanvas c)
    {
        var r = new SKRect(2, 2, 148, 28);
        Paint.Panel(c, r, 13, Paint.Shade(Paint.Magenta, 0.1f), Paint.Shade(Paint.Magenta, -0.45f), Paint.Gold, 1.5f);
    }
}
