using Engine.Logging;

namespace Desktop.Rendering;

/// <summary>Loads the regular and bold faces, falling back to raylib's own font when the machine has no TrueType font.</summary>
public static class Fonts
{
    /// <summary>Glyphs are rasterized this large so big numbers stay crisp; mipmaps keep small text smooth.</summary>
    public const int AtlasSize = 96;

    public static TextRenderer Load(Logger log)
    {
        var regularPath = FontFinder.Regular();
        var boldPath = FontFinder.Bold();
        var regular = regularPath is null ? null : FontFace.LoadTrueType(regularPath, AtlasSize);
        var bold = boldPath is null ? null : FontFace.LoadTrueType(boldPath, AtlasSize);
        if (regular is null && bold is null)
        {
            log.Warning("No TrueType font found; using the built-in font.");
            var fallback = FontFace.Default();
            return new TextRenderer(fallback, fallback);
        }
        return new TextRenderer(regular ?? bold!, bold ?? regular!);
    }
}
