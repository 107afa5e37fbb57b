using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// One running animation of the table: a progress from 0 to 1 over a duration of game time,
/// eased, applied every frame, finished at once on request, with a completion callback that runs once.
/// </summary>
internal sealed class TableTween
{
    private readonly Component owner;
    private readonly Action<float> apply;
    private readonly Action? done;
    private Routine? routine;
    private bool finished;

    private TableTween(Component owner, Action<float> apply, Action? done)
    {
        this.owner = owner;
        this.apply = apply;
        this.done = done;
    }

    public bool IsActive => !finished;

    /// <summary>Starts an animation owned by <paramref name="owner"/>; it stops with its owner.</summary>
    public static TableTween Run(Component owner, float duration, TableEase ease, Action<float> apply, Action? done = null, float delay = 0f)
    {
        var tween = new TableTween(owner, t => apply(TableEases.Evaluate(ease, t)), done);
        tween.routine = owner.StartRoutine(tween.Body(Math.Max(0f, duration), Math.Max(0f, delay)));
        return tween;
    }

    /// <summary>Jumps to the end and runs the completion callback, once.</summary>
    public void Complete()
    {
        if (finished) return;
        owner.StopRoutine(routine);
        Finish();
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill()
    {
        if (finished) return;
        finished = true;
        owner.StopRoutine(routine);
    }

    private IEnumerator Body(float duration, float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += owner.Runtime.Time.DeltaTime;
            if (elapsed < duration) apply(elapsed / duration);
        }
        Finish();
    }

    private void Finish()
    {
        if (finished) return;
        finished = true;
        apply(1f);
        done?.Invoke();
    }
}
