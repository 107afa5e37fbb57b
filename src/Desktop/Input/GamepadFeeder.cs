using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// The first gamepad, read as keys: the d-pad and the left stick are the arrows (they move the
/// focus), A is Enter (presses), B is Escape (goes back), Start opens the settings, and the
/// shoulders walk the focus back and on like Shift+Tab and Tab.
/// </summary>
public static class GamepadFeeder
{
    private const int Pad = 0;
    // The stick counts as pushed past this, and as let go again below the release point.
    private const float StickPush = 0.6f;
    private const float StickRelease = 0.35f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
    ];

    private static readonly HashSet<Key> held = new();
    private static readonly HashSet<Key> now = new();
    private static readonly HashSet<Key> stick = new();

    /// <summary>The keys the pad holds this frame (empty without a pad).</summary>
    public static IReadOnlySet<Key> Held()
    {
        now.Clear();
        if (!Raylib.IsGamepadAvailable(Pad)) return now;
        foreach (var (button, key) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, button)) now.Add(key);
        Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Key.Left, Key.Right);
        Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), Key.Up, Key.Down);
        return now;
    }

    /// <summary>Presses what the pad began to hold and lets go what it no longer holds (unless the keyboard still holds it).</summary>
    public static void Feed(InputState input, IReadOnlySet<Key> pad)
    {
        foreach (var key in pad)
            if (held.Add(key)) input.KeyDown(key);
        foreach (var key in held.Where(k => !pad.Contains(k)).ToList())
        {
            held.Remove(key);
            if (!KeyboardHolds(key)) input.KeyUp(key);
        }
    }

    private static void Stick(float value, Key negative, Key positive)
    {
        Side(value <= -StickPush, value > -StickRelease, negative);
        Side(value >= StickPush, value < StickRelease, positive);
    }

    private static void Side(bool pushed, bool released, Key key)
    {
        if (pushed) stick.Add(key);
        else if (released) stick.Remove(key);
        if (stick.Contains(key)) now.Add(key);
    }

    private static bool KeyboardHolds(Key key)
    {
        foreach (var (keyboard, mapped) in KeyMap.Keys)
            if (mapped == key && Raylib.IsKeyDown(keyboard)) return true;
        return false;
    }
}
