/// <summary>The easing curves of <see cref="TableEase"/>.</summary>
internal static class TableEases
{
    public static float Evaluate(TableEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            TableEase.Linear => t,
            TableEase.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            TableEase.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            TableEase.OutBounce => OutBounce(t),
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    /// <summary>
    /// Four parabolas that each reach 1 where the next begins, so the curve has no jumps. For t =
    /// 0.5 the second applies: 0.5 - 1.5/2.75 is about -0.0455, and 7.5625 times its square plus
    /// 0.75 gives about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
