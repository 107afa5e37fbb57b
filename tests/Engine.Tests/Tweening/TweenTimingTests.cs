/*
 * Checks when tweens start, move and end, measured in frames of a fixed length. The tests set up a
 * tween, advance the driver by a counted number of frames and compare values just before and at
 * the frame where something is due. Delays, loops, the time scale and odd durations are covered,
 * as are fades, which change a single colour channel. A small component starts a tween from its
 * Update to check the frame in which a new tween first moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    [InlineData(30)]
    public void MoveScaleAndFadeLandExactlyOnTheirEndsAtTheDuration(int fps)
    {
        using var f = new TweenFixture(fps);
        var t = f.Object();
        t.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var image = new GameObject("img").AddComponent<UiImage>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.1f);
        var target = new Vector3(3.7f, -1.3f, 0.9f);
        var move = t.MoveTo(target, 0.3f).SetEase(Ease.InBack);
        var scale = t.ScaleTo(1.3f, 0.3f).SetEase(Ease.OutBack);
        var fade = image.FadeTo(0.7f, 0.3f).SetEase(Ease.OutBounce);

        // Stops one frame before the end: 17 frames at 60 a second, 14 at 50 and 8 at 30. Rounding
        // keeps a product just below a whole number from losing a frame in the cast.
        f.Driver.Frames((int)Math.Round(0.3 * fps) - 1);
        Assert.True(move.IsActive && scale.IsActive && fade.IsActive);
        Assert.NotEqual(target, t.Position);

        f.Driver.Frame();
        Assert.True(move.IsComplete && scale.IsComplete && fade.IsComplete);
        // The ends are compared without a tolerance, so neither summed frame times nor the back
        // and bounce curves may leave a remainder.
        Assert.Equal(target, t.Position);
        Assert.Equal(new Vector3(1.3f), t.LocalScale);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.7f), image.Color);
    }

    [Fact]
    public void ATweenMadeDuringAFrameFirstMovesOnTheNextFrame()
    {
        using var f = new TweenFixture();
        var t = f.Object();
        var starter = t.GameObject.AddComponent<StartsATweenInUpdate>();

        f.Driver.Frame();
        Assert.NotNull(starter.Tween);
        // The tween was made during this frame's Update and must not be given the time of a frame
        // that had already begun.
        Assert.Equal(0, starter.Tween!.Elapsed);

        f.Driver.Frame();
        Assert.Equal(1 / 60.0, starter.Tween.Elapsed, 6);
    }

    [Fact]
    public void ProgressFollowsTheEaseInBetween()
    {
        using var f = new TweenFixture(10);
        var t = f.Object();
        t.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        var x = 0f;
        Tweens.To(() => x, v => x = v, 10f, 1f);

        f.Driver.Frames(5);
        Assert.Equal(5f, t.LocalPosition.X, 4);
        // The second tween sets no ease and so uses the default OutQuad, which is at 0.75 halfway:
        // 7.5 of 10.
        Assert.Equal(7.5f, x, 4);
    }

    /// <summary>
    /// An infinite duration must count as none instead of running for ever, and a negative, NaN or
    /// infinite delay must not hold the tween back.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, -1f)]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity)]
    public void AZeroOrNonsenseDurationCompletesOnItsFirstUpdate(float duration, float delay)
    {
        using var f = new TweenFixture();
        var t = f.Object();
        int completed = 0;
        t.ScaleTo(2f, duration).SetDelay(delay).OnComplete(() => completed++);
        // Even with no duration nothing is applied when the tween is made; the change waits for
        // the first frame.
        Assert.Equal(Vector3.One, t.LocalScale);

        f.Driver.Frame();
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ADelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        using var f = new TweenFixture(10);
        var t = f.Object();
        var events = new List<string>();
        var move = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(1.5f)
            .OnStart(() => events.Add($"start {t.Position.X}"))
            .OnComplete(() => events.Add("complete"));

        f.Driver.Frames(10);
        // The object is moved after 1.0 s, while the 1.5 s delay is still running, so a start
        // value read at creation would be 0 and not 4.
        t.Position = new Vector3(4, 0, 0);
        f.Driver.Frames(5);
        // The delay ends exactly on this frame, so the tween has started but has no progress yet.
        Assert.Equal(4f, t.Position.X, 4);
        Assert.Equal(new[] { "start 4" }, events);

        f.Driver.Frames(5);
        // Half of the way from 4 to 10 is 4 + 6 × 0.5 = 7.
        Assert.Equal(7f, t.Position.X, 4);
        f.Driver.Frames(5);
        Assert.Equal(new[] { "start 4", "complete" }, events);
        Assert.Equal(10f, t.Position.X);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void ADelayedCallRunsOnceInTheFrameItsTimeIsReached()
    {
        using var f = new TweenFixture(10);
        var calls = new List<double>();
        Tweens.DelayedCall(0.5f, () => calls.Add(f.Runtime.Time.Time));

        f.Driver.Frames(4);
        Assert.Empty(calls);
        // The call is due on the first of these three frames, at 0.5 s; the other two show that it
        // does not repeat.
        f.Driver.Frames(3);
        Assert.Single(calls);
        Assert.Equal(0.5, calls[0], 4);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        using var f = new TweenFixture(10);
        // With a scale of 0 the game time stands still, so only tweens switched by SetUpdate(true)
        // can advance.
        f.Runtime.Time.TimeScale = 0f;
        var t = f.Object();
        var real = t.LocalMoveTo(new Vector3(1, 0, 0), 1f).SetUpdate(true);
        bool called = false;
        Tween.DelayedCall(0.5f, () => called = true).SetUpdate(true);
        var scaled = t.ScaleTo(3f, 1f);

        f.Driver.Frames(10);
        Assert.True(real.IsComplete);
        Assert.True(called);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.True(scaled.IsActive);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void RestartAndYoyoLoopsEndWhereTheirLastRoundEnds()
    {
        using var f = new TweenFixture(10);
        float a = 0, b = 0;
        // The loop number counts rounds in total, so three rounds of 0.5 s end at 1.5 s and two
        // end at 1.0 s.
        var restart = Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        var yoyo = Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        f.Driver.Frames(7);
        // At 0.7 s both are 0.2 s into their second round, which is 0.4 of it. The restarting
        // tween counts up again from 0, while the yoyo comes back from 1 and stands at 0.6.
        Assert.Equal(0.4f, a, 4);
        Assert.Equal(0.6f, b, 4);
        Assert.True(yoyo.IsActive);
        f.Driver.Frames(3);
        Assert.True(yoyo.IsComplete);
        // An even number of yoyo rounds ends on the start value, so completing must not set it to
        // the target.
        Assert.Equal(0f, b);
        Assert.True(restart.IsActive);
        f.Driver.Frames(5);
        Assert.True(restart.IsComplete);
        Assert.Equal(1f, a);
    }

    [Fact]
    public void FadesTouchOnlyTheAlphaAndClampOvershoot()
    {
        using var f = new TweenFixture(10);
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 0.5f);
        var group = new GameObject("g").AddComponent<UiGroup>();
        var text = new GameObject("t").AddComponent<UiText>();
        // OutBack goes above its end: halfway the alpha would be 0.5 + 0.5 × 1.0877 ≈ 1.04 without
        // a clamp, so the highest value seen must be exactly 1.
        sprite.FadeTo(1f, 1f).SetEase(Ease.OutBack);
        group.FadeTo(0f, 1f).SetEase(Ease.InBack);
        text.FadeTo(0f, 1f);

        float highest = 0f, lowest = 1f;
        for (int i = 0; i < 10; i++)
        {
            f.Driver.Frame();
            highest = Math.Max(highest, sprite.Color.A);
            lowest = Math.Min(lowest, group.Alpha);
        }
        Assert.Equal(1f, highest);
        Assert.True(group.Alpha >= 0f && lowest >= 0f);
        Assert.Equal(new Color(1, 0, 0, 1), sprite.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, text.Color.A);
    }

    private sealed class StartsATweenInUpdate : Component
    {
        public Tween? Tween { get; private set; }

        protected override void Update()
        {
            // Makes the tween on the first Update only; a new one in each frame would keep
            // replacing the one whose elapsed time is checked.
            Tween ??= Transform.MoveTo(new Vector3(1, 0, 0), 1f);
        }
    }
}
