using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Plays the tweens of one runtime, once a frame after the components' update. A tween whose
/// target is destroyed is dropped without callbacks; a failing tween is logged and dropped.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new();
    private Tween[] buffer = new Tween[32];

    public TweenManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's manager, made and added to it on first use.</summary>
    public static TweenManager For(Runtime runtime)
    {
        var manager = runtime.GetSystem<TweenManager>();
        if (manager is null)
        {
            manager = new TweenManager(runtime);
            runtime.AddSystem(manager);
        }
        return manager;
    }

    /// <summary>Tweens still to play, not counting those inside sequences.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (t.IsActive && t.Sequence is null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        long frame = runtime.Time.FrameCount;
        int n = tweens.Count;
        if (buffer.Length < n) buffer = new Tween[Math.Max(n, buffer.Length * 2)];
        tweens.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            var tween = buffer[i];
            buffer[i] = null!;
            if (!tween.IsPlaying || tween.Sequence is not null || tween.CreatedFrame >= frame) continue;
            if (tween.IsTargetGone)
            {
                tween.KillQuietly();
                continue;
            }
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception ex)
            {
                runtime.Log.Error($"Tween on {Describe(tween)}: {ex}");
                tween.KillQuietly();
            }
        }
        tweens.RemoveAll(t => !t.IsActive || t.Sequence is not null);
    }

    /// <summary>Kills every tween of <paramref name="target"/> (given an object: also those of its transform and components); the count killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in tweens.ToArray())
        {
            if (!Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Finishes every tween of <paramref name="target"/> at once; the count finished.</summary>
    public int Complete(object target)
    {
        int n = 0;
        foreach (var t in tweens.ToArray())
        {
            if (!Matches(t, target)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (Matches(t, target)) return true;
        return false;
    }

    /// <summary>Drops every tween without callbacks.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.KillQuietly();
        tweens.Clear();
    }

    private static bool Matches(Tween t, object target) =>
        t.IsActive && t.Sequence is null &&
        (ReferenceEquals(t.Target, target) || (target is GameObject g && ReferenceEquals(t.Link, g)));

    private static string Describe(Tween t) => t.Target switch
    {
        Transform tr => tr.GameObject.Name,
        Component c when !c.IsDestroyed => c.GetType().Name,
        null => t.GetType().Name,
        var o => o.ToString() ?? t.GetType().Name,
    };
}
