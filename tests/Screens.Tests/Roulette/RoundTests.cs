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
}
