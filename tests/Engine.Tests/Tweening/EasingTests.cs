/*
 * Checks the easing curves at fixed progress values. The ends are compared exactly, because a
 * tween must land on its target, while points in between are compared to five decimals. Evaluating
 * a curve is a plain static call, so only the default-ease test sets up a runtime.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void EveryCurveStartsAtZeroEndsAtOneAndPassesItsMidpoint(Ease ease, float half)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// InOutQuad needs a row on either side of 0.5: 2 × 0.25² = 0.125 and 1 − 2 × 0.25² = 0.875.
    /// The bounce rows fall on its first, third and fourth arcs; the midpoint test covers the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.9845312f)]
    public void QuadAndBounceBranchesMatchTheirFormulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ProgressOutsideTheRangeIsClamped(float t, float expected)
    {
        // OutBack rises above 1 on its way, so it is the progress that is clamped and not the
        // result.
        Assert.Equal(expected, Easing.Evaluate(Ease.OutBack, t));
    }

    [Fact]
    public void TheDefaultIsQuadOut()
    {
        using var f = new TweenFixture();
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        Assert.Equal(Ease.OutQuad, f.Object().MoveTo(System.Numerics.Vector3.One, 1f).Ease);
    }
}
