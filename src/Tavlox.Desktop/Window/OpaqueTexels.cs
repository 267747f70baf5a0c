using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
        var texels = MemoryMarshal.Cast<byte, uint>(rows);
        for (int y = firstRow; y < firstRow + rowCount; y++)
        {
            var row = bits.AsSpan(y * wordsPerRow, wordsPerRow);
            var line = texels.Slice((y - firstRow) * width, width);
            for (int word = 0; word < wordsPerRow; word++)
                row[word] = OpaqueBits(line[(word * WordBits)..Math.Min(line.Length, (word + 1) * WordBits)]);

            bool full = IsFull(row, 0, width - 1);
            fullRowCount += (full ? 1 : 0) - (fullRows[y] ? 1 : 0);
            fullRows[y] = full;
        }
    }

    // A texel's alpha is the highest byte of its word on the little-endian machines that the window runs on; the bits are
    // found eight texels at a time where the processor can.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ulong OpaqueBits(ReadOnlySpan<uint> texels)
    {
        const uint Alpha = 0xFF000000;
        ulong found = 0;
        int x = 0;
        if (Vector256.IsHardwareAccelerated)
            for (var alpha = Vector256.Create(Alpha); x + Vector256<uint>.Count <= texels.Length; x += Vector256<uint>.Count)
                found |= (ulong)Vector256.Equals(Vector256.Create(texels[x..]) & alpha, alpha).ExtractMostSignificantBits() << x;
        for (; x < texels.Length; x++)
            if (texels[x] >= Alpha)
                found |= 1UL << x;
        return found;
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
