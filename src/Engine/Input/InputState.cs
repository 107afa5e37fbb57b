using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Keys and the pointer as of this frame. The program (or a test) feeds it before the frame;
/// pressed and released flags last for that one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();

    /// <summary>Pointer position in reference pixels (1280 × 720, origin top left).</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>Whether the pointer is over the game's picture at all.</summary>
    public bool PointerInside { get; private set; }
    public float ScrollDelta { get; private set; }

    /// <summary>Id of the pointer (touches and the mouse are pointer 0).</summary>
    public int PointerId => 0;

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);
    public bool AnyKeyDown => pressed.Count > 0;

    public void KeyDown(Key key)
    {
        if (held.Add(key)) pressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (held.Remove(key)) released.Add(key);
    }

    /// <summary>Moves the pointer and sets its button; a change of the button this frame counts as a press or a release.</summary>
    public void SetPointer(Vector2 position, bool buttonHeld, bool inside = true)
    {
        PointerDelta += position - PointerPosition;
        if (PointerPosition.X < 0) PointerDelta = Vector2.Zero;
        PointerPosition = position;
        PointerInside = inside;
        if (buttonHeld && !PointerHeld) PointerPressed = true;
        if (!buttonHeld && PointerHeld) PointerReleased = true;
        PointerHeld = buttonHeld;
    }

    public void Scroll(float delta) => ScrollDelta += delta;

    /// <summary>A press and release at one place, spread over the next frames by the caller.</summary>
    public void PointerDownAt(Vector2 position) => SetPointer(position, true);
    public void PointerUpAt(Vector2 position) => SetPointer(position, false);

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0;
    }
}
