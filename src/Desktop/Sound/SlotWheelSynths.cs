using Screens.Slots;

namespace Desktop.Sound;

/// <summary>
/// Synthesizers of the fortune wheel and the daily gift: the turning whirr, the pointer's tick,
/// the thud of the stop, the prize jingle and fanfare, the bonus call and the gift's chime.
/// </summary>
public static class SlotWheelSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Wheel.Spin, Spin);
        book.Add(SlotSounds.Wheel.Tick, Tick);
        book.Add(SlotSounds.Wheel.Stop, Stop);
        book.Add(SlotSounds.Wheel.Win, Win);
        book.Add(SlotSounds.Wheel.BigWin, BigWin);
        book.Add(SlotSounds.Wheel.Bonus, Bonus);
        book.Add(SlotSounds.Wheel.Gift, Gift);
    }

    /// <summary>A soft airy whirr that loops without a seam: filtered noise with a slow swell.</summary>
    private static float[] Spin(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.6f));
        Synth.Noise(b, 0, length, 0.25f, new Envelope(0, 0, 1, 0), 0.92f, 11);
        for (int i = 0; i < b.Length; i++)
            b[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 2 * i / b.Length);
        return Synth.Normalize(b, 0.35f);
    }

    /// <summary>The pointer flapping over a peg: a short wooden click.</summary>
    private static float[] Tick(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.05f));
        Synth.Tone(b, 0, 0.012f, 2400, Waveform.Triangle, 0.5f, Envelope.Click, 1400);
        Synth.Noise(b, 0, 0.008f, 0.3f, Envelope.Click, 0.3f, 5);
        return Synth.Normalize(b, 0.6f);
    }

    /// <summary>The wheel coming to rest: a low thud and a bright bell.</summary>
    private static float[] Stop(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.6f));
        Synth.Tone(b, 0, 0.08f, 140, Waveform.Sine, 0.6f, new Envelope(0.002f, 0.12f, 0, 0.05f), 70);
        Synth.Tone(b, 0.03f, 0.3f, Synth.Note("E6"), Waveform.Sine, 0.3f, Envelope.Bell);
        Synth.Tone(b, 0.03f, 0.3f, Synth.Note("B6"), Waveform.Sine, 0.12f, Envelope.Bell);
        Synth.Reverb(b, 0.4f, 0.25f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>Coins into the balance: a rising arpeggio over a shower of coins.</summary>
    private static float[] Win(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.2f));
        float[] notes = { Synth.Note("C6"), Synth.Note("E6"), Synth.Note("G6"), Synth.Note("C7") };
        Synth.Arpeggio(b, 0, 0.08f, 0.09f, notes, Waveform.Triangle, 0.4f, Envelope.Bell with { Decay = 0.3f });
        Synth.Mix(b, CommonSynths.Coins(0.8f), 0.2f, 0.8f);
        Synth.Reverb(b, 0.5f, 0.25f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.75f);
    }

    /// <summary>The big prize: a brass-like fanfare chord, a run up and the coins.</summary>
    private static float[] BigWin(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.4f));
        float[] run = { Synth.Note("G5"), Synth.Note("C6"), Synth.Note("E6"), Synth.Note("G6") };
        Synth.Arpeggio(b, 0, 0.07f, 0.08f, run, Waveform.Square, 0.18f, Envelope.Pluck with { Decay = 0.15f });
        Synth.Chord(b, 0.3f, 0.7f, new[] { Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("C6") }, Waveform.Saw, 0.18f,
            new Envelope(0.02f, 0.2f, 0.6f, 0.3f));
        Synth.LowPass(b, 5000);
        Synth.Mix(b, CommonSynths.Coins(0.8f), 0.35f, 0.6f);
        Synth.Reverb(b, 0.55f, 0.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>The bonus call: a quick sparkling rise that ends on a held chord.</summary>
    private static float[] Bonus(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.4f));
        float[] notes = { Synth.Note("C5"), Synth.Note("G5"), Synth.Note("C6"), Synth.Note("E6"), Synth.Note("G6"), Synth.Note("C7") };
        Synth.Arpeggio(b, 0, 0.06f, 0.08f, notes, Waveform.Sine, 0.35f, Envelope.Bell with { Decay = 0.25f });
        Synth.Chord(b, 0.4f, 0.6f, new[] { Synth.Note("C6"), Synth.Note("E6"), Synth.Note("G6") }, Waveform.Triangle, 0.2f, Envelope.Pad);
        Synth.Echo(b, 0.11f, 0.3f, 2);
        Synth.Reverb(b, 0.5f, 0.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.7f);
    }

    /// <summary>The gift window opening: a music-box chime.</summary>
    private static float[] Gift(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.1f));
        float[] notes = { Synth.Note("E6"), Synth.Note("G6"), Synth.Note("C7"), Synth.Note("G6"), Synth.Note("E7") };
        Synth.Arpeggio(b, 0, 0.11f, 0.12f, notes, Waveform.Sine, 0.4f, Envelope.Bell with { Decay = 0.4f });
        Synth.Echo(b, 0.14f, 0.3f, 2);
        Synth.Reverb(b, 0.6f, 0.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.65f);
    }
}
