using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop.App;

/// <summary>
/// A small window that tells a player who started the game a second time on a saved game in use
/// why nothing opens, and waits until it is read (Enter, Escape, a click or the close button). It
/// reads and writes nothing in the data folder; without a display the terminal's line is all.
/// </summary>
public static class InUseWindow
{
    public const int Width = 720;
    public const int Height = 260;
    private const int TextSize = 22;
    private const int Margin = 36;

    private static readonly Color Back = new(28, 16, 46, 255);
    private static readonly Color Gold = new(242, 200, 92, 255);
    private static readonly Color Ink = new(240, 232, 250, 255);

    /// <summary>Shows <paramref name="message"/> until it is dismissed, or for <paramref name="frames"/> frames when given; false when no window could be opened.</summary>
    public static bool Show(string message, int? frames, string? screenshot)
    {
        if (!DisplayProbe.CanOpenWindow(out _)) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, Window.Title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var font = LoadFont(out bool own);
        try
        {
            var lines = Wrap(font, message, Width - 2 * Margin);
            for (int frame = 0; frames is null || frame < frames; frame++)
            {
                if (Raylib.WindowShouldClose() || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
                    || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsMouseButtonReleased(MouseButton.Left))
                    break;
                Draw(font, lines);
            }
            if (screenshot is not null)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            if (own) Raylib.UnloadFont(font);
            Raylib.CloseWindow();
        }
        return true;
    }

    private static void Draw(Font font, IReadOnlyList<string> lines)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Back);
        Raylib.DrawRectangleLinesEx(new Rectangle(6, 6, Width - 12, Height - 12), 2, Gold);
        Raylib.DrawTextEx(font, "Vexo Casino is already open", new Vector2(Margin, 28), TextSize + 6, 0, Gold);
        float y = 78;
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(Margin, y), TextSize, 0, Ink);
            y += TextSize + 8;
        }
        const string hint = "Press Enter or click to close";
        var size = Raylib.MeasureTextEx(font, hint, TextSize - 4, 0);
        Raylib.DrawTextEx(font, hint, new Vector2(Width - Margin - size.X, Height - 28 - size.Y), TextSize - 4, 0, Gold);
        Raylib.EndDrawing();
    }

    /// <summary>A TrueType face of the machine when there is one (the game's own), else raylib's built-in font.</summary>
    private static Font LoadFont(out bool own)
    {
        own = false;
        try
        {
            if (Desktop.Rendering.Fonts.Find(null) is { } found && (found.Bold ?? found.Regular) is { } path)
            {
                var font = Raylib.LoadFontEx(path, 64, null, 0);
                if (font.Texture.Id != 0)
                {
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    own = true;
                    return font;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // The built-in font says it as well.
        }
        return Raylib.GetFontDefault();
    }

    /// <summary>The words of <paramref name="text"/> in lines no wider than <paramref name="width"/>.</summary>
    private static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, TextSize, 0).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
