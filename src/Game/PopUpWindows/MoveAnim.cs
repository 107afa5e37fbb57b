using System.Numerics;

namespace Vexo;

/// <summary>A slide of a window's panel to or from a named place.</summary>
public sealed class MoveAnim
{
    public Position toPosition = Position.AsIs;
    public float time = 0.2f;
    public Vector3 customPosition;
    /// <summary>With <see cref="Position.CustomPosition"/>, slide to or from the mask's place instead of the point.</summary>
    public bool useMask;
}
