/*
 * Cuts filled boxes, outlines, clockwise sweeps and dots into quads or triangles and hands them to
 * QuadDrawer, so its corner mapping applies to them all. Boxes and dots take their soft edges from
 * the disc texture, while outlines fade their vertex colours to nothing. Colours pass on without
 * conversion, so callers supply them premultiplied to suit the blend mode FrameRenderer sets. Box
 * and outline calls overwrite scratch arrays held by the instance, so calls on one instance must
 * not overlap.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Plain shapes of the interface: anti-aliased rounded rectangles, outlines and partial fills.</summary>
public sealed class ShapeDrawer
{
    private readonly Texture2D disc;
    private readonly float[] xs = new float[4];
    private readonly float[] ys = new float[4];
    /// <summary>
    /// Texture stops matching the four cuts in xs and ys: the outer cells take a quarter or half of
    /// the disc, and the repeated 0.5 stretches its middle across the straight parts.
    /// </summary>
    private static readonly float[] Stops = { 0f, 0.5f, 0.5f, 1f };
    /// <summary>
    /// Room for four corners of at most 16 segments, 17 points each; raising the segment limit
    /// means enlarging both arrays.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[4 * 17];
    private readonly Vector2[] normals = new Vector2[4 * 17];

    public ShapeDrawer(Texture2D disc) => this.disc = disc;

    /// <summary>A filled rectangle with round corners, its edges smoothed by the disc texture's soft rim.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        if (w <= 0 || h <= 0 || color.A == 0) return;
        // A radius over half the shorter side would make the cuts cross: 100 by 40 with radius 30
        // gets 20, which leaves the middle row empty.
        float r = MathF.Min(MathF.Max(radius, 0), MathF.Min(w, h) / 2);
        if (r < 0.5f)
        {
            QuadDrawer.Rect(QuadDrawer.WhiteTexture, x, y, w, h, Vector2.Zero, Vector2.One, color);
            return;
        }
        xs[0] = x; xs[1] = x + r; xs[2] = x + w - r; xs[3] = x + w;
        ys[0] = y; ys[1] = y + r; ys[2] = y + h - r; ys[3] = y + h;
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                float cw = xs[i + 1] - xs[i], ch = ys[j + 1] - ys[j];
                if (cw <= 0 || ch <= 0) continue;
                QuadDrawer.Rect(disc.Id, xs[i], ys[j], cw, ch,
                    new Vector2(Stops[i], Stops[j]), new Vector2(Stops[i + 1], Stops[j + 1]), color);
            }
        }
    }

    /// <summary>
    /// An outline just inside a rounded rectangle, anti-aliased by a one-pixel fringe that fades
    /// to nothing on both sides of the stroke.
    /// </summary>
    public void RoundedOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        if (w <= 0 || h <= 0 || color.A == 0 || thickness <= 0) return;
        // The path runs along the middle of the stroke, inset by half its thickness, so thickness
        // 4 gives half 2 and the stroke's nominal outer edge meets the rectangle.
        float half = MathF.Min(thickness, MathF.Min(w, h) / 2) / 2;
        float cx0 = x + half, cy0 = y + half, cw = w - 2 * half, ch = h - 2 * half;
        float r = Math.Clamp(radius - half, 0.5f, MathF.Min(cw, ch) / 2);
        int segments = Math.Clamp((int)(r / 2), 2, 16);

        int count = 0;
        // Corners go clockwise on screen from the top left, since y points down; consecutive ones
        // are joined by the straight sides, so their order matters.
        Corner(cx0 + r, cy0 + r, MathF.PI);
        Corner(cx0 + cw - r, cy0 + r, MathF.PI * 1.5f);
        Corner(cx0 + cw - r, cy0 + ch - r, 0);
        Corner(cx0 + r, cy0 + ch - r, MathF.PI * 0.5f);

        // A stroke thinner than a pixel keeps the one-pixel fringe and fades instead.
        float core = MathF.Max(0, half - 0.5f);
        // All four channels shrink together, which keeps the colour premultiplied: thickness 0.5
        // gives half 0.25 and a factor of 0.5.
        var solid = half >= 0.5f ? color : Scale(color, half * 2);
        var clear = new Color(0, 0, 0, 0);
        var t = Vector2.Zero;
        for (int k = 0; k < count; k++)
        {
            int next = (k + 1) % count;
            Vector2 p0 = outline[k], p1 = outline[next], n0 = normals[k], n1 = normals[next];
            Strip(p0 - n0 * (core + 1), p1 - n1 * (core + 1), p0 - n0 * core, p1 - n1 * core, clear, solid);
            if (core > 0)
                Strip(p0 - n0 * core, p1 - n1 * core, p0 + n0 * core, p1 + n1 * core, solid, solid);
            Strip(p0 + n0 * core, p1 + n1 * core, p0 + n0 * (core + 1), p1 + n1 * (core + 1), solid, clear);
        }

        void Corner(float ox, float oy, float start)
        {
            for (int i = 0; i <= segments; i++)
            {
                float a = start + MathF.PI / 2 * i / segments;
                var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
                outline[count] = new Vector2(ox, oy) + n * r;
                normals[count] = n;
                count++;
            }
        }

        void Strip(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, Color ca, Color cb) =>
            QuadDrawer.Quad(QuadDrawer.WhiteTexture, a0, t, ca, b0, t, cb, b1, t, cb, a1, t, ca);
    }

    private static Color Scale(Color c, float k) =>
        new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), (byte)(c.A * k));

    /// <summary>
    /// A clockwise sweep from twelve o'clock over <paramref name="amount"/> of a full turn, of a
    /// textured rectangle (uv0..uv1) or of plain colour with the white texture.
    /// </summary>
    public static void Radial(uint textureId, float x, float y, float w, float h, Vector2 uv0, Vector2 uv1, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0 || w <= 0 || h <= 0) return;
        var centre = new Vector2(x + w / 2, y + h / 2);
        var uvCentre = (uv0 + uv1) / 2;
        // A full turn takes 72 steps of 5 degrees, a quarter 18; small amounts still get 3.
        int steps = Math.Max(3, (int)MathF.Ceiling(72 * amount));
        Vector2 prev = Edge(0);
        for (int k = 1; k <= steps; k++)
        {
            var next = Edge(amount * k / steps);
            QuadDrawer.Triangle(centre, next, prev, uvCentre, Uv(next), Uv(prev), textureId, color);
            prev = next;
        }

        Vector2 Edge(float turn)
        {
            float a = -MathF.PI / 2 + turn * MathF.Tau;
            float cx = MathF.Cos(a), cy = MathF.Sin(a);
            // The nearer of the vertical and horizontal sides stops the ray; a ray almost parallel
            // to a side gets a huge distance instead of a division by nearly zero.
            float tx = MathF.Abs(cx) > 1e-6f ? (w / 2) / MathF.Abs(cx) : float.MaxValue;
            float ty = MathF.Abs(cy) > 1e-6f ? (h / 2) / MathF.Abs(cy) : float.MaxValue;
            float t = MathF.Min(tx, ty);
            return centre + new Vector2(cx, cy) * t;
        }

        Vector2 Uv(Vector2 p) => new(
            uv0.X + (p.X - x) / w * (uv1.X - uv0.X),
            uv0.Y + (p.Y - y) / h * (uv1.Y - uv0.Y));
    }

    /// <summary>A round dot, anti-aliased.</summary>
    public void Dot(Vector2 centre, float radius, Color color) =>
        QuadDrawer.Rect(disc.Id, centre.X - radius, centre.Y - radius, radius * 2, radius * 2, Vector2.Zero, Vector2.One, color);
}
