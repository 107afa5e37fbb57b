namespace Vexo;

/// <summary>
/// The price of the hold: the reels held now, the lines in play, the line bet and what this bet
/// would win of each pot make the exact return of the next spin (<see cref="HoldPricer"/>), and the
/// price is the smallest whole multiplier of the bet that keeps it at or below what a spin without a
/// hold returns at this bet choice (<see cref="HoldTarget"/>), so holding never pays better than not.
/// The answer is kept until one of those changes, so asking for it again costs nothing.
/// </summary>
public sealed partial class SlotController
{
    /// <summary>The return to the player the machine is published with, as a share of the bets; 0 when none, and then no reel can be held.</summary>
    public double publishedReturn;

    /// <summary>
    /// The exact long-run return of each bet choice (lines in play, line bet), as a share of the
    /// bets, from the machine's return sheet; none when it has no sheet that fits it.
    /// </summary>
    public IReadOnlyDictionary<(int Lines, int LineBet), double>? choiceReturns;

    /// <summary>
    /// What a priced hold may return at most at this choice: the choice's own exact return, never
    /// above the published return (the published return alone when the choice has no figure).
    /// </summary>
    public double HoldTarget(int lines, int lineBet) =>
        choiceReturns is not null && choiceReturns.TryGetValue((lines, lineBet), out double exact) && exact > 0 && publishedReturn > 0
            ? Math.Min(exact, publishedReturn)
            : publishedReturn;

    private HoldPricer? holdPricer;
    private readonly List<long> holdPriceKey = new();
    private readonly List<long> holdPriceProbe = new();
    private int holdPrice = 1;
    private HeldSpin lastHeldSpin;
    private readonly Dictionary<LineBehavior, int[]> lineRows = new(ReferenceEqualityComparer.Instance);

    /// <summary>The exact return calculator of this machine's reels and pay tables, built on first use.</summary>
    public HoldPricer HoldPricer => holdPricer ??= BuildHoldPricer();

    private HoldPricer BuildHoldPricer()
    {
        if (payTableFull.Count == 0 && payTable.Count > 0) CreateFullPaytable();
        return new HoldPricer(
        slotGroupsBeh.Select(r => (IReadOnlyList<int>)r.symbOrder).ToArray(),
        slotGroupsBeh.Length > 0 ? slotGroupsBeh[0].rayCasters.Length : 0,
        slotIcons.Length, payTableFull, scatter_id, useScatter, scatterPayTable);
    }

    /// <summary>What the next spin brings on average with the reels held now, as last priced.</summary>
    public HeldSpin LastHeldSpin => lastHeldSpin;

    /// <summary>
    /// The bet multiplier the reels held now cost: 1 with none held, <see cref="HoldPricer.Refused"/>
    /// when they cannot be held at any price (nothing published, a machine that cannot be priced, or
    /// free spins without end).
    /// </summary>
    public int HoldPrice()
    {
        var c = controls;
        var hold = Hold;
        if (c is null || hold is null || hold.Length != ReelsCount) return 1;
        var held = hold.GetHoldReels();
        var stops = new int[ReelsCount];
        bool any = false;
        for (int i = 0; i < stops.Length; i++)
        {
            stops[i] = held[i] ? slotGroupsBeh[i].CurrOrderPosition : -1;
            any |= held[i];
        }
        if (!any) return 1;

        var stake = Stake(c);
        holdPriceProbe.Clear();
        foreach (int s in stops) holdPriceProbe.Add(s);
        holdPriceProbe.Add(stake.LineBet);
        holdPriceProbe.Add((stake.UseLineBetMultiplier ? 1 : 0) + (stake.UseLineBetFreeSpinMultiplier ? 2 : 0));
        holdPriceProbe.Add(stake.JackpotSymbol);
        holdPriceProbe.Add(stake.MiniCount);
        holdPriceProbe.Add(stake.MiniAward);
        holdPriceProbe.Add(stake.MaxiCount);
        holdPriceProbe.Add(stake.MaxiAward);
        holdPriceProbe.Add(stake.MegaCount);
        holdPriceProbe.Add(stake.MegaAward);
        holdPriceProbe.Add(BitConverter.DoubleToInt64Bits(publishedReturn));
        holdPriceProbe.Add(stake.StakeLines);
        var lines = SelectedLineRows(holdPriceProbe);
        if (holdPriceProbe.SequenceEqual(holdPriceKey)) return holdPrice;

        holdPriceKey.Clear();
        holdPriceKey.AddRange(holdPriceProbe);
        lastHeldSpin = HoldPricer.Measure(stops, lines, stake);
        holdPrice = HoldPricer.Price(lastHeldSpin.Return, HoldTarget(lines.Count, stake.LineBet));
        return holdPrice;
    }

    /// <summary>The stake of the next spin: line bet, the line-bet options, and this bet's share of each pot once it has grown by the spin.</summary>
    private HoldStake Stake(SlotControls c)
    {
        int Award(bool used, int pot, int start) => used
            ? SlotControls.JackPotAward(Math.Max(start, SlotPlayerMath.Sum(pot, JackPotIncrement(start))), c.JackPotBet, c.MaxJackPotBet)
            : 0;
        return new HoldStake(c.LineBet, useLineBetMultiplier, useLineBetFreeSpinMultiplier, jp_symbol_id,
            useMiniJacPot ? miniJackPotCount : 0, Award(useMiniJacPot, c.MiniJackPot, c.miniStart),
            useMaxiJacPot ? maxiJackPotCount : 0, Award(useMaxiJacPot, c.MaxiJackPot, c.maxiStart),
            useMegaJacPot ? megaJackPotCount : 0, Award(useMegaJacPot, c.MegaJackPot, c.megaStart), c.PlaysAllWays ? c.waysStake : 0,
            bonusPrizes.Count > 0 ? BonusAwards(bonusPrizes, c.JackPotBet, c.MaxJackPotBet) : null);
    }

    /// <summary>The row every line in play reads on each reel (0 = top), in line order; the lines' places in the list go to <paramref name="key"/>.</summary>
    private List<int[]> SelectedLineRows(List<long> key)
    {
        var result = new List<int[]>();
        var all = winController?.linesController?.Lines;
        if (all is null) return result;
        for (int i = 0; i < all.Count; i++)
        {
            var line = all[i];
            if (!line.IsSelected) continue;
            key.Add(i);
            if (!lineRows.TryGetValue(line, out var rows))
            {
                rows = new int[ReelsCount];
                for (int r = 0; r < rows.Length; r++)
                    rows[r] = r < line.rayCasters.Length && line.rayCasters[r] is { } rc ? Math.Max(0, Array.IndexOf(slotGroupsBeh[r].rayCasters, rc)) : 0;
                lineRows[line] = rows;
            }
            result.Add(rows);
        }
        return result;
    }
}
