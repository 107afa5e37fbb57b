/*
 * Tests a point against a circle in local units, so the object's scale applies.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed class CircleHitArea : HitArea
{
    public float Radius { get; set; } = 0.5f;

    public override (Vector2 Min, Vector2 Max) LocalBounds => (Offset - new Vector2(Radius), Offset + new Vector2(Radius));

    public override bool Contains(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        // NaN from ToLocal compares false: a miss.
        return p.LengthSquared() <= Radius * Radius;
    }
}
