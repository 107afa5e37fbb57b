/*
 * Plays scripted blackjack rounds on a TableFixture and fires extra taps between driver frames. A
 * test stacks the shoe, stakes 100 from an opening balance of 5000 and starts the deal, then calls
 * the table's actions in a loop while frames advance. The proof lies in card counts, money and the
 * number of result lines in the log, since a second deal or payout would change at least one of
 * them.
 */
namespace GameTests.Blackjack;

/// <summary>Taps that come while the table is busy change nothing: each round is dealt, decided and paid once.</summary>
public class TapBurstTests
{
    private static int ResultLines(TableFixture t) => t.Log.Texts.Count(RoundTests.IsResultLine);

    [Fact]
    public void HitTappedManyTimesWhileACardIsDealtDealsOneCard()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(2, 3, 10, 7, 4));
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();

        // Only the first Hit may count: it takes the player from two cards to three, and the Stand
        // right behind it must not end the turn.
        for (int i = 0; i < 5; i++)
        {
            t.Game.Hit();
            t.Game.Stand();
            t.Driver.Frame();
        }
        t.RunToDecision();
        Assert.Equal(3, t.Player.cards.Count);
        Assert.Equal(2, t.Banker.cards.Count);
        Assert.Equal(0, ResultLines(t));
        Assert.Equal(RoundState.PlayerTurn, t.Game.State);
    }

    [Fact]
    public void StandTappedManyTimesSettlesOnce()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 9, 10, 8));
        t.Shared.Push(0.5f);
        t.Game.AddChips(100);
        t.Game.GameStart();
        t.RunToDecision();

        for (int i = 0; i < 30; i++)
        {
            t.Game.Stand();
            t.Game.Hit();
            t.Game.Final();
            t.Game.ClearChips();
            t.Game.GameStart();
            t.Driver.Frame();
        }
        t.RunToBetting();
        Assert.Equal(1, ResultLines(t));
        Assert.Equal(4, t.Dealer.cardsMap.Count);
        // A win returns 200 for the 100 staked, so 5000 - 100 + 200 = 5100. Summing balance and
        // chips keeps the check independent of how the amount is split between them.
        Assert.Equal(5100, t.Game.Money + t.Game.chips);
    }

    [Fact]
    public void DealAndChipsTappedDuringTheDealChangeNothing()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(10, 9, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        // The 600-frame cap keeps a stuck deal from hanging the test; the state check below then
        // fails instead.
        for (int i = 0; i < 600 && t.Game.State == RoundState.Dealing; i++)
        {
            t.Game.GameStart();
            t.Game.AddChips(10);
            t.ChipsPanel.ChipClick(1);
            t.Game.ClearChips();
            t.Driver.Frame();
        }
        Assert.Equal(RoundState.PlayerTurn, t.Game.State);
        Assert.Equal(100, t.Game.chips);
        Assert.Equal(4900, t.Game.Money);
        Assert.Equal(2, t.Player.cards.Count);
        Assert.Equal(2, t.Banker.cards.Count);
    }

    [Fact]
    public void TapsWhileTheRoundIsPaidChangeNothing()
    {
        using var t = new TableFixture();
        t.Shoe.Push(t.Ids(1, 13, 10, 8));
        t.Game.AddChips(100);
        t.Game.GameStart();
        Assert.True(t.Driver.RunUntil(() => t.Game.State == RoundState.Settling, 10));
        while (t.Game.State != RoundState.Betting)
        {
            t.Game.Hit();
            t.Game.Stand();
            t.Game.Final();
            t.Game.GameStart();
            t.Game.ClearChips();
            t.ChipsPanel.ChipClick(0);
            t.Driver.Frame();
        }
        Assert.Equal(1, ResultLines(t));
        // The opening 21 pays 3 to 2: 5000 - 100 + 250 = 5150, with no Stand needed to reach
        // settling.
        Assert.Equal(5150, t.Game.Money);
        Assert.Equal(0, t.Game.chips);
    }
}
