namespace Desktop.Rendering.Frames;

/// <summary>A rectangle of picture pixels, from its left and top edges (inclusive) to its right and bottom ones (exclusive); <see cref="None"/> clips nothing.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    /// <summary>No clip at all (distinct from an empty rectangle).</summary>
    public static readonly PixelRect None = new(0, 0, -1, -1);

    public static readonly PixelRect Everything = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);

    public static PixelRect FromEdges(int x0, int y0, int x1, int y1) => new(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));

    public static PixelRect FromSize(int x, int y, int w, int h) => FromEdges(x, y, x + w, y + h);

    public bool IsNone => X1 == -1 && Y1 == -1 && X0 == 0 && Y0 == 0;

    public bool IsEmpty => !IsNone && (X1 <= X0 || Y1 <= Y0);

    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    public long Area => IsEmpty || IsNone ? 0 : (long)Width * Height;

    public PixelRect Intersect(PixelRect o)
    {
        if (o.IsNone) return this;
        if (IsNone) return o;
        return FromEdges(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
    }

    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public bool Overlaps(PixelRect o) => !IsEmpty && !o.IsEmpty && X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    /// <summary>Whether the two are within <paramref name="gap"/> pixels of each other.</summary>
    public bool Near(PixelRect o, int gap) =>
        !IsEmpty && !o.IsEmpty && X0 - gap < o.X1 && o.X0 - gap < X1 && Y0 - gap < o.Y1 && o.Y0 - gap < Y1;
}
