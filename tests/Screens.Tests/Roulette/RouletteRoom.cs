using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>A roulette room loaded headless, with the handles a test plays it by.</summary>
internal sealed class RouletteRoom : TestGame
{
    public RouletteRoom(string screen = RouletteScreens.European, int seed = 7, IPersistentStore? store = null, CapturedLog? log = null, int framesPerSecond = 50)
        : base(screen, seed, store, framesPerSecond, openFrames: 2, log: log)
    {
    }

    public SceneRoulette Scene => SceneRoulette._Instance!;
    public Wheel Wheel => (Wheel?)Scene._EuroWheel ?? Scene._AmeWheel!;
    public BallManager Ball => Wheel.ball!;
    public List<BetSpace> Fields => ResultManager.Instance!.betSpaces;

    public BetSpace Field(string name) => Fields.Single(f => f.Name == name);

    public BetSpace Straight(int n) => Field("high" + n);

    public void SelectChip(float value) =>
        Component.FindAll<Chip>().Single(c => c.value == value).OnClick();

    /// <summary>Presses roll and plays until the bets are open again; false when the round did not end.</summary>
    public bool PlayRound(double maxSeconds = 120)
    {
        Scene.OnButtonRoll();
        return Driver.RunUntil(() => !SceneRoulette.GameStarted, maxSeconds);
    }

    /// <summary>The number of the pocket the ball lies in now: the marker nearest to it.</summary>
    public int PocketOfBall()
    {
        var ball = Ball.ball!.Transform.Position;
        var markers = Wheel.resultCheckerObject;
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int p = 0; p < markers.Length; p++)
        {
            var m = markers[p]!.Transform.Position;
            float d = Vector2.Distance(new Vector2(m.X, m.Z), new Vector2(ball.X, ball.Z));
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }
}
