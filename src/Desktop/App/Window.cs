using Raylib_cs;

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

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public static Letterbox Picture() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Engine.Drawing.Camera.ReferenceWidth, Engine.Drawing.Camera.ReferenceHeight);

    public static void Close() => Raylib.CloseWindow();
}
