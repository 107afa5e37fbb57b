using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.App;
using Desktop.Rendering.Frames;
using Engine.Core;
using Engine.Logging;
using Engine.Drawing;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame of the game into a picture laid out at the reference size, then that picture
/// into the window, letterboxed. In a window larger than the reference the picture is made at
/// the window's own resolution (everything scaled up as it is drawn), so a full screen stays
/// sharp. Everything is blended with premultiplied alpha. A frame is recorded first and only
/// what changed since the last one is drawn (see <see cref="PictureUpdate"/>).
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color DeepNavy = new(8, 10, 26, 255);

    /// <summary>The picture is made at most this many times the reference size (the painted art is made at twice it).</summary>
    public const float MaxScale = 3f;

    private RenderTexture2D picture;
    private float scale = 1f;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private readonly ScissorStack scissor;
    private readonly TextRenderer text;
    private readonly PictureUpdate update;

    public FrameRenderer(TextureLibrary textures, TextRenderer text, Logger log)
    {
        this.text = text;
        update = new PictureUpdate(log);
        picture = MakePicture(1f);
        scissor = new ScissorStack();
        world = new WorldRenderer(textures, text, scissor);
        canvas = new CanvasRenderer(textures, text, new ShapeDrawer(textures.Disc), scissor);
    }

    /// <summary>What draws the texts.</summary>
    public TextRenderer Texts => text;

    /// <summary>The scale of the picture against the reference: 1 in a window of the reference size or smaller.</summary>
    public float Scale => scale;

    /// <summary>Makes the picture match the letterboxed area of the window, never smaller than the reference.</summary>
    public void Fit(Letterbox box)
    {
        text.DisplayScale = box.Width > 0 ? box.Width / Camera.ReferenceWidth : 1f;
        float wanted = Math.Clamp(box.Width / Camera.ReferenceWidth, 1f, MaxScale);
        if (Size(wanted) == (picture.Texture.Width, picture.Texture.Height)) return;
        Raylib.UnloadRenderTexture(picture);
        picture = MakePicture(wanted);
    }

    /// <summary>How the last frames were drawn (whole, in part, not at all).</summary>
    public PictureUpdate Update => update;

    private RenderTexture2D MakePicture(float s)
    {
        update.Invalidate();
        scale = s;
        var (w, h) = Size(s);
        var rt = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    private static (int W, int H) Size(float s) =>
        ((int)MathF.Round(Camera.ReferenceWidth * s), (int)MathF.Round(Camera.ReferenceHeight * s));

    /// <summary>Records the frame and draws into the picture what changed; false when the picture stayed as it was.</summary>
    public bool DrawPicture(Runtime runtime)
    {
        float sx = picture.Texture.Width / Camera.ReferenceWidth, sy = picture.Texture.Height / Camera.ReferenceHeight;
        scissor.Scale = new Vector2(sx, sy);
        text.PixelScale = sy;
        text.TextScale = CasinoSettings.Of(runtime).TextScale;
        // A frame drawn again (its art painted meanwhile) notes its texts once.
        text.Drawn?.Clear();
        var cam = runtime.MainCamera;
        var background = cam is null ? DeepNavy : Opaque(cam.Background);
        QuadDrawer.Record(update.Begin());
        try
        {
            world.Draw(runtime);
            canvas.Draw(runtime);
        }
        finally
        {
            scissor.Reset();
            QuadDrawer.StopRecording();
        }
        return update.Finish(picture, background, new Vector2(sx, sy));
    }

    /// <summary>
    /// Shows the picture in the window: where OpenGL runs in software only what changed since
    /// the last time (see <see cref="WindowCopy"/>), all of it when <paramref name="whole"/> or
    /// when the window cannot keep it; otherwise by drawing or copying it into the back buffer and swapping.
    /// </summary>
    public void Present(Letterbox box, bool whole)
    {
        bool wholePicture = update.TakeUnshown(parts);
        if (copyReady && WindowCopy.Available && OneToOne(box))
        {
            ShowParts(box, wholePicture, whole);
            return;
        }
        backHolds = false;
        Raylib.BeginDrawing();
        bool copied = copyReady && OneToOne(box);
        // Bars only show where the picture does not cover the window.
        if (!copied || box.X > 0 || box.Y > 0 || picture.Texture.Width < Raylib.GetRenderWidth() || picture.Texture.Height < Raylib.GetRenderHeight())
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (copied) Copy(box);
        else DrawInto(picture, new Rectangle(box.X, box.Y, box.Width, box.Height));
        Raylib.EndDrawing();
    }

    /// <summary>Draws the picture into the window's back buffer at this rectangle.</summary>
    internal static void DrawInto(RenderTexture2D picture, Rectangle area)
    {
        // Render textures are stored bottom up: the source height is negative to turn it back.
        var source = new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height);
        Raylib.DrawTexturePro(picture.Texture, source, area, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Pixel for pixel, the picture is copied rather than drawn: far cheaper where OpenGL runs in software.</summary>
    private void Copy(Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int x = (int)MathF.Round(box.X);
        int y = Raylib.GetRenderHeight() - (int)MathF.Round(box.Y) - picture.Texture.Height;
        BlitFramebuffer(0, 0, picture.Texture.Width, picture.Texture.Height, x, y, x + picture.Texture.Width, y + picture.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private bool copyReady;

    /// <summary>Whether the window's back buffer holds the picture last shown, laid out as <see cref="heldBox"/> (parts are shown only then).</summary>
    private bool backHolds;
    private Letterbox heldBox;
    private (int W, int H) heldSize;
    private readonly List<PixelRect> parts = new();

    /// <summary>Copies into the back buffer what changed (or all of it, bars cleared, when it does not hold the last picture) and shows just that, without a swap.</summary>
    private void ShowParts(Letterbox box, bool wholePicture, bool whole)
    {
        int w = picture.Texture.Width, h = picture.Texture.Height;
        int windowW = Raylib.GetRenderWidth(), windowH = Raylib.GetRenderHeight();
        int x = (int)MathF.Round(box.X);
        int y = windowH - (int)MathF.Round(box.Y) - h;
        if (wholePicture || !backHolds || heldBox != box || heldSize != (windowW, windowH))
        {
            Raylib.BeginDrawing();
            if (x > 0 || y > 0 || w < windowW || h < windowH) Raylib.ClearBackground(Raylib_cs.Color.Black);
            Copy(box);
            backHolds = true;
            heldBox = box;
            heldSize = (windowW, windowH);
            parts.Clear();
            whole = true;
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            // Picture rows count from the top, OpenGL's from the bottom.
            foreach (var r in parts)
                BlitFramebuffer(r.X0, h - r.Y1, r.X1, h - r.Y0, x + r.X0, y + h - r.Y1, x + r.X1, y + h - r.Y0, ColorBufferBit);
            Rlgl.BindFramebuffer(Framebuffer, 0);
        }
        if (whole) WindowCopy.Show(0, 0, windowW, windowH);
        else foreach (var r in parts) WindowCopy.Show(x + r.X0, y + h - r.Y1, r.Width, r.Height);
        if (update.Checking) update.CheckedWindow(WindowReadback.Differences(picture, (int)MathF.Round(box.X), (int)MathF.Round(box.Y)));
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Lets later frames be copied into the window. A software renderer makes its copying code the
    /// first time it copies (about 50 ms), so the first frame is drawn into the window instead, and
    /// the copy is made once, here, after that frame is out, into the back buffer the next frame covers.
    /// </summary>
    public void ReadyCopy()
    {
        if (copyReady) return;
        copyReady = true;
        WindowCopy.Detect();
        Copy(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), picture.Texture.Width, picture.Texture.Height));
        DrawingWarmUp.Finish();
    }

    /// <summary>Whether the picture lands on whole window pixels at its own size, so it can be copied as it is.</summary>
    private bool OneToOne(Letterbox box) =>
        Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight()
        && Whole(box.X) && Whole(box.Y)
        && MathF.Abs(box.Width - picture.Texture.Width) < 0.01f && MathF.Abs(box.Height - picture.Texture.Height) < 0.01f;

    private static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 0.01f;

    /// <summary>The last picture shrunk to <paramref name="width"/> × <paramref name="height"/> as RGB bytes, top row first, each pixel the mean of the block it covers.</summary>
    public unsafe byte[] ReadPicture(int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        try
        {
            int w = image.Width, h = image.Height;
            var rgba = (byte*)image.Data;
            var sums = new long[width * height * 3];
            var counts = new int[width * height];
            for (int y = 0; y < h; y++)
            {
                // Render textures are stored bottom up.
                int ty = (h - 1 - y) * height / h;
                for (int x = 0; x < w; x++)
                {
                    int t = ty * width + x * width / w;
                    byte* px = rgba + ((long)y * w + x) * 4;
                    sums[t * 3] += px[0];
                    sums[t * 3 + 1] += px[1];
                    sums[t * 3 + 2] += px[2];
                    counts[t]++;
                }
            }
            var rgb = new byte[sums.Length];
            for (int i = 0; i < rgb.Length; i++) rgb[i] = (byte)(sums[i] / Math.Max(1, counts[i / 3]));
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Saves the last picture as a PNG file; false when it could not be written.</summary>
    public bool SavePicture(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFlipVertical(ref image);
        // The saved picture is always at the reference size, whatever the window was.
        if (image.Width != (int)Camera.ReferenceWidth || image.Height != (int)Camera.ReferenceHeight)
            Raylib.ImageResize(ref image, (int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    private static Raylib_cs.Color Opaque(Engine.Drawing.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255), 0, 255),
        (byte)255);

    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // The binding's own declaration of this call takes no arguments, so raylib's is declared here.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        update.Dispose();
        Raylib.UnloadRenderTexture(picture);
    }
}
