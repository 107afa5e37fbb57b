using System.Numerics;
using Engine.Core;

namespace Screens.Roulette;

/// <summary>The part of the table plane a betting field answers to: a rectangle in x and z round the field.</summary>
public sealed class ClothHitArea : Component
{
    public Vector2 Size { get; set; } = new(0.1f, 0.1f);

    public float Area => Size.X * Size.Y;

    public bool Contains(Vector2 tablePoint)
    {
        var p = Transform.Position;
        return MathF.Abs(tablePoint.X - p.X) <= Size.X / 2 && MathF.Abs(tablePoint.Y - p.Z) <= Size.Y / 2;
    }
}
