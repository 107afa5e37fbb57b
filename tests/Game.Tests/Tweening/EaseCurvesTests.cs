/*
 * Checks the easing curves through the one call EaseCurves.Evaluate(ease, time, change, duration),
 * which returns how far a value has moved from zero. A table pins single points of each curve, a
 * loop over the whole enum checks what the curves have in common, and a last test covers numbers
 * outside the enum. Nothing is shared between the tests, because each call depends on its
 * arguments alone.
 */
using Vexo;

namespace GameTests.VxUtils.Tween;

public class EaseCurvesTests
{
    // Change 10 over 1 s, values worked out by hand from the curve formulas.
    [Theory]
    [InlineData(EaseAnim.EaseLinear, 0.25f, 2.5f)]
    [InlineData(EaseAnim.EaseOutSine, 0.3f, 4.539905f)]
    [InlineData(EaseAnim.EaseInOutSine, 0.3f, 2.0610738f)]
    [InlineData(EaseAnim.EaseInQuad, 0.5f, 2.5f)]
    [InlineData(EaseAnim.EaseOutQuad, 0.5f, 7.5f)]
    [InlineData(EaseAnim.EaseInOutQuad, 0.25f, 1.25f)]
    [InlineData(EaseAnim.EaseInOutQuad, 0.75f, 8.75f)]
    [InlineData(EaseAnim.EaseInCubic, 0.5f, 1.25f)]
    [InlineData(EaseAnim.EaseOutCubic, 0.5f, 8.75f)]
    [InlineData(EaseAnim.EaseInOutCubic, 0.25f, 0.625f)]
    [InlineData(EaseAnim.EaseOutQuart, 0.5f, 9.375f)]
    [InlineData(EaseAnim.EaseInOutQuart, 0.75f, 9.6875f)]
    [InlineData(EaseAnim.EaseOutQuint, 0.5f, 9.6875f)]
    [InlineData(EaseAnim.EaseInOutQuint, 0.25f, 0.15625f)]
    [InlineData(EaseAnim.EaseInExpo, 0f, 0f)]
    [InlineData(EaseAnim.EaseInExpo, 0.5f, 0.3125f)]
    [InlineData(EaseAnim.EaseOutExpo, 0.5f, 9.6875f)]
    [InlineData(EaseAnim.EaseOutExpo, 1f, 10f)]
    [InlineData(EaseAnim.EaseInOutExpo, 0.25f, 0.15625f)]
    [InlineData(EaseAnim.EaseInOutExpo, 0.75f, 9.84375f)]
    [InlineData(EaseAnim.EaseInCirc, 0.5f, 1.339746f)]
    [InlineData(EaseAnim.EaseOutCirc, 0.5f, 8.660254f)]
    [InlineData(EaseAnim.EaseInOutCirc, 0.75f, 9.330127f)]
    [InlineData(EaseAnim.EaseInBack, 0.5f, -0.876975f)]
    [InlineData(EaseAnim.EaseOutBack, 0.5f, 10.876975f)]
    [InlineData(EaseAnim.EaseInOutBack, 0.25f, -0.99681844f)]
    [InlineData(EaseAnim.EaseInElastic, 0f, 0f)]
    [InlineData(EaseAnim.EaseInElastic, 0.5f, 10.026529f)]
    [InlineData(EaseAnim.EaseOutElastic, 0.5f, -0.02652876f)]
    [InlineData(EaseAnim.EaseOutElastic, 1f, 0f)]
    [InlineData(EaseAnim.EaseInOutElastic, 0.5f, 0f)]
    [InlineData(EaseAnim.EaseInOutElastic, 0.3f, -0.16320633f)]
    [InlineData(EaseAnim.EaseInOutElastic, 0.7f, 10.163206f)]
    [InlineData(EaseAnim.EaseInSine, 0.5f, 2.9289322f)]
    [InlineData(EaseAnim.EaseInQuart, 0.5f, 0.625f)]
    [InlineData(EaseAnim.EaseInQuint, 0.5f, 0.3125f)]
    [InlineData(EaseAnim.EaseInOutCubic, 0.75f, 9.375f)]
    [InlineData(EaseAnim.EaseInOutQuart, 0.25f, 0.3125f)]
    [InlineData(EaseAnim.EaseInOutQuint, 0.75f, 9.84375f)]
    [InlineData(EaseAnim.EaseInOutCirc, 0.25f, 0.669873f)]
    [InlineData(EaseAnim.EaseInOutBack, 0.75f, 10.996818f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.2f, 3.025f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.85f, 9.4515625f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.95f, 9.8453125f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.5f, 7.65625f)]
    [InlineData(EaseAnim.EaseInBounce, 0.5f, 2.34375f)]
    [InlineData(EaseAnim.EaseInOutBounce, 0.3f, 0.45f)]
    [InlineData(EaseAnim.EaseInOutBounce, 0.8f, 8.8625f)]
    public void CurvesMatchTheirFormulas(EaseAnim ease, float t, float expected)
    {
        // With change 10 and duration 1, t is the fraction of the way: EaseInQuad at 0.5 gives 10
        // * 0.5 * 0.5 = 2.5. Results are compared to four decimals because the sine, circle and
        // elastic rows are rounded.
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t, 10f, 1f), 4);
    }

    [Fact]
    public void CurvesScaleWithDurationAndEndAtTheChangeExceptTheOwnElastics()
    {
        // Walking the enum itself means a newly added ease is held to these rules without a new
        // row.
        foreach (EaseAnim ease in Enum.GetValues<EaseAnim>())
        {
            // Elapsed time and duration enter only through their ratio.
            Assert.Equal(EaseCurves.Evaluate(ease, 0.3f, 7f, 1f), EaseCurves.Evaluate(ease, 0.6f, 7f, 2f), 4);
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f, 7f, 2f), 4);
            // This curve comes back to 0 at full time, as its table row for t = 1 shows, so the
            // end check below cannot hold for it.
            if (ease is EaseAnim.EaseOutElastic) continue;
            Assert.Equal(7f, EaseCurves.Evaluate(ease, 2f, 7f, 2f), 3);
        }
    }

    [Fact]
    public void AnUnknownEaseFallsBackToLinear()
    {
        // One number above the named eases and one below zero, so both sides of the range are
        // covered. Linear gives 10 * 0.25 = 2.5 exactly, hence no tolerance.
        Assert.Equal(2.5f, EaseCurves.Evaluate((EaseAnim)31, 0.25f, 10f, 1f));
        Assert.Equal(2.5f, EaseCurves.Evaluate((EaseAnim)(-1), 0.25f, 10f, 1f));
    }
}
