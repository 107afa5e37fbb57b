/*
 * Checks a SlotPlayer's balance, level, level progress, win coins and one-time bonus, both in
 * memory and in the store behind them. Each test has its own runtime and MemoryStore; a player is
 * added, configured and then started by a single frame, in which it loads its state. The tests
 * then call the player's methods and compare its properties, the events raised and the stored
 * keys. Because the store outlives a player, destroying one and starting another stands for a
 * restart.
 */
using Engine.Core;
using Engine.Storage;
using Vexo;

namespace GameTests.Slot;

public sealed class SlotPlayerTests : IDisposable
{
    private readonly MemoryStore store = new();
    private readonly Runtime runtime;

    public SlotPlayerTests() => runtime = new Runtime(new RuntimeOptions { Store = store });

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The setup runs between adding the component and the first frame, the only moment when fields
    /// such as saveData or defCoinsCount can still affect the loading.
    /// </summary>
    private SlotPlayer Started(Action<SlotPlayer>? setup = null)
    {
        var player = new GameObject("player").AddComponent<SlotPlayer>();
        setup?.Invoke(player);
        runtime.Frame(0.02);
        return player;
    }

    [Fact]
    public void FirstStartPersistsTheStartingBalance()
    {
        var loaded = new List<string>();
        var player = new GameObject("player").AddComponent<SlotPlayer>();
        // The handlers are attached before the frame because the load events are raised within it.
        // The shared list also pins their order: coins, level, progress.
        player.LoadCoinsEvent += c => loaded.Add($"coins {c}");
        player.LoadLevelEvent += l => loaded.Add($"level {l}");
        player.LoadLevelProgressEvent += p => loaded.Add($"progress {p}");
        runtime.Frame(0.02);

        Assert.Equal(500, player.Coins);
        Assert.Equal(0, player.Level);
        Assert.Equal(0f, player.LevelProgress);
        // The fallback of -1 tells a stored 500 from a missing key.
        Assert.Equal(500, store.GetInt("vx_slot_coins", -1));
        Assert.False(store.HasKey("vx_slot_fbcoins"));
        Assert.Equal(new[] { "coins 500", "level 0", "progress 0" }, loaded);
        Assert.Same(player, SlotPlayer.Instance);
    }

    [Fact]
    public void StoredStateIsLoadedAndANegativeBalanceIsMended()
    {
        store.SetInt("vx_slot_level", 7);
        store.SetFloat("vx_slot_level_progress", 42.5f);
        store.SetInt("vx_slot_coins", -30);

        var player = Started();

        Assert.Equal(0, player.Coins);
        // The fallback of -1 shows that the mended 0 was written back and not just held in memory.
        Assert.Equal(0, store.GetInt("vx_slot_coins", -1));
        Assert.Equal(7, player.Level);
        Assert.Equal(42.5f, player.LevelProgress);
    }

    // Progress of +Infinity once set the level to 2 147 483 647.
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(100f)]
    [InlineData(-1f)]
    public void ADamagedLevelProgressIsClearedAndGivesNoLevel(float progress)
    {
        // Valid progress is at least 0 and below 100. Exactly 100 counts as damaged too, since
        // reaching it raises the level and restarts progress at 0. The stored level of 7 must not
        // move while the progress is cleared.
        store.SetInt("vx_slot_level", 7);
        store.SetFloat("vx_slot_level_progress", progress);

        var player = Started();

        Assert.Equal(7, player.Level);
        Assert.Equal(0f, player.LevelProgress);
        Assert.Equal(0f, store.GetFloat("vx_slot_level_progress", -1f));
        Assert.Contains(StoredMoney.ClearedNotice("vx_slot_level_progress"), store.TakeNotices());
    }

    [Fact]
    public void WithoutSaveDataNothingIsReadOrWrittenExceptTheBonusFlag()
    {
        store.SetInt("vx_slot_coins", 9000);
        store.SetInt("vx_slot_level", 4);
        // The stored 9000 and level 4 are ignored, and the negative default is raised to 0. From
        // there 10 added coins and the bonus of 100 make 110, while the bonus flag is the one
        // value still written.
        var player = Started(p => { p.saveData = false; p.defCoinsCount = -5; });

        Assert.Equal(0, player.Coins);
        Assert.Equal(0, player.Level);
        player.AddCoins(10);
        player.AddLevel(1);
        player.AddLevelProgress(5);
        player.AddFbCoins();
        Assert.Equal(9000, store.GetInt("vx_slot_coins"));
        Assert.Equal(4, store.GetInt("vx_slot_level"));
        Assert.False(store.HasKey("vx_slot_level_progress"));
        Assert.Equal(1, store.GetInt("vx_slot_fbcoins"));
        Assert.Equal(110, player.Coins);
    }

    /// <summary>
    /// 500 - 501 gives 0 rather than -1, and int.MaxValue - 5 + 100 stops at int.MaxValue instead
    /// of wrapping negative. In the last row the balance is already at the limit, so the stored
    /// value is the one from the start.
    /// </summary>
    [Theory]
    [InlineData(500, -200, 300)]
    [InlineData(500, -501, 0)]
    [InlineData(500, int.MinValue, 0)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void AddingCoinsClampsAtZeroAndSaturatesAtTheLimit(int start, int add, int expected)
    {
        var player = Started(p => p.defCoinsCount = start);
        player.AddCoins(add);
        Assert.Equal(expected, player.Coins);
        Assert.Equal(expected, store.GetInt("vx_slot_coins"));
    }

    [Fact]
    public void BigWinsSaturateInsteadOfWrappingIntoLoss()
    {
        // Two wins of int.MaxValue would add up to -2 in plain int arithmetic. The sum has to
        // saturate twice: in the win coins, and again when they are taken onto a balance just 10
        // below the limit.
        var player = Started(p => p.defCoinsCount = int.MaxValue - 10);
        player.AddWinCoins(int.MaxValue);
        player.AddWinCoins(int.MaxValue);
        Assert.Equal(int.MaxValue, player.WinCoins);
        player.TakeWin();
        Assert.Equal(int.MaxValue, player.Coins);
        Assert.Equal(0, player.WinCoins);
    }

    [Fact]
    public void AnUnchangedBalanceRaisesNothingAndWritesNothing()
    {
        var player = Started();
        // Deleting the key makes a write visible: had setting the same 500 stored anything, the
        // key would be back.
        store.DeleteKey("vx_slot_coins");
        int events = 0;
        player.ChangeCoinsEvent += _ => events++;

        player.SetCoinsCount(500);
        Assert.Equal(0, events);
        Assert.False(store.HasKey("vx_slot_coins"));

        // The false argument silences the event only; the new balance is still stored.
        player.SetCoinsCount(600, false);
        Assert.Equal(0, events);
        Assert.Equal(600, store.GetInt("vx_slot_coins"));
        player.SetCoinsCount(700);
        Assert.Equal(1, events);
    }

    [Theory]
    [InlineData(499, true)]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void HasMoneyForBetAllowsTheWholeBalance(int bet, bool expected) =>
        Assert.Equal(expected, Started().HasMoneyForBet(bet));

    [Fact]
    public void WinCoinsAreShownNotPersistedAndTakenIntoTheBalance()
    {
        var player = Started();
        var wins = new List<int>();
        var coins = new List<int>();
        player.ChangeWinCoinsEvent += wins.Add;
        player.ChangeCoinsEvent += coins.Add;

        // The win goes 40, then 0 because -100 is clamped, then 0 again without an event, then 25,
        // then 0 when taken. The second TakeWin finds nothing and raises neither event, so the
        // coins change once, to 525.
        player.AddWinCoins(40);
        player.AddWinCoins(-100);
        player.SetWinCoinsCount(0);
        player.SetWinCoinsCount(25);
        player.TakeWin();
        player.TakeWin();

        Assert.Equal(new[] { 40, 0, 25, 0 }, wins);
        Assert.Equal(new[] { 525 }, coins);
        Assert.Equal(525, store.GetInt("vx_slot_coins"));
    }

    /// <summary>
    /// 99.5 + 0.5 reaches 100 and gives one level. 20 + 250 = 270 gives two levels, and the surplus
    /// of 70 is dropped, not carried over. 99 + 0.9 stays below the threshold, so the level remains
    /// 3 and the progress is kept as 99.9.
    /// </summary>
    [Theory]
    [InlineData(0, 99.5f, 0.5f, 1)]
    [InlineData(0, 20f, 250f, 2)]
    [InlineData(3, 99f, 0.9f, 3)]
    public void ReachingTheThresholdRaisesTheLevelAndRestartsProgressAtZero(int level, float from, float add, int expectedLevel)
    {
        var player = Started();
        player.SetLevel(level, false);
        player.SetLevelProgress(from, false);

        player.AddLevelProgress(add);

        Assert.Equal(expectedLevel, player.Level);
        float expectedProgress = expectedLevel == level ? from + add : 0f;
        Assert.Equal(expectedProgress, player.LevelProgress, 4);
        Assert.Equal(expectedProgress, store.GetFloat("vx_slot_level_progress"), 4);
        Assert.Equal(expectedLevel, store.GetInt("vx_slot_level"));
    }

    [Fact]
    public void ALevelUpFromProgressIsAnnouncedEvenWhenProgressIsSetQuietly()
    {
        var player = Started();
        var levels = new List<(int, int, bool)>();
        var progress = new List<float>();
        player.ChangeLevelEvent += (l, r, u) => levels.Add((l, r, u));
        player.ChangeLevelProgressEvent += progress.Add;

        // The settled stake of 300 makes the level worth 6 coins, a share of 2 %. Progress of 130
        // then gains one level, which is announced although the call is quiet. The final -4 clamps
        // to 0, where progress already stands after the level-up, so no progress event follows.
        player.TakeBet(300);
        player.SettleBet(0, 300);
        player.SetLevelProgress(50, false);
        player.SetLevelProgress(130, false);
        player.SetLevelProgress(-4);

        Assert.Equal(new[] { (1, 6, true) }, levels);
        Assert.Empty(progress);
        Assert.Equal(0f, player.LevelProgress);
    }

    // The reward is the share of what was bet since the last level (plus any fixed part per level
    // gained), once: levels lost give nothing and keep the count of the stakes.
    [Theory]
    [InlineData(3, 5, 0, 10)]
    [InlineData(3, 5, 3000, 6010)]
    [InlineData(5, 3, 3000, 0)]
    [InlineData(2, -4, 0, 0)]
    public void LevelChangesAnnounceTheRewardForLevelsGained(int from, int to, int fixedPart, int reward)
    {
        var player = Started(p => p.levelUpReward = fixedPart);
        // The starting level is set before any bet, because gaining levels resets the stakes
        // counted towards the next one.
        player.SetLevel(from, false);
        // The stakes of 499 and 1 add up to 500, whose 2 % is 10. Rounding each stake's share down
        // separately would give just 9. Going from 3 to 5 with a fixed part of 3000 pays 2 * 3000
        // + 10 = 6010.
        player.TakeBet(499);
        player.SettleBet(0, 499);
        player.TakeBet(1);
        player.SettleBet(0, 1);
        // Holds when LevelWagered is 500, which means both stakes were counted before the level
        // changes.
        Assert.Equal(1000, player.LevelWagered + 500);
        var raised = new List<(int, int, bool)>();
        player.ChangeLevelEvent += (l, r, u) => raised.Add((l, r, u));

        player.SetLevel(to);

        // A target of -4 ends at level 0. The change is still announced once, with a reward of 0.
        Assert.Equal(new[] { (Math.Max(0, to), reward, true) }, raised);
        Assert.Equal(to > from ? 0 : 500, player.LevelWagered);
        Assert.Equal(player.LevelWagered, store.GetInt("vx_slot_level_wagered"));
    }

    // What was bet towards the level is kept with the bet across a restart; a stake given back
    // (a spin never decided) does not count.
    [Fact]
    public void TheStakesTowardsTheNextLevelAreKeptAndAStakeGivenBackIsNotCounted()
    {
        var player = Started();
        player.TakeBet(200);
        player.SettleBet(0, 200);
        player.TakeBet(100);
        // The bet of 100 counts as soon as it is taken, before it settles: 200 + 100 = 300, and 2
        // % of that is 6.
        Assert.Equal((300, 6), (player.LevelWagered, player.NextLevelReward));
        store.Save();
        // The first player has to be gone before the next one starts, since a second live player
        // destroys its own object. Destroying it also gives back the undecided 100, so the coins
        // return from 200 to 300 and the counted stakes drop from 300 to 200.
        player.GameObject.Destroy();
        runtime.Frame(0.02);

        var again = Started();
        Assert.Equal((300, 200), (again.Coins, again.LevelWagered));
        // The ledger is reached through the runtime and so outlives the player. Its last slot
        // entry must be the refund of the returned stake.
        var kinds = RoundLedger.Of(runtime).Entries(LedgerGames.Slots).Select(e => e.Kind);
        Assert.Equal(LedgerKind.Refund, kinds.Last());
    }

    [Fact]
    public void TheSocialBonusIsPaidOnceUntilTheDefaultsAreRestored()
    {
        var player = Started();
        // The first call pays 100 and sets the stored flag to 1, which makes the second call pay
        // nothing. SetDefaultData puts the flag back to 0, so the bonus can be paid once more on
        // top of the restored 500.
        player.AddFbCoins();
        player.AddFbCoins();
        Assert.Equal(600, player.Coins);
        Assert.Equal(1, store.GetInt("vx_slot_fbcoins"));

        player.AddLevel(3);
        player.AddLevelProgress(12);
        player.SetDefaultData();

        Assert.Equal(500, player.Coins);
        Assert.Equal(0, player.Level);
        Assert.Equal(0f, player.LevelProgress);
        Assert.Equal(0, store.GetInt("vx_slot_fbcoins", -1));
        player.AddFbCoins();
        Assert.Equal(600, player.Coins);
    }

    [Fact]
    public void ASecondPlayerDestroysItsOwnObject()
    {
        var first = Started();
        var second = new GameObject("second").AddComponent<SlotPlayer>();
        runtime.Frame(0.02);
        // The whole GameObject goes, not only the component, and Instance keeps pointing at the
        // player that started first.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, SlotPlayer.Instance);
    }
}
