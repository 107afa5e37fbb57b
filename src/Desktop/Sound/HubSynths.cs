using Screens.Hub;

namespace Desktop.Sound;

/// <summary>Synthesizers of the hub sounds: the buttons' click, the shop's unlock chime, the character's swap and the quiet lounge loop.</summary>
public static class HubSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(HubSounds.Click, Click);
        book.Add(HubSounds.Unlock, Unlock);
        book.Add(HubSounds.Locked, Locked);
        book.Add(HubSounds.Swap, Swap);
        book.Add(HubSounds.Music, Music);
    }

    /// <summary>A soft, warm tap: a short wooden knock with a glassy tick on top.</summary>
    private static float[] Click(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.1f));
        Synth.Tone(b, 0, 0.05f, 520, Waveform.Sine, 0.55f, new Envelope(0.001f, 0.05f, 0f, 0.02f), 300);
        Synth.Tone(b, 0, 0.015f, 2600, Waveform.Triangle, 0.25f, Envelope.Click, 1900);
        Synth.Noise(b, 0, 0.012f, 0.12f, Envelope.Click, 0.5f);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>A muffled double knock, low and short: not yet, without scolding.</summary>
    private static float[] Locked(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.2f));
        var knock = new Envelope(0.002f, 0.06f, 0f, 0.02f);
        Synth.Tone(b, 0, 0.07f, 180, Waveform.Sine, 0.6f, knock, 120);
        Synth.Tone(b, 0.09f, 0.07f, 150, Waveform.Sine, 0.5f, knock, 100);
        Synth.Noise(b, 0, 0.02f, 0.1f, Envelope.Click, 0.8f);
        Synth.LowPass(b, 1200);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>A quick rustle of cloth with a tiny rising blip, for trying on a new look.</summary>
    private static float[] Swap(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.25f));
        Synth.Noise(b, 0, 0.16f, 0.28f, new Envelope(0.03f, 0.1f, 0.1f, 0.04f), 0.85f, seed: 5);
        Synth.Tone(b, 0.04f, 0.09f, 660, Waveform.Sine, 0.35f, new Envelope(0.005f, 0.08f, 0f, 0.03f), 990);
        Synth.Reverb(b, 0.25f, 0.15f);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>The shop's unlock: a sparkling rising arpeggio over a soft bell chord, with a shimmer of coins.</summary>
    private static float[] Unlock(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.2f));
        float[] rise = { Synth.Note("G5"), Synth.Note("B5"), Synth.Note("D6"), Synth.Note("G6"), Synth.Note("B6") };
        Synth.Arpeggio(b, 0, 0.06f, 0.05f, rise, Waveform.Sine, 0.4f, Envelope.Bell with { Decay = 0.4f, Sustain = 0.05f });
        Synth.Arpeggio(b, 0.01f, 0.06f, 0.05f, rise.Select(f => f * 2).ToArray(), Waveform.Triangle, 0.08f, Envelope.Pluck);
        Synth.Chord(b, 0.3f, 0.3f, new[] { Synth.Note("G4"), Synth.Note("D5"), Synth.Note("B5") }, Waveform.Sine, 0.35f, Envelope.Bell with { Decay = 0.8f });
        Synth.Mix(b, CommonSynths.Coins(0.6f), 0.05f, 0.25f);
        Synth.Echo(b, 0.16f, 0.3f, 2);
        Synth.Reverb(b, 0.6f, 0.3f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>
    /// Four lounge chords with a slow plucked pattern over them. The sound that rings past the end
    /// is folded back onto the start, so the loop joins without a seam.
    /// </summary>
    private static float[] Music(float length)
    {
        float loop = MathF.Max(length, 8f);
        const float tail = 2.5f;
        var b = Synth.Buffer(loop + tail);
        string[][] chords =
        {
            new[] { "A3", "C4", "E4", "G4" },
            new[] { "F3", "A3", "C4", "E4" },
            new[] { "C3", "E4", "G4", "B4" },
            new[] { "G3", "B3", "D4", "E4" },
        };
        float bar = loop / chords.Length;
        var pad = new Envelope(0.8f, 0.5f, 0.7f, 1.6f);
        for (int i = 0; i < chords.Length; i++)
        {
            var freqs = chords[i].Select(Synth.Note).ToArray();
            float start = i * bar;
            Synth.Chord(b, start, bar - 0.6f, freqs, Waveform.Sine, 0.35f, pad);
            Synth.Chord(b, start, bar - 0.6f, freqs.Select(f => f * 2.003f).ToArray(), Waveform.Triangle, 0.05f, pad);
            Synth.Tone(b, start, bar * 0.9f, freqs[0] / 2, Waveform.Sine, 0.25f, new Envelope(0.05f, 1.2f, 0.4f, 0.6f));
            int steps = 8;
            for (int s = 0; s < steps; s++)
            {
                float f = freqs[(s * 3 + i) % freqs.Length] * 2;
                Synth.Tone(b, start + s * bar / steps + 0.02f, 0.05f, f, Waveform.Sine, s % 2 == 0 ? 0.12f : 0.08f, Envelope.Bell with { Decay = 0.5f, Sustain = 0f });
            }
        }
        Synth.LowPass(b, 2400);
        Synth.Reverb(b, 0.7f, 0.3f);

        var music = new float[Synth.Samples(loop)];
        Array.Copy(b, music, music.Length);
        for (int i = music.Length; i < b.Length; i++)
            music[i - music.Length] += b[i];
        return Synth.Normalize(music, 0.6f);
    }
}
