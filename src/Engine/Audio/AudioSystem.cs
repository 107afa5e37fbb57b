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

    /// <summary>
    /// What the game puts over each source's own volume (its sound manager's master volume over
    /// the sources a screen made for itself); none: every source is heard at its own volume.
    /// </summary>
    public Func<AudioSource, float>? Gain { get; set; }

    internal float GainOf(AudioSource source)
    {
        if (Gain is not { } gain) return 1f;
        float g = gain(source);
        return float.IsNaN(g) ? 0f : Math.Clamp(g, 0f, 1f);
    }

    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void Update() => Backend.Update(sources, Muted ? 0f : masterVolume);

    public void Dispose() => Backend.Dispose();
}
