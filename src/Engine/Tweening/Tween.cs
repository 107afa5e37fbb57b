using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Something that plays over time and is advanced by its runtime's <see cref="TweenManager"/>:
/// a delay, then its span, then it completes (once) or is killed. A tween made during a frame
/// first moves on the next frame. Settings are chained (see <see cref="TweenSettings"/>).
/// </summary>
public abstract class Tween
{
    /// <summary>How close to its end a tween must be to count as there: frame times are floats.</summary>
    internal const double Epsilon = 1e-5;

    private double elapsed;
    private bool completing;

    private protected Tween(Runtime runtime)
    {
        Runtime = runtime;
        CreatedFrame = runtime.Time.FrameCount;
        TweenManager.For(runtime).Add(this);
    }

    public Runtime Runtime { get; }

    /// <summary>What the tween changes; <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>The object whose destruction quietly kills the tween.</summary>
    public GameObject? Link { get; internal set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Plays on real time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The sequence this tween plays in; it is then driven by that sequence only.</summary>
    public Sequence? Sequence { get; internal set; }

    public bool HasStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds of play after the delay; infinite when it loops forever.</summary>
    public abstract double Span { get; }

    /// <summary>The delay plus the span.</summary>
    public double FullDuration => Delay + Span;

    /// <summary>Seconds played so far, the delay included.</summary>
    public double Elapsed => elapsed;

    internal long CreatedFrame { get; }
    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }

    /// <summary>A callback after <paramref name="seconds"/> of game time.</summary>
    public static Tween DelayedCall(float seconds, Action callback) => Tweens.DelayedCall(seconds, callback);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Jumps to the end now: the end values are set and the completion callback runs, once.
    /// A tween inside a sequence is finished by its sequence.
    /// </summary>
    public void Complete()
    {
        if (Sequence is not null || !IsActive || completing) return;
        completing = true;
        try
        {
            GoTo(FullDuration, forceDone: true);
        }
        finally
        {
            completing = false;
        }
    }

    /// <summary>Stops the tween where it is, without its completion callback (unless <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (Sequence is not null || !IsActive) return;
        if (complete)
            Complete();
        KillQuietly();
    }

    internal void AssignTarget(object? target)
    {
        Target = target;
        Link = target switch
        {
            Transform t => t.GameObject,
            GameObject g => g,
            Component c => OwnerOf(c) ?? Link,
            _ => Link,
        };
    }

    /// <summary>
    /// True when what the tween works on is destroyed or about to be (destroyed this frame, or
    /// under an object that is): its tweens end before they touch it again.
    /// </summary>
    internal bool IsTargetGone
    {
        get
        {
            if (Target is Component c && (c.IsDestroyed || c.DestroyQueued)) return true;
            for (var t = Link?.Transform; t is not null; t = t.Parent)
                if (t.GameObject.IsDestroyed || t.GameObject.DestroyQueued) return true;
            return false;
        }
    }

    private static GameObject? OwnerOf(Component c)
    {
        // A component not yet attached has no object to follow; it is then watched by itself.
        try
        {
            return c.GameObject;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    internal virtual void KillQuietly()
    {
        if (IsActive) IsKilled = true;
    }

    internal void Advance(double seconds)
    {
        elapsed += seconds;
        GoTo(elapsed, forceDone: false);
    }

    /// <summary>Plays to <paramref name="time"/> seconds after the tween's own start (its delay included).</summary>
    internal void GoTo(double time, bool forceDone)
    {
        if (!IsActive) return;
        if (!forceDone && time < Delay - Epsilon) return;
        elapsed = Math.Max(elapsed, time);
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Invoke(StartCallback);
            if (!IsActive) return;
        }
        double span = Span;
        double local = Math.Max(0, time - Delay);
        bool done = forceDone || local >= span - Epsilon;
        if (done && !double.IsInfinity(span)) local = span;
        Render(local, done);
        if (!IsActive) return;
        Invoke(UpdateCallback);
        if (!IsActive || !done) return;
        IsComplete = true;
        Invoke(CompleteCallback);
    }

    /// <summary>Reads the start values, the moment the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the tween <paramref name="local"/> seconds after its delay; <paramref name="done"/> at its end.</summary>
    private protected abstract void Render(double local, bool done);

    /// <summary>Runs a game callback; a failing one is logged and the tween goes on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Runtime.Log.Error($"Tween callback: {ex}");
        }
    }
}
