using System.Numerics;
using Desktop.Rendering;
using Engine.Drawing;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop.App;

/// <summary>The native window: opened resizable at the reference size, full screen on F11.</summary>
public static class Window
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Vexo Casino";

    public static bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game (back, or ask before quitting); only the close button ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>The lucky coin as the window's icon, painted like every sprite and turned to straight alpha as the window system wants it.</summary>
    public static unsafe void SetIcon(Art.ArtBook book)
    {
        if (!book.Entries.TryGetValue(Screens.Hub.HubSprites.Coin, out var coin)) return;
        var image = ArtRasterizer.Paint(coin with { Width = 32, Height = 32, Paint = c => { c.Scale(32 / coin.Width, 32 / coin.Height); coin.Paint(c); } });
        var pixels = image.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (int ch = 0; ch < 3; ch++) pixels[i + ch] = (byte)Math.Min(255, pixels[i + ch] * 255 / a);
        }
        fixed (byte* data = pixels)
        {
            var icon = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(icon);
        }
    }

    /// <summary>A first frame while the art is painted, so the window never sits empty.</summary>
    public static void ShowLoading(TextRenderer text)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(8, 10, 26, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var centre = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f);
        float unit = Raylib.GetScreenHeight() / 720f;
        text.DrawMapped(Title, bold: true, 72 * unit, TextAlign.Center, centre - new Vector2(0, 24 * unit),
            Vector2.UnitX, Vector2.UnitY, Engine.Drawing.Color.Hex("#F6C44A"), null);
        text.DrawMapped("Setting up the tables\u2026", bold: false, 24 * unit, TextAlign.Center, centre + new Vector2(0, 40 * unit),
            Vector2.UnitX, Vector2.UnitY, Engine.Drawing.Color.Hex("#C9C2F0"), null);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public static Letterbox Picture() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Camera.ReferenceWidth, Camera.ReferenceHeight);

    public static void Close() => Raylib.CloseWindow();
}
