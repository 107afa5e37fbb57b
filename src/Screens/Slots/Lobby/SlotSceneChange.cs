using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Every screen change of the slot side goes behind the loading window: each slot screen makes
/// sure the one scene loader is there, with the loading window to show.
/// </summary>
internal static class SlotSceneChange
{
    /// <summary>The loader of the running game (the first one made lives on; a later one removes itself).</summary>
    public static SceneLoader Loader(Runtime runtime)
    {
        if (SceneLoader.Instance is { IsDestroyed: false } loader) return loader;
        var made = new GameObject("SceneLoader").AddComponent<SceneLoader>();
        made.loadingWindow = SlotMenuWindows.Loading();
        return made;
    }

    /// <summary>Opens <paramref name="screen"/> behind the loading window.</summary>
    public static void Go(Runtime runtime, string screen) => Loader(runtime).LoadScene(screen);
}
