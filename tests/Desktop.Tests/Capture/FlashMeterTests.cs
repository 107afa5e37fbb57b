/*
 * Feeds synthetic clips of known flicker to FlashMeter and checks its verdicts and figures for
 * general and red flashes, then checks that a clip survives saving and loading. A Pixel function
 * gives the colour at a frame and position, and Clip runs it over the whole picture to build the
 * frames. The named Pictures serve the table of verdicts; the other tests pass their own function.
 */
using Desktop.Capture;

namespace Desktop.Tests.Capture;

public sealed class FlashMeterTests
{
    private const int W = 20, H = 10, Fps = 30;

    private delegate (byte R, byte G, byte B) Pixel(int frame, int x, int y);

    /// <summary>
    /// Three seconds give 90 frames, 0.2 seconds give 6. A frame is packed RGB, row by row: pixel
    /// (2, 1) starts at byte (1 × 20 + 2) × 3 = 66.
    /// </summary>
    private static FrameClip Clip(Pixel pixel, double seconds = 3)
    {
        var clip = new FrameClip(W, H, Fps);
        for (int f = 0; f < seconds * Fps; f++)
        {
            var rgb = new byte[W * H * 3];
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    var (r, g, b) = pixel(f, x, y);
                    int i = (y * W + x) * 3;
                    (rgb[i], rgb[i + 1], rgb[i + 2]) = (r, g, b);
                }
            clip.Add(rgb);
        }
        return clip;
    }

    /// <summary>On for <paramref name="framesOn"/> frames, off as long: 30 / (2 × framesOn) flashes a second.</summary>
    private static bool On(int frame, int framesOn) => frame / framesOn % 2 == 0;

    private static (byte, byte, byte) Grey(byte v) => (v, v, v);

    /// <summary>
    /// On the 20-pixel width x &lt; 4 covers 20 % and x &lt; 6 covers 30 %, on either side of a
    /// quarter. Red 255 and grey 127 both have a luminance near 0.21, so only the red measure sees
    /// them alternate; orange and grey 170 also match, near 0.40, yet must not count as red. In the
    /// moving stripes half the frame is lit at a time, but a pixel turns over every 2 frames, 7.5
    /// flashes a second.
    /// </summary>
    private static readonly Dictionary<string, Pixel> Pictures = new()
    {
        ["still"] = (_, _, _) => Grey(120),
        ["whole frame 5 a second"] = (f, _, _) => Grey(On(f, 3) ? (byte)255 : (byte)0),
        ["whole frame 2.5 a second"] = (f, _, _) => Grey(On(f, 6) ? (byte)255 : (byte)0),
        ["a fifth of the frame 5 a second"] = (f, x, _) => Grey(x < 4 && On(f, 3) ? (byte)255 : (byte)0),
        ["three tenths of the frame 5 a second"] = (f, x, _) => Grey(x < 6 && On(f, 3) ? (byte)255 : (byte)0),
        ["small swings 15 a second"] = (f, _, _) => Grey(On(f, 1) ? (byte)100 : (byte)90),
        ["bright flicker 15 a second"] = (f, _, _) => Grey(On(f, 1) ? (byte)255 : (byte)235),
        ["slow glow"] = (f, _, _) => Grey((byte)(127 + 127 * Math.Sin(f * 2 * Math.PI / Fps))),
        ["red on grey of its light 5 a second"] = (f, _, _) => On(f, 3) ? ((byte)255, (byte)0, (byte)0) : Grey(127),
        ["orange on grey 5 a second"] = (f, _, _) => On(f, 3) ? ((byte)255, (byte)140, (byte)0) : Grey(170),
        ["moving stripes"] = (f, x, _) => Grey((x + f) / 2 % 2 == 0 ? (byte)255 : (byte)0),
    };

    [Theory]
    [InlineData("still", true, true)]
    [InlineData("whole frame 5 a second", false, true)]
    [InlineData("whole frame 2.5 a second", true, true)]
    [InlineData("a fifth of the frame 5 a second", true, true)]
    [InlineData("three tenths of the frame 5 a second", false, true)]
    [InlineData("small swings 15 a second", true, true)]
    [InlineData("bright flicker 15 a second", true, true)]
    [InlineData("slow glow", true, true)]
    [InlineData("red on grey of its light 5 a second", true, false)]
    [InlineData("orange on grey 5 a second", true, true)]
    [InlineData("moving stripes", false, true)]
    public void FlashesAreCountedByKindRateAndArea(string picture, bool generalPasses, bool redPasses)
    {
        var report = FlashMeter.Measure(Clip(Pictures[picture]));
        Assert.Equal(generalPasses, report.General.Passes);
        Assert.Equal(redPasses, report.Red.Passes);
    }

    [Fact]
    public void TheFiguresSayHowFastAndHowMuch()
    {
        var report = FlashMeter.Measure(Clip((f, x, _) => Grey(x < 6 && On(f, 3) ? (byte)255 : (byte)0)));
        // 30 frames a second, 3 on and 3 off: ten swings, five flashes, in every second, on 30 % of the frame.
        Assert.Equal(5, report.General.Peak);
        // The 6 flashing columns of 20 exceed a quarter of the frame, so this rate equals the
        // peak.
        Assert.Equal(5, report.General.OverQuarter);
        Assert.Equal(0.3, report.General.FastArea, 3);
        Assert.Equal(0, report.Red.Peak);
    }

    [Fact]
    public void AClipSurvivesItsFile()
    {
        // Frame, column and row each fill a channel of their own, so frames, pixels or channels
        // swapped in the file would break the equality.
        var clip = Clip((f, x, y) => ((byte)f, (byte)x, (byte)y), seconds: 0.2);
        string path = Path.Combine(Path.GetTempPath(), "vexo-clip-" + Guid.NewGuid().ToString("N") + ".clip");
        try
        {
            clip.Save(path);
            var back = FrameClip.Load(path);
            Assert.Equal((W, H, Fps), (back.Width, back.Height, back.FramesPerSecond));
            Assert.Equal(clip.Frames, back.Frames);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
