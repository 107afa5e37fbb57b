namespace Engine.Audio;

/// <summary>What makes the sound heard. The engine keeps all the timing; a backend only plays.</summary>
public interface IAudioBackend : IDisposable
{
    void Play(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);
    /// <summary>Once a frame, so volume and pitch changes are heard.</summary>
    void Update(IReadOnlyList<AudioSource> sources, float masterVolume);
}
