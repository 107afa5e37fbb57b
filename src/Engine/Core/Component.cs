using System.Collections;
using System.Reflection;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A behaviour on one scene object. Moments, in the order of a frame: created, enabled/disabled,
/// once before the first frame, every frame, fixed physics step, after every frame, destroyed.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private bool awoken;
    private bool isEnabledNow;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    /// <summary>The object, or null before the component is attached.</summary>
    internal GameObject? Owner => gameObject;
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;

    protected GameTime Time => Runtime.Time;
    protected Logger Log => Runtime.Log;

    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>Asked to go at the end of the frame; until then it hears no further moments.</summary>
    internal bool DestroyQueued { get; set; }
    internal ComponentInfo Info { get; private set; } = ComponentInfo.None;

    /// <summary>Whether the component takes part; turning it off or on raises disabled or enabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is null || IsDestroyed || !GameObject.ActiveInHierarchy || !awoken) return;
            if (value) Enable(); else Disable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is not null && GameObject.ActiveInHierarchy;

    /// <summary>Whether the frame loop gives this component its moments: enabled, active and not on its way out.</summary>
    /// <summary>Routines go on while the component is switched off, but not once it or its object is on its way out.</summary>
    internal bool TakesPartInRoutines => !IsDestroyed && !DestroyQueued && gameObject is not null && gameObject.IsLiveAndActive;

    internal bool TakesPart => enabled && !IsDestroyed && !DestroyQueued && gameObject is not null && gameObject.IsLiveAndActive;

    /// <summary>Right when the component is made on an active object (or when its object first becomes active).</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Once, before the first frame the component takes part in.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    /// <summary>On the fixed physics step, zero or more times a frame.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>After every frame's components, systems, fixed steps and routines.</summary>
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    /// <summary>Starts a timed routine owned by this component; it ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every live component of a kind in the loaded screens and the survivors.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in Runtime.Require.ComponentList)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Runtime.Require.ComponentList)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed || gameObject is null) return;
        Runtime.QueueDestroy(this);
    }

    /// <summary>The deferred half of <see cref="DestroyComponent"/>, run at the end of the frame.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed || gameObject is null) return;
        Runtime.Routines.StopAll(this);
        if (isEnabledNow) Disable();
        InvokeDestroyed();
        GameObject.RemoveComponent(this);
    }

    internal void Bind(GameObject go)
    {
        if (gameObject is not null) throw new InvalidOperationException("Component is already attached.");
        gameObject = go;
        Info = ComponentInfo.For(GetType());
    }

    /// <summary>The object became active in the hierarchy (or the component was added to an active one).</summary>
    internal void Activate()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (!awoken)
        {
            awoken = true;
            Runtime.Guard(this, Awake);
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled && !isEnabledNow) Enable();
    }

    internal void Deactivate()
    {
        if (isEnabledNow) Disable();
        Runtime.Routines.StopAll(this);
    }

    private void Enable()
    {
        isEnabledNow = true;
        Runtime.Guard(this, OnEnable);
        if (!Started) Runtime.QueueStart(this);
    }

    private void Disable()
    {
        isEnabledNow = false;
        Runtime.Guard(this, OnDisable);
    }

    internal void InvokeStart() => Runtime.Guard(this, Start);
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeDestroyed()
    {
        if (IsDestroyed) return;
        Runtime.Routines.StopAll(this);
        if (awoken) Runtime.Guard(this, OnDestroy);
        IsDestroyed = true;
        Runtime.Singletons.Forget(this);
    }
}

/// <summary>Which per-frame moments a component type overrides, worked out once per type.</summary>
internal sealed class ComponentInfo
{
    private static readonly Dictionary<Type, ComponentInfo> Cache = new();
    private static readonly object Gate = new();

    public static readonly ComponentInfo None = new(false, false, false);

    private ComponentInfo(bool update, bool fixedUpdate, bool lateUpdate)
    {
        HasUpdate = update;
        HasFixedUpdate = fixedUpdate;
        HasLateUpdate = lateUpdate;
    }

    public bool HasUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasLateUpdate { get; }

    public static ComponentInfo For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var info)) return info;
            info = new ComponentInfo(Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
            Cache[type] = info;
            return info;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
