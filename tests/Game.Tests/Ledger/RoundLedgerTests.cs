/*
 * Checks the RoundLedger, which numbers settled rounds and other coin movements, logs them and
 * keeps them in the store. A test takes a number from NextRound, passes it to Record with the bet,
 * outcome, payout and new balance, and reads the entries back through Rounds or Book. Restarts are
 * played by saving a MemoryStore and opening a second runtime on it, so whatever survives must
 * have come from the store.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace GameTests.Ledger;

public class RoundLedgerTests
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Time stands still at Noon until a test advances the clock, and the local zone is set to UTC
    /// so that logged times are the same on any machine. Calling this again with the same store
    /// acts as a restart with an empty log.
    /// </summary>
    private static (Runtime rt, CapturedLog log, FakeTimeProvider clock) Open(MemoryStore store)
    {
        var log = new CapturedLog();
        var clock = new FakeTimeProvider(Noon) { };
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return (new Runtime(new RuntimeOptions { Log = new Logger(log), Store = store, Clock = clock }), log, clock);
    }

    [Fact]
    public void ASettledRoundIsLoggedAndKeptAcrossARestart()
    {
        var store = new MemoryStore();
        var (rt, log, clock) = Open(store);
        var ledger = RoundLedger.Of(rt);
        // A runtime has one ledger, so callers may ask for it again instead of passing it around.
        Assert.Same(ledger, RoundLedger.Of(rt));
        long first = ledger.NextRound(LedgerGames.Roulette);
        Assert.True(ledger.Record(LedgerGames.Roulette, first, 10, "Red 14: red won", 20, 1010));
        clock.Advance(TimeSpan.FromSeconds(75));
        long second = ledger.NextRound(LedgerGames.Roulette);
        Assert.True(ledger.Record(LedgerGames.Roulette, second, 25.5, "Zero: nothing won", 0, 984.5));
        Assert.Contains("Round settled: game Roulette, round 1, time 2026-12-24 12:00:00, bet 10.00, outcome \"Red 14: red won\", paid 20.00, balance 1010.00", log.Texts);
        Assert.Contains("Round settled: game Roulette, round 2, time 2026-12-24 12:01:15, bet 25.50, outcome \"Zero: nothing won\", paid 0.00, balance 984.50", log.Texts);
        // Saved before the runtime goes away, as the second runtime shares nothing with the first
        // but this store.
        store.Save();
        rt.Dispose();

        var (again, _, _) = Open(store);
        var kept = RoundLedger.Of(again).Rounds(LedgerGames.Roulette);
        Assert.Equal(new long[] { 1, 2 }, kept.Select(e => e.Round));
        // Compares the whole entry, so the time 75 seconds after noon, the amounts and the kind
        // must all survive storage.
        Assert.Equal(new LedgerEntry(LedgerGames.Roulette, 2, Noon.AddSeconds(75), 25.5, "Zero: nothing won", 0, 984.5, LedgerKind.Round, 2), kept[1]);
        Assert.Empty(RoundLedger.Of(again).Rounds(LedgerGames.Blackjack));
        // Numbering goes on after the last stored round and is separate per game: roulette gets 3
        // while blackjack, with no rounds, starts at 1.
        Assert.Equal(3, RoundLedger.Of(again).NextRound(LedgerGames.Roulette));
        Assert.Equal(1, RoundLedger.Of(again).NextRound(LedgerGames.Blackjack));
    }

    [Fact]
    public void OnlyTheLastFiftyRoundsAreKept()
    {
        var store = new MemoryStore();
        var ledger = RoundLedger.Of(Open(store).rt);
        for (int i = 0; i < 60; i++)
            ledger.Record(LedgerGames.ClassicSlot, ledger.NextRound(LedgerGames.ClassicSlot), 20, $"spin {i + 1}", 0, 1000 - 20 * (i + 1));
        store.Save();
        var kept = RoundLedger.Of(Open(store).rt).Rounds(LedgerGames.ClassicSlot);
        // Of 60 rounds the first ten drop out, leaving 11 to 60 with the oldest first and the
        // newest at the end.
        Assert.Equal(Enumerable.Range(11, 50).Select(i => (long)i), kept.Select(e => e.Round));
        Assert.Equal("spin 60", kept[^1].Outcome);
    }

    // A recovered round asks before paying; a second settlement of the same round, or of an older
    // one, is refused even after a restart and even when the round has left the kept fifty.
    [Fact]
    public void ARoundIsSettledOnce()
    {
        var store = new MemoryStore();
        var (rt, log, _) = Open(store);
        var ledger = RoundLedger.Of(rt);
        long round = ledger.NextRound(LedgerGames.Blackjack);
        Assert.False(ledger.IsSettled(LedgerGames.Blackjack, round));
        Assert.True(ledger.Record(LedgerGames.Blackjack, round, 100, "Player 20, banker 18: player wins", 200, 5100));
        Assert.True(ledger.IsSettled(LedgerGames.Blackjack, round));
        store.Save();

        var (again, log2, _) = Open(store);
        var reopened = RoundLedger.Of(again);
        Assert.True(reopened.IsSettled(LedgerGames.Blackjack, round));
        // The repeat carries a higher balance, 5300, as if the win had been paid twice; it must
        // return false and leave the single stored entry alone.
        Assert.False(reopened.Record(LedgerGames.Blackjack, round, 100, "Player 20, banker 18: player wins", 200, 5300));
        Assert.Contains("Round 1 of Blackjack is already settled; the second settlement is not recorded.", log2.Texts);
        Assert.Single(reopened.Rounds(LedgerGames.Blackjack));
        // This log belongs to the second runtime, so the first settlement's line cannot appear in
        // it.
        Assert.DoesNotContain(log2.Texts, t => t.StartsWith("Round settled:"));
    }

    /// <summary>
    /// The round itself is still recorded; only the bad amount is replaced by 0 and named in the
    /// warning. A negative amount is treated like one that is not finite.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 10, 10, "bet", "NaN")]
    [InlineData(10, double.PositiveInfinity, 10, "paid", "Infinity")]
    [InlineData(10, 10, double.NegativeInfinity, "balance", "-Infinity")]
    [InlineData(-5, 10, 10, "bet", "-5")]
    public void AnAmountThatIsNotMoneyIsRecordedAsNothing(double bet, double paid, double balance, string field, string shown)
    {
        var (rt, log, _) = Open(new MemoryStore());
        var ledger = RoundLedger.Of(rt);
        ledger.Record(LedgerGames.GemsSlot, 1, bet, "two lines", paid, balance);
        var e = Assert.Single(ledger.Rounds(LedgerGames.GemsSlot));
        Assert.All(new[] { e.Bet, e.Paid, e.BalanceAfter }, v => Assert.True(double.IsFinite(v) && v >= 0));
        Assert.Contains($"The {field} of a GemsSlot round is not an amount of money ({shown}) and is recorded as 0.", log.Texts);
    }

    [Fact]
    public void AnOutcomeIsWrittenOnOneLine()
    {
        var (rt, log, _) = Open(new MemoryStore());
        // The line break becomes a space and the inner double quotes become single ones, so the
        // outcome cannot end its own quoted field in the log line.
        RoundLedger.Of(rt).Record(LedgerGames.Roulette, 1, 1, "Red 3\nand \"black\"", 0, 0);
        Assert.Contains(log.Texts, t => t.Contains("outcome \"Red 3 and 'black'\""));
    }

    // A counter at the long limit once made the next round -9.2e18 and the settlement threw.
    [Theory]
    [InlineData("9223372036854775807")]
    [InlineData("4503599627370497")]
    [InlineData("-5")]
    [InlineData("12abc")]
    public void ADamagedRoundCounterIsClearedWithAWarningAndRoundsGoOnFromTheLastSettled(string stored)
    {
        var store = new MemoryStore();
        var (rt, log, _) = Open(store);
        var ledger = RoundLedger.Of(rt);
        Assert.True(ledger.Record(LedgerGames.Roulette, ledger.NextRound(LedgerGames.Roulette), 10, "Red 14", 20, 1010));
        // Overwritten while the ledger is in use, so NextRound has to cope with a bad stored value
        // at any call and not just on opening. The value 4503599627370497 is 2^52 + 1, refused
        // although it fits a long easily.
        store.SetString(RoundLedger.RoundKey(LedgerGames.Roulette), stored);

        long next = ledger.NextRound(LedgerGames.Roulette);
        // Round 1 is the last one settled, so numbering falls back to 1 + 1 = 2, and that round
        // can then be recorded as usual.
        Assert.Equal(2, next);
        Assert.True(ledger.Record(LedgerGames.Roulette, next, 10, "Black 2", 0, 1000));
        Assert.Contains(log.Texts, t => t.Contains("\"" + RoundLedger.RoundKey(LedgerGames.Roulette) + "\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows go from text that is no JSON to well-formed entries with unusable content: words in
    /// place of a number, a negative number, a zero "r" with no kind given, and a kind that does
    /// not exist. One such entry is enough to drop the history and remove its key.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[{\"r\":1,\"t\":\"2026-12-24T12:00:00+00:00\",\"b\":\"many\",\"o\":\"x\",\"p\":0,\"a\":0}]")]
    [InlineData("[{\"r\":1,\"t\":\"2026-12-24T12:00:00+00:00\",\"b\":-3,\"o\":\"x\",\"p\":0,\"a\":0}]")]
    [InlineData("[{\"r\":0,\"t\":\"2026-12-24T12:00:00+00:00\",\"b\":1,\"o\":\"x\",\"p\":0,\"a\":0}]")]
    [InlineData("[{\"r\":0,\"t\":\"2026-12-24T12:00:00+00:00\",\"b\":0,\"o\":\"x\",\"p\":5,\"a\":5,\"k\":\"Bribe\"}]")]
    public void ADamagedHistoryIsClearedWithAWarning(string stored)
    {
        var store = new MemoryStore();
        store.SetString(RoundLedger.HistoryKey(LedgerGames.Roulette), stored);
        var (rt, log, _) = Open(store);
        Assert.Empty(RoundLedger.Of(rt).Rounds(LedgerGames.Roulette));
        Assert.Contains("The round history under \"ledger_Roulette\" is damaged and is cleared.", log.Texts);
        Assert.False(store.HasKey("ledger_Roulette"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ledger key")]
    [InlineData("a/b")]
    public void AGameNameMustBeAPlainWord(string game)
    {
        // The ledger is opened outside the assertion, so only the call with the bad name can
        // satisfy it. The name becomes part of a store key, as in "ledger_Roulette".
        var ledger = RoundLedger.Of(Open(new MemoryStore()).rt);
        Assert.Throws<ArgumentException>(() => ledger.Rounds(game));
    }

    // Rounds and the other kinds share one numbering and one running total per balance, the two
    // machines and the lobby on the slot coins alike; each kind comes back as it was stored.
    [Fact]
    public void EveryKindIsKeptInOrderWithTheBalancesRunningTotal()
    {
        var store = new MemoryStore();
        var (rt, log, _) = Open(store);
        var ledger = RoundLedger.Of(rt);
        // Enter takes the amount coming in before the amount going out, the reverse of Record,
        // which takes the bet first. The balance runs 500, 480 after the spin, 630 after the
        // mission and 1630 after the jackpot.
        ledger.Enter(LedgerGames.Slots, LedgerKind.Start, 500, 0, 500, "Coins of a new player");
        ledger.Record(LedgerGames.ClassicSlot, ledger.NextRound(LedgerGames.ClassicSlot), 20, "nothing", 0, 480);
        ledger.Enter(LedgerGames.Slots, LedgerKind.Mission, 150, 0, 630, "Spin 50 times");
        ledger.Enter(LedgerGames.GemsSlot, LedgerKind.Jackpot, 1000, 0, 1630, "MINI jackpot", 1);
        // A movement of nothing in and nothing out returns null and uses up no number, which is
        // why the book below ends at 4.
        Assert.Null(ledger.Enter(LedgerGames.Slots, LedgerKind.Gift, 0, 0, 1630, "nothing at all"));
        // Rounds have to go through Record; Enter refuses that kind.
        Assert.Throws<ArgumentException>(() => ledger.Enter(LedgerGames.Slots, LedgerKind.Round, 1, 0, 1, "a round"));
        Assert.Contains("Coins moved: game Slots, kind Mission, time 2026-12-24 12:00:00, out 0.00, \"Spin 50 times\", in 150.00, balance 630.00", log.Texts);
        store.Save();

        var again = RoundLedger.Of(Open(store).rt);
        var book = again.Book(LedgerGames.Slots);
        Assert.Equal(new[] { LedgerKind.Start, LedgerKind.Round, LedgerKind.Mission, LedgerKind.Jackpot }, book.Select(e => e.Kind));
        Assert.Equal(new long[] { 1, 2, 3, 4 }, book.Select(e => e.Number));
        // Total and last number are read after the restart and match the jackpot entry, though it
        // was entered under GemsSlot: both machines write to the Slots book.
        Assert.Equal((1630.0, 4L), (again.Total(LedgerGames.Slots), again.LastEntry(LedgerGames.Slots)));
        Assert.Equal(0, again.Total(LedgerGames.Roulette));
        Assert.Contains("\"k\":\"mission\"", store.GetString(RoundLedger.HistoryKey(LedgerGames.Slots), ""));
    }

    [Fact]
    public void EveryKindHasItsOwnStoredTextAndWords()
    {
        // Two kinds sharing a stored text would make the distinct count smaller than the number of
        // kinds, and one of them would come back as the other.
        Assert.Equal(LedgerKinds.All.Count, LedgerKinds.All.Select(LedgerKinds.Stored).Distinct().Count());
        Assert.All(LedgerKinds.All, k => Assert.True(LedgerKinds.TryParse(LedgerKinds.Stored(k), out var back) && back == k));
        Assert.Equal(("mission", "Mission"), (LedgerKinds.Stored(LedgerKind.Mission), LedgerKinds.Label(LedgerKind.Mission)));
        // Parsing is case-sensitive: "mission" is the stored text, while "Mission" is only the
        // label for display.
        Assert.False(LedgerKinds.TryParse("Mission", out _));
    }
}
