/*
 * Covers the storage of unfinished spins: SlotSpinsInPlay keeps one entry per machine name under a
 * single store key. Put, Of and Remove work on one machine's entry, while Bets adds up the stakes
 * of them all. The tests check that machines do not disturb each other and that damaged text is
 * cleared instead of being counted as money owed.
 */
using Engine.Logging;
using Engine.Storage;
using Vexo;

namespace GameTests.Slot;

/// <summary>The stored spins in play of the machines: kept apart per machine, and a damaged entry never paid.</summary>
public sealed class SpinsInPlayStoreTests
{
    private readonly MemoryStore store = new();
    private readonly CapturedLog sink = new();

    /// <summary>
    /// The values differ from field to field, so a swapped or forgotten field shows after the round
    /// trip through the store.
    /// </summary>
    private static SlotSpinInPlay Spin(long round, int bet) =>
        new() { Round = round, Bet = bet, LineBet = 2, Lines = 10, Stops = new[] { 3, 0, 7 }, Held = new[] { false, true, false }, JackPot = JackPotType.Maxi };

    [Fact]
    public void EachMachineKeepsItsOwnSpinAndTheBetsAddUp()
    {
        using var log = new Logger(sink);
        SlotSpinsInPlay.Put(store, "ClassicSlot", Spin(4, 20), log);
        SlotSpinsInPlay.Put(store, "GemsSlot", Spin(9, 25), log);
        Assert.Equal(45, SlotSpinsInPlay.Bets(store, log));

        var back = SlotSpinsInPlay.Of(store, "ClassicSlot", log)!;
        Assert.Equal((4L, 20, 2, 10, JackPotType.Maxi), (back.Round, back.Bet, back.LineBet, back.Lines, back.JackPot));
        Assert.Equal(new[] { 3, 0, 7 }, back.Stops);
        Assert.Equal(new[] { false, true, false }, back.Held);

        SlotSpinsInPlay.Remove(store, "ClassicSlot", log);
        Assert.Null(SlotSpinsInPlay.Of(store, "ClassicSlot", log));
        Assert.Equal(25, SlotSpinsInPlay.Bets(store, log));
        // Removing the last entry deletes the key itself and leaves no empty record behind. The
        // empty log afterwards shows that valid entries raise no warning along the way.
        SlotSpinsInPlay.Remove(store, "GemsSlot", log);
        Assert.False(store.HasKey(SlotSpinsInPlay.Key));
        Assert.Empty(sink.Lines);
    }

    /// <summary>
    /// The rows range from text that is not JSON to single bad fields: no stops, a negative stop,
    /// round 0, a negative bet, null held reels and an unknown jackpot. In the last row the
    /// ClassicSlot entry is valid, but the bet of 1e40 beside it does not fit an int. One bad entry
    /// clears the whole key, so the valid 10 is not counted either.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ClassicSlot\": null}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": []}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": [2, -1]}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 0, \"bet\": 10, \"stops\": [2]}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": -10, \"stops\": [2]}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": [2], \"held\": null}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": [2], \"jackpot\": \"Giant\"}}")]
    [InlineData("{\"ClassicSlot\": {\"round\": 1, \"bet\": 10, \"stops\": [2]}, \"GemsSlot\": {\"round\": 1, \"bet\": 1e40, \"stops\": [2]}}")]
    public void ADamagedEntryIsClearedWithAWarningNamingTheKeyAndOwesNothing(string stored)
    {
        using var log = new Logger(sink);
        store.SetString(SlotSpinsInPlay.Key, stored);
        // Reading the bets is what triggers the clearing, so this call must come before the checks
        // on the key and the log.
        Assert.Equal(0, SlotSpinsInPlay.Bets(store, log));
        Assert.False(store.HasKey(SlotSpinsInPlay.Key));
        var warning = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(SlotSpinsInPlay.Key, warning.Text, StringComparison.Ordinal);
    }
}
