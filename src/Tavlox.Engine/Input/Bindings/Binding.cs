/*
 * Turns keys, a mouse axis or a gamepad axis into one signed number, or into held or not held.
 * Type decides which of the other properties count, and "before" is handed down to choose which
 * state of the device is read. KeyBindings asks each binding of a name and combines the answers.
 */
namespace Tavlox.Engine;

/// <summary>One way to work a named button or axis. Several bindings may share a name.</summary>
public sealed record Binding(string Name, string UniqueName)
{
    /// <summary>The mouse axis that is the wheel; 0 and 1 are its movement.</summary>
    public const int WheelAxis = 2;

    public BindingType Type { get; init; }
    public Key PositivePrimary { get; init; }
    public Key PositiveSecondary { get; init; }
    public Key NegativePrimary { get; init; }
    public Key NegativeSecondary { get; init; }

    /// <summary>0 for every gamepad, else a pad's number from 1.</summary>
    public int TargetController { get; init; }

    public int Axis { get; init; }
    public bool Invert { get; init; }
    public float Sensitivity { get; init; } = 1;

    /// <summary>
    /// Only the stick is clamped: 0.7 at sensitivity 2 gives 1, while mouse movement may exceed 1.
    /// Keys ignore the sensitivity, and opposite keys cancel to 0.
    /// </summary>
    internal float Read(bool before) => (Invert ? -1 : 1) * Type switch
    {
        BindingType.MouseAxis => before ? 0 : Sensitivity * ReadMouse(),
        BindingType.GamepadAxis => Maths.Clamp(Sensitivity * ReadStick(before), -1, 1),
        _ => (IsPositive(before) ? 1 : 0) - (IsNegative(before) ? 1 : 0),
    };

    /// <summary>
    /// Keys are asked directly, since opposite keys held together would read as 0.
    /// </summary>
    internal bool IsHeld(bool before) =>
        Type == BindingType.KeyPress ? IsPositive(before) || IsNegative(before) : Read(before) != 0;

    bool IsPositive(bool before) => IsHeld(PositivePrimary, before) || IsHeld(PositiveSecondary, before);

    bool IsNegative(bool before) => IsHeld(NegativePrimary, before) || IsHeld(NegativeSecondary, before);

    /// <summary>
    /// While the player types, keys numbered below MouseLeft do not count.
    /// </summary>
    bool IsHeld(Key key, bool before) => (key >= Key.MouseLeft || !Input.IsTyping) && Input.Held(key, TargetController, before);

    float ReadMouse() => Axis switch
    {
        0 => Input.MouseDelta.X,
        1 => Input.MouseDelta.Y,
        WheelAxis => Input.Wheel,
        _ => 0,
    };

    /// <summary>
    /// The first pad with a value other than 0 wins; pads are not added up.
    /// </summary>
    float ReadStick(bool before)
    {
        foreach (var pad in Input.PadsOf(TargetController))
        {
            if ((before ? pad.AxisBefore((PadAxis)Axis) : pad.Axis((PadAxis)Axis)) is not 0 and var value)
                return value;
        }
        return 0;
    }
}
