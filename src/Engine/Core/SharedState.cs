namespace Engine.Core;

/// <summary>
/// Plain objects that one running game shares among its components: one instance of each type per
/// runtime, made on first use and kept for the runtime's life. Two games in one process never see
/// each other's, which is what a static or thread-static field would get wrong.
/// </summary>
public sealed class SharedState
{
    private readonly Dictionary<Type, object> instances = new();

    /// <summary>The runtime's <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => Get(static () => new T());

    /// <summary>The runtime's <typeparamref name="T"/>, made by <paramref name="factory"/> on first use.</summary>
    public T Get<T>(Func<T> factory) where T : class
    {
        if (instances.TryGetValue(typeof(T), out var held))
            return (T)held;
        var made = factory() ?? throw new InvalidOperationException($"The factory of shared {typeof(T).Name} gave null.");
        instances[typeof(T)] = made;
        return made;
    }

    /// <summary>Whether the runtime already holds a <typeparamref name="T"/>.</summary>
    public bool Has<T>() where T : class => instances.ContainsKey(typeof(T));
}
