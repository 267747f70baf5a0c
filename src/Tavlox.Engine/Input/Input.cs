namespace Tavlox.Engine;

/// <summary>The devices as they stand for the whole of this frame.</summary>
public static class Input
{
    const float RepeatDelaySeconds = 0.4f;
    const float RepeatPeriodSeconds = 0.035f;

    static readonly List<Touch> touches = [];
    static Key repeatingKey;
    static float nextRepeatAt;
    static bool repeatsNow;

    public static InputSnapshot Devices { get; private set; } = new();
    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";
    public static IReadOnlyList<Touch> Touches => touches;
    public static IReadOnlyList<Gamepad> Pads => Devices.Pads;
    public static bool AnyPadConnected => Array.Exists(Devices.Pads, static pad => pad.Connected);

    /// <summary>Set by a text field while it has the keyboard. Named bindings then ignore keys; shortcuts should, too.</summary>
    public static bool IsTyping { get; set; }

    public static bool Shift => Held(Key.LeftShift) || Held(Key.RightShift);
    public static bool Alt => Held(Key.LeftAlt) || Held(Key.RightAlt);

    /// <summary>Control, or Command.</summary>
    public static bool Control =>
        Held(Key.LeftControl) || Held(Key.RightControl) || Held(Key.LeftCommand) || Held(Key.RightCommand);

    /// <summary>A key or button that went down in this frame on any device, or none.</summary>
    public static Key AnyKeyDown => Devices.Keys.FirstDown is not Key.None and var key
        ? key
        : Array.Find(Devices.Pads, static pad => pad.Buttons.FirstDown != Key.None)?.Buttons.FirstDown ?? Key.None;

    /// <summary>
    /// The player did something in this frame on any device: moved the mouse, put a key or button down, touched the
    /// screen, or held a pad's stick or cross away from its centre.
    /// </summary>
    public static bool PlayerActed =>
        MouseDelta != Vector2.Zero || AnyKeyDown != Key.None || touches.Count > 0
        || Array.Exists(Devices.Pads, static pad => pad.Connected && pad.IsOffCentre);

    /// <summary>A gamepad button counts on any pad.</summary>
    public static bool Held(Key key) => Held(key, anyPad: 0, before: false);

    public static bool Down(Key key) => Held(key) && !Held(key, anyPad: 0, before: true);

    public static bool Up(Key key) => !Held(key) && Held(key, anyPad: 0, before: true);

    /// <summary>Down, and then again and again while the key stays held, as in a text field.</summary>
    public static bool Repeated(Key key) => Down(key) || repeatsNow && key == repeatingKey;

    /// <summary>The strongest of the bindings with that name, unsmoothed. An unknown name reads as idle.</summary>
    public static float Axis(string name) => KeyBindings.Read(name, before: false);

    public static bool Button(string name) => KeyBindings.IsHeld(name, before: false);

    public static bool ButtonDown(string name) => Button(name) && !KeyBindings.IsHeld(name, before: true);

    public static bool ButtonUp(string name) => !Button(name) && KeyBindings.IsHeld(name, before: true);

    /// <summary><paramref name="anyPad"/> is 0 for every pad, else a pad's number from 1.</summary>
    internal static bool Held(Key key, int anyPad, bool before)
    {
        if (key < Key.PadSouth)
            return before ? Devices.Keys.HeldBefore(key) : Devices.Keys.Held(key);

        foreach (var pad in PadsOf(anyPad))
        {
            if (before ? pad.Buttons.HeldBefore(key) : pad.Buttons.Held(key))
                return true;
        }
        return false;
    }

    internal static ReadOnlySpan<Gamepad> PadsOf(int number) =>
        number == 0 ? Devices.Pads : number is > 0 and <= InputSnapshot.PadCount ? Devices.Pads.AsSpan(number - 1, 1) : [];

    internal static void BeginFrame()
    {
        Devices.Keys.BeginFrame();
        foreach (var pad in Devices.Pads)
            pad.BeginFrame();

        (MouseDelta, MousePosition) = (Time.Frame > 1 ? Devices.MousePosition - MousePosition : default, Devices.MousePosition);
        (Wheel, Devices.Wheel) = (Devices.Wheel, 0);
        TypedText = Devices.Typed.ToString();
        Devices.Typed.Clear();
        touches.Clear();
        touches.AddRange(Devices.Touches);
        Devices.Touches.Clear();
        AdvanceRepeat();
    }

    static void AdvanceRepeat()
    {
        if (Devices.Keys.FirstDown != Key.None)
            (repeatingKey, nextRepeatAt) = (Devices.Keys.FirstDown, Time.UnscaledNow + RepeatDelaySeconds);

        repeatsNow = Held(repeatingKey) && Time.UnscaledNow >= nextRepeatAt;
        if (repeatsNow)
            nextRepeatAt = Time.UnscaledNow + RepeatPeriodSeconds;
    }

    [OnBoot]
    internal static void Reset()
    {
        Devices = new InputSnapshot();
        (MousePosition, MouseDelta, Wheel, TypedText, IsTyping) = (Devices.MousePosition, default, 0, "", false);
        touches.Clear();
    }
}
