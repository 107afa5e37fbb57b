using System.Numerics;
using Engine.Core;

namespace VexoFW;

/// <summary>Places the children of an object on a circle: child i of n at angle start(n) − i × step(n) degrees, upright.</summary>
internal static class CircleLayout
{
    public static void Place(Transform parent, float radius, Func<int, float> start, Func<int, float> step)
    {
        int n = parent.ChildCount;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            float a = (start(n) - i * step(n)) * MathF.PI / 180f;
            var child = parent.GetChild(i);
            child.LocalPosition = new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0);
            child.LocalRotation = Quaternion.Identity;
        }
    }
}
