using Engine.Core;

namespace Vexo;

/// <summary>
/// Reads the window when the reels rest: the best pay row of every line in play, the scatter win by
/// the exact number of scatters anywhere, and the jackpot by how often one symbol fills the window;
/// answers the totals, and presents the wins one after another until the next spin.
/// </summary>
public sealed partial class WinController : Component
{
    public LinesController? linesController;
    public string winTag = "spritescale";
    public float lineWinShowTime = 5f;
    public List<PayLine> payTable = new();
    public List<ScatterPay> scatterPayTable = new();
    public List<SlotSymbol>? scatterWinSymbols;
    public List<SlotSymbol>? jackPotWinSymbols;
    public SlotGroupBehavior[] slotGroupsBeh = Array.Empty<SlotGroupBehavior>();
    public int scatter_id;
    public bool useScatter;
    public int megaJackPotCount;
    public int maxiJackPotCount;
    public int miniJackPotCount;
    public bool useMegaJackPot;
    public bool useMaxiJackPot;
    public bool useMiniJackPot;
    public int jp_symb_id = -1;
    public bool winLineFlashing;
    public SlotController? slot;
    internal TweenSeq? contTS;
    internal TweenSeq? onceTS;
    public WinDataCalc? scatterWinCalc;

    public WinData? scatterWin { get; set; }

    private IReadOnlyList<LineBehavior> LinesList => linesController?.Lines ?? (IReadOnlyList<LineBehavior>)Array.Empty<LineBehavior>();

    protected override void Start() => InitCalc();

    protected override void OnDestroy() => WinShowCancel();

    /// <summary>Takes the slot's current tables and settings.</summary>
    public void InitCalc()
    {
        if (slot is null) return;
        payTable = slot.payTableFull ?? new List<PayLine>();
        slotGroupsBeh = slot.slotGroupsBeh ?? Array.Empty<SlotGroupBehavior>();
        scatter_id = slot.scatter_id;
        useScatter = slot.useScatter;
        megaJackPotCount = slot.MegaJackPotCount;
        maxiJackPotCount = slot.MaxiJackPotCount;
        miniJackPotCount = slot.MiniJackPotCount;
        scatterPayTable = slot.scatterPayTable ?? new List<ScatterPay>();
        useMegaJackPot = slot.useMegaJacPot;
        useMaxiJackPot = slot.useMaxiJacPot;
        useMiniJackPot = slot.useMiniJacPot;
        jp_symb_id = slot.jp_symbol_id;
    }

    public void SearchWinSymbols()
    {
        // The window is read once; the lines share the reels' reading points.
        var window = new Dictionary<RayCaster, SlotSymbol?>();
        foreach (var reel in slotGroupsBeh)
            foreach (var rc in reel.rayCasters)
                if (rc is not null) window[rc] = rc.GetSymbol();

        foreach (var line in LinesList)
            if (line.IsSelected) line.FindWin(payTable, window);

        scatterWinSymbols = new List<SlotSymbol>();
        scatterWin = null;
        foreach (var reel in slotGroupsBeh)
        {
            foreach (var rc in reel.rayCasters)
            {
                var s = rc is null ? null : window[rc];
                if (s is not null && s.IconID == scatter_id) scatterWinSymbols.Add(s);
            }
        }

        if (useScatter && scatterPayTable is not null)
        {
            foreach (var row in scatterPayTable)
            {
                if (row is not null && row.scattersCount > 0 && row.scattersCount == scatterWinSymbols.Count)
                    scatterWin = new WinData(scatterWinSymbols, row.freeSpins, row.pay, row.payMult, row.freeSpinsMult, row.WinEvent);
            }
        }
        if (scatterWin is null) scatterWinSymbols = new List<SlotSymbol>();
    }

    public bool HasAnyWinn(out bool hasLineWin, out bool hasScatterWin, out JackPotType jackPotType)
    {
        hasLineWin = LinesList.Any(l => l.IsWinningLine);
        hasScatterWin = useScatter && scatterWin is not null;
        jackPotType = GetJackPotWin();
        return hasLineWin || hasScatterWin || jackPotType != JackPotType.None;
    }

    public bool HasScatterWin() => scatterWin is not null;

    /// <summary>The jackpot of the window: the key symbol is the jackpot symbol or, without one, the one seen most often (first seen on a tie).</summary>
    public JackPotType GetJackPotWin()
    {
        if (!useMiniJackPot && !useMaxiJackPot && !useMegaJackPot) return JackPotType.None;
        jackPotWinSymbols = null;

        var groups = new Dictionary<int, List<SlotSymbol>>();
        var order = new List<int>();
        foreach (var reel in slotGroupsBeh)
        {
            foreach (var rc in reel.rayCasters)
            {
                var s = rc?.GetSymbol();
                if (s is null) continue;
                if (!groups.TryGetValue(s.IconID, out var list))
                {
                    list = new List<SlotSymbol>();
                    groups[s.IconID] = list;
                    order.Add(s.IconID);
                }
                list.Add(s);
            }
        }

        int key = jp_symb_id;
        if (key == -1)
        {
            int best = 0;
            foreach (int id in order)
            {
                if (groups[id].Count > best)
                {
                    best = groups[id].Count;
                    key = id;
                }
            }
        }
        if (!groups.TryGetValue(key, out var keyList)) return JackPotType.None;

        int n = keyList.Count;
        var result = JackPotType.None;
        if (useMegaJackPot && megaJackPotCount >= 1 && n >= megaJackPotCount) result = JackPotType.Mega;
        else if (useMaxiJackPot && maxiJackPotCount >= 1 && n >= maxiJackPotCount) result = JackPotType.Maxi;
        else if (useMiniJackPot && miniJackPotCount >= 1 && n >= miniJackPotCount) result = JackPotType.Mini;
        if (result != JackPotType.None) jackPotWinSymbols = keyList;
        return result;
    }

    public int GetWinCoins()
    {
        long sum = 0;
        foreach (var l in LinesList)
            if (l.IsWinningLine) sum += l.win!.Pay;
        if (scatterWin is not null) sum += scatterWin.Pay;
        return SlotPlayerMath.Saturate(sum);
    }

    /// <summary>The coins of the winning lines alone, paid per line bet.</summary>
    public int GetLineWinCoins()
    {
        long sum = 0;
        foreach (var l in LinesList)
            if (l.IsWinningLine) sum += l.win!.Pay;
        return SlotPlayerMath.Saturate(sum);
    }

    /// <summary>The coins of the scatter win alone, paid per total bet (every line in play at the line bet).</summary>
    public int GetScatterWinCoins() => scatterWin?.Pay ?? 0;

    public int GetWinSpins()
    {
        long sum = 0;
        foreach (var l in LinesList)
            if (l.IsWinningLine) sum += l.win!.FreeSpins;
        if (scatterWin is not null) sum += scatterWin.FreeSpins;
        return SlotPlayerMath.Saturate(sum);
    }

    public int GetPayMultiplier()
    {
        long m = 1;
        foreach (var l in LinesList)
            if (l.IsWinningLine) m = Multiply(m, Math.Max(1, l.win!.PayMult));
        if (scatterWin is not null) m = Multiply(m, Math.Max(1, scatterWin.PayMult));
        return SlotPlayerMath.Saturate(m);
    }

    public int GetFreeSpinsMultiplier()
    {
        long m = 1;
        foreach (var l in LinesList)
            if (l.IsWinningLine) m = Multiply(m, l.win!.FreeSpinsMult == 0 ? 1 : l.win.FreeSpinsMult);
        if (scatterWin is not null) m = Multiply(m, Math.Max(1, scatterWin.FreeSpinsMult));
        return SlotPlayerMath.Saturate(m);
    }

    /// <summary>The lines (or ways) the last search found winning, in line order.</summary>
    public IEnumerable<LineBehavior> WinningLines => LinesList.Where(l => l.IsWinningLine);

    public int GetWinLinesCount() => LinesList.Count(l => l.IsWinningLine);

    public void StartLineEvents()
    {
        foreach (var l in LinesList)
            if (l.IsWinningLine) l.win!.WinEvent?.Invoke();
    }

    // Totals never wrap: a sum or product past the 32-bit range holds at its limit.
    private static long Multiply(long a, long b) => Math.Clamp(a * b, int.MinValue, (long)int.MaxValue);
}
