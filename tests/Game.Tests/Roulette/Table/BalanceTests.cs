/*
 * Checks how the roulette balance is loaded, topped up, capped, saved and shown. The fixture's
 * storedBalance plays the part of an earlier visit, and table.Store shows what was written back.
 * Changes go through BalanceManager, which also refreshes the labels on the scene.
 */
namespace GameTests.RouletteGame.Roulette;

public sealed class BalanceTests
{
    [Fact]
    public void TheFirstVisitWithNothingStoredStartsWithAThousandSavedAtOnce()
    {
        using var table = new TableFixture();
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal(1000f, table.Store.GetFloat(BalanceManager.BalanceKey));
        Assert.False(table.Store.HasUnsavedChanges);
        Assert.Equal("1 000", table.Scene.textBalance!.Text);
        Assert.Equal("Bet: 0", table.Scene.textBet!.Text);
    }

    /// <summary>
    /// Zero and negative balances are both replaced by 1000, while a positive one is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(250f, 250f)]
    [InlineData(-40f, 1000f)]
    public void AStoredBalanceIsKeptAndAnEmptyOneToppedUp(float stored, float shown)
    {
        using var table = new TableFixture(storedBalance: stored);
        Assert.Equal(shown, BalanceManager.Balance);
    }

    [Fact]
    public void ABalanceThatRunsDryIsToppedUpOnTheSpotAndTheLedgerSaysSo()
    {
        // The entire balance is staked on 3 and lost to 4, so the round ends at zero and the
        // top-up follows.
        using var table = new TableFixture(storedBalance: 5);
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(5);
        table.Results.SetResult(4);
        Assert.Equal(SceneRoulette.StartingBalance, BalanceManager.Balance);
        // The fallback of -1 keeps a missing key from passing as a saved balance.
        Assert.Equal(SceneRoulette.StartingBalance, table.Store.GetFloat(BalanceManager.BalanceKey, -1));
        var entries = RoundLedger.Of(table.Runtime).Entries(LedgerGames.Roulette);
        // Order matters: the round is entered first, then the top-up that it caused.
        Assert.Equal((LedgerKind.Round, LedgerKind.TopUp), (entries[^2].Kind, entries[^1].Kind));
        Assert.Equal((1000.0, 1000.0), (entries[^1].Paid, entries[^1].BalanceAfter));
    }

    [Fact]
    public void AdditionsSaturateInsteadOfOverflowing()
    {
        using var table = new TableFixture();
        BalanceManager.SetBalance(float.MaxValue);
        Assert.Equal(StoredMoney.RouletteCap, BalanceManager.Balance);
        BalanceManager.ChangeBalance(float.MaxValue);
        Assert.Equal(StoredMoney.RouletteCap, BalanceManager.Balance);
        // NaN must not get into the balance, where comparisons with it would be false from then
        // on.
        BalanceManager.ChangeBalance(float.NaN);
        Assert.Equal(StoredMoney.RouletteCap, BalanceManager.Balance);
    }

    [Fact]
    public void StakesLeftOnATableThatGoesReturnToTheBalance()
    {
        // Created without using because disposal is the step under test. The store is taken out
        // beforehand so it can be read afterwards, when 875 plus the 125 on the cloth makes 1000.
        var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(100);
        field.ApplyBet(25);
        var store = table.Store;
        table.Dispose();
        Assert.Equal(1000f, store.GetFloat(BalanceManager.BalanceKey));
    }

    [Fact]
    public void MissingLabelsAreReportedAndTheOtherStillRefreshed()
    {
        using var table = new TableFixture();
        table.Scene.textBet = null;
        BalanceManager.ChangeBalance(-1);
        Assert.True(table.Log.Contains("textBet is not assigned."));
        Assert.Equal("999", table.Scene.textBalance!.Text);
    }
}
