using Engine.Core;

namespace Desktop.Rendering;

/// <summary>
/// One world drawable of this frame with what orders it: layer, then order, then distance from
/// the camera (farther first, so the near side of a turning drum covers its far side), then its
/// place in the hierarchy.
/// </summary>
public readonly record struct DrawItem(Component Drawable, int Layer, int Order, float Depth, int Sequence, ClipArea Clip)
{
    public static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
