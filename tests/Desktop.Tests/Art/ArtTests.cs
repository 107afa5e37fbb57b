/*
 * Checks the rasterizer's pixel format on a small hand-made sprite, then paints the whole art
 * catalogue to find painters that fail or leave their picture blank.
 */
using Desktop.Art;
using Desktop.Rendering;
using SkiaSharp;

namespace Desktop.Tests.Art;

public class ArtTests
{
    [Fact]
    public void APainterDrawsInReferencePixelsIntoPremultipliedPixelsAtTwiceTheSize()
    {
        // The painter works in a 10 by 4 space and the image comes out at 20 by 8, so the
        // rectangle's right edge at 5 lands on pixel 10.
        var entry = new ArtEntry("half", 10, 4, c =>
        {
            using var p = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            c.DrawRect(0, 0, 5, 4, p);
        });
        var image = ArtRasterizer.Paint(entry);
        Assert.Equal((20, 8), (image.Width, image.Height));
        // Pixels are four bytes each, row after row, with alpha last.
        byte[] Pixel(int x, int y) => image.Pixels.Slice((y * image.Width + x) * 4, 4).ToArray();
        // Left half: half-transparent red, premultiplied (red equals alpha); right half untouched.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, Pixel(2, 3));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(15, 3));
    }

    /// <summary>Every sprite of every side paints without failing and shows something.</summary>
    [Fact]
    public void EveryPainterPaintsSomethingVisible()
    {
        var book = ArtCatalog.Build();
        Assert.True(book.Entries.Count > 0);
        Assert.All(book.Entries.Values, entry =>
        {
            Assert.True(entry.Width > 0 && entry.Height > 0, $"{entry.Name} has no size");
            var image = ArtRasterizer.Paint(entry);
            bool visible = false;
            // Starts at the first alpha byte and looks at every seventh pixel, 28 bytes apart,
            // stopping at the first that is not fully transparent. This keeps the pass over the
            // full catalogue quick.
            for (int i = 3; i < image.Pixels.Length && !visible; i += 4 * 7)
                visible = image.Pixels[i] > 0;
            Assert.True(visible, $"{entry.Name} painted nothing");
        });
    }
}
