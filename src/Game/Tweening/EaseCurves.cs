/*
 * Turns the fraction t / d into a share of the change c. SimpleTweenObject keeps the delegate that
 * Get returns and calls it at each step, once for a float and once per axis for a vector. The
 * functions hold no state, so one delegate can serve many tweens. The duration must not be zero,
 * since t / d would then be infinite or NaN; the tween uses its end value once time is up, so it
 * calls a curve just while t is below d.
 */
namespace Vexo;

/// <summary>
/// The eased offsets f(t, c, d) that a tween adds to its start value: t elapsed time, c the
/// change, d the duration. Everything in single precision so that authored timings look the
/// same on every platform.
/// </summary>
public static class EaseCurves
{
    public const float PI = 3.1415927f;
    public const float PId2 = 1.5707964f;

    /// <summary>
    /// Get uses the numeric value of an EaseAnim as the index here, so the order must match that
    /// enum. Moving an entry silently changes the curve of existing tweens.
    /// </summary>
    private static readonly Func<float, float, float, float>[] Curves =
    {
        Linear, InSine, OutSine, InOutSine,
        InQuad, OutQuad, InOutQuad,
        InCubic, OutCubic, InOutCubic,
        InQuart, OutQuart, InOutQuart,
        InQuint, OutQuint, InOutQuint,
        InExpo, OutExpo, InOutExpo,
        InCirc, OutCirc, InOutCirc,
        InBack, OutBack, InOutBack,
        InElastic, OutElastic, InOutElastic,
        InBounce, OutBounce, InOutBounce,
    };

    /// <summary>The curve of <paramref name="ease"/>; a value outside the table falls back to linear.</summary>
    public static Func<float, float, float, float> Get(EaseAnim ease)
    {
        int i = (int)ease;
        return i >= 0 && i < Curves.Length ? Curves[i] : Curves[0];
    }

    /// <summary>Whether <paramref name="ease"/> names one of the curves.</summary>
    public static bool IsDefined(EaseAnim ease) => (int)ease >= 0 && (int)ease < Curves.Length;

    public static float Evaluate(EaseAnim ease, float t, float c, float d) => Get(ease)(t, c, d);

    public static float Linear(float t, float c, float d) => c * (t / d);

    /// <summary>
    /// A quarter wave, slow at first: at half time it gives c * (1 - cos 45°), about 0.29c, where
    /// OutSine gives about 0.71c.
    /// </summary>
    public static float InSine(float t, float c, float d) => c * (1f - MathF.Cos(t / d * PId2));

    public static float OutSine(float t, float c, float d) => c * MathF.Sin(t / d * PId2);

    public static float InOutSine(float t, float c, float d) => c / 2f * (1f - MathF.Cos(t / d * PI));

    public static float InQuad(float t, float c, float d)
    {
        float x = t / d;
        return c * x * x;
    }

    public static float OutQuad(float t, float c, float d)
    {
        float x = t / d;
        return c * x * (2f - x);
    }

    public static float InOutQuad(float t, float c, float d)
    {
        float x = t / d;
        // Both branches give c / 2 at x = 0.5, so the halves join without a jump; x = 0.25 gives
        // 0.125c and x = 0.75 gives 0.875c.
        return x < 0.5f ? 2f * c * x * x : c * (x * (4f - 2f * x) - 1f);
    }

    public static float InCubic(float t, float c, float d)
    {
        float x = t / d;
        return c * x * x * x;
    }

    public static float OutCubic(float t, float c, float d)
    {
        // y runs from -1 to 0, so the cube is negative and adding 1 lifts it from 0 to c: half
        // time gives 1 - 0.125 = 0.875c.
        float y = t / d - 1f;
        return c * (y * y * y + 1f);
    }

    public static float InOutCubic(float t, float c, float d)
    {
        float x = t / d;
        if (x < 0.5f) return 4f * c * x * x * x;
        float y = x - 1f;
        return c * (4f * y * y * y + 1f);
    }

    public static float InQuart(float t, float c, float d)
    {
        float x = t / d;
        return c * x * x * x * x;
    }

    public static float OutQuart(float t, float c, float d)
    {
        float y = t / d - 1f;
        // An even power of y is positive, so it is subtracted here, where the cubic and quintic
        // forms add theirs.
        return c * (1f - y * y * y * y);
    }

    public static float InOutQuart(float t, float c, float d)
    {
        float x = t / d;
        // The factor 8 scales the half curve to meet the other at c / 2: 8 * 0.5^4 = 0.5. The
        // cubic form needs 4 and the quintic 16 for the same reason.
        if (x < 0.5f) return 8f * c * x * x * x * x;
        float y = x - 1f;
        return c * (1f - 8f * y * y * y * y);
    }

    public static float InQuint(float t, float c, float d)
    {
        float x = t / d;
        return c * x * x * x * x * x;
    }

    public static float OutQuint(float t, float c, float d)
    {
        float y = t / d - 1f;
        return c * (y * y * y * y * y + 1f);
    }

    public static float InOutQuint(float t, float c, float d)
    {
        float x = t / d;
        if (x < 0.5f) return 16f * c * x * x * x * x * x;
        float y = x - 1f;
        return c * (16f * y * y * y * y * y + 1f);
    }

    public static float InExpo(float t, float c, float d)
    {
        float x = t / d;
        // The power alone would give c / 1024 at x = 0, so the start is returned as an exact 0.
        return x == 0f ? 0f : c * MathF.Pow(2f, 10f * (x - 1f));
    }

    public static float OutExpo(float t, float c, float d)
    {
        float x = t / d;
        // Without this case the end would fall short of c by c / 1024.
        return x == 1f ? c : c * (1f - MathF.Pow(2f, -10f * x));
    }

    public static float InOutExpo(float t, float c, float d)
    {
        float x = t / d;
        if (x == 0f) return 0f;
        if (x == 1f) return c;
        float y = 2f * x;
        return y < 1f
            ? c / 2f * MathF.Pow(2f, 10f * (y - 1f))
            : c / 2f * (2f - MathF.Pow(2f, -10f * (y - 1f)));
    }

    public static float InCirc(float t, float c, float d)
    {
        float x = t / d;
        // Needs x no greater than 1: beyond that the root is of a negative number and the result
        // is NaN. At x = 0.6 it gives 1 - 0.8 = 0.2c.
        return c * (1f - MathF.Sqrt(1f - x * x));
    }

    public static float OutCirc(float t, float c, float d)
    {
        float y = t / d - 1f;
        return c * MathF.Sqrt(1f - y * y);
    }

    public static float InOutCirc(float t, float c, float d)
    {
        float y = 2f * (t / d);
        if (y < 1f) return c / 2f * (1f - MathF.Sqrt(1f - y * y));
        // Shifts the second half to run from -1 to 0, which keeps the root's argument within 0 to
        // 1.
        float z = y - 2f;
        return c / 2f * (MathF.Sqrt(1f - z * z) + 1f);
    }

    public static float InBack(float t, float c, float d)
    {
        float x = t / d;
        // Dips below the start before rising: x = 0.5 gives about -0.088c. The two constants
        // differ by 1, which makes the curve land on c at x = 1; change them together.
        return c * x * x * (2.70158f * x - 1.70158f);
    }

    public static float OutBack(float t, float c, float d)
    {
        float y = t / d - 1f;
        // The mirror of InBack, passing the target before settling: half time gives about 1.088c.
        return c * (y * y * (2.70158f * y + 1.70158f) + 1f);
    }

    public static float InOutBack(float t, float c, float d)
    {
        float y = 2f * (t / d);
        if (y < 1f) return c / 2f * y * y * (3.5949095f * y - 2.5949095f);
        float z = y - 2f;
        return c / 2f * (z * z * (3.5949095f * z + 2.5949095f) + 2f);
    }

    public static float InElastic(float t, float c, float d)
    {
        float x = t / d;
        // The test avoids dividing by x = 0. At x = 1 the factor before the sine is 0, leaving
        // exactly c.
        return x == 0f ? 0f : c * ((0.04f - 0.04f / x) * MathF.Sin(25f * x) + 1f);
    }

    public static float OutElastic(float t, float c, float d)
    {
        float x = t / d;
        float y = x - 1f;
        return y == 0f ? 0f : c * (0.04f * x / y) * MathF.Sin(25f * y);
    }

    public static float InOutElastic(float t, float c, float d)
    {
        float y = t / d - 0.5f;
        if (y == 0f) return 0f;
        // The factor before the sine is 0 at both outer ends, y = -0.5 and y = 0.5, so the curve
        // starts at 0 and finishes at c.
        return y < 0f
            ? c * (0.02f + 0.01f / y) * MathF.Sin(50f * y)
            : c * ((0.02f - 0.01f / y) * MathF.Sin(50f * y) + 1f);
    }

    /// <summary>
    /// OutBounce reversed in both time and value: at t = 0 it gives c - c = 0.
    /// </summary>
    public static float InBounce(float t, float c, float d) => c - OutBounce(d - t, c, d);

    public static float OutBounce(float t, float c, float d)
    {
        float x = t / d;
        // Four arcs of one parabola that meet at c. The added constants are their low points:
        // 0.75c, 0.9375c and 0.984375c, so each bounce is a quarter as deep as the one before.
        if (x < 1f / 2.75f) return c * (7.5625f * x * x);
        if (x < 2f / 2.75f)
        {
            float y = x - 1.5f / 2.75f;
            return c * (7.5625f * y * y + 0.75f);
        }
        if (x < 2.5f / 2.75f)
        {
            float y = x - 2.25f / 2.75f;
            return c * (7.5625f * y * y + 0.9375f);
        }
        float z = x - 2.625f / 2.75f;
        return c * (7.5625f * z * z + 0.984375f);
    }

    /// <summary>
    /// Each half plays a bounce at double speed and half height: t = d / 4 gives (c - OutBounce(d /
    /// 2, c, d)) / 2, about 0.117c.
    /// </summary>
    public static float InOutBounce(float t, float c, float d) =>
        t < d / 2f
            ? (c - OutBounce(d - 2f * t, c, d)) / 2f
            : OutBounce(2f * t - d, c, d) / 2f + c / 2f;
}
