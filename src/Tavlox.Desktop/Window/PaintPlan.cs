using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// What of a draw list is worth painting. Looking back from the last triangle, one that opaque triangles drawn after it
/// would cover is left out, and a large rectangle that they would partly cover is cut down to the rest. The picture stays
/// the same: only pixels that would be painted over are spared.
/// </summary>
sealed class PaintPlan
{
    // Below this, a triangle drawn without blending saves less than the extra draw call costs.
    const float UnblendedPixels = 64 * 64;

    readonly CoveredCells cells = new();
    readonly List<Run> runs = [];
    Shape[] shapes = new Shape[1024];
    DrawVertex[] vertices = new DrawVertex[1 << 13];
    int[] indices = new int[1 << 14], cutIndices = new int[256];
    int shapeCount, cutIndexCount;

    /// <summary>The list's vertices and those of the cut rectangles after them.</summary>
    public DrawVertex[] Vertices => vertices;
    public int VertexCount { get; private set; }
    public int[] Indices => indices;
    public int IndexCount { get; private set; }

    /// <summary>Runs of triangles of one batch, each drawn at once, in the list's order.</summary>
    public IReadOnlyList<Run> Runs => runs;

    /// <summary>Whether opaque triangles cover every pixel, so that clearing the screen first would be wasted.</summary>
    public bool CoversScreen { get; private set; }

    /// <summary>Plans a list, given which texels of each batch's texture are opaque.</summary>
    public void Make(DrawList list, ReadOnlySpan<OpaqueTexels> opacity)
    {
        cells.Reset(list.Width, list.Height);
        (VertexCount, IndexCount, cutIndexCount) = (list.VertexCount, 0, 0);
        Fit(ref vertices, VertexCount);
        Array.Copy(list.Vertices, vertices, VertexCount);
        FindShapes(list);

        var screen = new Rect(0, 0, list.Width, list.Height);
        for (int i = shapeCount - 1; i >= 0; i--)
        {
            ref var shape = ref shapes[i];
            var batch = list.Batches[shape.Batch];
            Decide(ref shape, list, Intersect(batch.Clip, screen), batch.Additive, opacity[shape.Batch],
                batch.Texture.Repeats);
        }
        CoversScreen = cells.CoversScreen;
        Gather(list.Indices);
    }

    void FindShapes(DrawList list)
    {
        shapeCount = 0;
        var batches = list.Batches;
        var listed = list.Indices;
        for (int b = 0; b < batches.Length; b++)
        {
            int end = batches[b].FirstIndex + batches[b].IndexCount;
            for (int first = batches[b].FirstIndex; first < end;)
            {
                // Quads come as two triangles that share their first corner and a side.
                bool quad = first + 6 <= end && listed[first + 3] == listed[first] && listed[first + 4] == listed[first + 2];
                if (shapeCount == shapes.Length)
                    Array.Resize(ref shapes, shapeCount * 2);
                shapes[shapeCount++] = new Shape(b, first, quad ? 2 : 1);
                first += quad ? 6 : 3;
            }
        }
    }

    void Decide(ref Shape shape, DrawList list, Rect clip, bool additive, OpaqueTexels opacity, bool repeats)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var (box, uv) = Bounds(shape, list, corners);
        var shown = Intersect(box, clip);
        if (shown.Width <= 0 || shown.Height <= 0 || cells.Hides(shown))
        {
            shape.Fate = Fate.Hidden;
            return;
        }

        uint colours = AllColours(shape, list, out bool uniform);
        bool opaque = !additive && colours >> 24 == byte.MaxValue && opacity.Covers(uv.X, uv.Y, uv.Right, uv.Top, repeats);
        shape.Unblended = opaque && box.Width * box.Height >= UnblendedPixels;
        shape.Fate = uniform && shape.Triangles == 2 && IsPartlyCovered(shown) && Cut(ref shape, list, shown)
            ? Fate.Cut
            : Fate.Kept;
        if (shape.Fate == Fate.Cut && shape.CutCount == 0)
            shape.Fate = Fate.Hidden;
        if (opaque)
            cells.MarkInside(corners[..(shape.Triangles + 2)], clip);
    }

    /// <summary>The box of a shape's corners on the screen and of their texture coordinates, V down.</summary>
    (Rect Box, Rect Uv) Bounds(in Shape shape, DrawList list, Span<Vector2> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float minU = float.MaxValue, minV = float.MaxValue, maxU = float.MinValue, maxV = float.MinValue;
        for (int i = 0; i < shape.Triangles + 2; i++)
        {
            var vertex = list.Vertices[CornerIndex(shape, list, i)];
            corners[i] = new Vector2(vertex.X, vertex.Y);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, vertex.X), MathF.Min(minY, vertex.Y),
                MathF.Max(maxX, vertex.X), MathF.Max(maxY, vertex.Y));
            (minU, minV, maxU, maxV) = (MathF.Min(minU, vertex.U), MathF.Min(minV, vertex.V),
                MathF.Max(maxU, vertex.U), MathF.Max(maxV, vertex.V));
        }
        return (new Rect(minX, minY, maxX - minX, maxY - minY), new Rect(minU, minV, maxU - minU, maxV - minV));
    }

    // Corners in order around the shape: a quad's are its first triangle's and the second's last.
    static int CornerIndex(in Shape shape, DrawList list, int corner) =>
        list.Indices[shape.FirstIndex + (corner < 3 ? corner : 5)];

    static uint AllColours(in Shape shape, DrawList list, out bool uniform)
    {
        uint first = list.Vertices[CornerIndex(shape, list, 0)].Color, all = first;
        uniform = true;
        for (int i = 1; i < shape.Triangles + 2; i++)
        {
            uint colour = list.Vertices[CornerIndex(shape, list, i)].Color;
            all &= colour;
            uniform &= colour == first;
        }
        return all;
    }

    bool IsPartlyCovered(Rect shown)
    {
        var (left, bottom, right, top) = cells.Touched(shown);
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
                if (cells.IsCovered(column, row))
                    return true;
        return false;
    }

    /// <summary>
    /// Cuts an upright rectangle whose texture lies square on it into strips of rows of cells, each from its first uncovered
    /// cell to its last. False when the shape is no such rectangle.
    /// </summary>
    bool Cut(ref Shape shape, DrawList list, Rect shown)
    {
        if (!Upright(shape, list, out var rectangle))
            return false;

        shape.CutFirst = cutIndexCount;
        var (left, bottom, right, top) = cells.Touched(shown);
        var (stripFirst, stripLast, stripBottom) = (-1, -1, shown.Y);
        for (int row = bottom; row <= top + 1; row++)
        {
            var (first, last) = row <= top ? Uncovered(row, left, right) : (-1, -1);
            if ((first, last) == (stripFirst, stripLast))
                continue;

            float rowBottom = MathF.Max(shown.Y, row * CoveredCells.Side);
            if (stripFirst >= 0)
            {
                float x0 = MathF.Max(shown.X, stripFirst * CoveredCells.Side);
                float x1 = MathF.Min(shown.Right, (stripLast + 1) * CoveredCells.Side);
                AddStrip(rectangle, list.Vertices[CornerIndex(shape, list, 0)].Color,
                    new Rect(x0, stripBottom, x1 - x0, MathF.Min(shown.Top, rowBottom) - stripBottom));
            }
            (stripFirst, stripLast, stripBottom) = (first, last, rowBottom);
        }
        shape.CutCount = cutIndexCount - shape.CutFirst;
        return true;
    }

    (int First, int Last) Uncovered(int row, int left, int right)
    {
        int first = left;
        while (first <= right && cells.IsCovered(first, row))
            first++;
        if (first > right)
            return (-1, -1);
        int last = right;
        while (cells.IsCovered(last, row))
            last--;
        return (first, last);
    }

    /// <summary>Whether a quad is an upright rectangle with U following X alone and V following Y alone.</summary>
    static bool Upright(in Shape shape, DrawList list, out Rectangle rectangle)
    {
        var one = list.Vertices[CornerIndex(shape, list, 0)];
        var opposite = list.Vertices[CornerIndex(shape, list, 2)];
        var (side, otherSide) = (list.Vertices[CornerIndex(shape, list, 1)], list.Vertices[CornerIndex(shape, list, 3)]);
        rectangle = new Rectangle(one, opposite);
        return one.X != opposite.X && one.Y != opposite.Y && side.X != otherSide.X
            && IsSideCorner(side) && IsSideCorner(otherSide);

        // A corner beside the first: level with it one way and with the opposite one the other, its texture alike.
        bool IsSideCorner(DrawVertex corner)
        {
            bool inColumn = corner.X == one.X, inRow = corner.Y == one.Y;
            return inColumn != inRow && (inColumn || corner.X == opposite.X) && (inRow || corner.Y == opposite.Y)
                && corner.U == (inColumn ? one.U : opposite.U) && corner.V == (inRow ? one.V : opposite.V);
        }
    }

    void AddStrip(in Rectangle rectangle, uint colour, Rect strip)
    {
        Fit(ref vertices, VertexCount + 4);
        Fit(ref cutIndices, cutIndexCount + 6);
        int first = VertexCount;
        vertices[VertexCount++] = rectangle.At(strip.X, strip.Y, colour);
        vertices[VertexCount++] = rectangle.At(strip.Right, strip.Y, colour);
        vertices[VertexCount++] = rectangle.At(strip.Right, strip.Top, colour);
        vertices[VertexCount++] = rectangle.At(strip.X, strip.Top, colour);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        foreach (int corner in corners)
            cutIndices[cutIndexCount++] = first + corner;
    }

    void Gather(int[] listed)
    {
        runs.Clear();
        for (int i = 0; i < shapeCount; i++)
        {
            ref var shape = ref shapes[i];
            if (shape.Fate == Fate.Hidden)
                continue;

            if (runs.Count == 0 || runs[^1].Batch != shape.Batch || runs[^1].Unblended != shape.Unblended)
                runs.Add(new Run(shape.Batch, IndexCount, 0, shape.Unblended));
            var (from, count) = shape.Fate == Fate.Cut ? (cutIndices, shape.CutCount) : (null, shape.Triangles * 3);
            Fit(ref indices, IndexCount + count);
            if (from != null)
                Array.Copy(from, shape.CutFirst, indices, IndexCount, count);
            else
                Array.Copy(listed, shape.FirstIndex, indices, IndexCount, count);
            IndexCount += count;
            runs[^1] = runs[^1] with { IndexCount = runs[^1].IndexCount + count };
        }
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float left = MathF.Max(a.X, b.X), bottom = MathF.Max(a.Y, b.Y);
        return new Rect(left, bottom, MathF.Min(a.Right, b.Right) - left, MathF.Min(a.Top, b.Top) - bottom);
    }

    static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }

    public readonly record struct Run(int Batch, int FirstIndex, int IndexCount, bool Unblended);

    enum Fate { Kept, Hidden, Cut }

    struct Shape(int batch, int firstIndex, int triangles)
    {
        public readonly int Batch = batch, FirstIndex = firstIndex, Triangles = triangles;
        public Fate Fate;
        public bool Unblended;
        public int CutFirst, CutCount;
    }

    /// <summary>An upright rectangle's two opposite corners, between which any point's texture coordinates follow.</summary>
    readonly record struct Rectangle(DrawVertex Low, DrawVertex High)
    {
        public DrawVertex At(float x, float y, uint colour) => new(x, y, colour,
            Low.U + (x - Low.X) / (High.X - Low.X) * (High.U - Low.U),
            Low.V + (y - Low.Y) / (High.Y - Low.Y) * (High.V - Low.V));
    }
}
