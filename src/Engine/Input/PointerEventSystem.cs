using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns the pointer's state into events: interface controls first, top-most first, then world
/// objects with hit areas. Handlers are looked for on the hit object and then up its parents.
/// </summary>
public sealed class PointerEventSystem
{
    private const float DragThreshold = 6f;

    private readonly Runtime runtime;
    private readonly List<UiElement> uiAll = new();
    private readonly List<UiElement> uiOrder = new();
    private readonly List<Canvas> canvases = new();
    private int uiVersion = -1;
    private GameObject? hovered;
    private GameObject? pressed;
    private GameObject? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition = new(-1, -1);

    internal PointerEventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>When false no pointer events are sent (the program turns it off while the window has no focus).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object under the pointer now, if any.</summary>
    public GameObject? Hovered => hovered;

    internal void Dispatch()
    {
        var input = runtime.Input;
        if (!Enabled) return;
        var pos = input.PointerPosition;
        // The first placement of the pointer has no delta, but it is a move all the same.
        bool moved = input.PointerDelta != Vector2.Zero || pos != lastPosition;
        lastPosition = pos;
        if (!moved && !input.PointerPressed && !input.PointerReleased && !input.PointerHeld && hovered is null)
            return;

        // Made only when an event is sent: a pointer resting over a control costs a hit test and nothing more.
        PointerEventData? data = null;

        var over = input.PointerInside ? HitTest(pos) : null;
        if (hovered is not null && (hovered.IsDestroyed || !hovered.ActiveInHierarchy)) hovered = null;
        if (over != hovered)
        {
            if (hovered is not null) Send<IPointerExitHandler>(hovered, Data(), (h, d) => h.OnPointerExit(d));
            hovered = over;
            if (data is not null) data.PointerEnter = hovered;
            if (over is not null) Send<IPointerEnterHandler>(over, Data(), (h, d) => h.OnPointerEnter(d));
        }

        if (input.PointerPressed)
        {
            pressPosition = pos;
            Data().PressPosition = pos;
            pressed = over is null ? null : HandlerObject<IPointerDownHandler>(over) ?? HandlerObject<IPointerClickHandler>(over) ?? HandlerObject<IPointerUpHandler>(over);
            dragTarget = over is null ? null : HandlerObject<IDragHandler>(over) ?? HandlerObject<IBeginDragHandler>(over);
            dragging = false;
            Data().PointerPress = pressed;
            if (over is not null) Send<IPointerDownHandler>(over, Data(), (h, d) => h.OnPointerDown(d));
        }

        if (input.PointerHeld && dragTarget is not null && !dragTarget.IsDestroyed)
        {
            if (!dragging && Vector2.Distance(pos, pressPosition) >= DragThreshold)
            {
                dragging = true;
                var d0 = Data();
                d0.PointerDrag = dragTarget;
                d0.Dragging = true;
                SendTo<IBeginDragHandler>(dragTarget, d0, (h, d) => h.OnBeginDrag(d));
                if (pressed is not null && pressed != dragTarget)
                {
                    SendTo<IPointerUpHandler>(pressed, d0, (h, d) => h.OnPointerUp(d));
                    pressed = null;
                }
            }
            if (dragging && moved)
            {
                var d1 = Data();
                d1.PointerDrag = dragTarget;
                d1.Dragging = true;
                SendTo<IDragHandler>(dragTarget, d1, (h, d) => h.OnDrag(d));
            }
        }

        if (input.PointerReleased)
        {
            var d2 = Data();
            d2.PointerPress = pressed;
            d2.PointerDrag = dragTarget;
            d2.Dragging = dragging;
            if (pressed is not null && !pressed.IsDestroyed)
            {
                SendTo<IPointerUpHandler>(pressed, d2, (h, d) => h.OnPointerUp(d));
                var clickOver = over is null ? null : HandlerObject<IPointerClickHandler>(over);
                if (clickOver == pressed && pressed.ActiveInHierarchy)
                    SendTo<IPointerClickHandler>(pressed, d2, (h, d) => h.OnPointerClick(d));
            }
            if (dragging && dragTarget is not null && !dragTarget.IsDestroyed)
            {
                if (over is not null) Send<IDropHandler>(over, d2, (h, d) => h.OnDrop(d));
                SendTo<IEndDragHandler>(dragTarget, d2, (h, d) => h.OnEndDrag(d));
            }
            pressed = null;
            dragTarget = null;
            dragging = false;
        }

        PointerEventData Data() => data ??= new PointerEventData
        {
            PointerId = input.PointerId,
            Position = pos,
            Delta = input.PointerDelta,
            PressPosition = pressPosition,
            WorldPosition = runtime.MainCamera?.ScreenToWorldOnPlane(pos) ?? Vector3.Zero,
            PointerEnter = hovered,
        };
    }

    /// <summary>
    /// Presses an object from the keys, as a tap on its middle would: pointer down, up and click
    /// to the handlers on it (or above it), without moving the player's pointer.
    /// </summary>
    public void Press(GameObject target, Vector2 canvasPoint)
    {
        var data = new PointerEventData
        {
            PointerId = runtime.Input.PointerId,
            Position = canvasPoint,
            PressPosition = canvasPoint,
            WorldPosition = runtime.MainCamera?.ScreenToWorldOnPlane(canvasPoint) ?? Vector3.Zero,
            PointerEnter = target,
        };
        var down = HandlerObject<IPointerDownHandler>(target);
        var click = HandlerObject<IPointerClickHandler>(target);
        var up = HandlerObject<IPointerUpHandler>(target);
        data.PointerPress = down ?? click ?? up;
        if (down is not null) SendTo<IPointerDownHandler>(down, data, (h, d) => h.OnPointerDown(d));
        if (up is not null && !up.IsDestroyed) SendTo<IPointerUpHandler>(up, data, (h, d) => h.OnPointerUp(d));
        if (click is not null && !click.IsDestroyed && click.ActiveInHierarchy) SendTo<IPointerClickHandler>(click, data, (h, d) => h.OnPointerClick(d));
    }

    /// <summary>The top-most object under a canvas point: interface elements first, then world hit areas.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        RebuildUi();
        for (int i = uiAll.Count - 1; i >= 0; i--)
        {
            var e = uiAll[i];
            if (e.RaycastTarget && e.IsActiveAndEnabled && e.ContainsCanvasPoint(canvasPoint) && e.GroupBlocksRaycasts && InsideMasks(e, canvasPoint))
                return e.GameObject;
        }
        var cam = runtime.MainCamera;
        if (cam is null) return null;
        var world3 = cam.ScreenToWorldOnPlane(canvasPoint);
        var world = new Vector2(world3.X, world3.Y);
        HitArea? best = null;
        int bestOrder = int.MinValue;
        // Later areas win ties: they were made, and so drawn, on top.
        foreach (var area in runtime.Physics2D.Areas)
        {
            if (!area.IsActiveAndEnabled || !area.Contains(world)) continue;
            var sr = area.GetComponent<SpriteRenderer>();
            int order = sr is null ? int.MinValue + 1 : sr.SortingLayer * 100000 + sr.SortingOrder;
            if (best is null || order >= bestOrder)
            {
                best = area;
                bestOrder = order;
            }
        }
        return best?.GameObject;
    }

    /// <summary>Interface elements in drawing order: canvases by sort order, then depth first.</summary>
    public IReadOnlyList<UiElement> UiDrawOrder()
    {
        RebuildUi();
        uiOrder.Clear();
        foreach (var e in uiAll)
            if (e.IsActiveAndEnabled) uiOrder.Add(e);
        return uiOrder;
    }

    /// <summary>
    /// Every element under every canvas, shown or not, in drawing order. Rebuilt only when the
    /// hierarchy changed; whether an element is shown is asked at the time of use.
    /// </summary>
    private void RebuildUi()
    {
        if (uiVersion == runtime.HierarchyVersion) return;
        uiVersion = runtime.HierarchyVersion;
        uiAll.Clear();
        canvases.Clear();
        foreach (var root in runtime.Screens.AllRoots())
            FindCanvases(root);
        // Stable: canvases of equal sort order keep the order they stand in the hierarchy.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        foreach (var c in canvases)
            Walk(c.GameObject);

        void FindCanvases(GameObject go)
        {
            foreach (var comp in go.ComponentList)
                if (comp is Canvas canvas && !canvas.IsDestroyed) canvases.Add(canvas);
            foreach (var child in go.Transform.ChildList)
                FindCanvases(child.GameObject);
        }

        void Walk(GameObject go)
        {
            foreach (var comp in go.ComponentList)
                if (comp is UiElement e && !e.IsDestroyed) uiAll.Add(e);
            foreach (var child in go.Transform.ChildList)
                if (child.GameObject.GetComponent<Canvas>() is null) Walk(child.GameObject);
        }
    }

    private static bool InsideMasks(UiElement e, Vector2 point)
    {
        for (var t = e.Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<UiMask>();
            if (mask is not null && mask.Enabled && !mask.ContainsCanvasPoint(point)) return false;
        }
        return true;
    }

    private static GameObject? HandlerObject<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is not null) return t.GameObject;
        return null;
    }

    private void Send<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = HandlerObject<T>(start);
        if (target is not null) SendTo(target, data, call);
    }

    private void SendTo<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        foreach (var h in target.GetComponents<T>())
        {
            if (h is Component c && !c.TakesPart) continue;
            runtime.Guard(h as Component, () => call(h, data));
        }
    }
}
