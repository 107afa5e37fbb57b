using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>A polyline in the world with a width, a colour gradient and an optional texture.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = new();
    /// <summary>True: the points are world positions; false: local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>A sprite stretched along the line; null draws plain colour.</summary>
    public string? Texture { get; set; }
    /// <summary>Offset of the texture along the line, in texture lengths (for running effects).</summary>
    public float TextureOffset { get; set; }
    /// <summary>Draw the line as dots of this sprite at each point instead of a stroke.</summary>
    public string? DotSprite { get; set; }
    public float DotSize { get; set; } = 0.2f;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public float Width
    {
        set { StartWidth = value; EndWidth = value; }
    }

    public Color LineColor
    {
        set { StartColor = value; EndColor = value; }
    }

    public int PositionCount => Points.Count;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Points.Clear();
        Points.AddRange(positions);
    }
}
