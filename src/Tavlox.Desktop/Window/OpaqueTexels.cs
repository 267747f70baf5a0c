using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Which texels of a texture are fully opaque, one bit each, so that a triangle can be drawn without blending.</summary>
sealed class OpaqueTexels(int width, int height)
{
    const int WordBits = 64;

    readonly int wordsPerRow = (width + WordBits - 1) / WordBits;
    readonly ulong[] bits = new ulong[(width + WordBits - 1) / WordBits * height];
    readonly bool[] fullRows = new bool[height];
    int fullRowCount;

    public bool IsWhollyOpaque => fullRowCount == height;

    /// <summary>Reads the alpha of rows copied anew from premultiplied RGBA pixels, top row first, the first row first.</summary>
    public void Read(ReadOnlySpan<byte> rows, int firstRow, int rowCount)
    {
        for (int y = firstRow; y < firstRow + rowCount; y++)
        {
            var row = bits.AsSpan(y * wordsPerRow, wordsPerRow);
            row.Clear();
            var alpha = rows.Slice((y - firstRow) * width * Texture.BytesPerPixel + Texture.BytesPerPixel - 1);
            for (int x = 0; x < width; x++)
                if (alpha[x * Texture.BytesPerPixel] == byte.MaxValue)
                    row[x / WordBits] |= 1UL << (x % WordBits);

            bool full = IsFull(row, 0, width - 1);
            fullRowCount += (full ? 1 : 0) - (fullRows[y] ? 1 : 0);
            fullRows[y] = full;
        }
    }

    /// <summary>
    /// Whether every texel that a linear sample between these coordinates can reach is opaque. Coordinates beyond the edges
    /// of a repeating texture reach all of it.
    /// </summary>
    public bool Covers(float left, float top, float right, float bottom, bool repeats)
    {
        // A linear sample at u reads the texels either side of u * width - 0.5.
        int x0 = (int)MathF.Floor(left * width - 0.5f), x1 = (int)MathF.Floor(right * width - 0.5f) + 1;
        int y0 = (int)MathF.Floor(top * height - 0.5f), y1 = (int)MathF.Floor(bottom * height - 0.5f) + 1;
        if (repeats && (x0 < 0 || y0 < 0 || x1 >= width || y1 >= height))
            return IsWhollyOpaque;

        (x0, x1) = (Math.Max(x0, 0), Math.Min(x1, width - 1));
        (y0, y1) = (Math.Max(y0, 0), Math.Min(y1, height - 1));
        for (int y = y0; y <= y1; y++)
            if (!fullRows[y] && !IsFull(bits.AsSpan(y * wordsPerRow, wordsPerRow), x0, x1))
                return false;
        return true;
    }

    static bool IsFull(ReadOnlySpan<ulong> row, int from, int to)
    {
        int first = from / WordBits, last = to / WordBits;
        for (int word = first; word <= last; word++)
        {
            int low = word == first ? from % WordBits : 0, high = word == last ? to % WordBits : WordBits - 1;
            ulong wanted = (high == WordBits - 1 ? ulong.MaxValue : (1UL << (high + 1)) - 1) & ~((1UL << low) - 1);
            if ((row[word] & wanted) != wanted)
                return false;
        }
        return true;
    }
}
