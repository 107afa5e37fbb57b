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
        room.Scene.resultText!.Text = "7";
        room.Scene.OnButtonRoll();
        Assert.Equal("", room.Scene.resultText.Text);
        Assert.False(BetSpace.BetsEnabled);
        Assert.True(room.Ball.spinning);
        Assert.Equal(5f, room.Ball.angularSpeed);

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
        Assert.Equal(2.0, room.Runtime.Time.RealTime - shown, 1);
        Assert.True(room.Scene.rebetButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCameraGoesToTheWheelAtTheSpinAndBackAfterTheResult()
    {
        using var room = new RouletteRoom();
        var camera = room.Runtime.MainCamera!.Transform;
        var overview = camera.Position;
        var closeUp = room.Scene.camCtrl!.target!.Position;
        room.Scene.OnButtonRoll();
        room.Driver.Run(1.2);
        Assert.True(System.Numerics.Vector3.Distance(camera.Position, closeUp) < 1e-3f);
        Assert.True(room.Driver.RunUntil(() => !SceneRoulette.GameStarted, 60));
        Assert.True(System.Numerics.Vector3.Distance(camera.Position, overview) < 1e-3f);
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
        room.Driver.Run(0.1);
        Assert.Equal(size, chip.Transform.LocalScale);

        room.Scene.OnButtonRoll();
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
        var shown = Enumerable.Range(0, 15).Select(i =>
            string.Concat(Enumerable.Range(0, 2).Select(c => content.GetChild(i).GetChild(c).GameObject.GetComponent<Engine.UI.UiText>()!.Text)));
        Assert.Equal(drawn.Skip(1).Reverse().Select(WinSequence.Label), shown);
    }
}
