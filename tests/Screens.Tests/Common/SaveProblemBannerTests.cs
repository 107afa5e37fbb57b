/*
 * Checks the banner that warns the player when progress cannot be saved, using a store whose
 * problem the test can set and clear. The banner has to follow the store while a game runs, so one
 * frame is enough for it to vanish.
 */
using Engine.Storage;
using Screens.Common;

namespace Screens.Tests.Common;

public class SaveProblemBannerTests
{
    private sealed class UnsavableStore : MemoryStore
    {
        /// <summary>
        /// Settable during a game, which lets the test turn a failing store into a working one.
        /// </summary>
        public string? Problem { get; set; }
        public override string? SaveProblem => Problem;
    }

    [Theory]
    [InlineData("Hub")]
    [InlineData("ClassicSlot")]
    [InlineData("RouletteEuropean")]
    [InlineData("BlackjackTable")]
    public void EveryScreenSaysSoWhileNothingCanBeSaved(string screen)
    {
        var store = new UnsavableStore { Problem = "the folder \"/home/p/.local/share/VexoCasino\" is read-only" };
        using var game = new TestGame(screen, store: store);
        var banner = game.Named<SaveProblemBanner>("SaveProblem");
        Assert.True(banner.strip!.ActiveInHierarchy);
        Assert.Equal("Progress can't be saved: the folder \"/home/p/.local/share/VexoCasino\" is read-only. Nothing of this game will be kept.",
            banner.text!.Text);
        // The text must not catch taps meant for controls beneath it.
        Assert.False(banner.text.RaycastTarget);

        store.Problem = null;
        game.Frames(1);
        Assert.False(banner.strip.ActiveInHierarchy);
    }

    [Fact]
    public void AGameThatSavesShowsNoBanner()
    {
        using var game = new TestGame("Hub");
        Assert.False(game.Named<SaveProblemBanner>("SaveProblem").strip!.ActiveInHierarchy);
    }
}
