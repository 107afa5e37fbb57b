using Screens.Slots;

namespace Desktop.Sound;

/// <summary>Synthesizers of the reel sounds: the turning reels' ratchet, the clack of a reel landing and a button tick.</summary>
public static class SlotSynths
{
    private const int Rate = SoundBook.SampleRate;

    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Reel.Spin, ReelSpin);
        book.Add(SlotSounds.Reel.Stop, ReelStop);
        book.Add(SlotSounds.Click, Click);
    }

    /// <summary>A soft mechanical whirr with a ratchet tick on every symbol that passes; whole ticks per loop so it loops seamlessly.</summary>
    private static float[] ReelSpin(float length)
    {
        int n = Math.Max(1, (int)(length * Rate));
        var s = new float[n];
        int ticks = Math.Max(1, (int)MathF.Round(length * 14));
        float period = (float)n / ticks;
        var rnd = new Random(17);
        float lowpass = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float phase = i % period / Rate;
            float tick = MathF.Exp(-phase * 380) * MathF.Sin(MathF.Tau * 2300 * phase) * 0.55f;
            float thump = MathF.Exp(-phase * 60) * MathF.Sin(MathF.Tau * 140 * phase) * 0.35f;
            lowpass += ((float)rnd.NextDouble() * 2 - 1 - lowpass) * 0.08f;
            float hum = MathF.Sin(MathF.Tau * 55 * t * ticks / (length * 14)) * 0.05f + lowpass * 0.12f;
            s[i] = (tick + thump + hum) * 0.6f;
        }
        return s;
    }

    /// <summary>A reel landing: a short low knock with a bright click on top.</summary>
    private static float[] ReelStop(float length)
    {
        int n = Math.Max(1, (int)(length * Rate));
        var s = new float[n];
        var rnd = new Random(5);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float knock = MathF.Sin(MathF.Tau * (180 - 90 * t / length) * t) * MathF.Exp(-t * 22) * 0.8f;
            float click = ((float)rnd.NextDouble() * 2 - 1) * MathF.Exp(-t * 320) * 0.5f;
            float ring = MathF.Sin(MathF.Tau * 1250 * t) * MathF.Exp(-t * 45) * 0.15f;
            s[i] = Math.Clamp(knock + click + ring, -1f, 1f) * 0.85f;
        }
        return s;
    }

    private static float[] Click(float length)
    {
        int n = Math.Max(1, (int)(length * Rate));
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            s[i] = MathF.Sin(MathF.Tau * 1800 * t) * MathF.Exp(-t * 90) * 0.5f + MathF.Sin(MathF.Tau * 900 * t) * MathF.Exp(-t * 60) * 0.3f;
        }
        return s;
    }
}
