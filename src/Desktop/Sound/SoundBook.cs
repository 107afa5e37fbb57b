namespace Desktop.Sound;

/// <summary>
/// The synthesizers of every named sound. A synthesizer gets the clip's length in seconds and
/// returns mono samples in [-1, 1] at <see cref="SampleRate"/>.
/// </summary>
public sealed class SoundBook
{
    public const int SampleRate = 44100;

    private readonly Dictionary<string, Func<float, float[]>> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Func<float, float[]>> Entries => entries;

    public void Add(string name, Func<float, float[]> synthesize) => entries[name] = synthesize;

    public bool Contains(string name) => entries.ContainsKey(name);
}
