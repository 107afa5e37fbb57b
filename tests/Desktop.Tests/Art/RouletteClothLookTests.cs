/*
 * Paints the roulette cloth off screen and checks it by reading pixels back. Paint is the shared
 * step: it draws one combination of theme, colour aid and layout, and can fill a list with the
 * words' texts, inks and boxes. The contrast test samples those boxes on a cloth painted without
 * words; the colour aid test compares a plain and a marked cloth and credits each difference to
 * the nearest number. The felt test paints nothing and compares only the themes' colours.
 */
using Desktop.Art;
using SkiaSharp;

namespace Desktop.Tests.Art;

/// <summary>
/// The roulette cloth in every table theme, measured on the painted picture: every word and number
/// reads at 4.5 : 1 or better against what lies under it, the themes' felts are far apart, and the
/// colour aid marks the red fields (and only those) by shape.
/// </summary>
public class RouletteClothLookTests
{
    private const int W = 1120, H = 493;

    /// <summary>
    /// The caller disposes the returned bitmap. A list passed as words is filled during painting,
    /// even when paintWords is false, so the boxes can be had together with a bare cloth.
    /// </summary>
    private static SKBitmap Paint(string theme, bool marked, bool european, List<RouletteArt.ClothWord>? words = null, bool paintWords = true)
    {
        var bitmap = new SKBitmap(W, H, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        RouletteArt.PaintCloth(canvas, W, H, european, ClothLook.Of(theme, marked), words, paintWords);
        return bitmap;
    }

    private static double Luminance(SKColor c)
    {
        static double Linear(byte v)
        {
            double s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);
    }

    private static double Contrast(SKColor a, SKColor b)
    {
        // Taking the lighter and the darker makes the argument order irrelevant; black against
        // white gives 1.05 / 0.05 = 21, equal colours give 1.
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static TheoryData<string, bool, bool> Looks()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (string theme in TableThemes.All)
            foreach (bool marked in new[] { false, true })
                foreach (bool european in new[] { true, false })
                    data.Add(theme, marked, european);
        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryWordReadsAtFourAndAHalfToOneOnItsCloth(string theme, bool marked, bool european)
    {
        var words = new List<RouletteArt.ClothWord>();
        using var under = Paint(theme, marked, european, words, paintWords: false);
        // Without this an empty word list would pass, as the loop below would have nothing to
        // measure.
        Assert.Contains(words, w => w.Text == "36");
        var poor = new List<string>();
        foreach (var word in words)
        {
            // The worst of what lies under the word, leaving out the odd stray pixel (a line's antialiasing).
            var contrasts = new List<double>();
            // Clamping keeps a box that reaches past the edge inside the bitmap: x = -1 reads
            // column 0.
            for (int y = (int)word.Box.Top; y <= (int)word.Box.Bottom; y++)
                for (int x = (int)word.Box.Left; x <= (int)word.Box.Right; x++)
                    contrasts.Add(Contrast(word.Ink, under.GetPixel(Math.Clamp(x, 0, W - 1), Math.Clamp(y, 0, H - 1))));
            contrasts.Sort();
            // Of 1,000 sorted samples the 20 lowest are passed over; with fewer than 50, index 0
            // takes the true minimum.
            double worst = contrasts[contrasts.Count / 50];
            if (worst < 4.5) poor.Add($"\"{word.Text}\" {worst:0.00}");
        }
        Assert.True(poor.Count == 0, $"{theme}: below 4.5 : 1: {string.Join(", ", poor)}");
    }

    [Fact]
    public void NoTwoThemesFeltsLookAlike()
    {
        var felts = TableThemes.All.ToDictionary(t => t, t => ClothLook.Of(t, false));
        // The ordinal comparison lets each pair through once and keeps a theme from meeting
        // itself.
        foreach (string a in TableThemes.All)
            foreach (string b in TableThemes.All.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var (x, y) = (felts[a].Light, felts[b].Light);
                double distance = Math.Sqrt(Math.Pow(x.Red - y.Red, 2) + Math.Pow(x.Green - y.Green, 2) + Math.Pow(x.Blue - y.Blue, 2));
                Assert.True(distance >= 80, $"{a} and {b} are only {distance:0} apart");
            }
    }

    [Theory]
    [InlineData(TableThemes.Classic, true)]
    [InlineData(TableThemes.Ruby, false)]
    public void TheColourAidMarksEveryRedFieldAndNoBlackOne(string theme, bool european)
    {
        var words = new List<RouletteArt.ClothWord>();
        using var plain = Paint(theme, false, european);
        using var marked = Paint(theme, true, european, words);
        var numbers = words.Where(w => int.TryParse(w.Text, out int n) && n is >= 1 and <= 36).ToList();
        Assert.Equal(36, numbers.Count);

        var markedNear = new HashSet<int>();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (plain.GetPixel(x, y) == marked.GetPixel(x, y)) continue;
                // What changed belongs to the nearest number, or to the named diamonds of the even bets.
                var nearest = numbers.Concat(words.Where(w => w.Text is "RED" or "BLACK"))
                    .MinBy(w => Math.Pow(w.Box.MidX - x, 2) + Math.Pow(w.Box.MidY - y, 2));
                if (nearest.Text is "RED" or "BLACK") continue;
                markedNear.Add(int.Parse(nearest.Text));
            }
        // Equality works both ways: a red number with no change near it fails, and so does a black
        // one with a change.
        Assert.Equal(numbers.Select(w => int.Parse(w.Text)).Where(WinSequence.IsRed).Order(), markedNear.Order());
        // The search above needs both names in the list, or changes at the even bets' diamonds
        // would be credited to a number.
        Assert.Contains(words, w => w.Text == "RED");
        Assert.Contains(words, w => w.Text == "BLACK");
    }
}
