using System.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A loaded font with its glyphs indexed by code point, so laying out and drawing text needs no
/// searching and no allocation. The atlas is premultiplied and mipmapped like every texture.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int[] asciiIndex = new int[128];
    private readonly int fallbackIndex;
    private readonly bool ownsGlyphs;

    private FontFace(Font font, bool ownsGlyphs, float spacing)
    {
        Font = font;
        this.ownsGlyphs = ownsGlyphs;
        Spacing = spacing;
        Array.Fill(asciiIndex, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            glyphIndex.TryAdd(cp, i);
            if (cp is >= 0 and < 128 && asciiIndex[cp] < 0) asciiIndex[cp] = i;
        }
        fallbackIndex = glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>Extra space between letters, as a fraction of the size.</summary>
    public float Spacing { get; }

    public float BaseSize => Font.BaseSize;

    /// <summary>Every code point the game's texts use: ASCII, Latin-1 and the few symbols of the tables.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2191, 0x2193, 0x20AC, 0x2605, 0x2606, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713, 0x266A, 0x221E, 0x25B6, 0x25C0 });
        return list.ToArray();
    }

    public static FontFace? LoadTrueType(string path, int size)
    {
        int[] codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0) return null;
        font.Texture = Premultiply(font.Texture, unloadOld: true);
        return new FontFace(font, ownsGlyphs: true, spacing: 0f);
    }

    /// <summary>Raylib's own small font, for a machine without any TrueType font.</summary>
    public static FontFace Default()
    {
        var font = Raylib.GetFontDefault();
        font.Texture = Premultiply(font.Texture, unloadOld: false);
        return new FontFace(font, ownsGlyphs: false, spacing: 0.1f);
    }

    public int IndexOf(int codepoint)
    {
        if (codepoint is >= 0 and < 128)
        {
            int a = asciiIndex[codepoint];
            return a >= 0 ? a : fallbackIndex;
        }
        return glyphIndex.TryGetValue(codepoint, out int i) ? i : fallbackIndex;
    }

    /// <summary>How far the pen moves after this glyph at font size <paramref name="size"/>.</summary>
    public float Advance(int index, float size)
    {
        float scale = size / Font.BaseSize;
        var g = Font.Glyphs[index];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width;
        return adv * scale + Spacing * size;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        bool any = false;
        foreach (Rune r in text.EnumerateRunes())
        {
            width += Advance(IndexOf(r.Value), size);
            any = true;
        }
        return any ? width - Spacing * size : 0;
    }

    private static Texture2D Premultiply(Texture2D texture, bool unloadOld)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var premultiplied = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (unloadOld) Raylib.UnloadTexture(texture);
        Raylib.GenTextureMipmaps(ref premultiplied);
        Raylib.SetTextureFilter(premultiplied, TextureFilter.Trilinear);
        return premultiplied;
    }

    public void Dispose()
    {
        // A loaded font gives back its glyph tables too; raylib keeps those of its default font.
        if (ownsGlyphs) Raylib.UnloadFont(Font);
        else Raylib.UnloadTexture(Font.Texture);
    }
}
