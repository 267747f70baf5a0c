namespace Tavlox.Engine;

/// <summary>Everything that can be held down. The numbers are stored in the bindings file.</summary>
public enum Key
{
    None = 0,
    Backspace = 8, Tab = 9, Enter = 13, Escape = 27, Space = 32,
    Quote = 39, Comma = 44, Minus, Period, Slash,
    D0 = 48, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Semicolon = 59, Equals = 61, LeftBracket = 91, Backslash, RightBracket, Backquote = 96,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Up = 128, Down, Left, Right, Home, End, PageUp, PageDown, Insert,
    LeftShift = 140, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand,
    F1 = 150, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0 = 170, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadPlus, KeypadMinus,
    MouseLeft = 190, MouseRight, MouseMiddle,

    // Gamepad buttons 0 to 15, by where they lie on the pad.
    PadSouth = 200, PadEast, PadWest, PadNorth, PadLeftShoulder, PadRightShoulder, PadBack, PadStart,
    PadLeftStick, PadRightStick, PadUp, PadDown, PadLeft, PadRight, PadLeftTrigger, PadRightTrigger,
}
