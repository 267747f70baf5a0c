using System.Text;
using Tavlox.Engine;
using Kind = Tavlox.Desktop.SdlEvent.EventKind;

namespace Tavlox.Desktop;

/// <summary>
/// Writes the real devices into the engine's snapshot. It listens to the native events rather than sampling once a frame,
/// so that a click or a key press shorter than a frame is not lost.
/// </summary>
sealed class DeviceInput : IDisposable
{
    readonly int gameThread = Environment.CurrentManagedThreadId;
    readonly Sdl.EventWatch watch;
    readonly Fingers fingers = new();

    public DeviceInput()
    {
        Sdl.AddEventWatch(watch = Hear, 0);
        Clipboard.Connect(Sdl.ReadClipboard, Sdl.WriteClipboard);
    }

    static InputSnapshot Snapshot => Input.Devices;

    /// <summary>Completes the snapshot for the coming frame.</summary>
    public void Poll(bool hasFocus)
    {
        Snapshot.HasFocus = hasFocus;
        fingers.Report(Snapshot.Touches);
        Gamepads.Report(Snapshot.Pads);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    int Hear(nint userData, in SdlEvent happened)
    {
        if (Environment.CurrentManagedThreadId != gameThread)
            return 0;

        switch (happened.Kind)
        {
            case Kind.KeyDown or Kind.KeyUp:
                Snapshot.Keys.Set(KeyMap.Translate(happened.KeyPosition, happened.KeySymbol), happened.Kind == Kind.KeyDown);
                break;
            case Kind.TextInput:
                ReadOnlySpan<byte> text = happened.Text;
                Snapshot.Typed.Append(Encoding.UTF8.GetString(text[..text.IndexOf((byte)0)]));
                break;
            case Kind.MouseMotion or Kind.MouseDown or Kind.MouseUp:
                Snapshot.MousePosition = new Vector2(happened.MouseX, Screen.Height - 1 - happened.MouseY);
                if (happened.Kind != Kind.MouseMotion)
                    Snapshot.Keys.Set(KeyMap.MouseButton(happened.MouseButton), happened.Kind == Kind.MouseDown);
                break;
            case Kind.Wheel:
                Snapshot.Wheel += happened.WheelNotches;
                break;
            case Kind.FingerDown or Kind.FingerUp or Kind.FingerMotion:
                fingers.Move(happened.FingerId, new Vector2(happened.FingerX, 1 - happened.FingerY) * Screen.Size,
                    landed: happened.Kind == Kind.FingerDown, lifted: happened.Kind == Kind.FingerUp);
                break;
        }
        return 0;
    }
}
