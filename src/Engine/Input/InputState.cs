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
    private bool keysTaken;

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

    public bool GetKey(Key key) => KeyHolder is null && held.Contains(key);
    public bool GetKeyDown(Key key) => KeyHolder is null && !keysTaken && pressed.Contains(key);
    public bool GetKeyUp(Key key) => KeyHolder is null && !keysTaken && released.Contains(key);
    public bool AnyKeyDown => KeyHolder is null && !keysTaken && pressed.Count > 0;

    /// <summary>
    /// The window that has the keyboard to itself (a window over the screen): while one holds it,
    /// the keys read as not pressed for everyone else, so Escape closes the window and not the screen.
    /// </summary>
    public object? KeyHolder { get; private set; }

    public void HoldKeys(object holder) => KeyHolder = holder;

    /// <summary>Gives the keyboard back; what was pressed this frame was the holder's, so nobody else hears it this frame.</summary>
    public void ReleaseKeys(object holder)
    {
        if (!ReferenceEquals(KeyHolder, holder)) return;
        KeyHolder = null;
        keysTaken = true;
    }

    /// <summary>A key pressed this frame, as the holder of the keyboard (or anyone while nobody holds it) hears it.</summary>
    public bool GetKeyDown(Key key, object holder) => (KeyHolder is null || ReferenceEquals(KeyHolder, holder)) && pressed.Contains(key);

    /// <summary>A key the whole program answers (full screen, mute), whoever holds the keyboard.</summary>
    public bool GetGlobalKeyDown(Key key) => pressed.Contains(key);

    /// <summary>Whether a key is held, whoever holds the keyboard.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Whether a key was pressed this frame, whoever holds the keyboard (the focus reads Tab and Enter so).</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>Takes a key press of this frame for one reader: nobody after it hears the key this frame.</summary>
    public void Consume(Key key) => pressed.Remove(key);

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
        keysTaken = false;
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0;
    }
}
