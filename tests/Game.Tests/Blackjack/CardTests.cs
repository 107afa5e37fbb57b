/*
 * Follows a single card from its id to its face and through its turn. A test pushes an id into the
 * scripted shoe, deals it from the fixture's dealer, and runs frames so that the face can load and
 * the flip can advance. The missing-face case builds its card from the template instead, because
 * it must swap the resource before the first frame.
 */
using Engine.UI;

namespace GameTests.Blackjack;

public class CardTests
{
    /// <summary>
    /// Ids run suit by suit, id = suit * 13 + rank, so 40 = 3 * 13 + 1 is the ace of suit 3. Aces
    /// start at 11 points and ranks 11 to 13 count 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 11, "cards/CA1")]
    [InlineData(9, 0, 9, 9, "cards/CA9")]
    [InlineData(10, 0, 10, 10, "cards/CA10")]
    [InlineData(13, 0, 13, 10, "cards/CA13")]
    [InlineData(14, 1, 1, 11, "cards/CB1")]
    [InlineData(26, 1, 13, 10, "cards/CB13")]
    [InlineData(27, 2, 1, 11, "cards/CC1")]
    [InlineData(40, 3, 1, 11, "cards/CD1")]
    [InlineData(50, 3, 11, 10, "cards/CD11")]
    [InlineData(52, 3, 13, 10, "cards/CD13")]
    public void IdGivesSuitRankValueNameAndFace(int id, int suit, int rank, int point, string face)
    {
        using var t = new TableFixture();
        t.Shoe.Push(id);
        var card = t.Dealer.Deal()!;
        Assert.Equal(id, card.ID);
        Assert.Equal(suit, card.color);
        Assert.Equal(rank, card.number);
        Assert.Equal(point, card.point);
        Assert.Equal("Card" + id, card.GameObject.Name);
        Assert.Equal(face, Card.FaceName(id));

        t.Driver.Frame();
        Assert.Equal(face, card.face?.Name);
        Assert.Equal("blackjack/back", card.image!.Sprite);
    }

    [Fact]
    public void FlipTurnsTheCardOverOnceWithinFourTenthsOfASecond()
    {
        using var t = new TableFixture();
        t.Shoe.Push(5);
        var card = t.Dealer.Deal()!;
        t.Driver.Frame();

        card.Flip();
        // The second call comes mid-turn and must not restart or reverse it: at 0.2 s the card is
        // edge-on with its face already swapped in, and by 0.45 s it is at full width.
        card.Flip();
        t.Driver.Run(0.2);
        Assert.Equal(0f, card.Transform.LocalScale.X, 2);
        Assert.True(card.fliped);
        Assert.Equal("cards/CA5", card.image!.Sprite);

        t.Driver.Run(0.25);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        card.Flip();
        t.Driver.Run(0.1);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AMissingFaceLeavesTheCardBlankWhenTurned()
    {
        using var t = new TableFixture();
        var go = TableFixture.CardTemplate().Instantiate(t.Dealer.Transform);
        var card = go.GetComponent<Card>()!;
        card.ID = 7;
        // Registers a string under the face's name, so the lookup meets a resource of the wrong
        // type and the face stays null.
        t.Runtime.Resources.Register(Card.FaceName(7), "not a sprite");
        t.Driver.Frame();
        Assert.Null(card.face);

        card.Flip();
        t.Driver.Run(0.5);
        Assert.True(card.fliped);
        Assert.Null(card.GetComponent<UiImage>()!.Sprite);
    }
}
