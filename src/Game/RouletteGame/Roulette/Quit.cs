using Engine.Core;
using Engine.Input;

/// <summary>The back key shows or hides the quit panel; its button quits.</summary>
public sealed class Quit : Component
{
    public GameObject? toggledObj;

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || toggledObj is null) return;
        toggledObj.SetActive(!toggledObj.ActiveSelf);
    }

    public void QuitGame() => Runtime.Application.Quit();
}
