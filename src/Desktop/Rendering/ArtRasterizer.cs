using Desktop.Art;
using SkiaSharp;

namespace Desktop.Rendering;

/// <summary>
/// Paints an art entry into pixels at a scale of its reference size: the scale the window shows
/// it at, so it is sharp without painting more than is seen. The pixels are RGBA with
/// premultiplied alpha, which is how the program blends: averaging premultiplied texels never
/// darkens soft edges.
/// </summary>
public static class ArtRasterizer
{
    /// <summary>The scale of the small built-in textures (the soft dot, the disc), which stay the same at every window size.</summary>
    public const float Oversample = 2f;

    public const int MaxSide = 8192;

    public static (int Width, int Height) PixelSize(ArtEntry entry, float scale) =>
        (Math.Clamp((int)MathF.Ceiling(entry.Width * scale), 1, MaxSide),
         Math.Clamp((int)MathF.Ceiling(entry.Height * scale), 1, MaxSide));

    /// <summary>Paints the entry straight into the image's own memory, then makes its smaller levels there.</summary>
    public static unsafe PaintedImage Paint(ArtEntry entry, float scale = Oversample)
    {
        var (w, h) = PixelSize(entry, scale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = PaintedImage.Allocate(entry.Name, w, h);
        try
        {
            using (var bitmap = new SKBitmap())
            {
                if (!bitmap.InstallPixels(info, (IntPtr)image.Data, w * 4)) throw new InvalidOperationException("the painting surface could not be made");
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / MathF.Max(entry.Width, 1e-3f), h / MathF.Max(entry.Height, 1e-3f));
                entry.Paint(canvas);
                canvas.Flush();
            }
            MipChain.Build(image.Data, w, h);
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }
}
