using Screens.Slots;

namespace Desktop.Sound;

/// <summary>Synthesizers of a won jackpot: a long brass fanfare over a cymbal swell, and a bright spill of coins for the fountains.</summary>
public static class SlotJackpotSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Jackpot.Fanfare, Fanfare);
        book.Add(SlotSounds.Jackpot.Coins, Coins);
    }

    /// <summary>A rising call of four notes, a held major chord with a trill on top, and a shimmer of bells.</summary>
    private static float[] Fanfare(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 2.4f));
        var brass = new Envelope(0.02f, 0.1f, 0.8f, 0.25f);
        string[] call = { "G4", "C5", "E5", "G5" };
        for (int i = 0; i < call.Length; i++)
        {
            float f = Synth.Note(call[i]);
            Synth.Tone(b, i * 0.14f, 0.16f, f, Waveform.Saw, 0.22f, brass);
            Synth.Tone(b, i * 0.14f, 0.16f, f * 0.5f, Waveform.Square, 0.08f, brass);
        }
        var chord = new[] { "C4", "E4", "G4", "C5", "E5" }.Select(Synth.Note).ToArray();
        Synth.Chord(b, 0.56f, 1.5f, chord, Waveform.Saw, 0.12f, new Envelope(0.03f, 0.2f, 0.75f, 0.5f));
        Synth.Chord(b, 0.56f, 1.5f, chord.Select(f => f * 0.5f).ToArray(), Waveform.Triangle, 0.12f, new Envelope(0.03f, 0.2f, 0.7f, 0.5f));
        for (int i = 0; i < 10; i++)
            Synth.Tone(b, 0.6f + i * 0.09f, 0.08f, Synth.Note(i % 2 == 0 ? "G5" : "A5"), Waveform.Triangle, 0.08f, Envelope.Pluck);
        Synth.Noise(b, 0.45f, 1.8f, 0.12f, new Envelope(0.4f, 0.3f, 0.4f, 0.9f), 0.05f, 9);
        var bells = new[] { "C6", "E6", "G6", "C7", "G6", "E6" }.Select(Synth.Note).ToArray();
        Synth.Arpeggio(b, 1.2f, 0.08f, 0.3f, bells, Waveform.Sine, 0.1f, Envelope.Bell);
        Synth.LowPass(b, 7000);
        Synth.Reverb(b, 0.6f, 0.3f);
        Synth.FadeOut(b, 0.3f);
        return Synth.Normalize(b, 0.85f);
    }

    /// <summary>A dozen coins landing on each other, bright and ringing.</summary>
    private static float[] Coins(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.6f));
        var rnd = new Random(23);
        for (int i = 0; i < 12; i++)
        {
            float t = i * 0.04f + (float)rnd.NextDouble() * 0.03f;
            float f = 2600 + (float)rnd.NextDouble() * 2200;
            Synth.Tone(b, t, 0.18f, f, Waveform.Sine, 0.25f, Envelope.Bell with { Decay = 0.16f, Sustain = 0f });
            Synth.Tone(b, t, 0.12f, f * 1.51f, Waveform.Sine, 0.1f, Envelope.Bell with { Decay = 0.1f, Sustain = 0f });
            Synth.Noise(b, t, 0.02f, 0.12f, Envelope.Click, 0.1f, i + 1);
        }
        Synth.Reverb(b, 0.3f, 0.2f);
        return Synth.Normalize(b, 0.7f);
    }
}
