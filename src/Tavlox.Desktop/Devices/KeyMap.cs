using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>From native keys to the engine's. Positions are the USB keyboard usage numbers.</summary>
static class KeyMap
{
    public static Key Translate(int position, int symbol) => position switch
    {
        // The digits keep their row on keyboards that put other signs there.
        >= 30 and <= 38 => Key.D1 + (position - 30),
        39 => Key.D0,
        >= 58 and <= 69 => Key.F1 + (position - 58),
        73 => Key.Insert,
        74 => Key.Home,
        75 => Key.PageUp,
        77 => Key.End,
        78 => Key.PageDown,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        86 => Key.KeypadMinus,
        87 => Key.KeypadPlus,
        88 => Key.Enter,
        >= 89 and <= 97 => Key.Keypad1 + (position - 89),
        98 => Key.Keypad0,
        224 => Key.LeftControl,
        225 => Key.LeftShift,
        226 => Key.LeftAlt,
        227 => Key.LeftCommand,
        228 => Key.RightControl,
        229 => Key.RightShift,
        230 => Key.RightAlt,
        231 => Key.RightCommand,
        _ when symbol <= (int)Key.Delete && Enum.IsDefined((Key)symbol) => (Key)symbol,

        // A keyboard without Latin letters has them where the American one does.
        >= 4 and <= 29 when symbol > (int)Key.Delete => Key.A + (position - 4),
        _ => Key.None,
    };

    public static Key MouseButton(int button) => button switch
    {
        1 => Key.MouseLeft,
        2 => Key.MouseMiddle,
        3 => Key.MouseRight,
        _ => Key.None,
    };
}
