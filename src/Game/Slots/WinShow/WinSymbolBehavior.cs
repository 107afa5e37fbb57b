using Engine.Core;

namespace Vexo;

/// <summary>
/// The base of the win effects copied onto a winning symbol. The copy finds its symbol and slot
/// among its parents before its first frame, then plays; destroying it cancels the effect.
/// </summary>
public class WinSymbolBehavior : Component
{
    public string winTag = "";
    public int defaultSortingOrder = 10;
    public int defaultSortingLayerID;

    public string WinTag => winTag;
    public SlotSymbol? Symbol { get; private set; }
    public string? SymbolSprite { get; private set; }
    public int SymbolSortingOrder { get; private set; }
    public int SymbolSortingLayerID { get; private set; }
    public SlotController? Slot { get; private set; }

    /// <summary>The draw order last added to an effect in the running game (0 before the first).</summary>
    public static int AddSortingOrder => Runtime.Current?.Shared<WinSortingCounter>().AddSortingOrder ?? 0;

    /// <summary>1, 2, ..., 100, then 0 and round again, so later effects draw above earlier ones.</summary>
    public static int GetNextAddSortingOrder() => Runtime.Require.Shared<WinSortingCounter>().Next();

    protected override void Start()
    {
        Symbol = GetComponentInParent<SlotSymbol>();
        SymbolSprite = Symbol?.GetSprite();
        SymbolSortingOrder = Symbol is null ? defaultSortingOrder : Symbol.GetSortingOrder();
        SymbolSortingLayerID = Symbol is null ? defaultSortingLayerID : Symbol.GetSortingLayerID();
        Slot = GetComponentInParent<SlotController>();
        PlayWin();
    }

    protected override void OnDestroy() => Cancel();

    public virtual void PlayWin()
    {
    }

    public virtual void Cancel()
    {
    }
}
