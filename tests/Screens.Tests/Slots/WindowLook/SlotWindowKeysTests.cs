/*
 * Presses Enter once the daily gift is visible and checks that its coins arrive and the window
 * goes. The other test moves from a machine to a roulette table inside one game, because a frame
 * rate could only linger in a runtime that both screens share.
 */
using Engine.Input;
using Screens.Roulette;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>A slot window's way ahead is on Enter, and a screen's frame rate stays its own.</summary>
public class SlotWindowKeysTests
{
    [Fact]
    public void EnterCollectsTheDailyGift()
    {
        using var game = new TestGame(SlotScreens.Lobby);
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<DailyRewardPopUp>().Any(w => w.IsVisible), 5));
        game.Press(Key.Enter);
        game.Seconds(3);
        Assert.Equal(1000, SlotPlayer.Instance!.Coins);
        Assert.DoesNotContain(game.Runtime.Components.OfType<DailyRewardPopUp>(), w => !w.IsDestroyed);
    }

    [Fact]
    public void TheTablesDoNotKeepTheMachinesFrameRate()
    {
        using var game = new TestGame(SlotScreens.Classic);
        // Checked first, so that the -1 below proves a change.
        Assert.Equal(SlotGuiController.TargetFrameRate, game.Runtime.Time.TargetFrameRate);
        game.Open(RouletteScreens.European);
        Assert.Equal(-1, game.Runtime.Time.TargetFrameRate);
    }
}
