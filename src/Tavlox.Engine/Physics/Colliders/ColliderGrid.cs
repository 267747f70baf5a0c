using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>
/// Files colliders under the square cells that their boxes cover, so that a search looks at its own few cells only.
/// A box that covers many cells, such as a level's ground or its limits, is kept aside and tested on every search.
/// Each filing keeps its own copy of the box and layer, so that a search reads no collider that it does not return, and
/// each cell keeps the layer of what it holds, so that a search reads no filing on a layer that it does not look for.
/// </summary>
sealed partial class ColliderGrid
{
    const float CellSize = 4;
    const int MostCells = 32;

    // Beyond this a cell's number would not fit in an int.
    const float Farthest = 1e9f;

    readonly Cells cells = new();
    // Each result's serial above its filing's place, sorted as plain numbers: the colliders are then written in that
    // order once, through a span, rather than added and moved with every swap of the sort, each store of a reference
    // into the list's array costing a check of its type and the collector's bookkeeping.
    readonly List<long> found = [];
    readonly List<int> wide = [];
    readonly Stack<int> free = [];
    Filing[] filings = new Filing[64];
    int highest, count;
    Span occupied = Span.None;

    /// <summary>Files a collider by its box and returns its place.</summary>
    public int File(Collider collider, in Extent box)
    {
        var place = free.TryPop(out var reused) ? reused : Grow();
        filings[place] = new Filing(collider, SpanOf(box), box, collider.Layer, collider.Serial);
        Enter(place);
        count++;
        return place;
    }

    /// <summary>Takes a collider's new box and layer, and moves it to the cells of that box if they differ.</summary>
    public void Refile(int place, in Extent box)
    {
        ref var filing = ref filings[place];
        var (span, layer) = (SpanOf(box), filing.Collider!.Layer);
        var isRelayered = layer != filing.Layer;
        (filing.Box, filing.Layer) = (box, layer);
        if (span != filing.Span)
        {
            Leave(place);
            filing.Span = span;
            Enter(place);
        }
        else if (isRelayered)
            Relayer(place);
    }

    public void Unfile(int place)
    {
        Leave(place);
        filings[place] = default;
        free.Push(place);
        count--;
    }

    /// <summary>The colliders whose boxes reach into an area, oldest first.</summary>
    public void Find(in Extent area, LayerMask mask, List<Collider> results)
    {
        found.Clear();
        var span = SpanOf(area).Within(occupied);
        if (span.IsWide || span.Cells > count / 8 + 4)
            ScanAll(area, mask);
        else
            ScanCells(span, area, mask);

        WriteBySerial(results);
    }

    void WriteBySerial(List<Collider> results)
    {
        var keys = CollectionsMarshal.AsSpan(found);
        if (keys.Length > 1)
            keys.Sort();
        results.Clear();
        CollectionsMarshal.SetCount(results, keys.Length);
        var written = CollectionsMarshal.AsSpan(results);
        for (var i = 0; i < keys.Length; i++)
            written[i] = filings[(int)keys[i]].Collider!;
    }

    void ScanCells(Span span, in Extent area, LayerMask mask)
    {
        for (var y = span.Y0; y <= span.Y1; y++)
        {
            for (var x = span.X0; x <= span.X1; x++)
            {
                var (isFirstColumn, isFirstRow) = (x == span.X0, y == span.Y0);
                foreach (var entry in cells.Find(x, y))
                {
                    // A collider over several cells is taken at the first of them that the search covers.
                    if (mask.Contains(entry.Layer) && (isFirstColumn || entry.StartsColumn) && (isFirstRow || entry.StartsRow))
                        Test(entry.Place, area, mask);
                }
            }
        }
        foreach (var place in wide)
            Test(place, area, mask);
    }

    void ScanAll(in Extent area, LayerMask mask)
    {
        for (var place = 0; place < highest; place++)
        {
            if (filings[place].Collider != null)
                Test(place, area, mask);
        }
    }

    void Test(int place, in Extent area, LayerMask mask)
    {
        ref readonly var filing = ref filings[place];
        if (mask.Contains(filing.Layer) && filing.Box.Overlaps(area))
            found.Add((long)filing.Serial << 32 | (uint)place);
    }

    void Enter(int place)
    {
        var span = filings[place].Span;
        if (span.IsWide || span.Cells > MostCells)
        {
            wide.Add(place);
            return;
        }

        occupied = occupied.Including(span);
        cells.Cover(span);
        var layer = filings[place].Layer;
        for (var y = span.Y0; y <= span.Y1; y++)
        {
            for (var x = span.X0; x <= span.X1; x++)
                cells.At(x, y).Add(new CellEntry(place, layer, x == span.X0, y == span.Y0));
        }
    }

    void Relayer(int place)
    {
        var (span, layer) = (filings[place].Span, filings[place].Layer);
        if (span.IsWide || span.Cells > MostCells)
            return;

        for (var y = span.Y0; y <= span.Y1; y++)
        {
            for (var x = span.X0; x <= span.X1; x++)
                cells.At(x, y).Relayer(place, layer);
        }
    }

    void Leave(int place)
    {
        var span = filings[place].Span;
        if (span.IsWide || span.Cells > MostCells)
        {
            wide.Remove(place);
            return;
        }

        for (var y = span.Y0; y <= span.Y1; y++)
        {
            for (var x = span.X0; x <= span.X1; x++)
                cells.At(x, y).Remove(place);
        }
    }

    int Grow()
    {
        if (highest == filings.Length)
            Array.Resize(ref filings, filings.Length * 2);
        return highest++;
    }

    static Span SpanOf(in Extent box)
    {
        var (min, max) = box;
        if (!(min.X >= -Farthest && min.Y >= -Farthest && max.X <= Farthest && max.Y <= Farthest))
            return Span.Wide;

        return new Span(Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
    }

    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    record struct Filing(Collider? Collider, Span Span, Extent Box, int Layer, int Serial);

    /// <summary>A block of cells from (X0, Y0) to (X1, Y1), both included.</summary>
    readonly record struct Span(int X0, int Y0, int X1, int Y1, bool IsWide = false)
    {
        public static Span None => new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        public static Span Wide => new(0, 0, 0, 0, IsWide: true);

        public bool Holds(int x, int y) => x >= X0 && x <= X1 && y >= Y0 && y <= Y1;

        public long Cells => X1 < X0 || Y1 < Y0 ? 0 : ((long)X1 - X0 + 1) * ((long)Y1 - Y0 + 1);

        public Span Including(Span other) => new(
            Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

        public Span Within(Span bounds) => IsWide ? this : new(
            Math.Max(X0, bounds.X0), Math.Max(Y0, bounds.Y0), Math.Min(X1, bounds.X1), Math.Min(Y1, bounds.Y1));
    }
}
