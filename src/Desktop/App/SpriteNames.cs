using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Desktop.App;

/// <summary>
/// Every sprite name the objects of the running game hold: all of them (windows not open yet, other
/// states), or only those of active objects. Active objects also give what their first update
/// shows before anything moves: a machine's symbols at rest and its line lamps lit.
/// </summary>
public static class SpriteNames
{
    public static List<string> In(Runtime runtime, bool activeOnly = false)
    {
        var names = new List<string>();
        foreach (var root in runtime.Screens.AllRoots())
            Collect(root, names, activeOnly);
        return names;
    }

    private static void Collect(GameObject go, List<string> names, bool activeOnly)
    {
        if (go.IsDestroyed || (activeOnly && !go.ActiveInHierarchy)) return;
        foreach (var c in go.Components)
        {
            if (activeOnly && !c.Enabled) continue;
            switch (c)
            {
                case SpriteRenderer s: Add(s.Sprite); break;
                case UiImage i: Add(i.Sprite); break;
                case ParticleEmitter p: Add(p.Sprite); break;
                case LineRenderer l: Add(l.Texture); Add(l.DotSprite); break;
                case LineButtonBehavior b: Add(b.normalSprite); Add(b.pressedSprite); break;
                case SlotController slot:
                    foreach (var icon in slot.slotIcons)
                    {
                        Add(icon?.iconSprite);
                        if (!activeOnly) Add(icon?.iconBlur);
                    }
                    break;
            }
        }
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, names, activeOnly);

        void Add(string? name)
        {
            if (!string.IsNullOrEmpty(name)) names.Add(name);
        }
    }
}
