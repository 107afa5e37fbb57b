namespace Desktop.Rendering;

/// <summary>
/// Every smaller copy of a painted image down to one pixel, made on the CPU (in parallel with the
/// painting) so the graphics driver need not. Each level halves the one above with a 2 × 2 box
/// filter over premultiplied pixels, which keeps soft edges free of dark fringes.
/// </summary>
public static class MipChain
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

    /// <summary>The image's pixels followed by each smaller level's, as one buffer.</summary>
    public static byte[] Build(PaintedImage image, out int levels)
    {
        levels = Levels(image.Width, image.Height);
        long total = 0;
        int w = image.Width, h = image.Height;
        for (int i = 0; i < levels; i++)
        {
            total += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var data = new byte[total];
        Buffer.BlockCopy(image.Pixels, 0, data, 0, image.Pixels.Length);

        int srcOffset = 0, srcW = image.Width, srcH = image.Height;
        int dstOffset = image.Pixels.Length;
        for (int level = 1; level < levels; level++)
        {
            int dstW = Math.Max(1, srcW / 2), dstH = Math.Max(1, srcH / 2);
            for (int y = 0; y < dstH; y++)
            {
                int y0 = Math.Min(srcH - 1, y * 2), y1 = Math.Min(srcH - 1, y * 2 + 1);
                for (int x = 0; x < dstW; x++)
                {
                    int x0 = Math.Min(srcW - 1, x * 2), x1 = Math.Min(srcW - 1, x * 2 + 1);
                    int a = srcOffset + (y0 * srcW + x0) * 4;
                    int b = srcOffset + (y0 * srcW + x1) * 4;
                    int c = srcOffset + (y1 * srcW + x0) * 4;
                    int d = srcOffset + (y1 * srcW + x1) * 4;
                    int o = dstOffset + (y * dstW + x) * 4;
                    for (int ch = 0; ch < 4; ch++)
                        data[o + ch] = (byte)((data[a + ch] + data[b + ch] + data[c + ch] + data[d + ch] + 2) >> 2);
                }
            }
            srcOffset = dstOffset;
            dstOffset += dstW * dstH * 4;
            srcW = dstW;
            srcH = dstH;
        }
        return data;
    }
}
