/*
 * Checks which cards the dealer may draw and when a used card becomes available again. Tests push
 * ids into the scripted shoe and watch the dealer skip those still on the table, including cards
 * flying back after a hand is cleared. Card objects stay in cardsMap and are reused by id, so
 * several tests compare object identity and the map's size as well as the ids.
 */
using System.Numerics;
using Engine.Logging;

namespace GameTests.Blackjack;

public class ShoeTests
{
    [Fact]
    public void ACardOnTheTableIsNeverDrawnAgain()
    {
        using var t = new TableFixture();
        // The second deal draws 5 twice, rejects it both times, and settles on 9.
        t.Shoe.Push(5, 5, 5, 9);
        var first = t.Dealer.Deal()!;
        var second = t.Dealer.Deal()!;
        Assert.Equal(5, first.ID);
        Assert.Equal(9, second.ID);
        Assert.Equal(2, t.Dealer.cardsMap.Count);
    }

    [Fact]
    public void AClearedCardComesBackOnlyAfterItsFlyOut()
    {
        using var t = new TableFixture();
        t.Shoe.Push(5);
        var card = t.Dealer.Deal()!;
        t.Player.AddCard(card, true);
        t.Driver.Run(1);

        t.Player.RemoveAll();
        // Card 5 has left the hand but is still in flight, so it is passed over for 7.
        t.Shoe.Push(5, 7);
        Assert.Equal(7, t.Dealer.Deal()!.ID);

        // Once the flight has ended the card is inactive and back at the dealer's origin, ready to
        // be drawn.
        t.Driver.Run(0.55);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Same(t.Dealer.Transform, card.Transform.Parent);
        Assert.Equal(Vector3.Zero, card.Transform.LocalPosition);

        t.Shoe.Push(5);
        Assert.Same(card, t.Dealer.Deal());
        Assert.True(card.GameObject.ActiveSelf);
    }

    [Fact]
    public void CardsStillFlyingBackWhenTheNextRoundIsDealtCanComeUpInIt()
    {
        // 150 and a lost stake of 100 leave too little to place it again, so the table takes a new
        // stake while the lost hands are still flying back to the shoe.
        var store = new Engine.Storage.MemoryStore();
        store.SetInt(Game.MONEY_KEY, 150);
        using var t = new TableFixture(store);
        // The ids are 10, 7, 23 and 8: the player's 17 loses to the banker's 18, which is already
        // ahead and draws nothing, leaving 50.
        var first = t.Ids(10, 7, 10, 8);
        t.Shoe.Push(first);
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();
        t.Game.Stand();
        t.RunToBetting();
        // Betting is open again while the four lost cards are still active, which is the overlap
        // this test needs.
        var flying = t.Dealer.cardsMap.Values.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(4, flying.Count);
        Assert.Empty(t.Player.cards);

        t.Shoe.Push(first);
        t.Game.AddChips(10);
        t.Game.GameStart();
        // The order of the new round is fixed as soon as it starts, and it may already include
        // cards that are still flying.
        Assert.Equal(first, t.Game.InPlay!.Order.Take(4));
        t.RunToDecision();

        Assert.Equal(RoundState.PlayerTurn, t.Game.State);
        Assert.Equal(first[..2], t.Player.cards.Select(c => c.ID));
        Assert.Equal(first[2..], t.Banker.cards.Select(c => c.ID));
        // Cards taken back in mid-flight must no longer be returning, and must stay active in
        // their new hands.
        Assert.All(flying, c => Assert.True(c.GameObject.ActiveSelf && !c.Returning));
        Assert.Same(t.Player.Transform, t.Player.cards[0].Transform.Parent);
        // Still four entries, so the second round reused the card objects.
        Assert.Equal(4, t.Dealer.cardsMap.Count);
        Assert.DoesNotContain(t.Log.Texts, l => l.StartsWith("Dealer.Deal:", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullTableGivesNoCardInsteadOfDrawingForever()
    {
        using var t = new TableFixture();
        // Scripts each id once, so the shoe never has to fall back to its seeded draws and the
        // 53rd deal meets a full table.
        t.Shoe.Push(Enumerable.Range(1, 52).ToArray());
        for (int i = 0; i < 52; i++) Assert.NotNull(t.Dealer.Deal());

        Assert.Null(t.Dealer.Deal());
        Assert.Contains(t.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Dealer.GetRandomCard: every card is on the table.");
    }

    [Fact]
    public void EveryCardOffTheTableCanComeUp()
    {
        using var t = new TableFixture();
        // A seeded generator replaces the script, so the 400 draws are varied but the same on each
        // run.
        t.Dealer.random = new Engine.Randomness.SeededRandom(3);
        var seen = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            var hand = Enumerable.Range(0, 10).Select(_ => t.Dealer.Deal()!).ToList();
            Assert.Equal(10, hand.Select(c => c.ID).Distinct().Count());
            foreach (var c in hand)
            {
                seen.Add(c.ID);
                // Recycling puts the card back within reach of the next round's draws; without it
                // the table would fill up in the sixth round.
                t.Dealer.Recycle(c);
            }
        }
        Assert.Equal(52, seen.Count);
    }
}
