using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The 2D point query over hit areas.</summary>
public sealed class Physics2DWorld
{
    private readonly Runtime runtime;
    private readonly List<HitArea> areas = new();

    internal Physics2DWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Every hit area not yet destroyed, in the order they were made.</summary>
    internal List<HitArea> Areas => areas;

    /// <summary>Every active hit area containing the world point, in the order the areas were made.</summary>
    public List<HitArea> OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<HitArea>();
        OverlapPointAll(worldPoint, hits);
        return hits;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the areas containing the point; returns how many.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<HitArea> results)
    {
        results.Clear();
        foreach (var a in areas)
        {
            if (a.IsActiveAndEnabled && a.Contains(worldPoint))
                results.Add(a);
        }
        return results.Count;
    }

    public HitArea? OverlapPoint(Vector2 worldPoint)
    {
        foreach (var a in areas)
            if (a.IsActiveAndEnabled && a.Contains(worldPoint)) return a;
        return null;
    }

    internal void Add(HitArea area) => areas.Add(area);

    internal void RemoveDestroyed() => areas.RemoveAll(a => a.IsDestroyed);
}
