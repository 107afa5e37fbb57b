using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>An authored path for a pay line: handle points in the line's own coordinates.</summary>
public sealed class LineCreator : Component
{
    public List<Vector3> handles = new();
}
