/*
 * Builds short effect sounds as sample arrays and hands the builder methods to a SoundBook through
 * Register. Each builder raises the requested length to its own minimum, adds tones to the buffer,
 * applies any effects and normalizes last, so the effects count toward the final level. Hub and
 * roulette sounds also mix in Coins, so changing it alters them too.
 */
using Screens.Common;

namespace Desktop.Sound;

/// <summary>Synthesizers of the sounds every side may use: clicks, windows, coins and wins.</summary>
public static class CommonSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(CommonSounds.Click, Click);
        book.Add(CommonSounds.Open, length => Sweep(length, 420, 880));
        book.Add(CommonSounds.Close, length => Sweep(length, 760, 360));
        book.Add(CommonSounds.Coins, Coins);
        book.Add(CommonSounds.Win, Win);
        book.Add(CommonSounds.Error, Error);
    }

    public static float[] Click(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.08f));
        Synth.Tone(b, 0, 0.012f, 1800, Waveform.Triangle, 0.6f, Envelope.Click, 900);
        Synth.Noise(b, 0, 0.01f, 0.25f, Envelope.Click, 0.3f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>
    /// Open passes a rising pair (420 to 880) and Close a falling one. The tone lasts 0.16 s plus
    /// 0.06 s release, which fits the 0.25 s minimum.
    /// </summary>
    private static float[] Sweep(float length, float from, float to)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.25f));
        Synth.Tone(b, 0, 0.16f, from, Waveform.Sine, 0.5f, new Envelope(0.01f, 0.12f, 0.2f, 0.06f), to);
        Synth.Tone(b, 0, 0.16f, from * 2, Waveform.Triangle, 0.12f, new Envelope(0.01f, 0.1f, 0.1f, 0.05f), to * 2);
        Synth.Reverb(b, 0.3f, 0.2f);
        return Synth.Normalize(b, 0.6f);
    }

    public static float[] Coins(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.6f));
        // The fixed seed repeats the same scatter on every call; each coin draws its time first,
        // then its pitch.
        var rnd = new Random(11);
        for (int i = 0; i < 7; i++)
        {
            float t = i * 0.055f + (float)rnd.NextDouble() * 0.02f;
            float f = 2200 + (float)rnd.NextDouble() * 1600;
            // The 0.02 s hold ends early in the decay, at level 0.9, so the 0.05 s release shapes
            // most of the fall.
            Synth.Tone(b, t, 0.02f, f, Waveform.Sine, 0.35f, Envelope.Bell with { Decay = 0.18f, Sustain = 0f, Release = 0.05f });
            Synth.Tone(b, t, 0.02f, f * 1.5f, Waveform.Sine, 0.15f, Envelope.Pluck);
        }
        Synth.Reverb(b, 0.4f, 0.2f);
        return Synth.Normalize(b, 0.75f);
    }

    public static float[] Win(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.2f));
        float[] notes = { Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("C6") };
        Synth.Arpeggio(b, 0, 0.09f, 0.08f, notes, Waveform.Triangle, 0.45f, Envelope.Bell with { Decay = 0.3f });
        // The start, 0.36, is four notes times the arpeggio's 0.09; keep them in step.
        Synth.Chord(b, 0.36f, 0.4f, new[] { Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5") }, Waveform.Sine, 0.5f, Envelope.Bell);
        Synth.Reverb(b, 0.55f, 0.3f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.8f);
    }

    private static float[] Error(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.3f));
        Synth.Tone(b, 0, 0.09f, 220, Waveform.Square, 0.3f, new Envelope(0.005f, 0.05f, 0.5f, 0.04f));
        // Ends at 0.12 + 0.12 + 0.06 = 0.3 s, exactly the minimum length.
        Synth.Tone(b, 0.12f, 0.12f, 180, Waveform.Square, 0.3f, new Envelope(0.005f, 0.05f, 0.5f, 0.06f));
        Synth.LowPass(b, 1800);
        return Synth.Normalize(b, 0.5f);
    }
}
