using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Premultiplied RGBA pixels of one painted sprite, row by row from the top, followed by every
/// smaller mip level, in one native buffer: painted into directly, or read from the art cache.
/// Nothing is copied into the managed heap; the pixels go to the graphics driver from here.
/// </summary>
public sealed unsafe class PaintedImage : IDisposable
{
    private byte* buffer;

    private PaintedImage(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Levels = MipChain.Levels(width, height);
        ByteCount = MipChain.Bytes(width, height);
        buffer = (byte*)NativeMemory.Alloc((nuint)ByteCount);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Mip levels held, the full size first.</summary>
    public int Levels { get; }

    /// <summary>Bytes of every level together.</summary>
    public long ByteCount { get; }

    /// <summary>The first pixel; valid until the image is disposed.</summary>
    public byte* Data => buffer;

    /// <summary>The full-size level's pixels.</summary>
    public Span<byte> Pixels => new(buffer, Width * Height * 4);

    /// <summary>A new uninitialised image with room for all its levels, filled by the caller.</summary>
    internal static PaintedImage Allocate(string name, int width, int height) => new(name, width, height);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (buffer != null) NativeMemory.Free(buffer);
        buffer = null;
    }

    ~PaintedImage() => Free();
}
