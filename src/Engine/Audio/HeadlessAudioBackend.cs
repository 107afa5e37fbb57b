namespace Engine.Audio;

/// <summary>Plays nothing; remembers what was asked so tests can see it.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<string> played = new();

    /// <summary>Names of the clips started, in order (plays and one-shots).</summary>
    public IReadOnlyList<string> Played => played;

    public void Play(AudioSource source, AudioClip clip) => played.Add(clip.Name);
    public void Stop(AudioSource source) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => played.Add(clip.Name);
    public void Update(IReadOnlyList<AudioSource> sources, float masterVolume) { }
    public void Dispose() { }
}
