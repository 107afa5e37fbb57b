using Desktop.Sound;
using Engine.Audio;
using Engine.Logging;

namespace Desktop.Audio;

/// <summary>Turns clips into 16-bit mono samples by name through the sound book; a clip whose name has no synthesizer is silent, reported once.</summary>
public sealed class ClipSynthesizer
{
    private readonly SoundBook book;
    private readonly Logger log;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public ClipSynthesizer(SoundBook book, Logger log)
    {
        this.book = book;
        this.log = log;
    }

    /// <summary>The samples of a clip, or null when the clip is silent. Safe to call from several threads for different clips.</summary>
    public short[]? Synthesize(AudioClip clip)
    {
        if (!book.Entries.TryGetValue(clip.Name, out var synthesize))
        {
            lock (reported)
                if (reported.Add(clip.Name)) log.Warning($"Sound {clip.Name} has no synthesizer; it is silent.");
            return null;
        }
        float[] samples;
        try
        {
            samples = synthesize(MathF.Max(clip.Length, 0.01f));
        }
        catch (Exception ex)
        {
            log.Warning($"Sound {clip.Name} could not be synthesized: {ex.Message}");
            return null;
        }
        return ToPcm(samples);
    }

    /// <summary>Samples in [-1, 1] as 16-bit values; anything outside is clipped, not wrapped.</summary>
    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0;
            pcm[i] = (short)Math.Clamp((int)MathF.Round(s * short.MaxValue), short.MinValue + 1, short.MaxValue);
        }
        return pcm;
    }
}
