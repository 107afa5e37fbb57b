using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;

namespace Engine.UI.Focus;

/// <summary>
/// Whether the pointer could reach a control: the keyboard reaches exactly what a tap reaches, so
/// a window's dimming keeps the focus inside the window as it keeps the pointer there.
/// </summary>
public static class FocusReach
{
    /// <summary>An interface element is reached when the top-most element at its middle is it or lies inside it.</summary>
    public static bool Interface(UiElement element)
    {
        if (!element.IsActiveAndEnabled || element.GroupAlpha <= 0.01f || !element.GroupInteractable) return false;
        var (min, max) = element.CanvasRect();
        if (max.X - min.X < 1 || max.Y - min.Y < 1) return false;
        var hit = element.Runtime.Pointer.HitTest((min + max) / 2);
        return hit is not null && Within(hit, element.GameObject);
    }

    /// <summary>A world control is reached when no interface element covers the point.</summary>
    public static bool Open(Runtime runtime, Vector2 canvasPoint)
    {
        if (canvasPoint.X < 0 || canvasPoint.Y < 0 || canvasPoint.X > Camera.ReferenceWidth || canvasPoint.Y > Camera.ReferenceHeight) return false;
        var hit = runtime.Pointer.HitTest(canvasPoint);
        return hit is null || hit.GetComponent<UiElement>() is null;
    }

    /// <summary>The canvas rectangle round a world hit area, seen through the main camera.</summary>
    public static (Vector2 Min, Vector2 Max) Area(HitArea area)
    {
        var cam = area.Runtime.MainCamera;
        var (lo, hi) = area.LocalBounds;
        return Project(cam, area.Transform.LocalToWorld, lo, hi);
    }

    /// <summary>The canvas rectangle round the local rectangle lo..hi of an object, seen through <paramref name="cam"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Project(Camera? cam, Matrix4x4 localToWorld, Vector2 lo, Vector2 hi)
    {
        if (cam is null) return (new Vector2(-1), new Vector2(-1));
        Span<Vector3> corners = [new(lo.X, lo.Y, 0), new(hi.X, lo.Y, 0), new(lo.X, hi.Y, 0), new(hi.X, hi.Y, 0)];
        return Bounds(cam, localToWorld, corners);
    }

    /// <summary>The canvas rectangle round some local points of an object, seen through <paramref name="cam"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Camera cam, Matrix4x4 localToWorld, ReadOnlySpan<Vector3> localPoints)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in localPoints)
        {
            var s = cam.WorldToScreenPoint(Vector3.Transform(p, localToWorld));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }

    private static bool Within(GameObject hit, GameObject control)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == control) return true;
        return false;
    }
}
