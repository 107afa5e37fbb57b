using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.UI.Focus;

/// <summary>
/// A control made of pointer handlers alone (a chip, a tab, a shop card): reached and pressed as
/// the pointer reaches and taps it, through its interface rectangle or its world hit area.
/// </summary>
internal sealed class PointerTarget : IFocusable
{
    private readonly Component handler;
    private readonly UiElement? element;
    private readonly HitArea? area;

    public PointerTarget(Component handler, UiElement? element, HitArea? area)
    {
        this.handler = handler;
        this.element = element;
        this.area = area;
    }

    public GameObject GameObject => handler.GameObject;

    public bool CanFocus
    {
        get
        {
            if (!handler.IsActiveAndEnabled) return false;
            if (element is not null) return element.RaycastTarget && FocusReach.Interface(element);
            if (area is null || !area.IsActiveAndEnabled) return false;
            var (min, max) = FocusArea;
            var middle = (min + max) / 2;
            if (!FocusReach.Open(handler.Runtime, middle)) return false;
            return handler.Runtime.Pointer.HitTest(middle) == GameObject;
        }
    }

    public (Vector2 Min, Vector2 Max) FocusArea => element is not null ? element.CanvasRect() : area is not null ? FocusReach.Area(area) : default;

    public void FocusPress()
    {
        var (min, max) = FocusArea;
        handler.Runtime.Pointer.Press(GameObject, (min + max) / 2);
    }
}
