/*
 * Checks the way from synthesized float samples to playable audio: note names become frequencies,
 * envelopes shape the sound, peaks are normalised, and samples turn into 16-bit PCM and a WAV
 * image. A clip whose synthesizer is missing or throws must give null and a log line, not an
 * exception. The last test runs the whole catalog at two lengths, so a newly added sound is
 * covered without a test of its own.
 */
using Desktop.Audio;
using Desktop.Sound;
using Engine.Audio;
using Engine.Logging;

namespace Desktop.Tests.Sound;

public class SoundTests
{
    /// <summary>
    /// Equal temperament from A4 = 440 Hz: an octave doubles the frequency and a semitone
    /// multiplies it by the twelfth root of 2. The 0.05 Hz tolerance absorbs the rounding of the
    /// listed values.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.0f)]
    [InlineData("Bb2", 116.54f)]
    public void NotesHaveTheirFrequencies(string note, float hz) => Assert.Equal(hz, Synth.Note(note), 0.05f);

    [Fact]
    public void AnEnvelopeRisesHoldsAndReleasesToSilence()
    {
        // Attack 0.1, decay 0.1, sustain level 0.5, release 0.2, on a note held for 1 second. At
        // 1.1 the release is half done, so 0.5 has fallen to 0.25, and at 1.2 it has ended.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.At(0, 1));
        Assert.Equal(0.5f, e.At(0.05f, 1), 3);
        Assert.Equal(1f, e.At(0.1f, 1), 3);
        Assert.Equal(0.5f, e.At(0.5f, 1), 3);
        Assert.Equal(0.25f, e.At(1.1f, 1), 3);
        Assert.Equal(0f, e.At(1.2f, 1));
        Assert.Equal(0f, e.At(-1f, 1));
    }

    [Fact]
    public void SamplesBecomeSixteenBitClippedNotWrapped()
    {
        // Both signs scale by 32767, so -1 gives -32767 and not short.MinValue; 0.5 gives 16383.5,
        // which rounds to 16384. NaN has to become silence.
        var pcm = ClipSynthesizer.ToPcm(new[] { 0f, 1f, -1f, 2.5f, -7f, 0.5f, float.NaN });
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue, -short.MaxValue, 16384, 0 }, pcm);
    }

    [Fact]
    public void AClipWithoutASynthesizerIsSilentAndReportedOnce()
    {
        var log = new CapturedLog();
        var synth = new ClipSynthesizer(new SoundBook(), new Logger(log));
        Assert.Null(synth.Synthesize(new AudioClip("nowhere", 1)));
        // Same name but another length: the report is made once per name, not once per clip.
        Assert.Null(synth.Synthesize(new AudioClip("nowhere", 2)));
        Assert.Single(log.Lines, l => l.Text == "Sound nowhere has no synthesizer; it is silent.");
    }

    [Fact]
    public void ASynthesizerThatThrowsLeavesTheClipSilent()
    {
        var book = new SoundBook();
        book.Add("broken", _ => throw new InvalidOperationException("boom"));
        var log = new CapturedLog();
        Assert.Null(new ClipSynthesizer(book, new Logger(log)).Synthesize(new AudioClip("broken", 1)));
        Assert.Contains(log.Lines, l => l.Text.Contains("broken could not be synthesized"));
    }

    [Fact]
    public void LoopsAreStreamedFromAWellFormedWavImage()
    {
        var wav = WavFile.FromPcm(new short[] { 1, -2, short.MaxValue }, 44100);
        // 44 header bytes plus three samples of two bytes. The RIFF size leaves out its own first
        // 8 bytes, so it reads 50 - 8 = 42.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(42, BitConverter.ToInt32(wav, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((short)1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        // Bytes per second: 44100 samples, one channel, two bytes each.
        Assert.Equal(88200, BitConverter.ToInt32(wav, 28));
        Assert.Equal((short)16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BitConverter.ToInt32(wav, 40));
        Assert.Equal(new short[] { 1, -2, short.MaxValue }, new[] { BitConverter.ToInt16(wav, 44), BitConverter.ToInt16(wav, 46), BitConverter.ToInt16(wav, 48) });
    }

    [Fact]
    public void NormaliseBringsThePeakToTheGivenLevelAndLeavesSilenceAlone()
    {
        var b = new[] { 0.1f, -0.4f, 0.2f };
        // The peak is 0.4 by absolute value, so everything is doubled and the signs stay.
        Synth.Normalize(b, 0.8f);
        Assert.Equal(new[] { 0.2f, -0.8f, 0.4f }, b.Select(v => MathF.Round(v, 4)));
        // With a peak of zero there is no gain to compute; dividing by it would fill the buffer
        // with NaN.
        var silent = new float[4];
        Synth.Normalize(silent);
        Assert.All(silent, v => Assert.Equal(0f, v));
    }

    /// <summary>Every sound of every side, at a short and a long length: finite, within range and not silent.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(2f)]
    public void EverySynthesizerMakesAnAudibleSoundInRange(float length)
    {
        var book = SoundCatalog.Build();
        Assert.All(book.Entries, entry =>
        {
            var samples = entry.Value(length);
            Assert.True(samples.Length > 0, $"{entry.Key} made no samples");
            // Two minutes of samples is the cap, so a synthesizer that ignores the asked length
            // and runs on is caught.
            Assert.True(samples.Length < SoundBook.SampleRate * 120, $"{entry.Key} made {samples.Length} samples");
            Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1.0001f, $"{entry.Key} has sample {s}"));
            Assert.True(samples.Any(s => MathF.Abs(s) > 0.01f), $"{entry.Key} is silent");
        });
    }
}
