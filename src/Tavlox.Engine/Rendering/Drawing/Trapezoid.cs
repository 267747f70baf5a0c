namespace Tavlox.Engine;

/// <summary>A slice of a polygon between two heights.</summary>
readonly record struct Trapezoid(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    // Scratch for each thread, since a terrain's mesh may be made on a worker thread ahead of its drawing.
    [ThreadStatic] static List<Edge>? edges, crossing;
    [ThreadStatic] static List<float>? heights;

    static List<Edge> Edges => edges ??= [];
    static List<Edge> Crossing => crossing ??= [];
    static List<float> Heights => heights ??= [];

    public Rect Box => Planar.BoxAround([BottomLeft, BottomRight, TopRight, TopLeft], 0);

    /// <summary>
    /// Slices an outline at the height of each corner, which copes with repeated points and outlines that touch.
    /// </summary>
    public static void Cut(ReadOnlySpan<Vector2> outline, List<Trapezoid> result)
    {
        result.Clear();
        Collect(outline);
        int next = 0;
        for (int i = 0; i + 1 < Heights.Count; i++)
        {
            float bottom = Heights[i], top = Heights[i + 1];
            if (top == bottom)
                continue;

            for (; next < Edges.Count && Edges[next].Low.Y <= bottom; next++)
                Crossing.Add(Edges[next]);
            OrderCrossing(bottom, top);
            for (int left = 0; left + 1 < Crossing.Count; left += 2)
            {
                var (a, b) = (Crossing[left], Crossing[left + 1]);
                result.Add(new Trapezoid(a.At(bottom), b.At(bottom), b.At(top), a.At(top)));
            }
        }
    }

    static void Collect(ReadOnlySpan<Vector2> outline)
    {
        Edges.Clear();
        Crossing.Clear();
        Heights.Clear();
        for (int i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            Heights.Add(a.Y);
            if (a.Y != b.Y)
                Edges.Add(a.Y < b.Y ? new Edge(a, b) : new Edge(b, a));
        }
        Heights.Sort();
        Edges.Sort(static (a, b) => a.Low.Y.CompareTo(b.Low.Y));
    }

    /// <summary>Drops the edges that have ended and sorts the rest, which are nearly in order already, from the left.</summary>
    static void OrderCrossing(float bottom, float top)
    {
        float middle = (bottom + top) / 2;
        int kept = 0;
        for (int i = 0; i < Crossing.Count; i++)
        {
            var edge = Crossing[i];
            if (edge.High.Y <= bottom)
                continue;

            int slot = kept++;
            for (float x = edge.At(middle).X; slot > 0 && Crossing[slot - 1].At(middle).X > x; slot--)
                Crossing[slot] = Crossing[slot - 1];
            Crossing[slot] = edge;
        }
        Crossing.RemoveRange(kept, Crossing.Count - kept);
    }

    readonly record struct Edge(Vector2 Low, Vector2 High)
    {
        public Vector2 At(float y) => new(Low.X + (High.X - Low.X) * (y - Low.Y) / (High.Y - Low.Y), y);
    }
}
