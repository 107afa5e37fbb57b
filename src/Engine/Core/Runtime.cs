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
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<IFrameSystem> systems = new();
    private Component[] snapshot = new Component[64];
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
    public Physics2DWorld Physics2D { get; }
    public ResourceRegistry Resources { get; }
    public SingletonRegistry Singletons { get; }
    public ApplicationState Application { get; }

    /// <summary>The camera marked main that is active, if any.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in components)
            {
                if (c is Camera cam && cam.IsMain && cam.IsActiveAndEnabled && !c.IsDestroyed)
                    return cam;
            }
            return null;
        }
    }

    /// <summary>Every live component, in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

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
    /// Order: input, start, every frame, systems, fixed steps, routines, end of frame, destroys,
    /// screen changes, store commit.
    /// </summary>
    public void Frame(double realDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
        Time.FrameCount++;
        Time.Advance(realDelta);
        Pointer.Dispatch();
        RunStarts();
        RunPhase(Phase.Update);
        foreach (var s in systems.ToArray())
            s.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep(i, steps);
            RunPhase(Phase.FixedUpdate);
        }
        Time.EndFixedSteps();
        Routines.ResumeFrame();
        RunPhase(Phase.LateUpdate);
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

    /// <summary>Destroys every queued object now (end of frame; also when a screen is unloaded).</summary>
    internal void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var go in batch)
                go.DestroyNow();
        }
        components.RemoveAll(c => c.IsDestroyed);
    }

    private void RunStarts()
    {
        // Components made during a Start get theirs in the same pass, as they would before the next frame.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            c.InvokeStart();
        }
        pendingStart.RemoveAll(c => c.Started || c.IsDestroyed);
        foreach (var c in pendingStart)
            c.StartQueued = false;
        pendingStart.Clear();
    }

    private enum Phase { Update, FixedUpdate, LateUpdate }

    private void RunPhase(Phase phase)
    {
        int n = components.Count;
        if (snapshot.Length < n)
            snapshot = new Component[Math.Max(n, snapshot.Length * 2)];
        components.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null!;
            var info = c.Info;
            bool wants = phase switch
            {
                Phase.Update => info.HasUpdate,
                Phase.FixedUpdate => info.HasFixedUpdate,
                _ => info.HasLateUpdate,
            };
            if (!wants || c.IsDestroyed || !c.Started || !c.IsActiveAndEnabled)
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
