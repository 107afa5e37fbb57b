using Screens;
using System.Diagnostics;
using Desktop.Art;
using Desktop.Caching;
using Desktop.Cli;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Audio;
using Desktop.Sound;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Screens;
using Engine.Drawing;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.App;

/// <summary>Runs the game in a window: start-up, the frame loop, and an orderly shutdown that saves the game.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitNoScreenshot = 1;
    public const int ExitNoWindow = 3;
    public const int ExitDataFolderInUse = 4;

    /// <summary>What a second copy started on a data folder in use tells the player before it ends.</summary>
    public static string InUseMessage(string dataDir) =>
        $"Vexo Casino is already running with the saved game in \"{dataDir}\". Only one copy can play it at a time: switch to the window that is open, or close it and start again.";

    public static int Run(ProgramOptions options)
    {
        StartupTimes.Mark("options");
        string dataDir = DataFolder.Resolve(options.DataDir);
        // Before anything is read or written there (the log, the caches, the saved game): a second
        // copy on the same folder would play the same coins and save over the first one's.
        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock.InUse)
        {
            Console.Error.WriteLine(InUseMessage(dataDir));
            // A player who started the game from a menu has no terminal: a window says it too.
            InUseWindow.Show($"The saved game in \"{dataDir}\" is being played in the window already open. Only one copy can play it at a time: switch to that window, or close it and start again.",
                options.Frames, options.Screenshot);
            return ExitDataFolderInUse;
        }
        // The log file gets every line; the terminal only what needs the player's eye, unless a developer asks for all.
        var terminal = new ConsoleLogSink { MinimumLevel = options.Developer ? LogLevel.Info : LogLevel.Warning };
        var log = new Logger(new OneAtATimeSink(terminal), new OneAtATimeSink(new FileLogSink(DataFolder.LogFile(dataDir))));

        StartupTimes.Mark("main");
        string first = options.Screen ?? Screens.ScreenCatalog.FirstScreen;
        bool display = DisplayProbe.CanOpenWindow(out string reason);
        // What needs no window is made while the window opens: the caches, the catalogs, the saved
        // game, and the first screen itself (the game is headless until it is drawn), on threads
        // of their own; each is waited for only where it is first needed.
        var early = Early.Begin(dataDir, log, first, options.Seed, build: display, developer: options.Developer);
        // A named screen is only known good once the screen list is built; until then the window stays hidden.
        bool opened = display && Window.Open(hidden: options.Screen is not null);
        DisplayProbe.Release();
        var screens = early.Screens.Result;
        if (options.Screen is { } named && screens.Find(named) is null)
        {
            early.Library.Result.Dispose();
            if (opened) Window.Close();
            Console.Error.WriteLine(OptionParser.UnknownScreen(named, screens.Entries.Select(e => e.Name)));
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            early.Store.Result.Dispose();
            log.Dispose();
            return Program.ExitBadOption;
        }
        if (!opened)
        {
            log.Error($"Cannot open a window: {(reason.Length > 0 ? reason : "no OpenGL 3.3")}.");
            early.Library.Result.Dispose();
            if (early.Game.Result is { } unseen) unseen.Dispose();
            else
            {
                early.Store.Result.Dispose();
                log.Dispose();
            }
            return ExitNoWindow;
        }
        Window.Show();

        var textures = early.Library.Result;
        var art = textures.Book;
        TextRenderer? text = null;
        FrameRenderer? renderer = null;
        Runtime? runtime = null;
        try
        {
            StartupTimes.Mark("window");
            DrawingWarmUp.Run();
            StartupTimes.Mark("drawing warmed");
            textures.Start();
            textures.Rescale(TextureLibrary.PaintScale(Window.Picture().Width / Camera.ReferenceWidth));
            UploadWhileWaiting(early.Fonts, textures);
            text = Fonts.Load(log, early.Cache.Result, early.Fonts.Result);
            StartupTimes.Mark("fonts");
            renderer = new FrameRenderer(textures, text, log);
            StartupTimes.Mark("art");
            UploadWhileWaiting(early.Game, textures);
            runtime = early.Game.Result!;
            StartupTimes.Mark("game");

            // The game's first update was made with the screen, before the window was ready.
            Loop(runtime, renderer, textures, options, log, early.Reported, firstUpdated: true, () => Window.SetIcon(art), early.Audio);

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
            // A game made but never run is still closed in order (its store saved, its log closed).
            runtime ??= early.Game.Result;
            // The renderer first: it may still log, and the game closes the log.
            renderer?.Dispose();
            runtime?.Dispose();
            text?.Dispose();
            textures.Dispose();
            Window.Close();
            if (runtime is null) log.Dispose();
        }
    }

    /// <summary>What is made before the window is used, each on its own thread; <see cref="Game"/> gives null when the first screen is unknown or there is no display.</summary>
    private sealed class Early
    {
        public required Task<IPersistentStore> Store { get; init; }
        public required Task<ScreenList> Screens { get; init; }
        public required Task<DataCache> Cache { get; init; }
        public required Task<Fonts.Found> Fonts { get; init; }
        public required Task<TextureLibrary> Library { get; init; }
        public Task<Runtime?> Game { get; private set; } = null!;

        /// <summary>The sound device, once the game is made.</summary>
        public RaylibAudioBackend? Audio { get; private set; }

        /// <summary>Faults already logged, shared with the frame loop (used by one thread at a time).</summary>
        public HashSet<string> Reported { get; } = new(StringComparer.Ordinal);

        public static Early Begin(string dataDir, Logger log, string first, int? seed, bool build, bool developer)
        {
            var caching = Task.Run(() => DataCache.ForBuild(dataDir, log));
            var early = new Early
            {
                Store = Task.Run(() => StoreFactory.Open(dataDir, log)),
                Screens = Task.Run(() => global::Screens.ScreenCatalog.Build(developer)),
                Cache = caching,
                Fonts = caching.ContinueWith(c => Rendering.Fonts.Find(c.Result), TaskScheduler.Default),
                Library = caching.ContinueWith(c => TextureLibrary.Create(ArtCatalog.Build(), log, c.Result), TaskScheduler.Default),
            };
            // The first screen's backdrop, the largest sprite it shows, and what else it names ahead
            // are painted as soon as the screen is known good, before it is built.
            Task.WhenAll(early.Screens, early.Library).ContinueWith(t =>
            {
                if (!build || !t.IsCompletedSuccessfully || early.Screens.Result.Find(first) is not { } entry) return;
                if (entry.Backdrop is { } backdrop) early.Library.Result.PaintAhead(() => [backdrop]);
                if (entry.Ahead is { } ahead) early.Library.Result.PaintAhead(ahead);
            }, TaskScheduler.Default);
            early.Game = Task.Factory.StartNew(() => early.BuildGame(log, first, seed, build), CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            return early;
        }

        /// <summary>The game with its first screen built, as soon as the screen list and the saved game are there.</summary>
        private Runtime? BuildGame(Logger log, string first, int? seed, bool build)
        {
            if (!build || Screens.Result.Find(first) is null) return null;
            var audio = new RaylibAudioBackend(SoundCatalog.Build(), log, Cache.Result);
            Audio = audio;
            var game = new Runtime(new RuntimeOptions
            {
                Store = Store.Result,
                Log = log,
                Seed = seed,
                AudioBackend = audio,
                ScreenList = Screens.Result,
            });
            DebugSpin.Arm(game, log);
            // Every screen registers its clips as it is built; they are synthesized before they are played.
            game.Screens.Loaded += _ => audio.Prepare(game.Resources.Clips);
            game.Screens.LoadNow(first);
            StartupTimes.Mark("early: first screen built");
            // What the screen shows is painted ahead, before its first frame asks.
            var names = SpriteNames.In(game, activeOnly: true);
            Library.Result.PaintAhead(() => names);
            // The first update runs here too, beside the painting and while the drawing thread
            // readies OpenGL: it needs nothing of the window (no input has come yet).
            int fps = game.Time.TargetFrameRate > 0 ? game.Time.TargetFrameRate : DefaultFrameRate;
            try
            {
                game.Frame(1.0 / fps);
            }
            catch (Exception ex)
            {
                Report(ex, "frame", log, Reported);
            }
            // What the first update put on show (lamps lit, symbols set) is painted ahead too.
            var shown = SpriteNames.In(game, activeOnly: true);
            Library.Result.PaintAhead(() => shown);
            StartupTimes.Mark("early: first update");
            return game;
        }
    }

    /// <summary>A fault in a step of the loop is logged once and the game plays on rather than closing on the player.</summary>
    private static void Report(Exception ex, string what, Logger log, HashSet<string> reported)
    {
        if (reported.Add(what + ex.GetType().FullName + ex.Message))
            log.Error($"Error in the {what}: {ex}");
    }

    private const int DefaultFrameRate = 60;
    private const int TrimEveryFrames = 30;

    private static void Loop(Runtime runtime, FrameRenderer renderer, TextureLibrary textures, ProgramOptions options, Logger log,
        HashSet<string> reported, bool firstUpdated, Action afterFirstFrame, RaylibAudioBackend? audio)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frames = 0;
        var profile = FrameProfile.FromEnvironment(log);
        if (profile is not null) profile.Picture = renderer.Update;
        var tour = ScreenTour.FromEnvironment(runtime);
        var textReport = TextReport.FromEnvironment();
        renderer.Texts.Drawn = textReport?.Current;
        renderer.Texts.Covers = textReport?.Covers;
        var screenMode = new ScreenMode(CasinoSettings.Of(runtime));
        var stage = Capture.EffectStage.FromEnvironment(runtime, log);
        Screen? shown = null;
        IReadOnlyCollection<string> held = Array.Empty<string>();
        var opening = new List<(Uri Address, Task<string?> Failure)>();
        var pacer = new FramePacer();
        Action? pump = audio is null ? null : audio.Pump;
        int refresh = Window.RefreshRate();
        double refreshAsked = 0;
        bool wasSeen = true, wasFocused = true;
        while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
        {
            int target = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : DefaultFrameRate;
            bool seen = Window.IsSeen, focused = Raylib.IsWindowFocused();
            int rate = stage is not null ? target : FramePacer.Rate(target, refresh, focused, seen);

            var box = Window.Picture();
            InputFeeder.Feed(runtime.Input, box);
            screenMode.Follow(runtime.Input.GetGlobalKeyDown(Key.F11));
            runtime.Application.FullScreen = Window.IsFullScreen;

            double now = clock.Elapsed.TotalSeconds;
            // A recorded effect plays at the target rate however long a frame takes to draw.
            double dt = stage is not null ? 1.0 / target : frames == 0 ? 1.0 / rate : now - last;
            last = now;
            if (now - refreshAsked > 2)
            {
                refreshAsked = now;
                refresh = Window.RefreshRate();
            }
            long started = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                if (frames > 0 || !firstUpdated) runtime.Frame(dt);
            }
            catch (Exception ex)
            {
                Report(ex, "frame", log, reported);
            }

            while (runtime.Application.OpenRequests.TryDequeue(out var address))
                opening.Add((address, BrowserLauncher.Open(address)));
            // The game hears on its own thread whether a browser took each address.
            for (int i = opening.Count - 1; i >= 0; i--)
            {
                if (!opening[i].Failure.IsCompleted) continue;
                string? failure = opening[i].Failure.Result;
                if (failure is not null) log.Warning(failure);
                runtime.Application.ReportOpen(opening[i].Address, failure is null);
                opening.RemoveAt(i);
            }

            long updated = Stopwatch.GetTimestamp();
            bool changed = false;
            if (seen)
            {
                renderer.Fit(box);
                textures.Follow(renderer.Scale);
                if (frames == 0) StartupTimes.Mark("update");
                changed = Draw(runtime, renderer, textures, log, reported);
            }
            long drawn = Stopwatch.GetTimestamp();
            if (frames == 0) StartupTimes.Mark("draw");
            if (seen) stage?.AfterDraw(renderer, target);
            // An unchanged picture is not shown again (the window keeps the last one), except now
            // and then and when the window comes back into sight or focus.
            bool again = frames == 0 || !wasSeen || focused != wasFocused || pacer.ShowDue();
            bool show = seen && (changed || again);
            if (show)
            {
                renderer.Present(box, whole: again);
                pacer.Shown();
            }
            else
            {
                Raylib.PollInputEvents();
            }
            wasSeen = seen;
            wasFocused = focused;
            long presented = Stopwatch.GetTimestamp();

            var active = runtime.Screens.Active;
            if (active != shown)
            {
                // A new screen's first frame is out: log how long it took, then paint in the
                // background what the screen holds for later (windows, other states).
                StartupTimes.Shown(log, active?.Name ?? "", shown is null, started, presented);
                shown = active;
                if (frames == 0)
                {
                    renderer.ReadyCopy();
                    afterFirstFrame();
                }
                held = new HashSet<string>(SpriteNames.In(runtime), StringComparer.Ordinal);
                textures.PrepareLater(held);
            }
            else
            {
                textures.TakeReady(UploadBudgetBytes);
            }
            // Now and then, sprites no screen has drawn for a while are let go of past a budget
            // (not while the window is out of sight: then nothing is drawn at all).
            if (seen)
            {
                if (frames % TrimEveryFrames == TrimEveryFrames - 1) textures.Trim(held);
                textures.NextFrame();
            }
            profile?.Add(active?.Name ?? "", updated - started, drawn - updated, presented - drawn,
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            frames++;
            textReport?.Frame(ScreenTour.Showing(runtime));
            tour?.Frame();
            if (options.Frames is int limit && frames >= limit) break;
            pacer.Wait(rate, pump);
        }
        textReport?.Write();
    }

    /// <summary>While the drawing thread waits for what others make, it uploads what is painted ahead so far.</summary>
    private static void UploadWhileWaiting(Task task, TextureLibrary textures)
    {
        while (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(UploadWaitMilliseconds)) textures.TakeReady(UploadBudgetBytes);
    }

    /// <summary>How long the drawing thread waits for the first screen before it uploads more of what is painted.</summary>
    private const int UploadWaitMilliseconds = 2;

    /// <summary>What sprites painted in the background may be uploaded in one frame: a few milliseconds' work.</summary>
    private const long UploadBudgetBytes = 4L << 20;

    /// <summary>
    /// Draws the picture; when it asked for sprites not painted yet, paints them all at once and
    /// draws it again, so the frame shown always has its art. False when the picture stayed as it was.
    /// </summary>
    private static bool Draw(Runtime runtime, FrameRenderer renderer, TextureLibrary textures, Logger log, HashSet<string> reported)
    {
        bool changed = false;
        for (int pass = 0; ; pass++)
        {
            try
            {
                changed |= renderer.DrawPicture(runtime);
            }
            catch (Exception ex)
            {
                Report(ex, "drawing", log, reported);
                renderer.Update.Invalidate();
                changed = true;
            }
            if (!textures.HasMissing || pass >= 3) return changed;
            textures.PaintMissing();
        }
    }
}
