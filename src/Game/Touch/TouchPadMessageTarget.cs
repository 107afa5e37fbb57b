/*
 * Gives a scene object touch events to subscribe to. The pad looks up these components on each
 * area it hits and calls the method for the current step, which raises the matching event.
 */
using Engine.Core;

namespace Vexo;

/// <summary>A touchable scene object: the touch pad calls these operations on the objects under the finger.</summary>
public class TouchPadMessageTarget : Component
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
}
