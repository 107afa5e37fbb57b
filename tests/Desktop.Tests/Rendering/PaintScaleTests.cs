/*
 * Pins the scale at which art is painted for a given window scale, and the pixel sizes that follow
 * from it. Scales between two quarter steps go up to the next one, so 1.51 gives 1.75, and a scale
 * that is not a number falls back to 1.
 */
using Desktop.Art;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class PaintScaleTests
{
    /// <summary>The reference size up to the reference window, quarter steps above it, never more than twice.</summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 1.25f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.51f, 1.75f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void SpritesArePaintedAtTheScaleTheWindowShows(float picture, float painted) =>
        Assert.Equal(painted, TextureLibrary.PaintScale(picture));

    [Fact]
    public void ABackgroundIsNeverPaintedLargerThanTheWindowShowsIt()
    {
        var background = new ArtEntry("background", 1280, 720, _ => { });
        Assert.Equal((1280, 720), ArtRasterizer.PixelSize(background, TextureLibrary.PaintScale(1f)));
        Assert.Equal((1920, 1080), ArtRasterizer.PixelSize(background, TextureLibrary.PaintScale(1920 / 1280f)));
        // A window 3840 wide asks for scale 3, which is held at 2, so the 1280 by 720 entry
        // becomes 2560 by 1440.
        Assert.Equal((2560, 1440), ArtRasterizer.PixelSize(background, TextureLibrary.PaintScale(3840 / 1280f)));
    }
}
