using Engine.Core;

namespace VexoFW;

/// <summary>A layout aid: puts every child (the sectors' labels) on a circle round the object, the first at the top.</summary>
public sealed class SetTextPosition : Component
{
    public float dist = 2.5f;

    public void Place() => CircleLayout.Place(Transform, dist, _ => 90f, n => 360f / n);
}
