using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The 2D point query over hit areas.</summary>
public sealed class Physics2DWorld
{
    private readonly Runtime runtime;

    internal Physics2DWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Every active hit area containing the world point, in the order the areas were made.</summary>
    public List<HitArea> OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<HitArea>();
        foreach (var c in runtime.Components)
        {
            if (c is HitArea a && a.IsActiveAndEnabled && a.Contains(worldPoint))
                hits.Add(a);
        }
        return hits;
    }

    public HitArea? OverlapPoint(Vector2 worldPoint)
    {
        foreach (var c in runtime.Components)
            if (c is HitArea a && a.IsActiveAndEnabled && a.Contains(worldPoint)) return a;
        return null;
    }
}
