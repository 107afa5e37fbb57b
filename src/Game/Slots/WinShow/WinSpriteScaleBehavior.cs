/*
 * Scales the symbol itself, not the effect's object, while the tweens run on the effect's object.
 * PlayWin records the symbol's scale, queues the pulses and ends by restoring it; Cancel stops the
 * sequence and tweens and restores it early.
 */
using System.Numerics;

namespace Vexo;

/// <summary>
/// Pulses the symbol's scale to 1.1 times and back <see cref="count"/> times; in calm mode it swells
/// once, a little, over the same time. A cancel puts the scale back as it was.
/// </summary>
public sealed class WinSpriteScaleBehavior : WinSymbolBehavior
{
    public const float HalfPulse = 0.15f;
    public const float PulseScale = 1.1f;
    public const float CalmPulseScale = 1.04f;

    public int count = 3;
    public TweenSeq? tweenSeq;
    public Vector3 localScale = Vector3.One;

    /// <summary>
    /// Set once localScale holds the symbol's real scale, so a Cancel before that does not write
    /// the default over it.
    /// </summary>
    private bool saved;

    public override void PlayWin()
    {
        var symbol = Symbol;
        if (symbol is null) return;
        localScale = symbol.Transform.LocalScale;
        saved = true;
        if (count < 2) count = 1;
        var s = localScale;
        var seq = new TweenSeq();
        bool calm = Calm.On(this);
        // For scale 1 and count 3, normal mode makes six halves of 0.15 s up to 1.1; calm mode
        // makes two of 0.45 s up to 1.04. Both last 0.9 s.
        float to = (calm ? CalmPulseScale : PulseScale) * s.X, half = calm ? count * HalfPulse : HalfPulse;
        for (int i = 0; i < (calm ? 1 : count); i++)
        {
            seq.Add(next => Pulse(symbol, s.X, to, half, next));
            seq.Add(next => Pulse(symbol, to, s.X, half, next));
        }
        seq.Add(next =>
        {
            // Pulse writes the X scale into Y as well and sets Z to 1, so the whole saved vector
            // is put back here.
            if (!symbol.IsDestroyed) symbol.Transform.LocalScale = s;
            next();
        });
        tweenSeq = seq;
        seq.Start();
    }

    public override void Cancel()
    {
        tweenSeq?.Break();
        SimpleTween.Cancel(GameObject, false);
        if (saved && Symbol is { IsDestroyed: false } symbol) symbol.Transform.LocalScale = localScale;
    }

    private void Pulse(SlotSymbol symbol, float from, float to, float seconds, Action next) =>
        SimpleTween.Value(GameObject, from, to, seconds).SetEase(EaseAnim.EaseInSine)
            .SetOnUpdate(v =>
            {
                if (!symbol.IsDestroyed) symbol.Transform.LocalScale = new Vector3(v, v, 1);
            })
            .AddCompleteCallBack(next);
}
