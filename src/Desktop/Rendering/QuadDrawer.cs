using System.Numerics;
using Desktop.Rendering.Frames;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Quads and triangles in reference pixels. While a frame is recorded they are written down as
/// <see cref="DrawCommand"/>s (drawn later by <see cref="Emit"/>, all of them or only those a
/// changed region needs); otherwise they go straight to raylib, which batches them while the
/// texture stays the same.
/// </summary>
public static class QuadDrawer
{
    private static Matrix3x2 map = Matrix3x2.Identity;
    private static bool mapped;
    private static CommandList? recording;
    private static PixelRect clip = PixelRect.None;

    /// <summary>Writes every quad and triangle from now on into <paramref name="list"/> instead of drawing it, until <see cref="StopRecording"/>.</summary>
    public static void Record(CommandList list)
    {
        recording = list;
        clip = PixelRect.None;
    }

    public static void StopRecording()
    {
        recording = null;
        clip = PixelRect.None;
    }

    public static bool IsRecording => recording is not null;

    /// <summary>The clip rectangle (picture pixels) of the commands recorded from now on.</summary>
    public static void ClipTo(PixelRect rect) => clip = rect;

    /// <summary>Maps every corner drawn from now on through <paramref name="transform"/>, until <see cref="Unmap"/>.</summary>
    public static void MapThrough(Matrix3x2 transform)
    {
        map = transform;
        mapped = true;
    }

    public static void Unmap()
    {
        map = Matrix3x2.Identity;
        mapped = false;
    }

    /// <summary>
    /// A textured quad given by its four corners (top left, bottom left, bottom right, top right)
    /// and the texture coordinates of the top left and bottom right corners.
    /// </summary>
    public static void Quad(uint textureId, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uv0, Vector2 uv1, Color color)
    {
        if (recording is { } list)
        {
            uint c = DrawCommand.Pack(color);
            list.Add(new DrawCommand
            {
                Texture = textureId, Corners = 4, Clip = clip,
                P0 = Map(tl), P1 = Map(bl), P2 = Map(br), P3 = Map(tr),
                T0 = uv0, T1 = new Vector2(uv0.X, uv1.Y), T2 = uv1, T3 = new Vector2(uv1.X, uv0.Y),
                C0 = c, C1 = c, C2 = c, C3 = c,
            });
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Put(tl);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Put(bl);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Put(br);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Put(tr);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad with a texture coordinate per corner and a colour per corner (line strokes).</summary>
    public static void Quad(uint textureId,
        Vector2 p0, Vector2 t0, Color c0,
        Vector2 p1, Vector2 t1, Color c1,
        Vector2 p2, Vector2 t2, Color c2,
        Vector2 p3, Vector2 t3, Color c3)
    {
        if (recording is { } list)
        {
            list.Add(new DrawCommand
            {
                Texture = textureId, Corners = 4, Clip = clip,
                P0 = Map(p0), P1 = Map(p1), P2 = Map(p2), P3 = Map(p3),
                T0 = t0, T1 = t1, T2 = t2, T3 = t3,
                C0 = DrawCommand.Pack(c0), C1 = DrawCommand.Pack(c1), C2 = DrawCommand.Pack(c2), C3 = DrawCommand.Pack(c3),
            });
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(p0, t0, c0);
        Vertex(p1, t1, c1);
        Vertex(p2, t2, c2);
        Vertex(p3, t3, c3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned textured rectangle with a source rectangle in texture coordinates.</summary>
    public static void Rect(uint textureId, float x, float y, float w, float h, Vector2 uv0, Vector2 uv1, Color color) =>
        Quad(textureId, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), uv0, uv1, color);

    /// <summary>A plain triangle (untextured).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, uint textureId, Color color)
    {
        if (recording is { } list)
        {
            uint packed = DrawCommand.Pack(color);
            list.Add(new DrawCommand
            {
                Texture = textureId, Corners = 3, Clip = clip,
                P0 = Map(a), P1 = Map(b), P2 = Map(c),
                T0 = ta, T1 = tb, T2 = tc,
                C0 = packed, C1 = packed, C2 = packed,
            });
            return;
        }
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(ta.X, ta.Y); Put(a);
        Rlgl.TexCoord2f(tb.X, tb.Y); Put(b);
        Rlgl.TexCoord2f(tc.X, tc.Y); Put(c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    private static void Vertex(Vector2 p, Vector2 t, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t.X, t.Y);
        Put(p);
    }

    private static void Put(Vector2 p)
    {
        p = Map(p);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Vector2 Map(Vector2 p) => mapped ? Vector2.Transform(p, map) : p;

    /// <summary>Draws a recorded command, with the same calls as drawing it directly.</summary>
    public static void Emit(in DrawCommand d)
    {
        if (d.Corners == 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(d.Texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub((byte)d.C0, (byte)(d.C0 >> 8), (byte)(d.C0 >> 16), (byte)(d.C0 >> 24));
            Rlgl.TexCoord2f(d.T0.X, d.T0.Y); Rlgl.Vertex2f(d.P0.X, d.P0.Y);
            Rlgl.TexCoord2f(d.T1.X, d.T1.Y); Rlgl.Vertex2f(d.P1.X, d.P1.Y);
            Rlgl.TexCoord2f(d.T2.X, d.T2.Y); Rlgl.Vertex2f(d.P2.X, d.P2.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(d.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Corner(d.P0, d.T0, d.C0);
        Corner(d.P1, d.T1, d.C1);
        Corner(d.P2, d.T2, d.C2);
        Corner(d.P3, d.T3, d.C3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 p, Vector2 t, uint c)
    {
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
