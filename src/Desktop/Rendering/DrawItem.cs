using Engine.Core;

namespace Desktop.Rendering;

/// <summary>One world drawable of this frame with what orders it: layer, order, then its place in the hierarchy.</summary>
public readonly record struct DrawItem(Component Drawable, int Layer, int Order, int Sequence, ClipArea Clip)
{
    public static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
