using Screens.Slots;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>Three hundred automatic spins on each machine, free spins among them, with every coin accounted for.</summary>
public class SlotPlayThroughTests
{
    private const int Spins = 300;
    private const int StartCoins = 1_000_000;

    [Theory]
    [InlineData(SlotScreens.Classic, 5)]
    [InlineData(SlotScreens.Gems, 17)]
    [InlineData("BlazingSevensSlot", 5)]
    [InlineData("KoiPondSlot", 11)]
    public void EveryCoinOfThreeHundredSpinsIsAccountedFor(string screen, int seed)
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", StartCoins);
        using var game = new TestGame(screen, seed, store, framesPerSecond: 35, openFrames: 3);

        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var player = SlotPlayer.Instance!;
        Assert.Equal(StartCoins, player.Coins);
        var results = new List<SpinResult>();
        int lowest = int.MaxValue;
        slot.SpinResultEvent += results.Add;
        // Besides the spins, coins come from the level-up rewards and the chest picks of the run.
        long levelRewards = 0;
        player.ChangeLevelEvent += (_, reward, offered) => levelRewards += offered ? reward : 0;
        player.ChangeCoinsEvent += c => lowest = Math.Min(lowest, c);
        int coinsAtPress = player.Coins;
        slot.SpinPressEvent += () => coinsAtPress = player.Coins;
        int framesInPlay = 0;
        long firstFrame = game.Runtime.Time.FrameCount;

        // After every frame the store holds what a kill would leave: the coins, and the bet of an
        // unsettled spin beside them, which together are the coins before that spin.
        bool SavedCoinsAddUp()
        {
            int inPlay = store.GetInt("vx_slot_bet_in_play");
            // The presses above this run were made between frames; the first frame saves them.
            if (game.Runtime.Time.FrameCount > firstFrame) Assert.False(store.HasUnsavedChanges);
            Assert.Equal(player.Coins, store.GetInt("vx_slot_coins"));
            Assert.Equal(player.BetInPlay, inPlay);
            if (inPlay > 0)
            {
                framesInPlay++;
                Assert.Equal(coinsAtPress, player.Coins + inPlay);
            }
            return true;
        }

        // A few free spins are waiting before the run; the machines add their own on the way.
        controls.SetFreeSpinsCount(4);
        controls.SetAutoSpinsCount(Spins);
        controls.AutoSpin_Click();
        Assert.True(game.RunUntil(() => SavedCoinsAddUp() && !controls.Auto && !slot.SlotsRunned && controls.FreeSpins == 0, 3 * 3600), "the run did not end");
        Assert.True(framesInPlay > 0);
        Assert.Equal(0, player.BetInPlay);

        Assert.Equal(Spins, results.Count);
        // "Chest 2 pays 180 coins." (not the "Chest pick drawn: ..." line before it).
        long chests = game.Log.Texts.Where(t => t.StartsWith("Chest ", StringComparison.Ordinal) && t.Contains(" pays ", StringComparison.Ordinal))
            .Sum(t => long.Parse(t.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture));
        long rewardsOwed = store.GetInt(LevelGUIController.PendingRewardKey, 0);
        long expected = StartCoins - results.Sum(r => (long)r.Bet) + results.Sum(r => (long)r.TotalWin) + levelRewards - rewardsOwed + chests;
        Assert.Equal(expected, player.Coins);
        Assert.InRange(lowest, 0, int.MaxValue);
        Assert.All(results.Where(r => r.FreeSpin), r => Assert.Equal(0, r.Bet));
        Assert.All(results.Where(r => !r.FreeSpin), r => Assert.True(r.Bet > 0));
        Assert.True(results.Count(r => r.FreeSpin) >= 4);
        Assert.Contains(results, r => r.WinCoins > 0);
        Assert.Contains("Spins count from game start: " + Spins, game.Log.Texts);
        Assert.DoesNotContain("Spins count from game start: " + (Spins + 1), game.Log.Texts);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(player.Coins, store.GetInt("vx_slot_coins"));
    }
}
