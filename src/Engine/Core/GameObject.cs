using System.Numerics;

namespace Engine.Core;

/// <summary>A scene object: a name, an active flag, a transform with parent and children, and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Runtime = Runtime.Require;
        Name = name;
        Transform = new Transform(this);
        Screen = Runtime.Screens.BuildingScreen;
        if (parent is not null)
            Transform.SetParent(parent, false);
        else
            Runtime.Screens.AddRoot(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    /// <summary>The screen this object belongs to; null for survivors of screen changes.</summary>
    public Engine.Screens.Screen? Screen { get; internal set; }

    public bool KeepAcrossScreens { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>Whether the screen manager holds this object among its roots.</summary>
    internal bool ListedAsRoot { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>Active in the hierarchy and neither destroyed nor waiting to be: what the frame loop asks.</summary>
    internal bool IsLiveAndActive
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var go = t.GameObject;
                if (!go.activeSelf || go.DestroyQueued) return false;
            }
            return true;
        }
    }

    /// <summary>Turns the object on or off; components below hear enabled or disabled when their state really changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Transform.PropagateActivation(isActive);
    }

    /// <summary>Keeps this object (it must be a root) alive when another screen is loaded.</summary>
    public void KeepAlive()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null, true);
        KeepAcrossScreens = true;
        Runtime.Screens.MakeSurvivor(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches a component made elsewhere (for components with constructor arguments).</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        c.Bind(this);
        components.Add(c);
        Runtime.Register(c);
        Runtime.HierarchyVersion++;
        if (ActiveInHierarchy)
            c.Activate();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of a kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.ActiveInHierarchy) return;
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go.Transform.ChildList)
                Collect(child.GameObject, into, inactive);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Runtime.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.Deactivate();
            c.InvokeDestroyed();
        }
        IsDestroyed = true;
        Runtime.HierarchyVersion++;
        Runtime.Screens.RemoveRoot(this);
        Transform.DetachForDestroy();
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Runtime.HierarchyVersion++;
    }

    /// <summary>Finds a descendant by its path of names ("Panel/Button").</summary>
    public GameObject? Find(string path)
    {
        var t = Transform.Find(path);
        return t?.GameObject;
    }

    public override string ToString() => Name;

    /// <summary>A convenient constructor: a new object under <paramref name="parent"/> at a local position.</summary>
    public static GameObject Create(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
