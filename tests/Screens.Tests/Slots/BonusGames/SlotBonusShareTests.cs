/*
 * Plays the bonus wheel and the chest game in a headless game and checks that a prize is paid as
 * prize × bet / largest bet, cut to whole coins. Bets feeds both paying theories with the stake
 * each choice of lines and line bet should come to. SetBet applies that choice to the open
 * machine, so it runs after TestGame has opened the screen and before the bonus starts. The
 * remaining tests cover the wheel's caption, a bet changed during the bonus, and an award asked
 * for with no machine open.
 */
using Engine.UI;
using Screens.Slots;
using Vexo;
using VexoFW;

namespace Screens.Tests.Slots;

/// <summary>The bonus games pay what the largest bet wins in proportion to the bet that opened them, once.</summary>
public class SlotBonusShareTests
{
    // Classic Fruits' largest stake is 20 lines × 10 = 200; Royal Gems' 25 × 10 = 250 (every way in play).
    public static TheoryData<string, int, int, long, long> Bets => new()
    {
        { SlotScreens.Classic, 20, 10, 200, 200 },
        { SlotScreens.Classic, 20, 5, 100, 200 },
        { SlotScreens.Classic, 10, 5, 50, 200 },
        { SlotScreens.Classic, 1, 1, 1, 200 },
        { SlotScreens.Gems, 243, 5, 125, 250 },
        { SlotScreens.Gems, 243, 1, 25, 250 },
    };

    /// <summary>
    /// Works on SlotController.CurrentSlot, so a machine's screen must already be open; otherwise
    /// there are no controls to set.
    /// </summary>
    private static SlotControls SetBet(string screen, int lines, int lineBet)
    {
        var controls = SlotController.CurrentSlot!.controls!;
        controls.SetSelectedLinesCount(lines, false);
        controls.SetLineBet(lineBet);
        return controls;
    }

    [Theory]
    [MemberData(nameof(Bets))]
    public void TheBonusWheelPaysItsSectorSharedByTheBetOnce(string screen, int lines, int lineBet, long bet, long maxBet)
    {
        using var game = new TestGame(screen, seed: 11, openFrames: 3);
        var controls = SetBet(screen, lines, lineBet);
        // Checks the row against the machine before the share is worked out from it. On Royal Gems
        // 243 ways at line bet 5 stake 25 × 5 = 125, not 243 × 5.
        Assert.Equal((bet, maxBet), ((long)controls.JackPotBet, (long)controls.MaxJackPotBet));
        var events = SlotEvents.Instance!;
        // Both events are collected in lists, subscribed before the bonus opens, so a second
        // result or payment would show up as an extra entry.
        var sectors = new List<int>();
        events.Instantiator!.SpinResultEvent += (coins, _) => sectors.Add(coins);
        var paid = new List<int>();
        events.WheelPaidEvent += paid.Add;
        int before = SlotPlayer.Instance!.Coins;

        events.Bonus_5();
        // The stored prize has to be read while the wheel still turns, because the key is gone
        // once the prize has been paid.
        Assert.True(game.RunUntil(() => game.Store.HasKey(SlotEvents.WheelPrizeKey), 10));
        // On record from the draw, so a game killed while the wheel turns pays the same share.
        int stored = game.Store.GetInt(SlotEvents.WheelPrizeKey, -1);
        var caption = game.Runtime.Components.OfType<UiText>().Single(t => !t.IsDestroyed && t.GameObject.Name == "BetShare");
        Assert.Equal(SlotBonusWheel.ShareText(bet, maxBet), caption.Text);
        Assert.True(game.RunUntil(() => !events.MiniGameStarted, 15));
        // Keeps playing after the bonus has closed, so that a late second payment would still
        // reach the list and the balance.
        game.Seconds(2);

        int sector = Assert.Single(sectors);
        // Multiplies before dividing, in long: a sector of 500 at bet 1 of 200 gives 500 / 200 =
        // 2. Dividing first would give 0 for every bet below the largest.
        int share = (int)(sector * bet / maxBet);
        Assert.Equal(new[] { share }, paid);
        Assert.Equal(share, stored);
        Assert.Equal(before + share, SlotPlayer.Instance.Coins);
        Assert.False(game.Store.HasKey(SlotEvents.WheelPrizeKey));
        if (bet == maxBet) Assert.Equal(sector, share);
    }

    [Theory]
    [MemberData(nameof(Bets))]
    public void AChestHoldsItsHundredsSharedByTheBetAndPaysThemOnce(string screen, int lines, int lineBet, long bet, long maxBet)
    {
        using var game = new TestGame(screen, seed: 3, openFrames: 3);
        SetBet(screen, lines, lineBet);
        // A set, since only membership is checked and small bets can round different prizes to the
        // same share. At 1 of 200, 500 becomes 2 and 1000 becomes 5.
        var shares = SlotBonusPrizes.Chest.Select(p => (int)(p * bet / maxBet)).ToHashSet();
        int before = SlotPlayer.Instance!.Coins;

        SlotEvents.Instance!.Scatter_4();
        game.Seconds(2);
        var window = game.Runtime.Components.OfType<ChestMiniGamePU>().First(w => !w.IsDestroyed);
        Assert.All(window.chests, c => Assert.Contains(c.Coins, shares));
        Assert.Equal($"Each chest holds {SlotMenuController.CoinsText((int)(500 * bet / maxBet))} to {SlotMenuController.CoinsText((int)(1000 * bet / maxBet))} coins at this bet.",
            window.noteText!.Text);

        var picked = window.chests[0];
        picked.GetComponent<UiButton>()!.PerformClick();
        // The second chest is clicked as well, to show that only the first pick adds to the
        // balance.
        window.chests[1].GetComponent<UiButton>()!.PerformClick();
        game.Seconds(ChestMiniGamePU.CloseDelay + 1);
        Assert.Equal(before + picked.Coins, SlotPlayer.Instance.Coins);
    }

    [Theory]
    [InlineData(200, 200, "AT THE LARGEST BET EVERY PRIZE IS PAID IN FULL")]
    [InlineData(100, 200, "PRIZES FOR THE LARGEST BET: YOUR BET WINS 50 % OF THEM")]
    [InlineData(1, 200, "PRIZES FOR THE LARGEST BET: YOUR BET WINS 0.5 % OF THEM")]
    [InlineData(25, 250, "PRIZES FOR THE LARGEST BET: YOUR BET WINS 10 % OF THEM")]
    public void TheWheelSaysWhatShareOfItsPrizesTheBetWins(long bet, long maxBet, string text) =>
        Assert.Equal(text, SlotBonusWheel.ShareText(bet, maxBet));

    [Fact]
    public void ABonusIsSharedByTheBetThatOpenedItWhateverIsChosenWhileItPlays()
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 11, openFrames: 3);
        var controls = SetBet(SlotScreens.Classic, 20, 10);
        var events = SlotEvents.Instance!;
        int sector = -1, paid = -1;
        events.Instantiator!.SpinResultEvent += (coins, _) => sector = coins;
        events.WheelPaidEvent += coins => paid = coins;

        events.Bonus_5();
        // Lowers the stake from 200 to 20 while the wheel is open. A share taken from the current
        // bet would pay a tenth of the sector, so equality shows that the opening bet counts.
        controls.SetLineBet(1);
        Assert.True(game.RunUntil(() => !events.MiniGameStarted, 15));
        Assert.Equal(sector, paid);
    }

    [Fact]
    public void WithoutAMachineABonusPaysItsWholePrize()
    {
        // No machine screen is opened here, so there is no bet to share by: the award stays whole,
        // and a negative one becomes 0.
        using var game = new TestGame();
        var events = new Engine.Core.GameObject("SlotEvents").AddComponent<SlotEvents>();
        Assert.Equal(5_000, events.BonusAward(5_000));
        Assert.Equal(0, events.BonusAward(-5));
    }
}
