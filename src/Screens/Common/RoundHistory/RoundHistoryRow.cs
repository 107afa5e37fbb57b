using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// One line of the history window: time, bet (what left the balance), the outcome of a round or
/// the kind and reason of another entry, paid (what came in) and the balance after.
/// </summary>
public sealed class RoundHistoryRow
{
    public static readonly Color PaidColor = Color.Hex("#7CF29A");
    public static readonly Color NothingColor = Color.Hex("#8C93B8");

    public required GameObject Root { get; init; }
    public const string TimeFormat = "d MMM HH:mm";

    public required UiText Time { get; init; }
    public required UiText Bet { get; init; }
    public required UiText Outcome { get; init; }
    public required UiText Paid { get; init; }
    public required UiText Balance { get; init; }
    /// <summary>Plays the row's round again; shown for a round kept with how it fell.</summary>
    public UiButton? Replay { get; init; }
    public LedgerEntry? Entry { get; private set; }

    public void Show(LedgerEntry? entry, string? game = null)
    {
        Root.SetActive(entry is not null);
        Entry = entry;
        Replay?.GameObject.SetActive(entry?.Replay is not null);
        if (entry is null) return;
        var local = entry.Time.DateTime;
        // Always the day with the time: a list kept across days must say which day a round was.
        Time.Text = local.ToString(TimeFormat, CultureInfo.InvariantCulture);
        bool round = entry.Kind == LedgerKind.Round;
        Bet.Text = round || entry.Bet > 0 ? MoneyFormat.Format(entry.Bet) : "";
        Outcome.Text = Words(entry, game);
        // A round that only gave the stake back (a push) reads as neither a win nor a loss.
        bool won = entry.Paid > 0 && !(round && entry.Paid == entry.Bet);
        Paid.Text = won ? "+" + MoneyFormat.Format(entry.Paid) : MoneyFormat.Format(entry.Paid);
        Paid.Color = won ? PaidColor : NothingColor;
        Balance.Text = MoneyFormat.Format(entry.BalanceAfter);
    }

    /// <summary>
    /// A round's outcome (named after its game when the balance is shared with another game), or
    /// the kind of the entry and its reason.
    /// </summary>
    public static string Words(LedgerEntry entry, string? game)
    {
        if (entry.Kind != LedgerKind.Round) return LedgerKinds.Label(entry.Kind) + ": " + entry.Outcome;
        return game is null || entry.Game == game ? entry.Outcome : LedgerGames.Title(entry.Game) + ": " + entry.Outcome;
    }
}
