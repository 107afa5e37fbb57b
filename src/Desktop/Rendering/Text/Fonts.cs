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

    /// <summary>The font files and their cached atlases, found and read ahead on any thread while the window opens.</summary>
    public sealed class Found
    {
        public string? Regular { get; init; }
        public string? Bold { get; init; }
        public Dictionary<(string, int), FontFace.CachedAtlas> Atlases { get; } = new();
    }

    public static Found Find(DataCache? cache)
    {
        var (regularPath, boldPath) = FindFaces(cache);
        var found = new Found { Regular = regularPath, Bold = boldPath };
        var wanted = new[] { regularPath, boldPath }.OfType<string>().Distinct()
            .SelectMany(path => new[] { (path, AtlasSize), (path, SmallAtlasSize) }).ToArray();
        var atlases = new FontFace.CachedAtlas?[wanted.Length];
        // Each atlas read from the cache, or rasterized afresh, in parallel.
        Parallel.For(0, wanted.Length, i =>
            atlases[i] = (cache is null ? null : FontFace.ReadCached(cache, wanted[i].Item1, wanted[i].Item2))
                         ?? FontFace.Rasterize(wanted[i].Item1, wanted[i].Item2, cache));
        for (int i = 0; i < wanted.Length; i++)
            if (atlases[i] is { } atlas) found.Atlases[wanted[i]] = atlas;
        return found;
    }

    public static TextRenderer Load(Logger log, DataCache? cache = null, Found? found = null)
    {
        found ??= Find(cache);
        var regular = Weight(found.Regular, cache, found);
        var bold = Weight(found.Bold, cache, found);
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

    /// <summary>An atlas read ahead, handed out once (its memory is freed as it is uploaded).</summary>
    private static FontFace.CachedAtlas? Take(Found found, string path, int size) =>
        found.Atlases.Remove((path, size), out var atlas) ? atlas : null;

    private static FontWeight? Weight(string? path, DataCache? cache, Found found)
    {
        if (path is null) return null;
        var large = FontFace.LoadTrueType(path, AtlasSize, cache, Take(found, path, AtlasSize));
        if (large is null) return null;
        var small = FontFace.LoadTrueType(path, SmallAtlasSize, cache, Take(found, path, SmallAtlasSize)) ?? large;
        return new FontWeight(large, small);
    }
}
