using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI.Focus;

namespace Vexo;

/// <summary>
/// A touchable scene object: the touch pad calls these operations on the objects under the finger.
/// The keys reach it too: Enter sends it the press and the release a tap on it would.
/// </summary>
public class TouchPadMessageTarget : Component, IFocusable
{
    /// <summary>Shown while the target is dragged.</summary>
    public GameObject? dataIcon;

    /// <summary>
    /// Handlers receive the pad's shared argument object, which changes as the touch goes on, so
    /// copy any value needed later.
    /// </summary>
    public event Action<TouchPadEventArgs>? PointerDownEvent;
    public event Action<TouchPadEventArgs>? DragBeginEvent;
    public event Action<TouchPadEventArgs>? DragEnterEvent;
    public event Action<TouchPadEventArgs>? DragExitEvent;
    public event Action<TouchPadEventArgs>? DragDropEvent;
    public event Action<TouchPadEventArgs>? PointerUpEvent;
    public event Action<TouchPadEventArgs>? DragEvent;

    public void PointerDown(TouchPadEventArgs tpea) => PointerDownEvent?.Invoke(tpea);
    public void DragBegin(TouchPadEventArgs tpea) => DragBeginEvent?.Invoke(tpea);
    public void DragEnter(TouchPadEventArgs tpea) => DragEnterEvent?.Invoke(tpea);
    public void DragExit(TouchPadEventArgs tpea) => DragExitEvent?.Invoke(tpea);
    public void DragDrop(TouchPadEventArgs tpea) => DragDropEvent?.Invoke(tpea);
    public void PointerUp(TouchPadEventArgs tpea) => PointerUpEvent?.Invoke(tpea);
    public void Drag(TouchPadEventArgs tpea) => DragEvent?.Invoke(tpea);

    /// <summary>
    /// Read through TouchPadEventArgs.GetIconDrag for the touch's first selected target; null when
    /// no icon is set.
    /// </summary>
    public GameObject? GetDataIcon() => dataIcon;

    /// <summary>Whether a tap on it does something now (a button that is not locked).</summary>
    protected virtual bool TakesTaps => true;

    public bool CanFocus
    {
        get
        {
            if (!IsActiveAndEnabled || !TakesTaps || GetComponent<HitArea>() is not { IsActiveAndEnabled: true }) return false;
            if (TouchPad.Instance is not { IsActive: true }) return false;
            var (min, max) = FocusArea;
            return FocusReach.Open(Runtime, (min + max) / 2);
        }
    }

    public (Vector2 Min, Vector2 Max) FocusArea => GetComponent<HitArea>() is { } area ? FocusReach.Area(area) : default;

    public void FocusPress()
    {
        var (min, max) = FocusArea;
        var args = new TouchPadEventArgs();
        args.SetTouch((min + max) / 2, Vector2.Zero, TouchPhase.Began);
        PointerDown(args);
        args.SetTouch((min + max) / 2, Vector2.Zero, TouchPhase.Ended);
        PointerUp(args);
    }
}
