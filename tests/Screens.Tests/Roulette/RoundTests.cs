/*
 * Plays one full round per wheel and checks where the ball ends and what the log says. The drawn
 * number comes from the ball's own result, while the pocket is measured from the ball's position
 * against the markers, so the two can disagree if the steering fails.
 */
using Screens.Roulette;

namespace Screens.Tests.Roulette;

public sealed class RoundTests
{
    [Theory]
    [InlineData(RouletteScreens.European)]
    [InlineData(RouletteScreens.American)]
    public void ARoundEndsWithTheBallInTheDrawnPocket(string screen)
    {
        using var room = new RouletteRoom(screen);
        room.SelectChip(5);
        room.Straight(17).ApplyBet(5);
        Assert.True(room.PlayRound());
        Assert.Equal(room.Ball.res, room.PocketOfBall());
    }

    /// <summary>The log tells the wheel spun, (on the double-zero wheel) that the result was set, and what the round paid on which number.</summary>
    [Theory]
    [InlineData(RouletteScreens.European, "Spin European", 0)]
    [InlineData(RouletteScreens.American, "Spin American", 1)]
    public void ARoundLogsItsSpinAndWhatItPaidOnItsNumber(string screen, string spin, int setResultLines)
    {
        using var room = new RouletteRoom(screen);
        room.SelectChip(5);
        room.Field("red").ApplyBet(5);
        Assert.True(room.PlayRound());
        int pocket = room.Ball.res;
        // A bet of 5 on red returns 10 with the stake included; black and the zeros return 0.
        string paid = WinSequence.IsRed(pocket) ? "10" : "0";
        Assert.Equal(1, room.Log.Count(spin));
        Assert.Equal(setResultLines, room.Log.Count("Set Result"));
        Assert.Equal(1, room.Log.Count(paid + " with " + pocket));
    }
}
