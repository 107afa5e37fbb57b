/*
 * Checks that values reached through static members are kept per runtime, so two games can live in
 * one process. Creating a Runtime makes it the current one, and MakeCurrent switches back; static
 * members such as ResultManager.totalBet then read and write the values of whichever runtime is
 * current. Each test changes something in the first game, looks for untouched values in the
 * second, and most then return to the first to see that its own values survived.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests;

/// <summary>Two games in one process, driven in turn on one thread: what one game's tables hold never shows in the other.</summary>
public class TwoGamesTests
{
    [Fact]
    public void RouletteTableValuesBelongToTheirOwnGame()
    {
        using var first = new Runtime();
        BetSpace.EnableBets(false);
        ResultManager.totalBet = 40f;
        LimitBetPlate.max = 5f;
        AudioManager.MusicVolume = 0f;

        using var second = new Runtime();
        // The second game starts from the defaults (bets on, no stake, limit 1000, volume 1), not
        // from what the first one set.
        Assert.True(BetSpace.BetsEnabled);
        Assert.Equal(0f, ResultManager.totalBet);
        Assert.Equal(1000f, LimitBetPlate.max);
        Assert.Equal(1f, AudioManager.MusicVolume);
        ResultManager.totalBet = 7f;

        first.MakeCurrent();
        Assert.False(BetSpace.BetsEnabled);
        Assert.Equal(40f, ResultManager.totalBet);
        Assert.Equal(5f, LimitBetPlate.max);
        Assert.Same(first.Shared<RouletteShared>(), RouletteShared.OfRunningGame);
        // Shared reads a given runtime's values without making it current, so the 7 is visible
        // while the first game runs.
        Assert.Equal(7f, second.Shared<RouletteShared>().totalBet);
    }

    [Fact]
    public void ASeatCountdownStartedInOneGameIsNotRunInTheOther()
    {
        using var first = new Runtime();
        var seat = new GameObject("seat").AddComponent<AvatarInfo>();
        seat.timerRim = new GameObject("rim", seat.Transform).AddComponent<UiImage>();
        seat.StartTimer(10f);
        Assert.Equal(1f, seat.timerRim.FillAmount);

        using var second = new Runtime();
        var other = new GameObject("seat").AddComponent<AvatarInfo>();
        other.timerRim = new GameObject("rim", other.Transform).AddComponent<UiImage>();
        other.StartTimer();
        // A rim at 0 shows that neither the 10 seconds nor the full rim of the first game carried
        // over.
        Assert.Equal(0f, other.timerRim.FillAmount);
    }

    [Fact]
    public void EachGameFindsItsOwnBlackjackStakeAndSlotController()
    {
        using var first = new Runtime();
        var firstStake = new GameObject("stake").AddComponent<Chips>();
        var firstSlot = new GameObject("slot").AddComponent<SlotController>();
        // The current slot is assigned by hand, whereas Chips.Instance is filled as soon as its
        // component is added.
        SlotController.CurrentSlot = firstSlot;
        Assert.Same(firstStake, Chips.Instance);

        using var second = new Runtime();
        Assert.Null(Chips.Instance);
        Assert.Null(SlotController.CurrentSlot);
        var secondStake = new GameObject("stake").AddComponent<Chips>();
        Assert.Same(secondStake, Chips.Instance);

        first.MakeCurrent();
        Assert.Same(firstStake, Chips.Instance);
        Assert.Same(firstSlot, SlotController.CurrentSlot);
    }

    [Fact]
    public void DrawOrdersTurnPerGame()
    {
        using var first = new Runtime();
        int a = WinSymbolBehavior.GetNextAddSortingOrder();
        int b = WinSymbolBehavior.GetNextAddSortingOrder();
        using var second = new Runtime();
        // The second game's counter starts where the first one's did, although the first has
        // already moved on twice.
        Assert.Equal(a, WinSymbolBehavior.GetNextAddSortingOrder());
        first.MakeCurrent();
        Assert.Equal(b + 1, WinSymbolBehavior.GetNextAddSortingOrder());
        // The line renderer counts separately from the win symbols, so it starts at 1. Tuple
        // elements are evaluated from left to right, which makes the pair (1, 2).
        Assert.Equal((1, 2), (SlotLineRenderer.GetNextAddSortingOrder(), SlotLineRenderer.GetNextAddSortingOrder()));
        second.MakeCurrent();
        Assert.Equal(1, SlotLineRenderer.GetNextAddSortingOrder());
    }
}
