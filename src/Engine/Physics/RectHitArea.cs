using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle centred on the object (plus offset), turning and scaling with it.</summary>
public sealed class RectHitArea : HitArea
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override (Vector2 Min, Vector2 Max) LocalBounds => (Offset - Size / 2, Offset + Size / 2);

    public override bool Contains(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }
}
