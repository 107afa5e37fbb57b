using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>
/// One hand on the table, the player's or the banker's: its cards in the order dealt, fanned out,
/// scored with soft aces.
/// </summary>
public class CardsSlot : Component
{
    private const float MoveSeconds = 0.5f;
    private const float FlipDelaySeconds = 0.25f;
    private const float LayoutSeconds = 0.1f;
    private const float FanDegrees = 3f;
    private const float ArcDegrees = 15f;

    /// <summary>Where the cards of a cleared hand fly before they return to the deck: off the top of the table, towards the shoe.</summary>
    public static readonly Vector3 FlyOutTarget = new(800f, -280f, 0f);

    public readonly List<Card> cards = new();
    public readonly List<Card> aList = new();

    /// <summary>Horizontal step between two cards of the fan, in canvas pixels.</summary>
    public float spacing = 20f;

    /// <summary>Height of the fan's arc, in canvas pixels.</summary>
    public float lift = 30f;

    public int Point => GetPoint();

    /// <summary>Takes a card into the hand and fans it out; a face-up deal turns it a moment later.</summary>
    public void AddCard(Card? card, bool flip)
    {
        if (card is null)
        {
            Log.Warning("CardsSlot.AddCard: no card to add.");
            return;
        }
        cards.Add(card);
        if (card.number == 1) aList.Add(card);
        card.Transform.SetParent(Transform, true);

        int i = cards.Count - 1;
        // The canvas's y runs down, so the arc and the tilt are mirrored against a y-up table.
        var target = new Vector3(spacing * i, -lift * MathF.Cos(ArcDegrees * i * MathF.PI / 180f), 0f);
        card.Transform.LocalMoveTo(target, MoveSeconds);
        card.Transform.LocalRotateTo(new Vector3(0f, 0f, FanDegrees * i), MoveSeconds).OnComplete(Layout);
        if (flip)
            Tweens.DelayedCall(FlipDelaySeconds, card.Flip).SetTarget(card.Transform);
    }

    /// <summary>The hand's value: aces count 11 until the total passes 21, then 1, one at a time in the order dealt.</summary>
    public int GetPoint()
    {
        int total = CalcPoint();
        foreach (var ace in aList)
        {
            if (total <= 21) break;
            ace.point = 1;
            total = CalcPoint();
        }
        return total;
    }

    /// <summary>The plain sum of the cards' values as they stand.</summary>
    public int CalcPoint()
    {
        int total = 0;
        foreach (var c in cards) total += c.point;
        return total;
    }

    public void FlipAll()
    {
        foreach (var c in cards.ToArray()) c.Flip();
    }

    /// <summary>Sends every card off the table and back to the shoe, and empties the hand at once.</summary>
    public void RemoveAll()
    {
        foreach (var c in cards.ToArray())
        {
            var card = c;
            Tweens.Kill(card.Transform);
            card.Returning = true;
            card.Transform.MoveTo(FlyOutTarget, MoveSeconds).OnComplete(() => Recycle(card));
        }
        cards.Clear();
        aList.Clear();
    }

    /// <summary>Turns the hand so its fan stays centred.</summary>
    public void Layout()
    {
        Transform.LocalRotateTo(new Vector3(0f, 0f, -FanDegrees * (cards.Count / 2)), LayoutSeconds);
    }

    private void Recycle(Card card)
    {
        var game = Game.Instance;
        if (game is null)
        {
            Log.Warning("CardsSlot.RemoveAll: no table to take the card back.");
            return;
        }
        game.RecycleCard(card);
    }
}
