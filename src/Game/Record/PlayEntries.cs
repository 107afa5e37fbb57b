/// <summary>Which ledger entries are play: a round settled, or what a round brought beside its pay (its jackpot).</summary>
public static class PlayEntries
{
    /// <summary>A settled round.</summary>
    public static bool IsRound(LedgerEntry e) => e.Kind == LedgerKind.Round;

    /// <summary>Coins a round won beside its own pay (a jackpot pot), counted as won by that round.</summary>
    public static bool IsRoundExtra(LedgerEntry e) => e.Kind == LedgerKind.Jackpot && e.Round > 0;
}
