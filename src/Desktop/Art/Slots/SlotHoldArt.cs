using Screens.Slots;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the hold: the glowing frame laid over a held reel (its button below says "HELD") and the box of the hold's price.</summary>
public static class SlotHoldArt
{
    public static void Register(ArtBook book)
    {
        book.Add(SlotSprites.Hold.HeldFrame, 150, 420, HeldFrame);
        book.Add(SlotSprites.Hold.PriceBox, 150, 50, c =>
            Paint.Panel(c, new SKRect(2, 2, 148, 48), 12, new SKColor(0x4A, 0x16, 0x5E), new SKColor(0x1C, 0x08, 0x2C), Paint.Gold, 2.5f));
    }

    private static void HeldFrame(SKCanvas c)
    {
        var outer = new SKRect(5, 5, 145, 415);
        // A soft magenta haze over the reel, so the held symbols read as fixed in place.
        using (var haze = Paint.Fill(new SKColor(0xE0, 0x2A, 0x9A, 34)))
            c.DrawRoundRect(outer, 14, 14, haze);
        using (var glow = Paint.Stroke(new SKColor(0xFF, 0x5C, 0xC8, 170), 9))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRoundRect(outer, 14, 14, glow);
        }
        using (var rim = Paint.Stroke(Paint.GoldLight, 4))
            c.DrawRoundRect(outer, 14, 14, rim);
    }
}
