using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Vexo;

/// <summary>
/// A copy of the symbol's picture grows, leaps to the slot's top target with a bounce, falls to its
/// bottom target and vanishes. The copy flies over everything, outside the reel window's clip.
/// </summary>
public sealed class WinJumpBehavior : WinSymbolBehavior
{
    public const float GrowTime = 0.2f;
    public const float LegTime = 0.5f;
    public const float VanishDelay = 0.26f;
    public const float VanishTime = 0.25f;

    public GameObject? tweenClone;
    public TweenSeq? tweenSeq;
    /// <summary>The size the copy is drawn at; the symbol's own when not authored.</summary>
    public Vector2 cloneSize = Vector2.Zero;

    public override void PlayWin()
    {
        var slot = Slot;
        if (slot?.topJumpTarget is not { IsDestroyed: false } top || slot.bottomJumpTarget is not { IsDestroyed: false } bottom) return;
        if (SymbolSprite is not null)
        {
            // Under the slot rather than the tile, so the reel window's clip does not cut it off.
            var clone = GameObject.Create("JumpClone", slot.Transform, Vector3.Zero);
            clone.Transform.Position = Transform.Position;
            var sr = clone.AddComponent<SpriteRenderer>();
            sr.Sprite = SymbolSprite;
            sr.Size = cloneSize != Vector2.Zero ? cloneSize : Symbol?.sR?.Size ?? Vector2.One;
            sr.SortingOrder = SymbolSortingOrder + GetNextAddSortingOrder() + 100;
            sr.Enabled = false;
            tweenClone = clone;
        }
        var copy = tweenClone;
        if (copy is null) return;
        float scale = Transform.LocalScale.X;
        var seq = new TweenSeq();
        seq.Add(next => SimpleTween.Value(copy, scale, 2 * scale, GrowTime).SetOnUpdate(v =>
        {
            if (copy.IsDestroyed) return;
            if (copy.GetComponent<SpriteRenderer>() is { Enabled: false } r) r.Enabled = true;
            copy.Transform.LocalScale = new Vector3(v, v, v);
        }).AddCompleteCallBack(next));
        seq.Add(next => SimpleTween.Move(copy, copy.Transform.Position, top.Transform.Position, LegTime)
            .SetEase(EaseAnim.EaseOutBounce).AddCompleteCallBack(next));
        seq.Add(next =>
        {
            SimpleTween.Move(copy, copy.Transform.Position, bottom.Transform.Position, LegTime).SetEase(EaseAnim.EaseInCirc);
            float from = copy.Transform.LocalScale.X;
            SimpleTween.Value(copy, from, 0f, VanishTime).SetDelay(VanishDelay).SetOnUpdate(v =>
            {
                if (!copy.IsDestroyed) copy.Transform.LocalScale = new Vector3(v, v, v);
            }).AddCompleteCallBack(() =>
            {
                SimpleTween.Cancel(copy, false);
                if (!copy.IsDestroyed) copy.Destroy();
            });
            next();
        });
        tweenSeq = seq;
        seq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        if (tweenClone is null) return;
        SimpleTween.Cancel(tweenClone, false);
        if (!tweenClone.IsDestroyed) tweenClone.Destroy();
        tweenClone = null;
    }
}
