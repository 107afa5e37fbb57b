/*
 * Checks when things happen within a round: the draw, the slowing ball, the sounds, the reopening
 * of bets, the history, the hurried roll and the life of the result bubble. Tests start a roll,
 * advance simulated time with `Run`, `Frame` or `RunUntil`, and look at the state in between. A
 * non-empty result text serves as the mark that the number has been shown, since each roll empties
 * it first.
 */
using Engine.Audio;
using Engine.Core;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

public sealed class RoundTimelineTests
{
    [Fact]
    public void TheNumberIsDrawnFiveRealSecondsAfterTheRollAndTheBallSlowsThenSteers()
    {
        using var room = new RouletteRoom();
        room.Straight(3).ApplyBet(5);
        // A leftover text is planted so that the roll can be seen to wipe it; a field that was
        // empty anyway would prove nothing.
        room.Scene.resultText!.Text = "7";
        room.Scene.OnButtonRoll();
        Assert.Equal("", room.Scene.resultText.Text);
        Assert.False(BetSpace.BetsEnabled);
        Assert.True(room.Ball.spinning);
        Assert.Equal(5f, room.Ball.angularSpeed);

        // The two runs bracket the draw: at 4.9 seconds the ball has no target, at 5.1 it has one
        // but is not yet stopping. Five seconds later, at 10.1, it is stopping and has slowed from
        // 5 to 1.5 or less.
        room.Driver.Run(4.9);
        Assert.Null(room.Ball.Target);
        room.Driver.Run(0.2);
        Assert.NotNull(room.Ball.Target);
        Assert.False(room.Ball.stopping);
        room.Driver.Run(5);
        Assert.True(room.Ball.stopping);
        Assert.True(room.Ball.angularSpeed <= 1.5f + 1e-3f);
    }

    [Fact]
    public void TheDropStopsTheSpinSoundAndKnocksFiveTimes()
    {
        using var room = new RouletteRoom();
        var backend = (HeadlessAudioBackend)room.Runtime.Audio.Backend;
        room.Scene.OnButtonRoll();
        Assert.Contains(RouletteSounds.Spin, backend.Played);
        var spin = AudioManager.Instance!.auxiliarAS!;
        Assert.True(spin.IsPlaying);
        // `bouncing` marks the drop. The spin sound must be silent by then, while the knocks are
        // counted only after the round has ended and all of them have played.
        Assert.True(room.Driver.RunUntil(() => room.Ball.bouncing, 60));
        Assert.False(spin.IsPlaying);
        Assert.True(room.Driver.RunUntil(() => !SceneRoulette.GameStarted, 60));
        Assert.Equal(5, backend.Played.Count(n => n == RouletteSounds.Bounce));
    }

    [Fact]
    public void BetsReopenTwoSecondsAfterTheResultIsShown()
    {
        using var room = new RouletteRoom();
        room.Scene.OnButtonRoll();
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        double shown = room.Runtime.Time.RealTime;
        Assert.False(BetSpace.BetsEnabled);
        Assert.True(room.Driver.RunUntil(() => BetSpace.BetsEnabled, 5));
        // Comparing to one decimal allows for the frame steps, as the reopening can be noticed
        // only at a frame's end.
        Assert.Equal(2.0, room.Runtime.Time.RealTime - shown, 1);
        Assert.True(room.Scene.rebetButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCameraKeepsTheWholeTableInViewThroughTheRoll()
    {
        using var room = new RouletteRoom();
        var camera = room.Runtime.MainCamera!.Transform;
        var overview = camera.Position;
        room.Scene.OnButtonRoll();
        while (SceneRoulette.GameStarted)
        {
            room.Driver.Frame();
            Assert.True(System.Numerics.Vector3.Distance(camera.Position, overview) < 1e-3f);
        }
    }

    [Fact]
    public void InCalmModeTheCameraStaysOverTheTableAndTheChipsDoNotShake()
    {
        using var room = new RouletteRoom();
        CasinoSettings.Of(room.Runtime).CalmMode = true;
        var camera = room.Runtime.MainCamera!.Transform;
        var overview = camera.Position;
        var chip = Component.FindAll<Chip>().First();
        var size = chip.Transform.LocalScale;
        chip.OnClick();
        // A tenth of a second after the click a shake would still be under way, so an unchanged
        // scale shows that calm mode held it back.
        room.Driver.Run(0.1);
        Assert.Equal(size, chip.Transform.LocalScale);

        room.Scene.OnButtonRoll();
        // At 50 frames per second, 200 frames cover the first four seconds of the roll.
        for (int i = 0; i < 200 && SceneRoulette.GameStarted; i++)
        {
            room.Driver.Frame();
            Assert.True(System.Numerics.Vector3.Distance(camera.Position, overview) < 1e-3f);
        }
    }

    [Fact]
    public void SixteenRoundsKeepTheLastFifteenNumbersNewestFirst()
    {
        using var room = new RouletteRoom(framesPerSecond: 20);
        var drawn = new List<int>();
        for (int i = 0; i < 16; i++)
        {
            Assert.True(room.PlayRound());
            drawn.Add(room.Ball.res);
        }
        room.Driver.Frame();
        var content = ResultManager.Instance!.winSequience!.historyContent!;
        Assert.Equal(15, content.ChildCount);
        // Each history entry has two text children. Joining them gives the label whichever of the
        // two carries it.
        var shown = Enumerable.Range(0, 15).Select(i =>
            string.Concat(Enumerable.Range(0, 2).Select(c => content.GetChild(i).GetChild(c).GameObject.GetComponent<Engine.UI.UiText>()!.Text)));
        // Sixteen draws leave fifteen entries: `Skip(1)` drops the oldest, and `Reverse` puts the
        // sixteenth first, as the history shows it.
        Assert.Equal(drawn.Skip(1).Reverse().Select(WinSequence.Label), shown);
    }

    [Theory]
    [InlineData("space")]
    [InlineData("click")]
    public void HurryingTheRollLandsTheBallInTheDrawnPocketSoonAndTimeRunsOnAsBefore(string how)
    {
        using var room = new RouletteRoom();
        room.Straight(3).ApplyBet(5);
        room.Scene.OnButtonRoll();
        Assert.Equal(SceneRoulette.HurryNotice, room.Scene.noticeText!.Text);
        room.Driver.Run(1);
        // The pocket is already known one second into the roll, before the ball gets its target.
        // Hurrying may shorten the wait but must not change this number.
        int drawn = room.Wheel.drawnPocket;
        double asked = room.Runtime.Time.RealTime;
        if (how == "space") room.Press(Engine.Input.Key.Space);
        else room.Tap(new System.Numerics.Vector2(640, 200));

        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 30));
        Assert.InRange(room.Runtime.Time.RealTime - asked, 0.2, 2.5);
        Assert.Equal(WinSequence.Label(drawn), room.Scene.resultText!.Text);
        // Hurrying must leave nothing behind: the time scale is back at 1 and the wheel's flag is
        // down once the result shows.
        Assert.Equal(1f, room.Runtime.Time.TimeScale);
        Assert.False(room.Wheel.Hurried);
        room.Driver.Run(1);
        Assert.Equal(drawn, room.PocketOfBall());
    }

    [Fact]
    public void TheResultBubbleStaysLongEnoughToReadUnlessTheNextStakeComes()
    {
        using var room = new RouletteRoom();
        room.Straight(3).ApplyBet(5);
        room.Scene.OnButtonRoll();
        var sequence = ResultManager.Instance!.winSequience!;
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        // The draw decides whether 3 won or lost, so the test follows whichever panel came up.
        var bubble = sequence.winPanel!.ActiveSelf ? sequence.winPanel : sequence.lossPanel!;
        Assert.True(bubble.ActiveSelf);
        // The bubble is still up at 3.2 seconds and gone by 3.7, so it outlives the reopening of
        // bets at two seconds.
        room.Driver.Run(3.2);
        Assert.True(bubble.ActiveSelf);
        room.Driver.Run(0.5);
        Assert.False(bubble.ActiveSelf);

        room.Scene.OnButtonRoll();
        Assert.True(room.Driver.RunUntil(() => room.Scene.resultText!.Text != "", 60));
        // Bets reopen two seconds after the result, so at 2.2 the field can take the new stake.
        room.Driver.Run(2.2);
        Assert.True(BetSpace.BetsEnabled);
        room.Straight(5).ApplyBet(5);
        room.Driver.Frames(2);
        Assert.False(sequence.winPanel.ActiveSelf || sequence.lossPanel!.ActiveSelf);
    }
}
