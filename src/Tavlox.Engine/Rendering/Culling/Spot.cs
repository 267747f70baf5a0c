namespace Tavlox.Engine;

/// <summary>
/// A renderer's upright box in the world at its depth, kept from one frame to the next. A stale one is measured anew
/// before it is tested; so is one that cannot tell when its box changes.
/// </summary>
struct Spot
{
    public Rect Box;
    public float Depth;
    public bool Stale;

    public static Spot Unknown => new() { Stale = true };
}
