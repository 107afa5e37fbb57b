using Engine.Core;
using Engine.Logging;
using Engine.Screens;
using Engine.Storage;

namespace Desktop.App;

/// <summary>
/// Builds the first screen once in a headless game of its own, with a throwaway store and no
/// log, while the window opens: the code of building and of a first frame is compiled by then,
/// and the sprites the screen shows are known, so they can be painted ahead.
/// </summary>
public static class Rehearsal
{
    public static List<string> FirstScreen(ScreenList screens, string name, int? seed)
    {
        try
        {
            using var runtime = new Runtime(new RuntimeOptions
            {
                Log = new Logger(),
                Store = new MemoryStore(),
                Seed = seed,
                ScreenList = screens,
            });
            if (!runtime.Screens.LoadNow(name)) return new List<string>();
            runtime.Frame(1.0 / 60);
            return SpriteNames.In(runtime, activeOnly: true);
        }
        catch (Exception)
        {
            // Only a head start: whatever fails here happens again, and is reported, in the real game.
            return new List<string>();
        }
    }
}
