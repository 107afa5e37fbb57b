/*
 * Checks Damage.Find, which compares the draw commands of two frames and lists the parts of the
 * picture to draw again. Box builds a command for a plain rectangle, and the local Find passes one
 * scale for both axes and returns the regions. Expected regions reach one pixel past the changed
 * quad, except where a clip holds them in or the whole picture is returned.
 */
using System.Numerics;
using Desktop.Rendering.Frames;

namespace Desktop.Tests.Rendering.Frames;

public class DamageTests
{
    private static readonly PixelRect Picture = PixelRect.FromSize(0, 0, 1280, 720);

    private static DrawCommand Box(float x, float y, float w, float h, uint colour = 0xffffffff, uint texture = 1) => new()
    {
        Texture = texture, Corners = 4, Clip = PixelRect.None,
        P0 = new(x, y), P1 = new(x, y + h), P2 = new(x + w, y + h), P3 = new(x + w, y),
        C0 = colour, C1 = colour, C2 = colour, C3 = colour,
    };

    private static List<PixelRect> Find(DrawCommand[] before, DrawCommand[] after, float scale = 1)
    {
        var regions = new List<PixelRect>();
        Damage.Find(before, after, new Vector2(scale), Picture, regions);
        return regions;
    }

    [Fact]
    public void TheSameFrameNeedsNoDrawing()
    {
        var frame = new[] { Box(0, 0, 1280, 720), Box(10, 10, 20, 20) };
        // The clone is a different array with equal contents, so the empty result must come from
        // comparing commands, not array references.
        Assert.Empty(Find(frame, (DrawCommand[])frame.Clone()));
    }

    /// <summary>
    /// The quad covers x 600 to 610, then 615 to 625. The two places lie close enough to become one
    /// region, 600 to 625, which a pixel on each side makes 599 to 626.
    /// </summary>
    [Fact]
    public void AMovedQuadDamagesWhereItWasAndWhereItIsAPixelWider()
    {
        var before = new[] { Box(0, 0, 1280, 720), Box(100, 100, 10, 10), Box(600, 400, 10, 10) };
        var after = new[] { Box(0, 0, 1280, 720), Box(100, 100, 10, 10), Box(615, 400, 10, 10) };
        Assert.Equal([PixelRect.FromEdges(599, 399, 626, 411)], Find(before, after));
    }

    /// <summary>
    /// Removing the middle box moves the last one from index 2 to 1. Comparing strictly by index
    /// would also damage the unmoved box at 300.
    /// </summary>
    [Fact]
    public void AQuadTakenAwayDamagesOnlyItsOwnPlace()
    {
        var before = new[] { Box(0, 0, 1280, 720), Box(100, 100, 10, 10), Box(300, 300, 10, 10) };
        var after = new[] { Box(0, 0, 1280, 720), Box(300, 300, 10, 10) };
        Assert.Equal([PixelRect.FromEdges(99, 99, 111, 111)], Find(before, after));
    }

    [Fact]
    public void FarApartChangesStaySeparateAndAreScaledToThePicture()
    {
        var before = new[] { Box(10, 10, 10, 10), Box(500, 300, 10, 10) };
        var after = new[] { Box(10, 10, 10, 10, colour: 0xff0000ff), Box(500, 300, 10, 10, texture: 2) };
        // Scaling comes before the extra pixel: 10 to 20 becomes 20 to 40, then 19 to 41. Sorting
        // keeps the test independent of the order of regions.
        Assert.Equal([PixelRect.FromEdges(19, 19, 41, 41), PixelRect.FromEdges(999, 599, 1021, 621)],
            Find(before, after, scale: 2).OrderBy(r => r.X0));
    }

    [Fact]
    public void AClippedChangeStaysInsideItsClip()
    {
        var before = new[] { Box(0, 0, 400, 400) with { Clip = PixelRect.FromSize(50, 50, 20, 20) } };
        var after = new[] { Box(0, 0, 400, 400, colour: 0) with { Clip = PixelRect.FromSize(50, 50, 20, 20) } };
        Assert.Equal([PixelRect.FromSize(50, 50, 20, 20)], Find(before, after));
    }

    /// <summary>
    /// The changed quad covers 600,000 of 921,600 pixels, about 65 percent, and the answer is the
    /// full picture rather than the quad's own bounds.
    /// </summary>
    [Fact]
    public void MostOfThePictureChangedMeansThePictureWhole()
    {
        var before = new[] { Box(0, 0, 1000, 600) };
        var after = new[] { Box(0, 0, 1000, 600, colour: 0xff00ff00) };
        Assert.Equal([Picture], Find(before, after));
    }
}
