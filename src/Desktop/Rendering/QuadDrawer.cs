using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Immediate-mode quads and triangles in reference pixels, batched by raylib while the texture stays the same.</summary>
public static class QuadDrawer
{
    private static Matrix3x2 map = Matrix3x2.Identity;
    private static bool mapped;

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
        if (mapped) p = Vector2.Transform(p, map);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
