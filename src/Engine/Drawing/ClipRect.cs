using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>Clips every world drawable below this object to a rectangle centred on it (the reel window).</summary>
public sealed class ClipRect : Component
{
    /// <summary>Width and height in world units, before scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The rectangle in world x and y: (min x, min y, max x, max y).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var c = Transform.Position;
        var s = Transform.LossyScale;
        var half = new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)) / 2;
        return (new Vector2(c.X, c.Y) - half, new Vector2(c.X, c.Y) + half);
    }
}
