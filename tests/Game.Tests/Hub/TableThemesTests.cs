/*
 * Checks how shop unlocks decide which table felts can be used. HubUnlocks records an item under a
 * key made from its name, TableThemes.Unlocked lists the themes available from those records, and
 * Choose and Chosen write and read one choice per table. The unlock is checked when choosing and
 * again when reading.
 */
using Engine.Storage;

namespace GameTests;

public class TableThemesTests
{
    /// <summary>
    /// Outer spaces are trimmed, a run of spaces gives one underscore, a hyphen separates words
    /// too, and the closing exclamation mark leaves no trailing underscore.
    /// </summary>
    [Theory]
    [InlineData("Velvet Jacket", "hub_unlocked_velvet_jacket")]
    [InlineData("  Golden   Table ", "hub_unlocked_golden_table")]
    [InlineData("Casual Tee!", "hub_unlocked_casual_tee")]
    [InlineData("Ruby-Felt 2", "hub_unlocked_ruby_felt_2")]
    public void AnItemIsKeptUnderItsNameInLowerCaseWordsJoinedByUnderscores(string item, string key) =>
        Assert.Equal(key, HubUnlocks.Key(item));

    [Fact]
    public void OnAFreshStoreOnlyTheTablesOwnFeltIsThere()
    {
        var store = new MemoryStore();
        Assert.Equal(new[] { TableThemes.Classic }, TableThemes.Unlocked(store));
        Assert.Equal(TableThemes.Classic, TableThemes.Chosen(store, "roulette"));
    }

    [Fact]
    public void UnlockedThemesFollowTheShopsOrderAfterTheClassicFelt()
    {
        var store = new MemoryStore();
        // Golden is unlocked before Emerald to show that the list ignores unlock order; the jacket
        // is no theme and must not appear.
        HubUnlocks.Unlock(store, TableThemes.Golden);
        HubUnlocks.Unlock(store, TableThemes.Emerald);
        HubUnlocks.Unlock(store, "Velvet Jacket");

        Assert.Equal(new[] { TableThemes.Classic, TableThemes.Emerald, TableThemes.Golden }, TableThemes.Unlocked(store));
        // Unlock saves the store itself, so callers have no save left to make.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void EachTableKeepsItsOwnChoiceAndALockedThemeIsRefused()
    {
        var store = new MemoryStore();
        HubUnlocks.Unlock(store, TableThemes.Ruby);

        Assert.False(TableThemes.Choose(store, "blackjack", TableThemes.Golden));
        Assert.False(TableThemes.Choose(store, "blackjack", "Plaid"));
        Assert.True(TableThemes.Choose(store, "roulette", TableThemes.Ruby));

        Assert.Equal(TableThemes.Ruby, TableThemes.Chosen(store, "roulette"));
        Assert.Equal(TableThemes.Classic, TableThemes.Chosen(store, "blackjack"));
    }

    [Fact]
    public void AStoredChoiceThatIsNotUnlockedReadsAsTheClassicFelt()
    {
        var store = new MemoryStore();
        // Writing the key directly goes around Choose, leaving Chosen as the only check.
        store.SetString(TableThemes.ChoiceKey("roulette"), TableThemes.Golden);
        Assert.Equal(TableThemes.Classic, TableThemes.Chosen(store, "roulette"));
    }
}
