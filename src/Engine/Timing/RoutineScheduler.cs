using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Drives the timed routines of a runtime: resumed once a frame after the fixed steps, and at the end of the frame for those waiting for it.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in running) if (!r.IsDone) n++;
            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { StartedFrame = runtime.Time.FrameCount };
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Routine not started: {owner.GameObject.Name} is inactive.");
            r.IsDone = true;
            return r;
        }
        running.Add(r);
        // A routine runs up to its first wait right away.
        Step(r);
        return r;
    }

    // Stopped routines are only marked here and swept after the next pass, so stopping one from
    // inside another never shifts the list a pass is walking.
    internal void Stop(Routine r) => r.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        if (running.Count == 0) return;
        // Routines started during the pass have already run to their first wait.
        for (int i = 0, n = running.Count; i < n; i++)
        {
            var r = running[i];
            if (r.IsDone || !r.Owner.TakesPartInRoutines) continue;
            if (r.WaitingFor is { } other)
            {
                if (!other.IsDone || endOfFrame) continue;
                r.WaitingFor = null;
            }
            else if (r.Waiting is { } w)
            {
                if (w.AtEndOfFrame != endOfFrame) continue;
                if (!w.AtEndOfFrame && r.StartedFrame == runtime.Time.FrameCount) continue;
                if (!SafeReady(r, w)) continue;
                r.Waiting = null;
            }
            else
            {
                // Yielded null: resumes on the next frame's pass, not at the end of the frame it yielded in.
                if (endOfFrame || r.StartedFrame == runtime.Time.FrameCount) continue;
            }
            Step(r);
        }
        running.RemoveAll(r => r.IsDone);
    }

    private bool SafeReady(Routine r, Wait w)
    {
        try
        {
            return w.Ready(runtime);
        }
        catch (Exception ex)
        {
            runtime.Log.Error($"{r.Owner.GetType().Name} routine: {ex}");
            r.IsDone = true;
            return false;
        }
    }

    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                runtime.Log.Error($"{r.Owner.GetType().Name} routine on {r.Owner.GameObject.Name}: {ex}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.StartedFrame = runtime.Time.FrameCount;
                    return;
                case Wait w:
                    r.StartedFrame = runtime.Time.FrameCount;
                    w.Begin(runtime);
                    r.Waiting = w;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.StartedFrame = runtime.Time.FrameCount;
                    return;
            }
        }
    }
}
