/*
 * Runs audio sources inside a runtime with a headless backend, so that playing can be timed and
 * recorded without a sound device. The driver advances the runtime in steps of a tenth of a
 * second, and a source's IsPlaying is read between frames. The backend lists what reached it and
 * at what volume, which is how gain and volume are checked.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly HeadlessAudioBackend backend = new();
    private readonly Runtime rt;
    private readonly HeadlessDriver driver;

    public AudioSourceTests()
    {
        // The runtime has to exist before Source is called: a GameObject is given no runtime and
        // joins the current one.
        rt = new Runtime(new RuntimeOptions { AudioBackend = backend });
        driver = new HeadlessDriver(rt, 10);
    }

    public void Dispose() => rt.Dispose();

    private AudioSource Source(float length, float pitch = 1f)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.Clip = new AudioClip("ding", length);
        s.Pitch = pitch;
        return s;
    }

    [Theory]
    [InlineData(1f, 1f, 1.0)]
    [InlineData(1f, 2f, 0.5)]
    [InlineData(1f, 0.5f, 2.0)]
    public void IsPlayingLastsTheClipOverThePitchInRealTime(float length, float pitch, double expected)
    {
        rt.Time.TimeScale = 0.25f;   // game time must not matter
        var s = Source(length, pitch);
        s.Play();
        double? stoppedAt = null;
        // 40 frames make 4 seconds, twice the longest expected time. A source that never stops
        // leaves stoppedAt null and fails the test instead of hanging it.
        for (int i = 0; i < 40 && stoppedAt is null; i++)
        {
            driver.Frame();
            if (!s.IsPlaying) stoppedAt = rt.Time.RealTime;
        }
        Assert.Equal(expected, stoppedAt!.Value, 6);
    }

    [Fact]
    public void LoopsPlayUntilStoppedAndStopsEndPlaying()
    {
        var s = Source(0.3f);
        s.Loop = true;
        s.Play();
        // Far longer than the 0.3 second clip, so only looping can keep it playing.
        driver.Run(5);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
        s.Loop = false;
        s.Play();
        // No frame has run since Play and looping is off, so it is the deactivation that ends the
        // playing, not the clip's length.
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void AOneShotCountsAsPlayingUntilItEnds()
    {
        // The source's own 5 second clip is never started; IsPlaying comes from the one-shot
        // alone.
        var s = Source(5f);
        s.PlayOneShot(new AudioClip("click", 0.5f));
        // A null clip is ignored and must not show up in the backend's list.
        s.PlayOneShot(null);
        Assert.True(s.IsPlaying);
        driver.Run(0.5);
        Assert.False(s.IsPlaying);
        Assert.Equal(["click"], backend.Played);
    }

    [Fact]
    public void WaitingWhileASourcePlaysEndsWithTheClip()
    {
        var s = Source(0.5f);
        double? doneAt = null;
        IEnumerator Body()
        {
            // The routine polls at the end of each frame and must see the clip end in the very
            // frame that reaches 0.5; one frame late would read 0.6.
            s.Play();
            while (s.IsPlaying) yield return Wait.EndOfFrame();
            doneAt = rt.Time.RealTime;
        }
        s.StartRoutine(Body());
        driver.Run(2);
        Assert.Equal(0.5, doneAt!.Value, 6);
    }

    [Fact]
    public void TheHeadlessBackendRecordsWhatWasPlayed()
    {
        var s = Source(1f);
        s.Play();
        s.PlayOneShot(new AudioClip("chip", 0.1f), 0.5f);
        var none = new GameObject("silent").AddComponent<AudioSource>();
        // Without a clip, Play reaches no backend and the source does not count as playing.
        none.Play();
        Assert.Equal(["ding", "chip"], backend.Played);
        Assert.False(none.IsPlaying);
        Assert.Contains(s, rt.Audio.Sources);
        s.GameObject.Destroy();
        // Destroy is deferred, so the source leaves the list only once a frame has run.
        driver.Frame();
        Assert.DoesNotContain(s, rt.Audio.Sources);
    }

    [Fact]
    public void TheHeadlessBackendKeepsOnlyTheLatestClipsButCountsThemAll()
    {
        var small = new HeadlessAudioBackend(capacity: 3);
        var s = Source(1f);
        // The backend is called directly here, so just its own bookkeeping is tested: with room
        // for three, the oldest names drop out while the counter goes on to 10.
        for (int i = 0; i < 10; i++) small.PlayOneShot(s, new AudioClip($"clip{i}", 0.1f), 1f);
        Assert.Equal(["clip7", "clip8", "clip9"], small.Played);
        Assert.Equal(10, small.PlayedCount);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void VolumesAreClamped(float set, float read)
    {
        var s = Source(1f);
        s.Volume = set;
        // The callback returns the raw value; it is clamped when the source's Gain is read.
        rt.Audio.Gain = _ => set;
        rt.Audio.MasterVolume = set;
        Assert.Equal(read, s.Volume);
        Assert.Equal(read, s.Gain);
        Assert.Equal(read, rt.Audio.MasterVolume);
    }

    [Fact]
    public void TheGamesGainIsHeardOverTheSourcesVolumeInPlaysAndOneShots()
    {
        var s = Source(1f);
        s.Volume = 0.5f;
        Assert.Equal(1f, s.Gain);
        // Gain multiplies the source's volume and, for a one-shot, its own scale as well: 0.4 x
        // 0.5 = 0.2 for the play, 0.4 x 0.5 x 0.5 = 0.1 for the chip.
        rt.Audio.Gain = source => source == s ? 0.4f : 1f;
        s.Play();
        s.PlayOneShot(new AudioClip("chip", 0.1f), 0.5f);
        Assert.Equal([("ding", 0.2f), ("chip", 0.1f)], backend.PlayedWithVolume.Select(p => (p.Clip, MathF.Round(p.Volume, 4))));
    }
}
