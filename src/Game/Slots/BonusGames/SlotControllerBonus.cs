namespace Vexo;

/// <summary>
/// The machine's bonus games by the scatter count that opens them (the chest pick, the fortune
/// wheel): the equally likely prizes each pays at the largest bet. A bonus pays its prize in
/// proportion to the bet that won it, as the jackpots do, so its worth per coin bet is the same at
/// every bet; the return measurement and the hold's price count it by the same rule.
/// </summary>
public sealed partial class SlotController
{
    private readonly SortedDictionary<int, int[]> bonusPrizes = new();

    /// <summary>Scatter count → the equally likely prizes (coins at the largest bet) of the bonus it opens.</summary>
    public IReadOnlyDictionary<int, int[]> BonusPrizes => bonusPrizes;

    /// <summary>Records the bonus that <paramref name="scatters"/> scatters open; negative prizes count as none, no prizes removes it.</summary>
    public void SetBonusPrizes(int scatters, IEnumerable<int> prizes)
    {
        var list = prizes.Select(p => Math.Max(0, p)).ToArray();
        if (scatters <= 0 || list.Length == 0) bonusPrizes.Remove(scatters);
        else bonusPrizes[scatters] = list;
        holdPriceKey.Clear();
    }

    /// <summary>The mean coins a bonus of these equally likely prizes pays at <paramref name="bet"/>: each prize's share by <see cref="SlotControls.JackPotAward"/>.</summary>
    public static double MeanBonusAward(IReadOnlyList<int> prizes, long bet, long maxBet)
    {
        if (prizes.Count == 0) return 0;
        double sum = 0;
        foreach (int p in prizes) sum += SlotControls.JackPotAward(p, bet, maxBet);
        return sum / prizes.Count;
    }

    /// <summary>Indexed by scatter count: the mean coins the bonus games pay at this bet share (0 where none).</summary>
    public static double[] BonusAwards(IReadOnlyDictionary<int, int[]> prizes, long bet, long maxBet)
    {
        int size = prizes.Count == 0 ? 0 : prizes.Keys.Max() + 1;
        var awards = new double[size];
        foreach (var (count, list) in prizes) awards[count] = MeanBonusAward(list, bet, maxBet);
        return awards;
    }
}
