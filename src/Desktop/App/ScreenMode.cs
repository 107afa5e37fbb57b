namespace Desktop.App;

/// <summary>
/// Keeps the window full screen or not as the player's setting says: F11 and the settings panel
/// both change the setting, and a window the system takes out of full screen changes it too.
/// </summary>
public sealed class ScreenMode
{
    private readonly CasinoSettings settings;
    private bool shown;
    private bool? asked;

    public ScreenMode(CasinoSettings settings)
    {
        this.settings = settings;
        shown = Window.IsFullScreen;
    }

    public void Follow(bool f11Pressed)
    {
        bool now = Window.IsFullScreen;
        // Left (or entered) by the window system: that is the player's choice now.
        if (now != shown) settings.FullScreen = now;
        shown = now;
        if (f11Pressed) settings.FullScreen = !settings.FullScreen;
        // Each choice is carried out once: a window system that refuses it is not asked every frame.
        if (settings.FullScreen == now)
        {
            asked = null;
            return;
        }
        if (asked == settings.FullScreen) return;
        asked = settings.FullScreen;
        Window.ToggleFullScreen();
        shown = Window.IsFullScreen;
    }
}
