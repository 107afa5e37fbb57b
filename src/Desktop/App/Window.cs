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

    /// <summary>With VEXO_WINDOW=WIDTHxHEIGHT the window opens at that size: for looking at the casino in a small or odd window.</summary>
    public const string SizeVariable = "VEXO_WINDOW";

    /// <summary>The size asked for ("960x540"), within what the window allows; the default size when it says nothing usable.</summary>
    public static (int Width, int Height) AskedSize(string? asked)
    {
        var parts = (asked ?? "").Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int h))
            return (Math.Clamp(w, MinWidth, 7680), Math.Clamp(h, MinHeight, 4320));
        return (DefaultWidth, DefaultHeight);
    }

    private const int MinWidth = 320;
    private const int MinHeight = 180;

    /// <summary>Opens the window, hidden when it may yet be closed unseen (see <see cref="Show"/>).</summary>
    public static bool Open(bool hidden = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Vsync where the display offers it: frames land on the display's refresh (see FramePacer).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (hidden ? ConfigFlags.HiddenWindow : 0));
        var (width, height) = AskedSize(Environment.GetEnvironmentVariable(SizeVariable));
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (back, or ask before quitting); only the close button ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>The lucky coin as the window's icon, painted like every sprite and turned to straight alpha as the window system wants it.</summary>
    public static unsafe void SetIcon(Art.ArtBook book)
    {
        if (!book.Entries.TryGetValue(Screens.Hub.HubSprites.Coin, out var coin)) return;
        using var image = ArtRasterizer.Paint(coin with { Width = 32, Height = 32, Paint = c => { c.Scale(32 / coin.Width, 32 / coin.Height); coin.Paint(c); } });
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

    public static void Show()
    {
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Whether the window can be seen at all (not minimized, not hidden).</summary>
    public static bool IsSeen => !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();

    /// <summary>The refresh rate of the display the window is on, 0 when the display does not say.</summary>
    public static int RefreshRate() => Math.Max(0, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public static Letterbox Picture() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Camera.ReferenceWidth, Camera.ReferenceHeight);

    public static void Close() => Raylib.CloseWindow();
}
