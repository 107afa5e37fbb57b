using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the sprites every side may use: panels, buttons, glows and coins.</summary>
public static class CommonArt
{
    public static void Register(ArtBook book)
    {
        book.Add("common/panel", 256, 160, c =>
            Paint.Panel(c, new SKRect(2, 2, 254, 158), 22, Paint.NavyLight, Paint.Navy, Paint.Gold.WithAlpha(200), 3));
        book.Add("common/button_gold", 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, Paint.Gold));
        book.Add("common/button_magenta", 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, Paint.Magenta));
        book.Add("common/button_green", 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0x2E, 0xB8, 0x5C)));
        book.Add("common/button_blue", 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0x3B, 0x7B, 0xE8)));
        book.Add("common/button_red", 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0xD8, 0x3A, 0x3A)));
        book.Add("common/glow", 128, 128, c => Paint.Glow(c, 64, 64, 64, SKColors.White));
        book.Add("common/vignette", 320, 180, c => Paint.Vignette(c, 320, 180, 0.75f));
        book.Add("common/coin", 128, 128, c => Paint.Coin(c, 64, 64, 60));
        book.Add("common/star", 64, 64, c =>
        {
            using var p = Paint.Fill(Paint.GoldLight);
            Paint.Star(c, 32, 32, 30, 12, 5, p);
        });
        book.Add("common/sparkle", 64, 64, c =>
        {
            Paint.Glow(c, 32, 32, 30, SKColors.White.WithAlpha(200));
            using var p = Paint.Fill(SKColors.White);
            Paint.Star(c, 32, 32, 30, 4, 4, p);
        });
    }
}
