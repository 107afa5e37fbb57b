/*
 * Fills an ArtBook with the shared sprites by giving it, for each CommonSprites key, a width, a
 * height and a delegate that draws on the canvas it receives. Register draws nothing itself: the
 * work sits in the delegates, which call the Paint helpers. Their coordinates are plain numbers
 * fitted to the width and height passed beside them, so a size and its coordinates must change
 * together.
 */
using Screens.Common;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the sprites every side may use: panels, buttons, glows and coins.</summary>
public static class CommonArt
{
    public static void Register(ArtBook book)
    {
        book.Add(CommonSprites.Panel, 256, 160, c =>
            Paint.Panel(c, new SKRect(2, 2, 254, 158), 22, Paint.NavyLight, Paint.Navy, Paint.Gold.WithAlpha(200), 3));
        // The rectangle stays 2 inside the 240 by 72 area on each side (238 = 240 - 2, 70 = 72 -
        // 2). The five buttons share this shape and differ only in colour.
        book.Add(CommonSprites.ButtonGold, 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, Paint.Gold));
        book.Add(CommonSprites.ButtonMagenta, 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, Paint.Magenta));
        book.Add(CommonSprites.ButtonGreen, 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0x2E, 0xB8, 0x5C)));
        book.Add(CommonSprites.ButtonBlue, 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0x3B, 0x7B, 0xE8)));
        book.Add(CommonSprites.ButtonRed, 240, 72, c => Paint.GlossyButton(c, new SKRect(2, 2, 238, 70), 30, new SKColor(0xD8, 0x3A, 0x3A)));
        book.Add(CommonSprites.Glow, 128, 128, c => Paint.Glow(c, 64, 64, 64, SKColors.White));
        book.Add(CommonSprites.Vignette, 320, 180, c => Paint.Vignette(c, 320, 180, 0.75f));
        book.Add(CommonSprites.Coin, 128, 128, c => Paint.Coin(c, 64, 64, 60));
        book.Add(CommonSprites.Star, 64, 64, c =>
        {
            using var p = Paint.Fill(Paint.GoldLight);
            Paint.Star(c, 32, 32, 30, 12, 5, p);
        });
        book.Add(CommonSprites.Sparkle, 64, 64, c =>
        {
            // The glow goes down first so that the solid white star lies over it.
            Paint.Glow(c, 32, 32, 30, SKColors.White.WithAlpha(200));
            using var p = Paint.Fill(SKColors.White);
            Paint.Star(c, 32, 32, 30, 4, 4, p);
        });
    }
}
