/// <summary>
/// One settled round as the history window and the log show it: when it was settled, what was bet,
/// the outcome in words, what was paid and the balance after the payment; with the round as it
/// fell (<see cref="Replay"/>: the stops, the pocket and stakes, the cards), so it can be shown again.
/// </summary>
public sealed record LedgerEntry(string Game, long Round, DateTimeOffset Time, double Bet, string Outcome, double Paid, double BalanceAfter,
    string? Replay = null);
