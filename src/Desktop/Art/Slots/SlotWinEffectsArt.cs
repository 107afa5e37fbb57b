using Screens.Slots;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the win effects: a warm glowing frame for a winning symbol, and the frames of a shine sweeping across a wild.</summary>
public static class SlotWinEffectsArt
{
    public static void Register(ArtBook book)
    {
        book.Add(SlotSprites.WinFx.Glow, 160, 160, Glow);
        for (int f = 0; f < SlotSprites.WinFx.ShineFrames; f++)
        {
            int frame = f;
            book.Add(SlotSprites.WinFx.Shine(frame), 128, 128, c => Shine(c, frame));
        }
    }

    /// <summary>A soft golden halo with a bright rounded rim, clear in the middle so the symbol shows through.</summary>
    private static void Glow(SKCanvas c)
    {
        using (var halo = Paint.Stroke(new SKColor(0xFF, 0xC8, 0x3A, 200), 14))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            c.DrawRoundRect(new SKRect(14, 14, 146, 146), 22, 22, halo);
        }
        using (var rim = Paint.Stroke(new SKColor(0xFF, 0xF2, 0xB8, 255), 4))
            c.DrawRoundRect(new SKRect(14, 14, 146, 146), 20, 20, rim);
        using var inner = Paint.Fill(SKColors.White);
        inner.Shader = SKShader.CreateRadialGradient(new SKPoint(80, 80), 70,
            new[] { new SKColor(0xFF, 0xF0, 0xB0, 0), new SKColor(0xFF, 0xD2, 0x4A, 70) }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(16, 16, 144, 144), 20, 20, inner);
        foreach (var (x, y) in new[] { (18f, 18f), (142f, 18f), (18f, 142f), (142f, 142f) })
        {
            using var star = Paint.Fill(SKColors.White);
            Paint.Star(c, x, y, 10, 3, 4, star);
        }
    }

    /// <summary>Frame <paramref name="frame"/> of a diagonal band of light moving from the lower left to the upper right, with a twinkle at its head.</summary>
    private static void Shine(SKCanvas c, int frame)
    {
        float t = frame / (float)(SlotSprites.WinFx.ShineFrames - 1);
        float centre = -40 + t * 208;
        using (var band = Paint.Fill(SKColors.White))
        {
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(centre - 26, centre + 26), new SKPoint(centre + 26, centre - 26),
                new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.Save();
            c.ClipRoundRect(new SKRoundRect(new SKRect(6, 6, 122, 122), 18), SKClipOperation.Intersect, true);
            c.DrawRect(new SKRect(0, 0, 128, 128), band);
            c.Restore();
        }
        float sx = 20 + t * 88, sy = 108 - t * 88;
        Paint.Glow(c, sx, sy, 16, SKColors.White.WithAlpha(170));
        using var star = Paint.Fill(SKColors.White);
        Paint.Star(c, sx, sy, 12 + 4 * MathF.Sin(t * MathF.PI), 3, 4, star);
    }
}
