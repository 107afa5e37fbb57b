namespace Vexo;

/// <summary>
/// An action list configured with the scene, as a button's click list: listeners run in the order
/// they were added, and the whole list can be cleared and refilled.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> listeners = new();

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener of the moment, in order; one added or removed meanwhile counts from the next run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
