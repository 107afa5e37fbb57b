using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Screens;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// Changes screens behind a loading window: the window comes in, the next screen loads in the
/// background while the bar fills at a pace that follows the load, and the new screen takes over.
/// One loader lives across the screen changes it runs; a second one removes itself.
/// </summary>
public sealed class SceneLoader : Component
{
    public const string MarkerName = "LoadController";

    /// <summary>The loading window (a pop-up with a progress slider), authored with the screen.</summary>
    public Template? loadingWindow;
    public float loadProgress;
    public GuiController? mGUI;
    public PopUpsController? LoadGroup;
    public UiSlider? simpleSlider;

    private Routine? loading;

    public static SceneLoader? Instance => Runtime.Current?.Singletons.Get<SceneLoader>();

    /// <summary>A screen change is under way; further requests are ignored until it has ended.</summary>
    public bool IsLoading => loading is not null;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
        {
            GameObject.Destroy();
            return;
        }
        GameObject.KeepAlive();
    }

    public void LoadScene(int scene) => LoadScene(scene, null, null);

    public void LoadScene(int scene, Action? completeCallBack) => LoadScene(scene, null, completeCallBack);

    public void LoadScene(int scene, Action<float>? progresUpdate, Action? completeCallBack)
    {
        var side = Runtime.Screens.Active?.Side;
        var entry = side is null ? null : Runtime.Screens.List.Find(side, scene);
        if (entry is null)
        {
            Log.Warning($"SceneLoader: no screen {scene.ToString(CultureInfo.InvariantCulture)} on this side");
            return;
        }
        Start(entry, progresUpdate, completeCallBack);
    }

    public void LoadScene(string sceneName) => LoadScene(sceneName, null);

    public void LoadScene(string sceneName, Action? completeCallBack)
    {
        var entry = Runtime.Screens.List.Find(sceneName);
        if (entry is null)
        {
            Log.Warning("SceneLoader: no screen " + sceneName);
            return;
        }
        Start(entry, null, completeCallBack);
    }

    public void ReLoadCurrentScene()
    {
        if (Runtime.Screens.Active is { } active) Start(active.Entry, null, null);
    }

    public int GetCurrentSceneBuildIndex() => Runtime.Screens.Active?.Index ?? -1;

    public string GetCurrentSceneName() => Runtime.Screens.Active?.Name ?? "";

    /// <summary>Runs the load of <paramref name="scene"/> (an index of the side showing now).</summary>
    public IEnumerator AsyncLoadBeaty(int scene, Action<float>? progresUpdate, Action? completeCallBack)
    {
        var side = Runtime.Screens.Active?.Side;
        var entry = side is null ? null : Runtime.Screens.List.Find(side, scene);
        return entry is null ? Empty() : Load(entry, progresUpdate, completeCallBack);
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    private void Start(ScreenEntry entry, Action<float>? progress, Action? complete)
    {
        // A second tap while the window comes in would start a second load behind the first.
        if (loading is not null) return;
        loading = StartRoutine(Run(entry, progress, complete));
    }

    private IEnumerator Run(ScreenEntry entry, Action<float>? progress, Action? complete)
    {
        var inner = Load(entry, progress, complete);
        while (inner.MoveNext()) yield return inner.Current;
        loading = null;
    }

    private IEnumerator Load(ScreenEntry entry, Action<float>? progresUpdate, Action? completeCallBack)
    {
        loadProgress = 0f;
        var marker = new GameObject(MarkerName);

        // Leaving the slots for another part of the casino (the hub) goes straight there: the
        // slots' own loading window would show a screen of the slots between the two.
        if (Runtime.Screens.Active is { } from && from.Side != entry.Side)
        {
            Runtime.Screens.Load(entry.Name);
            yield return Wait.While(() => !marker.IsDestroyed);
            completeCallBack?.Invoke();
            yield break;
        }

        LoadGroup = null;
        simpleSlider = null;
        if (loadingWindow is not null)
        {
            var gui = Gui();
            var window = gui?.ShowPopUp(loadingWindow);
            LoadGroup = window?.GetComponent<PopUpsController>();
            simpleSlider = window?.GetComponentInChildren<UiSlider>(true);
            if (simpleSlider is not null) simpleSlider.Value = 0f;
            if (LoadGroup is not null && window?.GetComponent<PopUpTransition>() is not null)
            {
                var shown = LoadGroup;
                yield return Wait.Until(() => shown.IsDestroyed || shown.IsVisible);
            }
        }

        var operation = Runtime.Screens.LoadInBackground(entry.Name);
        if (operation is null) yield break;
        operation.AllowSceneActivation = false;

        float loadTime = 0f;
        float pace = 0.25f;
        float lastStep = Time.FrameTime;
        while (!(loadProgress >= 0.99f && operation.Progress >= 0.9f))
        {
            loadTime += Time.FrameTime - lastStep;
            lastStep = Time.FrameTime;
            loadProgress = Math.Clamp(loadProgress + 0.04f, 0f, 1f);
            if (simpleSlider is { IsDestroyed: false }) simpleSlider.Value = loadProgress;
            if (loadTime >= pace / 2f)
            {
                if (operation.Progress > 0.5f) pace = Math.Max(pace / 1.1f, 0.2f);
                else if (operation.Progress < 0.5f) pace = Math.Min(pace * 1.1f, 3f);
            }
            progresUpdate?.Invoke(loadProgress);
            yield return Wait.Seconds(pace / 25f);
        }

        yield return Wait.Seconds(1f);
        Log.Info("------------->SceneActivation -  Load time: " + loadTime.ToString(CultureInfo.InvariantCulture));
        operation.AllowSceneActivation = true;
        yield return Wait.While(() => !marker.IsDestroyed);

        if (LoadGroup is { IsDestroyed: false }) LoadGroup.CloseWindow();
        LoadGroup = null;
        simpleSlider = null;
        completeCallBack?.Invoke();
    }

    /// <summary>The window manager of the screen showing now.</summary>
    private GuiController? Gui()
    {
        if (mGUI is { IsDestroyed: false }) return mGUI;
        mGUI = (GuiController?)SlotGuiController.Instance ?? Runtime.Components.OfType<GuiController>().FirstOrDefault(g => !g.IsDestroyed);
        return mGUI;
    }
}
