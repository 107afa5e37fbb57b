using System.Numerics;

namespace Engine.Core;

/// <summary>An authored object that the code copies: a factory that builds a fresh object tree each time.</summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> build;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> at a local position.</summary>
    public GameObject Instantiate(Transform? parent = null, Vector3? localPosition = null)
    {
        var go = build(parent);
        if (parent is not null && go.Transform.Parent != parent)
            go.Transform.SetParent(parent, false);
        if (localPosition is { } p)
            go.Transform.LocalPosition = p;
        return go;
    }

    /// <summary>Builds a copy under <paramref name="parent"/> at a world position.</summary>
    public GameObject InstantiateAtWorld(Transform? parent, Vector3 worldPosition)
    {
        var go = Instantiate(parent);
        go.Transform.Position = worldPosition;
        return go;
    }

    /// <summary>Builds a copy and returns its first component of a kind (null when it has none).</summary>
    public T? Instantiate<T>(Transform? parent = null, Vector3? localPosition = null) where T : class =>
        Instantiate(parent, localPosition).GetComponent<T>();

    public override string ToString() => Name;
}
