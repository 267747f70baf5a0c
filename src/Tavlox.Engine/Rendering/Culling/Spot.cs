namespace Tavlox.Engine;

/// <summary>
/// A renderer's upright box in the world at its depth, kept from one frame to the next. A stale one is measured anew
/// before it is tested; so is one that cannot tell when its box changes. Beside the box lie the renderer's transform and
/// how far its kept area reaches from its origin (negative when unknown), so that a stale one can be ruled out without
/// reading the renderer. A blank one belongs to a renderer that draws nothing until it says otherwise.
/// </summary>
struct Spot
{
    // How far up the tree a moved renderer looks for a transform that is worked out already.
    const int MaxLinks = 8;

    public Rect Box;
    public float Depth;
    public bool Stale;
    public bool Blank;
    public float Reach;
    public Transform? Transform;

    // How far the area may reach from the origin of an ancestor, by the promises of the transforms on the way, which
    // hold while the count of broken promises stays as it was.
    Transform? anchor;
    float promisedReach;
    int promisesKept;

    public static Spot Unknown => new() { Stale = true, Reach = -1 };

    public static Spot Nothing => new() { Blank = true, Reach = -1 };

    /// <summary>
    /// Whether it may show although it moved, judged from the nearest ancestor whose matrix is worked out already and from
    /// the lengths and scales on the way down to it. Turns cannot carry it farther, so a figure well off screen is passed
    /// over without working out its transforms, which then stay stale and take the next moves at no cost. Once the way
    /// has been walked, the lengths and scales that its transforms promise stand in for theirs, so that while the
    /// ancestor is worked out the way is not read again to rule it out; what the promises cannot rule out is judged by
    /// walking the way afresh, which finds the nearest ancestor again.
    /// </summary>
    public bool MayShowMoved(in CullWindow window)
    {
        if (!(Reach >= 0))
            return true;
        if (anchor is { IsStale: false } kept && promisesKept == Transform.BrokenPromises
            && !window.MayShowAround(kept.Matrix, promisedReach))
        {
            return false;
        }
        if (Transform is not { IsStale: true } transform)
            return true;

        var (reach, promised) = (Reach, Reach);
        for (int link = 0; transform.IsStale; link++)
        {
            if (link == MaxLinks || transform.Parent is not { } parent)
                return true;
            reach = reach * Transform.LargestScale(transform.LocalScale) + transform.LocalPosition.Length;
            var (length, scale) = transform.Promise();
            promised = promised * scale + length;
            transform = parent;
        }
        (anchor, promisedReach, promisesKept) = (transform, promised, Transform.BrokenPromises);
        return window.MayShowAround(transform.Matrix, reach);
    }
}
