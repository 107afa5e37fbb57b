/*
 * Drives the blackjack menu and table through TableDriver with taps and key presses, then compares
 * the labels, the game state and the saved money. The tests that play a round first stake a chip,
 * then deal, then run frames until the state they need is reached. Because the deal alone can
 * decide a round, they accept a return to betting as well as a player's turn.
 */
using Screens.Blackjack;
using Engine.Input;
using Engine.Resources;

namespace Screens.Tests.Blackjack;

public class BlackjackScreenTests
{
    [Fact]
    public void TheMenuAndTheTableAreTheFirstTwoScreensOfTheBlackjackSide()
    {
        var list = ScreenCatalog.Build();
        Assert.Equal(0, list.Find(BlackjackScreens.Menu)!.Index);
        Assert.Equal(1, list.Find(BlackjackScreens.Table)!.Index);
        Assert.Equal(ScreenCatalog.BlackjackSide, list.Find(BlackjackScreens.Table)!.Side);
    }

    [Fact]
    public void TheMenuPlaysAndGoesBackToTheHub()
    {
        using var t = new TableDriver(screen: BlackjackScreens.Menu);
        Assert.Equal("5 000", t.Find("Balance/Money").GetComponent<Engine.UI.UiText>()!.Text);
        t.Tap(t.Button("Play"));
        Assert.Equal(BlackjackScreens.Table, t.ScreenName);

        t.Tap(t.Button("Back"));
        Assert.Equal(BlackjackScreens.Menu, t.ScreenName);
        t.Driver.Press(Key.Escape);
        Assert.Equal("Hub", t.ScreenName);
    }

    [Fact]
    public void TheTableRegistersEveryCardFace()
    {
        using var t = new TableDriver();
        Assert.Equal("cards/CA1", Card.FaceName(1));
        for (int id = 1; id <= 52; id++)
            Assert.NotNull(t.Runtime.Resources.Load<Sprite>(Card.FaceName(id)));
        // Loads one face by its literal name, so the check doesn't rest on FaceName alone.
        Assert.NotNull(t.Runtime.Resources.Load<Sprite>("cards/CD13"));
    }

    [Fact]
    public void ARoundPlayedWithTapsShowsCardsScoresAndPays()
    {
        using var t = new TableDriver(seed: 4);
        var game = t.Game;
        // Nothing is staked yet, so there is nothing to deal for. The button appears after the
        // first chip.
        Assert.False(game.btnDeal!.GameObject.ActiveSelf);

        t.TapChip(2);
        // Chip 2 is worth 100: 5000 - 100 = 4900.
        Assert.Equal(4900, game.Money);
        Assert.Equal("4 900", game.totalMonty!.Text);
        Assert.True(game.btnDeal.GameObject.ActiveSelf);

        t.Driver.Press(Key.Space);
        Assert.Equal(RoundState.Dealing, game.State);
        t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Betting);
        // Skipped when the four cards already settled the round. The checks after this block hold
        // either way.
        if (game.State == RoundState.PlayerTurn)
        {
            Assert.Equal(2, game.playerSlot!.cards.Count);
            Assert.True(game.playerSlot.cards.All(c => c.fliped));
            Assert.False(game.bankerSlot!.cards[1].fliped);
            Assert.Equal(game.playerSlot.Point.ToString(), game.playerScore!.Text);
            // Lets running animations end first, as the panel's alpha is compared with its final
            // value of 1.
            t.Settle();
            Assert.Equal(1f, game.playerScorePanel!.Alpha);
            Assert.False(game.buttonsPanel!.buttonDouble!.ActiveSelf);
            Assert.False(game.buttonsPanel.buttonSplit!.ActiveSelf);
            t.Tap(t.Button("Buttons Panel/Stand"));
        }
        t.RunUntil(() => game.State == RoundState.Betting);
        // A push logs "NONE," and a win logs "_WIN,", so exactly one match means the round was
        // settled once.
        Assert.Single(t.Log.Texts, l => l.StartsWith("NONE,", StringComparison.Ordinal) || l.Contains("_WIN,", StringComparison.Ordinal));
        Assert.Equal(game.Money, t.Store.GetInt("Money"));
    }

    [Fact]
    public void ABurstOfHitTapsDealsOneCard()
    {
        // Tries seeds until one leaves the player a turn, plays that single hand and returns.
        // Seeds decided by the deal are skipped.
        for (int seed = 1; seed < 40; seed++)
        {
            using var t = new TableDriver(seed);
            var game = t.Game;
            t.TapChip(1);
            t.Tap(game.btnDeal!);
            t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Betting);
            if (game.State != RoundState.PlayerTurn) continue;
            t.Settle();

            var hit = t.Button("Buttons Panel/Hit");
            for (int i = 0; i < 6; i++) t.Tap(hit);
            // Two dealt cards plus one: the other five taps must be ignored while the first hit is
            // under way.
            Assert.Equal(3, game.playerSlot!.cards.Count);
            t.RunUntil(() => game.State is RoundState.PlayerTurn or RoundState.Betting);
            // The hit may have ended the round, in which case there is no turn left to stand on.
            if (game.State == RoundState.PlayerTurn) t.Tap(t.Button("Buttons Panel/Stand"));
            t.RunUntil(() => game.State == RoundState.Betting);
            Assert.Single(t.Log.Texts, l => l.StartsWith("NONE,", StringComparison.Ordinal) || l.Contains("_WIN,", StringComparison.Ordinal));
            return;
        }
        Assert.Fail("no seed gave an open hand");
    }

    [Fact]
    public void EscapeOnTheTableGivesBackTheStakeAndGoesToTheMenu()
    {
        using var t = new TableDriver();
        t.TapChip(3);
        // Chip 3 takes 1000 from the purse. Leaving before the deal must put it back and save
        // 5000.
        Assert.Equal(4000, t.Game.Money);
        t.Driver.Press(Key.Escape);
        Assert.Equal(BlackjackScreens.Menu, t.ScreenName);
        Assert.Equal(5000, t.Store.GetInt("Money"));
    }
}
