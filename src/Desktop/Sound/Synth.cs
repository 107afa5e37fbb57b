namespace Desktop.Sound;

/// <summary>
/// Small building blocks for synthesizing the game's sounds: oscillators with envelopes and pitch
/// sweeps mixed into a mono buffer at 44 100 Hz, noise, chords and arpeggios, echo and reverb,
/// filters and normalising. Everything adds into the buffer it is given, so layers stack.
/// </summary>
public static class Synth
{
    public const int Rate = SoundBook.SampleRate;

    /// <summary>A silent buffer of <paramref name="seconds"/> (at least one sample).</summary>
    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Ceiling(MathF.Max(0, seconds) * Rate));

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The frequency of a note by name: "C4", "F#3", "Bb5".</summary>
    public static float Note(string name)
    {
        if (string.IsNullOrEmpty(name)) return 440f;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => 9,
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        int octave = i < name.Length && int.TryParse(name.AsSpan(i), out int o) ? o : 4;
        return Midi(12 * (octave + 1) + semitone);
    }

    /// <summary>One oscillator sample at phase <paramref name="phase"/> (in turns).</summary>
    public static float Oscillator(Waveform wave, double phase, Random? noise = null)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * Math.Tau),
            Waveform.Square => p < 0.5 ? 0.8f : -0.8f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1) * 0.8f,
            _ => (float)((noise ?? Random.Shared).NextDouble() * 2 - 1),
        };
    }

    /// <summary>
    /// Adds a note from <paramref name="start"/> seconds held for <paramref name="duration"/>
    /// (plus the envelope's release), sweeping from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> when that is given.
    /// </summary>
    public static void Tone(float[] buffer, float start, float duration, float frequency, Waveform wave = Waveform.Sine,
        float gain = 0.5f, Envelope? envelope = null, float? endFrequency = null, float vibratoHz = 0, float vibratoDepth = 0)
    {
        if (frequency <= 0 || float.IsNaN(frequency)) return;
        var env = envelope ?? Envelope.Held;
        float length = duration + env.Release;
        int from = Math.Max(0, (int)(start * Rate));
        int to = Math.Min(buffer.Length, (int)((start + length) * Rate));
        float f1 = endFrequency is > 0 and var e ? e : frequency;
        double phase = 0;
        var noise = wave == Waveform.Noise ? new Random(from ^ (int)frequency) : null;
        for (int i = from; i < to; i++)
        {
            float t = (i - from) / (float)Rate;
            float k = length > 0 ? Math.Clamp(t / MathF.Max(duration, 1e-4f), 0f, 1f) : 0f;
            float f = frequency * MathF.Pow(f1 / frequency, k);
            if (vibratoHz > 0) f *= 1 + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / Rate;
            buffer[i] += Oscillator(wave, phase, noise) * gain * env.At(t, duration);
        }
    }

    /// <summary>Adds noise, optionally smoothed (0 none, towards 1 darker) for rumbles and swishes.</summary>
    public static void Noise(float[] buffer, float start, float duration, float gain = 0.3f, Envelope? envelope = null, float smoothing = 0f, int seed = 1)
    {
        var env = envelope ?? Envelope.Click;
        var rnd = new Random(seed);
        int from = Math.Max(0, (int)(start * Rate));
        int to = Math.Min(buffer.Length, (int)((start + duration + env.Release) * Rate));
        float s = Math.Clamp(smoothing, 0f, 0.999f);
        float y = 0;
        for (int i = from; i < to; i++)
        {
            float x = (float)(rnd.NextDouble() * 2 - 1);
            y = y * s + x * (1 - s);
            float t = (i - from) / (float)Rate;
            buffer[i] += y * gain * env.At(t, duration) * (s > 0 ? 1 + s * 2 : 1);
        }
    }

    /// <summary>Several notes at once.</summary>
    public static void Chord(float[] buffer, float start, float duration, IReadOnlyList<float> frequencies, Waveform wave = Waveform.Sine, float gain = 0.5f, Envelope? envelope = null)
    {
        if (frequencies.Count == 0) return;
        float each = gain / MathF.Sqrt(frequencies.Count);
        foreach (var f in frequencies) Tone(buffer, start, duration, f, wave, each, envelope);
    }

    /// <summary>Notes one after another every <paramref name="step"/> seconds, each held <paramref name="noteLength"/>.</summary>
    public static void Arpeggio(float[] buffer, float start, float step, float noteLength, IReadOnlyList<float> frequencies, Waveform wave = Waveform.Sine, float gain = 0.5f, Envelope? envelope = null)
    {
        for (int i = 0; i < frequencies.Count; i++)
            Tone(buffer, start + i * step, noteLength, frequencies[i], wave, gain, envelope);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="buffer"/> from <paramref name="start"/> seconds.</summary>
    public static void Mix(float[] buffer, float[] source, float start = 0, float gain = 1f)
    {
        int from = Math.Max(0, (int)(start * Rate));
        int n = Math.Min(source.Length, buffer.Length - from);
        for (int i = 0; i < n; i++) buffer[from + i] += source[i] * gain;
    }

    /// <summary>Repeats of the sound after <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud.</summary>
    public static void Echo(float[] buffer, float delay, float feedback = 0.4f, int repeats = 3)
    {
        int d = Math.Max(1, (int)(delay * Rate));
        float fb = Math.Clamp(feedback, 0f, 0.95f);
        for (int r = 0; r < repeats; r++)
            for (int i = buffer.Length - 1; i >= d; i--)
                buffer[i] += buffer[i - d] * fb / (r + 1);
    }

    /// <summary>A small room: a few feedback combs and an all-pass, mixed under the dry sound.</summary>
    public static void Reverb(float[] buffer, float room = 0.5f, float mix = 0.25f)
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        float fb = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        var wet = new float[buffer.Length];
        foreach (int len in combs)
        {
            var line = new float[len];
            int pos = 0;
            for (int i = 0; i < buffer.Length; i++)
            {
                float y = line[pos];
                line[pos] = buffer[i] + y * fb * 0.98f;
                pos = (pos + 1) % len;
                wet[i] += y * 0.25f;
            }
        }
        var ap = new float[556];
        int apos = 0;
        for (int i = 0; i < wet.Length; i++)
        {
            float b = ap[apos];
            float y = -wet[i] + b;
            ap[apos] = wet[i] + b * 0.5f;
            apos = (apos + 1) % ap.Length;
            wet[i] = y;
        }
        float m = Math.Clamp(mix, 0f, 1f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = buffer[i] * (1 - m * 0.5f) + wet[i] * m;
    }

    /// <summary>A one-pole low-pass at about <paramref name="cutoffHz"/>: softens harsh waves.</summary>
    public static void LowPass(float[] buffer, float cutoffHz)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 10f, Rate / 2f) / Rate);
        float y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so a cut never clicks.</summary>
    public static void FadeOut(float[] buffer, float seconds)
    {
        int n = Math.Min(buffer.Length, (int)(seconds * Rate));
        for (int i = 0; i < n; i++) buffer[buffer.Length - 1 - i] *= i / (float)Math.Max(1, n);
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] buffer, float peak = 0.9f)
    {
        float max = 0;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return buffer;
        float k = Math.Clamp(peak, 0f, 1f) / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }
}
