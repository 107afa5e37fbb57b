/*
 * Runs the slot's sound controller on a headless runtime with a memory store and checks its
 * settings, music fades, one-shots, reel loop and mute key. The nested rig fills the store, builds
 * the runtime, adds the controller with its music and plays one frame, so each test begins with
 * the music just started or held off by the settings. Music settles at a tenth of the master
 * volume after a fade of one second, which explains the run lengths and expected levels
 * throughout. Passing one store to two rigs stands for leaving a screen and coming back.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Vexo;

namespace GameTests.Sound;

public class SoundMasterTests
{
    private static readonly AudioClip Music = new("music", 16f);
    private static readonly AudioClip Other = new("other", 16f);
    private static readonly AudioClip Ding = new("ding", 0.5f);

    private sealed class Rig : IDisposable
    {
        public Rig(IPersistentStore? store = null, Action<IPersistentStore>? before = null)
        {
            Store = store ?? new MemoryStore();
            // Must run before the runtime and controller exist, so that the controller finds these
            // values when it reads its settings.
            before?.Invoke(Store);
            Runtime = new Runtime(new RuntimeOptions { Store = Store });
            Driver = new HeadlessDriver(Runtime, 35);
            Sound = new GameObject("sound").AddComponent<SlotSoundController>();
            // Assigned before the first frame, because after that frame the tests expect the
            // channel to be playing this clip already.
            Sound.music = Music;
            Sound.GameObject.AddComponent<SoundMuteKey>();
            Driver.Frame();
        }

        public IPersistentStore Store { get; }
        public Runtime Runtime { get; }
        public HeadlessDriver Driver { get; }
        public SlotSoundController Sound { get; }
        public AudioSource Channel => Sound.musicSource!;

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void AFirstStartWritesTheDefaultsAndFadesTheMusicInToATenthOverOneSecond()
    {
        using var rig = new Rig();
        Assert.Equal(1, rig.Store.GetInt(SoundMaster.SoundKey));
        Assert.Equal(1, rig.Store.GetInt(SoundMaster.MusicKey));
        Assert.Equal(1f, rig.Store.GetFloat(SoundMaster.VolumeKey));
        Assert.True(rig.Channel.IsPlaying);
        // One frame of a one-second fade at 35 frames a second is about 0.1 / 35 = 0.003, so the
        // bound of 0.01 catches music that starts at full level.
        Assert.InRange(rig.Channel.Volume, 0f, 0.01f);

        rig.Driver.Run(0.5);
        Assert.InRange(rig.Channel.Volume, 0.02f, 0.08f);
        rig.Driver.Run(0.6);
        Assert.Equal(0.1f, rig.Channel.Volume, 4);
        Assert.False(rig.Sound.MusicFading);
    }

    /// <summary>
    /// A switch is on only above zero: -3 reads as off, which rules out a test for non-zero, and 2
    /// reads as on, which rules out a test for exactly one. Volume is limited to 0 to 1, so 7.5
    /// gives 1 and -2 gives 0. NaN compares false with both bounds and would slip through a plain
    /// clamp, yet it must read as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f, false, true, 1f)]
    [InlineData(-3, 2, 0.4f, false, true, 0.4f)]
    [InlineData(2, 0, 7.5f, true, false, 1f)]
    [InlineData(1, 1, -2f, true, true, 0f)]
    [InlineData(1, 1, float.NaN, true, true, 1f)]
    public void StoredSettingsAreReadAsTheyStandWithTheVolumeKeptWithinRange(int sound, int music, float volume, bool soundOn, bool musicOn, float expected)
    {
        using var rig = new Rig(before: s =>
        {
            s.SetInt(SoundMaster.SoundKey, sound);
            s.SetInt(SoundMaster.MusicKey, music);
            s.SetFloat(SoundMaster.VolumeKey, volume);
        });
        Assert.Equal(soundOn, rig.Sound.SoundOn);
        Assert.Equal(musicOn, rig.Sound.MusicOn);
        Assert.Equal(expected, rig.Sound.Volume);
        Assert.Equal(musicOn, rig.Channel.IsPlaying);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void ASetVolumeIsClampedStoredAndApplied(float asked, float stored)
    {
        using var rig = new Rig();
        // Runs past the one-second fade, so the level checked below comes from the new volume and
        // not from a fade in progress.
        rig.Driver.Run(1.2);
        rig.Sound.SetVolume(asked);
        Assert.Equal(stored, rig.Store.GetFloat(SoundMaster.VolumeKey));
        // The music channel carries the tenth and the loop source the full value: a stored 0.3
        // gives 0.03 on the first and 0.3 on the second.
        Assert.Equal(stored * 0.1f, rig.Channel.Volume, 4);
        Assert.Equal(stored, rig.Sound.aSloop!.Volume, 4);
    }

    [Fact]
    public void AVolumeChangedWhileTheMusicFadesInIsWhereTheMusicSettles()
    {
        using var rig = new Rig();
        rig.Driver.Run(0.4);
        // The change lands about 0.4 seconds into the fade. The fade has to end at 0.5 * 0.1 =
        // 0.05 and not at the 0.1 it was heading for when it began.
        rig.Sound.SetVolume(0.5f);
        rig.Driver.Run(1.2);
        Assert.Equal(0.05f, rig.Channel.Volume, 4);
        Assert.True(rig.Channel.IsPlaying);
    }

    [Fact]
    public void ElevenOneShotsInAFrameMakeTenSourcesAndTheEleventhNeverCallsBack()
    {
        using var rig = new Rig();
        int called = 0;
        // No frame runs inside the loop, so no source can finish and be released; all eleven
        // requests compete for ten places. The eleventh is dropped and not queued, which is why
        // the count of callbacks stays at ten after the half-second clips have ended.
        for (int i = 0; i < 11; i++) rig.Sound.PlayClip(0f, Ding, () => called++);
        Assert.Equal(10, rig.Sound.tempAudioSources.Count);
        rig.Driver.Run(1.0);
        Assert.Equal(10, called);
        Assert.Empty(rig.Sound.tempAudioSources);
    }

    [Fact]
    public void ADelayedOneShotStillPlaysAfterEverythingWasStoppedAndNothingPlaysWhileTheSoundIsOff()
    {
        using var rig = new Rig();
        var played = (HeadlessAudioBackend)rig.Runtime.Audio.Backend;
        rig.Sound.PlayClip(1.5f, Ding);
        // Stopping everything does not cancel a clip still waiting for its delay. The 1.5 seconds
        // run on: nothing is heard at 1.3, and the clip has played by 1.7.
        rig.Sound.StopAllClip(false);
        rig.Driver.Run(1.3);
        Assert.DoesNotContain("ding", played.Played);
        rig.Driver.Run(0.4);
        Assert.Contains("ding", played.Played);

        rig.Sound.SetSound(false);
        bool called = false;
        // With the sound off the request is dropped whole, callback included, so callers must not
        // wait for it.
        rig.Sound.PlayClip(0f, Other, () => called = true);
        rig.Driver.Run(0.5);
        Assert.DoesNotContain("other", played.Played);
        Assert.False(called);
    }

    [Fact]
    public void TurningTheMusicOffFadesItOutAndOnAgainMidFadeRestartsItFromSilence()
    {
        using var rig = new Rig();
        rig.Driver.Run(1.2);
        rig.Sound.SetMusic(false);
        Assert.Equal(0, rig.Store.GetInt(SoundMaster.MusicKey));
        rig.Driver.Run(0.5);
        Assert.True(rig.Channel.IsPlaying);
        Assert.InRange(rig.Channel.Volume, 0.02f, 0.08f);

        rig.Sound.SetMusic(true);
        Assert.True(rig.Channel.IsPlaying);
        // Checked without a frame in between. Halfway out the level is near 0.05, and switching on
        // must drop it to exactly 0 at once and fade in anew, not climb from where it was.
        Assert.Equal(0f, rig.Channel.Volume);
        rig.Driver.Run(1.1);
        Assert.Equal(0.1f, rig.Channel.Volume, 4);

        rig.Sound.SetMusic(false);
        rig.Driver.Run(1.1);
        Assert.False(rig.Channel.IsPlaying);
        Assert.Equal(0f, rig.Channel.Volume);
    }

    [Fact]
    public void TheSameTrackChangesNothingAndAnotherCutsToItWithoutAFade()
    {
        using var rig = new Rig();
        rig.Driver.Run(1.2);
        // The clip is already playing, so the call must neither restart it nor begin a fade.
        rig.Sound.SetMusicAndPlay(Music);
        Assert.False(rig.Sound.MusicFading);
        Assert.Equal(0.1f, rig.Channel.Volume, 4);

        rig.Sound.SetMusicAndPlay(Other);
        // Again no frame has passed: the other clip is in place at full music level as soon as the
        // call returns.
        Assert.Same(Other, rig.Channel.Clip);
        Assert.Equal(0.1f, rig.Channel.Volume, 4);
        Assert.False(rig.Sound.MusicFading);
    }

    [Fact]
    public void TheReelLoopOutlivesTheSoundSwitchAndStopAllEndsItWithItsCallbackWhileTheMusicPlaysOn()
    {
        using var rig = new Rig();
        var reels = new AudioClip("reels", 1f);
        bool ended = false;
        rig.Sound.PlayLoopClip(0f, reels, () => ended = true);
        rig.Driver.Frame();
        rig.Sound.SetSound(false);
        // Two seconds is twice the clip's length, so a source still playing proves both that it
        // loops and that the switch left it alone.
        rig.Driver.Run(2.0);
        Assert.True(rig.Sound.aSloop!.IsPlaying);
        Assert.False(ended);

        // Ends the loop and lets its callback run within two frames; the music channel is expected
        // to keep playing after this call.
        rig.Sound.StopAllClip(false);
        rig.Driver.Frames(2);
        Assert.True(ended);
        Assert.True(rig.Channel.IsPlaying);
    }

    [Fact]
    public void TheMuteKeyTurnsEverythingOffForTheNextScreenAndTheNextRunAndBackOn()
    {
        var store = new MemoryStore();
        using (var rig = new Rig(store))
        {
            // The key has to stay down across a frame for the mute component to see the press; it
            // is released in the next one.
            rig.Runtime.Input.KeyDown(Key.M);
            rig.Driver.Frame();
            rig.Runtime.Input.KeyUp(Key.M);
            rig.Driver.Frame();
            Assert.True(rig.Sound.Muted);
        }
        // A second runtime on the same store. Its music clip is set as usual, so silence here can
        // only come from the settings the first run saved.
        using (var next = new Rig(store))
        {
            Assert.False(next.Sound.SoundOn);
            Assert.False(next.Sound.MusicOn);
            Assert.False(next.Channel.IsPlaying);
            next.Sound.ToggleMute();
            Assert.True(next.Sound.SoundOn && next.Sound.MusicOn);
            Assert.Equal(1, store.GetInt(SoundMaster.SoundKey));
        }
    }

    [Fact]
    public void TheMasterVolumeIsHeardOnceOverEverySourceOfTheScreenEvenOneMadeAndPlayedAtOnce()
    {
        using var rig = new Rig();
        var played = (HeadlessAudioBackend)rig.Runtime.Audio.Backend;
        rig.Sound.SetVolume(0.3f);
        rig.Sound.PlayClip(0f, Ding);
        var screens = new GameObject("button").AddComponent<AudioSource>();
        // Played straight after the source is made, before any frame, so the master volume must
        // already be in force on new sources.
        screens.PlayOneShot(Other);
        var table = new GameObject("table").AddComponent<AudioSource>();
        // This source multiplies nothing further: it sets 0.3 itself and must be heard at 0.3, not
        // at 0.3 * 0.3 = 0.09.
        table.KeepsOwnVolume = true;
        table.Volume = rig.Sound.Volume;
        table.Clip = new AudioClip("chip", 0.2f);
        table.Play();

        // Music is left out because it plays at its own lower level. ToDictionary throws on a
        // repeated key, so this also proves that each other clip was played once.
        var heard = played.PlayedWithVolume.Where(p => p.Clip != "music").ToDictionary(p => p.Clip, p => p.Volume);
        Assert.Equal(0.3f, heard["ding"], 4);
        Assert.Equal(0.3f, heard["other"], 4);
        Assert.Equal(0.3f, heard["chip"], 4);

        rig.Sound.GameObject.Destroy();
        rig.Driver.Frame();
        // Once the manager is destroyed its volume must no longer weigh on sources that live on.
        Assert.Equal(1f, screens.Gain);
    }

    [Fact]
    public void OnlyOneManagerIsRegisteredAndTheSlotOneIsTheCommonOneToo()
    {
        using var rig = new Rig();
        var second = new GameObject("second").AddComponent<SoundMaster>();
        // The surplus manager is gone only after a frame, and the first one stays registered under
        // both the common and the slot type.
        rig.Driver.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Sound, SoundMaster.Instance);
        Assert.Same(rig.Sound, SlotSoundController.Instance);
    }
}
