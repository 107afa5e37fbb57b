namespace Engine.Audio;

/// <summary>The listener: the master volume and the sources that exist.</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> sources = new();
    private float masterVolume = 1f;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>The listener's volume, 0 to 1, over every source.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Mutes everything (the program's M key) without touching the game's own settings.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void Update() => Backend.Update(sources, Muted ? 0f : masterVolume);

    public void Dispose() => Backend.Dispose();
}
