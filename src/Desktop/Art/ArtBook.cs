using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// The painters of every named sprite. A painter draws at the sprite's size in reference
/// pixels; the book renders it at twice that so it stays sharp when scaled.
/// </summary>
public sealed class ArtBook
{
    private readonly Dictionary<string, ArtEntry> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ArtEntry> Entries => entries;

    /// <summary>Adds a painter for <paramref name="name"/>; the canvas is already scaled so that one unit is one reference pixel.</summary>
    public void Add(string name, float width, float height, Action<SKCanvas> paint) =>
        entries[name] = new ArtEntry(name, width, height, paint);

    /// <summary>Adds a painter whose picture comes from outside the program, filed in the art cache under <paramref name="version"/> too.</summary>
    public void Add(string name, float width, float height, Action<SKCanvas> paint, string version) =>
        entries[name] = new ArtEntry(name, width, height, paint, version);

    public bool Contains(string name) => entries.ContainsKey(name);
}

/// <summary>A sprite's painter; <paramref name="Version"/> tells apart pictures read from files that changed (none for the program's own).</summary>
public sealed record ArtEntry(string Name, float Width, float Height, Action<SKCanvas> Paint, string Version = "");
