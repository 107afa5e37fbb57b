using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>What a pointer event tells its handler.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    /// <summary>Position in reference pixels.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The world point under the pointer on the z = 0 plane of the main camera, when there is one.</summary>
    public Vector3 WorldPosition { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public GameObject? PointerEnter { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Set by a handler to stop the event going further.</summary>
    public bool Used { get; set; }
}
