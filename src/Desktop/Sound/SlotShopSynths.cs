using Screens.Slots;

namespace Desktop.Sound;

/// <summary>Synthesizers of the coin shop: the cash-register ring and coin spill of a purchase, and the sparkle of the deal window.</summary>
public static class SlotShopSynths
{
    public static void Register(SoundBook book)
    {
        book.Add(SlotSounds.Shop.Purchase, Purchase);
        book.Add(SlotSounds.Shop.DealOpen, DealOpen);
    }

    /// <summary>Two bright bell strikes, then a pour of coins under a rising major arpeggio.</summary>
    private static float[] Purchase(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.1f));
        Synth.Tone(b, 0f, 0.35f, Synth.Note("E6"), Waveform.Sine, 0.3f, Envelope.Bell);
        Synth.Tone(b, 0.08f, 0.45f, Synth.Note("A6"), Waveform.Sine, 0.3f, Envelope.Bell);
        Synth.Tone(b, 0.08f, 0.45f, Synth.Note("A6") * 2.01f, Waveform.Sine, 0.08f, Envelope.Bell);
        var rnd = new Random(41);
        for (int i = 0; i < 16; i++)
        {
            float t = 0.18f + i * 0.035f + (float)rnd.NextDouble() * 0.02f;
            float f = 2400 + (float)rnd.NextDouble() * 2600;
            Synth.Tone(b, t, 0.14f, f, Waveform.Sine, 0.16f, Envelope.Bell with { Decay = 0.12f, Sustain = 0f });
        }
        var notes = new[] { "C5", "E5", "G5", "C6" }.Select(Synth.Note).ToArray();
        Synth.Arpeggio(b, 0.2f, 0.07f, 0.3f, notes, Waveform.Triangle, 0.14f, Envelope.Pluck);
        Synth.Reverb(b, 0.4f, 0.25f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.8f);
    }

    /// <summary>A shimmer of high bells falling and rising, over a soft chord.</summary>
    private static float[] DealOpen(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 0.9f));
        var bells = new[] { "G6", "E6", "C6", "E6", "G6", "C7" }.Select(Synth.Note).ToArray();
        Synth.Arpeggio(b, 0f, 0.06f, 0.3f, bells, Waveform.Sine, 0.16f, Envelope.Bell);
        Synth.Chord(b, 0.05f, 0.7f, new[] { "C5", "E5", "G5" }.Select(Synth.Note).ToArray(), Waveform.Triangle, 0.06f,
            new Envelope(0.08f, 0.2f, 0.6f, 0.35f));
        Synth.Reverb(b, 0.5f, 0.3f);
        Synth.FadeOut(b, 0.2f);
        return Synth.Normalize(b, 0.7f);
    }
}
