using Desktop.Art;
using Desktop.Rendering;
using Screens.Blackjack;

namespace Desktop.Tests.Art;

/// <summary>The blackjack card faces read at a glance: the corner index stands clear of the pips.</summary>
public class CardFaceTests
{
    private static readonly ArtBook Book = ArtCatalog.Build();

    /// <summary>
    /// Between the corner index and the first column of pips some column of the card stays bare
    /// paper from the top of the index to the bottom of its suit sign. Card ids count A to K per
    /// suit, so rank r of suit s is s × 13 + r.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void APipNeverTouchesTheCornerIndex(int rank)
    {
        for (int suit = 0; suit < 4; suit++)
        {
            var image = ArtRasterizer.Paint(Book.Entries[BlackjackSprites.CardFace(suit * 13 + rank)]);
            float scale = image.Width / BlackjackResources.CardSize.X;
            bool Paper(int x, int y)
            {
                int i = ((int)(y * scale) * image.Width + (int)(x * scale)) * 4;
                return image.Pixels[i] > 200 && image.Pixels[i + 1] > 200 && image.Pixels[i + 2] > 200;
            }
            bool gap = Enumerable.Range(20, 13).Any(x => Enumerable.Range(8, 36).All(y => Paper(x, y)));
            Assert.True(gap, $"the corner index of rank {rank}, suit {suit} touches a pip");
        }
    }
}

/// <summary>The four-colour deck: no two suits share an ink, and each reads on the card's paper.</summary>
public class FourColourDeckTests
{
    private static readonly ArtBook Book = ArtCatalog.Build();

    /// <summary>The most common colour of a face that is not the paper (the ink of its corner index and pips).</summary>
    private static (byte R, byte G, byte B) Ink(int cardId, bool fourColour)
    {
        var image = ArtRasterizer.Paint(Book.Entries[BlackjackSprites.CardFace(cardId, fourColour)]);
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            var c = (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
            if (image.Pixels[i + 3] < 255 || c.Item1 > 150 && c.Item2 > 150 && c.Item3 > 150) continue;
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        return counts.MaxBy(kv => kv.Value).Key;
    }

    [Fact]
    public void EverySuitHasItsOwnInkInTheFourColourDeckAndTheTwoColourDeckIsAsItWas()
    {
        // The fives of spades, hearts, clubs and diamonds.
        var four = Enumerable.Range(0, 4).Select(suit => Ink(suit * 13 + 5, fourColour: true)).ToArray();
        var two = Enumerable.Range(0, 4).Select(suit => Ink(suit * 13 + 5, fourColour: false)).ToArray();
        Assert.Equal(4, four.Distinct().Count());
        Assert.Equal((two[0], two[1]), (two[2], two[3]));
        Assert.Equal((two[0], two[1]), (four[0], four[1]));
        Assert.True(four[2].G > four[2].R && four[2].G > four[2].B, $"clubs {four[2]} are not green");
        Assert.True(four[3].B > four[3].R && four[3].B > four[3].G, $"diamonds {four[3]} are not blue");
    }
}
