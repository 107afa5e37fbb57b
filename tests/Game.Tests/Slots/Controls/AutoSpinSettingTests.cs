/*
 * Checks how the choice for automatic spins is kept in a store as a number, read back and
 * labelled. The tests write that number directly or set Choice, then read it through an
 * AutoSpinSetting built on the same store.
 */
using Engine.Storage;
using Vexo;

namespace GameTests.Slot;

/// <summary>The kept choice of how long an automatic run goes on.</summary>
public sealed class AutoSpinSettingTests
{
    /// <summary>
    /// The counts are stored as themselves, UntilWin as -1 and UntilStopped as 0. 37 and -5 match
    /// no choice.
    /// </summary>
    [Theory]
    [InlineData(null, AutoSpinChoice.Fifty)]
    [InlineData(10, AutoSpinChoice.Ten)]
    [InlineData(-1, AutoSpinChoice.UntilWin)]
    [InlineData(0, AutoSpinChoice.UntilStopped)]
    [InlineData(37, AutoSpinChoice.Fifty)]
    [InlineData(-5, AutoSpinChoice.Fifty)]
    public void AStoredChoiceIsReadAndAnyOtherValueReadsAsFiftySpins(int? stored, AutoSpinChoice expected)
    {
        var store = new MemoryStore();
        if (stored is { } v) store.SetInt(AutoSpinSetting.Key, v);
        var setting = new AutoSpinSetting(store);
        Assert.Equal(expected, setting.Choice);
        // Depends only on a number being stored: 37 reads as Fifty but still counts as chosen.
        Assert.Equal(stored is not null, setting.IsChosen);
    }

    [Fact]
    public void AChangeIsStoredAndAnnouncedOnce()
    {
        var store = new MemoryStore();
        var setting = new AutoSpinSetting(store);
        var heard = new List<AutoSpinChoice>();
        setting.ChangedEvent += heard.Add;
        setting.Choice = AutoSpinChoice.UntilWin;
        // Repeats the current value, so three assignments give two announcements.
        setting.Choice = AutoSpinChoice.UntilWin;
        setting.Choice = AutoSpinChoice.Hundred;
        Assert.Equal(new[] { AutoSpinChoice.UntilWin, AutoSpinChoice.Hundred }, heard);
        Assert.Equal(100, store.GetInt(AutoSpinSetting.Key));
        Assert.Equal(AutoSpinChoice.Hundred, new AutoSpinSetting(store).Choice);
    }

    [Fact]
    public void EveryChoiceHasALabelAndOnlyTheCountsHaveACount()
    {
        Assert.Equal(new[] { "10 SPINS", "25 SPINS", "50 SPINS", "100 SPINS", "UNTIL A WIN", "UNTIL STOPPED" }, AutoSpinSetting.Choices.Select(AutoSpinSetting.Label));
        // Follows the order of Choices; the two open-ended ones give null, not 0.
        Assert.Equal(new int?[] { 10, 25, 50, 100, null, null }, AutoSpinSetting.Choices.Select(AutoSpinSetting.Count));
    }
}
