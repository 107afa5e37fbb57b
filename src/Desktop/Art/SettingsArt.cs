/*
 * Hands the ArtBook a key, a pixel size and a painter for each settings sprite. Register is the
 * way in: its panel, badge and tab painters draw directly through Paint, while Gear and Switch do
 * the shapes that need some geometry. Coordinates are absolute pixels in each sprite's own size,
 * so a change of size means reworking the numbers in its painter.
 */
using Screens.Common;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the settings panel: its frame, the gear badge that opens it, the switches and the tabs.</summary>
public static class SettingsArt
{
    public static void Register(ArtBook book)
    {
        book.Add(CommonSprites.SettingsPanel, 1040, 660, c =>
        {
            var r = new SKRect(6, 6, 1034, 654);
            Paint.DropShadow(c, r, 26, 140, 8);
            Paint.Panel(c, r, 26, new SKColor(0x1E, 0x25, 0x55), new SKColor(0x0B, 0x0E, 0x28), Paint.Gold.WithAlpha(230), 3, highlight: false);
            using var inner = Paint.Stroke(Paint.Gold.WithAlpha(70), 1.5f);
            c.DrawRoundRect(new SKRect(14, 14, 1026, 646), 20, 20, inner);
        });
        book.Add(CommonSprites.Settings, 64, 64, c =>
        {
            using var back = Paint.Fill(new SKColor(0x14, 0x19, 0x3E, 235));
            c.DrawCircle(32, 32, 29, back);
            using var rim = Paint.Stroke(Paint.Gold.WithAlpha(230), 2.5f);
            c.DrawCircle(32, 32, 28, rim);
            Gear(c, 32, 32, 17, 12.5f, Paint.GoldLight);
            // The hole is painted on, not cut out: it repeats the backing disc's colour at full
            // opacity over the gear's middle, so it must come after the gear and follow any change
            // to the disc's colour.
            using var hole = Paint.Fill(new SKColor(0x14, 0x19, 0x3E));
            c.DrawCircle(32, 32, 5.5f, hole);
        });
        book.Add(CommonSprites.SwitchOn, 120, 48, c => Switch(c, on: true));
        book.Add(CommonSprites.SwitchOff, 120, 48, c => Switch(c, on: false));
        book.Add(CommonSprites.TabOn, 240, 56, c =>
            Paint.Panel(c, new SKRect(2, 2, 238, 54), 16, new SKColor(0x3A, 0x44, 0x90), new SKColor(0x22, 0x29, 0x60), Paint.Gold, 2.5f));
        book.Add(CommonSprites.TabOff, 240, 56, c =>
            Paint.Panel(c, new SKRect(2, 2, 238, 54), 16, new SKColor(0x1A, 0x20, 0x4A), new SKColor(0x12, 0x16, 0x38), Paint.Gold.WithAlpha(90), 1.5f, highlight: false));
    }

    /// <summary>
    /// Traces one closed outline of 32 points, four to a tooth and 11.25 degrees apart. In each
    /// four, points 1 and 2 lie on the outer radius and points 0 and 3 on the inner, giving sloped
    /// sides.
    /// </summary>
    private static void Gear(SKCanvas c, float cx, float cy, float outer, float inner, SKColor colour)
    {
        using var path = new SKPath();
        const int Teeth = 8;
        for (int i = 0; i < Teeth * 4; i++)
        {
            // Each tooth: up its side, across its top, down, across the root.
            float a = (i / (float)(Teeth * 4)) * MathF.Tau;
            float r = (i % 4) is 1 or 2 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var fill = Paint.Fill(colour);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// The track is 44 high with a corner radius of 22, so its ends are half circles. The knob
    /// centres, 24 and 96, are the centres of those ends (2 + 22 and 118 - 22), which leaves the
    /// 17-pixel knob an even 5-pixel gap.
    /// </summary>
    private static void Switch(SKCanvas c, bool on)
    {
        var r = new SKRect(2, 2, 118, 46);
        var top = on ? new SKColor(0x3C, 0xC8, 0x6A) : new SKColor(0x2A, 0x30, 0x5E);
        var bottom = on ? new SKColor(0x1E, 0x8E, 0x44) : new SKColor(0x18, 0x1C, 0x40);
        Paint.Panel(c, r, 22, top, bottom, on ? Paint.GoldLight.WithAlpha(200) : Paint.Gold.WithAlpha(110), 2f, highlight: false);
        float x = on ? 96 : 24;
        Paint.CircleShadow(c, x, 25, 17, 90, 3);
        using var knob = Paint.Fill(on ? SKColors.White : new SKColor(0xB9, 0xBE, 0xE0));
        c.DrawCircle(x, 24, 17, knob);
    }
}
