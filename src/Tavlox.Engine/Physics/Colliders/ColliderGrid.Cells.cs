using System.Runtime.InteropServices;

namespace Tavlox.Engine;

sealed partial class ColliderGrid
{
    /// <summary>
    /// The places filed under each cell. The cells of a block around what has been filed so far lie in one array, which is
    /// read without hashing; a cell that the block cannot take without growing too large is kept in a dictionary.
    /// </summary>
    sealed class Cells
    {
        // A block this large reaches 1,024 units each way.
        const long MostInBlock = 256 * 256;

        readonly Dictionary<long, CellPlaces> outside = [];
        CellPlaces[] block = [];
        Span blockSpan = Span.None;
        int blockWidth;

        public ReadOnlySpan<CellEntry> Find(int x, int y)
        {
            if (blockSpan.Holds(x, y))
                return block[Index(x, y)].Places;
            return outside.Count > 0 && outside.TryGetValue(Key(x, y), out var filed) ? filed.Places : default;
        }

        /// <summary>The cell itself, made if it is new. The reference lasts until the next call.</summary>
        public ref CellPlaces At(int x, int y)
        {
            if (blockSpan.Holds(x, y))
                return ref block[Index(x, y)];
            return ref CollectionsMarshal.GetValueRefOrAddDefault(outside, Key(x, y), out _);
        }

        /// <summary>Widens the block to take in a span, by half as much again so that it seldom grows, if it stays small enough.</summary>
        public void Cover(Span span)
        {
            if (blockSpan.Holds(span.X0, span.Y0) && blockSpan.Holds(span.X1, span.Y1))
                return;

            // Cells lie within a quarter of a billion of the origin, so the margins cannot overflow.
            var wanted = blockSpan.Including(span);
            var (width, height) = ((wanted.X1 - wanted.X0 + 1) / 4, (wanted.Y1 - wanted.Y0 + 1) / 4);
            wanted = new Span(wanted.X0 - width, wanted.Y0 - height, wanted.X1 + width, wanted.Y1 + height);
            if (wanted.Cells <= MostInBlock)
                Rebuild(wanted);
        }

        void Rebuild(Span wanted)
        {
            var (oldBlock, oldSpan, oldWidth) = (block, blockSpan, blockWidth);
            (blockSpan, blockWidth) = (wanted, wanted.X1 - wanted.X0 + 1);
            block = new CellPlaces[wanted.Cells];
            for (var y = oldSpan.Y0; y <= oldSpan.Y1; y++)
            {
                for (var x = oldSpan.X0; x <= oldSpan.X1; x++)
                    block[Index(x, y)] = oldBlock[(y - oldSpan.Y0) * oldWidth + (x - oldSpan.X0)];
            }
            foreach (var (key, filed) in outside)
            {
                var (x, y) = ((int)(key >> 32), (int)key);
                if (blockSpan.Holds(x, y) && outside.Remove(key))
                    block[Index(x, y)] = filed;
            }
        }

        int Index(int x, int y) => (y - blockSpan.Y0) * blockWidth + (x - blockSpan.X0);

        static long Key(int x, int y) => ((long)x << 32) | (uint)y;
    }

    /// <summary>
    /// The places filed under one cell, in the order they came, held in the block itself so that a search reads the
    /// places straight away. An emptied cell keeps its array, so that walking back and forth allocates nothing.
    /// </summary>
    struct CellPlaces
    {
        CellEntry[]? places;
        int count;

        public readonly ReadOnlySpan<CellEntry> Places => places.AsSpan(0, count);

        public void Add(CellEntry entry)
        {
            places ??= new CellEntry[4];
            if (count == places.Length)
                Array.Resize(ref places, count * 2);
            places[count++] = entry;
        }

        public void Remove(int place)
        {
            var index = IndexOf(place);
            Array.Copy(places!, index + 1, places!, index, --count - index);
        }

        public readonly void Relayer(int place, int layer)
        {
            ref var entry = ref places![IndexOf(place)];
            entry = entry with { Layer = layer };
        }

        readonly int IndexOf(int place)
        {
            var index = 0;
            while (places![index].Place != place)
                index++;
            return index;
        }
    }

    /// <summary>
    /// A place as one cell holds it, with the collider's layer and whether the cell is in the first column or row of
    /// the collider's own cells, which are all that a search must know to pass it over without reading its filing.
    /// </summary>
    readonly record struct CellEntry(int Place, int Layer, bool StartsColumn, bool StartsRow);
}
