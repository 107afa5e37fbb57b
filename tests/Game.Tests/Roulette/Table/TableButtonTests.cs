/*
 * Checks the controls around the cloth: the menu block, chip selection, clear and undo, the leave
 * prompt and the sound pool. Several outcomes depend on the static flags SceneRoulette.GameStarted
 * and BetSpace.BetsEnabled, which the tests set directly instead of playing a round. Chips are
 * created under table.Chips, which keeps the selection, and their scaling is followed by running
 * the Driver.
 */
namespace GameTests.RouletteGame.Roulette;

public sealed class TableButtonTests
{
    [Fact]
    public void AMenuClosedMidRoundKeepsBetsClosedAndBetweenRoundsReopensThem()
    {
        using var table = new TableFixture();
        table.Scene.BlockBets();
        Assert.True(SceneRoulette.MenuOn);
        Assert.False(BetSpace.BetsEnabled);
        SceneRoulette.GameStarted = true;
        // The menu closes while a round is on, so the bets must stay shut until that round has
        // ended.
        table.Scene.ReleaseBets();
        Assert.False(BetSpace.BetsEnabled);
        SceneRoulette.GameStarted = false;
        // The same pair of calls between rounds does reopen the bets, which shows that GameStarted
        // decides it.
        table.Scene.BlockBets();
        table.Scene.ReleaseBets();
        Assert.True(BetSpace.BetsEnabled);
        Assert.False(SceneRoulette.MenuOn);
    }

    [Fact]
    public void SelectingAnotherChipPlaysTheChipSoundButTheFirstSelectionDoesNot()
    {
        using var table = new TableFixture();
        var one = new Engine.Core.GameObject("One", table.Chips.Transform).AddComponent<Chip>();
        one.value = 1;
        one.ring = new Engine.Core.GameObject("Ring", one.Transform);
        one.ring.SetActive(false);
        var five = new Engine.Core.GameObject("Five", table.Chips.Transform).AddComponent<Chip>();
        five.value = 5;
        // Nothing was selected before this click, so the ring lights without a sound.
        one.OnClick();
        Assert.Equal(0, table.SoundsPlayed(3));
        Assert.True(one.ring.ActiveSelf);
        // Replaces a selection, so the sound plays and the old ring goes out. This chip has no
        // ring assigned, and the click must work all the same.
        five.OnClick();
        Assert.Equal(1, table.SoundsPlayed(3));
        Assert.False(one.ring.ActiveSelf);
        Assert.Equal(5f, table.Chips.GetSelectedValue());
        table.Driver.Run(0.5);
        Assert.Equal(1f, five.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AChipLiftsUnderThePointerAndSettlesBackOnlyWhileBetsAreOpen()
    {
        using var table = new TableFixture();
        var chip = new Engine.Core.GameObject("Ten", table.Chips.Transform).AddComponent<Chip>();
        chip.value = 10;
        chip.OnPointEnter();
        // Caught halfway, the scale is strictly between 1 and 1.2, so the chip grows over time and
        // does not jump.
        table.Driver.Run(0.15);
        Assert.InRange(chip.Transform.LocalScale.X, 1.01f, 1.19f);
        table.Driver.Run(0.2);
        Assert.Equal(1.2f, chip.Transform.LocalScale.X, 4);
        chip.OnPointExit();
        table.Driver.Run(0.25);
        Assert.Equal(1f, chip.Transform.LocalScale.X, 4);

        // With bets closed, both the hover and the click are ignored. No chip was selected
        // earlier, so the selected value is still zero.
        BetSpace.EnableBets(false);
        chip.OnPointEnter();
        chip.OnClick();
        table.Driver.Run(0.4);
        Assert.Equal(1f, chip.Transform.LocalScale.X, 4);
        Assert.Equal(0f, table.Chips.GetSelectedValue());
    }

    [Fact]
    public void ClearAndUndoDoNothingOnceTheWheelSpins()
    {
        using var table = new TableFixture();
        var field = table.Field(BetType.Straight, 3);
        field.ApplyBet(25);
        // Set after the stake is down, so that clear and undo have something they could wrongly
        // refund.
        SceneRoulette.GameStarted = true;
        table.Scene.OnButtonClear();
        table.Scene.OnButtonUndo();
        Assert.Equal(25f, field.GetValue());
        Assert.Equal(975f, BalanceManager.Balance);
    }

    [Fact]
    public void TheLeaveAnswerZeroLeavesTheTableAndAnyOtherStays()
    {
        using var table = new TableFixture();
        int left = 0;
        // Counting the calls shows that answer 1 leaves the callback alone and that 0 runs it
        // exactly once.
        table.Scene.leaveTable = () => left++;
        table.Scene.MessageQuitResult(1);
        Assert.Equal(0, left);
        table.Scene.MessageQuitResult(0);
        Assert.Equal(1, left);
        // A table is one game of the casino: leaving it never quits the program.
        Assert.False(table.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void SoundEventsRotateThroughThePoolAndTheSoundSwitchMutesThem()
    {
        using var table = new TableFixture();
        Assert.Equal(15, table.Audio.AudioSourcePool.Count);
        var first = table.Audio.AudioSourcePool[0];
        // The source at the head of the pool plays and moves to the end, so the next sound takes
        // another one and does not cut this one off.
        table.Audio.SoundPlay(2);
        Assert.Same(first, table.Audio.auxiliarAS);
        Assert.Same(first, table.Audio.AudioSourcePool[^1]);
        // True means muted here, and it also silences the source that has already been used.
        table.Audio.ToggleSound(true);
        Assert.Equal(0f, AudioManager.SoundVolume);
        Assert.Equal(0f, first.Volume);
        table.Audio.StopAuxiliar();
        Assert.False(first.IsPlaying);
        // No check follows: the test only requires that this event number does not throw.
        table.Audio.SoundPlay(9);
    }
}
