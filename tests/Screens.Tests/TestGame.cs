using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Screens;
using Engine.Storage;
using Engine.UI;

namespace Screens.Tests;

/// <summary>
/// The whole game run headless for a screen test, as a test scene: the real screen list, a store in
/// memory, a seed, a captured log and silent audio. Open a screen by name, step frames or seconds,
/// find an element by name or path, tap it as the player would, and read a text.
/// </summary>
internal class TestGame : IDisposable
{
    private readonly int openFrames;

    /// <param name="screen">The screen opened at once (none when null).</param>
    /// <param name="openFrames">Frames run after a screen is opened, so its objects have started.</param>
    /// <param name="screens">The screen list; the game's own when null.</param>
    /// <param name="clock">The wall clock; the machine's when null.</param>
    public TestGame(string? screen = null, int seed = 5, IPersistentStore? store = null, int framesPerSecond = 60,
        int openFrames = 2, ScreenList? screens = null, CapturedLog? log = null, TimeProvider? clock = null)
    {
        this.openFrames = openFrames;
        Log = log ?? new CapturedLog();
        Store = store ?? new MemoryStore();
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Store = Store,
            ScreenList = screens ?? ScreenCatalog.BuildAll(),
            AudioBackend = Audio,
            Log = new Logger(Log),
            Clock = clock,
        });
        Driver = new HeadlessDriver(Runtime, framesPerSecond);
        if (screen is not null) Open(screen);
    }

    public CapturedLog Log { get; }
    public HeadlessAudioBackend Audio { get; } = new();
    public IPersistentStore Store { get; }
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }

    /// <summary>The name of the screen showing, or "" when none is.</summary>
    public string ScreenName => Runtime.Screens.Active?.Name ?? "";

    /// <summary>Opens a screen by name and runs the opening frames; false when the list has no such screen.</summary>
    public bool Open(string screen, int? frames = null)
    {
        bool loaded = Runtime.Screens.LoadNow(screen);
        Driver.Frames(frames ?? openFrames);
        return loaded;
    }

    public void Frames(int count) => Driver.Frames(count);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(double seconds) => Driver.Run(seconds);

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60) => Driver.RunUntil(condition, maxSeconds);

    public void Press(Key key) => Driver.Press(key);

    /// <summary>
    /// An object of the showing screen by its path: from a root ("Canvas/Back"), or from under any
    /// root ("Back"), so a plain name finds a direct child of a root.
    /// </summary>
    public GameObject Find(string path)
    {
        var roots = Runtime.Screens.Active?.RootObjects ?? throw new InvalidOperationException("No screen is showing.");
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != first) continue;
            if (slash < 0) return root;
            if (root.Find(path[(slash + 1)..]) is { } found) return found;
        }
        foreach (var root in roots)
            if (root.Find(path) is { } found) return found;
        throw new InvalidOperationException($"No {path} on {ScreenName}.");
    }

    public T Get<T>(string path) where T : Component =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} on {ScreenName} has no {typeof(T).Name}.");

    /// <summary>The first live component of its kind on an object of that name, anywhere in the game.</summary>
    public T Named<T>(string name) where T : Component =>
        Runtime.Components.OfType<T>().FirstOrDefault(c => !c.IsDestroyed && c.Name == name)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} named {name} on {ScreenName}.");

    public UiButton Button(string path) => Get<UiButton>(path);

    public string Text(string path) => Get<UiText>(path).Text;

    /// <summary>The text of the first label of that name, anywhere in the game.</summary>
    public string TextNamed(string name) => Named<UiText>(name).Text;

    /// <summary>A tap at a canvas point: pointer down for one frame, up the next.</summary>
    public void Tap(Vector2 canvasPoint) => Driver.Tap(canvasPoint);

    /// <summary>Taps the middle of a control as the player would, then lets a screen change land.</summary>
    public void Tap(UiElement element)
    {
        var p = element.Transform.Position;
        Driver.Tap(new Vector2(p.X, p.Y));
        Driver.Frames(2);
        SettleScreenChange();
    }

    /// <summary>Runs a screen change under way behind the loading window to its end.</summary>
    public void SettleScreenChange()
    {
        if (Vexo.SceneLoader.Instance is { IsLoading: true })
            Driver.RunUntil(() => Vexo.SceneLoader.Instance is not { IsLoading: true }, 10);
    }

    /// <summary>Taps the control at <paramref name="path"/> (see <see cref="Find"/>).</summary>
    public void Tap(string path) => Tap(Get<UiElement>(path));

    public void Dispose() => Runtime.Dispose();
}
