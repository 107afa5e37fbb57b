using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// What a roulette cloth is painted in: the felt (light centre, dark edge), the ink of its lines
/// and words, and whether the red fields carry the colour aid's mark. Each theme's ink is chosen
/// against its own felt so the words read at 4.5 : 1 or better everywhere on the cloth.
/// </summary>
internal readonly record struct ClothLook(SKColor Light, SKColor Dark, SKColor Ink, bool MarkRed)
{
    public static ClothLook Of(string theme, bool markRed)
    {
        var (light, dark, ink) = theme switch
        {
            // A cool blue-green, well away from the classic's grass green.
            TableThemes.Emerald => (new SKColor(0x08, 0x68, 0x80), new SKColor(0x02, 0x28, 0x3A), PaleGold),
            // A deep wine, darker than the red fields so they stand out on it.
            TableThemes.Ruby => (new SKColor(0x74, 0x10, 0x3A), new SKColor(0x2A, 0x04, 0x12), PaleGold),
            // A light gold with dark ink.
            TableThemes.Golden => (new SKColor(0xE0, 0xB6, 0x58), new SKColor(0xB4, 0x8C, 0x3A), new SKColor(0x2A, 0x16, 0x04)),
            _ => (new SKColor(0x2A, 0x72, 0x2E), new SKColor(0x0A, 0x38, 0x10), PaleGold),
        };
        return new ClothLook(light, dark, ink, markRed);
    }

    private static readonly SKColor PaleGold = new(0xFF, 0xE7, 0xAE);
}
