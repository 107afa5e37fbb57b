/// <summary>
/// One change of a balance as the history window and the log show it: when it happened, what
/// left the balance (a round's bet), the outcome or the reason in words, what came in (a round's
/// win, a gift) and the balance after. <see cref="Round"/> is the round's number for a round (and
/// for what a round brought with it, such as its jackpot), 0 otherwise; <see cref="Number"/> orders
/// the entries of one balance (<see cref="LedgerGames.Account"/>), from 1, across restarts. A round
/// keeps itself as it fell (<see cref="Replay"/>: the stops, the pocket and stakes, the cards), so it can be shown again.
/// </summary>
public sealed record LedgerEntry(string Game, long Round, DateTimeOffset Time, double Bet, string Outcome, double Paid, double BalanceAfter,
    LedgerKind Kind = LedgerKind.Round, long Number = 0, string? Replay = null)
{
    /// <summary>What the entry changed the balance by (with its stakes in play).</summary>
    public double Amount => Paid - Bet;
}
