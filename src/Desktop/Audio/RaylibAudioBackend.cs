using System.Collections.Concurrent;
using Desktop.Sound;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the game's sources through raylib. Each clip is synthesized once into a sound; each
/// playing source gets its own alias of it so many can sound at once. Without an audio device
/// everything is silent and the game runs on.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly ClipSynthesizer synthesizer;
    private readonly Logger log;
    private readonly Dictionary<string, Raylib_cs.Sound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<Voice> oneShots = new();
    private readonly List<AudioSource> finished = new();
    private float master = 1f;

    public RaylibAudioBackend(SoundBook book, Logger log)
    {
        this.log = log;
        synthesizer = new ClipSynthesizer(book, log);
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.Warning("No audio device; the game runs silently.");
    }

    public bool Ready { get; }

    /// <summary>Synthesizes every clip not made yet, in parallel, so nothing is made while the player waits for a sound.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (!Ready) return;
        var todo = clips.Where(c => !sounds.ContainsKey(c.Name)).GroupBy(c => c.Name).Select(g => g.First()).ToArray();
        if (todo.Length == 0) return;
        var made = new ConcurrentDictionary<string, short[]?>();
        Parallel.ForEach(todo, clip => made[clip.Name] = synthesizer.Synthesize(clip));
        foreach (var clip in todo)
            sounds[clip.Name] = made.TryGetValue(clip.Name, out var pcm) && pcm is not null ? Load(pcm) : null;
    }

    public void Play(AudioSource source, AudioClip clip)
    {
        if (!Ready) return;
        Stop(source);
        var alias = Alias(clip);
        if (alias is not { } sound) return;
        var voice = new Voice(sound, source.Loop, 1f);
        Apply(voice, source);
        Raylib.PlaySound(sound);
        voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (!Ready) return;
        if (voices.Remove(source, out var voice)) Release(voice);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!Ready) return;
        if (Alias(clip) is not { } sound) return;
        var voice = new Voice(sound, false, volume);
        Raylib.SetSoundVolume(sound, source.Mute ? 0 : Math.Clamp(volume * master, 0f, 1f));
        Raylib.SetSoundPitch(sound, source.Pitch);
        Raylib.PlaySound(sound);
        oneShots.Add(voice);
    }

    public void Update(IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        if (!Ready) return;
        master = Math.Clamp(masterVolume, 0f, 1f);
        finished.Clear();
        foreach (var (source, voice) in voices)
        {
            if (source.IsDestroyed) { finished.Add(source); continue; }
            voice.Loop = source.Loop;
            Apply(voice, source);
            if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop) Raylib.PlaySound(voice.Sound);
                else finished.Add(source);
            }
        }
        foreach (var source in finished)
            Stop(source);

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (Raylib.IsSoundPlaying(shot.Sound))
            {
                Raylib.SetSoundVolume(shot.Sound, Math.Clamp(shot.Volume * master, 0f, 1f));
                continue;
            }
            Release(shot);
            oneShots.RemoveAt(i);
        }
    }

    private void Apply(Voice voice, AudioSource source)
    {
        float volume = source.Mute ? 0f : Math.Clamp(source.Volume * voice.Volume * master, 0f, 1f);
        if (volume != voice.AppliedVolume)
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            voice.AppliedVolume = volume;
        }
        if (source.Pitch != voice.AppliedPitch)
        {
            Raylib.SetSoundPitch(voice.Sound, source.Pitch);
            voice.AppliedPitch = source.Pitch;
        }
    }

    private Raylib_cs.Sound? Alias(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip.Name, out var baseSound))
        {
            var pcm = synthesizer.Synthesize(clip);
            baseSound = pcm is null ? null : Load(pcm);
            sounds[clip.Name] = baseSound;
        }
        return baseSound is { } s ? Raylib.LoadSoundAlias(s) : null;
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private static unsafe Raylib_cs.Sound Load(short[] pcm)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundBook.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var v in oneShots) Release(v);
        oneShots.Clear();
        foreach (var s in sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        public Voice(Raylib_cs.Sound sound, bool loop, float volume)
        {
            Sound = sound;
            Loop = loop;
            Volume = volume;
        }

        public Raylib_cs.Sound Sound { get; }
        public bool Loop { get; set; }
        public float Volume { get; }
        public float AppliedVolume { get; set; } = -1;
        public float AppliedPitch { get; set; } = -1;
    }
}
