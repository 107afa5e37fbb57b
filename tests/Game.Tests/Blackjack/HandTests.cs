/*
 * Checks how a hand totals its cards, lowers its aces and lays itself out. Cards go from ranks to
 * ids, through the scripted shoe and the dealer, into a slot, which keeps the running total and
 * its own list of aces. Since a lowered ace changes the card object itself, the tests also cover
 * what happens when that object is dealt again.
 */
namespace GameTests.Blackjack;

public class HandTests
{
    /// <summary>
    /// Deals exactly one card per rank and returns them in dealing order. Going through Ids gives
    /// repeated ranks different suits, since the dealer will not deal a card that is already on the
    /// table.
    /// </summary>
    private static List<Card> Deal(TableFixture t, CardsSlot hand, params int[] ranks)
    {
        var ids = t.Ids(ranks);
        t.Shoe.Push(ids);
        var dealt = new List<Card>();
        foreach (var _ in ids)
        {
            var card = t.Dealer.Deal()!;
            hand.AddCard(card, true);
            dealt.Add(card);
        }
        return dealt;
    }

    /// <summary>
    /// An ace counts 11 until the total passes 21, then 1. For 5, 1, 1, 10 the totals are 5, 16, 27
    /// lowered to 17, then 27 lowered to 17 again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 13 }, 21)]
    [InlineData(new[] { 1, 1 }, 12)]
    [InlineData(new[] { 1, 1, 9 }, 21)]
    [InlineData(new[] { 1, 5, 13 }, 16)]
    [InlineData(new[] { 10, 13, 5 }, 25)]
    [InlineData(new[] { 1, 6 }, 17)]
    [InlineData(new[] { 1, 6, 10 }, 17)]
    [InlineData(new[] { 1, 9, 1 }, 21)]
    [InlineData(new[] { 5, 1, 1, 10 }, 17)]
    [InlineData(new[] { 1, 1, 1, 1 }, 14)]
    [InlineData(new[] { 12, 11 }, 20)]
    public void HandsScoreWithSoftAces(int[] ranks, int expected)
    {
        using var t = new TableFixture();
        var dealt = Deal(t, t.Player, ranks);
        Assert.Equal(expected, t.Player.GetPoint());
        // A stored round's hand, valued from its card ids, scores the same.
        Assert.Equal(expected, Game.HandValue(dealt.Select(c => c.ID)));
        Assert.Equal(expected, t.Player.Point);
    }

    [Fact]
    public void AcesAreLoweredOneAtATimeInDealingOrderAndStayLowered()
    {
        using var t = new TableFixture();
        var cards = Deal(t, t.Player, 1, 6);
        Assert.Equal(17, t.Player.Point);

        // 17 + 10 = 27, so the ace drops to 1 and the total is 17 again.
        cards.AddRange(Deal(t, t.Player, 10));
        Assert.Equal(17, t.Player.Point);
        Assert.Equal(1, cards[0].point);

        // The new ace makes 17 + 11 = 28 and is lowered itself, giving 18; the first ace stays at
        // 1.
        cards.AddRange(Deal(t, t.Player, 1));
        Assert.Equal(18, t.Player.Point);
        Assert.Equal(new[] { 1, 1 }, t.Player.aList.Select(a => a.point));
    }

    [Fact]
    public void OnlyTheFirstAceIsLoweredWhenThatIsEnough()
    {
        using var t = new TableFixture();
        // 11 + 9 + 11 = 31, and lowering the first ace alone reaches 21, so the second keeps its
        // 11.
        var cards = Deal(t, t.Player, 1, 9, 1);
        Assert.Equal(21, t.Player.Point);
        Assert.Equal(new[] { 1, 11 }, t.Player.aList.Select(a => a.point));
        Assert.Same(cards[0], t.Player.aList[0]);
    }

    [Fact]
    public void AnAceCountsElevenAgainAndShowsItsBackWhenDealtAgain()
    {
        using var t = new TableFixture();
        var ace = Deal(t, t.Player, 1, 6, 10)[0];
        t.Driver.Run(1);
        Assert.Equal(17, t.Player.Point);
        Assert.Equal(1, ace.point);
        Assert.True(ace.fliped);

        // The slot's lists empty at once, while the card object stays active until its flight back
        // ends, which the next run covers.
        t.Player.RemoveAll();
        Assert.Empty(t.Player.cards);
        Assert.Empty(t.Player.aList);
        t.Driver.Run(0.6);
        Assert.False(ace.GameObject.ActiveSelf);

        t.Shoe.Push(ace.ID);
        var again = t.Dealer.Deal();
        // The dealer hands out the same object for the same id, so the lowered value and the
        // turned state from the last hand have to be reset on dealing.
        Assert.Same(ace, again);
        Assert.Equal(11, ace.point);
        Assert.False(ace.fliped);
        Assert.Equal("blackjack/back", ace.image!.Sprite);
        // Added with false, the card must still show its back after a full second.
        t.Banker.AddCard(ace, false);
        t.Driver.Run(1);
        Assert.Equal("blackjack/back", ace.image.Sprite);
    }

    [Fact]
    public void TheFanSpreadsCardsAndTurnsTheHandBackToTheMiddle()
    {
        using var t = new TableFixture();
        var cards = Deal(t, t.Player, 2, 3, 4);
        t.Driver.Run(1);
        for (int i = 0; i < cards.Count; i++)
        {
            var p = cards[i].Transform.LocalPosition;
            Assert.Equal(t.Player.spacing * i, p.X, 3);
            // Card i lies 15 * i degrees along the arc and is tilted 3 * i degrees. For i = 2 that
            // is y = -lift * cos 30° and a tilt of 6 degrees.
            Assert.Equal(-t.Player.lift * MathF.Cos(15f * i * MathF.PI / 180f), p.Y, 3);
            Assert.Equal(3f * i, cards[i].Transform.LocalEulerAngles.Z, 2);
        }
        // With three cards the slot turns back 3 degrees, which leaves the middle card upright; as
        // an Euler angle, -3 reads as 357.
        Assert.Equal(360f - 3f, t.Player.Transform.LocalEulerAngles.Z, 2);
    }
}
