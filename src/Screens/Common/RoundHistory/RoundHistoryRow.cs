using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>One line of the history window: time, bet, outcome, paid and the balance after.</summary>
public sealed class RoundHistoryRow
{
    public static readonly Color PaidColor = Color.Hex("#7CF29A");
    public static readonly Color NothingColor = Color.Hex("#8C93B8");

    public required GameObject Root { get; init; }
    public required UiText Time { get; init; }
    public required UiText Bet { get; init; }
    public required UiText Outcome { get; init; }
    public required UiText Paid { get; init; }
    public required UiText Balance { get; init; }

    public void Show(LedgerEntry? entry, DateTime today)
    {
        Root.SetActive(entry is not null);
        if (entry is null) return;
        var local = entry.Time.DateTime;
        Time.Text = local.ToString(local.Date == today ? "HH:mm:ss" : "d MMM HH:mm", CultureInfo.InvariantCulture);
        Bet.Text = MoneyFormat.Format(entry.Bet);
        Outcome.Text = entry.Outcome;
        // A round that only gave the stake back (a push) reads as neither a win nor a loss.
        bool won = entry.Paid > 0 && entry.Paid != entry.Bet;
        Paid.Text = won ? "+" + MoneyFormat.Format(entry.Paid) : MoneyFormat.Format(entry.Paid);
        Paid.Color = won ? PaidColor : NothingColor;
        Balance.Text = MoneyFormat.Format(entry.BalanceAfter);
    }
}
