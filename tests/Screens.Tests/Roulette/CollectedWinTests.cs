using Screens.Roulette;

namespace Screens.Tests.Roulette;

public class CollectedWinTests
{
    // When the bets reopen, a win's chips are still flying off the cloth for half a second; a roll
    // then must not stake them again (they were paid with the last round), or the next round pays
    // on coins nobody put down.
    [Fact]
    public void AWinsChipsStillLeavingTheClothAreNoStakeOfTheNextRoll()
    {
        using var room = new RouletteRoom(RouletteScreens.American);
        room.SelectChip(1);
        room.Field("even").ApplyBet(1);
        Assert.True(room.PlayRound());
        Assert.Contains(room.Log.Texts, t => t.StartsWith("Round settled: game Roulette, round 1,") && t.Contains("paid 2.00"));
        Assert.Equal(2f, room.Field("even").GetValue());

        room.Field("red").ApplyBet(1);
        room.Scene.OnButtonRoll();
        var round = RoundInPlay.Read(room.Runtime)!;
        Assert.Equal(1f, round.TotalStake);
        Assert.Equal(room.Store.GetFloat(BalanceManager.StakesKey), round.TotalStake);
        Assert.Equal(0f, room.Field("even").GetValue());
    }
}
