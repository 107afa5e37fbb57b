using Engine.Input;
using Engine.UI;
using Screens.Hub;

namespace Screens.Tests;

/// <summary>One Escape rule across the casino: every screen goes back towards the hub, and only the hub asks before quitting.</summary>
public sealed class EscapeWalkTests
{
    public static TheoryData<string> PlayerScreens()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.Build().Entries)
            if (entry.Name != HubScreens.Home) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayerScreens))]
    public void EscapeGoesBackUntilTheHubWhichAsksBeforeQuitting(string screen)
    {
        using var game = new TestGame(screen);
        var visited = new List<string> { game.ScreenName };
        for (int step = 0; step < 6 && game.ScreenName != HubScreens.Home; step++)
        {
            game.Driver.Press(Key.Escape);
            game.Driver.Frames(2);
            // A screen that asks before leaving (a table with a round) is answered "leave".
            var leave = Engine.Core.Component.FindAll<UiButton>().FirstOrDefault(b => b.Name == "Leave" && b.GameObject.ActiveInHierarchy);
            if (leave is not null) leave.PerformClick();
            game.SettleScreenChange();
            Assert.False(game.Runtime.Application.QuitRequested, $"Escape quit the program from {game.ScreenName} ({string.Join(" > ", visited)}).");
            visited.Add(game.ScreenName);
        }
        Assert.True(game.ScreenName == HubScreens.Home, "Escape did not lead back to the hub: " + string.Join(" > ", visited));

        game.Driver.Press(Key.Escape);
        game.Driver.Frames(2);
        Assert.True(game.Get<HubQuitDialog>("Canvas/Quit Dialog").IsOpen);
        Assert.False(game.Runtime.Application.QuitRequested);
    }
}
