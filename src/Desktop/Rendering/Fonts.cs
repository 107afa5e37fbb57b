using Engine.Logging;

namespace Desktop.Rendering;

/// <summary>Loads the regular and bold faces, falling back to raylib's own font when the machine has no TrueType font.</summary>
public static class Fonts
{
    /// <summary>Glyphs are rasterized this large so big numbers stay crisp; mipmaps keep small text smooth.</summary>
    public const int AtlasSize = 96;
    public const int SmallAtlasSize = 36;

    public static TextRenderer Load(Logger log)
    {
        var regular = Weight(FontFinder.Regular());
        var bold = Weight(FontFinder.Bold());
        if (regular is null && bold is null)
        {
            log.Warning("No TrueType font found; using the built-in font.");
            var fallback = FontFace.Default();
            var only = new FontWeight(fallback, fallback);
            return new TextRenderer(only, only);
        }
        return new TextRenderer(regular ?? bold!, bold ?? regular!);
    }

    private static FontWeight? Weight(string? path)
    {
        if (path is null) return null;
        var large = FontFace.LoadTrueType(path, AtlasSize);
        if (large is null) return null;
        var small = FontFace.LoadTrueType(path, SmallAtlasSize) ?? large;
        return new FontWeight(large, small);
    }
}
