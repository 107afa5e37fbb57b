using System.Numerics;

namespace Engine.Core;

public static class TransformExtensions
{
    /// <summary>The inverse of the world position and rotation, ignoring scale (a camera's view).</summary>
    public static Matrix4x4 WorldToLocalWithoutScale(this Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
    }
}
