using Engine.Audio;
using Engine.Core;

namespace Engine.Resources;

/// <summary>Named resources: sprites, templates and clips found by name ("cards/CA1", "chipstack").</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> items = new(StringComparer.Ordinal);

    public void Register(string name, object resource) => items[name] = resource;

    public void RegisterSprite(string name, float width, float height) => items[name] = new Sprite(name, width, height);

    public bool Contains(string name) => items.ContainsKey(name);

    /// <summary>The resource of this name and kind, or null.</summary>
    public T? Load<T>(string name) where T : class => items.TryGetValue(name, out var o) ? o as T : null;

    public IEnumerable<Sprite> Sprites => items.Values.OfType<Sprite>();
    public IEnumerable<AudioClip> Clips => items.Values.OfType<AudioClip>();
    public IEnumerable<Template> Templates => items.Values.OfType<Template>();
}
