namespace Engine.Core;

/// <summary>
/// The class-wide single instances of a runtime. The first component of a kind to claim its
/// place keeps it; a later one is told no and destroys its own object, as the game expects.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> instances = new();

    /// <summary>Claims the place of <typeparamref name="T"/>; false when another live one holds it.</summary>
    public bool TryClaim<T>(T component) where T : Component
    {
        if (instances.TryGetValue(typeof(T), out var held) && !held.IsDestroyed && held != component)
            return false;
        instances[typeof(T)] = component;
        return true;
    }

    public T? Get<T>() where T : Component =>
        instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    internal void Forget(Component component)
    {
        var type = component.GetType();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (instances.TryGetValue(t, out var held) && held == component)
                instances.Remove(t);
        }
    }
}
