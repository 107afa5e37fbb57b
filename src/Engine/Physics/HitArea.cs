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

    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        return new Vector2(local.X, local.Y) - Offset;
    }
}
