/*
 * Nested drawing regions narrow one another through Intersect, with an inactive area standing for
 * no limit, and IsEmpty tells when nothing remains.
 */
namespace Desktop.Rendering;

/// <summary>A clip rectangle in reference pixels, or none; nested clips intersect.</summary>
public readonly record struct ClipArea(bool Active, float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ClipArea None = new(false, 0, 0, 0, 0);

    public static ClipArea Of(float minX, float minY, float maxX, float maxY) => new(true, minX, minY, maxX, maxY);

    public ClipArea Intersect(ClipArea other)
    {
        if (!other.Active) return this;
        if (!Active) return other;
        float x0 = MathF.Max(MinX, other.MinX), y0 = MathF.Max(MinY, other.MinY);
        float x1 = MathF.Min(MaxX, other.MaxX), y1 = MathF.Min(MaxY, other.MaxY);
        // Disjoint areas collapse instead of inverting: x spans 0..10 and 20..30 give x0 = 20 and
        // x1 = 10, stored as 20..20, which IsEmpty reports.
        return new ClipArea(true, x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    public bool IsEmpty => Active && (MaxX <= MinX || MaxY <= MinY);
}
