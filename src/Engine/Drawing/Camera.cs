using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>
/// A camera looking along +z from its position. Screen points are in reference pixels of the
/// 1280 × 720 canvas, origin top left, y down.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public bool IsMain { get; set; } = true;
    public bool Orthographic { get; set; } = true;
    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.04f, 0.04f, 0.1f);

    public float Aspect => ReferenceWidth / ReferenceHeight;

    /// <summary>World to camera space: x right, y up, z forward.</summary>
    public Matrix4x4 View => Transform.WorldToLocalWithoutScale();

    /// <summary>World point to screen point; the z of the result is the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, View);
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * Aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            float z = MathF.Max(v.Z, 1e-5f);
            nx = v.X * f / (Aspect * z);
            ny = v.Y * f / z;
        }
        return new Vector3((nx + 1) * 0.5f * ReferenceWidth, (1 - ny) * 0.5f * ReferenceHeight, v.Z);
    }

    /// <summary>Screen point to world point <paramref name="depth"/> units in front of the camera; the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth = 0f)
    {
        float nx = screen.X / ReferenceWidth * 2 - 1;
        float ny = 1 - screen.Y / ReferenceHeight * 2;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, depth);
        }
        else
        {
            float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            local = new Vector3(nx * Aspect * depth / f, ny * depth / f, depth);
        }
        return Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position));
    }

    /// <summary>Screen point onto the world plane z = <paramref name="planeZ"/>.</summary>
    public Vector3 ScreenToWorldOnPlane(Vector2 screen, float planeZ = 0f)
    {
        if (Orthographic)
        {
            var p = ScreenToWorldPoint(screen, 0);
            var dir = Transform.Forward;
            if (MathF.Abs(dir.Z) < 1e-6f) return p;
            float t = (planeZ - p.Z) / dir.Z;
            return p + dir * t;
        }
        var origin = Transform.Position;
        var through = ScreenToWorldPoint(screen, 1f);
        var d = through - origin;
        if (MathF.Abs(d.Z) < 1e-6f) return through;
        float s = (planeZ - origin.Z) / d.Z;
        return origin + d * s;
    }
}
