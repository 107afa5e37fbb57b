/*
 * Exercises how a SlotPlayer moves a bet out of the coins into a separate stored "in play" amount,
 * and settles or returns it later. A store double records both amounts at each save, so the tests
 * can check what a restart would find after any save and not just the final values. Most tests
 * prepare the store, start a player by running one frame, and then take, settle, reload or
 * destroy. The later ones add a stored spin record, which decides whether a bet found in play is
 * kept for its spin or given back.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Vexo;

namespace GameTests.Slot;

/// <summary>The bet of the spin in progress beside the coins, and what every save of the store holds of the two.</summary>
public sealed class BetInPlayTests : IDisposable
{
    private const string CoinsKey = "vx_slot_coins";
    private const string InPlayKey = "vx_slot_bet_in_play";

    /// <summary>Remembers the coins and the bet in play of every save.</summary>
    private sealed class SnapshotStore : MemoryStore
    {
        public List<(int Coins, int InPlay)> Saves { get; } = new();

        /// <summary>
        /// Reads both keys at the moment of saving, so each entry is the pair that this one save
        /// puts on record. Two writes between saves show up as one entry.
        /// </summary>
        protected override void Persist() => Saves.Add((GetInt(CoinsKey), GetInt(InPlayKey)));
    }

    private readonly SnapshotStore store = new();
    private readonly CapturedLog log = new();
    private readonly Runtime runtime;

    public BetInPlayTests() => runtime = new Runtime(new RuntimeOptions { Store = store, Log = new Logger(log) });

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The coins go into the store and saveData onto the component before the frame, because the
    /// player loads its state during that first frame. Set afterwards, both would come too late for
    /// the load.
    /// </summary>
    private SlotPlayer Started(int coins, bool saveData = true)
    {
        store.SetInt(CoinsKey, coins);
        var player = new GameObject("player").AddComponent<SlotPlayer>();
        player.saveData = saveData;
        runtime.Frame(0.02);
        return player;
    }

    /// <summary>
    /// Example with 100 coins, bet 20 and win 35: the coins go 100, 80, 115 and the bet in play 0,
    /// 20, 0. The coins and bet of a save must add up to 100 or 115; a lost bet would show as 80
    /// and a bet still in play after the win as 135. The last row pays a win that would overflow,
    /// and the coins stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 0, 80)]
    [InlineData(100, 20, 35, 115)]
    [InlineData(100, 100, 0, 0)]
    [InlineData(int.MaxValue, 10, int.MaxValue, int.MaxValue)]
    public void TheBetLeavesTheCoinsIntoPlayAndLeavesPlayWithTheWin(int coins, int bet, int win, int settled)
    {
        var player = Started(coins);
        var announced = new List<int>();
        player.ChangeCoinsEvent += announced.Add;

        Assert.True(player.TakeBet(bet));
        Assert.Equal(coins - bet, player.Coins);
        Assert.Equal(bet, player.BetInPlay);
        Assert.Equal(coins - bet, store.GetInt(CoinsKey));
        Assert.Equal(bet, store.GetInt(InPlayKey));
        runtime.Frame(0.02);

        player.SettleBet(win);
        runtime.Frame(0.02);
        Assert.Equal(settled, player.Coins);
        Assert.Equal(0, player.BetInPlay);
        Assert.Equal((settled, 0), store.Saves[^1]);
        // A loss settles without a change to announce.
        Assert.Equal(settled == coins - bet ? new[] { settled } : new[] { coins - bet, settled }, announced);
        // No save ever held the bet in neither place, nor in both.
        Assert.All(store.Saves, s => Assert.Contains((long)s.Coins + s.InPlay, new long[] { coins, settled }));
    }

    [Theory]
    [InlineData(101)]
    [InlineData(-1)]
    public void ABetThePlayerCannotPayIsRefusedWithoutATrace(int bet)
    {
        var player = Started(100);
        Assert.False(player.TakeBet(bet));
        Assert.Equal(100, player.Coins);
        Assert.Equal(0, player.BetInPlay);
        // The key must be absent, not merely 0: a refused bet writes nothing to the store.
        Assert.False(store.HasKey(InPlayKey));
    }

    [Theory]
    [InlineData(20, "Returned 20 coins of an unfinished spin.")]
    [InlineData(1, "Returned 1 coin of an unfinished spin.")]
    public void ABetLeftInPlayIsReturnedAndSavedAtOnceWhenTheCoinsLoad(int left, string line)
    {
        // The leftover bet is stored only after the start, so the load in the first frame cannot
        // return it before the saves are counted.
        var player = Started(50);
        store.SetInt(InPlayKey, left);
        int saves = store.Saves.Count;

        player.LoadCoins();

        Assert.Equal(50 + left, player.Coins);
        // No frame runs after LoadCoins, so the save has to come from the load itself. The single
        // pair (70, 0) for 20 left shows that the coins and the cleared bet went out together.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(new[] { (50 + left, 0) }, store.Saves.Skip(saves));
        Assert.Equal(new[] { line }, log.Texts.Where(t => t.StartsWith("Returned", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The store looks the same here as after an interrupted spin. What differs is that this player
    /// took the 30 itself, so the load must not return it: the spin would then run on with its
    /// stake already refunded.
    /// </summary>
    [Fact]
    public void LoadingTheCoinsAgainDuringThePlayersOwnSpinKeepsItsBetInPlay()
    {
        var player = Started(100);
        player.TakeBet(30);
        player.LoadCoins();
        Assert.Equal(70, player.Coins);
        Assert.Equal(30, player.BetInPlay);
        Assert.Equal(30, store.GetInt(InPlayKey));
    }

    [Fact]
    public void WithoutSaveDataTheBetIsKeptInMemoryOnly()
    {
        // The stored 40 belongs to no bet of this player and must survive untouched. The coins
        // start from the default 500 instead of the stored 100, and end at 500 - 20 + 5 = 485.
        store.SetInt(InPlayKey, 40);
        var player = Started(100, saveData: false);
        Assert.Equal(500, player.Coins);
        Assert.True(player.TakeBet(20));
        Assert.Equal(20, player.BetInPlay);
        Assert.Equal(40, store.GetInt(InPlayKey));
        player.SettleBet(5);
        Assert.Equal(485, player.Coins);
    }

    [Fact]
    public void APlayerDestroyedMidSpinGivesItsBetBackInOneSave()
    {
        var player = Started(100);
        player.TakeBet(25);
        runtime.Frame(0.02);
        // Counted after a frame with the bet in play, so that only saves caused by the destruction
        // are compared. One save of (100, 0) means the 75 coins and the bet of 25 were joined
        // before anything was written.
        int saves = store.Saves.Count;

        player.GameObject.Destroy();
        runtime.Frame(0.02);

        Assert.Equal(new[] { (100, 0) }, store.Saves.Skip(saves));
    }

    /// <summary>
    /// The round of 1 and the non-empty, non-negative stops keep the record valid. A damaged record
    /// is cleared on reading and would hold no bet back.
    /// </summary>
    private void StoreDrawnSpin(string machine, int bet) =>
        SlotSpinsInPlay.Put(store, machine, new SlotSpinInPlay { Round = 1, Bet = bet, LineBet = 1, Lines = 1, Stops = new[] { 0, 0, 0 }, Held = new bool[3] }, null);

    /// <summary>
    /// With 30 in play and 20 of it drawn, 10 goes back on loading: 110 coins and 20 still in play.
    /// When the whole 30 is drawn, nothing returns and nothing is logged as returned.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 0)]
    [InlineData(30, 20, 10)]
    public void ABetWhoseOutcomeIsDrawnStaysInPlayAndOnlyTheRestIsReturned(int inPlay, int drawn, int returned)
    {
        store.SetInt(InPlayKey, inPlay);
        StoreDrawnSpin("ClassicSlot", drawn);
        var player = Started(100);
        Assert.Equal(100 + returned, player.Coins);
        Assert.Equal(inPlay - returned, player.BetInPlay);
        Assert.Equal(inPlay - returned, store.GetInt(InPlayKey));
        Assert.Equal(returned > 0 ? 1 : 0, log.Texts.Count(t => t.StartsWith("Returned", StringComparison.Ordinal)));

        // Settling one spin takes out its own bet only; destroying the player returns nothing drawn.
        player.SettleBet(7, 5);
        Assert.Equal(inPlay - returned - 5, player.BetInPlay);
        Assert.Equal(100 + returned + 7, player.Coins);
        player.GameObject.Destroy();
        runtime.Frame(0.02);
        // What is left in play, 25 or 15, is less than the drawn 30 or 20, so Max gives 0 in both
        // rows. The stored coins end at 107 and 117.
        Assert.Equal(100 + returned + 7 + Math.Max(0, inPlay - returned - 5 - drawn), store.GetInt(CoinsKey));
    }

    [Theory]
    [InlineData(30, 50, "ClassicSlot", 30)]
    [InlineData(0, 20, "ClassicSlot", 0)]
    [InlineData(20, 20, "NoSuchMachine", 20)]
    public void ASpinWhoseBetIsNotInPlayOrOfNoMachineIsDroppedAndOnlyWhatWasTakenReturns(int inPlay, int drawn, string machine, int returned)
    {
        // Registers ClassicSlot, so that only the last row names an unknown machine. The first two
        // rows are dropped because their recorded bet is larger than what is in play.
        runtime.Screens.List.Add("slots", "ClassicSlot", _ => { });
        store.SetInt(InPlayKey, inPlay);
        StoreDrawnSpin(machine, drawn);
        var player = Started(100);

        Assert.Equal(100 + returned, player.Coins);
        Assert.Equal(0, player.BetInPlay);
        Assert.False(store.HasKey(SlotSpinsInPlay.Key));
        Assert.Contains(log.Texts, t => t.Contains(machine, StringComparison.Ordinal) && t.Contains("dropped", StringComparison.Ordinal));
    }

    /// <summary>
    /// LargestBet itself is still returned in full. One coin more returns nothing at all, not a
    /// capped amount; the stored bet is cleared and a log line quotes its key.
    /// </summary>
    [Theory]
    [InlineData(SlotPlayer.LargestBet, SlotPlayer.LargestBet)]
    [InlineData(SlotPlayer.LargestBet + 1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void NoMoreThanOneBetLeftInPlayWithoutItsSpinIsReturned(int inPlay, int returned)
    {
        store.SetInt(InPlayKey, inPlay);
        var player = Started(100);

        Assert.Equal(100 + returned, player.Coins);
        Assert.Equal(0, store.GetInt(InPlayKey));
        Assert.Equal(returned == 0, log.Texts.Any(t => t.Contains("\"" + InPlayKey + "\"", StringComparison.Ordinal)));
    }
}
