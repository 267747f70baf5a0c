/*
 * Gives the binding names of a device: pads share five stems and differ by suffix, and the
 * keyboard has a set of its own.
 */
namespace Tavlox.Character;

/// <summary>The binding names of one device.</summary>
sealed record ControlNames(string Horizontal, string Vertical, string Jump, string WallGrip, string Fire)
{
    public const string SecondKeyboardHorizontal = "KHorizontal2";

    static readonly ControlNames[] pads = [.. new[] { "", "P2", "P3", "P4", "P5", "P6" }.Select(suffix =>
        new ControlNames("Horizontal" + suffix, "Vertical" + suffix, "Jump" + suffix, "WallGrip" + suffix, "Fire" + suffix))];

    public static ControlNames Keyboard { get; } = new("KHorizontal", "KVertical", "KJump", "MWallGrip", "KFire");

    /// <summary>
    /// The cast turns a negative id into a huge number, so -1 and 6 both fall back to the first
    /// pad.
    /// </summary>
    public static ControlNames OfPad(int joypadId) => pads[(uint)joypadId < pads.Length ? joypadId : 0];
}
