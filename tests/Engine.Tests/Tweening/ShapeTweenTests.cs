/*
 * Checks tweens whose path matters as much as their end: jumps, shakes, turns and single-axis
 * scales. The tests advance the driver frame by frame, sampling the transform where the shape
 * itself is in question, and then require the end value. Frame counts are the duration times the
 * frame rate, so the last frame is the one that finishes the tween.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ShapeTweenTests
{
    [Fact]
    public void AJumpHopsTheGivenTimesAndEndsOnItsPoint()
    {
        using var f = new TweenFixture(100);
        var ball = f.Object("ball");
        var parent = f.Object("pocket");
        // The parent sits away from the origin, so a jump that mixed up world and local space
        // would miss its end point.
        parent.Position = new Vector3(2, 0, 0);
        ball.SetParent(parent, false);
        ball.LocalPosition = new Vector3(1, 0, 0);
        var jump = ball.LocalJumpTo(Vector3.Zero, 0.04f, 5, 1.3f).SetEase(Ease.Linear);

        float highest = 0f;
        int landings = 0;
        float previous = 0f;
        // 1.3 s at 100 frames a second are 130 frames, or 26 for each of the five hops.
        for (int i = 0; i < 130; i++)
        {
            f.Driver.Frame();
            float y = ball.LocalPosition.Y;
            highest = Math.Max(highest, y);
            // A landing is counted only when the height falls through 0.002, so several low frames
            // in a row count once.
            if (y < previous && ball.LocalPosition.Y < 0.002f && previous >= 0.002f) landings++;
            previous = y;
        }
        Assert.True(jump.IsComplete);
        Assert.Equal(Vector3.Zero, ball.LocalPosition);
        Assert.Equal(0.04f, highest, 3);
        Assert.Equal(5, landings);
    }

    [Fact]
    public void AScaleShakeSwingsAroundAndEndsOnTheOriginalScale()
    {
        using var f = new TweenFixture();
        var chip = f.Object("chip");
        chip.LocalScale = new Vector3(1.2f);
        var shake = chip.ShakeScale(0.3f, 0.2f, 10, 0f);

        var seen = new List<Vector3>();
        // 0.3 s at 60 frames a second are 18 frames, so the last sample is the restored scale.
        for (int i = 0; i < 18; i++)
        {
            f.Driver.Frame();
            seen.Add(chip.LocalScale);
        }
        Assert.True(shake.IsComplete);
        Assert.Equal(new Vector3(1.2f), chip.LocalScale);
        Assert.Contains(seen, s => s.X > 1.25f);
        Assert.Contains(seen, s => s.X < 1.15f);
        // A strength of 0.2 around 1.2 allows 1.0 to 1.4, with a small margin for rounding. The
        // two checks before this one make sure the scale really swings to both sides.
        Assert.All(seen, s => Assert.InRange(s.X, 1.0f - 1e-4f, 1.4f + 1e-4f));
        Assert.All(seen, s => Assert.Equal(s.X, s.Y));
    }

    [Fact]
    public void RandomShakesStayWithinTheirStrengthAndEndOnTheOriginal()
    {
        using var f = new TweenFixture();
        var chip = f.Object("chip");
        chip.ShakeScale(0.5f, new Vector3(0.3f, 0.1f, 0f), 20, 90f, fadeOut: false);

        for (int i = 0; i < 30; i++)
        {
            f.Driver.Frame();
            // The chip starts at scale one, so this difference is the shake alone. Each axis has
            // its own limit, and a strength of 0 must leave Z untouched.
            var d = chip.LocalScale - Vector3.One;
            Assert.InRange(MathF.Abs(d.X), 0f, 0.3f + 1e-5f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 0.1f + 1e-5f);
            Assert.Equal(0f, d.Z);
        }
        Assert.Equal(Vector3.One, chip.LocalScale);
    }

    /// <summary>
    /// The third number is the signed turn. From 350 to 10 it is +20, so halfway the angle is 350 +
    /// 10 = 360 before wrapping. From 90 to 270 both ways are equally long, and the row settles on
    /// the negative one.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, -3f, -3f)]
    [InlineData(90f, 270f, -180f)]
    public void RotationsTakeTheShortestWay(float from, float to, float turn)
    {
        using var f = new TweenFixture(10);
        var hand = f.Object("hand");
        hand.LocalEulerAngles = new Vector3(0, 0, from);
        var rotate = hand.LocalRotateTo(new Vector3(0, 0, to), 1f).SetEase(Ease.Linear);

        f.Driver.Frames(5);
        Assert.Equal(EulerMath.Wrap(from + turn / 2), hand.LocalEulerAngles.Z, 2);
        f.Driver.Frames(5);
        Assert.True(rotate.IsComplete);
        Assert.Equal(EulerMath.Wrap(to), hand.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void WidthScaleAndValueTweensServeACardFlipAndButtonPop()
    {
        using var f = new TweenFixture(10);
        var card = f.Object("card");
        card.LocalScale = new Vector3(1, 1.5f, 1);
        var buttons = new[] { f.Object("hit"), f.Object("stand") };
        var log = new List<string>();

        // The second half of the flip is started from the first half's callback. It must not move
        // in that same frame, or the width would no longer be 0 when it is checked after two
        // frames.
        card.ScaleXTo(0f, 0.2f).OnComplete(() =>
        {
            log.Add("flipped");
            card.ScaleXTo(1f, 0.2f);
        });
        Tweens.Value(0f, 1f, 0.5f, v =>
        {
            foreach (var b in buttons) b.LocalScale = new Vector3(v);
        });

        f.Driver.Frames(2);
        Assert.Equal(new Vector3(0, 1.5f, 1), card.LocalScale);
        // Three more frames cover the 0.2 s back to full width and bring the value tween to its
        // end at 0.5 s.
        f.Driver.Frames(3);
        Assert.Equal(new Vector3(1, 1.5f, 1), card.LocalScale);
        Assert.Equal(new[] { "flipped" }, log);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.LocalScale));
    }
}
