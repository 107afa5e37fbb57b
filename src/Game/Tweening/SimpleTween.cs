using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>
/// The slot's value tweens: a pool of reusable tween objects advanced once per frame by this
/// one manager, which outlives screen changes. The pool belongs to the running game, so each
/// game (and each test) has its own.
/// </summary>
public sealed class SimpleTween : Component
{
    public enum CancelCondition
    {
        SetStartValue = 0,
        SetEndValue = 1,
        AsIs = 2,
    }

    /// <summary>The pool only shrinks while it holds more objects than this.</summary>
    public const int PoolKeep = 50;

    private readonly List<SimpleTweenObject> pool = new();
    private int lastId;
    internal int length;
    internal int freeInd = -1;

    public static SimpleTween? Instance => Runtime.Current?.Singletons.Get<SimpleTween>();

    /// <summary>The pool of the running game, in creation order.</summary>
    public static IReadOnlyList<SimpleTweenObject> tweenObjects =>
        Instance?.pool ?? (IReadOnlyList<SimpleTweenObject>)Array.Empty<SimpleTweenObject>();

    /// <summary>The id the last built tween got; the first tween of a game gets 1.</summary>
    public static int lastID => Instance?.lastId ?? 0;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
            GameObject.Destroy();
    }

    public static SimpleTweenObject Value(GameObject? owner, float start, float end, float time)
    {
        var t = Take(owner, SimpleTweenObject.STT.FloatTween, time);
        t.SetValues(start, end);
        return t;
    }

    public static SimpleTweenObject Value(GameObject? owner, Vector3 startPosition, Vector3 endPosition, float time)
    {
        var t = Take(owner, SimpleTweenObject.STT.Vector3Tween, time);
        t.SetPositions(startPosition, endPosition);
        return t;
    }

    /// <summary>A vector tween that also puts the owner at each value.</summary>
    public static SimpleTweenObject Move(GameObject? owner, Vector3 startPosition, Vector3 endPosition, float time)
    {
        var t = Take(owner, SimpleTweenObject.STT.Vector3TweenMove, time);
        t.SetPositions(startPosition, endPosition);
        return t;
    }

    public static void Cancel(GameObject? owner, bool OnComplete) =>
        Cancel(owner, OnComplete, CancelCondition.AsIs);

    public static void Cancel(GameObject? owner, bool OnComplete, CancelCondition condition)
    {
        foreach (var t in OwnedBy(owner)) t.Cancel(OnComplete, condition);
    }

    public static void Cancel(GameObject? owner, bool OnComplete, float val)
    {
        foreach (var t in OwnedBy(owner)) t.Cancel(OnComplete, val);
    }

    public static void Cancel(GameObject? owner, bool OnComplete, Vector3 val)
    {
        foreach (var t in OwnedBy(owner)) t.Cancel(OnComplete, val);
    }

    public static void Cancel(int id, bool OnComplete) => Cancel(id, OnComplete, CancelCondition.AsIs);

    public static void Cancel(int id, bool OnComplete, CancelCondition condition)
    {
        foreach (var t in WithId(id)) t.Cancel(OnComplete, condition);
    }

    public static void ForceCancel(GameObject? owner) => Cancel(owner, false);

    /// <summary>Takes the tween with this id out of the pool, without any callback.</summary>
    public static void Remove(int id)
    {
        var pool = Instance?.pool;
        if (pool is null) return;
        int i = pool.FindIndex(t => t.ID == id);
        if (i >= 0) pool.RemoveAt(i);
    }

    protected override void Update()
    {
        length = pool.Count;
        if (length == 0) return;
        freeInd = -1;
        float dt = Time.DeltaTime;
        for (int i = 0; i < length && i < pool.Count; i++)
        {
            var t = pool[i];
            try
            {
                t.Update(dt);
            }
            catch (Exception ex)
            {
                // One faulty callback must not stall every other animation of the game.
                Log.Error($"SimpleTween: tween {t.ID}: {ex}");
            }
            if (i < pool.Count && pool[i].IsFree) freeInd = i;
        }

        if (length > PoolKeep && freeInd >= 0 && freeInd < pool.Count)
            pool.RemoveAt(freeInd);
    }

    private static SimpleTween Manager()
    {
        var existing = Instance;
        if (existing is not null) return existing;
        var go = new GameObject("SimpleTween");
        go.KeepAlive();
        return go.AddComponent<SimpleTween>();
    }

    private static SimpleTweenObject Take(GameObject? owner, SimpleTweenObject.STT kind, float time)
    {
        var m = Manager();
        SimpleTweenObject? t = null;
        foreach (var candidate in m.pool)
        {
            if (candidate.IsFree)
            {
                t = candidate;
                break;
            }
        }
        if (t is null)
        {
            t = new SimpleTweenObject();
            m.pool.Add(t);
        }
        t.Build(++m.lastId, owner, kind, time);
        return t;
    }

    private static List<SimpleTweenObject> OwnedBy(GameObject? owner)
    {
        var found = new List<SimpleTweenObject>();
        var pool = Instance?.pool;
        if (owner is null || pool is null) return found;
        foreach (var t in pool)
            if (t.owner == owner) found.Add(t);
        return found;
    }

    private static List<SimpleTweenObject> WithId(int id)
    {
        var found = new List<SimpleTweenObject>();
        var pool = Instance?.pool;
        if (pool is null) return found;
        foreach (var t in pool)
            if (t.ID == id) found.Add(t);
        return found;
    }
}
