namespace Vexo;

/// <summary>
/// Outcomes the desktop program's debug path can arm for the next spin, to show a jackpot or a
/// big win on demand (the VEXO_DEBUG_SPIN variable). Nothing in play arms them; each is used once.
/// </summary>
public sealed class SlotDebugHooks
{
    /// <summary>The jackpot the next spin reports as won, whatever its window shows.</summary>
    public JackPotType NextJackPot { get; set; } = JackPotType.None;

    /// <summary>The next spin stops with the machine's best paying symbol along the middle row.</summary>
    public bool NextBigWin { get; set; }

    /// <summary>The next spin shows this many scatters (one on each of the first reels) and none elsewhere; 0 when not armed.</summary>
    public int NextScatters { get; set; }

    public JackPotType TakeJackPot()
    {
        var kind = NextJackPot;
        NextJackPot = JackPotType.None;
        return kind;
    }

    /// <summary>Stops that put <paramref name="symbol"/> on the middle of three rows of every reel that carries it; null when not armed.</summary>
    public int[]? TakeStops(SlotController slot, int symbol)
    {
        if (NextScatters > 0) return TakeScatterStops(slot);
        if (!NextBigWin) return null;
        NextBigWin = false;
        var stops = new int[slot.ReelsCount];
        for (int i = 0; i < stops.Length; i++)
        {
            var strip = slot.slotGroupsBeh[i].symbOrder;
            int n = strip.Count;
            int at = strip.IndexOf(symbol);
            stops[i] = n == 0 ? 0 : at < 0 ? slot.slotGroupsBeh[i].CurrOrderPosition : (at - 1 + n) % n;
        }
        return stops;
    }

    private int[] TakeScatterStops(SlotController slot)
    {
        int scatters = NextScatters;
        NextScatters = 0;
        var stops = new int[slot.ReelsCount];
        for (int i = 0; i < stops.Length; i++)
        {
            var strip = slot.slotGroupsBeh[i].symbOrder;
            int n = strip.Count;
            if (n == 0) continue;
            bool Shows(int stop) => Enumerable.Range(0, 3).Any(row => strip[(stop + row) % n] == slot.scatter_id);
            int at = strip.IndexOf(slot.scatter_id);
            stops[i] = i < scatters && at >= 0
                ? (at - 1 + n) % n
                : Enumerable.Range(0, n).FirstOrDefault(stop => !Shows(stop));
        }
        return stops;
    }
}
