using Engine.Core;

namespace Vexo;

/// <summary>An authored win effect: the tags it answers to and the template that builds it.</summary>
public sealed class WinSymbolPrefab
{
    public WinSymbolPrefab(string winTag, Template template)
    {
        this.winTag = winTag ?? "";
        Template = template;
    }

    public readonly string winTag;

    public string WinTag => winTag;

    public Template Template { get; }

    /// <summary>The first entry whose tag contains <paramref name="tag"/> (ordinal), in list order.</summary>
    public static WinSymbolPrefab? FindByTag(IEnumerable<WinSymbolPrefab?>? prefabs, string tag)
    {
        if (prefabs is null) return null;
        foreach (var p in prefabs)
            if (p is not null && p.winTag.Contains(tag ?? "", StringComparison.Ordinal)) return p;
        return null;
    }
}
