using Screens.Slots;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The machine screens as a player meets them: the bar above, the holds under the reels and Space on the panel.</summary>
public class SlotMachineScreenTests
{
    private static TestGame Open(string screen) => new(screen, seed: 9, framesPerSecond: 35, openFrames: 3);

    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void TheTopBarShowsTheBalanceLevelAndThreeDistinctPots(string screen)
    {
        using var game = Open(screen);
        var controls = SlotController.CurrentSlot!.controls!;
        Assert.True(controls.saveData);
        var player = SlotPlayer.Instance!;
        Assert.Equal(player.defCoinsCount, player.Coins);
        Assert.Equal(SlotControlsFormat.Amount(player.Coins, SlotControlsFormat.DefaultCoinsFormat),
            game.Runtime.Components.OfType<BalanceGUIController>().Single().balanceAmountText!.Text);
        Assert.Equal("LV 1", game.TextNamed("Level"));
        var pots = new[] { controls.MiniJackPot, controls.MaxiJackPot, controls.MegaJackPot };
        Assert.Equal(pots.OrderBy(p => p), pots);
        Assert.Equal(3, pots.Distinct().Count());
        Assert.Equal(controls.MegaJackPot.ToString("# ### ###").Trim(), controls.MegaJackpotAmountText!.Text.Trim());
        Assert.DoesNotContain(game.Log.Lines, l => l.Level != LogLevel.Info);
    }

    // A big win counts as one: on every frame the top and bottom balances read the same, the
    // bottom balance is the balance before the win plus what the WIN box shows, and the big-win
    // window shows the WIN box's figure.
    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void TheBalancesTheWinBoxAndTheBigWinWindowCountUpAsOne(string screen)
    {
        using var game = Open(screen);
        var controls = SlotController.CurrentSlot!.controls!;
        var top = game.Runtime.Components.OfType<BalanceGUIController>().Single().balanceAmountText!;
        static int Read(string text) => int.Parse(text.Replace(" ", ""), System.Globalization.CultureInfo.InvariantCulture);
        game.Runtime.Shared<SlotDebugHooks>().NextBigWin = true;
        controls.Spin_Click();
        game.Frames(1);
        int before = SlotPlayer.Instance!.Coins;
        UiText? bigWin = null;
        int frames = 0, counting = 0, won = 0;
        while (frames++ < 35 * 8)
        {
            won = SlotPlayer.Instance.Coins - before;
            game.Frames(1);
            bigWin ??= game.Runtime.Components.OfType<BigWinCountUp>().FirstOrDefault()?.amount;
            Assert.Equal(top.Text.Trim(), controls.balanceAmountText!.Text.Trim());
            int win = Read(controls.WinAmountText!.Text);
            Assert.Equal(before + win, Read(controls.balanceAmountText.Text));
            if (bigWin is { IsDestroyed: false, Text.Length: > 0 })
            {
                Assert.Equal(win, Read(bigWin.Text));
                if (win < won) counting++;
            }
        }
        Assert.True(won > 0);
        Assert.NotNull(bigWin);
        Assert.True(counting > 10, "the big-win window was not seen counting");
    }

    // Won free spins are spent one a press of SPIN: until the last is played the menu and the bet
    // and line controls stay locked, and the start button stays usable.
    [Theory]
    [InlineData(SlotScreens.Classic)]
    [InlineData(SlotScreens.Gems)]
    public void WhileFreeSpinsRemainOnlyTheStartButtonIsUsable(string screen)
    {
        using var game = Open(screen);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var menu = slot.menuController!;
        Assert.NotEmpty(menu.buttons);
        var bets = controls.buttons.Where(b => b != controls.spinButton).ToList();
        Assert.NotEmpty(bets);

        controls.SetFreeSpinsCount(3);
        slot.SetInputActivity(true);
        Assert.All(menu.buttons, b => Assert.False(b.Interactable));
        Assert.All(bets, b => Assert.False(b.interactable));
        Assert.True(controls.spinButton!.interactable);

        controls.SetFreeSpinsCount(0);
        slot.SetInputActivity(true);
        Assert.All(menu.buttons, b => Assert.True(b.Interactable));
        Assert.All(bets, b => Assert.True(b.interactable));
        Assert.True(controls.spinButton.interactable);
    }

    // Free spins are played with the hold they were won with (its price counts them): the holds
    // cannot be changed until the last one is played.
    [Fact]
    public void TheHoldButtonsAreLockedWhileFreeSpinsRemain()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var buttons = controls.hold!.holdButtons;
        Assert.All(buttons, b => Assert.True(b.interactable));
        controls.SetFreeSpinsCount(3);
        slot.SetInputActivity(true);
        Assert.All(buttons, b => Assert.False(b.interactable));
        controls.SetFreeSpinsCount(0);
        slot.SetInputActivity(true);
        Assert.All(buttons, b => Assert.True(b.interactable));
    }

    [Fact]
    public void TwoHeldScattersAreRefusedWithAMessage()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        // Reels 3 and 5 at stops that show a scatter: held together they would win free spins,
        // played with the same hold, faster than they are used up.
        slot.slotGroupsBeh[2].CurrOrderPosition = 23;
        slot.slotGroupsBeh[4].CurrOrderPosition = 32;
        Tap(game, slot, 2);
        Assert.True(controls.hold!.GetHoldReels()[2]);
        Assert.True(game.Runtime.Components.OfType<SlotGuiController>().Single().HasNoPopUp);

        Tap(game, slot, 4);
        Assert.Equal(new[] { false, false, true, false, false }, controls.hold.GetHoldReels());
        Assert.False(controls.hold.holdButtons[4].Pressed);
        Assert.True(game.RunUntil(() => game.Runtime.Components.OfType<UiText>().Any(t => t.Text == SlotHoldBuilder.RefusedMessage), 2));
        Assert.Equal(slot.HoldPrice() * 20, controls.TotalBet);
    }

    private static void Tap(TestGame game, SlotController slot, int reel) =>
        game.Tap(new System.Numerics.Vector2(640 + slot.slotGroupsBeh[reel].Transform.Position.X * 40, 582));

    [Fact]
    public void AHeldReelKeepsItsSymbolsThroughASpinAtThePriceTheLabelShows()
    {
        using var game = Open(SlotScreens.Classic);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var player = SlotPlayer.Instance!;
        int bet = controls.TotalBet;
        game.Tap(new System.Numerics.Vector2(640 + slot.slotGroupsBeh[1].Transform.Position.X * 40, 582));
        Assert.True(controls.hold!.GetHoldReels()[1]);
        int price = slot.HoldPrice();
        Assert.InRange(price, 1, 1000);
        Assert.Equal(price * bet, controls.TotalBet);
        Assert.Equal("BET × " + price + " = " + controls.TotalBet, slot.GetComponent<SlotHeldMarks>()!.PriceShown);
        Assert.True(slot.LastHeldSpin.Return / price <= slot.publishedReturn);

        int held = slot.slotGroupsBeh[1].CurrOrderPosition;
        int coins = player.Coins;
        game.Press(Key.Space);
        Assert.True(slot.SlotsRunned);
        Assert.False(slot.slotGroupsBeh[1].IsRotating);
        Assert.True(game.RunUntil(() => !slot.SlotsRunned, 20));
        Assert.Equal(held, slot.slotGroupsBeh[1].CurrOrderPosition);
        Assert.Equal(coins - price * bet + slot.LastSpin!.TotalWin, player.Coins);
    }
}
