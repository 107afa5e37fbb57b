using System.Globalization;
using Engine.Core;
using Screens.Common;

namespace Desktop.App;

/// <summary>
/// With VEXO_TOUR=N set, the program visits every screen of the casino in turn, N frames each,
/// then the settings panel over the last (its settings page, then its keys page), and quits: for
/// measuring a whole session's memory and screen changes, and every text the casino draws.
/// </summary>
public sealed class ScreenTour
{
    public const string Variable = "VEXO_TOUR";

    private readonly Runtime runtime;
    private readonly int framesPerScreen;
    private readonly string[] screens;
    private int frame, next, panelStep;

    private ScreenTour(Runtime runtime, int framesPerScreen)
    {
        this.runtime = runtime;
        this.framesPerScreen = framesPerScreen;
        var first = runtime.Screens.Active?.Name;
        screens = runtime.Screens.List.Entries.Select(e => e.Name).Where(n => n != first).ToArray();
    }

    public static ScreenTour? FromEnvironment(Runtime runtime) =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? new ScreenTour(runtime, n)
            : null;

    /// <summary>What the tour shows now: the screen's name, or the settings panel's page over it.</summary>
    public static string Showing(Runtime runtime)
    {
        foreach (var c in runtime.Components)
            if (c is SettingsPanelWindow { IsDestroyed: false, IsOpen: true } panel) return panel.ShowingKeys ? SettingsKeysPage : SettingsPage;
        return runtime.Screens.Active?.Name ?? "";
    }

    public const string SettingsPage = "Settings";
    public const string SettingsKeysPage = "Settings Keys";

    public void Frame()
    {
        if (++frame < framesPerScreen) return;
        frame = 0;
        if (next < screens.Length)
        {
            runtime.Screens.Load(screens[next++]);
            return;
        }
        switch (panelStep++)
        {
            case 0:
                SettingsPanel.Open(runtime);
                break;
            case 1:
                SettingsPanel.Window(runtime).ShowPage(keys: true);
                break;
            default:
                runtime.Application.Quit();
                break;
        }
    }
}
