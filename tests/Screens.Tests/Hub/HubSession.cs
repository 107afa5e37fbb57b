using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Screens.Hub;

namespace Screens.Tests.Hub;

/// <summary>The whole program headless, started on a screen, with the handles a test taps it by.</summary>
internal sealed class HubSession : IDisposable
{
    public HubSession(string screen = HubScreens.Home, MemoryStore? store = null, int seed = 5)
    {
        Store = store ?? new MemoryStore();
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Store = Store,
            ScreenList = ScreenCatalog.Build(),
            AudioBackend = Audio,
            Log = new Logger(Log),
        });
        Driver = new HeadlessDriver(Runtime, 60);
        Open(screen);
    }

    public CapturedLog Log { get; } = new();
    public HeadlessAudioBackend Audio { get; } = new();
    public MemoryStore Store { get; }
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }

    public string ScreenName => Runtime.Screens.Active?.Name ?? "";

    public void Open(string screen, int frames = 3)
    {
        Runtime.Screens.LoadNow(screen);
        Driver.Frames(frames);
    }

    /// <summary>An object of the active screen by its path under a root ("Canvas/Back").</summary>
    public GameObject Find(string path)
    {
        int slash = path.IndexOf('/');
        string root = slash < 0 ? path : path[..slash];
        foreach (var r in Runtime.Screens.Active!.RootObjects)
        {
            if (r.Name != root) continue;
            if (slash < 0) return r;
            if (r.Find(path[(slash + 1)..]) is { } found) return found;
        }
        throw new InvalidOperationException($"No {path} on {ScreenName}.");
    }

    public T Get<T>(string path) where T : Component => Find(path).GetComponent<T>()!;

    public UiButton Button(string path) => Get<UiButton>(path);

    public string Text(string path) => Get<UiText>(path).Text;

    /// <summary>Taps the middle of a control as the player would, then lets a screen change land.</summary>
    public void Tap(UiElement element)
    {
        var p = element.Transform.Position;
        Driver.Tap(new Vector2(p.X, p.Y));
        Driver.Frames(2);
    }

    public void Dispose() => Runtime.Dispose();
}
