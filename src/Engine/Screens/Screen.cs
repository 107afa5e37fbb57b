using Engine.Core;

namespace Engine.Screens;

/// <summary>A loaded screen: its entry in the screen list and its root objects.</summary>
public sealed class Screen
{
    internal readonly List<GameObject> Roots = new();

    internal Screen(ScreenEntry entry) => Entry = entry;

    public ScreenEntry Entry { get; }
    public string Name => Entry.Name;
    public int Index => Entry.Index;
    public string Side => Entry.Side;
    public IReadOnlyList<GameObject> RootObjects => Roots;
    public bool IsLoaded { get; internal set; }

    public override string ToString() => $"{Side}/{Index} {Name}";
}
