using Screens.Slots;

namespace Screens.Tests.Slots;

/// <summary>Free spins kept over a restart are bounded by what the machine can award, pay lines included.</summary>
public class StoredFreeSpinsBoundTests
{
    [Fact]
    public void TheBoundOnKeptFreeSpinsCountsWhatAPayLineAwardsOnEveryLine()
    {
        using var game = KillableMachine.WithCoins(1000);
        int scatterOnly = game.Controls.MostFreeSpinsKept;
        game.Slot.payTable[0].freeSpins = 50;
        int lines = game.Controls.linesController!.LinesCount;
        Assert.True(lines > 1);
        Assert.Equal(10 * 50 * lines, game.Controls.MostFreeSpinsKept);
        Assert.True(game.Controls.MostFreeSpinsKept > scatterOnly);
    }
}
