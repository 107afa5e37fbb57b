/*
 * Plays the slot menus in a TestGame and checks the windows, the coins and what stays in the
 * store. Tests put coins, level or progress into a store before the game opens, since the player
 * is loaded from it. Windows are then found by type through Window, pressed through Click,
 * PerformClick or a real tap, and given game time to open, pay or close. Tests of a killed game
 * reopen on the store that AfterKill returns. SlotPlayer.Instance and SlotController.CurrentSlot
 * are static, so they are read again after another game opens.
 */
using Screens.Common;
using Engine.Storage;
using Engine.UI;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots.Menus;

/// <summary>The slot menus played as a player would: level-up, chest pick, rules, loading window and the way to coins.</summary>
public sealed class SlotMenuTests
{
    /// <summary>
    /// The fixed seed makes the draws repeatable, and 35 frames a second is the rate the frame
    /// counts in these tests rely on.
    /// </summary>
    private static TestGame Machine(IPersistentStore? store = null, string screen = SlotScreens.Classic) =>
        new(screen, seed: 3, store: store, framesPerSecond: 35, openFrames: 3);

    /// <summary>
    /// Finds an open window by its type, or null. One already marked as closing counts as gone even
    /// if it is not destroyed yet, so a null result does not mean its object has left the scene.
    /// </summary>
    private static T? Window<T>(TestGame game) where T : PopUpsController =>
        game.Runtime.Components.OfType<T>().FirstOrDefault(w => !w.IsDestroyed && !w.close);

    /// <summary>
    /// Presses the button itself, whatever lies over it, and runs two frames for the effect. Use
    /// game.Tap where the position on the screen matters.
    /// </summary>
    private static void Click(TestGame game, UiButton button)
    {
        button.PerformClick();
        game.Frames(2);
    }

    [Fact]
    public void ReachingTheThresholdShowsTheLevelUpWindowAndItsAnswerPaysTheRewardOnce()
    {
        using var game = Machine();
        var player = SlotPlayer.Instance!;
        // 450 coins bet on the way to the level: it gives 2 % of them back.
        for (int i = 0; i < 3; i++)
        {
            // Three bets of 150 make 450, and 2 % of that is the 9 expected below. Each bet is
            // settled before the next is taken.
            Assert.True(player.TakeBet(150));
            player.SettleBet(0, 150);
        }
        int reward = 9;
        Assert.Equal(reward, player.NextLevelReward);
        // Read after the bets, so the reward is the only thing that can change it from here on.
        int coins = player.Coins;
        // Progress runs to 100 for a level. At 60 the bar stands at 0.6 and no window may appear
        // yet.
        player.AddLevelProgress(60);
        game.Seconds(0.5);
        Assert.Null(Window<WarningMessController>(game));
        Assert.Equal(0.6f, game.Get<UiImage>("Canvas/LevelPlate/BarFill").FillAmount, 3);

        // 60 + 40 reaches 100 exactly, which is enough: the level rises and the bar starts again
        // from 0.
        player.AddLevelProgress(40);
        game.Seconds(0.5);
        var window = Window<WarningMessController>(game);
        Assert.NotNull(window);
        Assert.Equal("LevelUpWindow", window!.Name);
        Assert.Equal(SlotMenuController.CoinsText(reward), window.Caption);
        Assert.Equal("2", window.Message);
        Assert.Equal("LV 2", game.TextNamed("Level"));
        Assert.Equal(0f, game.Get<UiImage>("Canvas/LevelPlate/BarFill").FillAmount);
        // Showing the window pays nothing. The coins move only with the answer.
        Assert.Equal(coins, player.Coins);

        // The second press comes before any frame has run, while the window still exists, and must
        // not pay again.
        window.yesButton!.PerformClick();
        window.yesButton.PerformClick();
        game.Seconds(1);
        Assert.Equal(coins + reward, player.Coins);
        Assert.Equal(LedgerKind.LevelReward, RoundLedger.Of(game.Runtime).Entries(LedgerGames.Slots)[^1].Kind);
        // The pending reward has to leave the store once it is paid, or the next start would offer
        // it again.
        Assert.False(game.Store.HasKey(LevelGUIController.PendingRewardKey));
        Assert.Null(Window<WarningMessController>(game));
    }

    [Theory]
    [InlineData(50f, "50.0")]
    [InlineData(7.5f, "07.5")]
    [InlineData(0f, "00.0")]
    public void TheLevelPlateFillsUpToTheStoredProgressAndATapTellsItInPercent(float progress, string percent)
    {
        var store = new MemoryStore();
        // The stored level counts from 0, so 4 is shown as level 5. Progress is stored in percent,
        // while the bar's fill runs from 0 to 1.
        store.SetInt("vx_slot_level", 4);
        store.SetFloat("vx_slot_level_progress", progress);
        // Only one opening frame, so that the loop below still catches the bar early in its fill.
        using var game = new TestGame(SlotScreens.Lobby, store: store, framesPerSecond: 35, openFrames: 1);
        var bar = game.Get<UiImage>("Canvas/LevelPlate/BarFill");
        var fills = new List<float>();
        // Twenty frames at 35 a second are about 0.57 s, enough for the fill to finish and the
        // last sample to be its end value.
        for (int i = 0; i < 20; i++)
        {
            game.Frames(1);
            fills.Add(bar.FillAmount);
        }
        Assert.Equal("LV 5", game.Text("Canvas/LevelPlate/Level"));
        Assert.Equal(progress / 100f, fills[^1], 4);
        // Over the 0.3 s of the fill, rising all the way.
        if (progress > 0) Assert.True(fills[0] < progress / 100f, $"starts full at {fills[0]}");
        // Equal to its own sorted copy means the fill never falls from one frame to the next.
        Assert.True(fills.SequenceEqual(fills.Order()));

        Click(game, game.Button("Canvas/LevelPlate"));
        game.Seconds(0.5);
        Assert.NotNull(Window<LevelXP_PU>(game));
        var window = Window<LevelXP_PU>(game)!;
        Assert.Equal((percent, "Level 5"), (window.XPValue!.Text, window.LevelValue!.Text));
        // The store holds no bets on the way to the next level, so its reward is still 0.
        Assert.Equal("Level 6 gives 0 coins so far: 2 % of your bets on the way, growing as you play.", window.NextReward!.Text);
        Assert.Equal(progress / 100f, window.Bar!.FillAmount, 4);
    }

    /// <summary>
    /// Two ways to have nothing to give: a reward of 0 that is offered, and a reward of 3000 with
    /// the offer switched off. The level rises in both.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3000, false)]
    public void ALevelUpWithoutARewardShowsNoWindow(int reward, bool offered)
    {
        using var game = Machine();
        var player = SlotPlayer.Instance!;
        player.levelUpReward = reward;
        player.useLevelUpReward = offered;
        int coins = player.Coins;
        player.AddLevelProgress(100);
        game.Seconds(0.5);
        // Level counts from 0, so 1 is the second level.
        Assert.Equal(1, player.Level);
        Assert.Null(Window<WarningMessController>(game));
        Assert.Equal(coins, player.Coins);
    }

    [Fact]
    public void ARewardLeftUntakenByAKilledGameIsOfferedAgainAndPaidOnce()
    {
        // AfterKill on this store gives the next game what a killed one would have left behind.
        var store = new CrashableStore();
        int coins;
        using (var game = Machine(store))
        {
            var player = SlotPlayer.Instance!;
            // A bet of 400 gives 2 %, a reward of 8. The game then ends with its window
            // unanswered.
            Assert.True(player.TakeBet(400));
            player.SettleBet(0, 400);
            coins = player.Coins;
            player.AddLevelProgress(100);
            game.Seconds(0.5);
            Assert.NotNull(Window<WarningMessController>(game));
        }
        // A new game on the surviving store must show the window by itself, without any new level
        // progress.
        using var again = Machine(store.AfterKill());
        again.Seconds(0.5);
        var window = Window<WarningMessController>(again);
        Assert.Equal("8", window!.Caption);
        window.yesButton!.PerformClick();
        again.Seconds(1);
        // The coins noted in the first game plus one reward: nothing was paid before the kill, and
        // it is paid once after it.
        Assert.Equal(coins + 8, SlotPlayer.Instance!.Coins);
        Assert.False(again.Store.HasKey(LevelGUIController.PendingRewardKey));
    }

    [Fact]
    public void FourScattersOpenTheChestPickAndOneChestIsPaidExactlyOnce()
    {
        using var game = Machine();
        var player = SlotPlayer.Instance!;
        // At the largest bet a chest holds its whole hundreds.
        var controls = SlotController.CurrentSlot!.controls!;
        // Must come before the scatter event, because the chests are filled according to the bet
        // at that time.
        controls.SetLineBet(controls.maxLineBet);
        // Raises the event directly, so the test does not depend on where the reels stop.
        SlotEvents.Instance!.Scatter_4();
        game.Seconds(2);
        var window = Window<ChestMiniGamePU>(game)!;
        Assert.Equal(3, window.chests.Count);
        Assert.All(window.chests, c => Assert.InRange(c.Coins, 500, 1000));
        Assert.All(window.chests, c => Assert.Equal(0, c.Coins % 100));
        // The blocker is off while a chest can still be chosen, and on once one has been opened.
        Assert.False(window.touchBlocker!.ActiveSelf);
        int coins = player.Coins;

        var first = window.chests[1];
        var button = first.GetComponent<UiButton>()!;
        // Two presses on one chest and one on another, with no frame between them. Only the first
        // may pay, and the other chest stays shut.
        button.PerformClick();
        button.PerformClick();
        window.chests[2].GetComponent<UiButton>()!.PerformClick();
        game.Seconds(1);
        Assert.Equal(coins + first.Coins, player.Coins);
        Assert.True(first.IsOpened);
        Assert.False(window.chests[2].IsOpened);
        Assert.True(window.touchBlocker.ActiveSelf);
        // The format puts a space before the last three digits: 1000 reads "1 000", while 500 gets
        // a leading space that Trim takes off.
        Assert.Equal(first.Coins.ToString("# ###", System.Globalization.CultureInfo.InvariantCulture).Trim(), first.coinsText!.Text);
        Assert.True(first.coinsFountain!.CoinsInFlight > 0);

        // The window closes by itself after CloseDelay, and the added second lets it finish. The
        // coins must not change again as it goes.
        game.Seconds(ChestMiniGamePU.CloseDelay + 1);
        Assert.Null(Window<ChestMiniGamePU>(game));
        Assert.Equal(coins + first.Coins, player.Coins);
        Assert.False(game.Store.HasKey(ChestMiniGamePU.ChestCoinsKey));
    }

    [Fact]
    public void AChestPickLeftByAKilledGameComesBackWithTheSameChests()
    {
        var store = new CrashableStore();
        int[] drawn;
        int coins;
        using (var game = Machine(store))
        {
            coins = SlotPlayer.Instance!.Coins;
            SlotEvents.Instance!.Scatter_4();
            game.Seconds(1);
            // Copied into an array at once, so the amounts are read while the first game is still
            // alive.
            drawn = Window<ChestMiniGamePU>(game)!.chests.Select(c => c.Coins).ToArray();
        }
        using var again = Machine(store.AfterKill());
        again.Seconds(2);
        var window = Window<ChestMiniGamePU>(again)!;
        // Same amounts in the same order: the draw is restored and not made again, so a restart
        // cannot change the chests.
        Assert.Equal(drawn, window.chests.Select(c => c.Coins));
        window.chests[0].GetComponent<UiButton>()!.PerformClick();
        again.Seconds(ChestMiniGamePU.CloseDelay + 1);
        // The total is measured from the coins before the event, so anything paid in the first
        // game would show up here.
        Assert.Equal(coins + drawn[0], SlotPlayer.Instance!.Coins);

        // A second kill, this time after the payment. The pick must not return, and the coins it
        // paid must still be there.
        using var third = Machine(again.Store is CrashableStore c ? c.AfterKill() : null);
        third.Seconds(2);
        Assert.Null(Window<ChestMiniGamePU>(third));
        Assert.Equal(coins + drawn[0], SlotPlayer.Instance!.Coins);
    }

    [Fact]
    public void AMachineThatPaysEveryWayShowsItsRuleInOnePictureNotAPageOfPaths()
    {
        using var game = Machine(screen: SlotScreens.Gems);
        Click(game, game.Button("Canvas/Menu/MenuButton"));
        Click(game, game.Button("Canvas/Menu/MenuList/Dropdown/Rules"));
        game.Seconds(1);
        var window = Window<PayTableController>(game)!;
        // The ways page at index 2 stands where another machine has its pages of lines, so there
        // are four pages and no line grids.
        Assert.Equal(4, window.tabs.Length);
        Assert.Empty(window.LineGrids);
        var ways = window.tabs[2].Transform;
        Assert.Equal("243 ways: any adjacent reel, left to right", ways.Find("Heading")!.GameObject.GetComponent<UiText>()!.Text);
        var lit = ways.Find("WaysGrid")!.GameObject.GetComponentsInChildren<UiImage>(true).Where(i => i.Name == "Icon").ToList();
        // One icon is lit for each entry of the example, and the other cells stay without one.
        Assert.Equal(SlotRulesWindow.WaysExampleRows.Length, lit.Count);
        // Five reels of three rows make 15 cells, and 3 to the power of 5 gives the 243 ways in
        // the heading.
        Assert.Equal(15, ways.Find("WaysGrid")!.GameObject.GetComponentsInChildren<UiImage>(true).Count(i => i.Name.StartsWith("Cell ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The expected page count is three fixed pages plus the pages of lines, here 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(SlotScreens.Classic, 20, 1)]
    public void TheRulesPagesDrawEveryLineOfTheMachine(string screen, int lines, int linePages)
    {
        using var game = Machine(screen: screen);
        Click(game, game.Button("Canvas/Menu/MenuButton"));
        Click(game, game.Button("Canvas/Menu/MenuList/Dropdown/Rules"));
        game.Seconds(1);
        var window = Window<PayTableController>(game)!;
        Assert.Equal(3 + linePages, window.tabs.Length);

        // Sorted by number, because the grids are compared by index: grid k must draw the line
        // that comes k-th in this order.
        var screenLines = game.Runtime.Components.OfType<LineBehavior>().OrderBy(l => l.number).ToList();
        var reels = SlotController.CurrentSlot!.slotGroupsBeh;
        var grids = window.LineGrids;
        Assert.Equal(lines, screenLines.Count);
        Assert.Equal(lines, grids.Count);
        for (int k = 0; k < lines; k++)
        {
            var line = screenLines[k];
            var rows = grids[k].Rows;
            Assert.Equal(3, rows.Count);
            for (int i = 0; i < reels.Length; i++)
            {
                // The row in which the line crosses reel i, found as the place of the line's ray
                // caster among those of the reel. For row 1, only rows[1][i] has the line's
                // colour, and rows 0 and 2 have the background.
                int row = Array.IndexOf(reels[i].rayCasters, line.rayCasters[i]);
                for (int r = 0; r < rows.Count; r++)
                    Assert.Equal(r == row ? line.lineInfoColor : grids[k].lineInfoBGColor!.Value, rows[r][i]);
            }
        }
    }

    [Fact]
    public void TheRulesPagesTurnRoundAndTellTheReturnInWords()
    {
        // Opened from the lobby, so the rules have to be built without a machine on the screen.
        using var game = new TestGame(SlotScreens.Lobby, openFrames: 3);
        Click(game, game.Button("Canvas/Classic Fruits Rules"));
        game.Seconds(1);
        var window = Window<PayTableController>(game)!;
        Assert.Equal(20, window.LineGrids.Count);
        int pages = window.tabs.Length;
        Assert.Equal("1 / " + pages, window.pageText!.Text);
        // Going back from the first page wraps to the last, and the next step forward below wraps
        // to index 0 again.
        window.PrevTab_Click();
        Assert.Equal(pages - 1, window.currTabIndex);
        Assert.True(window.tabs[^1].ActiveSelf);
        // Turning a page has to hide the one before it, so exactly one is active.
        Assert.Equal(1, window.tabs.Count(t => t.ActiveSelf));
        Assert.Equal("Returns 96.5 % of bets over the long run.", game.TextNamed("Return"));
        window.NextTab_Click();
        Assert.Equal(0, window.currTabIndex);
        var seven = game.Runtime.Components.OfType<PayTableIcon>().First(i => i.Name == "seven");
        // Payouts for three, four and five in a row, with a space between the thousands.
        Assert.Equal(new[] { "3×  150", "4×  600", "5×  3 000" }, new[] { seven.iconText_3!.Text, seven.iconText_4!.Text, seven.iconText_5!.Text });
    }

    [Fact]
    public void EveryScreenChangeOfTheSlotSideGoesBehindTheLoadingWindow()
    {
        using var game = new TestGame(SlotScreens.Lobby, framesPerSecond: 35, openFrames: 3);
        game.Button("Canvas/Royal Gems").PerformClick();
        // A few frames are enough for the loading window, yet the lobby is still the current
        // screen behind it.
        game.Frames(3);
        Assert.NotNull(game.Runtime.Components.OfType<PopUpsController>().SingleOrDefault(w => w.Name == "LoadingWindow"));
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        // A second choice made during loading must be ignored: the game still arrives at the
        // machine chosen first.
        game.Button("Canvas/Classic Fruits").PerformClick();
        Assert.True(game.RunUntil(() => game.ScreenName != SlotScreens.Lobby, 10));
        Assert.Equal(SlotScreens.Gems, game.ScreenName);
        // Only the start of the log line is compared, since the measured time after it varies.
        Assert.Contains(game.Log.Texts, t => t.StartsWith("------------->SceneActivation -  Load time: ", StringComparison.Ordinal));
        game.SettleScreenChange();

        Click(game, game.Button("Canvas/Menu/MenuButton"));
        Click(game, game.Button("Canvas/Menu/MenuList/Dropdown/Lobby"));
        Assert.NotNull(game.Runtime.Components.OfType<PopUpsController>().SingleOrDefault(w => w.Name == "LoadingWindow"));
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        // After two screen changes one live loader remains, so they do not pile up from screen to
        // screen.
        Assert.Single(game.Runtime.Components.OfType<SceneLoader>(), l => !l.IsDestroyed);
    }

    [Theory]
    [InlineData(SlotScreens.Classic, "1\u00A0coin")]
    [InlineData(SlotScreens.Gems, "25\u00A0coins")]
    public void ABrokePlayerIsToldTheBetAndTheBalanceAndReachesCoinsInTwoTaps(string screen, string smallest)
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", 0);
        using var game = Machine(store, screen);
        var player = SlotPlayer.Instance!;
        Assert.Equal(0, player.Coins);

        // Space asks for a spin the player cannot pay for, which opens the window in place of
        // turning the reels.
        game.Press(Engine.Input.Key.Space);
        game.Seconds(1);
        var window = Window<ScreenPU>(game);
        Assert.Equal("NoMoneyWindow", window!.Name);
        // Each amount keeps its word on its line, and nothing is "0 coin".
        Assert.Equal($"A spin costs at least {smallest} and your balance is\u00A00\u00A0coins.", game.TextNamed("Message"));
        Assert.Equal("OPEN THE COIN SHOP", game.Named<UiButton>("Way 1").GetComponentInChildren<UiText>()!.Text);
        // Buttons are named by their place in the list. The free coins come first here because the
        // purse is empty.
        game.Tap(game.Named<UiButton>("Way 0"));
        game.Seconds(1);
        Assert.Equal(SlotCoinWays.TopUpCoins, player.Coins);
        // Asked for again straight after the gift, the top-up must add nothing.
        SlotCoinWays.TopUp(game.Runtime, 25);
        Assert.Equal(SlotCoinWays.TopUpCoins, player.Coins);
    }

    /// <summary>
    /// The offer is the largest lines × bet within the balance, with at most 20 lines and 10 a
    /// line. For 199 that is 19 × 10 = 190, as 20 × 9 gives only 180. For 45 both 15 × 3 and 9 × 5
    /// fit exactly, and the one with more lines is expected.
    /// </summary>
    [Theory]
    [InlineData(150, 10, 150, 15, 10)]
    [InlineData(199, 10, 190, 19, 10)]
    [InlineData(45, 10, 45, 15, 3)]
    [InlineData(19, 10, 19, 19, 1)]
    public void ABetAboveTheBalanceIsOfferedTheLargestBetTheBalancePaysInOneTap(int coins, int lineBet, int offered, int lines, int betPerLine)
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", coins);
        using var game = Machine(store, SlotScreens.Classic);
        var controls = SlotController.CurrentSlot!.controls!;
        controls.SetSelectedLinesCount(20, false);
        controls.SetLineBet(lineBet);
        // The starting bet is 20 × 10 = 200, above every balance in the table, so each case is
        // refused.
        Assert.Equal(20 * lineBet, controls.TotalBet);

        game.Press(Engine.Input.Key.Space);
        game.Seconds(1);
        Assert.Equal("NoMoneyWindow", Window<ScreenPU>(game)!.Name);
        var way = game.Named<UiButton>("Way 0");
        Assert.Equal("BET " + offered, way.GetComponentInChildren<UiText>()!.Text);
        game.Tap(way);
        game.Seconds(1);
        Assert.Equal((offered, lines, betPerLine), (controls.TotalBet, controls.SelectedLinesCount, controls.LineBet));
        // Taking the offer changes only the bet. Coins are spent by the next press of Space.
        Assert.Equal(coins, SlotPlayer.Instance!.Coins);
        game.Press(Engine.Input.Key.Space);
        // LastSpin is null until a spin has its result, so this waits for the first one and then
        // checks the bet it was played at.
        Assert.True(game.RunUntil(() => SlotController.CurrentSlot.LastSpin is not null, 20));
        Assert.Equal(offered, SlotController.CurrentSlot.LastSpin!.Bet);
    }

    [Fact]
    public void ABrokePlayerInTheLobbyIsOfferedEveryWayToCoinsThatIsOpen()
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", 0);
        // Marks a daily spin as available, which is what brings the wheel into the list.
        store.SetInt(DailySpinController.HaveDailySpinKey, 1);
        store.SetString("dailyreward_startTick", "01/01/2000 00:00:00");
        using var game = new TestGame(SlotScreens.Lobby, store: store, openFrames: 3);
        game.Seconds(1);
        // In the lobby the window comes up by itself: no button or key was pressed.
        Assert.Equal("NoMoneyWindow", Window<ScreenPU>(game)!.Name);
        var ways = game.Runtime.Components.OfType<UiButton>().Where(b => b.Name.StartsWith("Way ", StringComparison.Ordinal) && !b.IsDestroyed)
            .Select(b => b.GetComponentInChildren<UiText>()!.Text).ToList();
        // The order matters too, since the button names count along this list and the wheel is
        // tapped as "Way 2".
        Assert.Equal(new[] { "TAKE 1 000 FREE COINS", "OPEN THE COIN SHOP", "SPIN THE DAILY WHEEL" }, ways);
        game.Tap(game.Named<UiButton>("Way 2"));
        game.Seconds(1);
        Assert.Contains(game.Runtime.Components.OfType<VexoFW.WheelController>(), w => !w.IsDestroyed);
    }

    [Fact]
    public void ABetAboveTheBalanceSaysSoAndOffersTheBetItPaysAndTheShopButNoFreeCoins()
    {
        var store = new MemoryStore();
        store.SetInt("vx_slot_coins", 15);
        using var game = Machine(store);
        // The opening bet is 20 lines × 1 = 20 coins, five more than the purse holds.
        SlotController.CurrentSlot!.controls!.Spin_Click();
        game.Seconds(1);
        Assert.Equal("Your bet of 20\u00A0coins is more than your balance of 15\u00A0coins. Lower the bet or the lines to play\u00A0on.", game.TextNamed("Message"));
        var ways = game.Runtime.Components.OfType<UiButton>().Where(b => b.Name.StartsWith("Way ", StringComparison.Ordinal) && !b.IsDestroyed)
            .Select(b => b.GetComponentInChildren<UiText>()!.Text).ToList();
        // 15 coins still pay for 15 lines at 1, so a lower bet takes the place of the free coins.
        // The shop is therefore "Way 1".
        Assert.Equal(new[] { "BET 15", "OPEN THE COIN SHOP" }, ways);
        game.Tap(game.Named<UiButton>("Way 1"));
        game.Seconds(1);
        Assert.NotNull(Window<ShopWindowController>(game));
        Assert.Equal(15, SlotPlayer.Instance!.Coins);
    }

    [Fact]
    public void TheLobbyBalanceCountsUpToAGainAndDropsAtOnce()
    {
        using var game = new TestGame(SlotScreens.Lobby, framesPerSecond: 35, openFrames: 3);
        var amount = game.Get<UiText>("Canvas/DailyBalance/Amount");
        Assert.Equal("500", amount.Text);
        // 500 + 1 234 067 = 1 234 567, a gain large enough to count for the full three seconds.
        SlotPlayer.Instance!.AddCoins(1_234_067);
        game.Seconds(1);
        Assert.NotEqual("1 234 567", amount.Text);
        // 3.2 s in all, just past the longest count.
        game.Seconds(2.2);
        Assert.Equal("1 234 567", amount.Text);
        // A loss is not counted down: the new amount stands there on the next frame.
        SlotPlayer.Instance.SetCoinsCount(5);
        game.Frames(1);
        Assert.Equal("5", amount.Text);
        // A balance set below zero is shown as 0.
        SlotPlayer.Instance.SetCoinsCount(-5);
        game.Frames(1);
        Assert.Equal("0", amount.Text);
    }

    /// <summary>
    /// The time is gain / 100 seconds, held between 1 and 3: 50 coins would take 0.5 s and get 1,
    /// 250 take 2.5, and 1000 would take 10 and get 3.
    /// </summary>
    [Theory]
    [InlineData(50, 1.0)]
    [InlineData(250, 2.5)]
    [InlineData(1000, 3.0)]
    public void ALobbyGainCountsUpAtAHundredCoinsASecondWithinOneToThreeSeconds(int gain, double seconds)
    {
        using var game = new TestGame(SlotScreens.Lobby, framesPerSecond: 35, openFrames: 3);
        var amount = game.Get<UiText>("Canvas/DailyBalance/Amount");
        int start = SlotPlayer.Instance!.Coins;
        // The final text is worked out beforehand, so the loop can stop on the very frame that
        // shows it.
        string done = MoneyFormat.Format(start + gain);
        SlotPlayer.Instance.AddCoins(gain);
        int frames = 0;
        // The limit of 400 frames is over 11 s, so a count that never arrives ends the loop and
        // fails the check below.
        while (amount.Text != done && frames < 400)
        {
            game.Frames(1);
            frames++;
        }
        // The tolerance of 0.06 s is about two frames at 35 a second.
        Assert.Equal(seconds, frames / 35.0, 0.06);
    }

    [Fact]
    public void EscapeClosesTheLobbysOpenWindowAndOnlyThenLeavesTheLobby()
    {
        using var game = new TestGame(SlotScreens.Lobby, openFrames: 3);
        Click(game, game.Button("Canvas/Settings"));
        game.Seconds(1);
        game.Press(Engine.Input.Key.Escape);
        game.Seconds(1);
        // Lets any screen change that Escape might have started run to its end, so the check below
        // would notice it.
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        Assert.False(SettingsPanel.Window(game.Runtime).IsOpen);

        // The day's gift may have been waiting behind the settings: each press takes one window.
        for (int i = 0; i < 3 && SlotGuiController.Instance is { HasNoPopUp: false }; i++)
        {
            game.Press(Engine.Input.Key.Escape);
            game.Seconds(1);
            Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        }
        // Leaving is tested only once no window is open. Otherwise the last Escape would go to a
        // window.
        Assert.True(SlotGuiController.Instance!.HasNoPopUp);

        game.Press(Engine.Input.Key.Escape);
        game.Seconds(2);
        game.SettleScreenChange();
        Assert.NotEqual(SlotScreens.Lobby, game.ScreenName);
    }

    [Fact]
    public void TheMachineMenuStandsOverTheMachineUntilATapBesideItClosesIt()
    {
        using var game = Machine();
        var slot = SlotController.CurrentSlot!;
        Click(game, game.Button("Canvas/Menu/MenuButton"));
        Assert.True(game.Find("Canvas/Menu/MenuList").ActiveSelf);
        // With the menu open, Space must not start the reels.
        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.False(slot.SlotsRunned);
        // A point on the machine outside the menu list. The tap closes the menu, and Space works
        // again afterwards.
        game.Tap(new System.Numerics.Vector2(900, 400));
        Assert.False(game.Find("Canvas/Menu/MenuList").ActiveSelf);
        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.True(slot.SlotsRunned);
    }

    [Fact]
    public void TheMachineMenuIsLockedWhileTheReelsTurnAndWhileFreeSpinsRemain()
    {
        using var game = Machine();
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var menu = game.Button("Canvas/Menu/MenuButton");
        var lobby = game.Button("Canvas/Menu/MenuList/Dropdown/Lobby");
        Assert.True(menu.Interactable);

        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.True(slot.SlotsRunned);
        // The button inside the list is locked as well as the one that opens it, so the player
        // cannot leave in the middle of a spin.
        Assert.False(menu.Interactable);
        Assert.False(lobby.Interactable);
        Assert.True(game.RunUntil(() => !slot.SlotsRunned, 15));
        Assert.True(menu.Interactable);
        Assert.True(lobby.Interactable);

        // With automatic play off, free spins wait for a press. Otherwise they could all be spent
        // before the lock is checked.
        controls.autoPlayFreeSpins = false;
        // Two are added and one press uses one, so at least one is left when the reels stop and
        // the menu has to stay locked.
        controls.AddFreeSpins(2);
        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.True(game.RunUntil(() => !slot.SlotsRunned, 15));
        Assert.True(controls.FreeSpins > 0);
        Assert.False(menu.Interactable);
    }

    [Fact]
    public void AQuestionPutsTheAnswerThatStaysLeftOfTheOneThatGoesAhead()
    {
        using var game = Machine();
        // Neither answer is pressed here, so both callbacks can be null. Only the places of the
        // buttons are compared.
        var window = SlotGuiController.Instance!.ShowMessageWithYesNoButton("", "Go ahead?", null, null)!;
        game.Seconds(0.5);
        Assert.True(window.noButton!.Transform.LocalPosition.X < window.yesButton!.Transform.LocalPosition.X);
    }

    [Fact]
    public void SpaceDoesNotSpinTheReelsUnderAnOpenWindow()
    {
        using var game = Machine();
        var slot = SlotController.CurrentSlot!;
        SlotGuiController.Instance!.ShowMessage("", "A window in front", 5f, null);
        game.Seconds(0.5);
        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.False(slot.SlotsRunned);
        // The message is set for 5 s, so it has closed by itself when Space is pressed again.
        game.Seconds(6);
        game.Press(Engine.Input.Key.Space);
        game.Frames(2);
        Assert.True(slot.SlotsRunned);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void ALockedButtonOpensFromItsLevelOn(int needed, bool open)
    {
        var store = new MemoryStore();
        // With a stored level of 3, needs of 2 and 3 are met and 5 is not. Reaching the needed
        // level exactly is enough.
        store.SetInt("vx_slot_level", 3);
        using var game = new TestGame(SlotScreens.Lobby, store: store, openFrames: 3);
        var button = game.Button("Canvas/Classic Fruits");
        // The lock is added by hand to an ordinary lobby button, and the two frames after it give
        // it time to set the button's state.
        button.GameObject.AddComponent<LockButton>().level = needed;
        game.Frames(2);
        Assert.Equal(open, button.Interactable);
    }
}
