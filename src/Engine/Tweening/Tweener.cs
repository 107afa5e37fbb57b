using Engine.Core;

namespace Engine.Tweening;

/// <summary>A tween of a value over a duration, with an easing and optional loops.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(Runtime runtime, float duration) : base(runtime)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>Seconds of one play (one loop).</summary>
    public float Duration { get; }

    public Ease Ease { get; internal set; } = Tweens.DefaultEase;

    /// <summary>Plays in all; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    public override double Span =>
        Duration <= 0f ? 0 : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    private protected sealed override void Render(double local, bool done)
    {
        float progress;
        if (Duration <= 0f)
        {
            progress = 1f;
        }
        else if (done)
        {
            // A yoyo that plays an even number of times ends where it began.
            progress = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;
        }
        else
        {
            long loop = (long)(local / Duration);
            progress = (float)((local - loop * (double)Duration) / Duration);
            if (LoopType == LoopType.Yoyo && loop % 2 == 1) progress = 1f - progress;
        }
        Apply(progress);
    }

    /// <summary>The eased value of linear progress.</summary>
    private protected float Eased(float progress) => Easing.Evaluate(Ease, progress);

    /// <summary>Sets the value at linear <paramref name="progress"/>; 0 and 1 must give the exact start and end.</summary>
    private protected abstract void Apply(float progress);
}
