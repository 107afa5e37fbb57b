/*
 * Synthesizes the sounds of a spin's outcome and of a hold, registered by name and run only when
 * the book's function is called. Each one raises a too short length to its own minimum, so the
 * returned array can be longer than requested. Effects follow the layers they act on, and
 * Normalize comes last to set the peak.
 */
using Screens.Slots;
namespace Desktop.Sound;

/// <summary>Synthesizers of a spin's outcome: a bright coin jingle, a soft falling note, a rising free-spin chime and the hold latch.</summary>
public static class SlotSpinSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Spin.Win, Win);
        book.Add(SlotSounds.Spin.Lose, Lose);
        book.Add(SlotSounds.Spin.FreeSpins, FreeSpins);
        book.Add(SlotSounds.Spin.Hold, Hold);
    }

    private static float[] Win(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.0f));
        float[] notes = { Synth.Note("G5"), Synth.Note("C6"), Synth.Note("E6"), Synth.Note("G6") };
        Synth.Arpeggio(b, 0, 0.07f, 0.07f, notes, Waveform.Triangle, 0.4f, Envelope.Bell with { Decay = 0.25f });
        // The four notes start every 0.07 s, so 0.28 s brings the coins in one step after the
        // last. Mix drops whatever runs past the buffer.
        Synth.Mix(b, CommonSynths.Coins(0.6f), 0.28f, 0.7f);
        Synth.Reverb(b, 0.45f, 0.25f);
        Synth.FadeOut(b, 0.1f);
        return Synth.Normalize(b, 0.75f);
    }

    private static float[] Lose(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.4f));
        // The last argument is the end frequency: the note slides from about 330 to 262 Hz, with a
        // quieter copy an octave higher below.
        Synth.Tone(b, 0, 0.22f, Synth.Note("E4"), Waveform.Sine, 0.4f, new Envelope(0.01f, 0.15f, 0.3f, 0.12f), Synth.Note("C4"));
        Synth.Tone(b, 0, 0.22f, Synth.Note("E5"), Waveform.Triangle, 0.08f, new Envelope(0.01f, 0.12f, 0.1f, 0.1f), Synth.Note("C5"));
        Synth.LowPass(b, 1800);
        Synth.Reverb(b, 0.3f, 0.2f);
        return Synth.Normalize(b, 0.45f);
    }

    private static float[] FreeSpins(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.1f));
        float[] notes = { Synth.Note("C6"), Synth.Note("D6"), Synth.Note("G6"), Synth.Note("C7"), Synth.Note("G6"), Synth.Note("C7") };
        Synth.Arpeggio(b, 0, 0.08f, 0.1f, notes, Waveform.Sine, 0.45f, Envelope.Bell with { Decay = 0.35f });
        // The second pass also echoes the first: a sample of 1 leaves about 0.53 after 0.12 s and
        // 0.06 after 0.24 s.
        Synth.Echo(b, 0.12f, 0.35f, 2);
        Synth.Reverb(b, 0.6f, 0.3f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.7f);
    }

    private static float[] Hold(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.15f));
        Synth.Tone(b, 0, 0.02f, 900, Waveform.Square, 0.25f, Envelope.Click, 500);
        // Begins 0.01 s after the falling click's 0.02 s hold.
        Synth.Tone(b, 0.03f, 0.05f, Synth.Note("A5"), Waveform.Triangle, 0.35f, Envelope.Pluck);
        return Synth.Normalize(b, 0.6f);
    }
}
