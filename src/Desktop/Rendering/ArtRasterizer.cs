using Desktop.Art;
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>
/// Paints an art entry into pixels at twice its size, so it stays sharp when shown at full size
/// and smooth when mipmapped down. The pixels are RGBA with premultiplied alpha, which is how
/// the program blends: averaging premultiplied texels never darkens soft edges.
/// </summary>
public static class ArtRasterizer
{
    public const float Oversample = 2f;

    public static PaintedImage Paint(ArtEntry entry)
    {
        int w = Math.Clamp((int)MathF.Ceiling(entry.Width * Oversample), 1, 8192);
        int h = Math.Clamp((int)MathF.Ceiling(entry.Height * Oversample), 1, 8192);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / MathF.Max(entry.Width, 1e-3f), h / MathF.Max(entry.Height, 1e-3f));
            entry.Paint(canvas);
            canvas.Flush();
        }
        return new PaintedImage(entry.Name, w, h, bitmap.Bytes);
    }
}
