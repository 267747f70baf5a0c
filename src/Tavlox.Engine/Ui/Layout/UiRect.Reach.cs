namespace Tavlox.Engine;

// A long list in a scroll view, such as a program, has thousands of rectangles of which a few show. Drawing and hit
// tests pass over a branch whose reach lies out of sight or away from the point, instead of reading all of it.
public sealed partial class UiRect
{
    // How far the selection ring lies around the rectangle, in the rectangle's own units.
    const float RingReach = Canvas.RingWidth + Canvas.RingEdge;

    Rect reach;
    bool reachKnown, unbounded;

    /// <summary>
    /// A box in this rectangle's space around it and everything drawn or hit below it; null when some of that is not
    /// kept track of, such as a plain object or a canvas of its own.
    /// </summary>
    internal Rect? Reach
    {
        get
        {
            if (!reachKnown)
                MeasureReach();
            return unbounded ? null : reach;
        }
    }

    /// <summary>Has this reach and those around it measured again when next asked for.</summary>
    internal void ForgetReach()
    {
        // A reach is measured from those below it, so above one that is not known none is, but for a hidden branch, which
        // is not measured, and a reach that is not kept track of, which is never used.
        for (var rect = this; rect is { reachKnown: true }; rect = rect.Parent)
            rect.reachKnown = false;
    }

    /// <summary>Its place, its switch or its canvas has changed, which moves it within the reach above it.</summary>
    internal void ForgetReachAbove() => Parent?.ForgetReach();

    void MeasureReach()
    {
        (reach, unbounded, reachKnown) = (Rect.Grown(RingReach), false, true);
        var (children, lift) = (SceneObject.Children, graphic?.MostLift ?? 0);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.UiRect is not { canvas: null } rect)
            {
                unbounded = true;
                return;
            }
            if (!child.Active)
                continue;
            if (rect.Reach is not { } inner)
            {
                unbounded = true;
                return;
            }

            // What a lifting graphic holds may be drawn up or down from where it is.
            var around = UiGeometry.Around(inner, UiGeometry.LocalMatrix(child.Transform));
            reach = Union(reach, around with { Y = around.Y - lift, Height = around.Height + 2 * lift });
        }
    }

    static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
