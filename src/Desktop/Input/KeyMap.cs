/*
 * Builds one table of keyboard and engine key pairs when the class is first used. InputFeeder
 * scans it each frame to press and release keys, and GamepadFeeder scans it before it lets a key
 * go. An engine key may stand in several pairs, as Shift does, so both look for another keyboard
 * key that still holds it.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>The keyboard keys the game reads, with their names in the engine.</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey Keyboard, Key Key)[] All = Build();

    /// <summary>Every mapped key (a span, so the per-frame scan allocates nothing).</summary>
    public static ReadOnlySpan<(KeyboardKey Keyboard, Key Key)> Keys => All;

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F3, Key.F3),
            (KeyboardKey.F11, Key.F11),
            (KeyboardKey.LeftShift, Key.Shift),
            (KeyboardKey.RightShift, Key.Shift),
            (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Equal, Key.Plus),
            (KeyboardKey.KpAdd, Key.Plus),
            (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket),
        };
        // Relies on both enums numbering A to Z in unbroken order: offset 2 pairs C with C.
        for (int i = 0; i < 26; i++)
            list.Add(((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i)));
        // Each digit gets two pairs: offset 7 ties both the top-row 7 and the keypad 7 to Digit7.
        for (int i = 0; i < 10; i++)
        {
            list.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (Key)((int)Key.Digit0 + i)));
            list.Add(((KeyboardKey)((int)KeyboardKey.Kp0 + i), (Key)((int)Key.Digit0 + i)));
        }
        return list.ToArray();
    }
}
