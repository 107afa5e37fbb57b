using Engine.Core;

/// <summary>
/// What calm mode asks of an effect while it plays: no flashing, strobing or chasing faster than a
/// gentle glow, no shakes and no camera moves. Effects read it as they start (the lamps at every
/// pass), so switching it applies to the next effect on every screen.
/// </summary>
public static class Calm
{
    /// <summary>The slowest a calm glow breathes: one swell and fade in this many seconds, well under three a second.</summary>
    public const float GlowPeriod = 2.5f;

    /// <summary>How far a calm glow fades between its swells (the share of its light that stays).</summary>
    public const float GlowFloor = 0.55f;

    /// <summary>Whether calm mode is on in this running game (off where there is no game, as in a bare test scene).</summary>
    public static bool On(Runtime? runtime) => runtime is not null && CasinoSettings.Of(runtime).CalmMode;

    /// <summary>Whether calm mode is on in the game this component belongs to.</summary>
    public static bool On(Component component) => On(component.GameObject.Runtime);

    /// <summary>The light of a calm glow at <paramref name="phase"/> (0 to 1 round one swell): full at the ends, <see cref="GlowFloor"/> halfway.</summary>
    public static float Glow(float phase) => GlowFloor + (1f - GlowFloor) * (MathF.Cos(phase * MathF.Tau) + 1f) / 2f;
}
