using System.Collections;
using System.Reflection;
using Desktop.Art;
using Desktop.Sound;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;
using Screens;

namespace Desktop.Tests;

/// <summary>
/// Every screen is built headless and every sprite and sound name its objects use is looked up
/// in the program's art and sound books, so a name without a painter or a synthesizer fails here
/// instead of showing as an empty square or a silence in the window.
/// </summary>
public class NamedArtAndSoundTests
{
    private static readonly ArtBook Art = ArtCatalog.Build();
    private static readonly SoundBook Sounds = SoundCatalog.Build();

    public static TheoryData<string> ScreenNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.BuildAll().Entries) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void EveryNameAScreenUsesHasAPainterOrASynthesizer(string screen)
    {
        var used = NamesUsedBy(screen);
        Assert.NotEmpty(used.Sprites);
        var missing = Missing(used, Art.Contains, Sounds.Contains);
        Assert.True(missing.Count == 0, screen + " uses names the program cannot paint or sound:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void ANameWithoutItsPainterIsReportedByName()
    {
        var used = NamesUsedBy("Hub");
        var missing = Missing(used, name => name != "hub/coin" && Art.Contains(name), Sounds.Contains);
        Assert.StartsWith("no painter for hub/coin (used by ", Assert.Single(missing));
    }

    [Fact]
    public void ASoundWithoutItsSynthesizerIsReportedByName()
    {
        var used = NamesUsedBy("Hub");
        var missing = Missing(used, Art.Contains, name => name != "hub/music" && Sounds.Contains(name));
        Assert.StartsWith("no sound for hub/music (used by ", Assert.Single(missing));
    }

    private static List<string> Missing(UsedNames used, Func<string, bool> painted, Func<string, bool> synthesized) =>
        used.Sprites.Where(u => !painted(u.Key)).Select(u => $"no painter for {u.Key} (used by {u.Value})")
            .Concat(used.Clips.Where(u => !synthesized(u.Key)).Select(u => $"no sound for {u.Key} (used by {u.Value})"))
            .Concat(used.Either.Where(u => !painted(u.Key) && !synthesized(u.Key)).Select(u => $"no painter or sound for {u.Key} (used by {u.Value})"))
            .Order(StringComparer.Ordinal).ToList();

    /// <summary>The names one screen uses, each with the first place it was seen.</summary>
    private sealed class UsedNames
    {
        public Dictionary<string, string> Sprites { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, string> Clips { get; } = new(StringComparer.Ordinal);

        /// <summary>Names held in a game object's own fields: a sprite or a sound, by their prefix.</summary>
        public Dictionary<string, string> Either { get; } = new(StringComparer.Ordinal);

        public void Sprite(string? name, string where)
        {
            if (!string.IsNullOrEmpty(name)) Sprites.TryAdd(name, where);
        }

        public void Clip(string? name, string where)
        {
            if (!string.IsNullOrEmpty(name)) Clips.TryAdd(name, where);
        }
    }

    /// <summary>
    /// Builds <paramref name="screen"/> in a fresh game, lets it start, and gathers the names of its
    /// registered sprites and clips, its renderers, images, buttons, lines, particles and audio
    /// sources, and of every name its components keep in their fields (templates built too).
    /// </summary>
    private static UsedNames NamesUsedBy(string screen)
    {
        var audio = new HeadlessAudioBackend();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Seed = 3,
            Store = new MemoryStore(),
            ScreenList = ScreenCatalog.BuildAll(),
            AudioBackend = audio,
            Log = new Logger(new CapturedLog()),
        });
        var driver = new HeadlessDriver(runtime, 60);
        runtime.Screens.LoadNow(screen);
        driver.Frames(3);

        var used = new UsedNames();
        var prefixes = NamePrefixes();
        var templates = new HashSet<Template>();
        var scratch = GameObject.Create("Template Scratch", null, System.Numerics.Vector3.Zero);
        var queue = new Queue<Template>();
        foreach (var template in runtime.Resources.Templates)
            if (templates.Add(template)) queue.Enqueue(template);

        var seen = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        while (true)
        {
            foreach (var component in runtime.Components.ToArray())
            {
                if (!seen.Add(component)) continue;
                Collect(component, used, prefixes, t => { if (templates.Add(t)) queue.Enqueue(t); });
            }
            if (queue.Count == 0) break;
            queue.Dequeue().Instantiate(scratch.Transform);
            driver.Frame();
        }
        // The resources last, so a name is reported where an object uses it when one does.
        foreach (var sprite in runtime.Resources.Sprites) used.Sprite(sprite.Name, "the resources");
        foreach (var clip in runtime.Resources.Clips) used.Clip(clip.Name, "the resources");
        foreach (var name in audio.Played) used.Clip(name, "a sound played");
        return used;
    }

    /// <summary>The beginnings of the names the books know ("hub/", "roulette_", "cards/"), to tell names from other texts.</summary>
    private static string[] NamePrefixes() =>
        Art.Entries.Keys.Concat(Sounds.Entries.Keys)
            .Select(n => n[..(n.IndexOfAny(['/', '_']) + 1)])
            .Where(p => p.Length > 1).Distinct().ToArray();

    private static void Collect(Component component, UsedNames used, string[] prefixes, Action<Template> template)
    {
        string where = component.GameObject.Name + "." + component.GetType().Name;
        switch (component)
        {
            case SpriteRenderer r: used.Sprite(r.Sprite, where); break;
            case UiImage i: used.Sprite(i.Sprite, where); break;
            case LineRenderer l: used.Sprite(l.Texture, where); used.Sprite(l.DotSprite, where); break;
            case ParticleEmitter p: used.Sprite(p.Sprite, where); break;
            case AudioSource s: used.Clip(s.Clip?.Name, where); break;
        }
        if (component.GetType().Assembly == typeof(Component).Assembly) return;
        Fields(component, where, used, prefixes, template, depth: 0);
    }

    /// <summary>The names a game component keeps: clips, templates, and strings that begin like a painted or synthesized name.</summary>
    private static void Fields(object owner, string where, UsedNames used, string[] prefixes, Action<Template> template, int depth)
    {
        for (var type = owner.GetType(); type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string at = where + "." + field.Name;
                foreach (var value in Values(field.GetValue(owner)))
                {
                    switch (value)
                    {
                        case AudioClip clip: used.Clip(clip.Name, at); break;
                        case Template t: template(t); break;
                        case string s when prefixes.Any(p => s.StartsWith(p, StringComparison.Ordinal)): used.Either.TryAdd(s, at); break;
                        case not null when depth < 2 && IsGameData(value.GetType()): Fields(value, at, used, prefixes, template, depth + 1); break;
                    }
                }
            }
        }
    }

    /// <summary>The value itself, or the items of an array or list (not of a string).</summary>
    private static IEnumerable<object?> Values(object? value)
    {
        if (value is not string && value is IList list)
        {
            foreach (var item in list) yield return item;
            yield break;
        }
        yield return value;
    }

    /// <summary>A plain data object of the game (a slot symbol's icon, a machine's settings), not a component or a delegate.</summary>
    private static bool IsGameData(Type type) =>
        type.IsClass && !typeof(Component).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && type.Assembly != typeof(Component).Assembly && type.Assembly != typeof(object).Assembly
        && type != typeof(GameObject);
}
