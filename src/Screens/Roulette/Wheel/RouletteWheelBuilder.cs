using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;

namespace Screens.Roulette;

/// <summary>
/// Builds the wheel beside the cloth: the turning disc (axis straight up), the fixed bowl with the
/// ball track, and the ball on its carrier with the launch point at the track and the drop point
/// at the pocket ring.
/// </summary>
internal static class RouletteWheelBuilder
{
    public static Wheel Build(bool european)
    {
        var bowl = new GameObject("WheelBowl");
        bowl.Transform.Position = WheelLayout.Centre;
        bowl.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        float bowlSize = 2 * WheelLayout.RimOuter + 0.02f;
        TiledSprite.Build(bowl.Transform, RouletteSprites.WheelBowl, new Vector2(bowlSize, bowlSize), RouletteResources.Tiled[RouletteSprites.WheelBowl], RouletteLayers.Wheel, 0);

        // The wheel's own forward axis points straight up, so its turn of -0.3 degrees a step
        // runs against the ball, which turns the other way about the same axis.
        var wheelObject = new GameObject(european ? "EuropeanWheel" : "AmericanWheel");
        wheelObject.Transform.Position = WheelLayout.Centre;
        wheelObject.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        Wheel wheel = european ? wheelObject.AddComponent<EuropeanWheel>() : wheelObject.AddComponent<AmericanWheel>();

        var disc = new GameObject("Disc", wheelObject.Transform);
        disc.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        var discPicture = european ? RouletteSprites.WheelEuropean : RouletteSprites.WheelAmerican;
        var marks = disc.AddComponent<WheelMarks>();
        marks.european = european;
        marks.tiles = TiledSprite.Build(disc.Transform, discPicture, new Vector2(WheelLayout.DiscSize, WheelLayout.DiscSize), RouletteResources.Tiled[discPicture], RouletteLayers.Wheel, 1);

        var turret = new GameObject("Turret", disc.Transform);
        turret.Transform.LocalPosition = new Vector3(0, 0, -0.002f);
        var turretSprite = turret.AddComponent<SpriteRenderer>();
        turretSprite.Sprite = RouletteSprites.WheelTurret;
        turretSprite.Size = new Vector2(2 * WheelLayout.ConeRadius, 2 * WheelLayout.ConeRadius);
        turretSprite.SortingLayer = RouletteLayers.Wheel;
        turretSprite.SortingOrder = 2;

        var pivotWheel = new GameObject("BallPivotWheel", wheelObject.Transform);
        var pivot = new GameObject("BallPivot");
        pivot.Transform.Position = WheelLayout.Centre + new Vector3(0, WheelLayout.BallHeight, 0);

        var carrier = new GameObject("BallCarrier", pivotWheel.Transform);
        carrier.Transform.Position = pivot.Transform.Position;
        // At rest the ball lies in the first pocket round the wheel.
        carrier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, european ? 0f : MathF.PI);
        var ball = carrier.AddComponent<BallManager>();

        var origin = new GameObject("OriginPoint", carrier.Transform);
        origin.Transform.LocalPosition = new Vector3(0, 0, WheelLayout.BallTrackRadius);
        var result = new GameObject("ResultPoint", carrier.Transform);
        result.Transform.LocalPosition = new Vector3(0, 0, WheelLayout.MarkerRadius);

        var ballObject = new GameObject("Ball", result.Transform);
        var body = ballObject.AddComponent<Rigidbody>();
        var look = new GameObject("BallSprite", ballObject.Transform);
        look.AddComponent<FaceCamera>();
        var ballSprite = look.AddComponent<SpriteRenderer>();
        ballSprite.Sprite = RouletteSprites.Ball;
        ballSprite.Size = new Vector2(WheelLayout.BallSize, WheelLayout.BallSize);
        ballSprite.SortingLayer = RouletteLayers.Ball;

        ball.ball = body;
        ball.originPoint = origin.Transform;
        ball.resultPoint = result.Transform;
        ball.pivotTransform = pivot.Transform;
        ball.pivotWheelTransform = pivotWheel.Transform;
        ball.wheel = wheel;
        wheel.ball = ball;
        return wheel;
    }
}
