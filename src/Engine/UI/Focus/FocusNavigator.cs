using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.Physics;

namespace Engine.UI.Focus;

/// <summary>
/// The keyboard's and the gamepad's way round every screen and window: Tab (and the gamepad's
/// shoulders) walks the controls in reading order, the arrows go to the nearest control that way,
/// Enter presses the focused one. Whatever a tap reaches, the focus reaches; what a window's
/// dimming covers, it does not. The ring shows once a key has moved the focus, and a tap puts it away.
/// </summary>
public sealed class FocusNavigator
{
    // Rows of the reading order: controls whose middles lie this close in height read as one row.
    private const float RowHeight = 24f;
    // An area wider than this share of the screen is a backdrop (a tap outside a window), not a control.
    private const float BackdropShare = 0.5f;

    private readonly Runtime runtime;
    private readonly List<IFocusable> order = new();
    private readonly HashSet<GameObject> seen = new();
    private readonly Dictionary<Component, PointerTarget> wrappers = new();

    internal FocusNavigator(Runtime runtime) => this.runtime = runtime;

    /// <summary>The control that has the focus, if any.</summary>
    public IFocusable? Focused
    {
        get => focused;
        private set
        {
            if (ReferenceEquals(focused, value)) return;
            var left = focused;
            focused = value;
            if (left is not null && !left.GameObject.IsDestroyed) left.FocusLeave();
            value?.FocusEnter();
        }
    }

    private IFocusable? focused;

    /// <summary>Whether the ring is shown (the player is on the keys).</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The rectangle the ring goes round now, when it shows.</summary>
    public (Vector2 Min, Vector2 Max)? Ring => RingVisible && Focused is { CanFocus: true } f ? f.FocusArea : null;

    /// <summary>Gives a control the focus and shows the ring (null takes both away).</summary>
    public void Focus(IFocusable? control)
    {
        Focused = control;
        RingVisible = control is not null;
    }

    /// <summary>Every control the keys reach now, in the order Tab walks them.</summary>
    public IReadOnlyList<IFocusable> Order()
    {
        Gather();
        return order;
    }

    internal void Dispatch()
    {
        var input = runtime.Input;
        if (input.PointerPressed)
        {
            Focused = null;
            RingVisible = false;
        }
        if (Focused is not null && (Focused.GameObject.IsDestroyed || !Focused.CanFocus))
        {
            // A window came up over it, or the screen changed: the keys go on inside what is showing now.
            bool shown = RingVisible;
            Focused = shown ? Default(markedOnly: false) : null;
            RingVisible = Focused is not null;
        }

        if (Taken(Key.Tab))
            Step(input.IsHeld(Key.Shift) ? -1 : 1);
        else if (Taken(Key.PadRightShoulder))
            Step(1);
        else if (Taken(Key.PadLeftShoulder))
            Step(-1);

        // A window that has the keyboard to itself reads the arrows itself (pages of a list, say).
        if (input.KeyHolder is null)
        {
            if (Arrow(Key.Left, new Vector2(-1, 0))) { }
            else if (Arrow(Key.Right, new Vector2(1, 0))) { }
            else if (Arrow(Key.Up, new Vector2(0, -1))) { }
            else Arrow(Key.Down, new Vector2(0, 1));
        }

        if (input.WasPressed(Key.Enter))
        {
            var target = Focused ?? Default(markedOnly: true);
            if (target is not null)
            {
                input.Consume(Key.Enter);
                if (Focused is not null) RingVisible = true;
                target.FocusPress();
            }
        }
    }

    private bool Taken(Key key)
    {
        if (!runtime.Input.WasPressed(key)) return false;
        runtime.Input.Consume(key);
        return true;
    }

    private bool Arrow(Key key, Vector2 direction)
    {
        if (!Taken(key)) return false;
        if (Focused is not null && RingVisible && direction.Y == 0 && Focused.FocusStep((int)direction.X)) return true;
        if (Focused is null || !RingVisible)
        {
            Focus(Focused ?? Default(markedOnly: false));
            return true;
        }
        var from = Middle(Focused);
        IFocusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in Order())
        {
            if (ReferenceEquals(c, Focused)) continue;
            var d = Middle(c) - from;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best is not null) Focus(best);
        return true;
    }

    private void Step(int by)
    {
        var list = Order();
        if (list.Count == 0)
        {
            Focus(null);
            return;
        }
        int at = Focused is null || !RingVisible ? -1 : IndexOf(list, Focused);
        int next = at < 0 ? (by > 0 ? 0 : list.Count - 1) : ((at + by) % list.Count + list.Count) % list.Count;
        Focus(list[next]);
    }

    private static int IndexOf(IReadOnlyList<IFocusable> list, IFocusable f)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], f)) return i;
        return -1;
    }

    private IFocusable? Default(bool markedOnly)
    {
        var list = Order();
        foreach (var c in list)
            if (c.GameObject.GetComponent<FocusDefault>() is { Enabled: true }) return c;
        return markedOnly || list.Count == 0 ? null : list[0];
    }

    private static Vector2 Middle(IFocusable f)
    {
        var (min, max) = f.FocusArea;
        return (min + max) / 2;
    }

    /// <summary>The reachable controls of the screen (of the window that has the keyboard, when one has), in reading order.</summary>
    private void Gather()
    {
        order.Clear();
        seen.Clear();
        var scope = (runtime.Input.KeyHolder as Component)?.GameObject;
        var all = runtime.Components;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is IFocusable f && all[i].IsActiveAndEnabled) Consider(f, scope);
        }
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is IFocusable || !c.IsActiveAndEnabled || c is not (IPointerClickHandler or IPointerDownHandler)) continue;
            if (seen.Contains(c.GameObject) || c.GameObject.GetComponent<IFocusable>() is not null) continue;
            if (!wrappers.TryGetValue(c, out var w))
            {
                var element = c.GetComponent<UiElement>();
                var area = element is null ? c.GetComponent<HitArea>() : null;
                if (element is null && area is null) continue;
                w = new PointerTarget(c, element, area);
                wrappers[c] = w;
            }
            Consider(w, scope);
        }
        if (wrappers.Count > 0 && wrappers.Count > order.Count * 4 + 64)
        {
            foreach (var dead in wrappers.Keys.Where(k => k.IsDestroyed).ToList()) wrappers.Remove(dead);
        }
        SortReading(order);
    }

    private void Consider(IFocusable f, GameObject? scope)
    {
        if (scope is not null && !Inside(f.GameObject, scope)) return;
        if (!seen.Add(f.GameObject)) return;
        if (!f.CanFocus)
        {
            seen.Remove(f.GameObject);
            return;
        }
        var (min, max) = f.FocusArea;
        var size = max - min;
        if (size.X * size.Y > Camera.ReferenceWidth * Camera.ReferenceHeight * BackdropShare) return;
        order.Add(f);
    }

    private static bool Inside(GameObject go, GameObject scope)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject == scope) return true;
        return false;
    }

    private static void SortReading(List<IFocusable> list)
    {
        var keyed = list.Select((f, i) => (f, m: Middle(f), i)).OrderBy(x => x.m.Y).ThenBy(x => x.i).ToList();
        list.Clear();
        int start = 0;
        while (start < keyed.Count)
        {
            int end = start + 1;
            while (end < keyed.Count && keyed[end].m.Y - keyed[start].m.Y <= RowHeight) end++;
            foreach (var x in keyed.Skip(start).Take(end - start).OrderBy(x => x.m.X).ThenBy(x => x.i)) list.Add(x.f);
            start = end;
        }
    }
}
