using System.Globalization;
using Raylib_cs;

// The yardstick for the program: a bare raylib window of the same version and size that draws
// one frame with a line of text and closes, or with `--seconds N` goes on drawing that frame at
// 60 frames a second for N seconds (the cost of a window that shows something and does nothing
// else). It prints the wall-clock time of its first frame the same way the program does, so a
// script can measure both from the moment it started them.
double seconds = args.Length == 2 && args[0] == "--seconds" ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.SetTargetFPS(60);
Frame();
double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame (wall clock {unixMs:0.0} ms since 1970)"));
while (Raylib.GetTime() < seconds && !Raylib.WindowShouldClose()) Frame();
Raylib.CloseWindow();

static void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(8, 10, 26, 255));
    Raylib.DrawText("A bare window", 40, 40, 48, Color.White);
    Raylib.EndDrawing();
}
