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

    public JackPotType TakeJackPot()
    {
        var kind = NextJackPot;
        NextJackPot = JackPotType.None;
        return kind;
    }

    /// <summary>Stops that put <paramref name="symbol"/> on the middle of three rows of every reel that carries it; null when not armed.</summary>
    public int[]? TakeStops(SlotController slot, int symbol)
    {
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
}
