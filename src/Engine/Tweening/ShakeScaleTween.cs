using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A wobble of a transform's scale around the scale it had when the shake started, ending there.
/// <see cref="Vibrato"/> is swings a second; <see cref="Randomness"/> (degrees, 0 to 180) varies
/// each swing per axis, 0 making every axis swing together.
/// </summary>
public sealed class ShakeScaleTween : Tweener
{
    private readonly Transform transform;
    private Vector3 original;
    private Vector3[] points = Array.Empty<Vector3>();

    internal ShakeScaleTween(Runtime runtime, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(runtime, duration)
    {
        this.transform = transform;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 0f;
        FadeOut = fadeOut;
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public float Randomness { get; }
    public bool FadeOut { get; }

    private protected override void Begin()
    {
        original = transform.LocalScale;
        int swings = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        // Rest, the swings to alternating sides, rest again.
        points = new Vector3[swings + 2];
        for (int i = 1; i <= swings; i++)
        {
            float amplitude = FadeOut ? (swings - i + 1) / (float)swings : 1f;
            float side = i % 2 == 1 ? 1f : -1f;
            points[i] = Strength * (amplitude * side) * Spread();
        }
    }

    private Vector3 Spread()
    {
        if (Randomness <= 0f) return Vector3.One;
        var random = Runtime.Random;
        float Axis() => MathF.Cos(random.Range(-Randomness, Randomness) * MathF.PI / 180f);
        return new Vector3(Axis(), Axis(), Axis());
    }

    private protected override void Apply(float progress)
    {
        if (progress >= 1f || progress <= 0f)
        {
            transform.LocalScale = original;
            return;
        }
        float along = Eased(progress) * (points.Length - 1);
        int i = Math.Clamp((int)along, 0, points.Length - 2);
        var offset = Vector3.Lerp(points[i], points[i + 1], along - i);
        transform.LocalScale = original + offset;
    }
}
