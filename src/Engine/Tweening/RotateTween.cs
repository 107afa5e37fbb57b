/*
 * Turns angles from those read in Begin by a fixed difference per axis, scaled by the eased
 * progress in Apply.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>A turn to angles in degrees, each axis the shortest way round.</summary>
public sealed class RotateTween : Tweener
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 start;
    private Vector3 turn;

    internal RotateTween(Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 endAngles, float duration)
        : base(runtime, duration)
    {
        this.getter = getter;
        this.setter = setter;
        EndAngles = endAngles;
    }

    public Vector3 EndAngles { get; }

    private protected override void Begin()
    {
        start = getter();
        turn = new Vector3(Shortest(EndAngles.X - start.X), Shortest(EndAngles.Y - start.Y), Shortest(EndAngles.Z - start.Z));
    }

    private protected override void Apply(float progress)
    {
        // The end is written as given, because start + turn may differ from it by full turns: from
        // 350 to 10 the turn is 20, which leads to 370.
        if (progress >= 1f) setter(EndAngles);
        else if (progress <= 0f) setter(start);
        else setter(start + turn * Eased(progress));
    }

    /// <summary>A difference of angles brought into [-180, 180).</summary>
    private static float Shortest(float degrees)
    {
        float d = EulerMath.Wrap(degrees);
        // 270 becomes -90, and an exact half turn goes the negative way, as -180.
        return d >= 180f ? d - 360f : d;
    }
}
