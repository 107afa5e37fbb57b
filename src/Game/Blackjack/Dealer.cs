using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Engine.Tweening;

/// <summary>
/// The shoe: a single deck that is never shuffled as a whole. It draws a card id at random and
/// draws again while that card is on the table, so every card off the table is equally likely next.
/// </summary>
public class Dealer : Component
{
    public const int DeckSize = 52;

    public Template? cardTemplate;
    public readonly Dictionary<int, Card> cardsMap = new();

    /// <summary>The shoe's own generator, seeded by the platform unless a test gives it one.</summary>
    public IRandom random = new SeededRandom();

    /// <summary>Deals the next card, with the card sound.</summary>
    public Card? Deal()
    {
        SoundManager.Instance?.PlayFlip();
        return GetRandomCard();
    }

    /// <summary>Deals the card of this id (the next of a round's order), with the card sound.</summary>
    public Card? Deal(int id)
    {
        SoundManager.Instance?.PlayFlip();
        if (id < 1 || id > DeckSize)
        {
            Log.Warning("Dealer.Deal: no card " + id + ".");
            return null;
        }
        if (!cardsMap.TryGetValue(id, out var card)) return MakeCard(id);
        // A card still flying back from a cleared hand is in the shoe as far as the round goes.
        if (card.GameObject.ActiveSelf && card.Returning)
        {
            Tweens.Kill(card.Transform);
            Recycle(card);
        }
        if (card.GameObject.ActiveSelf)
        {
            Log.Warning("Dealer.Deal: card " + id + " is on the table already.");
            return null;
        }
        Tweens.Kill(card.Transform);
        card.ResetCard();
        card.GameObject.SetActive(true);
        return card;
    }

    /// <summary>
    /// The order the cards off the table come in for one round: drawn as the shoe draws (an id at
    /// random, drawn again while its card is on the table or already in the order), until every
    /// card off the table has its place. A card still flying back from a cleared hand is back in
    /// the shoe before the round's first card is dealt, so it has its place too.
    /// </summary>
    public int[] DrawOrder()
    {
        var taken = new HashSet<int>();
        foreach (var (id, c) in cardsMap)
            if (c.GameObject.ActiveSelf && !c.Returning) taken.Add(id);
        int free = DeckSize - taken.Count;
        var order = new List<int>(free);
        while (order.Count < free)
        {
            int id = random.Range(1, DeckSize + 1);
            if (taken.Add(id)) order.Add(id);
        }
        return order.ToArray();
    }

    public Card? GetRandomCard()
    {
        if (CardsOnTable() >= DeckSize)
        {
            // Only reachable if something keeps every card on the table; drawing would never end.
            Log.Warning("Dealer.GetRandomCard: every card is on the table.");
            return null;
        }
        while (true)
        {
            int id = random.Range(1, DeckSize + 1);
            if (!cardsMap.TryGetValue(id, out var card))
                return MakeCard(id);
            if (card.GameObject.ActiveSelf)
                continue;
            card.ResetCard();
            card.GameObject.SetActive(true);
            return card;
        }
    }

    /// <summary>Takes a card back into the shoe, out of sight under the dealer.</summary>
    public void Recycle(Card? card)
    {
        if (card is null || card.IsDestroyed) return;
        card.Returning = false;
        card.GameObject.SetActive(false);
        card.Transform.SetParent(Transform, false);
        card.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>How many cards are out of the shoe now.</summary>
    public int CardsOnTable()
    {
        int n = 0;
        foreach (var c in cardsMap.Values)
            if (c.GameObject.ActiveSelf) n++;
        return n;
    }

    private Card? MakeCard(int id)
    {
        if (cardTemplate is null)
        {
            Log.Warning("Dealer: no card template.");
            return null;
        }
        var go = cardTemplate.Instantiate(Transform);
        var card = go.GetComponent<Card>();
        if (card is null)
        {
            Log.Warning("Dealer: the card template has no Card.");
            go.Destroy();
            return null;
        }
        card.ID = id;
        cardsMap[id] = card;
        return card;
    }
}
