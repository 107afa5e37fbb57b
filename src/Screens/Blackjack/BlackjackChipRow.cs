/*
 * Each LateUpdate packs the active chips into a bit mask and lays the row out again only when it
 * differs from the last one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>Keeps the offered chips centred on the rail: when the offer changes, the chips glide to their new places.</summary>
public sealed class BlackjackChipRow : Component
{
    private const float GlideSeconds = 0.25f;

    public UIChipsPanel? panel;
    public float step = 112f;

    /// <summary>
    /// -1 means nothing is laid out yet, so the first layout places the chips without a glide.
    /// </summary>
    private int shownMask = -1;

    protected override void LateUpdate()
    {
        if (panel is null) return;
        var chips = panel.chips;
        int mask = 0;
        for (int i = 0; i < chips.Length; i++)
            if (chips[i] is { } b && b.GameObject.ActiveSelf) mask |= 1 << i;
        if (mask == shownMask) return;
        bool first = shownMask < 0;
        shownMask = mask;

        var shown = new List<UiButton>();
        foreach (var b in chips)
            if (b is not null && b.GameObject.ActiveSelf) shown.Add(b);
        for (int k = 0; k < shown.Count; k++)
        {
            // Centred on 0: with a step of 112, three chips stand at -112, 0 and 112, four at
            // -168, -56, 56 and 168.
            var place = new Vector3((k - (shown.Count - 1) / 2f) * step, 0f, 0f);
            var t = shown[k].Transform;
            Tweens.Kill(t);
            if (first) t.LocalPosition = place;
            else t.LocalMoveTo(place, GlideSeconds).SetEase(Ease.OutQuad);
        }
    }
}
