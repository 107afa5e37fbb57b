using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A rectangle of the canvas. Its object's position is the pivot's place in reference pixels.</summary>
public abstract class UiElement : Component
{
    public Vector2 Size { get; set; } = new(100, 40);
    /// <summary>Where the position sits inside the rectangle: (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Whether the pointer can hit this element (and so not what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle on the canvas in reference pixels, scaled by the transform (rotation ignored).</summary>
    public (Vector2 Min, Vector2 Max) CanvasRect()
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        var size = new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y));
        var min = new Vector2(p.X, p.Y) - size * Pivot;
        return (min, min + size);
    }

    /// <summary>Whether a canvas point falls on the element, turned with its object or not.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        var m = Transform.LocalToWorld;
        if (MathF.Abs(m.M12) <= 1e-4f && MathF.Abs(m.M21) <= 1e-4f)
        {
            var (min, max) = CanvasRect();
            return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
        }
        // A turned element: the point is taken back into the element's own plane and tested against its upright rectangle there.
        var plane = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(plane, out var back)) return false;
        var local = Vector2.Transform(point, back);
        var low = -Size * Pivot;
        return local.X >= low.X && local.X <= low.X + Size.X && local.Y >= low.Y && local.Y <= low.Y + Size.Y;
    }

    /// <summary>Opacity from the groups above, multiplied.</summary>
    public float GroupAlpha
    {
        get
        {
            float a = 1f;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var comps = t.GameObject.ComponentList;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is UiGroup grp && !grp.IsDestroyed && grp.Enabled) a *= grp.Alpha;
            }
            return a;
        }
    }

    /// <summary>False when a group above turns interaction off.</summary>
    public bool GroupInteractable => !AnyGroup(static g => !g.Interactable);

    internal bool GroupBlocksRaycasts => !AnyGroup(static g => !g.BlocksRaycasts);

    // These are asked for every element every frame: no enumerator boxed, no list made.
    private bool AnyGroup(Func<UiGroup, bool> test)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiGroup grp && !grp.IsDestroyed && grp.Enabled && test(grp)) return true;
        }
        return false;
    }
}
