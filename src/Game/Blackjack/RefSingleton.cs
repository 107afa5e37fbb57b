using Engine.Core;

/// <summary>
/// The single instance of a table component, found among the loaded objects the first time it is
/// asked for and remembered (by the running game) until it is destroyed. It never makes one.
/// </summary>
public class RefSingleton<T> : Component where T : RefSingleton<T>
{
    /// <summary>What the running game remembers of this kind: the instance found, and whether one was destroyed.</summary>
    private sealed class Remembered
    {
        public T? Instance;
        public bool Destroyed;
    }

    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime is null) return null;
            var remembered = runtime.Shared<Remembered>();
            if (remembered.Instance is null || remembered.Instance.IsDestroyed)
                remembered.Instance = Find(runtime);
            return remembered.Instance;
        }
    }

    /// <summary>Whether an instance of this kind has been destroyed in the running game.</summary>
    protected static bool ApplicationIsQuitting => Runtime.Current?.Shared<Remembered>().Destroyed ?? false;

    /// <summary>Forgets the instance; the next look-up finds it again.</summary>
    public static void DestorySingleton()
    {
        if (Runtime.Current is { } runtime)
            runtime.Shared<Remembered>().Instance = null;
    }

    protected override void OnDestroy()
    {
        Runtime.Shared<Remembered>().Destroyed = true;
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
