using System.Numerics;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>
/// How an element of the interface turned with its object (or its parents) is placed: it is laid
/// out upright in its canvas rectangle, as any other, and every corner drawn is then mapped
/// through a plane transform onto where the element's full transform really puts it.
/// </summary>
public static class ElementTurn
{
    private const float Upright = 1e-4f;

    /// <summary>
    /// False for an element standing upright (the common case, drawn as it is laid out); true with
    /// the map from its upright rectangle to its turned place, about its pivot, otherwise.
    /// </summary>
    public static bool TryGet(UiElement element, out Matrix3x2 map)
    {
        map = Matrix3x2.Identity;
        var m = element.Transform.LocalToWorld;
        if (MathF.Abs(m.M12) <= Upright && MathF.Abs(m.M21) <= Upright) return false;
        var s = element.Transform.LossyScale;
        float sx = MathF.Abs(s.X), sy = MathF.Abs(s.Y);
        // A turned element squashed to nothing has no upright rectangle to map; it shows nothing either way.
        if (sx < 1e-6f || sy < 1e-6f) return false;
        var pivot = new Vector2(m.M41, m.M42);
        var turn = new Matrix3x2(m.M11 / sx, m.M12 / sx, m.M21 / sy, m.M22 / sy, 0, 0);
        map = Matrix3x2.CreateTranslation(-pivot) * turn * Matrix3x2.CreateTranslation(pivot);
        return true;
    }

    /// <summary>The canvas rectangle of an element, or the upright box around it when it is turned.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(UiElement element)
    {
        var (min, max) = element.CanvasRect();
        if (!TryGet(element, out var map)) return (min, max);
        var a = Vector2.Transform(min, map);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), map);
        var c = Vector2.Transform(max, map);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), map);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
