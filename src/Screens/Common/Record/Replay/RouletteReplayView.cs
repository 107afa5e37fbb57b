/*
 * Draws a kept roulette round as a function of elapsed time. The constructor builds the pocket
 * disc and the list of staked fields once; Show then derives number, colour and visibility from t
 * alone, so jumping to the end gives the same picture as running there. Below Duration the disc
 * steps along the wheel order towards the kept pocket; from Duration on it rests there and the
 * fields appear.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// A roulette round again: the ball runs over the numbers, slowing, and lands on the kept pocket;
/// then every field staked shows its stake and what it paid, the winning ones lit.
/// </summary>
public sealed class RouletteReplayView : ReplayView
{
    private const int ShownFields = 8;
    private static readonly int[] EuropeanOrder =
        [0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10, 5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26];
    /// <summary>
    /// One entry longer than the European order: 37 is the double zero, which Show colours green
    /// like 0.
    /// </summary>
    private static readonly int[] AmericanOrder =
        [0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1, 37, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2];

    private readonly RouletteRoundReplay round;
    private readonly UiImage pocket;
    private readonly UiText number;
    private readonly UiText colour;
    private readonly UiText[] fields;

    public RouletteReplayView(Transform stage, RouletteRoundReplay round) : base(stage)
    {
        this.round = round;
        pocket = CanvasParts.Image(stage, "Pocket", null, new Vector2(-250, -40), new Vector2(190, 190));
        pocket.CornerRadius = 95;
        pocket.Outline = RecordLook.Gold;
        number = CanvasParts.Text(pocket.Transform, "Number", "", new Vector2(0, -6), new Vector2(170, 110), 92, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        colour = CanvasParts.Text(stage, "Colour", "", new Vector2(-250, 82), new Vector2(300, 30), 20, RecordLook.Lavender, bold: true);
        CanvasParts.Text(stage, "Table", round.European ? "Single-zero table" : "Double-zero table", new Vector2(-250, -168), new Vector2(300, 28), 18,
            RecordLook.Lavender, bold: true);
        // Winners come first by what they paid, then losers by stake, so a list cut short drops
        // the lowest of them.
        var staked = round.Fields.OrderByDescending(f => f.Paid).ThenByDescending(f => f.Stake).ToList();
        fields = new UiText[Math.Min(staked.Count, ShownFields)];
        for (int i = 0; i < fields.Length; i++)
        {
            var f = staked[i];
            // With more than eight fields the last row becomes a count that includes the field it
            // replaces: 11 fields give seven rows and then "and 4 more fields".
            string words = i == fields.Length - 1 && staked.Count > ShownFields
                ? $"and {staked.Count - i} more fields"
                : $"{ReplayFieldNames.Of(f.Numbers)} \u00b7 stake {MoneyFormat.Format(f.Stake)} \u00b7 " + (f.Paid > 0 ? "paid " + MoneyFormat.Format(f.Paid) : "lost");
            fields[i] = CanvasParts.Text(stage, "Field " + i, words, new Vector2(190, -150 + i * 34), new Vector2(460, 30), 18,
                f.Paid > 0 ? RecordLook.Up : RecordLook.Cream, bold: f.Paid > 0);
            fields[i].Align = TextAlign.Left;
        }
    }

    /// <summary>The pocket the ball rests in (-1 while it runs).</summary>
    public int Shown { get; private set; } = -1;

    public override float Duration => ReplayWindow.RouletteSeconds;

    public override string Summary(LedgerEntry entry)
    {
        // Won and paid are taken over all the round's fields, including those the list cut off,
        // while the amount staked comes from the ledger entry.
        int won = round.Fields.Count(f => f.Paid > 0);
        double paid = round.Fields.Sum(f => (double)f.Paid);
        return $"The ball landed on {Label(round.Pocket)}: {won} of {round.Fields.Count} fields won, paid {MoneyFormat.Format(paid)} on {MoneyFormat.Format(entry.Bet)} staked.";
    }

    protected override void Show(float t)
    {
        bool landed = t >= Duration;
        int shown = round.Pocket;
        if (!landed)
        {
            // The ball slows as it goes: the pockets it passes come further and further apart.
            var order = round.European ? EuropeanOrder : AmericanOrder;
            int end = Array.IndexOf(order, round.Pocket);
            float left = 1 - t / Duration;
            // The distance left falls with the square of the time left: 60 pockets back at the
            // start, 15 at half time, 2 at four fifths. It reaches 0 at the end, so the run meets
            // the landing without a jump.
            int back = (int)(left * left * 60);
            // The remainder keeps the sign of a negative number, so the length is added and the
            // remainder taken again: with end 5, back 60 and 37 pockets, -55 gives -18 and then
            // index 19.
            shown = order[((end - back) % order.Length + order.Length) % order.Length];
        }
        // Stays -1 while the disc shows passing numbers, so that a caller can't take one of them
        // for the result.
        Shown = landed ? round.Pocket : -1;
        number.Text = Label(shown);
        pocket.Color = shown == 0 || shown == 37 ? Color.Hex("#1E8C4E") : WinSequence.IsRed(shown) ? Color.Hex("#C8203A") : Color.Hex("#1B1B22");
        colour.Text = landed ? (shown == 0 || shown == 37 ? "GREEN" : WinSequence.IsRed(shown) ? "RED" : "BLACK") : "";
        foreach (var f in fields) f.GameObject.SetActive(landed);
    }

    private static string Label(int pocket) => WinSequence.Label(pocket);
}
