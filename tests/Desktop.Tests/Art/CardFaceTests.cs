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
