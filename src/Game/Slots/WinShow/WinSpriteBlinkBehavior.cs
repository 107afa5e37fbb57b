/*
 * Animates the alpha of the effect's own sprite through a sequence of tweens. The base class calls
 * PlayWin from Start, once the symbol's drawing order is known, and each step starts the next
 * through its completion callback. Cancel, also run on destruction, stops both the sequence and
 * the tweens on this object.
 */
using Engine.Drawing;

namespace Vexo;

/// <summary>
/// Blinks the effect's own sprite (a glow over the symbol) <see cref="count"/> times, ending fully
/// visible; in calm mode the glow instead swells and fades softly once over the same time.
/// </summary>
public sealed class WinSpriteBlinkBehavior : WinSymbolBehavior
{
    public const float HalfBlink = 0.25f;

    public int count = 3;
    public TweenSeq? tweenSeq;

    public override void PlayWin()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr is null) return;
        sr.SortingOrder = SymbolSortingOrder + GetNextAddSortingOrder();
        var c = sr.Color;
        // Zero and negative counts also become 1, so at least one blink plays.
        if (count < 2) count = 1;
        var seq = new TweenSeq();
        if (Calm.On(this))
        {
            // With count 3 this lasts 2 * 3 * 0.25 = 1.5 s, the same as the six half blinks below.
            seq.Add(next => Breathe(sr, c, 2 * count * HalfBlink, next));
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                seq.Add(next => Fade(sr, c, 1f, 0f, next));
                seq.Add(next => Fade(sr, c, 0f, 1f, next));
            }
        }
        seq.Add(next => next());
        tweenSeq = seq;
        seq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        SimpleTween.Cancel(GameObject, false);
    }

    private void Fade(SpriteRenderer sr, Color c, float from, float to, Action next) =>
        SimpleTween.Value(GameObject, from, to, HalfBlink).SetEase(EaseAnim.EaseInSine)
            .SetOnUpdate(a =>
            {
                // Only alpha changes; red, green and blue stay as captured when the effect began.
                if (!sr.IsDestroyed) sr.Color = new Color(c.R, c.G, c.B, a);
            })
            .AddCompleteCallBack(next);

    private void Breathe(SpriteRenderer sr, Color c, float seconds, Action next) =>
        SimpleTween.Value(GameObject, 0f, 1f, seconds)
            .SetOnUpdate(t =>
            {
                if (!sr.IsDestroyed) sr.Color = new Color(c.R, c.G, c.B, Calm.Glow(t));
            })
            .AddCompleteCallBack(next);
}
