using System.Collections.Concurrent;
using Desktop.Art;
using Engine.Logging;
using Raylib_cs;
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>
/// Every painted sprite as a texture, by name, made once at start-up. A name without a painter
/// draws nothing and is reported once.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly HashSet<uint> repeating = new();
    private readonly Logger log;

    private TextureLibrary(Logger log) => this.log = log;

    /// <summary>A soft round dot, for particles and line dots without a sprite.</summary>
    public Texture2D SoftDot { get; private set; }

    /// <summary>A sharp anti-aliased disc; its quarters make the corners of plain rounded rectangles.</summary>
    public Texture2D Disc { get; private set; }

    public int Count => textures.Count;

    public static TextureLibrary Load(ArtBook book, Logger log)
    {
        var library = new TextureLibrary(log);
        var painted = new ConcurrentBag<MippedImage>();
        Parallel.ForEach(book.Entries.Values, entry =>
        {
            try
            {
                painted.Add(MippedImage.Of(ArtRasterizer.Paint(entry)));
            }
            catch (Exception ex)
            {
                log.Warning($"Sprite {entry.Name} could not be painted: {ex.Message}");
            }
        });
        foreach (var image in painted)
            library.textures[image.Name] = Upload(image);
        painted.Clear();

        library.SoftDot = Upload(MippedImage.Of(ArtRasterizer.Paint(new ArtEntry("soft dot", 32, 32, c =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 16,
                new[] { SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0) },
                new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(16, 16, 16, paint);
        }))));
        library.Disc = Upload(MippedImage.Of(ArtRasterizer.Paint(new ArtEntry("disc", 64, 64, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(32, 32, 31.5f, paint);
        }))));
        return library;
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (textures.TryGetValue(name, out texture)) return true;
        if (reported.Add(name))
            log.Warning($"Sprite {name} has no painter; it is not drawn.");
        return false;
    }

    /// <summary>Lets a texture repeat along a line (set once per texture).</summary>
    public void MakeRepeating(Texture2D texture)
    {
        if (repeating.Add(texture.Id))
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
    }

    private static unsafe Texture2D Upload(MippedImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Data)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = image.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A painted image with its whole mip chain in one buffer, ready to upload.</summary>
    private sealed record MippedImage(string Name, int Width, int Height, int Levels, byte[] Data)
    {
        public static MippedImage Of(PaintedImage image)
        {
            var data = MipChain.Build(image, out int levels);
            return new MippedImage(image.Name, image.Width, image.Height, levels, data);
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        Raylib.UnloadTexture(SoftDot);
        Raylib.UnloadTexture(Disc);
    }
}
