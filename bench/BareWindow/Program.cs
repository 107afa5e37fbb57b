using System.Globalization;
using Raylib_cs;

// The yardstick for the program's start: a bare raylib window of the same version and size that
// draws one frame with a line of text and closes. It prints the wall-clock time of that frame
// the same way the program does, so a script can measure both from the moment it started them.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(8, 10, 26, 255));
Raylib.DrawText("A bare window", 40, 40, 48, Color.White);
Raylib.EndDrawing();
double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame (wall clock {unixMs:0.0} ms since 1970)"));
Raylib.CloseWindow();
