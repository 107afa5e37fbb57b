using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Desktop.App;

/// <summary>Every sprite name the objects of the running game hold, shown or not (windows not open yet, other states).</summary>
public static class SpriteNames
{
    public static List<string> In(Runtime runtime)
    {
        var names = new List<string>();
        foreach (var root in runtime.Screens.AllRoots())
            Collect(root, names);
        return names;
    }

    private static void Collect(GameObject go, List<string> names)
    {
        if (go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case SpriteRenderer s: Add(s.Sprite); break;
                case UiImage i: Add(i.Sprite); break;
                case ParticleEmitter p: Add(p.Sprite); break;
                case LineRenderer l: Add(l.Texture); Add(l.DotSprite); break;
            }
        }
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, names);

        void Add(string? name)
        {
            if (!string.IsNullOrEmpty(name)) names.Add(name);
        }
    }
}
