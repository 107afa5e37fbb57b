/*
 * Draws one frame of the world in three passes: Draw walks the active scene tree, Collect turns
 * its drawables into a flat list with their clip areas, and the sorted list is then drawn kind by
 * kind. Corners are projected to screen points here, so QuadDrawer receives flat quads whatever
 * the camera's angle. The projecting helpers read the camera that Draw stores, so they work only
 * after it has found one. The scratch lists and grid row are reused from call to call, which rules
 * out nested or parallel draws. A texture not made yet is noted by TextureLibrary.TryGet, and its
 * sprite or line is left out of this frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Raylib_cs;
using EngineColor = Engine.Drawing.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites, world texts, lines and particles, each with
/// its object's full 3D transform, sorted by layer and order, clipped by the clip rectangles above.
/// </summary>
public sealed class WorldRenderer
{
    private static readonly Comparison<DrawItem> ByDrawingOrder = DrawItem.Compare;

    private readonly TextureLibrary textures;
    private readonly TextRenderer text;
    private readonly ScissorStack scissor;
    /// <summary>
    /// Keeps its contents after Draw returns, since LastCount reads it. Entries skipped later for
    /// an empty clip or zero alpha are counted too.
    /// </summary>
    private readonly List<DrawItem> items = new();
    /// <summary>
    /// These three lists run in parallel, one entry per line point: screen position, pixels per
    /// world unit there, and screen distance from the start. DrawLine refills them for each line
    /// and JoinNormal reads the positions.
    /// </summary>
    private readonly List<Vector2> linePoints = new();
    private readonly List<float> lineScale = new();
    private readonly List<float> lineDistance = new();
    private const int MaxGrid = 10;
    /// <summary>
    /// One more corner than cells: 10 cells across need 11 points.
    /// </summary>
    private readonly Vector2[] gridRow = new Vector2[MaxGrid + 1];
    private Camera camera = null!;
    /// <summary>
    /// Numbers drawables in the order the tree is walked, parents before children. List.Sort is not
    /// stable, so this number is the only trace of that order the comparison can use.
    /// </summary>
    private int sequence;

    public WorldRenderer(TextureLibrary textures, TextRenderer text, ScissorStack scissor)
    {
        this.textures = textures;
        this.text = text;
        this.scissor = scissor;
    }

    /// <summary>How many drawables the last frame drew (for the benchmarks).</summary>
    public int LastCount => items.Count;

    public void Draw(Runtime runtime)
    {
        // Cleared before the camera test, so a frame without a main camera reports zero drawables
        // rather than the previous count.
        items.Clear();
        var cam = runtime.MainCamera;
        if (cam is null) return;
        camera = cam;
        sequence = 0;
        foreach (var root in runtime.Screens.AllRoots())
            Collect(root, ClipArea.None);
        items.Sort(ByDrawingOrder);

        foreach (var item in items)
        {
            if (item.Clip.IsEmpty) continue;
            // Set per item, because sorting can place drawables from different clip areas next to
            // each other.
            scissor.Apply(item.Clip);
            switch (item.Drawable)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case TextMesh t: DrawText(t); break;
                case LineRenderer l: DrawLine(l); break;
                case ParticleEmitter p: DrawParticles(p); break;
            }
        }
        // Without this the last item's clip would still apply to whatever is drawn next.
        scissor.Reset();
    }

    /// <summary>
    /// Walks depth first. An inactive or destroyed object ends the walk for its whole subtree.
    /// Narrowing the clip changes only this call's variable, so it reaches the object's own
    /// drawables and its descendants but not its siblings.
    /// </summary>
    private void Collect(GameObject go, ClipArea clip)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var components = go.Components;
        // Clip rectangles get a pass of their own first, so one listed after a sprite on the same
        // object still clips that sprite. Several of them intersect.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipRect rect && rect.Enabled && !rect.IsDestroyed)
                clip = clip.Intersect(ScreenRect(rect));
        }
        // NaN means not measured yet: the first drawable projects the object's position, the
        // others share the result, and objects without drawables skip the projection.
        float depth = float.NaN;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            int layer, order;
            switch (c)
            {
                case SpriteRenderer s: layer = s.SortingLayer; order = s.SortingOrder; break;
                case TextMesh t: layer = t.SortingLayer; order = t.SortingOrder; break;
                case LineRenderer l: layer = l.SortingLayer; order = l.SortingOrder; break;
                case ParticleEmitter p: layer = p.SortingLayer; order = p.SortingOrder; break;
                default: continue;
            }
            if (float.IsNaN(depth)) depth = camera.WorldToScreenPoint(go.Transform.Position).Z;
            items.Add(new DrawItem(c, layer, order, depth, sequence++, clip));
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i].GameObject, clip);
    }

    /// <summary>
    /// Projects all four corners and takes their extremes, since a turned camera can make any
    /// corner the leftmost or topmost. The result is the upright box around the projected
    /// rectangle.
    /// </summary>
    private ClipArea ScreenRect(ClipRect rect)
    {
        var (min, max) = rect.WorldBounds();
        float z = rect.Transform.Position.Z;
        var a = Screen(new Vector3(min.X, min.Y, z));
        var b = Screen(new Vector3(max.X, max.Y, z));
        var c = Screen(new Vector3(min.X, max.Y, z));
        var d = Screen(new Vector3(max.X, min.Y, z));
        return ClipArea.Of(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private Vector2 Screen(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen pixels per world unit at a world point, measured along the camera's right.</summary>
    private float PixelsPerUnit(Vector3 world)
    {
        var a = camera.WorldToScreenPoint(world);
        var b = camera.WorldToScreenPoint(world + camera.Transform.Right);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    private void DrawSprite(SpriteRenderer s)
    {
        // Alpha is tested first, so an invisible sprite never asks for its texture and is not
        // noted as missing.
        if (s.Color.A <= 0 || !textures.TryGet(s.Sprite, out var tex)) return;
        var m = s.Transform.LocalToWorld;
        // The pivot is a fraction of the size: pivot 0.5 with width 2 spans -1 to 1, pivot 0 spans
        // 0 to 2.
        float x0 = -s.Pivot.X * s.Size.X, x1 = x0 + s.Size.X;
        float y0 = -s.Pivot.Y * s.Size.Y, y1 = y0 + s.Size.Y;
        var tl = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x0, y1, 0), m));
        var bl = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x0, y0, 0), m));
        var br = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x1, y0, 0), m));
        var tr = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x1, y1, 0), m));
        if (!camera.Orthographic && tl.Z <= 0 && bl.Z <= 0 && br.Z <= 0 && tr.Z <= 0) return;
        if (OffScreen(tl, bl, br, tr)) return;
        // Flipping swaps texture coordinates and leaves the corners alone, so the grid below
        // handles flipped sprites without a special case.
        var uv0 = new Vector2(s.FlipX ? 1 : 0, s.FlipY ? 1 : 0);
        var uv1 = new Vector2(s.FlipX ? 0 : 1, s.FlipY ? 0 : 1);
        var color = Premultiplied.From(s.Color);
        // Through a perspective camera a quad becomes a trapezoid, which one pair of triangles
        // would texture with a bend along its diagonal; a grid of smaller quads follows the true projection.
        float bend = Vector2.Distance(Flat(tl) + Flat(br), Flat(bl) + Flat(tr));
        // In a parallelogram both pairs of opposite corners have the same sum, so bend is 0;
        // otherwise it is twice the gap between the diagonals' midpoints. Below 1 that gap is
        // under half a pixel and one quad will do.
        if (camera.Orthographic || bend < 1f)
        {
            QuadDrawer.Quad(tex.Id, Flat(tl), Flat(bl), Flat(br), Flat(tr), uv0, uv1, color);
            return;
        }
        // About one cell per 4 pixels of bend: 10 gives 3 cells a side, 1 is raised to 2, and
        // anything above 36 gives 10.
        int n = Math.Clamp((int)MathF.Ceiling(bend / 4f), 2, MaxGrid);
        for (int i = 0; i <= n; i++)
        {
            float fx = (float)i / n;
            gridRow[i] = Screen(Vector3.Transform(new Vector3(x0 + (x1 - x0) * fx, y1, 0), m));
        }
        // Goes down row by row. gridRow holds the projected points of the edge above, so
        // neighbouring cells share exact corners and no grid point is projected twice.
        for (int j = 1; j <= n; j++)
        {
            float fy = (float)j / n;
            float y = y1 + (y0 - y1) * fy;
            float v0 = uv0.Y + (uv1.Y - uv0.Y) * (j - 1) / n, v1 = uv0.Y + (uv1.Y - uv0.Y) * fy;
            var left = Screen(Vector3.Transform(new Vector3(x0, y, 0), m));
            for (int i = 1; i <= n; i++)
            {
                float fx = (float)i / n;
                var right = Screen(Vector3.Transform(new Vector3(x0 + (x1 - x0) * fx, y, 0), m));
                float u0 = uv0.X + (uv1.X - uv0.X) * (i - 1) / n, u1 = uv0.X + (uv1.X - uv0.X) * fx;
                QuadDrawer.Quad(tex.Id, gridRow[i - 1], left, right, gridRow[i], new Vector2(u0, v0), new Vector2(u1, v1), color);
                // The upper-left point is replaced only now that its quad is drawn; gridRow[i]
                // must stay, as the next cell uses it as its own upper-left. The row's last point
                // is stored after the loop.
                gridRow[i - 1] = left;
                left = right;
            }
            gridRow[n] = left;
        }
    }

    /// <summary>
    /// Compares the corners' bounding box with the reference size, so a quad just touching an edge
    /// counts as visible.
    /// </summary>
    private static bool OffScreen(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < 0 || maxY < 0 || minX > Camera.ReferenceWidth || minY > Camera.ReferenceHeight;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void DrawText(TextMesh t)
    {
        if (string.IsNullOrEmpty(t.Text) || t.Color.A <= 0 || t.Size <= 0) return;
        var m = t.Transform.LocalToWorld;
        var local = new Vector3(t.Offset, 0);
        var at = camera.WorldToScreenPoint(Vector3.Transform(local, m));
        if (!camera.Orthographic && at.Z <= 0) return;
        var anchor = Flat(at);
        var right = Screen(Vector3.Transform(local + new Vector3(t.Size, 0, 0), m)) - anchor;
        var up = Screen(Vector3.Transform(local + new Vector3(0, t.Size, 0), m)) - anchor;
        float px = up.Length();
        // Text tilted until its height nearly vanishes is measured by its width instead; if both
        // are under half a pixel, nothing is drawn.
        if (px < 0.5f) px = right.Length();
        if (px < 0.5f) return;
        // One pixel of the text, to the right and downwards on the screen.
        var xAxis = right / px;
        // Dividing by px keeps the foreshortening: with up 40 pixels long and right only 20, this
        // axis has length 0.5 and the glyphs are squeezed to half width.
        var yAxis = -up / px;
        text.DrawMapped(t.Text, t.Bold, px, t.Align, anchor, xAxis, yAxis, t.Color, t.Outline);
    }

    private void DrawLine(LineRenderer line)
    {
        var points = line.Points;
        int n = points.Count;
        if (n == 0) return;
        linePoints.Clear();
        lineScale.Clear();
        lineDistance.Clear();
        float total = 0;
        for (int i = 0; i < n; i++)
        {
            var w = line.UseWorldSpace ? points[i] : line.Transform.TransformPoint(points[i]);
            var s = Screen(w);
            if (i > 0) total += Vector2.Distance(linePoints[i - 1], s);
            linePoints.Add(s);
            lineScale.Add(PixelsPerUnit(w));
            lineDistance.Add(total);
        }

        // A dot sprite replaces the stroke entirely, and a single point is enough for it.
        if (line.DotSprite is not null)
        {
            if (!textures.TryGet(line.DotSprite, out var dot)) return;
            for (int i = 0; i < n; i++)
            {
                // Dots blend colour by index, not distance: the third of five gets 0.5, and a lone
                // dot takes the start colour.
                float t = n > 1 ? (float)i / (n - 1) : 0;
                var c = Premultiplied.From(EngineColor.Lerp(line.StartColor, line.EndColor, t));
                float half = line.DotSize * lineScale[i] / 2;
                var p = linePoints[i];
                QuadDrawer.Rect(dot.Id, p.X - half, p.Y - half, half * 2, half * 2, Vector2.Zero, Vector2.One, c);
            }
            return;
        }
        // Coincident points give a total of 0, which the stroke would divide by.
        if (n < 2 || total <= 0) return;

        uint texture = QuadDrawer.WhiteTexture;
        if (line.Texture is not null)
        {
            if (!textures.TryGet(line.Texture, out var tex)) return;
            // Uploaded textures clamp at their edges, while TextureOffset can push u outside 0 to
            // 1: an offset of 0.25 runs from 0.25 to 1.25.
            textures.MakeRepeating(tex);
            texture = tex.Id;
        }

        Vector2 prevLeft = default, prevRight = default;
        for (int i = 0; i < n; i++)
        {
            float t = lineDistance[i] / total;
            // Width is in world units and tapers by screen distance: from 0.2 to 0.1, halfway is
            // 0.15, which at 100 pixels per unit gives a half width of 7.5.
            float half = (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * lineScale[i] / 2;
            var normal = JoinNormal(i, n, out float miter);
            var left = linePoints[i] + normal * half * miter;
            var right = linePoints[i] - normal * half * miter;
            if (i > 0)
            {
                float t0 = lineDistance[i - 1] / total;
                var c0 = Premultiplied.From(EngineColor.Lerp(line.StartColor, line.EndColor, t0));
                var c1 = Premultiplied.From(EngineColor.Lerp(line.StartColor, line.EndColor, t));
                float u0 = t0 + line.TextureOffset, u1 = t + line.TextureOffset;
                QuadDrawer.Quad(texture,
                    prevLeft, new Vector2(u0, 0), c0,
                    prevRight, new Vector2(u0, 1), c0,
                    right, new Vector2(u1, 1), c1,
                    left, new Vector2(u1, 0), c1);
            }
            // The next segment starts from these same two points, so the stroke has no gap at the
            // joint.
            prevLeft = left;
            prevRight = right;
        }
    }

    /// <summary>The normal at a point of the line, halfway between its segments', and how far to push out so the stroke keeps its width at the bend.</summary>
    private Vector2 JoinNormal(int i, int n, out float miter)
    {
        Vector2 Normal(int a, int b)
        {
            var d = linePoints[b] - linePoints[a];
            float len = d.Length();
            // Zero stands for no direction, for segments too short to normalize as well as beyond
            // the line's ends; the caller then uses the other side's normal.
            return len > 1e-5f ? new Vector2(-d.Y, d.X) / len : Vector2.Zero;
        }
        var before = i > 0 ? Normal(i - 1, i) : Vector2.Zero;
        var after = i < n - 1 ? Normal(i, i + 1) : Vector2.Zero;
        var sum = before + after;
        miter = 1f;
        if (before == Vector2.Zero) return after;
        if (after == Vector2.Zero) return before;
        float len = sum.Length();
        // The line doubles straight back, so the two normals cancel and their sum has no usable
        // direction.
        if (len < 1e-5f) return before;
        var normal = sum / len;
        float cos = Vector2.Dot(normal, before);
        // The cosine is of half the turn: a right-angle bend gives 0.707 and a factor of 1.41.
        // From a turn of 120 degrees on, the factor stays at 2, so sharp bends do not grow long
        // spikes.
        miter = cos > 0.5f ? 1f / cos : 2f;
        return normal;
    }

    private void DrawParticles(ParticleEmitter emitter)
    {
        var particles = emitter.Particles;
        if (particles.Count == 0) return;
        Texture2D tex;
        // A sprite that is unset or not ready falls back to the soft dot, so particles still show;
        // TryGet has noted the missing one.
        if (emitter.Sprite is null || !textures.TryGet(emitter.Sprite, out tex)) tex = textures.SoftDot;
        // Measured once at the emitter, so a particle's own depth moves it on screen but does not
        // change its size.
        float ppu = PixelsPerUnit(emitter.Transform.Position);
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var c = Premultiplied.From(emitter.ColorAt(p));
            if (c.A == 0) continue;
            float half = emitter.SizeAt(p) * ppu / 2;
            if (half <= 0.1f) continue;
            var centre = Screen(p.Position);
            float a = p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * half;
            // A quarter turn of ax with equal length, which keeps the quad square at every
            // rotation. With half 5 and no rotation, ax is (5, 0) and ay is (0, 5).
            var ay = new Vector2(-ax.Y, ax.X);
            QuadDrawer.Quad(tex.Id, centre - ax - ay, centre - ax + ay, centre + ax + ay, centre + ax - ay, Vector2.Zero, Vector2.One, c);
        }
    }
}
