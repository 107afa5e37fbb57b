
namespace Desktop.Sound;

/// <summary>
/// The slot side's music loops: a light swing for the lobby and a bright, driving groove for the
/// machines. Like the other sides' loops they are soft pads and plucks that sit under the effects,
/// and what rings past the end is folded back onto the start so each loop joins without a seam.
/// </summary>
public static class MusicSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(Screens.Common.CommonSounds.LobbyMusic, Lobby);
        book.Add(Screens.Common.CommonSounds.MachineMusic, Machine);
    }

    /// <summary>Four warm major-seventh chords, a walking bass and a vibraphone line in swing.</summary>
    private static float[] Lobby(float length)
    {
        float loop = MathF.Max(length, 8f);
        const float tail = 2.5f;
        var b = Synth.Buffer(loop + tail);
        string[][] chords =
        {
            new[] { "F3", "A3", "C4", "E4" },
            new[] { "D3", "F3", "A3", "C4" },
            new[] { "G3", "B3", "D4", "F4" },
            new[] { "C3", "E3", "G3", "B3" },
        };
        float bar = loop / chords.Length;
        var pad = new Envelope(0.6f, 0.4f, 0.65f, 1.4f);
        var bell = Envelope.Bell with { Decay = 0.6f, Sustain = 0f };
        for (int i = 0; i < chords.Length; i++)
        {
            var f = chords[i].Select(Synth.Note).ToArray();
            float start = i * bar;
            Synth.Chord(b, start, bar - 0.5f, f, Waveform.Sine, 0.3f, pad);
            for (int beat = 0; beat < 4; beat++)
                Synth.Tone(b, start + beat * bar / 4, bar / 4 * 0.8f, f[beat % 2 == 0 ? 0 : 2] / 2, Waveform.Triangle, 0.22f,
                    new Envelope(0.01f, 0.3f, 0.3f, 0.15f));
            for (int s = 0; s < 6; s++)
            {
                // Long-short pairs: the swing of the line.
                float at = start + (s / 2) * bar / 3 + (s % 2 == 0 ? 0 : bar / 3 * 0.66f);
                Synth.Tone(b, at, 0.06f, f[(s + i) % f.Length] * 2, Waveform.Sine, s % 2 == 0 ? 0.13f : 0.08f, bell);
            }
        }
        Synth.LowPass(b, 2600);
        Synth.Reverb(b, 0.65f, 0.28f);
        return Fold(b, loop, 0.55f);
    }

    /// <summary>A bright pop progression with a pulsing bass, off-beat chord stabs and a twinkling arpeggio on top.</summary>
    private static float[] Machine(float length)
    {
        float loop = MathF.Max(length, 8f);
        const float tail = 2f;
        var b = Synth.Buffer(loop + tail);
        string[][] chords =
        {
            new[] { "C4", "E4", "G4" },
            new[] { "A3", "C4", "E4" },
            new[] { "F3", "A3", "C4" },
            new[] { "G3", "B3", "D4" },
        };
        float bar = loop / chords.Length;
        float eighth = bar / 8;
        var stab = new Envelope(0.005f, 0.12f, 0.2f, 0.08f);
        var pluck = Envelope.Bell with { Decay = 0.25f, Sustain = 0f };
        for (int i = 0; i < chords.Length; i++)
        {
            var f = chords[i].Select(Synth.Note).ToArray();
            float start = i * bar;
            Synth.Chord(b, start, bar - 0.3f, f, Waveform.Sine, 0.14f, new Envelope(0.4f, 0.3f, 0.6f, 0.8f));
            for (int e = 0; e < 8; e++)
            {
                float at = start + e * eighth;
                Synth.Tone(b, at, eighth * 0.7f, f[0] / 2, Waveform.Triangle, e % 2 == 0 ? 0.28f : 0.18f, new Envelope(0.005f, 0.15f, 0.3f, 0.05f));
                if (e % 2 == 1) Synth.Chord(b, at, eighth * 0.5f, f, Waveform.Triangle, 0.07f, stab);
                Synth.Tone(b, at + 0.01f, 0.04f, f[(e * 2 + i) % f.Length] * 4, Waveform.Sine, 0.06f, pluck);
            }
            Synth.Noise(b, start + 2 * eighth, 0.05f, 0.05f, new Envelope(0.002f, 0.04f, 0f, 0.01f), 0.2f, i + 3);
            Synth.Noise(b, start + 6 * eighth, 0.05f, 0.05f, new Envelope(0.002f, 0.04f, 0f, 0.01f), 0.2f, i + 7);
        }
        Synth.LowPass(b, 3800);
        Synth.Reverb(b, 0.5f, 0.22f);
        return Fold(b, loop, 0.55f);
    }

    private static float[] Fold(float[] b, float loop, float peak)
    {
        var music = new float[Synth.Samples(loop)];
        Array.Copy(b, music, Math.Min(music.Length, b.Length));
        for (int i = music.Length; i < b.Length; i++)
            music[i - music.Length] += b[i];
        return Synth.Normalize(music, peak);
    }
}
