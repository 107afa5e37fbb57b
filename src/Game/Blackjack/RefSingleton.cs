using Engine.Core;

/// <summary>
/// The single instance of a table component, found among the loaded objects the first time it is
/// asked for and remembered until it is destroyed. It never makes one.
/// </summary>
public class RefSingleton<T> : Component where T : RefSingleton<T>
{
    // One game runs per thread (tests run several side by side), so the remembered instance is per thread.
    [ThreadStatic] private static T? _instance;
    [ThreadStatic] private static bool applicationIsQuitting;
    private static readonly object _lock = new();

    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                var runtime = Runtime.Current;
                if (runtime is null) return null;
                if (_instance is null || _instance.IsDestroyed || _instance.Runtime != runtime)
                    _instance = Find(runtime);
                return _instance;
            }
        }
    }

    /// <summary>Whether an instance of this kind has been destroyed on this thread.</summary>
    protected static bool ApplicationIsQuitting => applicationIsQuitting;

    /// <summary>Forgets the instance; the next look-up finds it again.</summary>
    public static void DestorySingleton()
    {
        lock (_lock) _instance = null;
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
    }

    private static T? Find(Engine.Core.Runtime runtime)
    {
        // Inactive ones count: the stake display is hidden while no stake is placed.
        var found = Component.FindAll<T>(includeInactive: true);
        if (found.Count > 1)
        {
            runtime.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.\n");
            return found[0];
        }
        if (found.Count == 1)
        {
            runtime.Log.Info("[Singleton] Using instance already created: " + found[0].GameObject.Name + "\n");
            return found[0];
        }
        return null;
    }
}
