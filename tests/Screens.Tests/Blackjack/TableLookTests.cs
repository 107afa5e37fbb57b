/*
 * Checks what the blackjack table and its menu put on screen by playing them through `TableDriver`
 * and reading sprites, texts and positions back from the scene. One theory calls the pile
 * calculation directly, without a game. The tests that play a round choose a seed and wait on the
 * round's state, because a deal can settle before the player gets a turn. The theme tests pass
 * their choice from one screen to the next through a shared store.
 */
using Screens.Blackjack;
using Engine.Input;
using Engine.Storage;
using Engine.UI;

namespace Screens.Tests.Blackjack;

/// <summary>What the table shows a player: the stake's pile, the named outcome, the rules, the felt of the chosen theme, buttons kept apart.</summary>
public class TableLookTests
{
    /// <summary>
    /// The arrays hold pairs of chip index and count, largest chip first. 45000 is four of chip 4
    /// (10000) and five of chip 3 (1000), giving 4, 4, 3, 5. Chips that are not needed are left
    /// out, and a stake of 0 gives no pile.
    /// </summary>
    [Theory]
    [InlineData(4400, new[] { 3, 4, 2, 4 })]
    [InlineData(110, new[] { 2, 1, 1, 1 })]
    [InlineData(7, new[] { 0, 7 })]
    [InlineData(10001, new[] { 4, 1, 0, 1 })]
    [InlineData(45000, new[] { 4, 4, 3, 5 })]
    [InlineData(0, new int[0])]
    public void TheStakeIsPiledInTheChipsItIsWorth(int stake, int[] chipAndCount)
    {
        var pile = BlackjackStakePile.PileOf(stake, BlackjackResources.ChipCount);
        Assert.Equal(chipAndCount, pile.SelectMany(p => new[] { p.Chip, p.Count }));
    }

    [Fact]
    public void APlacedStakeShowsItsPileOnTheTable()
    {
        using var t = new TableDriver();
        for (int i = 0; i < 4; i++) t.TapChip(3);
        for (int i = 0; i < 4; i++) t.TapChip(2);
        // Half a second lets the last chips reach the pile before its children are counted.
        t.Driver.Run(0.5);
        var pile = t.Find("Stake/Chips/Pile");
        var sprites = pile.Transform.Children.Select(c => c.GameObject.GetComponent<UiImage>()!.Sprite).ToList();
        Assert.Equal(4, sprites.Count(s => s == BlackjackSprites.Chip(3)));
        Assert.Equal(4, sprites.Count(s => s == BlackjackSprites.Chip(2)));
        Assert.Equal("4 400", t.Text("Stake/Chips/Amount"));
    }

    [Fact]
    public void ALostRoundIsNamedOnTheTable()
    {
        // Seed 3 deals a hand that the banker wins when the player stands. The result is asserted
        // below, so a change in the shuffle shows up there first.
        using var t = new TableDriver(seed: 3);
        t.TapChip(2);
        t.Tap(t.Game.btnDeal!);
        t.RunUntil(() => t.Game.State is RoundState.PlayerTurn or RoundState.Settling);
        if (t.Game.State == RoundState.PlayerTurn) t.Tap(t.Button("Buttons Panel/Stand"));
        var outcome = t.Game.LastOutcome!;
        Assert.Equal(Game.RESULT.BANKER_WIN, outcome.Result);
        t.RunUntil(() => t.Find("Outcome").ActiveSelf, 5);
        // The losing hands stay up under their name for a moment before they are cleared.
        Assert.NotEmpty(t.Game.playerSlot!.cards);
        t.Driver.Run(1.0);
        Assert.NotEmpty(t.Game.playerSlot.cards);
        Assert.Equal(outcome.Title, t.Text("Outcome/Title"));
        Assert.Equal(outcome.Words, t.Text("Outcome/Words"));
        Assert.Equal(outcome.Words, RoundLedger.Of(t.Runtime).Rounds(LedgerGames.Blackjack).Single().Outcome);
    }

    [Fact]
    public void TheFourColourDeckShowsOnTheCardsDealtAndOnThoseAlreadyOnTheTable()
    {
        using var t = new TableDriver(seed: 3);
        var settings = CasinoSettings.Of(t.Runtime);
        settings.FourColourDeck = true;
        t.TapChip(2);
        t.Tap(t.Game.btnDeal!);
        t.RunUntil(() => t.Game.State is RoundState.PlayerTurn or RoundState.Settling);
        var cards = t.Game.playerSlot!.cards;
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Equal(Card.FaceName(c.ID, fourColour: true), c.image!.Sprite));

        // No frame runs after the switch, so cards already lying on the table must change their
        // sprite as the setting changes and not at the next deal.
        settings.FourColourDeck = false;
        Assert.All(cards, c => Assert.Equal(Card.FaceName(c.ID), c.image!.Sprite));
    }

    [Fact]
    public void DealAndCancelNeverSitWhereHitAndStandDo()
    {
        using var t = new TableDriver();
        var apart = new[] { t.Game.btnDeal!, t.Game.btnCancel! };
        foreach (var b in apart)
            foreach (var path in new[] { "Buttons Panel/Hit", "Buttons Panel/Stand" })
            {
                var other = t.Button(path);
                var d = b.Transform.Position - other.Transform.Position;
                // The distance between the centres must exceed the button's own size on at least
                // one axis. For buttons of equal size this means that they do not overlap, so a
                // second quick tap in the same place cannot hit or stand.
                Assert.True(Math.Abs(d.Y) > b.Size.Y || Math.Abs(d.X) > b.Size.X, b.GameObject.Name + " overlaps " + path);
            }
    }

    [Fact]
    public void TheRulesOpenAndEscapeClosesThemBeforeLeaving()
    {
        using var t = new TableDriver();
        t.Tap(t.Button("Rules Button"));
        Assert.True(t.Find("Rules").ActiveSelf);
        // Children without a `UiText` yield null, and the comparison with true turns that into no
        // match.
        Assert.Contains(t.Find("Rules/Panel").Transform.Children, c => c.GameObject.GetComponent<UiText>()?.Text.Contains("3 to 2") == true);
        t.Driver.Press(Key.Escape);
        t.Driver.Frames(2);
        Assert.False(t.Find("Rules").ActiveSelf);
        Assert.Equal(BlackjackScreens.Table, t.ScreenName);
        // The first Escape was used up by the rules window, so it takes this second one to leave
        // the table.
        t.Driver.Press(Key.Escape);
        t.Driver.Frames(2);
        Assert.Equal(BlackjackScreens.Menu, t.ScreenName);
    }

    [Fact]
    public void AThemeChosenInTheMenuPaintsTheFeltAndIsKept()
    {
        var store = new MemoryStore();
        HubUnlocks.Unlock(store, TableThemes.Ruby);
        store.Save();
        // The menu is disposed before the table opens, so the choice can reach the table through
        // the store alone. Ruby is unlocked beforehand so that one tap on the theme button arrives
        // at it.
        using (var menu = new TableDriver(store: store, screen: BlackjackScreens.Menu))
        {
            Assert.Equal("TABLE: Classic Felt", menu.Text("Theme/Label"));
            menu.Tap(menu.Button("Theme"));
            Assert.Equal("TABLE: " + TableThemes.Ruby, menu.Text("Theme/Label"));
        }
        using var table = new TableDriver(store: store);
        Assert.Equal(BlackjackSprites.FeltRuby, table.Get<UiImage>("Felt").Sprite);
    }

    [Fact]
    public void AStoredThemeNoLongerUnlockedFallsBackToTheTablesOwnFelt()
    {
        var store = new MemoryStore();
        // The choice is written without an unlock. The table has to check ownership when it opens
        // and not trust the stored name.
        store.SetString(TableThemes.ChoiceKey(BlackjackTableBuilder.Table), TableThemes.Golden);
        store.Save();
        using var table = new TableDriver(store: store);
        Assert.Equal(BlackjackSprites.Felt, table.Get<UiImage>("Felt").Sprite);
    }
}
