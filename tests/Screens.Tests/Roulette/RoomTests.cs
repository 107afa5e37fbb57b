/*
 * Drives a headless room through what surrounds a round: changing rooms, leaving for the hub,
 * stored balances, win and loss panels, the Escape key, the lit number and the Space key. Each
 * test opens its own `RouletteRoom`, acts through its fields, buttons or keys, and lets the driver
 * run frames before checking. Much of the state is reached through statics such as
 * `BalanceManager`, `SceneRoulette` and `ResultManager`, so the checks refer to the room opened
 * last.
 */
using Screens.Common;
using Engine.Audio;
using Engine.Input;
using Engine.Storage;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

public sealed class RoomTests
{
    [Fact]
    public void BothRoomsAreOnTheRouletteSideAndReachEachOther()
    {
        using var room = new RouletteRoom();
        Assert.Equal(0, room.Runtime.Screens.Active!.Index);
        room.Straight(5).ApplyBet(25);
        Assert.Equal(975f, BalanceManager.Balance);

        // The total bet is 0 as soon as the call returns, but the new screen becomes active only
        // while frames run. Hence the wait of up to five seconds, and two more frames before its
        // scene is inspected.
        RoomManager.ChangeScene(1);
        Assert.Equal(0f, ResultManager.totalBet);
        Assert.True(room.Driver.RunUntil(() => room.Runtime.Screens.Active!.Name == RouletteScreens.American, 5));
        room.Driver.Frames(2);
        Assert.NotNull(room.Scene._AmeWheel);
        Assert.Equal(36, BetSpace.numLenght);
        // The stake left on the first room's cloth came back when the room went.
        Assert.Equal(1000f, BalanceManager.Balance);
        Assert.Equal("1 000", room.Scene.textBalance!.Text);
        Assert.True(room.PlayRound());
        Assert.Equal(room.Ball.res, room.PocketOfBall());
    }

    [Fact]
    public void TheHubButtonLoadsTheHubAndIsClosedWhileTheWheelSpins()
    {
        using var room = new RouletteRoom();
        Assert.Equal(FixedStepRate.RoomStep, room.Runtime.Time.FixedDeltaTime);
        var hub = room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas").Find("HubButton")!.GetComponent<Engine.UI.UiButton>()!;
        room.Straight(5).ApplyBet(1);
        room.Scene.OnButtonRoll();
        // The button's state is checked after two frames, which gives it time to follow the roll.
        // The same wait comes after the round, before the click that has to work.
        room.Driver.Frames(2);
        Assert.False(hub.IsInteractable);
        room.Driver.RunUntil(() => !SceneRoulette.GameStarted, 60);
        room.Driver.Frames(2);
        hub.PerformClick();
        room.Driver.Frames(2);
        Assert.Equal("Hub", room.Runtime.Screens.Active!.Name);
        // The room's own physics rate goes with it.
        Assert.Equal(0.02f, room.Runtime.Time.FixedDeltaTime);
    }

    [Fact]
    public void ALaterRunKeepsTheStoredBalance()
    {
        // The store is the only thing handed from one room to the next. The first room is disposed
        // before its balance is read, so whatever it writes on closing is included.
        var store = new MemoryStore();
        using (var first = new RouletteRoom(store: store))
        {
            // Clearing gives the 100 back, so only the later 50 rides on the round. The draw does
            // not matter here: the test compares against whatever the first room left in the
            // store.
            first.Straight(5).ApplyBet(100);
            first.Scene.OnButtonClear();
            first.Straight(5).ApplyBet(50);
            Assert.True(first.PlayRound());
        }
        float left = store.GetFloat(BalanceManager.BalanceKey);
        using var second = new RouletteRoom(store: store);
        Assert.Equal(left, BalanceManager.Balance);
    }

    [Fact]
    public void ARoundWithNoBetsRunsTheBallAndAddsAHistoryEntryWithoutAWin()
    {
        using var room = new RouletteRoom(RouletteScreens.American);
        Assert.True(room.PlayRound());
        var display = ResultManager.Instance!.winSequience!;
        // A round without stakes still counts as played: its number enters the history and the
        // result text, while the balance stays at 1000.
        Assert.Equal(1, display.historyContent!.ChildCount);
        Assert.False(display.winPanel!.ActiveSelf);
        Assert.Equal(WinSequence.Label(room.Ball.res), display.resultText!.Text);
        Assert.Equal(1000f, BalanceManager.Balance);
    }

    [Fact]
    public void ALostRoundSaysSoUntilTheNextStakeAndAWinShowsNoLossMessage()
    {
        using var room = new RouletteRoom();
        var canvas = room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas");
        var loss = canvas.Find("LossPanel")!;
        var win = canvas.Find("WinPanel")!;
        // The draws decide which branch a round checks, so up to 40 rounds are allowed. The loop
        // normally ends much sooner, at the first loss after the opening round.
        for (int round = 0; round < 40; round++)
        {
            room.Straight(7).ApplyBet(10);
            room.Scene.OnButtonRoll();
            // The roll empties the result text and the end of the spin fills it, so a non-empty
            // text marks the moment the matching panel must be up.
            Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
            int pocket = room.Ball.res;
            if (pocket == 7)
            {
                Assert.True(win.ActiveSelf);
                Assert.False(loss.ActiveSelf);
            }
            else
            {
                Assert.True(loss.ActiveSelf);
                Assert.False(win.ActiveSelf);
                // Zero is neither red nor black, so its message has no colour word and the label
                // follows "on" directly.
                Assert.Equal("10 lost on " + (WinSequence.IsRed(pocket) ? "red " : pocket == 0 ? "" : "black ") + WinSequence.Label(pocket),
                    loss.Find("LossText")!.GetComponent<Engine.UI.UiText>()!.Text);
            }
            Assert.True(room.Driver.RunUntil(() => !SceneRoulette.GameStarted, 10));
            // The bubble outlasts the reopening a moment, long enough to read, and goes with the next stake.
            room.Straight(7).ApplyBet(10);
            room.Driver.Frames(2);
            Assert.False(loss.ActiveSelf || win.ActiveSelf);
            // This takes back the stake that was laid only to dismiss the bubble. Left on the
            // cloth, it would join the next round's 10 and the loss text would say 20.
            room.Scene.OnButtonClear();
            room.Driver.Frames(2);
            // Round 0 never ends the test, so at least two rounds run and the panels are shown to
            // work again after being dismissed. A hit on 7 plays on, because the test should
            // finish on a loss.
            if (round > 0 && pocket != 7) return;
        }
    }

    [Fact]
    public void ARoundWithNoStakesShowsNeitherAWinNorALoss()
    {
        using var room = new RouletteRoom();
        var canvas = room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas");
        room.Scene.OnButtonRoll();
        // The panels are checked only once the result is out; earlier they would be hidden in a
        // staked round too.
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        Assert.False(canvas.Find("LossPanel")!.ActiveSelf);
        Assert.False(canvas.Find("WinPanel")!.ActiveSelf);
    }

    /// <summary>A room is one game of the casino: Escape asks to leave the table and leaving leads to the hub, never out of the program.</summary>
    [Fact]
    public void EscapeAsksBeforeLeavingTheTableAndLeavingLeadsBackToTheHub()
    {
        using var room = new RouletteRoom();
        var panel = room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas").Find("QuitPanel")!;
        room.Driver.Press(Key.Escape);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Leave the table?", panel.Find("Question")!.GetComponent<Engine.UI.UiText>()!.Text);
        var stay = panel.Find("Stay")!.GetComponent<Engine.UI.UiButton>()!;
        var leave = panel.Find("Leave")!.GetComponent<Engine.UI.UiButton>()!;
        Assert.True(stay.Transform.Position.X < leave.Transform.Position.X);
        stay.PerformClick();
        Assert.False(panel.ActiveSelf);
        // Escape works as a toggle: the first press opens the question and the second closes it,
        // with the player still at the table.
        room.Driver.Press(Key.Escape);
        room.Driver.Press(Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(RouletteScreens.European, room.ScreenName);

        room.Driver.Press(Key.Escape);
        leave.PerformClick();
        room.Driver.Frames(3);
        // Leaving must switch screens within the running program, so no quit request may be raised
        // while the hub becomes active.
        Assert.False(room.Runtime.Application.QuitRequested);
        Assert.Equal(Screens.Hub.HubScreens.Home, room.ScreenName);
    }

    [Fact]
    public void EscapeClosesTheSettingsMenuBeforeItAsksAnything()
    {
        using var room = new RouletteRoom();
        var canvas = room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas");
        canvas.Find("MenuButton")!.GetComponent<Engine.UI.UiButton>()!.PerformClick();
        Assert.True(SettingsPanel.Window(room.Runtime).IsOpen);
        // The open menu also closes the betting. The one Escape below must close the menu and
        // reopen the bets without bringing up the quit question.
        Assert.False(BetSpace.BetsEnabled);
        room.Driver.Press(Key.Escape);
        Assert.False(SettingsPanel.Window(room.Runtime).IsOpen);
        Assert.False(canvas.Find("QuitPanel")!.ActiveSelf);
        Assert.True(BetSpace.BetsEnabled);
    }
}

public sealed class ResultLightTests
{
    [Fact]
    public void TheWinningNumberStaysLitUntilTheNextRollPutsItOut()
    {
        using var room = new RouletteRoom();
        Assert.True(room.PlayRound());
        // The mesh is fetched while its number is lit and kept, because the next round changes
        // `Ball.res` and a later lookup could find another field.
        var lit = room.Straight(room.Ball.res).mesh!;
        Assert.True(lit.Enabled);
        room.Straight(room.Ball.res).ApplyBet(1);
        room.Scene.rollButton!.PerformClick();
        Assert.False(lit.Enabled);
        Assert.True(SceneRoulette.GameStarted);
    }

    [Fact]
    public void ClearResultPutsOutTheLitNumberAndLeavesTheClothAloneForANumberItLacks()
    {
        using var room = new RouletteRoom();
        Assert.True(room.PlayRound());
        var lit = room.Straight(room.Ball.res).mesh!;
        // A single-zero cloth ends at 36, so 37 matches no field. The call must neither fail nor
        // touch the number that is lit.
        ResultManager.Instance!.ClearResult(37);
        Assert.True(lit.Enabled);
        ResultManager.Instance!.ClearResult(room.Ball.res);
        Assert.False(lit.Enabled);
    }
}

public sealed class KeyTests
{
    [Fact]
    public void SpaceRollsOnceChipsAreDownButNotUnderTheMenu()
    {
        using var room = new RouletteRoom();
        // Space is tried in three states: no stake, a stake with bets blocked, and a stake with
        // bets open. Only the last may start a round, so both conditions are needed.
        room.Driver.Press(Engine.Input.Key.Space);
        Assert.False(SceneRoulette.GameStarted);
        room.Straight(1).ApplyBet(5);
        room.Scene.BlockBets();
        room.Driver.Press(Engine.Input.Key.Space);
        Assert.False(SceneRoulette.GameStarted);
        room.Scene.ReleaseBets();
        room.Driver.Press(Engine.Input.Key.Space);
        Assert.True(SceneRoulette.GameStarted);
    }

    [Theory]
    [InlineData(RouletteScreens.European, "Single 0 \u00b7 ")]
    [InlineData(RouletteScreens.American, "Double 0 \u00b7 ")]
    public void TheHistorySaysWhichRoomARoundWasPlayedIn(string screen, string room)
    {
        using var table = new RouletteRoom(screen);
        table.Straight(7).ApplyBet(1);
        Assert.True(table.PlayRound());
        var entry = RoundLedger.Of(table.Runtime).Rounds(LedgerGames.Roulette).Last();
        // Only the start of the outcome is compared, since the rest may vary with the number
        // drawn.
        Assert.StartsWith(room, entry.Outcome);
    }
}
