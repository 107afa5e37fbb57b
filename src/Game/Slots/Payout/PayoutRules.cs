namespace Vexo;

/// <summary>
/// How a configured slot turns a window's pay-table coins into coins paid: the line-bet
/// multipliers, how scatter coins are counted, and the jackpots' starts, growth and share of the pot.
/// </summary>
public sealed record PayoutRules
{
    public required bool LineBetMultiplier { get; init; }
    public required bool LineBetFreeSpinMultiplier { get; init; }
    /// <summary>Scatter coins are paid in total bets (lines × line bet) instead of in line bets.</summary>
    public required bool ScatterInTotalBets { get; init; }
    public required int MaxLineBet { get; init; }
    /// <summary>Indexed by <see cref="JackPotType"/>: the pot's start and what it grows by every spin.</summary>
    public required int[] JackpotStart { get; init; }
    public required int[] JackpotGrowth { get; init; }
    /// <summary>A ways machine's stake at line bet 1 (every way in play at once); 0 for a coin per line in play.</summary>
    public int WaysStake { get; init; }
    /// <summary>Scatter count → the equally likely prizes (coins at the largest bet) of the bonus game it opens, paid in proportion to the bet.</summary>
    public IReadOnlyDictionary<int, int[]> BonusPrizes { get; init; } = new Dictionary<int, int[]>();

    /// <summary>The coins a line bet of 1 stakes with <paramref name="lines"/> lines in play.</summary>
    public int StakeLines(int lines) => WaysStake > 0 ? WaysStake : lines;

    /// <summary>The rules of a slot whose screen has started, with its controls.</summary>
    public static PayoutRules From(SlotController slot, bool scatterInTotalBets)
    {
        var c = slot.controls ?? throw new InvalidOperationException("The slot has no controls.");
        int Growth(int start) => slot.jackPotIncType == JackPotIncType.Percent
            ? SlotPlayerMath.Saturate((float)start * slot.JackPotIncValue / 100f)
            : slot.JackPotIncValue;
        return new PayoutRules
        {
            LineBetMultiplier = slot.useLineBetMultiplier,
            LineBetFreeSpinMultiplier = slot.useLineBetFreeSpinMultiplier,
            ScatterInTotalBets = scatterInTotalBets,
            MaxLineBet = Math.Max(1, c.maxLineBet),
            JackpotStart = new[] { 0, c.miniStart, c.maxiStart, c.megaStart },
            JackpotGrowth = new[] { 0, Growth(c.miniStart), Growth(c.maxiStart), Growth(c.megaStart) },
            WaysStake = c.PlaysAllWays ? c.waysStake : 0,
            BonusPrizes = slot.BonusPrizes.ToDictionary(p => p.Key, p => p.Value.ToArray()),
        };
    }
}
