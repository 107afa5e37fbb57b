namespace Desktop.Rendering;

/// <summary>
/// Every smaller copy of an image down to one pixel, made in place after the image in one native
/// buffer, on the thread that painted it. Each level halves the one above with a 2 × 2 box
/// filter over premultiplied pixels, which keeps soft edges free of dark fringes. (Asking the
/// driver instead costs the drawing thread: over a software renderer its first mipmap takes
/// a tenth of a second and every later one several milliseconds.)
/// </summary>
public static unsafe class MipChain
{
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of an image of <paramref name="channels"/> bytes a pixel (RGBA: 4) with all its levels.</summary>
    public static long Bytes(int width, int height, int channels = 4)
    {
        long total = 0;
        for (int i = Levels(width, height); i > 0; i--)
        {
            total += (long)width * height * channels;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Fills the levels after the first, which <paramref name="data"/> holds; the buffer has room for <see cref="Bytes"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Build(byte* data, int width, int height, int channels = 4)
    {
        int levels = Levels(width, height);
        long srcOffset = 0;
        int srcW = width, srcH = height;
        int n = channels;
        long dstOffset = (long)width * height * n;
        for (int level = 1; level < levels; level++)
        {
            int dstW = Math.Max(1, srcW / 2), dstH = Math.Max(1, srcH / 2);
            byte* src = data + srcOffset, dst = data + dstOffset;
            for (int y = 0; y < dstH; y++)
            {
                byte* row0 = src + (long)Math.Min(srcH - 1, y * 2) * srcW * n;
                byte* row1 = src + (long)Math.Min(srcH - 1, y * 2 + 1) * srcW * n;
                byte* o = dst + (long)y * dstW * n;
                for (int x = 0; x < dstW; x++, o += n)
                {
                    int x0 = Math.Min(srcW - 1, x * 2) * n, x1 = Math.Min(srcW - 1, x * 2 + 1) * n;
                    for (int ch = 0; ch < n; ch++)
                        o[ch] = (byte)((row0[x0 + ch] + row0[x1 + ch] + row1[x0 + ch] + row1[x1 + ch] + 2) >> 2);
                }
            }
            srcOffset = dstOffset;
            dstOffset += (long)dstW * dstH * n;
            srcW = dstW;
            srcH = dstH;
        }
    }
}
