using System.Numerics;
using Engine.Core;
using Engine.Screens;

namespace Screens.Common;

/// <summary>
/// Gives every screen of the casino the player's own record: the statistics and the day's missions
/// follow the ledger from the first screen on, the play session knows which game is open, and each
/// screen shows the session's time and net result and the reality check when it falls due.
/// </summary>
public static class PlayRecord
{
    /// <summary>The same screens, each told which game it plays (its ledger name, or null) and given the session's pill and check.</summary>
    public static ScreenList Wrap(ScreenList list, Func<ScreenEntry, string?> gameOf, Func<ScreenEntry, Vector2?> pillOf)
    {
        var wrapped = new ScreenList();
        foreach (var entry in list.Entries)
        {
            var e = entry;
            string? game = gameOf(e);
            var pill = pillOf(e);
            wrapped.Add(e.Side, e.Name, context =>
            {
                e.Build(context);
                Attach(context.Runtime, game, pill);
            }, e.Backdrop, e.Ahead);
        }
        return wrapped;
    }

    /// <summary>The record's pieces on the screen being built.</summary>
    public static PlaySession Attach(Runtime runtime, string? game, Vector2? pill)
    {
        Statistics(runtime);
        Missions(runtime);
        var session = PlaySession.Of(runtime);
        session.Enter(game);
        if (pill is { } at) SessionPill.Attach(at);
        RealityCheckWindow.Attach(runtime);
        return session;
    }

    /// <summary>The statistics of this running game, with the machines' published returns from their sheets.</summary>
    public static PlayStatistics Statistics(Runtime runtime)
    {
        var stats = PlayStatistics.Of(runtime);
        stats.SlotFigures ??= SlotSheetFigures.Of;
        return stats;
    }

    /// <summary>The day's missions of this running game, from content/missions.json.</summary>
    public static DailyMissions Missions(Runtime runtime) => DailyMissions.Of(runtime, () => MissionsContent.Load(runtime.Log));
}
