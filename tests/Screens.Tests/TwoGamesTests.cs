/*
 * Checks that static members such as ResultManager.totalBet and SlotController.CurrentSlot answer
 * for the game that is current. Creating a game or running its frames makes it current, and
 * MakeCurrent does so without a frame. Each test drives two games in turn and reads the same
 * statics after every switch.
 */
using Engine.Input;
using Screens.Roulette;
using Screens.Slots;
using Screens.Tests.Roulette;
using Vexo;

namespace Screens.Tests;

/// <summary>Two games open side by side in one process, driven in turn: neither sees the other's table or machine.</summary>
public sealed class TwoGamesTests
{
    [Fact]
    public void ARoundRollingInOneRoomLeavesTheOtherRoomsBetsOpen()
    {
        using var rolling = new RouletteRoom(RouletteScreens.European);
        using var waiting = new RouletteRoom(RouletteScreens.American);
        waiting.SelectChip(1);
        waiting.Straight(3).ApplyBet(1);
        float waitingBalance = BalanceManager.Balance;

        // The waiting room was created last and is still current, so without this call the bet of
        // 5 would meet its statics.
        rolling.Runtime.MakeCurrent();
        rolling.SelectChip(5);
        rolling.Straight(17).ApplyBet(5);
        rolling.Scene.OnButtonRoll();
        rolling.Frames(10);
        Assert.True(SceneRoulette.GameStarted);
        Assert.Equal(5f, ResultManager.totalBet);

        waiting.Frames(10);
        Assert.False(SceneRoulette.GameStarted);
        Assert.True(BetSpace.BetsEnabled);
        Assert.Equal(1f, ResultManager.totalBet);
        Assert.Equal(waitingBalance, BalanceManager.Balance);

        // The condition makes the rolling room current itself, so GameStarted is surely read from
        // that room.
        Assert.True(rolling.RunUntil(() => { rolling.Runtime.MakeCurrent(); return !SceneRoulette.GameStarted; }, 120));
        waiting.Runtime.MakeCurrent();
        Assert.Equal(1f, ResultManager.totalBet);
    }

    [Fact]
    public void EachMachineAnswersToItsOwnGame()
    {
        using var classic = new TestGame(SlotScreens.Classic, seed: 3, framesPerSecond: 35);
        var classicSlot = SlotController.CurrentSlot!;
        using var gems = new TestGame(SlotScreens.Gems, seed: 3, framesPerSecond: 35);
        var gemsSlot = SlotController.CurrentSlot!;
        Assert.NotSame(classicSlot, gemsSlot);

        // The gems game was opened last, so this key press also has to bring the classic machine
        // back as CurrentSlot.
        classic.Press(Key.Space);
        Assert.Same(classicSlot, SlotController.CurrentSlot);
        Assert.True(classicSlot.SlotsRunned);
        gems.Frames(5);
        Assert.Same(gemsSlot, SlotController.CurrentSlot);
        Assert.False(gemsSlot.SlotsRunned);
    }
}
