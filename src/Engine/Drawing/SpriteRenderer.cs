using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>A world sprite: an image by name drawn as a quad through its object's full 3D transform.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The sprite's name; null draws nothing.</summary>
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Where the object's origin sits in the quad, (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
}
