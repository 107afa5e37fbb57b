/*
 * Builds the slot windows' sounds sample by sample with its own oscillators. Register hands four
 * builders to the SoundBook; each allocates through Buffer, layers voices with Bell, Brass or
 * Sweep, or writes samples directly, and finishes with Normalise. The voices add to what the array
 * already holds and stop at its end, so layers can overlap and a short requested length cuts them
 * off.
 */
using static Screens.Slots.SlotSounds.Gui;

namespace Desktop.Sound;

/// <summary>
/// Synthesizers of the slot side's window and button sounds: a bright rising shimmer for a
/// window coming in, a soft falling sweep for one going out, a short click and a big-win fanfare.
/// </summary>
public static class SlotGuiSynths
{
    private const int Rate = SoundBook.SampleRate;

    public static void Register(SoundBook book)
    {
        book.Add(WindowOpen, Open);
        book.Add(WindowClose, Close);
        book.Add(ButtonClick, Click);
        book.Add(BigWin, Fanfare);
    }

    /// <summary>Three quick bell notes climbing a major chord over a breathy sweep.</summary>
    private static float[] Open(float length)
    {
        var s = Buffer(length, 0.4f);
        float[] notes = { 783.99f, 987.77f, 1318.5f };
        // The last bell starts at 0.11 s and ends at 0.39 s, just inside the 0.4 s fallback.
        for (int n = 0; n < notes.Length; n++)
            Bell(s, n * 0.055f, notes[n], 0.28f, 0.26f);
        Sweep(s, 0, s.Length / (float)Rate, 600, 2400, 0.05f);
        return Normalise(s, 0.8f);
    }

    /// <summary>Two soft notes stepping down over a sweep that falls away.</summary>
    private static float[] Close(float length)
    {
        var s = Buffer(length, 0.32f);
        Bell(s, 0, 1046.5f, 0.22f, 0.22f);
        Bell(s, 0.06f, 659.25f, 0.24f, 0.22f);
        Sweep(s, 0, s.Length / (float)Rate, 2200, 500, 0.05f);
        return Normalise(s, 0.65f);
    }

    /// <summary>A short, dry tick with a little body under it.</summary>
    private static float[] Click(float length)
    {
        var s = Buffer(length, 0.07f);
        var noise = new Random(5);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // The decay is steep: by 0.07 s the level is about 0.002, so the fallback length loses
            // almost nothing.
            float env = MathF.Exp(-t * 90);
            s[i] = env * (0.6f * MathF.Sin(MathF.Tau * 1800 * t) + 0.3f * MathF.Sin(MathF.Tau * 420 * t) + 0.25f * (float)(noise.NextDouble() * 2 - 1));
        }
        return Normalise(s, 0.6f);
    }

    /// <summary>A brass-like arpeggio up to a held chord, with a sparkle of high bells.</summary>
    private static float[] Fanfare(float length)
    {
        var s = Buffer(length, 1.6f);
        float[] run = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int n = 0; n < run.Length; n++)
            Brass(s, n * 0.11f, run[n], 0.18f, 0.3f);
        // The chord enters at 0.46 s, before the last run note ends at 0.51 s, so no gap opens
        // between them.
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f })
            Brass(s, 0.46f, f, 1.0f, 0.16f);
        var rnd = new Random(9);
        // The upper bound of Next is exclusive, so pitches run from 1568 to 2744 Hz in steps of
        // 392.
        for (int k = 0; k < 10; k++)
            Bell(s, 0.5f + k * 0.08f, 1568f + rnd.Next(0, 4) * 392f, 0.25f, 0.06f);
        return Normalise(s, 0.85f);
    }

    /// <summary>
    /// A positive length is used as given, even if shorter than the fallback; zero or less selects
    /// the fallback. At least one sample is allocated.
    /// </summary>
    private static float[] Buffer(float length, float fallback) =>
        new float[Math.Max(1, (int)(Rate * (length > 0 ? length : fallback)))];

    /// <summary>
    /// The start must not be negative, since only the upper end of the array is checked.
    /// </summary>
    private static void Bell(float[] s, float start, float freq, float dur, float amp)
    {
        int i0 = (int)(start * Rate), n = (int)(dur * Rate);
        for (int i = 0; i < n && i0 + i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // Rises to full level in 2.5 ms, then decays; at 0.28 s about 8% is left when the note
            // is cut.
            float env = MathF.Min(1, t * 400) * MathF.Exp(-t * 9);
            s[i0 + i] += amp * env * (MathF.Sin(MathF.Tau * freq * t) + 0.35f * MathF.Sin(MathF.Tau * freq * 2.01f * t) + 0.12f * MathF.Sin(MathF.Tau * freq * 3.02f * t));
        }
    }

    private static void Brass(float[] s, float start, float freq, float dur, float amp)
    {
        int i0 = (int)(start * Rate), n = (int)(dur * Rate);
        for (int i = 0; i < n && i0 + i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // Attack takes 25 ms and the last 80 ms fade linearly to zero, so a 0.18 s note is at
            // full level from 0.025 to 0.1 s.
            float env = MathF.Min(1, t * 40) * (t > dur - 0.08f ? MathF.Max(0, (dur - t) / 0.08f) : 1);
            float vib = 1 + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t);
            float x = 0;
            for (int h = 1; h <= 6; h++)
                x += MathF.Sin(MathF.Tau * freq * h * vib * t) / (h * 1.3f);
            s[i0 + i] += amp * env * x;
        }
    }

    private static void Sweep(float[] s, float start, float dur, float from, float to, float amp)
    {
        var noise = new Random(3);
        int i0 = (int)(start * Rate), n = (int)(dur * Rate);
        float phase = 0, low = 0;
        for (int i = 0; i < n && i0 + i < s.Length; i++)
        {
            float u = i / (float)n;
            float f = from + (to - from) * u;
            // Phase is accumulated because the frequency changes with each sample; multiplying the
            // current frequency by elapsed time would give the wrong pitch.
            phase += MathF.Tau * f / Rate;
            // The noise filter opens with the sweep: 600 Hz gives a factor of 0.075, 2400 Hz gives
            // 0.3. Capping it at 1 stops the filter overshooting.
            float a = MathF.Min(1, f / 8000f);
            low += a * ((float)(noise.NextDouble() * 2 - 1) - low);
            float env = MathF.Sin(MathF.PI * u);
            s[i0 + i] += amp * env * (low * 2 + 0.3f * MathF.Sin(phase));
        }
    }

    /// <summary>
    /// Scales the array in place and returns that same array.
    /// </summary>
    private static float[] Normalise(float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        // Near-silent input is returned unscaled, avoiding a division by zero.
        if (max < 1e-6f) return s;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        // Fades up to 220 final samples after scaling; the very last becomes zero, so a voice cut
        // by the buffer's end does not click.
        int fade = Math.Min(s.Length, 220);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        return s;
    }
}
