/*
 * Lays the fields of several native event kinds over the same 56 bytes. Check Kind before reading
 * another field: offset 20 holds a key symbol, a mouse position or wheel notches, depending on it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavlox.Desktop;

/// <summary>The fields that the game reads from a native event; which of them hold depends on its kind.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
readonly struct SdlEvent
{
    [FieldOffset(0)] public readonly EventKind Kind;
    [FieldOffset(16)] public readonly int KeyPosition;
    [FieldOffset(20)] public readonly int KeySymbol;
    [FieldOffset(12)] public readonly Utf8Text Text;
    [FieldOffset(16)] public readonly byte MouseButton;
    [FieldOffset(20)] public readonly int MouseX;
    [FieldOffset(24)] public readonly int MouseY;
    [FieldOffset(20)] public readonly int WheelNotches;
    [FieldOffset(16)] public readonly long FingerId;
    [FieldOffset(24)] public readonly float FingerX;
    [FieldOffset(28)] public readonly float FingerY;

    public enum EventKind
    {
        /// <summary>
        /// KeyUp counts on to 0x301; TextInput needs its own value because 0x302 is skipped.
        /// </summary>
        KeyDown = 0x300, KeyUp, TextInput = 0x303,
        MouseMotion = 0x400, MouseDown, MouseUp, Wheel,
        FingerDown = 0x700, FingerUp, FingerMotion,
    }

    [InlineArray(32)]
    public struct Utf8Text
    {
        /// <summary>
        /// The runtime repeats this one field 32 times, filling bytes 12 to 43 of the event.
        /// </summary>
        byte first;
    }
}
