using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering.Frames;

/// <summary>
/// The start of a frame that stays the same from frame to frame (the backdrop, the table, the
/// panels under what moves), drawn once into a picture of its own. A changed region then starts
/// from a copy of this layer instead of being cleared and drawn up from the backdrop, and only
/// the commands after it are drawn. The picture holds eight bits a channel after every command,
/// so the copy is exactly what drawing those commands again would leave there.
/// </summary>
internal sealed class UnderLayer : IDisposable
{
    /// <summary>A start shorter than this many commands is not worth a layer.</summary>
    public const int LeastCommands = 8;

    /// <summary>A layer that lasts this many frames has paid for itself; one that lasts less makes the next wait longer.</summary>
    private const int PaidAfterFrames = 30;

    private const int MostFramesToWait = 64;

    private RenderTexture2D target;
    private DrawCommand[] commands = [];
    private int count;
    private uint clear;
    private int epoch;
    private int candidate = -1, steady, framesToWait = 2, age;

    /// <summary>The layer's picture (valid while <see cref="Count"/> is above 0).</summary>
    public RenderTexture2D Target => target;

    /// <summary>The number of leading commands the layer holds for the frame last given to <see cref="Follow"/>; 0 for none.</summary>
    public int Count => count;

    /// <summary>
    /// Checks the layer against a frame's commands, whose first <paramref name="shared"/> are the
    /// same as the last frame's; when the layer no longer fits, it is dropped, and a new one is
    /// drawn (by <paramref name="draw"/>, the first N commands into the given picture) once the
    /// shared start has held for a few frames. Returns <see cref="Count"/>.
    /// </summary>
    public int Follow(ReadOnlySpan<DrawCommand> frame, int shared, uint background, int textureEpoch, int width, int height,
        Action<RenderTexture2D, int> draw)
    {
        if (count > 0)
        {
            if (Fits(frame, background, textureEpoch, width, height))
            {
                age++;
                return count;
            }
            framesToWait = age < PaidAfterFrames ? Math.Min(MostFramesToWait, framesToWait * 2) : 2;
            count = 0;
        }
        if (shared < LeastCommands)
        {
            candidate = -1;
            return 0;
        }
        if (shared != candidate)
        {
            candidate = shared;
            steady = 1;
            return 0;
        }
        if (++steady < framesToWait) return 0;

        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Make(width, height);
            if (target.Id == 0) return 0;
        }
        draw(target, shared);
        if (commands.Length < shared) commands = new DrawCommand[Math.Max(shared, commands.Length * 2)];
        frame[..shared].CopyTo(commands);
        count = shared;
        clear = background;
        epoch = textureEpoch;
        age = 0;
        return count;
    }

    /// <summary>Drops the layer (the picture is made anew).</summary>
    public void Forget() => count = 0;

    private bool Fits(ReadOnlySpan<DrawCommand> frame, uint background, int textureEpoch, int width, int height) =>
        background == clear && textureEpoch == epoch && target.Texture.Width == width && target.Texture.Height == height
        && frame.Length >= count && DrawCommand.Same(frame[..count], commands.AsSpan(0, count));

    /// <summary>A picture of colour alone (no depth: nothing is drawn with it).</summary>
    private static unsafe RenderTexture2D Make(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(texture);
            return default;
        }
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private void Release()
    {
        if (target.Id == 0) return;
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
        target = default;
        count = 0;
    }

    /// <summary>Copies a rectangle of the layer (picture pixels from the top left) into the picture being drawn.</summary>
    public void CopyInto(RenderTexture2D picture, PixelRect rect)
    {
        int h = picture.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, picture.Id);
        // Picture rows count from the top, OpenGL's from the bottom.
        BlitFramebuffer(rect.X0, h - rect.Y1, rect.X1, h - rect.Y0, rect.X0, h - rect.Y1, rect.X1, h - rect.Y0, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, picture.Id);
    }

    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose() => Release();
}
