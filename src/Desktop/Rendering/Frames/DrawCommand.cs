using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering.Frames;

/// <summary>
/// One quad or triangle of a frame as it goes to OpenGL: texture, clip rectangle (picture pixels),
/// corners already mapped, texture coordinates and premultiplied colours. Plain data without
/// padding, so two frames' lists compare as bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct DrawCommand
{
    public uint Texture;
    /// <summary>3 for a triangle, 4 for a quad.</summary>
    public int Corners;
    public PixelRect Clip;
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public uint C0, C1, C2, C3;

    /// <summary>The picture pixels this command may touch at this scale: its corners' box, a pixel wider all round, inside its clip.</summary>
    public readonly PixelRect Bounds(Vector2 scale)
    {
        float minX = MathF.Min(MathF.Min(P0.X, P1.X), P2.X), maxX = MathF.Max(MathF.Max(P0.X, P1.X), P2.X);
        float minY = MathF.Min(MathF.Min(P0.Y, P1.Y), P2.Y), maxY = MathF.Max(MathF.Max(P0.Y, P1.Y), P2.Y);
        if (Corners == 4)
        {
            minX = MathF.Min(minX, P3.X); maxX = MathF.Max(maxX, P3.X);
            minY = MathF.Min(minY, P3.Y); maxY = MathF.Max(maxY, P3.Y);
        }
        // A corner far off the picture (or not a number) stands for the whole picture.
        const float Far = 1 << 20;
        if (!(minX > -Far && maxX < Far && minY > -Far && maxY < Far)) return Clip.IsNone ? PixelRect.Everything : Clip;
        var box = PixelRect.FromEdges(
            (int)MathF.Floor(minX * scale.X) - 1, (int)MathF.Floor(minY * scale.Y) - 1,
            (int)MathF.Ceiling(maxX * scale.X) + 1, (int)MathF.Ceiling(maxY * scale.Y) + 1);
        return Clip.IsNone ? box : box.Intersect(Clip);
    }

    public static uint Pack(Raylib_cs.Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    public static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>Whether two lists hold the same commands in the same order.</summary>
    public static bool Same(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b) =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));
}
