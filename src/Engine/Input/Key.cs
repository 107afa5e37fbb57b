namespace Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F3,
    F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    /// <summary>Either shift key (held with Tab, the focus goes back).</summary>
    Shift,
    /// <summary>The minus key and the keypad's minus.</summary>
    Minus,
    /// <summary>The plus key (= on the main block) and the keypad's plus.</summary>
    Plus,
    LeftBracket,
    RightBracket,
    /// <summary>The gamepad's Start button: opens the settings.</summary>
    PadStart,
    /// <summary>The gamepad's left shoulder: the focus goes back.</summary>
    PadLeftShoulder,
    /// <summary>The gamepad's right shoulder: the focus goes on.</summary>
    PadRightShoulder,
}
