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
    private readonly List<UiElement> uiOrder = new();
    private GameObject? hovered;
    private GameObject? pressed;
    private GameObject? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;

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
        bool moved = input.PointerDelta != Vector2.Zero;
        if (!moved && !input.PointerPressed && !input.PointerReleased && !input.PointerHeld && hovered is null)
            return;

        var data = new PointerEventData
        {
            PointerId = input.PointerId,
            Position = pos,
            Delta = input.PointerDelta,
            PressPosition = pressPosition,
            WorldPosition = runtime.MainCamera?.ScreenToWorldOnPlane(pos) ?? Vector3.Zero,
        };

        var over = input.PointerInside ? HitTest(pos) : null;
        if (hovered is not null && (hovered.IsDestroyed || !hovered.ActiveInHierarchy)) hovered = null;
        if (over != hovered)
        {
            if (hovered is not null) Send<IPointerExitHandler>(hovered, data, (h, d) => h.OnPointerExit(d));
            hovered = over;
            if (over is not null) Send<IPointerEnterHandler>(over, data, (h, d) => h.OnPointerEnter(d));
        }
        data.PointerEnter = hovered;

        if (input.PointerPressed)
        {
            pressPosition = pos;
            data.PressPosition = pos;
            pressed = over is null ? null : HandlerObject<IPointerDownHandler>(over) ?? HandlerObject<IPointerClickHandler>(over) ?? HandlerObject<IPointerUpHandler>(over);
            dragTarget = over is null ? null : HandlerObject<IDragHandler>(over) ?? HandlerObject<IBeginDragHandler>(over);
            dragging = false;
            data.PointerPress = pressed;
            if (over is not null) Send<IPointerDownHandler>(over, data, (h, d) => h.OnPointerDown(d));
        }

        if (input.PointerHeld && dragTarget is not null && !dragTarget.IsDestroyed)
        {
            data.PointerDrag = dragTarget;
            if (!dragging && Vector2.Distance(pos, pressPosition) >= DragThreshold)
            {
                dragging = true;
                data.Dragging = true;
                SendTo<IBeginDragHandler>(dragTarget, data, (h, d) => h.OnBeginDrag(d));
                if (pressed is not null && pressed != dragTarget)
                {
                    SendTo<IPointerUpHandler>(pressed, data, (h, d) => h.OnPointerUp(d));
                    pressed = null;
                }
            }
            if (dragging && moved)
            {
                data.Dragging = true;
                SendTo<IDragHandler>(dragTarget, data, (h, d) => h.OnDrag(d));
            }
        }

        if (input.PointerReleased)
        {
            data.PointerPress = pressed;
            data.Dragging = dragging;
            if (pressed is not null && !pressed.IsDestroyed)
            {
                SendTo<IPointerUpHandler>(pressed, data, (h, d) => h.OnPointerUp(d));
                var clickOver = over is null ? null : HandlerObject<IPointerClickHandler>(over);
                if (clickOver == pressed && pressed.ActiveInHierarchy)
                    SendTo<IPointerClickHandler>(pressed, data, (h, d) => h.OnPointerClick(d));
            }
            if (dragging && dragTarget is not null && !dragTarget.IsDestroyed)
            {
                if (over is not null) Send<IDropHandler>(over, data, (h, d) => h.OnDrop(d));
                SendTo<IEndDragHandler>(dragTarget, data, (h, d) => h.OnEndDrag(d));
            }
            pressed = null;
            dragTarget = null;
            dragging = false;
        }
    }

    /// <summary>The top-most object under a canvas point: interface elements first, then world hit areas.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        CollectUi();
        for (int i = uiOrder.Count - 1; i >= 0; i--)
        {
            var e = uiOrder[i];
            if (e.RaycastTarget && e.ContainsCanvasPoint(canvasPoint) && e.GroupBlocksRaycasts && InsideMasks(e, canvasPoint))
                return e.GameObject;
        }
        var cam = runtime.MainCamera;
        if (cam is null) return null;
        var world = cam.ScreenToWorldOnPlane(canvasPoint);
        HitArea? best = null;
        int bestOrder = int.MinValue;
        foreach (var area in runtime.Physics2D.OverlapPointAll(new Vector2(world.X, world.Y)))
        {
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
        CollectUi();
        return uiOrder;
    }

    private void CollectUi()
    {
        uiOrder.Clear();
        var canvases = new List<Canvas>();
        foreach (var root in runtime.Screens.AllRoots())
            canvases.AddRange(root.GetComponentsInChildren<Canvas>());
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in canvases)
            Walk(c.GameObject);

        void Walk(GameObject go)
        {
            if (!go.ActiveInHierarchy) return;
            foreach (var comp in go.Components)
                if (comp is UiElement e && e.Enabled && !e.IsDestroyed) uiOrder.Add(e);
            foreach (var child in go.Transform.Children)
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
            if (h is Component c && (c.IsDestroyed || !c.IsActiveAndEnabled)) continue;
            runtime.Guard(h as Component, () => call(h, data));
        }
    }
}
