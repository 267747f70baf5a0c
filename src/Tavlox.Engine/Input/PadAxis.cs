namespace Tavlox.Engine;

/// <summary>A gamepad's sticks and cross, from -1 to 1 with up and right positive.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    CrossX,
    CrossY,
}
