namespace Desktop.Sound;

/// <summary>Synthesizers of the hub sounds: the lucky chime of the home screen.</summary>
public static class HubSounds
{
    public static void Register(SoundBook book)
    {
        book.Add("hub/chime", Chime);
    }

    /// <summary>A sparkling rising arpeggio over a soft bell chord, with a shimmer of coins.</summary>
    private static float[] Chime(float length)
    {
        var b = Synth.Buffer(MathF.Max(length, 1.2f));
        float[] rise = { Synth.Note("G5"), Synth.Note("B5"), Synth.Note("D6"), Synth.Note("G6"), Synth.Note("B6") };
        Synth.Arpeggio(b, 0, 0.06f, 0.05f, rise, Waveform.Sine, 0.4f, Envelope.Bell with { Decay = 0.4f, Sustain = 0.05f });
        Synth.Arpeggio(b, 0.01f, 0.06f, 0.05f, rise.Select(f => f * 2).ToArray(), Waveform.Triangle, 0.08f, Envelope.Pluck);
        Synth.Chord(b, 0.3f, 0.3f, new[] { Synth.Note("G4"), Synth.Note("D5"), Synth.Note("B5") }, Waveform.Sine, 0.35f, Envelope.Bell with { Decay = 0.8f });
        Synth.Mix(b, CommonSounds.Coins(0.6f), 0.05f, 0.25f);
        Synth.Echo(b, 0.16f, 0.3f, 2);
        Synth.Reverb(b, 0.6f, 0.3f);
        Synth.FadeOut(b, 0.15f);
        return Synth.Normalize(b, 0.8f);
    }
}
