/*
 * Replays a blackjack round by turning elapsed time into a number of cards dealt. The constructor
 * fixes the dealing order and creates all the card images hidden; ReplayView.Advance then calls
 * Show, which reveals that many cards and totals them. Each Show starts from nothing, so the
 * picture depends only on the time given and not on earlier calls. Summary words the result from
 * the round and its ledger entry.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Blackjack;

namespace Screens.Common;

/// <summary>
/// A blackjack round again: the first two cards to each side in turn, then your cards drawn, then
/// the banker's, each in the order dealt, with both totals; then the result and the pay.
/// </summary>
public sealed class BlackjackReplayView : ReplayView
{
    /// <summary>
    /// Seconds: the first card appears at First, each later one CardGap after the one before.
    /// </summary>
    private const float CardGap = 0.45f, First = 0.3f;
    private static readonly Vector2 CardSize = new(96, 134);

    private readonly BlackjackRoundReplay round;
    /// <summary>
    /// The dealing sequence; Index points into that side's hand and equally into its array of card
    /// images.
    /// </summary>
    private readonly List<(bool Player, int Index)> order = [];
    private readonly UiImage[] playerCards, bankerCards;
    private readonly UiText playerTotal, bankerTotal;
    private readonly List<int> playerShown = [], bankerShown = [];

    public BlackjackReplayView(Transform stage, BlackjackRoundReplay round) : base(stage)
    {
        this.round = round;
        // Alternates player and banker for two cards each, skipping any a short hand lacks. With
        // three player cards and two banker cards the order is P0, B0, P1, B1, P2.
        for (int i = 0; i < 2; i++)
        {
            if (i < round.Player.Length) order.Add((true, i));
            if (i < round.Banker.Length) order.Add((false, i));
        }
        for (int i = 2; i < round.Player.Length; i++) order.Add((true, i));
        for (int i = 2; i < round.Banker.Length; i++) order.Add((false, i));
        var felt = CanvasParts.Image(stage, "Felt", null, new Vector2(0, -20), new Vector2(840, 330));
        felt.Color = Color.Hex("#0E6B3A");
        felt.CornerRadius = 24;
        felt.Outline = RecordLook.Gold.WithAlpha(0.7f);
        CanvasParts.Text(stage, "Banker", "BANKER", new Vector2(-360, -110), new Vector2(110, 26), 18, RecordLook.Cream, bold: true);
        CanvasParts.Text(stage, "You", "YOU", new Vector2(-360, 70), new Vector2(110, 26), 18, RecordLook.Cream, bold: true);
        bankerTotal = CanvasParts.Text(stage, "Banker total", "", new Vector2(-360, -84), new Vector2(110, 30), 24, RecordLook.Gold, bold: true);
        playerTotal = CanvasParts.Text(stage, "Your total", "", new Vector2(-360, 96), new Vector2(110, 30), 24, RecordLook.Gold, bold: true);
        bankerCards = Row(stage, round.Banker, -100, "Banker card");
        playerCards = Row(stage, round.Player, 80, "Your card");
    }

    /// <summary>
    /// A live list that Show clears and refills, so copy it to keep a moment's cards.
    /// </summary>
    public IReadOnlyList<int> PlayerShown => playerShown;
    public IReadOnlyList<int> BankerShown => bankerShown;

    /// <summary>
    /// Leaves one gap after the last card: five cards end at 0.3 + 5 × 0.45 = 2.55 s, the fifth
    /// having appeared at 2.1 s.
    /// </summary>
    public override float Duration => First + order.Count * CardGap;

    public override string Summary(LedgerEntry entry)
    {
        string outcome = entry.Outcome.TrimEnd();
        // Closes the outcome with a full stop unless it already ends in a mark; an empty outcome
        // stays empty.
        if (outcome.Length > 0 && !".!?".Contains(outcome[^1])) outcome += ".";
        string paid = entry.Paid > 0 ? "paid " + MoneyFormat.Format(entry.Paid) : "paid nothing";
        return $"You {Total(round.Player)}, the banker {Total(round.Banker)}. {outcome} Stake {MoneyFormat.Format(round.Stake)}, {paid}.";
    }

    protected override void Show(float t)
    {
        // At 1.0 s, (1.0 - 0.3) / 0.45 is 1.55, cut to 1, plus 1 makes two cards. From Duration on
        // all are dealt, whatever the rounding.
        int dealt = t >= Duration ? order.Count : Math.Clamp((int)((t - First) / CardGap) + 1, 0, order.Count);
        // The cast cuts towards zero, so at 0.1 s the sum above would already give one card.
        if (t < First) dealt = 0;
        playerShown.Clear();
        bankerShown.Clear();
        foreach (var c in playerCards) c.GameObject.SetActive(false);
        foreach (var c in bankerCards) c.GameObject.SetActive(false);
        for (int i = 0; i < dealt; i++)
        {
            var (player, index) = order[i];
            (player ? playerCards : bankerCards)[index].GameObject.SetActive(true);
            (player ? playerShown : bankerShown).Add((player ? round.Player : round.Banker)[index]);
        }
        playerTotal.Text = playerShown.Count > 0 ? Game.HandValue(playerShown.ToArray()).ToString() : "";
        bankerTotal.Text = bankerShown.Count > 0 ? Game.HandValue(bankerShown.ToArray()).ToString() : "";
    }

    /// <summary>
    /// Only a two-card 21 is named a blackjack; 21 from three or more cards reads "21".
    /// </summary>
    private static string Total(int[] cards) => cards.Length == 2 && Game.HandValue(cards) == 21 ? "a blackjack" : Game.HandValue(cards).ToString();

    private static UiImage[] Row(Transform stage, int[] cards, float y, string name)
    {
        var row = new UiImage[cards.Length];
        bool fourColour = CasinoSettings.Of(stage.GameObject.Runtime).FourColourDeck;
        // Up to five cards keep the full step of 106; six close up to about 103, and from seven
        // (about 89) they overlap, as a card is 96 wide.
        float step = Math.Min(CardSize.X + 10, 620f / Math.Max(1, cards.Length));
        for (int i = 0; i < cards.Length; i++)
        {
            row[i] = CanvasParts.Image(stage, name + " " + (i + 1), BlackjackSprites.CardFace(cards[i], fourColour), new Vector2(-230 + i * step + CardSize.X / 2, y), CardSize);
            row[i].GameObject.SetActive(false);
        }
        return row;
    }
}
