using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Vexo;

/// <summary>
/// The one description of the current touch. The pad makes a new one at every pointer down and
/// passes the same object with every notification of that touch.
/// </summary>
public sealed class TouchPadEventArgs
{
    public TouchPadMessageTarget? firstSelected;
    public HitArea[] hits = [];
    public Vector2 touchDeltaPosRaw;
    public Vector2 priorityAxe;
    public Vector2 lastDragDir;
    public Vector3 wPos;
    public Vector2 touchPos;

    public Vector2 DragDirection => touchDeltaPosRaw;
    public Vector2 PriorAxe => priorityAxe;
    public Vector2 LastDragDirection => lastDragDir;
    public Vector3 WorldPos => wPos;

    /// <summary>Takes the touched point into the world and finds every hit area under it.</summary>
    public void SetTouch(Vector2 position, Vector2 deltaPosition, TouchPhase touchPhase)
    {
        touchPos = position;
        var runtime = Runtime.Current;
        var camera = runtime?.MainCamera;
        if (runtime is null || camera is null)
        {
            // Without a camera there is no world under the finger.
            wPos = Vector3.Zero;
            hits = [];
        }
        else
        {
            wPos = camera.ScreenToWorldOnPlane(position);
            hits = runtime.Physics2D.OverlapPointAll(new Vector2(wPos.X, wPos.Y)).ToArray();
        }
        touchDeltaPosRaw = deltaPosition;
        if (touchPhase == TouchPhase.Moved)
        {
            lastDragDir = deltaPosition;
            priorityAxe = GetPriorityOneDirAbs(deltaPosition);
        }
    }

    public void SetTouch(TouchRecord touch) => SetTouch(touch.Position, touch.DeltaPosition, touch.Phase);

    /// <summary>(1, 0) for a mostly horizontal vector, (0, 1) otherwise.</summary>
    public static Vector2 GetPriorityOneDirAbs(Vector2 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(1, 0) : new Vector2(0, 1);

    public GameObject? GetIconDrag() => firstSelected?.GetDataIcon();
}
