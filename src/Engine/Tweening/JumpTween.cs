/*
 * Moves a position along a straight line and adds a parabola to its height for each hop. Begin
 * reads the start once; Apply then writes the exact start or end at the limits, and the line plus
 * the hop between them.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>A move to a point in a number of hops, each rising <see cref="Height"/> above the straight path (along +y).</summary>
public sealed class JumpTween : Tweener
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 start;

    internal JumpTween(Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration)
        : base(runtime, duration)
    {
        this.getter = getter;
        this.setter = setter;
        End = end;
        Height = float.IsFinite(height) ? height : 0f;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 End { get; }
    public float Height { get; }
    public int Jumps { get; }

    private protected override void Begin() => start = getter();

    private protected override void Apply(float progress)
    {
        if (progress >= 1f)
        {
            setter(End);
            return;
        }
        if (progress <= 0f)
        {
            setter(start);
            return;
        }
        float e = Eased(progress);
        var p = Vector3.Lerp(start, End, e);
        // The fraction of hop is the place within the current jump: with 2 jumps, e = 0.625 gives
        // hop 1.25 and u 0.25, a rise of 0.75 * Height.
        float hop = e * Jumps;
        float u = hop - MathF.Floor(hop);
        p.Y += Height * 4f * u * (1f - u);
        setter(p);
    }
}
