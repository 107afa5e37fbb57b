using Screens.Blackjack;

namespace Desktop.Sound;

/// <summary>
/// Synthesizers of the blackjack sounds: the clack of a chip, the button, a card snapping off the
/// shoe, the riffle of a deal, the win and the loss, and a quiet lounge loop for the table.
/// </summary>
public static class BlackjackSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(BlackjackSounds.Click, ChipClack);
        book.Add(BlackjackSounds.Button, Button);
        book.Add(BlackjackSounds.Flip, CardFlip);
        book.Add(BlackjackSounds.Deal, Riffle);
        book.Add(BlackjackSounds.Win, Win);
        book.Add(BlackjackSounds.Failed, Lose);
        book.Add(BlackjackSounds.Music, Music);
    }

    /// <summary>Two clay chips meeting: a bright knock with a short ring, and a smaller second tap.</summary>
    private static float[] ChipClack(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.14f));
        var knock = new Envelope(0.0005f, 0.025f, 0f, 0.01f);
        Synth.Noise(b, 0, 0.02f, 0.5f, knock, 0.35f, 3);
        Synth.Tone(b, 0, 0.03f, 2900, Waveform.Sine, 0.35f, knock with { Decay = 0.05f });
        Synth.Tone(b, 0, 0.03f, 4300, Waveform.Sine, 0.15f, knock);
        Synth.Noise(b, 0.045f, 0.015f, 0.25f, knock, 0.4f, 4);
        Synth.Tone(b, 0.045f, 0.02f, 3300, Waveform.Sine, 0.18f, knock);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A soft, rounded tick.</summary>
    private static float[] Button(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.12f));
        Synth.Tone(b, 0, 0.04f, 1100, Waveform.Sine, 0.5f, Envelope.Click with { Decay = 0.06f }, endFrequency: 750);
        Synth.Noise(b, 0, 0.01f, 0.15f, Envelope.Click, 0.5f, 9);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>A card snapped off the shoe: a papery flick that falls in pitch.</summary>
    private static float[] CardFlip(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.16f));
        Synth.Noise(b, 0, 0.05f, 0.6f, new Envelope(0.003f, 0.06f, 0f, 0.02f), 0.15f, 11);
        Synth.Noise(b, 0.005f, 0.08f, 0.25f, new Envelope(0.01f, 0.09f, 0f, 0.03f), 0.75f, 12);
        Synth.Tone(b, 0, 0.05f, 420, Waveform.Sine, 0.12f, Envelope.Click with { Decay = 0.05f }, endFrequency: 180);
        Synth.LowPass(b, 7000);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>A riffle: a quick run of paper flicks speeding up, then a soft tap as the deck squares.</summary>
    private static float[] Riffle(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.55f));
        var flick = new Envelope(0.001f, 0.012f, 0f, 0.004f);
        float t = 0.01f;
        for (int i = 0; i < 22; i++)
        {
            Synth.Noise(b, t, 0.008f, 0.35f + 0.01f * i, flick, 0.2f, 100 + i);
            t += 0.022f - i * 0.0004f;
        }
        Synth.Noise(b, t + 0.04f, 0.03f, 0.5f, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.7f, 200);
        Synth.Tone(b, t + 0.04f, 0.03f, 160, Waveform.Sine, 0.3f, Envelope.Click with { Decay = 0.08f });
        Synth.LowPass(b, 8000);
        return Synth.Normalize(b, 0.65f);
    }

    /// <summary>A bright jazzy flourish: a rising major-seventh arpeggio over a warm chord, with coins.</summary>
    private static float[] Win(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.3f));
        float[] run = { Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("B5"), Synth.Note("E6") };
        Synth.Arpeggio(b, 0, 0.07f, 0.08f, run, Waveform.Triangle, 0.35f, Envelope.Pluck with { Decay = 0.3f });
        Synth.Arpeggio(b, 0, 0.07f, 0.08f, run.Select(f => f * 2).ToArray(), Waveform.Sine, 0.1f, Envelope.Pluck);
        Synth.Chord(b, 0.36f, 0.5f, new[] { Synth.Note("C4"), Synth.Note("E4"), Synth.Note("G4"), Synth.Note("B4"), Synth.Note("D5") },
            Waveform.Sine, 0.45f, Envelope.Bell with { Decay = 0.9f, Sustain = 0.1f });
        Synth.Mix(b, CommonSynths.Coins(0.7f), 0.3f, 0.3f);
        Synth.Reverb(b, 0.55f, 0.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A gentle falling figure, muted and low: the stake is gone, nothing harsh about it.</summary>
    private static float[] Lose(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.9f));
        float[] fall = { Synth.Note("E4"), Synth.Note("C4"), Synth.Note("A3") };
        Synth.Arpeggio(b, 0, 0.16f, 0.14f, fall, Waveform.Triangle, 0.35f, new Envelope(0.01f, 0.2f, 0.3f, 0.2f));
        Synth.Tone(b, 0.32f, 0.3f, Synth.Note("A2"), Waveform.Sine, 0.3f, Envelope.Pad, endFrequency: Synth.Note("G#2"));
        Synth.LowPass(b, 2400);
        Synth.Reverb(b, 0.4f, 0.25f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.55f);
    }

    /// <summary>
    /// A slow lounge loop: soft seventh chords (ii, V, I, vi) over a walking bass and a brushed
    /// hi-hat, quiet enough to sit under the table's sounds.
    /// </summary>
    private static float[] Music(float length)
    {
        const float bar = 4f;
        var b = Synth.Buffer(MathF.Max(length, 4 * bar));
        string[][] chords =
        {
            new[] { "D3", "F3", "A3", "C4" },
            new[] { "G2", "B2", "D3", "F3" },
            new[] { "C3", "E3", "G3", "B3" },
            new[] { "A2", "C3", "E3", "G3" },
        };
        string[][] walks =
        {
            new[] { "D2", "F2", "A2", "C3" },
            new[] { "G1", "B1", "D2", "F2" },
            new[] { "C2", "E2", "G2", "B2" },
            new[] { "A1", "C2", "E2", "G2" },
        };
        var pad = new Envelope(0.25f, 0.6f, 0.55f, 0.8f);
        var bass = new Envelope(0.01f, 0.3f, 0.4f, 0.15f);
        var brush = new Envelope(0.005f, 0.06f, 0f, 0.02f);
        for (int i = 0; i < 4; i++)
        {
            float start = i * bar;
            var freqs = chords[i].Select(Synth.Note).ToArray();
            Synth.Chord(b, start, bar - 0.8f, freqs, Waveform.Sine, 0.22f, pad);
            Synth.Chord(b, start + 2f, 0.4f, freqs.Select(f => f * 2).ToArray(), Waveform.Triangle, 0.05f, Envelope.Pluck);
            for (int beat = 0; beat < 4; beat++)
            {
                Synth.Tone(b, start + beat, 0.8f, Synth.Note(walks[i][beat]), Waveform.Triangle, 0.28f, bass);
                Synth.Noise(b, start + beat + 0.5f, 0.04f, 0.04f, brush, 0.3f, 300 + i * 4 + beat);
            }
        }
        Synth.LowPass(b, 3000);
        Synth.Reverb(b, 0.5f, 0.2f);
        return Synth.Normalize(b, 0.5f);
    }
}
