/*
 * Checks how a 1280 by 720 picture is fitted into a window of another shape, and how window points
 * are turned back into picture pixels.
 */
using System.Numerics;
using Desktop.App;

namespace Desktop.Tests.App;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale: 640 by 720 gives min(0.5, 1) = 0.5, so the
    /// picture is 640 by 360 with bars of (720 - 360) / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1600, 720, 160, 0, 1280, 720)]   // wide window: bars left and right
    [InlineData(1280, 1000, 0, 140, 1280, 720)]  // tall window: bars above and below
    [InlineData(640, 720, 0, 180, 640, 360)]
    public void ThePictureFillsAsMuchAsFitsKeepingItsProportions(float w, float h, float x, float y, float pw, float ph)
    {
        var box = Letterbox.Fit(w, h, 1280, 720);
        Assert.Equal(new Letterbox(x, y, pw, ph), box);
    }

    [Fact]
    public void WindowPointsMapOntoReferencePixelsThroughTheBars()
    {
        var box = Letterbox.Fit(1600, 720, 1280, 720);
        Assert.Equal((new Vector2(0, 0), true), box.ToReference(new Vector2(160, 0), 1280, 720));
        Assert.Equal((new Vector2(640, 360), true), box.ToReference(new Vector2(800, 360), 1280, 720));
        // A point on a bar is flagged but not clamped: 80 - 160 = -80.
        var (left, inside) = box.ToReference(new Vector2(80, 100), 1280, 720);
        Assert.False(inside);
        Assert.Equal(-80, left.X);

        var half = Letterbox.Fit(640, 360, 1280, 720);
        // The far corner still counts as inside, and at half scale 640 maps to 1280.
        Assert.Equal((new Vector2(1280, 720), true), half.ToReference(new Vector2(640, 360), 1280, 720));
    }

    [Fact]
    public void AMinimisedWindowHasNoPictureAndNoPointer()
    {
        // A window of no size gives a scale of zero, which the mapping must not trip over.
        var box = Letterbox.Fit(0, 0, 1280, 720);
        Assert.False(box.ToReference(new Vector2(10, 10), 1280, 720).Inside);
    }
}
