/*
 * Measures, for four themes, the contrast between the ink of the felt's words and the painted felt
 * around each caption centre. The felt is painted once per theme; every caption then gets its own
 * sorted list of contrast ratios, and a value near the low end of that list must reach 4.5.
 */
using Desktop.Art;
using Desktop.Rendering;
using Screens.Blackjack;

namespace Desktop.Tests.Art;

/// <summary>The words printed straight on the blackjack felt (the captions under the score badges) read at 4.5 : 1 or better on every theme's felt.</summary>
public class BlackjackFeltWordsTests
{
    private static readonly ArtBook Book = ArtCatalog.Build();

    private static double Luminance(float r, float g, float b)
    {
        static double Linear(double s) => s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    [Theory]
    [InlineData(TableThemes.Classic)]
    [InlineData(TableThemes.Emerald)]
    [InlineData(TableThemes.Ruby)]
    [InlineData(TableThemes.Golden)]
    public void TheCaptionsUnderTheScoresReadOnEveryFelt(string theme)
    {
        var image = ArtRasterizer.Paint(Book.Entries[BlackjackSprites.FeltOf(theme)]);
        // Caption centres lie in a space 1280 wide; a picture 2560 wide gives scale 2, so x = 640
        // reads column 1280.
        float scale = image.Width / 1280f;
        var ink = BlackjackSprites.FeltInk(theme);
        double inkLight = Luminance(ink.R, ink.G, ink.B);
        foreach (var centre in BlackjackSprites.FeltCaptions)
        {
            var contrasts = new List<double>();
            for (float y = centre.Y - 9; y <= centre.Y + 9; y += 1)
                for (float x = centre.X - 45; x <= centre.X + 45; x += 1)
                {
                    int i = ((int)(y * scale) * image.Width + (int)(x * scale)) * 4;
                    double under = Luminance(image.Pixels[i] / 255f, image.Pixels[i + 1] / 255f, image.Pixels[i + 2] / 255f);
                    contrasts.Add((Math.Max(inkLight, under) + 0.05) / (Math.Min(inkLight, under) + 0.05));
                }
            contrasts.Sort();
            // About 19 × 91 = 1,729 samples are sorted, so index 34 passes over the 34 lowest as
            // strays.
            Assert.True(contrasts[contrasts.Count / 50] >= 4.5, $"{theme}: {contrasts[contrasts.Count / 50]:0.00} : 1 at {centre}");
        }
    }
}
