using Desktop.App;
using Engine.Drawing;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>Hands the mouse and keyboard of this frame to the game, the mouse mapped through the letterbox onto the reference picture.</summary>
public static class InputFeeder
{
    public static void Feed(InputState input, Letterbox box)
    {
        var (point, inside) = box.ToReference(Raylib.GetMousePosition(), Camera.ReferenceWidth, Camera.ReferenceHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still counts as a press and a release.
        if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.SetPointer(point, true, inside);
        input.SetPointer(point, down, inside);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        var pad = GamepadFeeder.Held();
        foreach (var (keyboard, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(keyboard)) input.KeyDown(key);
            bool up = Raylib.IsKeyReleased(keyboard) || !Raylib.IsKeyDown(keyboard);
            if (up && input.IsHeld(key) && !AnotherHolds(keyboard, key) && !pad.Contains(key)) input.KeyUp(key);
        }
        GamepadFeeder.Feed(input, pad);
    }

    /// <summary>Two keyboard keys share one engine key (Enter and keypad Enter); one let go must not release the other.</summary>
    private static bool AnotherHolds(KeyboardKey keyboard, Key key)
    {
        foreach (var (k, mapped) in KeyMap.Keys)
            if (mapped == key && k != keyboard && Raylib.IsKeyDown(k)) return true;
        return false;
    }
}
