using System.Text;
using Desktop.Caching;
using Engine.Logging;

namespace Desktop.Rendering;

/// <summary>Loads the regular and bold faces, falling back to raylib's own font when the machine has no TrueType font.</summary>
public static class Fonts
{
    /// <summary>Glyphs are rasterized this large so big numbers stay crisp; mipmaps keep small text smooth.</summary>
    public const int AtlasSize = 96;
    public const int SmallAtlasSize = 36;

    public static TextRenderer Load(Logger log, DataCache? cache = null)
    {
        var (regularPath, boldPath) = FindFaces(cache);
        var regular = Weight(regularPath, cache);
        var bold = Weight(boldPath, cache);
        if (regular is null && bold is null)
        {
            log.Warning("No TrueType font found; using the built-in font.");
            var fallback = FontFace.Default();
            var only = new FontWeight(fallback, fallback);
            return new TextRenderer(only, only);
        }
        return new TextRenderer(regular ?? bold!, bold ?? regular!);
    }

    private const string CacheKind = "font";
    private const string PathsKey = "font files";

    /// <summary>
    /// The files of the two faces. Asking fontconfig takes a while, so its answer is kept in the
    /// cache and used for as long as both files are still there.
    /// </summary>
    private static (string? Regular, string? Bold) FindFaces(DataCache? cache)
    {
        if (cache?.TryRead(CacheKind, PathsKey) is { } known)
        {
            var lines = Encoding.UTF8.GetString(known).Split('\n');
            if (lines.Length == 2 && lines.All(FontFinder.IsTrueType)) return (lines[0], lines[1]);
        }
        var bold = Task.Run(FontFinder.Bold);
        var regular = FontFinder.Regular();
        var found = (regular, bold.Result);
        if (found.regular is not null && found.Item2 is not null)
            cache?.Write(CacheKind, PathsKey, Encoding.UTF8.GetBytes(found.regular + "\n" + found.Item2));
        return found;
    }

    private static FontWeight? Weight(string? path, DataCache? cache)
    {
        if (path is null) return null;
        var large = FontFace.LoadTrueType(path, AtlasSize, cache);
        if (large is null) return null;
        var small = FontFace.LoadTrueType(path, SmallAtlasSize, cache) ?? large;
        return new FontWeight(large, small);
    }
}
