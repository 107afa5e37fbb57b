namespace Desktop.Sound;

/// <summary>
/// Attack, decay, sustain, release: how loud a note is over its life. Times in seconds; the
/// release starts when the note's duration ends and adds to its length.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick pluck: instant attack, a short decay to silence.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.18f, 0f, 0.05f);
    /// <summary>A percussive click.</summary>
    public static readonly Envelope Click = new(0.001f, 0.03f, 0f, 0.01f);
    /// <summary>A soft pad that swells in and out.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.3f);
    /// <summary>A bell: sharp attack, long ringing decay.</summary>
    public static readonly Envelope Bell = new(0.002f, 0.6f, 0.15f, 0.5f);
    /// <summary>An organ-like note: steady while held.</summary>
    public static readonly Envelope Held = new(0.01f, 0.05f, 0.9f, 0.08f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="duration"/> seconds.</summary>
    public float At(float t, float duration)
    {
        if (t < 0) return 0;
        float held = HeldLevel(MathF.Min(t, duration));
        if (t <= duration) return held;
        if (Release <= 0) return 0;
        float r = (t - duration) / Release;
        return r >= 1 ? 0 : held * (1 - r);
    }

    private float HeldLevel(float t)
    {
        if (Attack > 0 && t < Attack) return t / Attack;
        t -= Attack;
        if (Decay > 0 && t < Decay) return 1 + (Sustain - 1) * (t / Decay);
        return Sustain;
    }
}
