using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Readies OpenGL for the first frame while the first screen is still being made. A software
/// renderer (llvmpipe, as under a virtual display) builds its drawing code for each kind of draw
/// the first time it meets one, so one of each kind the first frame makes is drawn here, out of
/// sight: sprite-like and letter-like textures and plain shapes blended with premultiplied alpha
/// into an off-screen picture, and that picture drawn into the window's back buffer as the
/// first frame is shown. Nothing drawn here is seen: every frame clears the picture and covers
/// the window before it is presented. (The faster copy later frames are shown with is readied
/// after the first frame, see <see cref="FrameRenderer.ReadyCopy"/>.)
/// </summary>
public static unsafe class DrawingWarmUp
{
    private const int Side = 64;

    public static void Run()
    {
        // The picture as large as the window, so drawing it also touches all of the window's buffer.
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        var picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        var sprite = Texture(PixelFormat.UncompressedR8G8B8A8, 4);
        var letters = Texture(PixelFormat.UncompressedGrayAlpha, 2);
        Raylib.SetTextureWrap(sprite, TextureWrap.Clamp);
        try
        {
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // Large and small, so the samplers' magnifying and minifying paths are both made.
            foreach (float size in new[] { 4f * Side, Side / 8f })
            {
                foreach (uint id in new[] { sprite.Id, letters.Id, Rlgl.GetTextureIdDefault() })
                    QuadDrawer.Rect(id, 1, 1, size, size, Vector2.Zero, Vector2.One, Raylib_cs.Color.White);
            }
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            FrameRenderer.DrawInto(picture, new Rectangle(0, 0, width, height));
            Rlgl.DrawRenderBatchActive();
            Finish();
        }
        finally
        {
            Raylib.UnloadTexture(sprite);
            Raylib.UnloadTexture(letters);
            Raylib.UnloadRenderTexture(picture);
        }
    }

    /// <summary>A small texture of this format with all its mip levels, filtered as the program's textures are.</summary>
    private static Texture2D Texture(PixelFormat format, int channels)
    {
        long bytes = MipChain.Bytes(Side, Side, channels);
        var data = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
        try
        {
            for (long i = 0; i < (long)Side * Side * channels; i++) data[i] = (byte)(i * 37);
            MipChain.Build(data, Side, Side, channels);
            var image = new Image { Data = data, Width = Side, Height = Side, Mipmaps = MipChain.Levels(Side, Side), Format = format };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void GlFinish();

    /// <summary>Waits until OpenGL has done all it was given (where the library can be found).</summary>
    internal static void Finish()
    {
        try { GlFinish(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
