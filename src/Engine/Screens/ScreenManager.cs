using Engine.Core;

namespace Engine.Screens;

/// <summary>
/// Loads screens by index or name. A load takes effect at the end of the frame: the previous
/// screen's objects are destroyed, the survivors are kept, and the new screen is built.
/// </summary>
public sealed class ScreenManager
{
    private readonly Runtime runtime;
    private readonly List<GameObject> survivors = new();
    private readonly List<GameObject> looseRoots = new();
    private readonly List<LoadOperation> background = new();
    private ScreenEntry? pending;

    internal ScreenManager(Runtime runtime, ScreenList list)
    {
        this.runtime = runtime;
        List = list;
    }

    public ScreenList List { get; }

    /// <summary>The screen showing now, if any.</summary>
    public Screen? Active { get; private set; }

    /// <summary>The screen whose builder is running; new root objects join it.</summary>
    internal Screen? BuildingScreen { get; private set; }

    /// <summary>Raised after a new screen has been built.</summary>
    public event Action<Screen>? Loaded;

    /// <summary>Frames a background load takes before it is ready (a stand-in for reading a real scene).</summary>
    public int BackgroundLoadFrames { get; set; } = 10;

    public IReadOnlyList<GameObject> Survivors => survivors;

    /// <summary>Asks for the screen of this index in the side showing now; it loads at the end of the frame.</summary>
    public bool Load(int index)
    {
        var side = Active?.Side ?? pending?.Side;
        var entry = side is null ? null : List.Find(side, index);
        if (entry is null)
        {
            runtime.Log.Warning($"Screen index {index} is not in the screen list.");
            return false;
        }
        pending = entry;
        return true;
    }

    public bool Load(string name)
    {
        var entry = List.Find(name);
        if (entry is null)
        {
            runtime.Log.Warning($"Screen {name} is not in the screen list.");
            return false;
        }
        pending = entry;
        return true;
    }

    /// <summary>Builds a screen at once (the program's first screen, tests).</summary>
    public bool LoadNow(string name)
    {
        var entry = List.Find(name);
        if (entry is null)
        {
            runtime.Log.Warning($"Screen {name} is not in the screen list.");
            return false;
        }
        // A load asked for earlier in the frame is overtaken by this one.
        pending = null;
        Switch(entry);
        runtime.FlushDestroyed();
        return true;
    }

    public LoadOperation? LoadInBackground(int index)
    {
        var side = Active?.Side;
        var entry = side is null ? null : List.Find(side, index);
        if (entry is null)
        {
            runtime.Log.Warning($"Screen index {index} is not in the screen list.");
            return null;
        }
        return Queue(entry);
    }

    public LoadOperation? LoadInBackground(string name)
    {
        var entry = List.Find(name);
        if (entry is null)
        {
            runtime.Log.Warning($"Screen {name} is not in the screen list.");
            return null;
        }
        return Queue(entry);
    }

    private LoadOperation Queue(ScreenEntry entry)
    {
        var op = new LoadOperation(entry, BackgroundLoadFrames);
        background.Add(op);
        return op;
    }

    /// <summary>Every root object: survivors first, then the screen's, then those made outside any screen.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var s in survivors) yield return s;
        if (Active is not null)
            foreach (var r in Active.Roots) yield return r;
        foreach (var r in looseRoots) yield return r;
    }

    /// <summary>End of frame: background loads advance one frame, then at most one screen switch happens.</summary>
    internal void ApplyPending()
    {
        if (background.Count > 0 && AdvanceBackground()) return;
        if (pending is { } entry)
        {
            pending = null;
            Switch(entry);
        }
    }

    private bool AdvanceBackground()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (op.FramesLoaded < op.FramesToLoad)
            {
                op.FramesLoaded++;
                op.Progress = 0.9f * op.FramesLoaded / op.FramesToLoad;
            }
        }
        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (op.FramesLoaded >= op.FramesToLoad && op.AllowSceneActivation && pending is null)
            {
                background.RemoveAt(i);
                Switch(op.Entry);
                op.Complete();
                return true;
            }
        }
        return false;
    }

    private void Switch(ScreenEntry entry)
    {
        if (Active is not null)
        {
            // Unloaded first, so what OnDestroy makes during the teardown is not filed under it.
            Active.IsLoaded = false;
            foreach (var root in Active.Roots.ToArray())
                root.Destroy();
        }
        // Objects made while the old screen goes are loose; they go too (a few rounds, in case they make more).
        for (int round = 0; round < 8; round++)
        {
            foreach (var root in looseRoots.ToArray())
                root.Destroy();
            runtime.FlushDestroyed();
            if (looseRoots.Count == 0) break;
        }

        var screen = new Screen(entry);
        Active = screen;
        BuildingScreen = screen;
        // A frame rate is a screen's own: one that sets none runs at the host's, not at the last screen's.
        runtime.Time.TargetFrameRate = -1;
        try
        {
            entry.Build(new ScreenContext(runtime, screen));
        }
        catch (Exception ex)
        {
            runtime.Log.Error($"Screen {entry.Name} failed to build: {ex}");
        }
        finally
        {
            BuildingScreen = null;
        }
        screen.IsLoaded = true;
        Loaded?.Invoke(screen);
    }

    internal void AddRoot(GameObject go)
    {
        if (go.ListedAsRoot) return;
        go.ListedAsRoot = true;
        runtime.HierarchyVersion++;
        if (go.KeepAcrossScreens) { survivors.Add(go); return; }
        var screen = go.Screen ?? BuildingScreen ?? Active;
        if (screen is { IsLoaded: false } && screen != BuildingScreen) screen = null;
        go.Screen = screen;
        if (screen is null) looseRoots.Add(go);
        else screen.Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!go.ListedAsRoot) return;
        go.ListedAsRoot = false;
        runtime.HierarchyVersion++;
        if (survivors.Remove(go)) return;
        if (go.Screen?.Roots.Remove(go) == true) return;
        looseRoots.Remove(go);
    }

    internal void MakeSurvivor(GameObject go)
    {
        RemoveRoot(go);
        go.Screen = null;
        go.ListedAsRoot = true;
        runtime.HierarchyVersion++;
        survivors.Add(go);
        foreach (var t in Descendants(go.Transform)) t.GameObject.Screen = null;
    }

    internal int RootIndex(GameObject go)
    {
        int i = survivors.IndexOf(go);
        if (i >= 0) return i;
        if (go.Screen is { } s) return s.Roots.IndexOf(go);
        return looseRoots.IndexOf(go);
    }

    private static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var c in t.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }
}
