using Screens.Roulette;

namespace Desktop.Sound;

/// <summary>
/// Synthesizers of the roulette sounds: the win fanfare (event 0), the ball's bounce in the
/// pockets (1), the wheel's rolling spin (2), the chip clack (3) and the room's quiet music.
/// </summary>
public static class RouletteSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(RouletteSounds.Win, Win);
        book.Add(RouletteSounds.Bounce, Bounce);
        book.Add(RouletteSounds.Spin, Spin);
        book.Add(RouletteSounds.Chip, Chip);
        book.Add(RouletteSounds.Music, Music);
    }

    /// <summary>A bright rising brass-like flourish ending on a held major chord.</summary>
    private static float[] Win(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.4f));
        float[] rise = [Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("C6")];
        Synth.Arpeggio(b, 0, 0.09f, 0.08f, rise, Waveform.Saw, 0.18f, Envelope.Pluck with { Decay = 0.25f, Sustain = 0.2f });
        Synth.Arpeggio(b, 0, 0.09f, 0.08f, rise, Waveform.Sine, 0.3f, Envelope.Bell);
        Synth.Chord(b, 0.38f, 0.55f, [Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("C6")], Waveform.Triangle, 0.3f, Envelope.Pad with { Attack = 0.02f });
        Synth.Mix(b, CommonSynths.Coins(0.6f), 0.35f, 0.3f);
        Synth.LowPass(b, 6500);
        Synth.Reverb(b, 0.55f, 0.28f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A small hard ball knocking on a metal fret: a sharp tick with a short ring.</summary>
    private static float[] Bounce(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.12f));
        Synth.Tone(b, 0, 0.008f, 3200, Waveform.Triangle, 0.5f, Envelope.Click, 2100);
        Synth.Tone(b, 0, 0.05f, 1450, Waveform.Sine, 0.35f, Envelope.Pluck with { Decay = 0.06f });
        Synth.Noise(b, 0, 0.012f, 0.35f, Envelope.Click, 0.2f, seed: 3);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The ball rolling round the polished track: a rumbling whirr with a slow rise and fall, looping cleanly.</summary>
    private static float[] Spin(float length)
    {
        float seconds = MathF.Max(length, 1f);
        var b = Synth.Buffer(seconds);
        var rnd = new Random(21);
        float smooth = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            smooth += ((float)rnd.NextDouble() * 2 - 1 - smooth) * 0.08f;
            float roll = 0.55f + 0.45f * MathF.Sin(MathF.Tau * 4f * t);
            float hum = MathF.Sin(MathF.Tau * 95f * t) * 0.25f + MathF.Sin(MathF.Tau * 190f * t) * 0.08f;
            b[i] = smooth * 0.9f * roll + hum * 0.35f;
        }
        return Synth.Normalize(b, 0.5f);
    }

    /// <summary>Two clay chips meeting: a dry clack with a brief knock under it.</summary>
    public static float[] Chip(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.12f));
        Synth.Noise(b, 0, 0.02f, 0.7f, Envelope.Click, 0.45f, seed: 8);
        Synth.Tone(b, 0, 0.02f, 2400, Waveform.Triangle, 0.35f, Envelope.Click, 1300);
        Synth.Tone(b, 0.004f, 0.04f, 620, Waveform.Sine, 0.3f, Envelope.Pluck with { Decay = 0.05f });
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A slow, quiet lounge loop: soft pad chords over a walking bass.</summary>
    private static float[] Music(float length)
    {
        float seconds = MathF.Max(length, 8f);
        var b = Synth.Buffer(seconds);
        string[][] chords = [["D4", "F4", "A4", "C5"], ["G3", "B3", "D4", "F4"], ["C4", "E4", "G4", "B4"], ["A3", "C4", "E4", "G4"]];
        string[] bass = ["D3", "A2", "G2", "D3", "C3", "G2", "A2", "E3"];
        float bar = seconds / chords.Length;
        for (int i = 0; i < chords.Length; i++)
        {
            Synth.Chord(b, i * bar, bar * 0.9f, chords[i].Select(Synth.Note).ToArray(), Waveform.Sine, 0.16f, Envelope.Pad with { Attack = 0.4f, Release = 0.5f });
            Synth.Tone(b, i * bar + bar / 2, bar * 0.3f, Synth.Note(chords[i][3]) * 2, Waveform.Triangle, 0.05f, Envelope.Bell);
        }
        float beat = seconds / (bass.Length * 2);
        for (int i = 0; i < bass.Length * 2; i++)
            Synth.Tone(b, i * beat, beat * 0.7f, Synth.Note(bass[i % bass.Length]), Waveform.Triangle, 0.22f, Envelope.Pluck with { Decay = 0.3f, Sustain = 0.2f });
        Synth.LowPass(b, 2500);
        Synth.Reverb(b, 0.6f, 0.3f);
        // The music sits at about a tenth of the effects even with its slider full up.
        return Synth.Normalize(b, 0.09f);
    }
}
