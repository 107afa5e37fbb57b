/*
 * Plays roulette rounds on a CrashableStore, cuts them off at a chosen moment and checks the money
 * once a room opens again. Two store entries decide the outcome: the stakes on the table and the
 * record of a rolled round. Stakes without a record go back to the balance at the next start; with
 * a record, the round is finished on its saved pocket and paid once. BalanceManager and
 * SceneRoulette are read through static members, so after a restart they describe the new room,
 * and whatever a test needs from the old one is read before. The log and the round ledger tell a
 * refund from a settlement.
 */
using Engine.Logging;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>
/// The game is killed at moments of a round (never disposed, so no room-closing refund runs) and a
/// new one starts on what the store had saved.
/// </summary>
public sealed class KillTests
{
    /// <summary>
    /// The 25 and the 10 of RoomWithStakes together, as the log words a refund made at the start of
    /// a room.
    /// </summary>
    private const string Returned = "Returned 35.00 left on the table.";

    /// <summary>
    /// The killed room is left undisposed here; a test's using closes it only after the checks, too
    /// late to touch the new room's store. The cast requires that the killed room was built on a
    /// CrashableStore.
    /// </summary>
    private static RouletteRoom Restart(RouletteRoom killed, CapturedLog log) =>
        new(store: ((CrashableStore)killed.Store).AfterKill(), log: log);

    /// <summary>A room whose balance is 100 before the round, with 25 and 10 on the cloth.</summary>
    private static RouletteRoom RoomWithStakes()
    {
        var room = new RouletteRoom(store: new CrashableStore());
        BalanceManager.SetBalance(100f);
        // The 25 goes down as a player's click with the selected chip, the 10 straight through
        // ApplyBet. Both must leave the balance at once: 100 - 25 - 10 = 65.
        room.SelectChip(25);
        room.Straight(7).PointerRelease();
        room.Field("red").ApplyBet(10);
        Assert.Equal(65f, BalanceManager.Balance);
        return room;
    }

    /// <summary>
    /// The test compares these names as text; "placed" matches no branch and kills the game with
    /// the stakes as they were first laid.
    /// </summary>
    public static TheoryData<string> MomentsBeforeTheRoll => new() { "placed", "undone and placed again" };

    [Theory]
    [MemberData(nameof(MomentsBeforeTheRoll))]
    public void AKillBeforeTheRollGivesEveryStakeBackAtTheNextStart(string moment)
    {
        using var room = RoomWithStakes();
        if (moment == "undone and placed again")
        {
            // Undo takes back the last bet, the 10 on red, and the next line lays it again. The
            // stakes entry must follow both steps to end at 35 and not 45.
            room.Scene.OnButtonUndo();
            room.Field("red").ApplyBet(10);
        }
        Assert.Equal(35f, room.Store.GetFloat(BalanceManager.StakesKey));
        // No record exists before the roll, which is what makes the next start refund the stakes
        // instead of finishing a round.
        Assert.False(room.Store.HasKey(RoundInPlay.Key));

        var log = new CapturedLog();
        using var next = Restart(room, log);
        Assert.Equal(100f, BalanceManager.Balance);
        // The balance and the emptied stakes entry must both be saved already: if either were
        // still pending, a second kill could refund the 35 again or lose it.
        Assert.Equal(0f, next.Store.GetFloat(BalanceManager.StakesKey));
        Assert.Equal(100f, next.Store.GetFloat(BalanceManager.BalanceKey));
        Assert.False(next.Store.HasUnsavedChanges);
        Assert.Equal("100", next.Scene.textBalance!.Text);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Text == Returned);
        Assert.All(next.Fields, f => Assert.Equal(0f, f.GetValue()));
    }

    /// <summary>What the round of <see cref="RoomWithStakes"/> pays on a pocket: 25 on straight 7, 10 on red.</summary>
    private static float PayoutOf(int pocket) => (pocket == 7 ? 25f * 36f : 0f) + (WinSequence.IsRed(pocket) ? 20f : 0f);

    /// <summary>
    /// These names select the cases of the switch in the test below, so a name changed here must be
    /// changed there too.
    /// </summary>
    public static TheoryData<string> MomentsAfterTheRoll => new() { "rolled", "ball turning", "ball slowing", "ball dropping" };

    /// <summary>
    /// The pocket is drawn at the roll and saved with the stakes: a kill after it no longer refunds
    /// a round the player may have seen going wrong, the next start rolls the ball into that same
    /// pocket and pays it, once.
    /// </summary>
    [Theory]
    [MemberData(nameof(MomentsAfterTheRoll))]
    public void AKillAfterTheRollCompletesTheRoundWithThePocketDrawnAtTheRoll(string moment)
    {
        using var room = RoomWithStakes();
        room.Scene.OnButtonRoll();
        // "rolled" has no case: the game dies before another frame runs, so the roll itself must
        // have saved the pocket and the stakes.
        switch (moment)
        {
            case "ball turning": room.Driver.Run(2); break;
            case "ball slowing": Assert.True(room.Driver.RunUntil(() => room.Ball.Target is not null, 60)); break;
            case "ball dropping": Assert.True(room.Driver.RunUntil(() => room.Ball.bouncing, 60)); break;
        }
        // Read before the restart, as the pocket every later check is held against.
        int seen = room.Wheel.drawnPocket;
        Assert.InRange(seen, 0, 36);
        // The ball gets its target only when it slows, so the comparison is skipped while it has
        // none.
        if (moment != "rolled" && room.Ball.Target is not null) Assert.Equal(seen, room.Ball.res);
        Assert.True(room.Store.HasKey(RoundInPlay.Key));
        Assert.Equal(35f, room.Store.GetFloat(BalanceManager.StakesKey));

        var log = new CapturedLog();
        using var next = Restart(room, log);
        // The new room starts the round by itself, without a click. The balance stays at 65
        // because the stakes are neither returned nor taken a second time.
        Assert.True(SceneRoulette.GameStarted);
        Assert.Equal(65f, BalanceManager.Balance);
        Assert.StartsWith("Finishing your interrupted round", next.Scene.noticeText!.Text);
        Assert.True(next.Driver.RunUntil(() => next.Scene.resultText!.Text != "", 60));
        Assert.Equal("", next.Scene.noticeText!.Text);
        Assert.Equal(seen, next.PocketOfBall());
        Assert.Equal(WinSequence.Label(seen), next.Scene.resultText!.Text);
        // On 7, which is red, both bets win: 65 + 900 + 20 = 985. Another red pocket gives 85, and
        // black or zero leaves 65.
        Assert.Equal(65f + PayoutOf(seen), BalanceManager.Balance);
        Assert.Equal(0f, next.Store.GetFloat(BalanceManager.StakesKey));
        Assert.False(next.Store.HasKey(RoundInPlay.Key));
        // A refund on top of the payout would hand the player 35 too much.
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));
        var rounds = RoundLedger.Of(next.Runtime).Rounds(LedgerGames.Roulette);
        var settled = Assert.Single(rounds);
        Assert.Equal(35.0, settled.Bet);
        Assert.Equal(PayoutOf(seen), (float)settled.Paid);
        Assert.StartsWith(RoundInPlay.Room(true) + " \u00b7 " + (WinSequence.IsRed(seen) ? "Red " : seen == 0 ? "Green " : "Black ") + WinSequence.Label(seen) + ":", settled.Outcome);

        // Killed again once it is settled: nothing more is paid.
        float after = BalanceManager.Balance;
        using var third = Restart(next, new CapturedLog());
        third.Driver.Run(1);
        Assert.Equal(after == 0f ? SceneRoulette.StartingBalance : after, BalanceManager.Balance);
        Assert.Single(RoundLedger.Of(third.Runtime).Rounds(LedgerGames.Roulette));
    }

    [Fact]
    public void LeavingTheTableMidRoundAndComingBackCompletesTheRound()
    {
        var log = new CapturedLog();
        using var room = new RouletteRoom(store: new CrashableStore(), log: log);
        BalanceManager.SetBalance(100f);
        room.Straight(7).ApplyBet(25);
        room.Field("red").ApplyBet(10);
        room.Scene.OnButtonRoll();
        room.Driver.Run(2);
        int seen = room.Wheel.drawnPocket;

        // Leaving after the roll must not refund: the 35 stay in play and the record stays in the
        // store until the table opens again.
        room.Open(Screens.Hub.HubScreens.Home);
        Assert.Equal(65f, BalanceManager.Balance);
        Assert.Equal(35f, room.Store.GetFloat(BalanceManager.StakesKey));
        Assert.True(room.Store.HasKey(RoundInPlay.Key));

        room.Open(RouletteScreens.European);
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        Assert.Equal(seen, room.PocketOfBall());
        Assert.Equal(65f + PayoutOf(seen), BalanceManager.Balance);
        Assert.Single(RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette));
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));

        // The completed round can be replayed like any other.
        Assert.True(room.Driver.RunUntil(() => !SceneRoulette.GameStarted, 10));
        // Read once the bets are open again. At least 65 is left whatever the pocket was, enough
        // to cover the replayed 35.
        float before = BalanceManager.Balance;
        room.Scene.OnButtonRebet();
        room.Driver.Run(2);
        Assert.Equal(before - 35f, BalanceManager.Balance);
        Assert.Equal(25f, room.Straight(7).GetValue());
    }

    [Fact]
    public void ARoundLeftOnOneWheelIsSettledOnItsPocketWhenTheOtherRoomOpens()
    {
        var log = new CapturedLog();
        using var room = new RouletteRoom(store: new CrashableStore(), log: log);
        BalanceManager.SetBalance(100f);
        room.Straight(7).ApplyBet(25);
        room.Field("red").ApplyBet(10);
        room.Scene.OnButtonRoll();
        room.Driver.Run(1);
        int seen = room.Wheel.drawnPocket;

        // The pocket was drawn for the single-zero wheel, so the American room settles the round
        // as it opens, without rolling a ball. Nothing is run between opening and the checks.
        room.Open(RouletteScreens.American);
        Assert.Equal(65f + PayoutOf(seen), BalanceManager.Balance);
        Assert.False(room.Store.HasKey(RoundInPlay.Key));
        Assert.Equal(0f, room.Store.GetFloat(BalanceManager.StakesKey));
        Assert.False(SceneRoulette.GameStarted);
        Assert.Equal(WinSequence.Label(seen), room.Scene.resultText!.Text);
        Assert.Equal($"Your round left on the single-zero table was finished: {WinSequence.Label(seen)}, paid {MoneyFormat.Format(PayoutOf(seen))}.", room.Scene.noticeText!.Text);
        Assert.Single(RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, a pocket beyond the wheel's 36, and a stake
    /// that is not a number. Each record is dropped with a warning that names its key, and the
    /// stakes are treated as if no ball had rolled: 40 + 10 = 50.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"round\":1,\"pocket\":99,\"european\":true,\"fields\":[]}")]
    [InlineData("{\"round\":1,\"pocket\":3,\"european\":true,\"fields\":[{\"name\":\"red\",\"numbers\":[1],\"stake\":\"x\"}]}")]
    public void ADamagedRoundInPlayIsClearedAndItsStakesAreReturned(string damaged)
    {
        var store = new CrashableStore();
        store.SetFloat(BalanceManager.BalanceKey, 40f);
        store.SetFloat(BalanceManager.StakesKey, 10f);
        store.SetString(RoundInPlay.Key, damaged);
        store.Save();
        var log = new CapturedLog();
        using var room = new RouletteRoom(store: store, log: log);
        Assert.Equal(50f, BalanceManager.Balance);
        Assert.False(store.HasKey(RoundInPlay.Key));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(RoundInPlay.Key, StringComparison.Ordinal));
    }

    [Fact]
    public void ARoundTheHistoryAlreadyHoldsIsNotPaidAgain()
    {
        var store = new CrashableStore();
        using (var first = new RouletteRoom(store: store))
        {
            BalanceManager.SetBalance(100f);
            first.Straight(7).ApplyBet(25);
            Assert.True(first.PlayRound());
        }
        // 75 if the 25 lost, or 975 if 7 came up (75 + 25 * 36).
        float settled = store.GetFloat(BalanceManager.BalanceKey);
        // A record of round 1 that survived its settlement (as if the removal were lost).
        store.SetString(RoundInPlay.Key, "{\"round\":1,\"pocket\":7,\"european\":true,\"fields\":[{\"name\":\"high7\",\"numbers\":[7],\"stake\":25}]}");
        store.Save();
        // The ledger already holds round 1, so the leftover record must be removed unpaid. Paying
        // it would add 900 and a second entry.
        using var room = new RouletteRoom(store: store);
        room.Driver.Run(1);
        Assert.Equal(settled == 0f ? SceneRoulette.StartingBalance : settled, BalanceManager.Balance);
        Assert.False(store.HasKey(RoundInPlay.Key));
        Assert.Single(RoundLedger.Of(room.Runtime).Rounds(LedgerGames.Roulette));
    }

    [Fact]
    public void AKillRightAfterSettlementKeepsTheSettledBalanceAndReturnsNothing()
    {
        using var room = RoomWithStakes();
        room.Scene.OnButtonRoll();
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        float settled = BalanceManager.Balance;
        // These two checks read the running game's store; the restart below shows that the same
        // values had also been saved.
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
        // The replay lays the same 35 again but does not roll, so the kill falls under the refund
        // rule although a round was settled just before.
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
        // Not in a using: the room is closed by hand on the last line, because closing it earlier
        // would refund the cloth and leave the restart nothing to return.
        var room = new RouletteRoom(store: new CrashableStore());
        BalanceManager.SetBalance(35f);
        room.Straight(1).ApplyBet(25);
        room.Straight(2).ApplyBet(10);
        Assert.Equal(0f, BalanceManager.Balance);

        var log = new CapturedLog();
        using var next = Restart(room, log);
        // The refund has to come before the check for an empty balance. In the other order the 0
        // would first earn the starting coins, and the 35 would come on top.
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
        // Nothing has been rolled, so the closing room itself returns the 25 and clears the stakes
        // entry. The American room then finds nothing to return: the balance is 1000, not 1025,
        // and no "Returned" line is logged.
        RoomManager.ChangeScene(1);
        Assert.True(room.Driver.RunUntil(() => room.Runtime.Screens.Active!.Name == RouletteScreens.American, 5));
        room.Driver.Frames(2);
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal(0f, room.Store.GetFloat(BalanceManager.StakesKey));
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Returned", StringComparison.Ordinal));
    }

    /// <summary>
    /// The values are negative, not a number, infinite, or finite but far too large for a stake.
    /// None may reach the balance, which stays at 40, and the entry is zeroed so that the next
    /// start does not meet it again.
    /// </summary>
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
        // Balance and stakes both stand at the cap, so their sum would be twice what is allowed.
        // The balance stops at the cap, and the stakes entry is cleared all the same, leaving no
        // remainder for a later start.
        var store = new CrashableStore();
        store.SetFloat(BalanceManager.BalanceKey, StoredMoney.RouletteCap);
        store.SetFloat(BalanceManager.StakesKey, StoredMoney.RouletteCap);
        store.Save();
        using var room = new RouletteRoom(store: store);
        Assert.Equal(StoredMoney.RouletteCap, BalanceManager.Balance);
        Assert.Equal(0f, store.GetFloat(BalanceManager.StakesKey));
    }
}
