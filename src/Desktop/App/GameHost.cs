using Screens;
using System.Diagnostics;
using Desktop.Art;
using Desktop.Cli;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Audio;
using Desktop.Sound;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.App;

/// <summary>Runs the game in a window: start-up, the frame loop, and an orderly shutdown that saves the game.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitNoScreenshot = 1;
    public const int ExitNoWindow = 3;

    public static int Run(ProgramOptions options)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        var log = new Logger(new ConsoleLogSink(), new FileLogSink(DataFolder.LogFile(dataDir)));

        bool opened = DisplayProbe.CanOpenWindow(out string reason) && Window.Open();
        DisplayProbe.Release();
        if (!opened)
        {
            log.Error($"Cannot open a window: {(reason.Length > 0 ? reason : "no OpenGL 3.3")}.");
            log.Dispose();
            return ExitNoWindow;
        }

        TextureLibrary? textures = null;
        TextRenderer? text = null;
        FrameRenderer? renderer = null;
        Runtime? runtime = null;
        try
        {
            text = Fonts.Load(log);
            Window.ShowLoading(text);
            var art = ArtCatalog.Build();
            Window.SetIcon(art);
            textures = TextureLibrary.Load(art, log);
            renderer = new FrameRenderer(textures, text);

            var audio = new RaylibAudioBackend(SoundCatalog.Build(), log);
            runtime = new Runtime(new RuntimeOptions
            {
                Store = StoreFactory.Open(dataDir, log),
                Log = log,
                Seed = options.Seed,
                AudioBackend = audio,
                ScreenList = Screens.ScreenCatalog.Build(),
            });
            var loaded = runtime;
            // Every screen registers its clips as it is built; they are synthesized before it shows.
            runtime.Screens.Loaded += _ => audio.Prepare(loaded.Resources.Clips);
            string first = options.Screen ?? Screens.ScreenCatalog.FirstScreen;
            runtime.Screens.LoadNow(first);

            Loop(runtime, renderer, options, log);

            if (options.Screenshot is { } shot)
            {
                if (!renderer.SavePicture(shot))
                {
                    log.Error($"Could not save the screenshot to {shot}");
                    return ExitNoScreenshot;
                }
                log.Info($"Screenshot saved to {Path.GetFullPath(shot)}");
            }
            return ExitOk;
        }
        finally
        {
            runtime?.Dispose();
            renderer?.Dispose();
            text?.Dispose();
            textures?.Dispose();
            Window.Close();
            if (runtime is null) log.Dispose();
        }
    }

    /// <summary>A fault in a step of the loop is logged once and the game plays on rather than closing on the player.</summary>
    private static void Report(Exception ex, string what, Logger log, HashSet<string> reported)
    {
        if (reported.Add(what + ex.GetType().FullName + ex.Message))
            log.Error($"Error in the {what}: {ex}");
    }

    private static void Loop(Runtime runtime, FrameRenderer renderer, ProgramOptions options, Logger log)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int fps = 0;
        long frames = 0;
        var reported = new HashSet<string>(StringComparer.Ordinal);
        var profile = FrameProfile.FromEnvironment(log);
        while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
        {
            int target = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60;
            if (target != fps)
            {
                fps = target;
                Raylib.SetTargetFPS(fps);
            }

            var box = Window.Picture();
            InputFeeder.Feed(runtime.Input, box);
            if (runtime.Input.GetKeyDown(Key.F11)) Window.ToggleFullScreen();
            runtime.Application.FullScreen = Window.IsFullScreen;

            double now = clock.Elapsed.TotalSeconds;
            double dt = frames == 0 ? 1.0 / fps : now - last;
            last = now;
            long started = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                runtime.Frame(dt);
            }
            catch (Exception ex)
            {
                Report(ex, "frame", log, reported);
            }

            while (runtime.Application.OpenRequests.TryDequeue(out var address))
                BrowserLauncher.Open(address, log);

            long updated = Stopwatch.GetTimestamp();
            renderer.Fit(box);
            try
            {
                renderer.DrawPicture(runtime);
            }
            catch (Exception ex)
            {
                Report(ex, "drawing", log, reported);
            }
            long drawn = Stopwatch.GetTimestamp();
            renderer.Present(box);
            profile?.Add(runtime.Screens.Active?.Name ?? "", updated - started, drawn - updated, Stopwatch.GetTimestamp() - drawn,
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            frames++;
            if (options.Frames is int limit && frames >= limit) break;
        }
    }
}
