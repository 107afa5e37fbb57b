using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>A text in the world, drawn through its object's transform.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public Color? Outline { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Offset of the text's anchor from the object's origin, in world units.</summary>
    public Vector2 Offset { get; set; }
}
