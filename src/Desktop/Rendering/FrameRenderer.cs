using System.Numerics;
using Desktop.App;
using Engine.Core;
using Engine.Drawing;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame of the game into a picture at the reference size, then that picture into the
/// window, letterboxed. Everything is blended with premultiplied alpha.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color DeepNavy = new(8, 10, 26, 255);

    private readonly RenderTexture2D picture;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private readonly ScissorStack scissor;

    public FrameRenderer(TextureLibrary textures, TextRenderer text)
    {
        picture = Raylib.LoadRenderTexture((int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        scissor = new ScissorStack();
        world = new WorldRenderer(textures, text, scissor);
        canvas = new CanvasRenderer(textures, text, new ShapeDrawer(textures.Disc), scissor);
    }

    public void DrawPicture(Runtime runtime)
    {
        Raylib.BeginTextureMode(picture);
        var cam = runtime.MainCamera;
        Raylib.ClearBackground(cam is null ? DeepNavy : Opaque(cam.Background));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            world.Draw(runtime);
            canvas.Draw(runtime);
        }
        finally
        {
            scissor.Reset();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom up: the source height is negative to turn it back.
        var source = new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height);
        Raylib.DrawTexturePro(picture.Texture, source, new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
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
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }

    private static Raylib_cs.Color Opaque(Engine.Drawing.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255), 0, 255),
        (byte)255);

    public void Dispose() => Raylib.UnloadRenderTexture(picture);
}
