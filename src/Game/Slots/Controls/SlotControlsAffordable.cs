namespace Vexo;

/// <summary>The bet a short balance still pays: what the out-of-coins window offers in one tap.</summary>
public sealed partial class SlotControls
{
    /// <summary>
    /// The largest total bet of at most <paramref name="coins"/> the panel can be set to (lines
    /// where the machine lets them be chosen, line bet, the hold price as it stands), with the
    /// most lines among equal totals; null when not even the smallest bet is paid.
    /// </summary>
    public (int Lines, int LineBet, int Total)? LargestBetWithin(int coins)
    {
        if (coins < 1 || LineListCount() < 1) return null;
        long multiplier = Math.Max(1, HoldMultipler);
        bool fixedLines = PlaysAllWays || linesController is { createAllPossibleLines: true };
        int fewest = fixedLines ? LineListCount() : 1;
        (int Lines, int LineBet, int Total)? best = null;
        for (int lines = LineListCount(); lines >= fewest; lines--)
        {
            long stake = (PlaysAllWays ? waysStake : lines) * multiplier;
            if (stake < 1) continue;
            long lineBet = Math.Min(Math.Max(1, maxLineBet), coins / stake);
            if (lineBet < 1) continue;
            int total = (int)(stake * lineBet);
            if (best is null || total > best.Value.Total) best = (lines, (int)lineBet, total);
        }
        return best;
    }

    /// <summary>Sets the panel to the largest bet <paramref name="coins"/> pays; false when there is none.</summary>
    public bool SetLargestBetWithin(int coins)
    {
        if (LargestBetWithin(coins) is not { } bet) return false;
        SetSelectedLinesCount(bet.Lines, false);
        SetLineBet(bet.LineBet);
        return TotalBet <= coins;
    }
}
