using SkiaSharp;

namespace Desktop.Art;

/// <summary>The felt colours of the table themes (light centre, dark edge), painted under the same lines and numbers.</summary>
internal static class RouletteThemeArt
{
    public static (SKColor Light, SKColor Dark) Felt(string theme) => theme switch
    {
        TableThemes.Emerald => (new SKColor(0x1F, 0xC2, 0x8F), new SKColor(0x03, 0x56, 0x46)),
        TableThemes.Ruby => (new SKColor(0xB8, 0x22, 0x3E), new SKColor(0x4C, 0x05, 0x16)),
        TableThemes.Golden => (new SKColor(0xC8, 0x98, 0x38), new SKColor(0x5E, 0x3C, 0x0C)),
        _ => (new SKColor(0x1C, 0x8E, 0x52), new SKColor(0x07, 0x4A, 0x27)),
    };
}
