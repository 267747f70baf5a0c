/*
 * Builds a terrain's geometry once, in the object's coordinates, and then draws it as often as
 * needed. Ground turns a closed path into a rounded fill and outline with lips on its upper edges,
 * while Tube lays only sprites along an open one. Both first reduce the path to its real corners
 * and then append to the lists that Draw reads. Sprites are drawn in the order they were added, so
 * the order of the laying steps decides what covers what.
 */
using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Tavlox.Engine;

/// <summary>What a terrain draws: a patterned fill, an ink line around it, and sprites laid along the path.</summary>
sealed class TerrainMesh(TerrainStyle style)
{
    const float Pixel = 1 / Sprite.ArtPixelsPerUnit;
    const float OuterRadius = 14 * Pixel, InnerRadius = 5 * Pixel, OutlineWidth = 3 * Pixel;
    const int CornerSteps = 4;
    const float LipEndLength = 0.5f;
    const float MinLipSlopeCosine = 0.6f;
    const int TrimOneIn = 3;

    // The outline is stroked in stretches, so that those off screen cost nothing.
    const int StretchPoints = 24;

    readonly List<Vector2> outline = [];
    readonly List<Trapezoid> fill = [];
    readonly List<(Sprite Sprite, Matrix3x2 Placement)> stamps = [];
    readonly List<PieceRun> fillRuns = [], stampRuns = [];

    // The content that the stamps' runs were measured in: pictures may take other sizes when it changes.
    int stampRunsContent = -1;

    public static TerrainMesh Ground(List<Vector2> path, TerrainStyle style, Vector2 worldOffset)
    {
        var mesh = new TerrainMesh(style);
        var corners = Corners(path, closed: true);
        // Fewer than three corners enclose nothing, so the mesh stays empty and Draw has no pieces
        // to show.
        if (corners.Count < 3)
            return mesh;

        // A positive area means anticlockwise. The corner test in RoundCorners and the choice of
        // upper edges both rely on a clockwise ring.
        if (SignedArea(corners) > 0)
            corners.Reverse();
        mesh.RoundCorners(corners);
        // The fill is cut before the outline gets its closing points, which would otherwise enter
        // the ring twice. Repeating two points instead of one lets the stroke run past the seam
        // and join there too.
        Trapezoid.Cut(CollectionsMarshal.AsSpan(mesh.outline), mesh.fill);
        PieceRun.Split(mesh.fill.Count, i => mesh.fill[i].Box, mesh.fillRuns);
        mesh.outline.AddRange([mesh.outline[0], mesh.outline[1]]);

        // Clockwise, the ground's upper edges run to the right. Level ones go last, over the ends of slopes.
        var upperEdges = corners.Select((from, i) => (From: from, To: corners[(i + 1) % corners.Count]))
            .Where(edge => (edge.To - edge.From).Normalized.X > MinLipSlopeCosine)
            .OrderBy(edge => IsLevel(edge.From, edge.To));
        foreach (var (from, to) in upperEdges)
            mesh.LayLip(from, to, worldOffset);
        return mesh;
    }

    public static TerrainMesh Tube(List<Vector2> path, TerrainStyle style)
    {
        var mesh = new TerrainMesh(style);
        var corners = Corners(path, closed: false);
        // Segments go first so that the joints and caps cover their ends. A lone corner gets a
        // joint, as it has no direction for a cap; each end's cap points away from its neighbour.
        for (int i = 1; i < corners.Count; i++)
            mesh.LaySegment(corners[i - 1], corners[i]);
        for (int i = 0; i < corners.Count; i++)
        {
            if (corners.Count == 1 || (i > 0 && i < corners.Count - 1))
                mesh.stamps.Add((style.Joint, Planar.Frame(corners[i], Vector2.Right)));
            else
                mesh.stamps.Add((style.Cap, LitFromAbove(corners[i], (corners[i] - corners[i == 0 ? 1 : i - 1]).Normalized, 1)));
        }
        return mesh;
    }

    public void Draw(DrawList list, Color color, Vector2 patternOrigin)
    {
        if (fill.Count > 0)
            list.Pattern(style.Fill, CollectionsMarshal.AsSpan(fill), CollectionsMarshal.AsSpan(fillRuns), patternOrigin, color);

        var line = CollectionsMarshal.AsSpan(outline);
        // Each stretch takes two points beyond its step, so neighbours overlap by one edge and no
        // gap or open joint shows. Five corners give 25 points and 2 repeated ones: the stretches
        // are 0 to 25 and 24 to 26.
        for (int start = 0; start + 1 < line.Length; start += StretchPoints)
            list.Stroke(line[start..Math.Min(start + StretchPoints + 2, line.Length)], OutlineWidth, style.Outline * color);

        list.Stamps(CollectionsMarshal.AsSpan(stamps), CollectionsMarshal.AsSpan(StampRuns()), color);
    }

    /// <summary>
    /// Measured on drawing, not on building, because it reads the content, and Terrain may run
    /// Ground on a worker thread.
    /// </summary>
    List<PieceRun> StampRuns()
    {
        if (stampRunsContent != Content.Version)
        {
            stampRunsContent = Content.Version;
            PieceRun.Split(stamps.Count, i => stamps[i].Sprite.Area.Through(stamps[i].Placement), stampRuns);
        }
        return stampRuns;
    }

    /// <summary>The points at which the path turns.</summary>
    static List<Vector2> Corners(List<Vector2> path, bool closed)
    {
        // Repeated neighbours go first, since a step of no length has no direction to compare. A
        // point then stays only if the unit directions into and out of it differ; an open path
        // also keeps its two ends.
        var distinct = path.Where((point, i) => i == 0 || !Coincide(point, path[i - 1])).ToList();
        if (closed && distinct.Count > 1 && Coincide(distinct[0], distinct[^1]))
            distinct.RemoveAt(distinct.Count - 1);

        int count = distinct.Count;
        return [.. distinct.Where((point, i) => (!closed && (i == 0 || i == count - 1))
            || !Coincide((point - distinct[(i + count - 1) % count]).Normalized,
                (distinct[(i + 1) % count] - point).Normalized))];
    }

    /// <summary>
    /// Closer than 0.001, for positions in units and for unit directions alike.
    /// </summary>
    static bool Coincide(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-6f;

    static bool IsLevel(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) < Pixel;

    /// <summary>
    /// Half the sum of the cross products of neighbours; the square (0,0), (1,0), (1,1), (0,1)
    /// gives 1, and -1 when reversed.
    /// </summary>
    static float SignedArea(List<Vector2> ring) =>
        ring.Select((point, i) => Vector2.Cross(point, ring[(i + 1) % ring.Count])).Sum() / 2;

    /// <summary>Along a direction, and mirrored where needed so that the picture's top faces the light at the top left.</summary>
    static Matrix3x2 LitFromAbove(Vector2 origin, Vector2 direction, float stretch) =>
        Matrix3x2.CreateScale(stretch, direction.X + direction.Y * 0.5f >= 0 ? 1 : -1) * Planar.Frame(origin, direction);

    // The same place in the world always gets the same dressing, so nothing flickers while ground is painted.
    static int Scatter(Vector2 world)
    {
        // The quarter shifts the cell borders off whole coordinates, where a tiny rounding error
        // would change the result: 1.999 and 2.001 both fall in cell 2.
        uint hash = (uint)Maths.FloorToInt(world.X + 0.25f) * 0x9E3779B1 ^ (uint)Maths.FloorToInt(world.Y + 0.25f) * 0x85EBCA6B;
        // The final shift leaves 0 to 65535, never negative, so callers can use remainders as
        // indices.
        return (int)((hash ^ hash >> 15) * 0x2C1B3C6D >> 16);
    }

    void RoundCorners(List<Vector2> corners)
    {
        for (int i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            var back = corners[(i + corners.Count - 1) % corners.Count] - corner;
            var ahead = corners[(i + 1) % corners.Count] - corner;
            // On a clockwise ring a positive cross product marks a corner that juts out, which
            // gets the larger radius.
            float radius = Vector2.Cross(back, ahead) > 0 ? OuterRadius : InnerRadius;
            // Half an edge at most goes to each end, so the curves of neighbouring corners cannot
            // overlap on a short edge.
            back = back.ClampedTo(MathF.Min(radius, back.Length / 2));
            ahead = ahead.ClampedTo(MathF.Min(radius, ahead.Length / 2));
            for (int step = 0; step <= CornerSteps; step++)
            {
                float t = (float)step / CornerSteps;
                // A quadratic curve with the corner as its control point, giving five points from
                // one edge to the other.
                outline.Add(corner + back * ((1 - t) * (1 - t)) + ahead * (t * t));
            }
        }
    }

    void LayLip(Vector2 from, Vector2 to, Vector2 worldOffset)
    {
        var direction = (to - from).Normalized;
        float middle = (to - from).Length - 2 * LipEndLength;
        int count = Math.Max(0, Maths.RoundToInt(middle));
        // Without middle pieces the two ends share the whole edge: a length of 0.8 makes middle
        // -0.2 and scales both ends by 0.8. Otherwise the middle pieces take up the difference: a
        // length of 3.4 leaves 2.4 for 2 pieces, each stretched by 1.2.
        var ends = Matrix3x2.CreateScale(count > 0 ? 1 : 1 + middle / (2 * LipEndLength), 1);
        Vector2 Start(int piece) => from + direction * (LipEndLength + middle * piece / count);

        // Trims go down before the lips, which then cover their feet.
        for (int i = 0; i < count && style.Trims.Length > 0 && IsLevel(from, to); i++)
        {
            // The lip below uses the remainder of the same number, so the quotient keeps the trim
            // from depending on the lip. With 2 lips and 4 trims, 42 gives lip 0 and pick 21,
            // which is divisible by 3 and so places trim 7 % 4 = 3.
            int pick = Scatter(Start(i) + worldOffset) / style.Lips.Length;
            if (pick % TrimOneIn == 0)
                stamps.Add((style.Trims[pick / TrimOneIn % style.Trims.Length],
                    Planar.Frame(Start(i) + direction / 2, direction)));
        }
        stamps.Add((style.LipStart, ends * Planar.Frame(from, direction)));
        stamps.Add((style.LipEnd, ends * Planar.Frame(to, direction)));
        for (int i = 0; i < count; i++)
            stamps.Add((style.Lips[Scatter(Start(i) + worldOffset) % style.Lips.Length],
                Matrix3x2.CreateScale(middle / count, 1) * Planar.Frame(Start(i), direction)));
    }

    void LaySegment(Vector2 from, Vector2 to)
    {
        const int maxPieces = 1000;
        float length = (to - from).Length;
        // At least one piece, so a segment of 0.3 is one piece squeezed to 0.3. Beyond the cap,
        // pieces stretch instead of growing in number.
        int count = Math.Clamp(Maths.RoundToInt(length), 1, maxPieces);
        for (int i = 0; i < count; i++)
            stamps.Add((style.Segment,
                LitFromAbove(Vector2.Lerp(from, to, (float)i / count), (to - from) / length, length / count)));
    }
}
