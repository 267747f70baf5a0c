/*
 * Turns rectangles, rounded boxes, strokes and polygons into plain-coloured triangles. What is
 * transparent or fails Shows is dropped first; the rest goes through ToScreen. Rounded and stroked
 * shapes take two stages: a trace refills the shared path with screen pixels, then AddBands lays
 * strips along it, with colour 0 at their outer edge to fade it out. The next traced shape
 * overwrites the path, so one must be finished before another starts.
 */
using System.Runtime.InteropServices;

namespace Tavlox.Engine;

public sealed partial class DrawList
{
    // Edges fade out over one pixel, which smooths them without help from the device.
    const float HalfFringe = 0.5f;
    /// <summary>
    /// The longest a mitre may get, as a multiple of a band's offset. It is reached where the path
    /// turns by 120 degrees, as the cosine of half that turn is 1/2; sharper corners come out
    /// narrower.
    /// </summary>
    const float MaxMitre = 2;

    readonly List<Vector2> path = [];
    readonly List<Trapezoid> pieces = [];

    static readonly float[] FringeOffsets = [-HalfFringe, HalfFringe];

    public void Fill(Rect rect, Color color) => Fill(rect, color, color);

    public void Fill(Rect rect, Color bottom, Color top)
    {
        // One visible end is enough, since a gradient may run to transparent.
        if ((bottom.A <= 0 && top.A <= 0) || !Shows(rect))
            return;

        UsePlainColour();
        AddQuad(AddVertex(ToScreen(rect.X, rect.Y), Pack(bottom)), AddVertex(ToScreen(rect.Right, rect.Y), Pack(bottom)),
            AddVertex(ToScreen(rect.Right, rect.Top), Pack(top)), AddVertex(ToScreen(rect.X, rect.Top), Pack(top)));
    }

    public void RoundedRect(Rect rect, float radius, Color color)
    {
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || !Shows(rect))
            return;

        TraceRounded(rect, radius, inset: 0);
        UsePlainColour();
        // The corners are traced counterclockwise, so the path's left is the inside, where the
        // solid lane belongs. A mirroring matrix reverses that, and the negative turn puts the
        // lane back inside.
        int first = AddBands(FringeOffsets, [0, Pack(color)], closed: true, turn: Mirrors ? -1 : 1);
        // Vertices alternate outer, inner, so point i has its inner one at first + 2 * i + 1. A
        // fan over the inner ones fills the middle, which works because the outline is convex.
        for (int i = 2; i < path.Count; i++)
            AddTriangle(first + 1, first + 2 * i - 1, first + 2 * i + 1);
    }

    /// <summary>A line along the inside of a rounded rectangle's edge.</summary>
    public void RoundedOutline(Rect rect, float radius, float width, Color color)
    {
        if (color.A <= 0 || rect.Width <= width || rect.Height <= width || !Shows(rect))
            return;

        // Moving the path in by half the width puts the line's outer edge on the rectangle's own.
        TraceRounded(rect, radius, inset: width / 2);
        StrokePath(width * Scale, color, closed: true);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Stroke([from, to], width, color);

    public void Stroke(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false)
    {
        if (color.A <= 0 || !Shows(Planar.BoxAround(points, width)))
            return;

        Trace(points, closed);
        StrokePath(width * Scale, color, closed);
    }

    /// <summary>Fills an outline, concave or not. Its edge is hard: draw a stroke over it.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (color.A <= 0 || !Shows(Planar.BoxAround(points, 0)))
            return;

        Trapezoid.Cut(points, pieces);
        UsePlainColour();
        uint packed = Pack(color);
        foreach (var piece in pieces)
            AddQuad(AddVertex(ToScreen(piece.BottomLeft), packed), AddVertex(ToScreen(piece.BottomRight), packed),
                AddVertex(ToScreen(piece.TopRight), packed), AddVertex(ToScreen(piece.TopLeft), packed));
    }

    bool Mirrors => matrix.GetDeterminant() < 0;

    void Trace(ReadOnlySpan<Vector2> points, bool closed)
    {
        path.Clear();
        foreach (var point in points)
            Extend(ToScreen(point));
        if (closed)
            DropClosingPoint();
    }

    void TraceRounded(Rect rect, float radius, float inset)
    {
        // An inset larger than the radius leaves square corners: radius 4 with inset 6 gives
        // radius 0 and margin 6.
        radius = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2) - inset);
        float margin = radius + inset;
        // Steps grow with the root of the radius in pixels: 8 pixels give 5 steps per corner.
        int steps = Math.Clamp((int)MathF.Sqrt(radius * Scale * 2) + 1, 1, 16);
        path.Clear();
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner is 0 or 3 ? rect.Right - margin : rect.X + margin;
            float y = corner < 2 ? rect.Top - margin : rect.Y + margin;
            for (int i = 0; i <= steps; i++)
            {
                var (sin, cos) = MathF.SinCos((corner + (float)i / steps) * MathF.PI / 2);
                Extend(ToScreen(x + cos * radius, y + sin * radius));
            }
        }
        DropClosingPoint();
    }

    static bool Touch(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) < 0.05f;

    void Extend(Vector2 screen)
    {
        if (path.Count == 0 || !Touch(path[^1], screen))
            path.Add(screen);
    }

    void DropClosingPoint()
    {
        // A closed path joins its last point to its first by itself; a repeated point would leave
        // a segment with next to no length and so no dependable direction.
        if (path.Count > 1 && Touch(path[0], path[^1]))
            path.RemoveAt(path.Count - 1);
    }

    void StrokePath(float pixels, Color color, bool closed)
    {
        if (path.Count < 2)
            return;

        // A line thinner than a pixel is drawn one pixel wide and that much fainter.
        uint packed = Pack(color with { A = color.A * MathF.Min(pixels, 1) });
        // Three pixels give a core of 1 and an outer of 2: solid for two pixels, then fading over
        // one on each side.
        float core = MathF.Max(pixels / 2 - HalfFringe, 0), outer = core + 2 * HalfFringe;
        UsePlainColour();
        AddBands([-outer, -core, core, outer], [0, packed, packed, 0], closed, turn: 1);
    }

    /// <summary>Lays parallel bands along the path, at distances to its left. Returns the first vertex.</summary>
    int AddBands(ReadOnlySpan<float> offsets, ReadOnlySpan<uint> colors, bool closed, float turn)
    {
        var points = CollectionsMarshal.AsSpan(path);
        int first = VertexCount, count = points.Length, lanes = offsets.Length;
        for (int i = 0; i < count; i++)
        {
            var before = i > 0 ? points[i - 1] : closed ? points[^1] : points[0];
            var after = i + 1 < count ? points[i + 1] : closed ? points[0] : points[i];
            var mitre = Mitre((points[i] - before).Normalized, (after - points[i]).Normalized) * turn;
            for (int lane = 0; lane < lanes; lane++)
                AddVertex(points[i] + mitre * offsets[lane], colors[lane]);
        }
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            int here = first + i * lanes, next = first + (i + 1) % count * lanes;
            for (int lane = 0; lane + 1 < lanes; lane++)
                AddQuad(here + lane, next + lane, next + lane + 1, here + lane + 1);
        }
        return first;
    }

    static Vector2 Mitre(Vector2 incoming, Vector2 outgoing)
    {
        var along = (incoming + outgoing).Normalized;
        // Between two segments both products are the cosine of half the turn, and dividing by it
        // keeps the band's width through the corner: 1.41 times the offset at a right angle. At an
        // open end, the larger product is that of the only segment there.
        float cosine = MathF.Max(Vector2.Dot(along, incoming), Vector2.Dot(along, outgoing));
        return new Vector2(-along.Y, along.X) / MathF.Max(cosine, 1 / MaxMitre);
    }
}
