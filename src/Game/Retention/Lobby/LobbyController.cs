using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>The lobby's menu: opens a screen of the slot side behind the loading window, and locks or frees its buttons.</summary>
public sealed class LobbyController : Component
{
    public List<UiButton> buttons = new();

    protected override void Start() => buttons = GameObject.GetComponentsInChildren<UiButton>(true).ToList();

    public void SceneLoad(int scene)
    {
        if (SceneLoader.Instance is { } loader) loader.LoadScene(scene);
        else Runtime.Screens.Load(scene);
    }

    /// <summary>Opens a screen by name (the way out of the slot side), behind the loading window too.</summary>
    public void SceneLoad(string scene)
    {
        if (SceneLoader.Instance is { } loader) loader.LoadScene(scene);
        else Runtime.Screens.Load(scene);
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var b in buttons)
            if (b is { IsDestroyed: false }) b.Interactable = activity;
    }
}
