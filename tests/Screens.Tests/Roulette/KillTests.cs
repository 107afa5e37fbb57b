using Engine.Logging;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>
/// The game is killed at moments of a round (never disposed, so no room-closing refund runs) and a
/// new one starts on what the store had saved.
/// </summary>
public sealed class KillTests
{
    private const string Returned = "Returned 35.00 left on the table.";

    private static RouletteRoom Restart(RouletteRoom killed, CapturedLog log) =>
        new(store: ((CrashableStore)killed.Store).AfterKill(), log: log);

    /// <summary>A room whose balance is 100 before the round, with 25 and 10 on the cloth.</summary>
    private static RouletteRoom RoomWithStakes()
    {
        var room = new RouletteRoom(store: new CrashableStore());
        BalanceManager.SetBalance(100f);
        room.SelectChip(25);
        room.Straight(7).PointerRelease();
        room.Field("red").ApplyBet(10);
        Assert.Equal(65f, BalanceManager.Balance);
        return room;
    }

    public static TheoryData<string> MomentsBeforeSettlement => new() { "placed", "undone and placed again", "spinning", "ball dropping" };

    [Theory]
    [MemberData(nameof(MomentsBeforeSettlement))]
    public void AKillBeforeSettlementGivesEveryStakeBackAtTheNextStart(string moment)
    {
        using var room = RoomWithStakes();
        switch (moment)
        {
            case "undone and placed again":
                room.Scene.OnButtonUndo();
                room.Field("red").ApplyBet(10);
                break;
            case "spinning":
                room.Scene.OnButtonRoll();
                room.Driver.Run(2);
                break;
            case "ball dropping":
                room.Scene.OnButtonRoll();
                Assert.True(room.Driver.RunUntil(() => room.Ball.bouncing, 60));
                break;
        }
        Assert.Equal(35f, room.Store.GetFloat(BalanceManager.StakesKey));

        var log = new CapturedLog();
        using var next = Restart(room, log);
        Assert.Equal(100f, BalanceManager.Balance);
        Assert.Equal(0f, next.Store.GetFloat(BalanceManager.StakesKey));
        Assert.Equal(100f, next.Store.GetFloat(BalanceManager.BalanceKey));
        Assert.False(next.Store.HasUnsavedChanges);
        Assert.Equal("100", next.Scene.textBalance!.Text);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Text == Returned);
        Assert.All(next.Fields, f => Assert.Equal(0f, f.GetValue()));
    }

    [Fact]
    public void AKillRightAfterSettlementKeepsTheSettledBalanceAndReturnsNothing()
    {
        using var room = RoomWithStakes();
        room.Scene.OnButtonRoll();
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        float settled = BalanceManager.Balance;
        Assert.Equal(settled, room.Store.GetFloat(BalanceManager.BalanceKey));
        Assert.Equal(0f, room.Store.GetFloat(BalanceManager.StakesKey));

        var log = new CapturedLog();
        using var next = Restart(room, log);
        // A round lost to the last coin would meet the first-visit top-up here instead.
        Assert.Equal(settled == 0f ? SceneRoulette.StartingBalance : settled, BalanceManager.Balance);
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));
    }

    [Fact]
    public void AKillAfterTheReplayOfTheLastRoundGivesTheReplayedStakesBack()
    {
        using var room = RoomWithStakes();
        Assert.True(room.PlayRound());
        room.Driver.Frames(2);
        float settled = BalanceManager.Balance;
        room.Scene.OnButtonRebet();
        room.Driver.Frames(5);
        Assert.Equal(settled - 35f, BalanceManager.Balance);

        var log = new CapturedLog();
        using var next = Restart(room, log);
        Assert.Equal(settled, BalanceManager.Balance);
        Assert.Contains(log.Lines, l => l.Text == Returned);
    }

    [Fact]
    public void StakesThatEmptiedTheBalanceComeBackBeforeTheFirstVisitTopUp()
    {
        var room = new RouletteRoom(store: new CrashableStore());
        BalanceManager.SetBalance(35f);
        room.Straight(1).ApplyBet(25);
        room.Straight(2).ApplyBet(10);
        Assert.Equal(0f, BalanceManager.Balance);

        var log = new CapturedLog();
        using var next = Restart(room, log);
        Assert.Equal(35f, BalanceManager.Balance);
        Assert.Contains(log.Lines, l => l.Text == Returned);
        room.Runtime.Dispose();
    }

    [Fact]
    public void ARoomChangeRefundsInStepWithTheStakesEntryAndTheNextRoomReturnsNothingTwice()
    {
        var log = new CapturedLog();
        using var room = new RouletteRoom(store: new CrashableStore(), log: log);
        room.Straight(5).ApplyBet(25);
        RoomManager.ChangeScene(1);
        Assert.True(room.Driver.RunUntil(() => room.Runtime.Screens.Active!.Name == RouletteScreens.American, 5));
        room.Driver.Frames(2);
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal(0f, room.Store.GetFloat(BalanceManager.StakesKey));
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    public void ADamagedStakesEntryGivesNothingAndIsCleared(float damaged)
    {
        var store = new CrashableStore();
        store.SetFloat(BalanceManager.BalanceKey, 40f);
        store.SetFloat(BalanceManager.StakesKey, damaged);
        store.Save();
        using var room = new RouletteRoom(store: store);
        Assert.Equal(40f, BalanceManager.Balance);
        Assert.Equal(0f, store.GetFloat(BalanceManager.StakesKey));
    }

    [Fact]
    public void StakesReturnedToAFullBalanceStopAtTheCap()
    {
        var store = new CrashableStore();
        store.SetFloat(BalanceManager.BalanceKey, StoredMoney.RouletteCap);
        store.SetFloat(BalanceManager.StakesKey, StoredMoney.RouletteCap);
        store.Save();
        using var room = new RouletteRoom(store: store);
        Assert.Equal(StoredMoney.RouletteCap, BalanceManager.Balance);
        Assert.Equal(0f, store.GetFloat(BalanceManager.StakesKey));
    }
}
