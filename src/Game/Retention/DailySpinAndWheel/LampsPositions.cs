using System.Numerics;
using Engine.Core;

namespace VexoFW;

/// <summary>A layout aid: puts every child on a circle round the object, the first just left of the top.</summary>
public sealed class LampsPositions : Component
{
    public float dist = 7f;

    public void Place() => CircleLayout.Place(Transform, dist, n => 90f - 180f / n, n => 360f / n);
}
