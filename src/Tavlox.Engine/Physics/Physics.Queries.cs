namespace Tavlox.Engine;

// Queries see triggers and every change at once, and allocate nothing. Those that fill a list clear it first.
public static partial class Physics
{
    // Further than any level is wide; keeps the arithmetic of an endless ray finite.
    const float LongestRay = 10_000;

    // Shapes that merely share a border do not count as overlapping, whatever the rounding.
    const float OverlapSlack = 1e-4f;

    static readonly List<Collider> candidates = [];
    static readonly List<Collider> overlapping = [];
    static readonly Shape probe = new();
    static readonly Comparison<RayHit> nearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Comparison<Collider> newestFirst = (a, b) => b.Serial.CompareTo(a.Serial);

    /// <summary>The first collider along a ray. One that the ray starts in is not reported.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RayHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, ref distance, mask))
            return false;

        var found = false;
        foreach (var collider in candidates)
        {
            if (collider.Raycast(origin, direction, distance, out var nearer))
                (hit, distance, found) = (nearer, nearer.Distance, true);
        }
        return found;
    }

    /// <summary>Every collider along a ray, once each, nearest first.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RayHit> hits)
    {
        hits.Clear();
        if (!PrepareRay(origin, ref direction, ref distance, mask))
            return 0;

        foreach (var collider in candidates)
        {
            if (collider.Raycast(origin, direction, distance, out var hit))
                hits.Add(hit);
        }
        hits.Sort(nearestFirst);
        return hits.Count;
    }

    /// <summary>The collider at a point; of several, the one created last.</summary>
    public static Collider? OverlapPoint(Vector2 point, LayerMask? mask = null) =>
        OverlapPointAll(point, mask ?? LayerMask.Default, overlapping) > 0 ? overlapping[0] : null;

    public static Collider? OverlapCircle(Vector2 centre, float radius, LayerMask? mask = null) =>
        OverlapCircleAll(centre, radius, mask ?? LayerMask.Default, overlapping) > 0 ? overlapping[0] : null;

    public static Collider? OverlapBox(Vector2 centre, Vector2 size, float angle = 0, LayerMask? mask = null) =>
        OverlapBoxAll(centre, size, angle, mask ?? LayerMask.Default, overlapping) > 0 ? overlapping[0] : null;

    public static int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        Index.Find(new Extent(point, point), mask, candidates);
        foreach (var collider in candidates)
        {
            if (collider.Shape.Contains(point))
                results.Add(collider);
        }
        results.Sort(newestFirst);
        return results.Count;
    }

    public static int OverlapCircleAll(Vector2 centre, float radius, LayerMask mask, List<Collider> results)
    {
        probe.SetCircle(centre, radius);
        return OverlapProbe(mask, results);
    }

    public static int OverlapBoxAll(Vector2 centre, Vector2 size, float angle, LayerMask mask, List<Collider> results)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var right = new Vector2(cos, sin) * (size.X / 2);
        var up = new Vector2(-sin, cos) * (size.Y / 2);
        probe.SetOutline([centre - right - up, centre + right - up, centre + right + up, centre - right + up], closed: true);
        return OverlapProbe(mask, results);
    }

    /// <summary>The colliders whose bounds reach into an area: one search for a caller that then casts many rays.</summary>
    public static void FindNear(Rect area, LayerMask mask, List<Collider> results)
    {
        var extent = new Extent(area.Min, area.Max);
        Index.Find(extent, mask, results);
        foreach (var collider in results)
            collider.Shape.Focus(extent);
    }

    /// <summary>The gap between two colliders, whatever their layers.</summary>
    public static Separation Distance(Collider? a, Collider? b)
    {
        Index.Flush();
        return a is { IsIndexed: true } && b is { IsIndexed: true } && a != b
            ? ShapeDistance.Between(a.Shape, b.Shape, LongestRay)
            : Separation.Invalid;
    }

    static int OverlapProbe(LayerMask mask, List<Collider> results)
    {
        results.Clear();
        if (probe.IsEmpty)
            return 0;

        Index.Find(probe.Extent, mask, candidates);
        foreach (var collider in candidates)
        {
            if (ShapeDistance.Between(probe, collider.Shape, 0).Distance < -OverlapSlack)
                results.Add(collider);
        }
        results.Sort(newestFirst);
        return results.Count;
    }

    static bool PrepareRay(Vector2 origin, ref Vector2 direction, ref float distance, LayerMask mask)
    {
        var length = direction.Length;
        if (!(length > 0 && distance > 0) || mask.IsEmpty)
            return false;

        direction /= length;
        distance = Math.Min(distance, LongestRay);
        Index.Find(Extent.Around(origin, origin + direction * distance), mask, candidates);
        return true;
    }
}
