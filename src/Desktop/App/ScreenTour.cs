using System.Globalization;
using Engine.Core;

namespace Desktop.App;

/// <summary>
/// With VEXO_TOUR=N set, the program visits every screen of the casino in turn, N frames each,
/// and quits after the last: for measuring a whole session's memory and screen changes.
/// </summary>
public sealed class ScreenTour
{
    public const string Variable = "VEXO_TOUR";

    private readonly Runtime runtime;
    private readonly int framesPerScreen;
    private readonly string[] screens;
    private int frame, next;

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

    public void Frame()
    {
        if (++frame < framesPerScreen) return;
        frame = 0;
        if (next >= screens.Length)
        {
            runtime.Application.Quit();
            return;
        }
        runtime.Screens.Load(screens[next++]);
    }
}
