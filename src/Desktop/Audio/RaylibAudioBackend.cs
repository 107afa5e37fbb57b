using System.Runtime.InteropServices;
using Desktop.Caching;
using Desktop.Sound;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the game's sources through raylib. Each clip is synthesized once; a source playing it
/// once gets its own alias of the clip's sound, so many can sound at once, and a looping source
/// streams it as music, which loops without a gap. Without an audio device everything is silent
/// and the game runs on.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const string CacheKind = "clip";

    private readonly ClipSynthesizer synthesizer;
    private readonly DataCache? cache;
    private readonly Dictionary<string, Clip?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<short[]?>> pending = new(StringComparer.Ordinal);
    private readonly List<string> done = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<Voice> oneShots = new();
    private readonly List<AudioSource> finished = new();
    private float master = 1f;

    public RaylibAudioBackend(SoundBook book, Logger log, DataCache? cache = null)
    {
        synthesizer = new ClipSynthesizer(book, log);
        this.cache = cache;
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.Warning("No audio device; the game runs silently.");
    }

    public bool Ready { get; }

    /// <summary>
    /// Starts making every clip not made yet, in the background (from the cache where it has them),
    /// so the screen shows at once and nothing is made while the player waits for a sound; a clip
    /// played before it is ready is waited for.
    /// </summary>
    public void Prepare(IEnumerable<AudioClip> wanted)
    {
        if (!Ready) return;
        foreach (var clip in wanted)
        {
            if (clips.ContainsKey(clip.Name) || pending.ContainsKey(clip.Name)) continue;
            var c = clip;
            pending[clip.Name] = Task.Run(() => Make(c));
        }
    }

    /// <summary>The samples of a clip: filed ones when the cache has them, else synthesized and filed. Safe on any thread.</summary>
    private short[]? Make(AudioClip clip)
    {
        string key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{clip.Name}@{BitConverter.SingleToInt32Bits(clip.Length):x8}");
        if (cache?.TryRead(CacheKind, key) is { Length: > 0 } bytes && bytes.Length % 2 == 0)
            return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
        var pcm = synthesizer.Synthesize(clip);
        if (pcm is not null) cache?.Write(CacheKind, key, MemoryMarshal.AsBytes(pcm.AsSpan()));
        return pcm;
    }

    /// <summary>Turns clips made in the background into sounds (on this thread, which owns the audio device).</summary>
    private void Collect(bool all)
    {
        if (pending.Count == 0) return;
        done.Clear();
        foreach (var (name, task) in pending)
            if (all || task.IsCompleted) done.Add(name);
        foreach (var name in done)
        {
            var pcm = pending[name].Result;
            pending.Remove(name);
            clips[name] = pcm is null ? null : new Clip(pcm);
        }
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!Ready) return;
        Stop(source);
        if (Find(clip) is not { } found) return;
        var voice = source.Loop ? found.Stream() : new Voice(Raylib.LoadSoundAlias(found.Sound), 1f);
        Apply(voice, source);
        voice.Start();
        voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (!Ready) return;
        if (voices.Remove(source, out var voice)) voice.Release();
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!Ready) return;
        if (Find(clip) is not { } found) return;
        var voice = new Voice(Raylib.LoadSoundAlias(found.Sound), volume);
        voice.SetVolume(source.Mute ? 0 : Math.Clamp(volume * master, 0f, 1f));
        voice.SetPitch(source.Pitch);
        voice.Start();
        oneShots.Add(voice);
    }

    public void Update(IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        if (!Ready) return;
        Collect(all: false);
        master = Math.Clamp(masterVolume, 0f, 1f);
        finished.Clear();
        foreach (var (source, voice) in voices)
        {
            if (source.IsDestroyed) { finished.Add(source); continue; }
            voice.Loop = source.Loop;
            Apply(voice, source);
            if (!voice.Tick()) finished.Add(source);
        }
        foreach (var source in finished)
            Stop(source);

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (shot.Tick())
            {
                shot.SetVolume(Math.Clamp(shot.Volume * master, 0f, 1f));
                continue;
            }
            shot.Release();
            oneShots.RemoveAt(i);
        }
    }

    /// <summary>Refills the streamed loops between frames, so that a low frame rate (a window out of sight) does not starve them.</summary>
    public void Pump()
    {
        if (!Ready) return;
        foreach (var voice in voices.Values) voice.Feed();
    }

    private void Apply(Voice voice, AudioSource source)
    {
        voice.SetVolume(source.Mute ? 0f : Math.Clamp(source.Volume * source.Gain * voice.Volume * master, 0f, 1f));
        voice.SetPitch(source.Pitch);
    }

    private Clip? Find(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Name, out var found)) return found;
        var pcm = pending.Remove(clip.Name, out var making) ? making.Result : Make(clip);
        found = pcm is null ? null : new Clip(pcm);
        clips[clip.Name] = found;
        return found;
    }

    public void Dispose()
    {
        if (!Ready) return;
        Collect(all: true);
        foreach (var v in voices.Values) v.Release();
        voices.Clear();
        foreach (var v in oneShots) v.Release();
        oneShots.Clear();
        foreach (var c in clips.Values) c?.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A synthesized clip: its sound for playing once and, when first looped, a WAV image to stream from.</summary>
    private sealed class Clip : IDisposable
    {
        private readonly short[] pcm;
        private byte* wav;
        private int wavSize;

        public Clip(short[] pcm)
        {
            this.pcm = pcm;
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundBook.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                Sound = Raylib.LoadSoundFromWave(wave);
            }
        }

        public Raylib_cs.Sound Sound { get; }

        /// <summary>A new stream of this clip, looping; the WAV image it reads stays put until the clip goes.</summary>
        public Voice Stream()
        {
            if (wav == null)
            {
                var bytes = WavFile.FromPcm(pcm, SoundBook.SampleRate);
                wavSize = bytes.Length;
                wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
                bytes.CopyTo(new Span<byte>(wav, wavSize));
            }
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
                music.Looping = true;
                return new Voice(music);
            }
        }

        public void Dispose()
        {
            Raylib.UnloadSound(Sound);
            if (wav != null) NativeMemory.Free(wav);
            wav = null;
        }
    }

    /// <summary>One playing sound: an alias of a clip's sound, or a music stream for a loop.</summary>
    private sealed class Voice
    {
        private readonly bool streamed;
        private bool looping;
        private Raylib_cs.Sound sound;
        private Music music;
        private float appliedVolume = -1, appliedPitch = -1;

        public Voice(Raylib_cs.Sound sound, float volume)
        {
            this.sound = sound;
            Volume = volume;
        }

        public Voice(Music music)
        {
            this.music = music;
            streamed = true;
            Volume = 1f;
        }

        public float Volume { get; }

        public bool Loop
        {
            set
            {
                if (streamed) music.Looping = value;
                else looping = value;
            }
        }

        public void Start()
        {
            if (streamed) Raylib.PlayMusicStream(music);
            else Raylib.PlaySound(sound);
        }

        /// <summary>Tops up a streamed voice's buffers.</summary>
        public void Feed()
        {
            if (streamed) Raylib.UpdateMusicStream(music);
        }

        /// <summary>Keeps the voice going for a frame; false once it has finished.</summary>
        public bool Tick()
        {
            if (streamed)
            {
                Raylib.UpdateMusicStream(music);
                return Raylib.IsMusicStreamPlaying(music);
            }
            if (Raylib.IsSoundPlaying(sound)) return true;
            if (!looping) return false;
            // A sound that was played once and then set to loop starts over.
            Raylib.PlaySound(sound);
            return true;
        }

        public void SetVolume(float volume)
        {
            if (volume == appliedVolume) return;
            appliedVolume = volume;
            if (streamed) Raylib.SetMusicVolume(music, volume);
            else Raylib.SetSoundVolume(sound, volume);
        }

        public void SetPitch(float pitch)
        {
            if (pitch == appliedPitch) return;
            appliedPitch = pitch;
            if (streamed) Raylib.SetMusicPitch(music, pitch);
            else Raylib.SetSoundPitch(sound, pitch);
        }

        public void Release()
        {
            if (streamed)
            {
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
            }
            else
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
            }
        }
    }
}
