using Engine.Core;
using Engine.Input;

/// <summary>
/// The back key of a roulette room: it closes the settings menu when that is open, otherwise it
/// shows the leave-the-table question, and asked again it is the answer "stay". Leaving leads back
/// to the casino's hub; quitting the program is asked at the hub only.
/// </summary>
public sealed class Quit : Component
{
    public GameObject? toggledObj;

    /// <summary>Closes the settings menu (set by the room); null when the room has none.</summary>
    public Func<bool>? closeMenu;

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (toggledObj is { ActiveSelf: false } && closeMenu is not null && closeMenu()) return;
        if (toggledObj is null) return;
        AudioManager.Play(AudioManager.ClickSound);
        toggledObj.SetActive(!toggledObj.ActiveSelf);
    }

    /// <summary>Leaves the table for the hub.</summary>
    public void QuitGame() => SceneRoulette.Instance?.MessageQuitResult(0);
}
