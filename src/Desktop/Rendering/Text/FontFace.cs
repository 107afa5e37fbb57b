using System.Text;
using Desktop.Caching;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A loaded font with its glyphs indexed by code point, so laying out and drawing text needs no
/// searching and no allocation. The atlas is premultiplied and mipmapped like every texture; an
/// atlas read from the cache goes up to OpenGL when it is first drawn with, so a start-up does
/// not wait for faces its first screen does not show.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int[] asciiIndex = new int[128];
    private readonly int fallbackIndex;
    private readonly bool ownsGlyphs;

    private Font font;

    /// <summary>The cached block an atlas not uploaded yet lies in, and where in it the pixels start; freed once uploaded.</summary>
    private byte* pending;
    private long pendingOffset;

    private FontFace(Font font, bool ownsGlyphs, float spacing)
    {
        this.font = font;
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

    /// <summary>The font with its atlas, uploaded now if it has not been yet (on the drawing thread).</summary>
    public Font Font
    {
        get
        {
            if (pending != null) Upload();
            return font;
        }
    }

    private void Upload()
    {
        var atlas = new Image
        {
            Data = pending + pendingOffset,
            Width = AtlasWidth,
            Height = AtlasHeight,
            Mipmaps = MipChain.Levels(AtlasWidth, AtlasHeight),
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        System.Runtime.InteropServices.NativeMemory.Free(pending);
        pending = null;
    }

    private int AtlasWidth => ((int*)pending)[3];
    private int AtlasHeight => ((int*)pending)[4];

    /// <summary>Extra space between letters, as a fraction of the size.</summary>
    public float Spacing { get; }

    public float BaseSize => font.BaseSize;

    /// <summary>Every code point the game's texts use: ASCII, Latin-1 and the few symbols of the tables.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2191, 0x2193, 0x20AC, 0x2605, 0x2606, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713, 0x266A, 0x221E, 0x25B6, 0x25C0 });
        return list.ToArray();
    }

    public static FontFace? LoadTrueType(string path, int size, DataCache? cache = null, CachedAtlas? read = null)
    {
        string? key = cache is null ? null : CacheKey(path, size);
        if (read is not null && FromCache(read) is { } made) return made;
        if (key is not null && FromCache(ReadCached(cache!, path, size)) is { } cached) return cached;
        int[] codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0) return null;
        font.Texture = Premultiply(font.Texture, unloadOld: true, atlas => { if (key is not null) ToCache(cache!, key, font, atlas); });
        return new FontFace(font, ownsGlyphs: true, spacing: 0f);
    }

    private const string CacheKind = "font";

    /// <summary>The atlas of a font file at a size: the file is known by its path, length and time, so a replaced font is rasterized again.</summary>
    private static string? CacheKey(string path, int size)
    {
        try
        {
            var file = new FileInfo(path);
            int glyphs = 17;
            foreach (int c in Codepoints()) glyphs = unchecked(glyphs * 31 + c);
            return $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}|{size}|{glyphs:x8}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    // The cached atlas: base size, glyph count, padding, atlas width and height; then per glyph its
    // code point, offsets and advance, then its rectangle; then the premultiplied RGBA atlas.
    private const int HeadInts = 5, GlyphInts = 4, RectFloats = 4;

    private static void ToCache(DataCache cache, string key, Font font, Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedR8G8B8A8 || atlas.Mipmaps != MipChain.Levels(atlas.Width, atlas.Height)) return;
        var packed = Pack(key, font.BaseSize, font.GlyphCount, font.GlyphPadding, font.Glyphs, font.Recs, atlas);
        try
        {
            cache.Write(CacheKind, key, (byte*)packed.Data, packed.Length);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free((void*)packed.Data);
        }
    }

    /// <summary>A font's glyph tables and its premultiplied RGBA atlas in the cached layout, in native memory the receiver frees.</summary>
    private const int AtlasChannels = 2;

    private static CachedAtlas Pack(string key, int baseSize, int n, int padding, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        long head = (HeadInts + (long)n * (GlyphInts + RectFloats)) * 4;
        long pixels = MipChain.Bytes(atlas.Width, atlas.Height, AtlasChannels);
        var data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(head + pixels));
        var ints = (int*)data;
        ints[0] = baseSize; ints[1] = n; ints[2] = padding; ints[3] = atlas.Width; ints[4] = atlas.Height;
        var g = ints + HeadInts;
        for (int i = 0; i < n; i++, g += GlyphInts)
        {
            g[0] = glyphs[i].Value; g[1] = glyphs[i].OffsetX; g[2] = glyphs[i].OffsetY; g[3] = glyphs[i].AdvanceX;
        }
        var r = (float*)g;
        for (int i = 0; i < n; i++, r += RectFloats)
        {
            r[0] = recs[i].X; r[1] = recs[i].Y; r[2] = recs[i].Width; r[3] = recs[i].Height;
        }
        // The atlas is white: premultiplied, its red, green and blue are one value, so the grey and
        // the alpha are all there is (half the bytes to read and upload; sampled the same).
        var rgba = (byte*)atlas.Data;
        var ga = data + head;
        long count = (long)atlas.Width * atlas.Height;
        for (long i = 0; i < count; i++)
        {
            ga[i * 2] = rgba[i * 4];
            ga[i * 2 + 1] = rgba[i * 4 + 3];
        }
        MipChain.Build(ga, atlas.Width, atlas.Height, AtlasChannels);
        return new CachedAtlas(key, (IntPtr)data, head + pixels);
    }

    /// <summary>
    /// Rasterizes a font's atlas without the graphics driver, as raylib's own font loading does
    /// (same glyphs, padding and packing), so it can run on any thread; the result is filed in
    /// the cache when one is given, and uploaded by <see cref="LoadTrueType"/>.
    /// </summary>
    public static CachedAtlas? Rasterize(string path, int size, DataCache? cache)
    {
        string key = CacheKey(path, size) ?? path;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int[] codepoints = Codepoints();
        const int Padding = 4; // raylib's padding around each glyph of a TrueType atlas
        fixed (byte* bytes = file)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, file.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            try
            {
                if (atlas.Data == null || recs == null) return null;
                Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageAlphaPremultiply(ref atlas);
                var packed = Pack(key, size, codepoints.Length, Padding, glyphs, recs, atlas);
                cache?.Write(CacheKind, key, (byte*)packed.Data, packed.Length);
                return packed;
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.UnloadFontData(glyphs, codepoints.Length);
                if (recs != null) Raylib.MemFree(recs);
            }
        }
    }

    /// <summary>A font atlas read from the cache, not yet checked for sense or uploaded (reading needs no graphics and may run on any thread).</summary>
    public sealed record CachedAtlas(string Key, IntPtr Data, long Length);

    public static CachedAtlas? ReadCached(DataCache cache, string path, int size)
    {
        if (CacheKey(path, size) is not { } key) return null;
        return cache.TryRead(CacheKind, key, out byte* data, out long length) ? new CachedAtlas(key, (IntPtr)data, length) : null;
    }

    private static FontFace? FromCache(CachedAtlas? read)
    {
        if (read is null) return null;
        var data = (byte*)read.Data;
        long length = read.Length;
        try
        {
            var ints = (int*)data;
            if (length < HeadInts * 4) return null;
            int n = ints[1], w = ints[3], h = ints[4];
            if (n <= 0 || n > 1 << 16 || w <= 0 || h <= 0 || w > 16384 || h > 16384) return null;
            long head = (HeadInts + (long)n * (GlyphInts + RectFloats)) * 4;
            if (length != head + MipChain.Bytes(w, h, AtlasChannels)) return null;
            var font = new Font { BaseSize = ints[0], GlyphCount = n, GlyphPadding = ints[2] };
            // Raylib's own allocator, so unloading the font frees these as it frees its own.
            font.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(n * sizeof(GlyphInfo)));
            font.Recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
            var g = ints + HeadInts;
            for (int i = 0; i < n; i++, g += GlyphInts)
                font.Glyphs[i] = new GlyphInfo { Value = g[0], OffsetX = g[1], OffsetY = g[2], AdvanceX = g[3] };
            var r = (float*)g;
            for (int i = 0; i < n; i++, r += RectFloats)
                font.Recs[i] = new Rectangle(r[0], r[1], r[2], r[3]);
            // The pixels stay in the block read until the face is first drawn with.
            var face = new FontFace(font, ownsGlyphs: true, spacing: 0f) { pending = data, pendingOffset = head };
            data = null;
            return face;
        }
        finally
        {
            if (data != null) System.Runtime.InteropServices.NativeMemory.Free(data);
        }
    }

    /// <summary>Raylib's own small font, for a machine without any TrueType font.</summary>
    public static FontFace Default()
    {
        var font = Raylib.GetFontDefault();
        font.Texture = Premultiply(font.Texture, unloadOld: false, null);
        return new FontFace(font, ownsGlyphs: false, spacing: 0.1f);
    }

    public int IndexOf(int codepoint)
    {
        // A no-break space is a space that keeps its words on one line; fonts often give it no width.
        if (codepoint == 0xA0) codepoint = ' ';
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
        float scale = size / font.BaseSize;
        var g = font.Glyphs[index];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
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

    /// <summary>The atlas premultiplied, with its mip levels made beside it (see <see cref="MipChain"/>); <paramref name="keep"/> sees the finished image.</summary>
    private static Texture2D Premultiply(Texture2D texture, bool unloadOld, Action<Image>? keep)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        long bytes = MipChain.Bytes(image.Width, image.Height);
        var chain = (byte*)Raylib.MemAlloc((uint)bytes);
        Buffer.MemoryCopy(image.Data, chain, bytes, (long)image.Width * image.Height * 4);
        MipChain.Build(chain, image.Width, image.Height);
        Raylib.UnloadImage(image);
        image = new Image { Data = chain, Width = image.Width, Height = image.Height, Mipmaps = MipChain.Levels(image.Width, image.Height), Format = PixelFormat.UncompressedR8G8B8A8 };
        keep?.Invoke(image);
        var premultiplied = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (unloadOld)
        {
            Raylib.UnloadTexture(texture);
            Frames.TextureEpoch.Changed();
        }
        Raylib.SetTextureFilter(premultiplied, TextureFilter.Trilinear);
        return premultiplied;
    }

    public void Dispose()
    {
        // A loaded font gives back its glyph tables too; raylib keeps those of its default font.
        if (pending != null)
        {
            System.Runtime.InteropServices.NativeMemory.Free(pending);
            pending = null;
        }
        if (ownsGlyphs) Raylib.UnloadFont(font);
        else Raylib.UnloadTexture(font.Texture);
    }
}
