namespace Engine.Audio;

/// <summary>
/// Plays nothing; remembers what was asked so tests can see it. Only the most recent clips are
/// kept (<see cref="Capacity"/>), so a long headless run does not grow by every clip it plays.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public const int DefaultCapacity = 4096;

    private readonly Queue<(string Clip, float Volume)> played = new();

    public HeadlessAudioBackend(int capacity = DefaultCapacity) => Capacity = Math.Max(1, capacity);

    /// <summary>How many of the latest clip names are kept.</summary>
    public int Capacity { get; }

    /// <summary>Names of the latest clips started, oldest first (plays and one-shots).</summary>
    public IReadOnlyList<string> Played => played.Select(p => p.Clip).ToArray();

    /// <summary>The latest clips started with the volume each started at (the source's volume over the screen's gain, or the one-shot's).</summary>
    public IReadOnlyList<(string Clip, float Volume)> PlayedWithVolume => played.ToArray();

    /// <summary>Every clip started since the backend was made, including those no longer kept.</summary>
    public long PlayedCount { get; private set; }

    public void Play(AudioSource source, AudioClip clip) => Record(clip.Name, source.Volume * source.Gain);
    public void Stop(AudioSource source) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Record(clip.Name, volume);
    public void Update(IReadOnlyList<AudioSource> sources, float masterVolume) { }
    public void Dispose() { }

    private void Record(string name, float volume)
    {
        if (played.Count == Capacity) played.Dequeue();
        played.Enqueue((name, volume));
        PlayedCount++;
    }
}
