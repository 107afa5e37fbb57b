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

public sealed class BrokeTests
{
    // A round that leaves less than the smallest chip tops the balance up on the spot, says so and
    // enters it in the ledger; the player is back at the cloth in two taps: a chip, then a field.
    [Fact]
    public void ABrokePlayerIsToppedUpWithAMessageAndPlaysAgainInTwoTaps()
    {
        using var room = new RouletteRoom();
        BalanceManager.SetBalance(5);
        room.SelectChip(5);
        var field = room.Straight(17);
        field.ApplyBet(5);
        Assert.True(room.PlayRound());
        Assert.NotEqual(17, room.Ball.res);
        Assert.Equal(SceneRoulette.StartingBalance, BalanceManager.Balance);
        Assert.Equal(SceneRoulette.TopUpNotice(SceneRoulette.StartingBalance), room.Scene.noticeText!.Text);
        Assert.True(room.Scene.noticeBar!.ActiveSelf);
        var last = RoundLedger.Of(room.Runtime).Entries(LedgerGames.Roulette)[^1];
        Assert.Equal((LedgerKind.TopUp, (double)SceneRoulette.StartingBalance), (last.Kind, last.BalanceAfter));

        room.SelectChip(5);
        room.Straight(3).PointerRelease();
        Assert.Equal(5f, BalanceManager.StakesOnTable);
        Assert.Equal(SceneRoulette.StartingBalance - 5, BalanceManager.Balance);
    }
}
