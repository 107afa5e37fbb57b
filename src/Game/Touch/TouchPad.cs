/*
 * Reads the pointer in Update and turns it into a press, drags and a release, each of which may
 * also be started by calling the public On... methods directly. Each step refreshes the shared
 * event arguments, which look up the hit areas under the point, and compares them with the areas
 * of the step before. Deliver then notifies the message targets on those areas, and the pad's own
 * event, where the step has one, follows. Only one touch is followed at a time, known by its
 * pointer id.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The invisible surface over a slot screen that turns the one touch into notifications for the
/// message targets standing under it in the world. The desktop's mouse is that touch; a press
/// on an interface control (a window, a panel button) belongs to the control, not to the pad.
/// </summary>
public sealed class TouchPad : Component
{
    /// <summary>Reference pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    public bool dlog;
    /// <summary>
    /// Areas under the pointer at the last step. The class swaps in whole lists and does not edit
    /// them, so a handler that ends the touch from inside a loop does not break the enumeration.
    /// </summary>
    public List<HitArea> hitList = new();
    public List<HitArea> newHitList = new();
    public TouchPadEventArgs tpea = new();
    public int pointerID;
    public Vector2 oldPosition;

    /// <summary>
    /// True only for a touch that Update itself began; one begun by a direct OnPointerDown call is
    /// left for its caller to move and end.
    /// </summary>
    private bool mouseTouch;
    private bool mouseDragging;
    private Vector2 mousePressPosition;

    public event Action<TouchPadEventArgs>? ScreenDragEvent;
    public event Action<TouchPadEventArgs>? ScreenPointerDownEvent;
    public event Action<TouchPadEventArgs>? ScreenPointerUpEvent;

    public static TouchPad? Instance => Runtime.Current?.Singletons.Get<TouchPad>();

    public Vector2 ScreenTouchPos { get; private set; }

    public Vector3 WorldTouchPos => Runtime.MainCamera?.ScreenToWorldOnPlane(ScreenTouchPos) ?? Vector3.Zero;

    public bool IsTouched { get; private set; }

    public bool IsActive { get; private set; } = true;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this))
            GameObject.Destroy();
    }

    /// <summary>
    /// Switching off does not end a touch under way; it only makes the pointer methods return early
    /// until the pad is switched on again.
    /// </summary>
    public void SetTouchActivity(bool activity) => IsActive = activity;

    public void OnPointerDown(int pointerId, Vector2 position)
    {
        if (!IsActive || IsTouched) return;
        IsTouched = true;
        // A fresh object per touch keeps the previous touch's selection and drag direction from
        // carrying over.
        tpea = new TouchPadEventArgs();
        ScreenTouchPos = oldPosition = position;
        pointerID = pointerId;
        tpea.SetTouch(position, Vector2.Zero, TouchPhase.Began);
        hitList = new List<HitArea>(tpea.hits);
        foreach (var area in hitList)
        {
            Deliver(area, static (t, a) => t.PointerDown(a));
            // Checked after delivery because the handler may have destroyed the area. The first
            // living area with a target wins, so firstSelected is still null while the first area
            // handles its press.
            if (tpea.firstSelected is null && Alive(area))
                tpea.firstSelected = area.GetComponent<TouchPadMessageTarget>();
        }
        Raise(ScreenPointerDownEvent);
    }

    /// <summary>
    /// A second finger's drag is ignored like the rest of its events: taking over its hit list
    /// would rob the first touch of the areas it is still on.
    /// </summary>
    public void OnBeginDrag(int pointerId, Vector2 position)
    {
        if (!IsActive || !IsTouched || pointerId != pointerID) return;
        Move(position, TouchPhase.Moved);
        newHitList = new List<HitArea>(tpea.hits);
        // DragBegin goes to the areas found at the press, even if the pointer has already left
        // them on its way past the threshold.
        foreach (var area in hitList)
            Deliver(area, static (t, a) => t.DragBegin(a));
        Raise(ScreenDragEvent);
        hitList = newHitList;
    }

    public void OnDrag(int pointerId, Vector2 position)
    {
        if (!IsActive || !IsTouched || pointerId != pointerID) return;
        Move(position, TouchPhase.Moved);
        newHitList = new List<HitArea>(tpea.hits);
        // With A and B under the pointer before and B and C now, A gets DragExit, B gets Drag and
        // C, in the second loop, gets DragEnter.
        foreach (var area in hitList)
        {
            if (!newHitList.Contains(area))
                Deliver(area, static (t, a) => t.DragExit(a));
            else
                Deliver(area, static (t, a) => t.Drag(a));
        }
        foreach (var area in newHitList)
        {
            if (!hitList.Contains(area))
                Deliver(area, static (t, a) => t.DragEnter(a));
        }
        hitList = newHitList;
        Raise(ScreenDragEvent);
    }

    public void OnPointerUp(int pointerId, Vector2 position)
    {
        if (!IsActive || !IsTouched || pointerId != pointerID) return;
        EndTouch(position);
        Raise(ScreenPointerUpEvent);
    }

    /// <summary>The finger left the pad: the touch ends as on a release, without the pad's own up event.</summary>
    public void OnPointerExit(int pointerId, Vector2 position)
    {
        if (!IsActive || !IsTouched || pointerId != pointerID) return;
        EndTouch(position);
    }

    public void OnDrop(int pointerId, Vector2 position)
    {
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var pos = input.PointerPosition;
        int id = input.PointerId;

        if (input.PointerPressed && input.PointerInside && !OverInterface(pos))
        {
            // OnPointerDown may refuse the press, when the pad is inactive or already touched, so
            // Update takes charge only if this call began the touch.
            bool wasTouched = IsTouched;
            OnPointerDown(id, pos);
            if (!wasTouched && IsTouched)
            {
                mouseTouch = true;
                mouseDragging = false;
                mousePressPosition = pos;
            }
        }

        if (!mouseTouch) return;
        if (!IsTouched || pointerID != id)
        {
            mouseTouch = false;
            return;
        }

        // The release is included so that movement arriving together with it is still reported as
        // a drag before the touch ends.
        if (input.PointerHeld || input.PointerReleased)
        {
            // Distance is measured from the press point: a move of (4, 4) is about 5.7 and stays a
            // press, while (4, 5) is about 6.4 and starts the drag.
            if (!mouseDragging && Vector2.Distance(pos, mousePressPosition) >= DragThreshold)
            {
                mouseDragging = true;
                OnBeginDrag(id, pos);
            }
            else if (mouseDragging && pos != oldPosition)
            {
                OnDrag(id, pos);
            }
        }

        // Tests the held state and not the moment of release, so a release that came while the pad
        // was inactive still ends the touch later.
        if (input.PointerHeld && !input.PointerInside)
            OnPointerExit(id, pos);
        else if (!input.PointerHeld)
            OnPointerUp(id, pos);
    }

    private void EndTouch(Vector2 position)
    {
        Move(position, TouchPhase.Ended);
        // The flags drop before any delivery, so a handler reading IsTouched already sees the
        // touch as over.
        IsTouched = false;
        mouseTouch = false;
        mouseDragging = false;
        foreach (var area in hitList)
            Deliver(area, static (t, a) => t.PointerUp(a));
        newHitList = new List<HitArea>(tpea.hits);
        // An area new at the release point also gets PointerUp, but no area gets it twice.
        // DragDrop goes only to areas under the final point, whether or not a drag took place.
        foreach (var area in newHitList)
        {
            if (!hitList.Contains(area))
                Deliver(area, static (t, a) => t.PointerUp(a));
            Deliver(area, static (t, a) => t.DragDrop(a));
        }
        hitList = new List<HitArea>();
        newHitList = new List<HitArea>();
    }

    private void Move(Vector2 position, TouchPhase phase)
    {
        ScreenTouchPos = position;
        // The delta needs the old position, so that is overwritten only afterwards: from (10, 20)
        // to (13, 18) gives (3, -2).
        tpea.SetTouch(position, position - oldPosition, phase);
        oldPosition = position;
    }

    private bool OverInterface(Vector2 position) =>
        Runtime.Pointer.HitTest(position)?.GetComponent<UiElement>() is { RaycastTarget: true };

    private static bool Alive(HitArea area) => !area.IsDestroyed && !area.GameObject.IsDestroyed;

    private void Deliver(HitArea area, Action<TouchPadMessageTarget, TouchPadEventArgs> notify)
    {
        // An earlier handler may have destroyed an area that is still in the list being walked.
        if (!Alive(area)) return;
        foreach (var target in area.GameObject.GetComponents<TouchPadMessageTarget>())
        {
            if (!target.IsActiveAndEnabled) continue;
            // Each target has its own try, so one that throws is logged and the rest are still
            // notified.
            try
            {
                notify(target, tpea);
            }
            catch (Exception ex)
            {
                Log.Error($"TouchPad: {target.GetType().Name} on {target.Name}: {ex}");
            }
        }
    }

    private void Raise(Action<TouchPadEventArgs>? list)
    {
        if (list is null) return;
        // One try covers the whole subscriber list: if a subscriber throws, those after it are not
        // called for this event.
        try
        {
            list(tpea);
        }
        catch (Exception ex)
        {
            Log.Error($"TouchPad: {ex}");
        }
    }
}
