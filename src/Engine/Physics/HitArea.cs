using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D area on an object that the point query finds (the engine's 2D colliders).</summary>
public abstract class HitArea : Component
{
    /// <summary>Offset of the area's centre from the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point (x, y) lies inside the area.</summary>
    public abstract bool Contains(Vector2 worldPoint);

    /// <summary>The rectangle round the area in local units (for the focus ring).</summary>
    public virtual (Vector2 Min, Vector2 Max) LocalBounds => (Offset - new Vector2(0.5f), Offset + new Vector2(0.5f));

    /// <summary>
    /// Where the line through the world point along z meets the area's own plane, in local units,
    /// so an area turned about x or y is hit where it is seen. NaN when the area is edge-on or
    /// squashed to nothing (which nothing can hit).
    /// </summary>
    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv))
            return new Vector2(float.NaN);
        var origin = Vector3.Transform(new Vector3(worldPoint, 0f), inv);
        var along = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(along.Z) < 1e-6f)
            return new Vector2(float.NaN);
        var local = origin - along * (origin.Z / along.Z);
        return new Vector2(local.X, local.Y) - Offset;
    }
}
