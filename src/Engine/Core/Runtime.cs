using Engine.Audio;
using Engine.Drawing;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Randomness;
using Engine.Resources;
using Engine.Screens;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running game: its objects, clocks, store, generators, log, input and audio.
/// Everything runs on the thread that drives it; <see cref="Current"/> is that thread's runtime,
/// which is what lets tests run many games side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;

    private readonly List<Component> components = new();
    // Only the components whose type has the moment, so a frame never walks the rest.
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Component> pendingStart = new();
    private List<GameObject> pendingDestroy = new();
    private List<GameObject> destroyBatch = new();
    private List<Component> pendingComponentDestroy = new();
    private List<Component> componentDestroyBatch = new();
    private readonly List<IFrameSystem> systems = new();
    private readonly SharedState shared = new();
    private int iterating;
    private bool needsCompaction;
    private bool disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Logger();
        Store = options.Store ?? new MemoryStore();
        Random = options.Random ?? (options.Seed is int seed ? new SeededRandom(seed) : new SeededRandom());
        Clock = options.Clock ?? TimeProvider.System;
        Audio = new AudioSystem(options.AudioBackend ?? new HeadlessAudioBackend());
        Time = new GameTime();
        Routines = new RoutineScheduler(this);
        Screens = new ScreenManager(this, options.ScreenList ?? new ScreenList());
        Input = new InputState();
        Pointer = new PointerEventSystem(this);
        Focus = new Engine.UI.Focus.FocusNavigator(this);
        Physics2D = new Physics2DWorld(this);
        Resources = options.Resources ?? new ResourceRegistry();
        Singletons = new SingletonRegistry();
        Application = new ApplicationState();
        current = this;
    }

    /// <summary>The runtime driven on this thread, or null when none was made here.</summary>
    public static Runtime? Current => current;

    /// <summary>The runtime driven on this thread; throws when there is none.</summary>
    public static Runtime Require => current ?? throw new InvalidOperationException("No runtime on this thread.");

    public GameTime Time { get; }
    public Logger Log { get; }
    public IPersistentStore Store { get; }
    public IRandom Random { get; }
    public TimeProvider Clock { get; }
    public AudioSystem Audio { get; }
    public RoutineScheduler Routines { get; }
    public ScreenManager Screens { get; }
    public InputState Input { get; }
    public PointerEventSystem Pointer { get; }
    /// <summary>The keyboard's and the gamepad's focus over the controls of the screen.</summary>
    public Engine.UI.Focus.FocusNavigator Focus { get; }
    public Physics2DWorld Physics2D { get; }
    public ResourceRegistry Resources { get; }
    public SingletonRegistry Singletons { get; }

    /// <summary>
    /// The one <typeparamref name="T"/> of this running game, made on first use: the place for state
    /// the game's components share (never a static field, which two games in one process would share).
    /// </summary>
    public T Shared<T>() where T : class, new() => shared.Get<T>();

    /// <summary>The one <typeparamref name="T"/> of this running game, made by <paramref name="factory"/> on first use.</summary>
    public T Shared<T>(Func<T> factory) where T : class => shared.Get(factory);
    public ApplicationState Application { get; }

    /// <summary>The camera marked main that is active, if any.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var cam in cameras)
            {
                if (cam.IsMain && cam.IsActiveAndEnabled)
                    return cam;
            }
            return null;
        }
    }

    /// <summary>Bumped whenever objects or components come, go or move in the hierarchy, so lookups can cache.</summary>
    internal int HierarchyVersion { get; set; }

    /// <summary>Every live component, in creation order.</summary>
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Adds a per-frame system (the tweening library, for instance), run after the components' frame.</summary>
    public void AddSystem(IFrameSystem system)
    {
        if (!systems.Contains(system))
            systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// Runs one frame that took <paramref name="realDelta"/> seconds of real time.
    /// Order: start, pointer events, start (for what the events made), every frame, systems, fixed steps, routines, end of frame, destroys,
    /// screen changes, store commit.
    /// </summary>
    public void Frame(double realDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
        Time.FrameCount++;
        Time.Advance(realDelta);
        // Starts come before the pointer's events, so a control made last frame is set up before it can be clicked;
        // what a handler makes gets its Start before this frame's updates.
        RunStarts();
        Pointer.Dispatch();
        Focus.Dispatch();
        RunStarts();
        RunPhase(updaters, Phase.Update);
        // Systems added during a system's update join from the next frame.
        for (int i = 0, n = systems.Count; i < n; i++)
            systems[i].Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep(i, steps);
            RunPhase(fixedUpdaters, Phase.FixedUpdate);
        }
        Time.EndFixedSteps();
        Routines.ResumeFrame();
        RunPhase(lateUpdaters, Phase.LateUpdate);
        Routines.ResumeEndOfFrame();
        FlushDestroyed();
        Screens.ApplyPending();
        FlushDestroyed();
        Audio.Update();
        Input.EndFrame();
        if (Store.HasUnsavedChanges)
            Store.Save();
    }

    internal void Register(Component c)
    {
        components.Add(c);
        var info = c.Info;
        if (info.HasUpdate) updaters.Add(c);
        if (info.HasFixedUpdate) fixedUpdaters.Add(c);
        if (info.HasLateUpdate) lateUpdaters.Add(c);
        if (c is Camera cam) cameras.Add(cam);
        if (c is HitArea area) Physics2D.Add(area);
    }

    internal void QueueStart(Component c)
    {
        if (!c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }
    }

    internal void QueueDestroy(GameObject go)
    {
        if (!go.DestroyQueued)
        {
            go.DestroyQueued = true;
            pendingDestroy.Add(go);
        }
    }

    internal void QueueDestroy(Component c)
    {
        if (!c.DestroyQueued)
        {
            c.DestroyQueued = true;
            pendingComponentDestroy.Add(c);
        }
    }

    /// <summary>Destroys every queued object now (end of frame; also when a screen is unloaded).</summary>
    internal void FlushDestroyed()
    {
        // OnDestroy may queue more; keep going until nothing is left.
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            (destroyBatch, pendingDestroy) = (pendingDestroy, destroyBatch);
            foreach (var go in destroyBatch)
                go.DestroyNow();
            destroyBatch.Clear();

            (componentDestroyBatch, pendingComponentDestroy) = (pendingComponentDestroy, componentDestroyBatch);
            foreach (var c in componentDestroyBatch)
                c.DestroyNow();
            componentDestroyBatch.Clear();
            needsCompaction = true;
        }
        // A screen loaded from inside a moment must not shift the lists that moment is walking.
        if (needsCompaction && iterating == 0)
            Compact();
    }

    private void Compact()
    {
        needsCompaction = false;
        components.RemoveAll(c => c.IsDestroyed);
        updaters.RemoveAll(c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(c => c.IsDestroyed);
        lateUpdaters.RemoveAll(c => c.IsDestroyed);
        cameras.RemoveAll(c => c.IsDestroyed);
        Physics2D.RemoveDestroyed();
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Components made during a Start get theirs in the same pass, as they would before the next frame.
        iterating++;
        try
        {
            for (int i = 0; i < pendingStart.Count; i++)
            {
                var c = pendingStart[i];
                c.StartQueued = false;
                if (c.Started || !c.TakesPart) continue;
                c.Started = true;
                c.InvokeStart();
            }
        }
        finally
        {
            pendingStart.Clear();
            iterating--;
        }
    }

    private enum Phase { Update, FixedUpdate, LateUpdate }

    private void RunPhase(List<Component> list, Phase phase)
    {
        // Components added during the phase are not started yet, so the count taken here is all that can run.
        iterating++;
        try
        {
            for (int i = 0, n = list.Count; i < n; i++)
            {
                var c = list[i];
                if (!c.Started || !c.TakesPart)
                    continue;
                try
                {
                    switch (phase)
                    {
                        case Phase.Update: c.InvokeUpdate(); break;
                        case Phase.FixedUpdate: c.InvokeFixedUpdate(); break;
                        default: c.InvokeLateUpdate(); break;
                    }
                }
                catch (Exception ex)
                {
                    Log.Error($"{c.GetType().Name} on {c.GameObject.Name}: {ex}");
                }
            }
        }
        finally
        {
            iterating--;
        }
    }

    /// <summary>Runs <paramref name="action"/>, logging instead of throwing, as the engine does for every callback into game code.</summary>
    internal void Guard(Component? owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            var where = owner is null ? "callback" : $"{owner.GetType().Name} on {owner.GameObject.Name}";
            Log.Error($"{where}: {ex}");
        }
    }

    /// <summary>Destroys every object and shuts the store, saving what is pending.</summary>
    public void Dispose()
    {
        if (disposed) return;
        current = this;
        foreach (var root in Screens.AllRoots().ToArray())
            root.Destroy();
        FlushDestroyed();
        Store.Save();
        Store.Dispose();
        Audio.Dispose();
        Log.Dispose();
        disposed = true;
        if (current == this) current = null;
    }
}
