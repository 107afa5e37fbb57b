using Engine.UI;
using Vexo;

namespace Screens.Tests.Hub;

/// <summary>Coming back to the hub: its first picture is complete, and no other part's screen shows on the way.</summary>
public sealed class HubReturnTests
{
    [Fact]
    public void TheHubsFirstPictureShowsTheTotalAndEveryBalance()
    {
        using var game = new TestGame(SlotScreensName);
        Assert.True(game.Runtime.Screens.LoadNow("Hub"));
        // No frame has run yet: what the builder made is what the first picture shows.
        Assert.Equal("6 500", game.Text("Canvas/Total Plate/Value"));
        Assert.Equal(["500", "1 000", "5 000"],
            new[] { "Slots Tile", "Roulette Tile", "Blackjack Tile" }.Select(t => game.Text("Canvas/" + t + "/Balance")).ToArray());
    }

    [Fact]
    public void LeavingTheSlotsForTheHubShowsNoSlotLoadingWindow()
    {
        using var game = new TestGame(SlotScreensName, openFrames: 10);
        game.Button("Canvas/Hub").PerformClick();
        for (int i = 0; i < 120 && game.ScreenName != "Hub"; i++)
        {
            game.Frames(1);
            Assert.DoesNotContain(game.Runtime.Components.OfType<PopUpsController>(), w => !w.IsDestroyed && w.Name == "LoadingWindow");
        }
        Assert.Equal("Hub", game.ScreenName);
        game.SettleScreenChange();
        Assert.False(SceneLoader.Instance is { IsLoading: true });
    }

    private const string SlotScreensName = global::Screens.Slots.SlotScreens.Lobby;
}
