using Engine.Drawing;

namespace Vexo;

/// <summary>
/// Puts the effect's own sprite in the symbol's place, above it, and hides the symbol's own; the
/// frames it plays are the template's (a <see cref="SpriteFrames"/> beside it). A sprite left
/// empty in the template shows the symbol's picture.
/// </summary>
public sealed class WinSpriteSeqAnimBehavior : WinSymbolBehavior
{
    public override void PlayWin()
    {
        Symbol?.HideSymbol();
        var sr = GetComponent<SpriteRenderer>();
        if (sr is null) return;
        sr.Sprite ??= SymbolSprite;
        sr.SortingOrder = SymbolSortingOrder + GetNextAddSortingOrder();
        foreach (var child in GameObject.GetComponentsInChildren<SpriteRenderer>(true))
            if (child != sr) child.SortingOrder = sr.SortingOrder + 1;
    }
}
