/*
 * Builds each slot panel sound on demand as an array of mono samples. Register only stores
 * functions in the book under their names, so nothing is synthesized until one is called with a
 * length in seconds. Each function allocates a buffer, adds layers into it, applies any filter or
 * tail, and normalizes last, because summed layers have no fixed peak.
 */
using Screens.Slots;

namespace Desktop.Sound;

/// <summary>
/// Synthesizers of the slot panel's presses: a dry tick, little rising and falling blips for
/// the steppers, a dull knock at a limit, a chime run for max bet, a two-note call for automatic
/// spinning on and off, and a punchy thump with a swish for the spin button.
/// </summary>
public static class SlotPanelSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Panel.Click, Click);
        // Up and down share one recipe with the pitches swapped: E5 to B5 is about 659 to 988 Hz,
        // and the reverse falls.
        book.Add(SlotSounds.Panel.StepUp, length => Step(length, Synth.Note("E5"), Synth.Note("B5")));
        book.Add(SlotSounds.Panel.StepDown, length => Step(length, Synth.Note("B5"), Synth.Note("E5")));
        book.Add(SlotSounds.Panel.Limit, Limit);
        book.Add(SlotSounds.Panel.MaxBet, MaxBet);
        book.Add(SlotSounds.Panel.AutoOn, length => TwoNotes(length, Synth.Note("G5"), Synth.Note("D6")));
        book.Add(SlotSounds.Panel.AutoOff, length => TwoNotes(length, Synth.Note("D6"), Synth.Note("G5")));
        book.Add(SlotSounds.Panel.Spin, Spin);
    }

    private static float[] Click(float length)
    {
        var s = Synth.Buffer(length);
        Synth.Tone(s, 0, 0.02f, 2100, Waveform.Sine, 0.5f, Envelope.Click);
        Synth.Tone(s, 0, 0.03f, 380, Waveform.Triangle, 0.35f, Envelope.Click);
        Synth.Noise(s, 0, 0.012f, 0.25f, Envelope.Click, 0.3f, 11);
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>
    /// The glide is exponential over the 0.07 s hold. The quiet overtone sits an octave above the
    /// target, so it is about 1976 Hz going up and 1319 Hz going down.
    /// </summary>
    private static float[] Step(float length, float from, float to)
    {
        var s = Synth.Buffer(length);
        Synth.Tone(s, 0, 0.07f, from, Waveform.Triangle, 0.45f, Envelope.Pluck, endFrequency: to);
        Synth.Tone(s, 0, 0.05f, to * 2, Waveform.Sine, 0.12f, Envelope.Pluck);
        Synth.Noise(s, 0, 0.01f, 0.15f, Envelope.Click, 0.2f, 3);
        return Synth.Normalize(s, 0.55f);
    }

    private static float[] Limit(float length)
    {
        var s = Synth.Buffer(length);
        Synth.Tone(s, 0, 0.06f, 180, Waveform.Square, 0.25f, Envelope.Pluck, endFrequency: 140);
        Synth.Noise(s, 0, 0.03f, 0.2f, Envelope.Click, 0.85f, 7);
        // Filtering lowers the peak, so it has to come before Normalize for the result to reach
        // 0.45.
        Synth.LowPass(s, 1400);
        return Synth.Normalize(s, 0.45f);
    }

    private static float[] MaxBet(float length)
    {
        var s = Synth.Buffer(length);
        float[] run = { Synth.Note("C5"), Synth.Note("E5"), Synth.Note("G5"), Synth.Note("C6") };
        Synth.Arpeggio(s, 0, 0.05f, 0.08f, run, Waveform.Triangle, 0.35f, Envelope.Bell);
        // The run starts notes at 0, 0.05, 0.10 and 0.15 s, so 0.2 s places this G6 on the next
        // step.
        Synth.Tone(s, 0.2f, 0.12f, Synth.Note("G6"), Waveform.Sine, 0.15f, Envelope.Bell);
        Synth.Reverb(s, 0.35f, 0.2f);
        // Runs after the reverb so that the tail, too, reaches zero at the buffer's end.
        Synth.FadeOut(s, 0.12f);
        return Synth.Normalize(s, 0.7f);
    }

    private static float[] TwoNotes(float length, float first, float second)
    {
        var s = Synth.Buffer(length);
        Synth.Tone(s, 0, 0.07f, first, Waveform.Sine, 0.4f, Envelope.Bell);
        // Starts 0.02 s after the first note's hold ends; a buffer shorter than 0.09 s would not
        // contain it.
        Synth.Tone(s, 0.09f, 0.1f, second, Waveform.Sine, 0.4f, Envelope.Bell);
        Synth.Tone(s, 0.09f, 0.1f, second * 2, Waveform.Triangle, 0.08f, Envelope.Bell);
        Synth.FadeOut(s, 0.1f);
        return Synth.Normalize(s, 0.6f);
    }

    private static float[] Spin(float length)
    {
        var s = Synth.Buffer(length);
        Synth.Tone(s, 0, 0.09f, 150, Waveform.Sine, 0.7f, Envelope.Pluck, endFrequency: 60);
        Synth.Tone(s, 0, 0.02f, 1500, Waveform.Triangle, 0.2f, Envelope.Click);
        // The fixed seed makes the swish identical on every call.
        Synth.Noise(s, 0.02f, 0.18f, 0.2f, Envelope.Pad, 0.6f, 21);
        Synth.FadeOut(s, 0.1f);
        return Synth.Normalize(s, 0.75f);
    }
}
