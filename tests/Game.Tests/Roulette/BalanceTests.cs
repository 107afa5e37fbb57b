/*
 * Checks the roulette balance as BalanceManager keeps it: the starting sum, the top-up of an empty
 * balance, saturation, the refund of open stakes and the two labels. TableFixture sets up a table
 * over a store, optionally with a stored balance, and the tests change money through
 * BalanceManager or by betting on a field.
 */
namespace Game.Tests.Roulette;

public sealed class BalanceTests
{
    [Fact]
    public void The_first_visit_with_nothing_stored_starts_with_a_thousand_saved_at_once()
    {
        using var table = new TableFixture();
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal(1000f, table.Store.GetFloat(BalanceManager.BalanceKey));
        Assert.False(table.Store.HasUnsavedChanges);
        Assert.Equal("1000.00", table.Scene.textBalance!.Text);
        Assert.Equal("Bet: 0.00", table.Scene.textBet!.Text);
    }

    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(250f, 250f)]
    [InlineData(-40f, 1000f)]
    public void A_stored_balance_is_kept_and_an_empty_one_topped_up(float stored, float shown)
    {
        // A negative stored balance counts as empty, so -40 starts at 1000 just as 0 does.
        using var table = new TableFixture(storedBalance: stored);
        Assert.Equal(shown, BalanceManager.Balance);
    }

    [Fact]
    public void A_balance_that_runs_dry_stays_empty_until_the_next_run()
    {
        using var table = new TableFixture(storedBalance: 5);
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(5);
        // The field covers 3 only, so the whole balance of 5 is lost.
        table.Results.SetResult(4);
        Assert.Equal(0f, BalanceManager.Balance);

        // Another table on the same run: no top-up.
        var again = new Engine.Core.GameObject("Again");
        again.AddComponent<BalanceManager>();
        table.Driver.Frame();
        Assert.Equal(0f, BalanceManager.Balance);
        Assert.Equal(0f, table.Store.GetFloat(BalanceManager.BalanceKey, -1));
    }

    [Fact]
    public void Additions_saturate_instead_of_overflowing()
    {
        using var table = new TableFixture();
        BalanceManager.SetBalance(float.MaxValue);
        // In a float this sum would be infinity; it stops at float.MaxValue, and the NaN added
        // below changes nothing.
        BalanceManager.ChangeBalance(float.MaxValue);
        Assert.Equal(float.MaxValue, BalanceManager.Balance);
        BalanceManager.ChangeBalance(float.NaN);
        Assert.Equal(float.MaxValue, BalanceManager.Balance);
    }

    [Fact]
    public void Stakes_left_on_a_table_that_goes_return_to_the_balance()
    {
        // There is no using here because disposing the table is the step under test; the store is
        // kept in a local to be read afterwards. 1000 - 100 - 25 + 125 gives 1000.
        var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(100);
        field.ApplyBet(25);
        var store = table.Store;
        table.Dispose();
        Assert.Equal(1000f, store.GetFloat(BalanceManager.BalanceKey));
    }

    [Fact]
    public void Missing_labels_are_reported_and_the_other_still_refreshed()
    {
        using var table = new TableFixture();
        table.Scene.textBet = null;
        BalanceManager.ChangeBalance(-1);
        Assert.True(table.Log.Contains("textBet is not assigned."));
        Assert.Equal("999.00", table.Scene.textBalance!.Text);
    }
}
