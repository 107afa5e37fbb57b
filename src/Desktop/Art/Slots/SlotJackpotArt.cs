/*
 * Paints the jackpot board's sprites on Skia canvases. Register is the entry point: it gives the
 * ArtBook each sprite's key, pixel size and painter, the short ones as lambdas and the burst as
 * its own method. Painters keep no shared state and use coordinates fixed to the registered size,
 * so a size and its numbers change together.
 */
using Screens.Slots;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the jackpot board: its framed back, its glow, the bulbs of its lamp rows, the fountains' coins and the window's burst.</summary>
public static class SlotJackpotArt
{
    public static void Register(ArtBook book)
    {
        book.Add(SlotSprites.Jackpot.Board, 440, 76, c =>
            Paint.Panel(c, new SKRect(2, 2, 438, 74), 20, new SKColor(0x3A, 0x12, 0x4E), new SKColor(0x14, 0x06, 0x24), Paint.Gold, 3));
        book.Add(SlotSprites.Jackpot.BoardGlow, 500, 120, c =>
        {
            // The shader supplies the colours; the opaque white paint leaves their alphas as
            // written.
            using var p = Paint.Fill(SKColors.White);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(500, 0),
                new[] { new SKColor(0x5F, 0xD3, 0xE8, 230), new SKColor(0xE0, 0x70, 0xF0, 230), new SKColor(0xFF, 0xD2, 0x4A, 240) }, null, SKShaderTileMode.Clamp);
            // Stands 24 and 20 pixels inside the sprite to give the blur room.
            c.DrawRoundRect(new SKRect(24, 20, 476, 100), 34, 34, p);
        });
        book.Add(SlotSprites.Jackpot.Lamp, 16, 16, c =>
        {
            using var p = Paint.Fill(new SKColor(0x6A, 0x4A, 0x22));
            c.DrawCircle(8, 8, 4.2f, p);
            using var hi = Paint.Fill(new SKColor(0xC8, 0xA0, 0x60, 160));
            c.DrawCircle(7, 7, 1.6f, hi);
        });
        book.Add(SlotSprites.Jackpot.LampOn, 16, 16, c =>
        {
            // The halo goes down first; the bulb has the unlit lamp's centre and radius, so
            // swapping the two sprites doesn't shift it.
            Paint.Glow(c, 8, 8, 8, new SKColor(0xFF, 0xE8, 0x9A));
            using var p = Paint.Fill(new SKColor(0xFF, 0xF6, 0xD0));
            c.DrawCircle(8, 8, 4.2f, p);
        });
        book.Add(SlotSprites.Jackpot.Coin, 64, 64, c => Paint.Coin(c, 32, 32, 30));
        book.Add(SlotSprites.Jackpot.Burst, 512, 512, Burst);
    }

    /// <summary>Gold and magenta rays from the middle that fade out towards the edge.</summary>
    private static void Burst(SKCanvas c)
    {
        const float cx = 256, cy = 256;
        using var mask = Paint.Fill(SKColors.White);
        // Reaches alpha 0 at 250, just inside the edge at 256, so the 300-long rays show no cut
        // ends.
        mask.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 250,
            new[] { new SKColor(0xFF, 0xF0, 0xB0, 235), new SKColor(0xF6, 0xC4, 0x4A, 120), new SKColor(0xE0, 0x2A, 0x9A, 0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 24; i++)
        {
            // Rays start 15 degrees apart and are 7.5 wide, so gaps equal rays: the second spans
            // 15 to 22.5 degrees.
            float a0 = i * MathF.Tau / 24, a1 = a0 + MathF.Tau / 48;
            using var path = new SKPath();
            path.MoveTo(cx, cy);
            path.LineTo(cx + MathF.Cos(a0) * 300, cy + MathF.Sin(a0) * 300);
            path.LineTo(cx + MathF.Cos(a1) * 300, cy + MathF.Sin(a1) * 300);
            path.Close();
            c.DrawPath(path, mask);
        }
        Paint.Glow(c, cx, cy, 170, new SKColor(0xFF, 0xE8, 0x9A, 200));
    }
}
